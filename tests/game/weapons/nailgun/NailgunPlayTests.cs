/*
 * Plays the nailguns through simulated mouse and keyboard input and checks nails, heat, input
 * locking and dual wielding. Most tests start a WeaponsBay game with named gear, let DrawSeconds
 * pass, drive the input, and then read the live Nailgun or search the scene for Nail and Harpoon
 * objects. The interval test instead sets fields on a bare Nailgun and calls its rate calculation
 * directly. Games are held in using declarations, so each is disposed when its test ends.
 */
namespace Morvantic.Tests;

public sealed class NailgunPlayTests
{
    const float DrawSeconds = 0.5f;

    /// <summary>
    /// Read afresh on each use, so a test has to store the value before firing to have something to
    /// compare with.
    /// </summary>
    static float Health => WeaponsBay.TargetHealth;

    [Fact]
    public void Holding_fire_with_the_magnet_gun_nails_the_target()
    {
        using var game = WeaponsBay.Start("nai0").Run(DrawSeconds);
        var before = Health;
        // The extra 0.2 s after the trigger is let go gives nails still in flight time to land.
        game.Hold(MouseButton.Left, 0.5f).Run(0.2f);
        Assert.True(Health < before, $"{Health} of {before}");
        Assert.Equal("nail", WeaponsBay.Target.hitter);
        Assert.Contains("nailgun1", WeaponsBay.Target.hitterWeapons);
        Assert.True(WeaponsBay.Target.nailsAmount > 0);
        Assert.Empty(game.Faults);
    }

    // variation, sawblade launcher, heat, heat sinks, burn-out: interval in hundredths of a second over the base.
    [Theory]
    [InlineData(Nailgun.MagnetGun, false, 1f, 2f, false, 0f)]
    [InlineData(Nailgun.MagnetGun, false, 0f, 2f, false, 3.5f)]
    [InlineData(Nailgun.Red, false, 0.5f, 0.5f, false, 10f)]
    [InlineData(Nailgun.Overheat, false, 0.4f, 2f, false, 0f)]
    [InlineData(Nailgun.Overheat, false, 1f, 2f, false, 3.5f)]
    [InlineData(Nailgun.Overheat, false, 0.5f, 1f, true, -2.5f)]
    [InlineData(Nailgun.Overheat, true, 1f, 1f, false, 32.5f)]
    [InlineData(Nailgun.Overheat, true, 0.2f, 0.5f, false, 50f)]
    [InlineData(Nailgun.Overheat, false, 0.2f, 0.5f, false, 10f)]
    public void The_shot_interval_follows_the_heat_the_heat_sinks_and_the_burn_out(int variation, bool saw, float heat, float sinks, bool burnOut, float over)
    {
        using var game = WeaponsBay.Start().Run(0.1f);
        var gun = new GameObject("gun").AddComponent<Nailgun>();
        (gun.variation, gun.altVersion, gun.fireRate, gun.heatUp, gun.heatSinks, gun.burnOut) = (variation, saw, 4f, heat, sinks, burnOut);
        // The base is 4, so the burn-out row with -2.5 expects 1.5, and the sawblade row with 50
        // expects 54.
        Assert.Equal(4f + over, gun.FireRateNow(), 0.001f);
    }

    [Fact]
    public void The_magnet_gun_is_at_full_heat_from_the_first_frame_and_cools_slowly_when_let_go()
    {
        using var game = WeaponsBay.Start("nai0").Run(DrawSeconds);
        var gun = game.Find<Nailgun>(NailgunTemplates.MagnetGun + "(Clone)");
        // The press is stamped just after the current input time and stays down until the second
        // Set writes 0, so the heat can be read mid-hold.
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        game.Run(Playtest.FrameSeconds * 2);
        Assert.Equal(1f, gun.heatUp);
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 0f, InputSystem.Time + 1e-6);
        game.Run(1f);
        // One second of cooling takes about 0.3 off full heat; the tolerance accepts 0.67 to 0.73.
        Assert.Equal(0.7f, gun.heatUp, 0.03f);
    }

    [Fact]
    public void No_nail_or_magnet_leaves_the_gun_while_the_pause_locks_player_input()
    {
        using var game = WeaponsBay.Start("nai0").Run(DrawSeconds);
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Game) { playerInputLock = LockMode.Unlock, priority = 0 });
        // Both states are registered at once, and the pause must win through its higher priority,
        // 2 against 0. Popping it leaves the game state's Unlock in force.
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Pause) { playerInputLock = LockMode.Lock, priority = 2 });
        game.Click(MouseButton.Right).Hold(MouseButton.Left, 0.3f);
        Assert.Empty(Obj.FindAll<Nail>());
        Assert.Empty(Obj.FindAll<Harpoon>());
        GameStateManager.Instance!.PopState(StateProperties.Pause);
        game.Run(0.1f).Click(MouseButton.Right).Run(0.1f);
        // This click proves that the same input does launch a magnet once unlocked. Exactly one
        // also shows that the click made during the pause was not kept and played later.
        Assert.Single(Obj.FindAll<Harpoon>());
    }

    [Fact]
    public void Heat_carries_over_a_switch_between_nailgun_variants()
    {
        using var game = WeaponsBay.Start("nai1", "nai2").Run(DrawSeconds);
        var overheat = game.Find<Nailgun>(NailgunTemplates.OverheatGun + "(Clone)");
        var red = game.Find<Nailgun>(NailgunTemplates.RedGun + "(Clone)");
        // Which of the two guns is drawn first is not assumed: the active one is taken as first,
        // and the other must come up after the switch.
        var first = overheat.Enabled && overheat.GameObject.ActiveInHierarchy ? overheat : red;
        var second = first == overheat ? red : overheat;
        game.Hold(MouseButton.Left, 0.6f);
        var heat = first.heatUp;
        Assert.True(heat > 0.2f);
        game.Press(Key.Digit3).Run(Playtest.FrameSeconds * 3);
        Assert.True(second.GameObject.ActiveInHierarchy);
        // The second gun may have cooled a little during the three frames but may not be hotter: a
        // heat of 0.6 allows 0.55 to 0.6.
        Assert.InRange(second.heatUp, heat - 0.05f, heat);
    }

    [Fact]
    public void A_dual_wield_copy_fires_its_nails_late_and_spends_no_ammunition_or_magnets()
    {
        using var game = WeaponsBay.Start("nai0").Run(DrawSeconds);
        var gun = game.Find<Nailgun>(NailgunTemplates.MagnetGun + "(Clone)");
        // Giving the gun's wid a delay makes it behave as the copy. The delay of 0.5 shows up as
        // 0.05 s before the nails, so the check at 0.02 s finds none and the one at 0.12 s finds
        // some.
        gun.wid!.delay = 0.5f;
        var charges = WeaponCharges.Instance!;
        var ammo = charges.naiAmmo;
        game.Click(MouseButton.Right).Run(0.1f);
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        game.Run(0.02f);
        // The copy checks its trigger at once and fires a twentieth of a second later.
        Assert.Empty(Obj.FindAll<Nail>());
        game.Run(0.1f);
        Assert.NotEmpty(Obj.FindAll<Nail>());
        // The tolerance is under one nail, so spending even a single one fails.
        Assert.Equal(ammo, charges.naiAmmo, 0.5f);
        Assert.Equal(3f, charges.naiMagnetCharge);
        Assert.Empty(Obj.FindAll<Harpoon>());
    }
}
