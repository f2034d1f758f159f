namespace Morvantic.Tests;

/// <summary>The robot boss in its Proving Grounds arena, fought through its intro, knock-out and escape.</summary>
public sealed class V2FightTests
{
    /// <summary>Where the arena wakes: the volume across its near end.</summary>
    static Vector3 Wake => Obj.FindAll<ObjectActivator>().Single(a => a.name == ProvingGrounds.RobotArenaName + " wave wake").Transform.Position;

    [Fact]
    public void The_robot_lands_shows_its_bar_and_fights_the_player()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        game.Run(1f);
        game.PlacePlayer(Wake).Run(0.3f);
        var v2 = Obj.FindAll<V2>().Single();
        Assert.True(v2.inIntro);
        game.Run(3f);
        Assert.True(v2.active);
        Assert.True(v2.bhb is { Enabled: true, HasBar: true });
        game.Run(10f);
        Assert.True(v2.shotsFired + v2.altShotsFired > 0, "it never fired");
    }
}
