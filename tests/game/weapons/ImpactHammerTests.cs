/*
 * Exercises the impact hammer by holding the left button for measured times and reading the state
 * of the held ShotgunHammer. A hammerCooldown above zero is the sign that a blow landed its swing,
 * and zero that none was made. Cases place a projectile, an enemy, the floor or nothing in front
 * of the swing, and set currentSpeed directly where the tier matters.
 */
namespace Morvantic.Tests;

public sealed class ImpactHammerTests
{
    /// <summary>
    /// Looked up afresh on each use, so it follows the weapon in hand and throws if none is held.
    /// </summary>
    static ShotgunHammer Held => GunControl.Instance!.currentWeapon!.GetComponent<ShotgunHammer>()!;

    // The player on a floor with the hammer drawn; the soldier far off keeps its distance.
    static Playtest StartWithHammer() => ArsenalRange.Start("sho0", true, EnemyTemplates.Soldier, 60f, out _);

    [Fact]
    public void A_swing_let_go_before_three_quarters_of_a_pull_is_cancelled()
    {
        using var game = StartWithHammer();
        game.Hold(MouseButton.Left, 0.2f);
        Assert.Equal(0f, Held.hammerCooldown);
        Assert.Equal(0f, Held.swingCharge);
        // The same button held for 0.45 seconds goes through, where 0.2 seconds was let go too
        // early and left no charge behind.
        game.Hold(MouseButton.Left, 0.45f);
        Assert.True(Held.hammerCooldown > 0f);
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.8f, 2)]
    public void The_tier_follows_the_speed_gauge_at_once_going_up_and_half_a_second_late_going_down(float gauge, int tier)
    {
        using var game = StartWithHammer();
        var hammer = Held;
        hammer.currentSpeed = gauge;
        hammer.UpdateMeter(force: false);
        Assert.Equal(tier, hammer.tier);
        hammer.currentSpeed = 0f;
        // After 0.3 seconds the higher tier must still stand; the next 0.35 bring the total to
        // 0.65, past the half second of delay. In the 0.2 row the tier is 0 throughout.
        game.Run(0.3f);
        Assert.Equal(tier, hammer.tier);
        game.Run(0.35f);
        Assert.Equal(0, hammer.tier);
    }

    [Fact]
    public void A_projectile_in_the_sweep_is_batted_away_as_a_fast_shot()
    {
        using var game = StartWithHammer();
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        var orb = Obj.Instantiate(TemplateCatalog.Get(ProjectileTemplates.Orb), eye.Position + eye.Forward * 3f, MathX.LookRotation(-eye.Forward));
        // With no speed of its own the orb stays three units ahead, inside the sweep, until the
        // swing comes.
        orb.GetComponent<Projectile>()!.speed = 0f;
        // The batting freezes time for a fifth of a second first.
        game.Hold(MouseButton.Left, 0.45f).Run(0.25f);
        Assert.False(orb.Exists());
        var shot = Obj.FindAll<Projectile>().Single(p => p.GameObject.name.StartsWith(ShotgunTemplates.HammerShot, StringComparison.Ordinal));
        Assert.Same(Held.GameObject, shot.sourceWeapon);
        Assert.True(Vector3.Dot(shot.GetComponent<Rigidbody>()!.Velocity, eye.Forward) > 200f);
    }

    [Fact]
    public void A_pumped_swing_at_nothing_blows_up_four_units_ahead()
    {
        using var game = StartWithHammer();
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        // Looking 60 degrees up keeps floor and soldier out of the sweep, so only the pump can
        // cause an explosion.
        game.Aim(0f, 60f).Click(MouseButton.Right).Run(0.5f);
        Assert.True(Held.isPumped);
        game.Hold(MouseButton.Left, 0.45f);
        Assert.False(Held.isPumped);
        var blast = Assert.Single(Obj.FindAll<Explosion>());
        Assert.Equal(4f, (blast.Transform.Position - eye.Position).Length(), 0.3f);
        Assert.Equal(15, blast.damage);
    }

    [Fact]
    public void A_tier_two_blow_that_kills_gives_full_impact_and_overheats_the_hammer()
    {
        using var game = ArsenalRange.Start("sho0", true, EnemyTemplates.Filth, 3.5f, out var filth);
        // A full gauge puts the blow in tier two; 0.8 lies in that tier already.
        Held.currentSpeed = 1f;
        game.Hold(MouseButton.Left, 0.4f).Run(0.8f);
        Assert.True(!filth.Exists() || filth.dead);
        // The tolerance of 1 allows for the cooldown having run down during the 0.8 seconds since
        // the blow.
        Assert.Equal(ShotgunHammer.OverheatCooldownDuration, MonoSingleton<WeaponCharges>.Instance!.hammerOverheatCooldown, 1f);
        Assert.True(Held.animatorCooling);
        // This hold is long enough for a swing in the other cases, so a cooldown of zero shows
        // that the overheated hammer refused it.
        game.Hold(MouseButton.Left, 0.45f);
        Assert.Equal(0f, Held.hammerCooldown);
    }

    [Fact]
    public void A_steep_swing_down_onto_the_floor_throws_the_player_up()
    {
        using var game = StartWithHammer();
        game.Aim(0f, -80f).Hold(MouseButton.Left, 0.45f).Run(0.05f);
        Assert.True(game.Player.rb.Velocity.Y > 10f, $"{game.Player.rb.Velocity}");
    }

    [Fact]
    public void No_swing_or_pump_while_the_pause_locks_player_input()
    {
        using var game = StartWithHammer();
        // The state is registered directly, without opening a pause menu, so the input lock alone
        // must stop both buttons.
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Pause) { playerInputLock = LockMode.Lock, priority = 2 });
        game.Click(MouseButton.Right).Hold(MouseButton.Left, 0.45f);
        Assert.False(Held.isPumped);
        Assert.Equal(0f, Held.hammerCooldown);
    }
}
