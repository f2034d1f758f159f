/*
 * Starts the tutorial, gets past its boot text in the constructor, then places the player straight
 * into the hall each test needs. One test kills the player and restarts by key, checking the place
 * and screens that come back; the other walks up the stairs and checks the height reached.
 */
namespace Morvantic.Tests;

/// <summary>The tutorial's setbacks: a death on the way to the range, and the floor by the gap hall's stairs.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class TutorialSetbackTests : IDisposable
{
    readonly Playtest game;

    public TutorialSetbackTests()
    {
        game = Playtest.Start(Tutorial.SceneName);
        Assert.Null(new Autopilot(game).PassBootText(90f));
        // The boot text's screen fades away.
        game.Run(5f);
        Assert.DoesNotContain(Obj.FindAll<IntroText>(), page => page.GameObject.ActiveInHierarchy);
    }

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    [Fact]
    public void A_death_past_the_wake_room_comes_back_in_the_wall_hall_without_the_boot_text()
    {
        game.PlacePlayer(InLevel(0f, 1.5f, 32f)).Run(0.5f);
        game.Player.GetHurt(1000, false);
        // Presses R once a frame for at most 120 frames, about two seconds, and stops as soon as
        // the player is alive.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(1f);

        Assert.False(game.Player.dead);
        Assert.Equal(Tutorial.SceneName, game.World.Scenes.Active.Name);
        Assert.DoesNotContain(Obj.FindAll<IntroText>(), page => page.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(Obj.FindAll<CalibrationWindow>(), window => window.GameObject.ActiveInHierarchy);
        var at = game.Player.Transform.Position;
        // The expected point borrows the player's own height, so the 3 units limit only the
        // horizontal distance from where the player died.
        Assert.True(Vector3.Distance(at, InLevel(0f, at.Y - Morvantic.Content.Level.ArrivalPoint.Y, 32f)) < 3f, $"the player came back at {at}");
    }

    [Fact]
    public void A_player_dropped_beside_the_gap_halls_stairs_walks_up_them_instead_of_wedging_against_the_wall()
    {
        // Over the stairs' outer edge, half a unit from the hall's east wall.
        game.PlacePlayer(InLevel(13.5f, 9f, 158f + 13f)).Aim(0f, 0f).Run(1f);
        game.KeyDown(Key.W).Run(3f).KeyUp(Key.W).Run(0.3f);

        // Height is taken relative to the arrival point, the same base InLevel adds.
        var y = game.Player.Transform.Position.Y - Morvantic.Content.Level.ArrivalPoint.Y;
        Assert.True(y > 8f, $"the player stayed at height {y}, under the platform's 8");
    }
}
