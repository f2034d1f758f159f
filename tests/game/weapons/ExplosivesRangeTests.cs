namespace Morvantic.Tests;

/// <summary>The explosives range of the Proving Grounds, played with the level's own player.</summary>
public sealed class ExplosivesRangeTests
{
    [Theory]
    [InlineData("Shotgun pad", typeof(Shotgun))]
    [InlineData("Hammer pad", typeof(ShotgunHammer))]
    public void Each_pad_hands_the_player_the_shotgun_slot_it_shows(string pad, Type weapon)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
        var at = Obj.FindAll<LoadoutPad>().Single(p => p.name == pad).Transform.Position;
        game.PlacePlayer(at).Run(0.7f);
        var held = GunControl.Instance!.currentWeapon!;
        Assert.NotNull(held.GetComponent(weapon));
        // Every shotgun slot variant is of the same kind.
        foreach (var w in GunControl.Instance.slot2)
            Assert.NotNull(w!.GetComponent(weapon));
        game.Hold(MouseButton.Left, 0.5f).Run(0.3f);
        Assert.Empty(game.Faults);
    }
}
