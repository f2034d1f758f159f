namespace Morvantic.Tests;

/// <summary>
/// A player who holds forward and taps jump against a level's walls climbs them by wall jumps, from the highest
/// foothold there is, and never gets over them to fall outside the level: the tallest walls, and the lowest of
/// the rooms open to the sky, whose lids stop the climb.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class WallClimbTests
{
    public static TheoryData<string, Vector3, float, float> TallWalls => new()
    {
        // Scene, where the climb starts (from the level's arrival point), the way the player faces, the walls' top.
        { Tutorial.SceneName, new Vector3(4f, 8f + 27.5f + 1.5f, 214f), 90f, 8f + 46f },
        { Tutorial.SceneName, new Vector3(-5f, 8f + 27.5f + 1.5f, 206f), 180f, 8f + 46f },
        { Tutorial.SceneName, new Vector3(26f, 8f + 1.5f, 300f), 90f, 8f + 46f },
        { Level0_1.SceneName, new Vector3(4f, 8f + 27.5f + 1.5f, 254f), 90f, 8f + 46f },
        { Level0_1.SceneName, new Vector3(-5f, 8f + 20.5f + 1.5f, 246f), 180f, 8f + 46f },
        { Level0_3.SceneName, new Vector3(10f, 1.5f, 318f), 90f, 22f },
        { Level0_4.SceneName, Level0_4.ShaftAt + new Vector3(12f, 44f + 1.5f, 4f), 90f, Level0_4.ShaftAt.Y + Level0_4.ShaftHeight },
        { Level0_4.SceneName, Level0_4.ShaftAt + new Vector3(9.5f, 44f + 1.5f, 12.5f), 0f, Level0_4.ShaftAt.Y + Level0_4.ShaftHeight },
        { Level0_5.SceneName, new Vector3(10f, 20f + 1.5f, 274f), 90f, 20f + 22f },
        // Open rooms whose walls a chain from the floor, or from a pillar or a machine's top, would clear.
        { Tutorial.SceneName, new Vector3(11.5f, 1.8f, 33.2f), 90f, 18f },
        { Level0_1.SceneName, new Vector3(15.5f, 8f + 1.8f, 380f), 90f, 8f + 26f },
        { Level0_2.SceneName, new Vector3(15.5f, 1.8f, 318f), 90f, 24f },
        { Level0_2.SceneName, new Vector3(-13.2f, 1.8f, 93.5f), 0f, 28f },
        { Level0_3.SceneName, new Vector3(15.5f, 1.8f, 464f), 90f, 26f },
        { Level0_3.SceneName, new Vector3(17.5f, 1.8f, 44.4f), 90f, 28f },
        { Level0_4.SceneName, Level0_4.PitHeadAt + new Vector3(15.5f, 1.8f, -10.8f), 90f, Level0_4.PitHeadAt.Y + 26f },
        { Level0_5.SceneName, new Vector3(15.5f, 20f + 1.8f, 401.2f), 90f, 20f + 26f },
    };

    [Theory]
    [MemberData(nameof(TallWalls))]
    public void A_wall_jump_chain_never_climbs_out_over_the_walls(string scene, Vector3 start, float yaw, float wallTop)
    {
        using var game = Playtest.Start(scene).Run(0.5f);
        Assert.Null(new Autopilot(game).PassBootText(90f));
        var arrival = Morvantic.Content.Level.ArrivalPoint;
        game.PlacePlayer(arrival + start).Aim(yaw, 20f).Run(0.3f);

        var highest = float.MinValue;
        game.KeyDown(Key.W);
        for (var i = 0; i < 60; i++)
        {
            game.Press(Key.Space).Run(0.12f);
            highest = MathF.Max(highest, game.Player.Transform.Position.Y - arrival.Y);
        }
        game.KeyUp(Key.W).Run(2f);

        Assert.True(highest < wallTop, $"the player climbed to {highest}, over walls {wallTop} high");
        Assert.False(game.Player.dead, "the climber died");
        Assert.True(game.Player.Transform.Position.Y - arrival.Y > -1f, $"the climber fell out of the level to {game.Player.Transform.Position}");
    }
}
