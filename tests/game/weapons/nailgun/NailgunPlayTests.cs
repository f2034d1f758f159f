namespace Morvantic.Tests;

public sealed class NailgunPlayTests
{
    const float DrawSeconds = 0.5f;

    static float Health => WeaponsBay.TargetHealth;

    [Fact]
    public void Holding_fire_with_the_magnet_gun_nails_the_target()
    {
        using var game = WeaponsBay.Start("nai0").Run(DrawSeconds);
        var before = Health;
        game.Hold(MouseButton.Left, 0.5f).Run(0.2f);
        Assert.True(Health < before, $"{Health} of {before}");
        Assert.Equal("nail", WeaponsBay.Target.hitter);
        Assert.Contains("nailgun1", WeaponsBay.Target.hitterWeapons);
        Assert.True(WeaponsBay.Target.nailsAmount > 0);
        Assert.Empty(game.Faults);
    }
}
