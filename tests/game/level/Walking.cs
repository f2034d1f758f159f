namespace Morvantic.Tests;

/// <summary>Walking a level's player somewhere with the keys, as a test's way of getting about.</summary>
static class Walking
{
    /// <summary>Holds forward, looking level at <paramref name="target"/>, until the player is within <paramref name="near"/> of it across the floor.</summary>
    public static void WalkTo(this Playtest game, Vector3 target, float near)
    {
        game.KeyDown(Key.W);
        for (var i = 0; i < 600 && (game.Player.Transform.Position - target).Flat().Length() > near; i++)
            game.AimAt(target with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.3f);
        Assert.True((game.Player.Transform.Position - target).Flat().Length() <= near + 1f, $"the player got stuck at {game.Player.Transform.Position}");
    }
}
