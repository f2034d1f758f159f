/*
 * Walks the level's player onto the loadout pads and checks the weapon handed over, then checks
 * the pads' signs. Both tests load the Proving Grounds scene and let it run briefly before looking
 * for pads.
 */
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
        // Single throws if the name is missing or used twice, so a renamed pad fails here.
        var at = Obj.FindAll<LoadoutPad>().Single(p => p.name == pad).Transform.Position;
        game.PlacePlayer(at).Run(0.5f);
        var held = GunControl.Instance!.currentWeapon!;
        Assert.NotNull(held.GetComponent(weapon));
        // Both nailgun pads give a Nailgun, and only altVersion tells them apart. The black hole
        // pad's weapon has none, so its saws value goes unused.
        if (held.GetComponent<Nailgun>() is { } gun) Assert.Equal(saws, gun.altVersion);
        game.Click(MouseButton.Left).Run(0.3f);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Every_pad_shows_its_caption_on_a_live_sign()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName).Run(0.2f);
        var captions = Obj.FindAll<LoadoutPad>().Select(p => p.Transform.Find("Sign")!.GetComponentInChildren<Label>()!).ToList();
        // Checked first because Assert.All passes on an empty list.
        Assert.Equal(3, captions.Count);
        // A sign's lettering that never came alive draws nothing, though its canvas is laid out.
        Assert.All(captions, c => Assert.True(c.IsActiveAndEnabled, c.text));
        Assert.Equal(["NAILGUNS", "SAWBLADES", "SINGULARITY"], captions.Select(c => c.text).Order());
    }
}
