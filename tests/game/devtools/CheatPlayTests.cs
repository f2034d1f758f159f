/*
 * Plays the cheats in a running level and checks what they do to the player, enemies, weapon
 * charges and lights. The constructor switches cheat mode on directly, without the key sequence or
 * the consent question. ClickState opens the menu if it is closed and clicks a row's state button,
 * which leaves the game paused under the menu; Play then returns to the level so that game time
 * can move on. Bound keys are pressed without opening the menu. Dispose ends the playtest after
 * each test.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The cheats played in a level: switched from their menu rows and by their keys, on the real player and enemies.</summary>
public sealed class CheatPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    /// <summary>
    /// The field initializer runs before this body, so the level has already played for half a
    /// second when the controller is looked up.
    /// </summary>
    public CheatPlayTests() => CheatsController.Instance!.ActivateCheats();

    public void Dispose() => game.Dispose();

    static CheatsManager Cheats => CheatsManager.Instance!;

    static ICheat Cheat(string id) => Cheats.Find(id)!;

    static CheatMenuItem Row(string id) => CheatMenuPlay.Row(id);

    void ClickState(string id) => game.ClickState(id);

    void Play() => game.Play();

    /// <summary>
    /// Puts an enemy the given distance along +Z from the player, 1.5 below the player's position
    /// and turned back to face them. The short run gives it time to start before a test uses it.
    /// </summary>
    GameObject Husk(float ahead)
    {
        var at = game.Player.Transform.Position + new Vector3(0f, -1.5f, ahead);
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), at, MathX.LookRotation(-Vector3.UnitZ));
        game.Run(0.1f);
        return husk;
    }

    /// <summary>
    /// Pairs each cheat with the key it answers to without the test binding anything.
    /// </summary>
    public static TheoryData<string, Key> BoundCheats() => new()
    {
        { Noclip.Id, Key.V },
        { Flight.Id, Key.B },
        { "morvantic.blind-enemies", Key.M },
        { "morvantic.infinite-wall-jumps", Key.N },
        { "morvantic.no-weapon-cooldown", Key.C },
        { CheatsManager.KeepEnabledId, Key.O },
        { "morvantic.disable-enemy-spawns", Key.I },
    };

    [Theory]
    [MemberData(nameof(BoundCheats))]
    public void A_cheat_goes_on_from_its_row_with_its_sound_and_off_by_its_key_and_the_status_list_follows(string id, Key key)
    {
        ClickState(id);
        var cheat = Cheat(id);
        var row = Row(id);
        Assert.True(cheat.IsActive);
        Assert.Equal(Cheats.enabledColor, row.stateBackground!.color);
        Assert.True(CheatsController.Instance!.cheatEnabledSound!.IsPlaying);
        Assert.Contains($"[<color=orange>{key.ToString().ToUpperInvariant()}</color>] <color=white>{cheat.LongName}</color>", CheatsController.Instance.cheatsInfo!.text);
        Play();

        game.Press(key).Run(0.05f);
        Assert.False(cheat.IsActive);
        Assert.Equal(Cheats.disabledColor, row.stateBackground.color);
        Assert.True(CheatsController.Instance.cheatDisabledSound!.IsPlaying);
        // Looks for the name alone, so the cheat must be gone from the list in whatever form its
        // line was written.
        Assert.DoesNotContain(cheat.LongName, CheatsController.Instance.cheatsInfo.text);
    }

    [Theory]
    [InlineData("cheat mode off")]
    [InlineData("console open")]
    public void A_bound_key_does_nothing_while_cheat_mode_is_off_or_the_console_is_open(string why)
    {
        if (why == "console open")
        {
            // A console counts as open while its container is active, and a new GameObject is
            // active from the start.
            var console = new GameObject("Console").AddComponent<GameConsole.Console>();
            console.consoleContainer = new GameObject("Console window");
        }
        else
        {
            CheatsController.Instance!.cheatsEnabled = false;
        }
        game.Press(Key.V).Run(0.05f);
        Assert.False(Cheat(Noclip.Id).IsActive);
    }

    [Fact]
    public void Invincible_enemies_lose_no_health_to_a_hit_and_die_again_once_it_is_off()
    {
        var husk = Husk(8f).GetComponent<EnemyIdentifier>()!;
        var body = husk.GetComponent<Zombie>()!;
        var chest = husk.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Body));
        ClickState("morvantic.invincible-enemies");
        Play();
        var health = body.health;
        husk.DeliverDamage(chest.GameObject, Vector3.Zero, chest.Transform.Position, 100f, false);
        game.Run(0.1f);
        Assert.Equal(health, body.health);
        Assert.False(husk.dead);

        ClickState("morvantic.invincible-enemies");
        Play();
        // The same hit on the same body part now kills, which shows that the cheat, and not a weak
        // hit, kept the health unchanged before.
        husk.DeliverDamage(chest.GameObject, Vector3.Zero, chest.Transform.Position, 100f, false);
        game.Run(0.1f);
        Assert.True(husk.dead);
    }

    [Theory]
    [InlineData("morvantic.infinite-wall-jumps")]
    [InlineData("morvantic.invincible-enemies")]
    public void Infinite_wall_jumps_and_invincible_enemies_keep_the_wall_jump_count_at_nothing(string id)
    {
        // High in the air, where only the cheat and no landing clears the count.
        var air = game.Player.Transform.Position + new Vector3(0f, 80f, 0f);
        ClickState(id);
        Play();
        game.PlacePlayer(air).Run(0.1f);
        game.Player.currentWallJumps = 3;
        // Two frames are enough for an active cheat to bring the count from 3 to 0. The run with
        // the cheat off is longer, so a late clearing would show.
        game.Run(Playtest.FrameSeconds * 2f);
        Assert.Equal(0, game.Player.currentWallJumps);
        ClickState(id);
        Play();
        // The player has been falling since the first placement. Without being put back up they
        // could land, and the landing would clear the count.
        game.PlacePlayer(air).Run(0.1f);
        game.Player.currentWallJumps = 3;
        game.Run(0.1f);
        Assert.Equal(3, game.Player.currentWallJumps);
    }

    [Fact]
    public void Blind_enemies_keep_no_target_and_a_husk_beside_the_player_never_hurts_them()
    {
        // Blindness goes on before the enemy exists, so it has no moment in which to pick up a
        // target.
        game.Press(Key.M).Run(0.05f);
        var husk = Husk(3f).GetComponent<EnemyIdentifier>()!;
        game.Run(4f);
        Assert.Null(husk.target);
        Assert.Equal(Balance.Player.Health, game.Player.hp);

        // With the cheat off, another four seconds are enough for a hit, so the full health above
        // was not a matter of distance or time.
        game.Press(Key.M).Run(4f);
        Assert.True(game.Player.hp < Balance.Player.Health, "The husk should find and hit the player once it sees again.");
    }

    [Fact]
    public void No_weapon_cooldown_fills_every_charge_at_once()
    {
        var charges = WeaponCharges.Instance!;
        // The charges at the start of the level serve as the full values that the cheat must
        // restore.
        var (rail, pierce) = (charges.raicharge, charges.rev0charge);
        game.Press(Key.C).Run(0.05f);
        charges.raicharge = charges.rev0charge = 0f;
        // One frame is the whole allowance: the cheat refills from 0 to full within it, while
        // ordinary recharging, checked below, must still be short of full.
        game.Run(Playtest.FrameSeconds);
        Assert.Equal((rail, pierce), (charges.raicharge, charges.rev0charge));
        game.Press(Key.C).Run(0.05f);
        charges.raicharge = 0f;
        game.Run(Playtest.FrameSeconds);
        Assert.True(charges.raicharge < rail);
    }

    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 50f)]
    public void Noclip_carries_the_player_along_the_view_through_walls_at_its_speed(bool dodge, float perSecond)
    {
        game.Press(Key.V).Run(0.1f);
        var body = game.Player;
        Assert.True(body.rb.IsKinematic);
        var start = body.Transform.Position;
        if (dodge) game.KeyDown(Key.LeftShift);
        game.Hold(Key.W, 1f);
        if (dodge) game.KeyUp(Key.LeftShift);
        var travelled = body.Transform.Position - start;
        // W is held for one second, so the distance equals the speed: 18 to 22 units for 20, and
        // 45 to 55 for 50 with dodge held.
        Assert.InRange(travelled.Z, perSecond * 0.9f, perSecond * 1.1f);

        game.Press(Key.V).Run(0.05f);
        // Switching off has to hand back all three: a body left kinematic would not fall or be
        // stopped by walls, and the player's own movement and the bounds check would stay off.
        Assert.False(body.rb.IsKinematic);
        Assert.True(body.Enabled);
        Assert.True(body.GetComponent<KeepInBounds>()!.Enabled);
    }

    [Fact]
    public void Flight_holds_the_player_up_at_its_speed_and_noclip_takes_over_from_it()
    {
        game.Press(Key.B).Run(0.1f);
        var body = game.Player;
        game.KeyDown(Key.W).Run(0.2f);
        // Read while W is still down, since without input flight hovers at a speed near zero. The
        // last argument is a tolerance of 1 either way.
        Assert.Equal(30f, body.rb.Velocity.Length(), 1f);
        Assert.False(body.rb.UseGravity);
        game.KeyUp(Key.W).Run(0.05f);

        game.Press(Key.V).Run(0.05f);
        Assert.False(Cheat(Flight.Id).IsActive);
        Assert.Equal(Cheats.disabledColor, Row(Flight.Id).stateBackground!.color);
        Assert.True(Cheat(Noclip.Id).IsActive);
    }

    [Fact]
    public void Switching_flight_off_gives_the_body_back_its_walking_and_its_fall()
    {
        // The height leaves room to fall once flight ends, so the ground can't stop the body
        // before its speed is read.
        game.PlacePlayer(game.Player.Transform.Position + new Vector3(0f, 30f, 0f));
        game.Press(Key.B).Run(0.5f);
        var body = game.Player;
        Assert.False(body.Enabled);
        Assert.InRange(body.rb.Velocity.Length(), 0f, 0.01f);
        game.Press(Key.B).Run(0.3f);
        Assert.True(body.Enabled);
        Assert.True(body.rb.Velocity.Y < -1f, "The body should fall again once flight is off.");
    }

    [Fact]
    public void Kill_all_enemies_kills_those_alive_at_each_press_and_stays_ready()
    {
        var first = Husk(10f).GetComponent<EnemyIdentifier>()!;
        var second = Husk(14f).GetComponent<EnemyIdentifier>()!;
        ClickState("morvantic.kill-all-enemies");
        Assert.True(first.dead && second.dead);
        // The button keeps its label instead of showing an enabled state, because the cheat acts
        // once per press and does not stay on.
        Assert.Equal("Kill All", Row("morvantic.kill-all-enemies").stateText!.text);
        Play();
        // Spawned after the first press, so its death can come only from the second one.
        var third = Husk(10f).GetComponent<EnemyIdentifier>()!;
        ClickState("morvantic.kill-all-enemies");
        Assert.True(third.dead);
    }

    [Fact]
    public void Fullbright_lights_the_level_and_takes_exactly_its_own_light_away()
    {
        // Counted first because the level may have lights of its own; the cheat must add one to
        // them and later leave the number as it was.
        var lights = Obj.FindAll<Light>().Count;
        ClickState(FullBright.Id);
        game.Run(0.05f);
        Assert.Equal(lights + 1, Obj.FindAll<Light>().Count);
        Assert.True(Cheats.GetCheatState(FullBright.Id));
        ClickState(FullBright.Id);
        game.Run(0.05f);
        Assert.Equal(lights, Obj.FindAll<Light>().Count);
    }

    [Fact]
    public void Disable_enemy_spawns_and_infinite_power_ups_raise_the_switches_the_level_reads()
    {
        ClickState("morvantic.disable-enemy-spawns");
        ClickState("morvantic.infinite-power-ups");
        // Both switches have to be up here, and the negated "or" below requires both to be down
        // again.
        Assert.True(DisableEnemySpawns.DisableArenaTriggers && InfinitePowerUps.Enabled);
        ClickState("morvantic.disable-enemy-spawns");
        ClickState("morvantic.infinite-power-ups");
        Assert.False(DisableEnemySpawns.DisableArenaTriggers || InfinitePowerUps.Enabled);
    }

    // A row's buttons take the pointer as well as the view under them: a notch must still move the list once.
    [Fact]
    public void Each_notch_of_the_wheel_over_a_row_moves_the_cheat_list_by_one_even_step()
    {
        game.Press(Key.Home).Run(0.05f);
        var content = Cheats.itemContainer!.GetComponent<UIRect>()!;
        var view = content.Transform.Parent!.GetComponent<UIRect>()!;
        // Category headings are rows too but may have no state button, so the first row that has
        // one is taken.
        var button = Cheats.itemContainer.GetComponentsInChildren<CheatMenuItem>().First(r => r.stateButton.Exists()).stateButton!;
        game.Input.PointMouse(button.GetComponent<UIRect>()!.DrawnCenter, InputSystem.Time + 1e-6);
        game.Run(0.05f);
        // Makes sure that the button itself is under the pointer; over bare list the test would
        // not cover a row taking the wheel.
        Assert.Equal(button.GameObject, World.Current!.UI.ObjectAt(button.GetComponent<UIRect>()!.DrawnCenter));
        var top = content.ScreenRect.y;
        var moved = new List<float>();
        for (var notch = 0; notch < 3; notch++)
        {
            game.Input.Scroll(new Vector2(0f, -1f), InputSystem.Time + 1e-6);
            game.Run(Playtest.FrameSeconds * 2f);
            // Measured from the starting top each time, so the values add up: a step of 60 would
            // give 60, 120 and 180, each allowed to be less than 0.5 off.
            moved.Add(top - content.ScreenRect.y);
        }
        Assert.InRange(moved[0], 30f, 200f);
        Assert.Equal([moved[0], 2f * moved[0], 3f * moved[0]], moved, (a, b) => MathF.Abs(a - b) < 0.5f);

        // One event of three notches up must undo three single notches down, so the distance
        // follows the amount scrolled and not the number of events.
        game.Input.Scroll(new Vector2(0f, 3f), InputSystem.Time + 1e-6);
        game.Run(Playtest.FrameSeconds * 2f);
        Assert.Equal(top, content.ScreenRect.y, 1);
    }
}
