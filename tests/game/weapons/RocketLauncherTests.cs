/*
 * Checks the rocket launchers' cooldown, freeze budget and cannonball charge by driving the input
 * and reading the held launcher and the shared WeaponCharges. The charges live apart from the
 * launcher, so they go on when it is switched away or destroyed. Some tests write a charge
 * directly to begin just short of a threshold.
 */
namespace Morvantic.Tests;

public sealed class RocketLauncherTests
{
    const float DrawSeconds = 0.6f;

    /// <summary>
    /// Looked up anew on each use, so after a weapon switch it names a different launcher. Keep a
    /// local where the same one is needed later.
    /// </summary>
    static RocketLauncher Held => WeaponsBay.Holder.currentWeapon!.GetComponent<RocketLauncher>()!;

    static WeaponCharges Charges => MonoSingleton<WeaponCharges>.Instance!;

    [Theory]
    [InlineData(0.5f, 0.4f)]
    [InlineData(1.5f, 0.25f)]
    [InlineData(3f, 0.25f)]
    public void A_cooldown_runs_on_while_the_launcher_is_put_away_but_a_draw_always_waits_a_quarter_second(float away, float left)
    {
        using var game = WeaponsBay.Start("rock0", "rock2").Run(DrawSeconds);
        Assert.Equal(RocketLauncher.Freeze, Held.variation);
        game.Click(MouseButton.Left);
        Assert.Equal(Balance.Rockets.FreezeRateOfFire, Held.cooldown, 0.02f);
        game.Press(Key.Digit5);
        Assert.Equal(RocketLauncher.Plain, Held.variation);
        // With two launchers in the slot, each press moves to the other, so the second press comes
        // back to the first. The first row leaves 0.4 after 0.5 seconds away. In the other rows
        // the cooldown has run out, and only the draw's quarter second remains.
        game.Run(away).Press(Key.Digit5);
        Assert.Equal(RocketLauncher.Freeze, Held.variation);
        // The switches' own frames come on top of the time away.
        Assert.InRange(Held.cooldown, left - 0.1f, left + 0.06f);
    }

    [Fact]
    public void Fire2_freezes_and_thaws_and_the_dial_turns_a_fifth_for_each_second_of_budget_spent()
    {
        using var game = WeaponsBay.Start("rock0").Run(DrawSeconds);
        game.Click(MouseButton.Right).Run(1f);
        Assert.True(Charges.rocketFrozen);
        var hand = Held.timerArm!;
        // A fifth of a turn is 360 / 5 = 72 degrees, for the one second that the freeze has run.
        Assert.Equal(72f, MathX.ToEuler(hand.LocalRotation).Z, 2f);
        game.Click(MouseButton.Right);
        Assert.False(Charges.rocketFrozen);
    }

    [Fact]
    public void Refilling_past_three_quarters_of_the_budget_chimes_once_at_pitch_nine_tenths()
    {
        using var game = WeaponsBay.Start("rock0").Run(DrawSeconds);
        // At a fifth of the dial for each second the budget is 5 seconds, so three quarters is
        // 3.75. Starting at 3.7 lets the short run below cross it.
        Charges.rocketFreezeTime = 3.7f;
        game.Run(Playtest.FrameSeconds);
        var before = Windups().Length;
        game.Run(0.2f);
        var chimes = Windups();
        Assert.Equal(before + 1, chimes.Length);
        Assert.Equal(0.9f, chimes[^1].pitch, 0.001f);
    }

    /// <summary>
    /// Matches by the start of the name, so an instance whose name has something added after the
    /// template's still counts.
    /// </summary>
    static AudioSource[] Windups() => [.. Obj.FindAll<AudioSource>().Where(a => a.GameObject.name.StartsWith(RocketTemplates.WindupSound, StringComparison.Ordinal))];

    [Theory]
    [InlineData(1.1f, 150f)]
    [InlineData(0f, 15f)]
    public void A_cannonball_leaves_faster_the_longer_it_was_charged(float held, float speed)
    {
        using var game = WeaponsBay.Start("rock1").Run(DrawSeconds);
        if (held > 0f) game.Hold(MouseButton.Right, held);
        else game.Click(MouseButton.Right).Run(Playtest.FrameSeconds);
        var ball = Obj.FindFirst<Cannonball>()!;
        // The tolerance is five percent of the expected speed: 7.5 at 150 and 0.75 at 15.
        Assert.Equal(speed, ball.GetComponent<Rigidbody>()!.Velocity.Length(), speed * 0.05f);
        Assert.Equal(0f, Charges.rocketCannonballCharge, 0.05f);
    }

    [Fact]
    public void An_empty_cannonball_meter_charges_nothing_and_a_rocket_shot_mid_charge_drops_the_charge()
    {
        using var game = WeaponsBay.Start("rock1").Run(DrawSeconds);
        // A meter at half does not allow a charge, so the hold and release below must leave no
        // ball in the scene.
        Charges.rocketCannonballCharge = 0.5f;
        game.Hold(MouseButton.Right, 0.3f);
        Assert.Null(Obj.FindFirst<Cannonball>());
        Charges.rocketCannonballCharge = 1f;
        // Held down without a release, because letting go would launch the ball before the rocket
        // shot can drop the charge.
        game.Input.Set(game.Input.Mouse[MouseButton.Right], 1f, InputSystem.Time + 1e-6);
        game.Run(0.3f);
        Assert.True(Held.cbCharge > 0.2f);
        Held.Shoot();
        Assert.Equal(0f, Held.cbCharge);
        Assert.NotNull(Obj.FindFirst<Grenade>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_spent_freeze_budget_thaws_the_rockets_whether_or_not_the_freezing_launcher_is_still_there(bool launcherKept)
    {
        using var game = WeaponsBay.Start("rock0").Run(DrawSeconds);
        game.Click(MouseButton.Right).Run(0.1f);
        var launcher = Held;
        if (!launcherKept)
        {
            Obj.Destroy(launcher.GameObject);
            game.Run(Playtest.FrameSeconds);
        }
        // With the 0.1 seconds already spent, this outlasts the 5-second budget whether or not the
        // launcher is there.
        game.Run(5f);
        Assert.False(Charges.rocketFrozen);
        // The thaw happens in both rows, but its sound is found only when the launcher was kept.
        Assert.Equal(launcherKept, Obj.FindAll<AudioSource>().Any(a => a.GameObject.name.StartsWith(RocketTemplates.UnfreezeSound, StringComparison.Ordinal)));
    }
}
