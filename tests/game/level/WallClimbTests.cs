namespace Morvantic.Tests;

/// <summary>
/// A player who holds forward and taps jump against a level's tallest walls climbs them by wall jumps, from the
/// highest foothold there is, and never gets over them to fall outside the level.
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
