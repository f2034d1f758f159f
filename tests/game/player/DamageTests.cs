/*
 * Works out the player's health rules by calling the body's damage and healing methods directly on
 * the flat range. Each test first calls Fresh to set difficulty, health and hard damage, then
 * compares hp, antiHp or the cooldown with worked values. Time is run only where a rule wears off,
 * such as invincibility or the block on healing.
 */
namespace Morvantic.Tests;

/// <summary>Health, hard damage and healing of the player body, by difficulty.</summary>
public sealed class DamageTests : IDisposable
{
    readonly Playtest game;

    public DamageTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.RunAt(0.2f, 60f);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    /// <summary>
    /// Sets every value the damage rules start from, the layer included, so that nothing from the
    /// scene's start colours the result.
    /// </summary>
    void Fresh(int difficulty, int hp = 100, float antiHp = 0f)
    {
        Body.difficulty = difficulty;
        Body.hp = hp;
        Body.antiHp = antiHp;
        Body.antiHpCooldown = 0f;
        Body.GameObject.Layer = Layers.Player;
    }

    [Theory]
    [InlineData(4, 30, 15f)]
    [InlineData(2, 30, 10.5f)]
    [InlineData(1, 30, 0f)]
    [InlineData(5, 400, 99f)]
    public void Hard_damage_grows_with_difficulty_and_never_passes_99(int difficulty, int damage, float expected)
    {
        Fresh(difficulty);
        // Difficulty 4 turns half the damage into hard damage (30 gives 15), 2 turns 35 percent
        // (10.5) and 1 none; 400 at difficulty 5 meets the cap.
        Body.GetHurt(damage, invincible: true);
        Assert.Equal(expected, Body.antiHp, 0.01f);
    }

    [Theory]
    [InlineData(2, 19, 1f)]
    [InlineData(2, 20, 2f)]
    [InlineData(3, 20, 3f)]
    public void The_hard_damage_cooldown_adds_one_per_twenty_damage(int difficulty, int damage, float cooldown)
    {
        Fresh(difficulty);
        // Only whole twenties count: at difficulty 2 the base is 1, so 19 damage leaves 1 and 20
        // makes 2. Difficulty 3 starts from 2.
        Body.GetHurt(damage, invincible: true);
        Assert.Equal(cooldown, Body.antiHpCooldown, 0.001f);
    }

    [Fact]
    public void A_death_fades_in_the_words_with_one_of_the_parting_remarks()
    {
        Fresh(2);
        Body.GetHurt(1000, invincible: false);
        game.Run(1f);
        var died = Body.youDiedText!.GameObject;
        Assert.True(died.ActiveInHierarchy);
        var remark = died.Transform.Find("Remark")!.GetComponent<Label>()!.text;
        Assert.Contains(remark, Morvantic.Content.DeathScreen.Remarks);
    }

    [Fact]
    public void An_over_healed_player_takes_no_hard_damage()
    {
        Fresh(3, hp: 200);
        // The hit leaves 170, still above the normal 100.
        Body.GetHurt(30, invincible: true);
        Assert.Equal(170, Body.hp);
        Assert.Equal(0f, Body.antiHp);
    }

    [Theory]
    [InlineData(1, 39, 60f, 40)]
    [InlineData(50, 39, 60f, 40)]
    [InlineData(0, 50, 0f, 51)]
    [InlineData(80, 50, 0f, 100)]
    public void Healing_stops_at_the_top_less_the_hard_damage(int heal, int hp, float antiHp, int expected)
    {
        Fresh(2, hp, antiHp);
        // The top is 100 less the hard damage, so 60 of it stops 39 + 50 at 40. A heal of 0 still
        // gives one point, hence 50 to 51.
        Body.GetHealth(heal, silent: true);
        Assert.Equal(expected, Body.hp);
    }

    [Theory]
    [InlineData(false, 40, 60f)]
    [InlineData(true, 80, 20f)]
    public void Forced_hard_damage_takes_health_or_shrinks_to_fit_it(bool dontOverwriteHp, int hp, float antiHp)
    {
        Fresh(2, hp: 80);
        // Health 80 and hard damage 60 exceed 100 together. Either health drops to 40, or hard
        // damage is cut to the 20 that health leaves free.
        Body.ForceAntiHP(60f, silent: true, dontOverwriteHp, addToCooldown: false);
        Assert.Equal(hp, Body.hp);
        Assert.Equal(antiHp, Body.antiHp);
    }

    [Fact]
    public void Invincibility_after_a_hit_refuses_the_next_one_until_the_flash_fades()
    {
        Fresh(2);
        Body.GetHurt(10, invincible: true);
        Body.GetHurt(10, invincible: true);
        Assert.Equal(90, Body.hp);
        // A hit that passes false gets through the invincibility left by the first one.
        Body.GetHurt(10, invincible: false);
        Assert.Equal(80, Body.hp);
        game.RunAt(0.7f, 60f);
        Body.GetHurt(10, invincible: true);
        Assert.Equal(70, Body.hp);
    }

    [Fact]
    public void An_explosion_blocks_healing_until_the_body_moves_on()
    {
        Fresh(2, hp: 50);
        Body.GetHurt(10, invincible: false, explosion: true);
        // Refused: health stays at the 40 the explosion left. The same heal a second later brings
        // 70.
        Body.GetHealth(30, silent: true);
        Assert.Equal(40, Body.hp);
        game.RunAt(1f, 60f);
        Body.GetHealth(30, silent: true);
        Assert.Equal(70, Body.hp);
    }
}
