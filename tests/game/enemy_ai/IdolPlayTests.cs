/*
 * Runs a scene with the game's simulated player and checks that a punch and a ground slam each
 * destroy an Idol. The constructor builds the scene afresh for each test and sets the Idol on the
 * floor three units along Z from the player; Dispose ends the game.
 */
namespace Morvantic.Tests;

/// <summary>The Idol broken by the real player's own fist and slam.</summary>
public sealed class IdolPlayTests : IDisposable
{
    readonly Playtest game;
    readonly GameObject idol;

    public IdolPlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.5f);
        idol = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Idol), game.Player.Transform.Position.WithY(0f) + new Vector3(0f, 0f, 3f), Quaternion.Identity);
        game.Run(0.2f);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_punch_through_the_cage_breaks_it()
    {
        var head = idol.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Head));
        game.AimAt(head.Transform.Position + Vector3.UnitY * 0.4f).Run(0.1f).Press(Key.F).Run(0.4f);
        Assert.False(idol.Exists());
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_slam_onto_its_plinth_breaks_it()
    {
        // Starting 25 up and 1.2 off on X and Z leaves height for a slam that lands beside the
        // Idol's centre.
        game.Player.Transform.Position = idol.Transform.Position + new Vector3(1.2f, 25f, -1.2f);
        game.RunAt(0.3f, 60f).TapAt(Key.LeftCtrl, 60f);
        Assert.True(game.RunUntil(() => !idol.Exists(), 2f), "the slam left it standing");
        Assert.Empty(game.Faults);
    }
}
