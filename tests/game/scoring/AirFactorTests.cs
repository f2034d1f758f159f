namespace Morvantic.Tests;

/// <summary>The air factor's display over a level's HUD.</summary>
public sealed class AirFactorTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_factor_shows_in_a_fall_and_not_over_the_death_screen_of_a_body_that_has_toppled()
    {
        game.Run(1f);
        var shown = game.Find<Label>("Air Factor").GameObject;
        game.PlacePlayer(game.Player.Transform.Position + new Vector3(0f, 16f, 0f)).Run(0.4f);
        Assert.True(shown.ActiveInHierarchy, "a fall shows the factor");
        game.Run(2f);
        game.Player.GetHurt(1000, false);
        // A dead body is free to turn; lying on its side, its feet touch no ground.
        game.Player.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        game.Run(2f);
        Assert.True(game.Player.dead);
        Assert.False(shown.ActiveSelf, "the factor shows over the death screen");
    }
}
