namespace Morvantic.Tests;

/// <summary>The nailgun range of the Proving Grounds, played with the level's own player.</summary>
public sealed class NailgunRangeTests
{
    [Theory]
    [InlineData("Nailgun pad", typeof(Nailgun), false)]
    [InlineData("Sawblade pad", typeof(Nailgun), true)]
    [InlineData("Black hole pad", typeof(BlackHoleCannon), false)]
    public void Each_pad_hands_the_player_what_it_shows(string pad, Type weapon, bool saws)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
        var at = Obj.FindAll<LoadoutPad>().Single(p => p.name == pad).Transform.Position;
        game.PlacePlayer(at).Run(0.5f);
        var held = GunControl.Instance!.currentWeapon!;
        Assert.NotNull(held.GetComponent(weapon));
        if (held.GetComponent<Nailgun>() is { } gun) Assert.Equal(saws, gun.altVersion);
        game.Click(MouseButton.Left).Run(0.3f);
        Assert.Empty(game.Faults);
    }
}
