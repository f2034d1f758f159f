/*
 * Checks when a melee husk swings, how its pace depends on difficulty and what a cancelled attack
 * leaves behind. Husk builds a grounded body with a fixed target; the tests then step single
 * frames or call the attack methods directly and read the flags on melee and body.
 */
namespace Morvantic.Tests;

public sealed class ZombieMeleeTests : GameTest
{
    /// <summary>A grounded melee husk and a target at some distance in front of it.</summary>
    static (ZombieMelee melee, Zombie body) Husk(float targetDistance, int difficulty = 2)
    {
        var enemy = new TestEnemy();
        var body = (Zombie)enemy.body;
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, targetDistance);
        var melee = enemy.eid.GameObject.AddComponent<ZombieMelee>();
        // Set before any frame runs, because the cool-down read after the first frame must already
        // reflect it.
        enemy.eid.difficultyOverride = difficulty;
        // A friendly husk keeps the target it is given; a hostile one takes the player.
        body.friendly = true;
        body.target = target.Transform;
        body.grounded = true;
        return (melee, body);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3f, false)]
    public void A_husk_swings_only_within_three_units(float distance, bool swings)
    {
        var (melee, body) = Husk(distance);
        melee.coolDown = 0f;
        body.target!.Position = new Vector3(0f, 0f, distance);
        world.Frame(1f / 60f);
        body.target.Position = new Vector3(0f, 0f, distance);
        // Position and cool-down are set again so that the second frame decides on exactly these
        // values, whatever the first one did to them. At 3 units the husk must not swing, so the
        // limit itself is out of reach.
        melee.coolDown = 0f;
        world.Frame(1f / 60f);
        Assert.Equal(swings, melee.track);
    }

    [Theory]
    [InlineData(0, 2.5f)]
    [InlineData(1, 1.875f)]
    [InlineData(2, 1.25f)]
    [InlineData(3, 0.625f)]
    [InlineData(4, 1.25f)]
    [InlineData(5, 1.25f)]
    public void Swings_come_at_the_pace_of_the_difficulty(int difficulty, float seconds)
    {
        var (melee, _) = Husk(2f, difficulty);
        world.Frame(1f / 60f);
        // Dividing by 0.4 turns the field into seconds: a cool-down of 1 gives 2.5, 0.5 gives 1.25
        // and 0.25 gives 0.625.
        Assert.Equal(seconds, melee.defaultCoolDown / 0.4f, 0.001f);
    }

    [Fact]
    public void A_husk_that_starts_to_fall_mid_swing_closes_its_parry_window()
    {
        var (melee, body) = Husk(2f);
        world.Frame(1f / 60f);
        // The three calls walk the attack by hand up to its open window; the check on attacking
        // proves there is something for CancelAttack to close.
        melee.Swing();
        melee.StopTracking();
        melee.DamageStart();
        Assert.True(body.attacking);
        melee.CancelAttack();
        Assert.False(body.attacking || melee.damaging || melee.track);
    }
}
