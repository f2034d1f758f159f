/*
 * Measures the shotguns' pellets, pumps, core throw and rate of fire through simulated input.
 * Shots are told apart by what appears in the scene: player projectiles for a normal shot, an
 * explosion for an over-pumped one, and a grenade for the core. Counts are taken right after the
 * click, while the pellets are still there.
 */
namespace Morvantic.Tests;

public sealed class ShotgunTests
{
    const float DrawSeconds = 0.6f;

    static Shotgun Held => WeaponsBay.Holder.currentWeapon!.GetComponent<Shotgun>()!;

    /// <summary>
    /// Only projectiles marked as the player's count.
    /// </summary>
    static int Pellets => Obj.FindAll<Projectile>().Count(p => p.playerBullet);

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 16)]
    [InlineData(2, 24)]
    [InlineData(3, 0)]
    public void Each_pump_loads_more_pellets_into_the_next_shot_which_spends_them_all(int pumps, int pellets)
    {
        using var game = WeaponsBay.Start("sho1").Run(DrawSeconds);
        // Each pump needs its 0.4 seconds, or the next click could come before the gun is ready.
        // Three pumps give zero pellets because the shot becomes a blast.
        for (var i = 0; i < pumps; i++) game.Click(MouseButton.Right).Run(0.4f);
        Assert.Equal(pumps, Held.primaryCharge);
        game.Click(MouseButton.Left);
        Assert.Equal(pellets, Pellets);
        Assert.Equal(0, Held.primaryCharge);
    }

    [Fact]
    public void Three_pumps_turn_the_shot_into_a_blast_that_stands_off_a_wall_closer_than_a_unit()
    {
        using var game = WeaponsBay.Start("sho1").Run(DrawSeconds);
        var eye = MonoSingleton<CameraController>.Instance!.Transform;
        // The wall is 0.1 thick and its centre is 0.85 + 0.05 = 0.9 ahead, which puts the near
        // face at 0.85. The blast at 0.75 therefore stands 0.1 in front of it.
        PlayerRange.Block("Close Wall", eye.Position + eye.Forward * 0.85f + eye.Forward * 0.05f, new Vector3(4f, 4f, 0.1f), Tags.Wall);
        for (var i = 0; i < 3; i++) game.Click(MouseButton.Right).Run(0.4f);
        game.Click(MouseButton.Left);
        var blast = Assert.Single(Obj.FindAll<Explosion>());
        Assert.Equal(50, blast.damage);
        Assert.Equal(0.75f, Vector3.Dot(blast.Transform.Position - eye.Position, eye.Forward), 0.02f);
    }

    [Fact]
    public void A_switch_clears_the_pumps()
    {
        using var game = WeaponsBay.Start("sho1", "sho2").Run(DrawSeconds);
        game.Click(MouseButton.Right).Run(0.4f).Click(MouseButton.Right).Run(0.4f);
        var pump = Held;
        // Two guns share the slot, so the first press goes to the other and the second comes back.
        // The same object returns, which shows that the pumps were cleared and not that a fresh
        // gun was made.
        game.Press(Key.Digit2).Run(DrawSeconds).Press(Key.Digit2).Run(DrawSeconds);
        Assert.Same(pump, Held);
        Assert.Equal(0, pump.primaryCharge);
    }

    [Fact]
    public void A_full_charge_flings_the_core_at_seventy_along_an_aim_lifted_by_an_eighth()
    {
        using var game = WeaponsBay.Start("sho0").Run(DrawSeconds);
        game.Hold(MouseButton.Right, 1.1f).Run(Playtest.FrameSeconds);
        var core = Obj.FindFirst<Grenade>()!;
        var v = core.rb!.Velocity;
        // The lift is added to the aim without bringing it back to unit length, so the speed is 70
        // * 1.0072, about 70.5. The ratio of Y to Z below is then 0.12.
        Assert.Equal(70f * new Vector3(0f, 0.12f, 1f).Length(), v.Length(), 1f);
        Assert.Equal(0.12f, v.Y / v.Z, 0.02f);
        Assert.Equal(0, Pellets);
    }

    [Fact]
    public void Fire1_while_charging_throws_the_core_instead_of_shooting()
    {
        using var game = WeaponsBay.Start("sho0").Run(DrawSeconds);
        // The right button stays down while the left is clicked, so the throw can't come from a
        // release.
        game.Input.Set(game.Input.Mouse[MouseButton.Right], 1f, InputSystem.Time + 1e-6);
        game.Run(0.3f).Click(MouseButton.Left);
        Assert.NotNull(Obj.FindFirst<Grenade>());
        Assert.Equal(0, Pellets);
        Assert.False(Held.charging);
    }

    [Fact]
    public void The_shot_clip_sets_the_rate_and_hands_the_gun_back_every_time()
    {
        using var game = WeaponsBay.Start("sho2").Run(DrawSeconds);
        var shots = 0;
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        for (var i = 0; i < 180; i++)
        {
            var before = Pellets;
            game.Run(Playtest.FrameSeconds);
            // A shot shows as more pellets than a frame ago. Pellets that vanish only lower the
            // count and are not taken for a shot.
            if (Pellets > before) shots++;
        }
        // Three seconds of holding at one shot each time the clip hands the gun back.
        Assert.InRange(shots, (int)(3f / (Balance.Shotgun.ShotReadySeconds + 0.05f)), (int)(3f / Balance.Shotgun.ShotReadySeconds) + 1);
    }
}
