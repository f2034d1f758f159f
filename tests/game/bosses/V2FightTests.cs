namespace Morvantic.Tests;

/// <summary>The robot boss in its Proving Grounds arena, fought through its intro, knock-out and escape.</summary>
public sealed class V2FightTests
{

    /// <summary>Where the arena wakes: the volume across its near end.</summary>
    static Vector3 Wake => Obj.FindAll<ObjectActivator>().Single(a => a.name == ProvingGrounds.RobotArenaName + " wave wake").Transform.Position;

    /// <summary>The arena's floor about the middle of its fight, where the player walks round the robot; far off over the roof, out of reach.</summary>
    static Vector3 Centre => Wake + new Vector3(0f, 0f, 22f);

    static readonly Vector2 HalfFloor = new(21f, 29f);

    static RobotFight.Seen Fight(Playtest game, V2 v2, float seconds) => RobotFight.Fight(game, v2, Centre, HalfFloor, Centre + Vector3.UnitY * 40f, seconds);

    static V2 Meet(Playtest game)
    {
        game.Run(1f);
        game.PlacePlayer(Wake).Run(0.3f);
        var v2 = Obj.FindAll<V2>().Single();
        Assert.True(v2.inIntro);
        game.Run(1.5f);
        Assert.True(v2.active);
        Assert.True(v2.bhb is { Enabled: true, HasBar: true }, "the bar did not come with the intro's end");
        return v2;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_robot_is_fought_through_its_patterns_to_its_knock_out_and_escape(int difficulty)
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var v2 = Meet(game);
        Assert.Equal(difficulty, v2.difficulty);
        // The door from the Virazore hall shuts while the robot fights, so that it cannot run out among the statues.
        var door = Obj.FindAll<Door>().Single(d => d.Transform.Parent?.name == "Door to " + ProvingGrounds.RobotArenaName || d.GameObject.name == "Door to " + ProvingGrounds.RobotArenaName);
        Assert.True(door.locked, "the robot's arena stayed open to the hall");
        var seen = Fight(game, v2, 90f);
        RobotFight.ShowedItAll(v2, seen);
        RobotFight.KnockOutAndEscape(game, v2);
        Assert.False(door.locked, "the arena stayed shut after the robot had gone");
    }

    [Fact]
    public void With_the_boss_assist_on_the_robot_fights_at_its_difficulty_and_still_escapes()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        PrefsManager.Required.SetBool(ConfigProperties.MajorAssist, true);
        game.Restart();
        // The assist page's drop-down: entry 1 sets the bosses to difficulty 0.
        Obj.FindAll<AssistOptions>(includeInactive: true).Single().BossDifficultyOverride(1);
        var v2 = Meet(game);
        Assert.Equal((0, 0), (v2.GetComponent<EnemyIdentifier>()!.difficultyOverride, v2.difficulty));
        Assert.Equal(Balance.Bosses.V2Speed * 0.65f, v2.originalMovementSpeed, 3);
        Fight(game, v2, 20f);
        Assert.True(v2.shotsFired > 0, "it never fired");
        RobotFight.KnockOutAndEscape(game, v2);
    }
}
