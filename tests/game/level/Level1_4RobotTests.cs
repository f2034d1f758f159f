namespace Morvantic.Tests;

/// <summary>
/// The robot's first fight on the moon terrace of "Level 1-4", as the level places it: the door shut behind the
/// player, the bar and the boss music waiting for the intro, the fight through its patterns to the knock-out, the
/// music silenced and the bell tolled, the escape past the bell, the flare that ends the fight and counts the kill,
/// and the centre plate sinking to open the bell shaft to the results. A restart on the landing takes the short intro.
/// </summary>
public sealed class Level1_4RobotTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 Terrace => Morvantic.Content.Level.ArrivalPoint + Level1_4.TerraceCentre;

    static Vector3 OnTerrace(float x, float z) => Terrace + new Vector3(x, 1f, z);

    static readonly Vector2 HalfFloor = new(24f, 24f);

    static Door TowerDoor => Obj.FindAll<Door>().Single(d => d.Transform.Parent?.name == "Door to Moon terrace" || d.GameObject.name == "Door to Moon terrace");

    static MusicManager Music => MusicManager.Required;

    /// <summary>Steps onto the terrace past its threshold and waits for the robot to arrive.</summary>
    V2 Arrive()
    {
        game.PlacePlayer(OnTerrace(0f, -14f));
        for (var t = 0f; t < 3f && Obj.FindFirst<V2>() is null; t += 0.1f) game.Run(0.1f);
        var v2 = Obj.FindAll<V2>().Single();
        Assert.True(v2.inIntro, "the robot came without its intro");
        return v2;
    }

    void UntilActive(V2 v2, float seconds, Action? watch = null)
    {
        for (var t = 0f; t < seconds && !v2.active; t += 0.1f)
        {
            watch?.Invoke();
            NewMovement.Instance!.hp = 100;
            game.Run(0.1f);
        }
        Assert.True(v2.active, $"the intro never ended: at {v2.Transform.Position}, in {v2.anim!.GetCurrentAnimatorStateInfo(0).Name}");
    }

    /// <summary>
    /// The long intro: the door locks behind the player, the robot lands and plays its intro with the bar and the
    /// boss music held back, and the intro's end brings both.
    /// </summary>
    V2 Meet()
    {
        game.Run(1f);
        var v2 = Arrive();
        Assert.True(v2.longIntro);
        Assert.True(TowerDoor.locked, "the tower door stayed open behind the player");
        var landedInIntro = false;
        UntilActive(v2, 8f, () =>
        {
            Assert.False(v2.bhb!.Enabled, "the bar was on before the intro ended");
            Assert.NotEqual(Music.bossTheme, Music.targetTheme);
            landedInIntro |= v2.introHitGround;
        });
        Assert.True(landedInIntro, "the long intro never played on the ground");
        Assert.True(v2.bhb is { Enabled: true, HasBar: true }, "the bar did not come with the intro's end");
        game.Run(0.2f);
        Assert.Equal(Music.bossTheme, Music.targetTheme);
        return v2;
    }

    /// <summary>
    /// After the knock-out: the toll and the silence, the escape past the bell, one kill counted by the flare,
    /// the fight over, and the plate sunk into the bell shaft, down which the player falls to the results.
    /// </summary>
    void EndsAtTheResults(V2 v2)
    {
        var stats = StatsManager.Required;
        var kills = stats.kills;
        var bell = Obj.FindAll<Transform>().Single(t => t.name == Room.BellName && t.Find(Room.BellTollName) is not null);
        var toll = bell.Find(Room.BellTollName)!.GameObject;
        Assert.False(toll.ActiveSelf);
        RobotFight.KnockOutAndEscape(game, v2);
        Assert.True(toll.ActiveSelf, "the bell never tolled");
        Assert.True(Music.off, "the music played on past the knock-out");
        Assert.Equal(kills + 1, stats.kills);
        var wave = v2.GetComponentInParent<ActivateNextWave>(includeInactive: true)!;
        Assert.True(wave.deadEnemies >= wave.enemyCount, "the escape did not end the fight");
        var plate = Obj.FindAll<MovingPlatform>().Single(p => p.name == Level1_4.PlateName);
        var top = plate.Transform.Position.Y;
        game.PlacePlayer(plate.Transform.Position + Vector3.UnitY * 2f).Run(Level1_4.PlateDelay + 6f);
        Assert.True(plate.Transform.Position.Y < top - 50f, $"the plate sank only {top - plate.Transform.Position.Y:0.#} units");
        for (var t = 0f; t < 10f && !stats.infoSent; t += 0.5f) game.Run(0.5f);
        Assert.True(stats.infoSent, $"the bell shaft did not end the level: the player at {game.Player.Transform.Position}");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_robot_is_fought_through_its_patterns_to_its_knock_out_and_escape_and_the_bell_shaft_leads_to_the_results(int difficulty)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        game.Restart();
        var v2 = Meet();
        Assert.Equal(difficulty, v2.difficulty);
        var seen = RobotFight.Fight(game, v2, Terrace, HalfFloor, Terrace + new Vector3(0f, Level1_4.TerraceSky - 4f, -20f), 90f);
        RobotFight.ShowedItAll(v2, seen);
        EndsAtTheResults(v2);
    }

    [Fact]
    public void With_the_boss_assist_on_the_robot_fights_at_the_easiest_and_still_escapes()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        PrefsManager.Required.SetBool(ConfigProperties.MajorAssist, true);
        game.Restart();
        Obj.FindAll<AssistOptions>(includeInactive: true).Single().BossDifficultyOverride(1);
        var v2 = Meet();
        Assert.Equal(0, v2.difficulty);
        RobotFight.Fight(game, v2, Terrace, HalfFloor, Terrace, 20f);
        Assert.True(v2.shotsFired > 0, "it never fired");
        EndsAtTheResults(v2);
    }

    [Fact]
    public void Killed_on_the_terrace_the_player_restarts_on_the_landing_and_the_robot_takes_its_short_intro()
    {
        game.Run(1f);
        var landing = Morvantic.Content.Level.ArrivalPoint + Level1_4.LandingCheckpoint + Vector3.UnitY;
        game.PlacePlayer(landing).Run(0.5f);
        var first = Meet();
        game.Player.GetHurt(1000, false);
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        Assert.True((game.Player.Transform.Position - landing).Flat().Length() < 3f, $"put back at {game.Player.Transform.Position}, not on the landing");
        Assert.False(TowerDoor.locked, "the restart left the tower door locked");
        Assert.False(first.Exists() && first.GameObject.ActiveInHierarchy, "the first robot is still about");

        // Walked from the landing, the door opens before the player and lets them out onto the terrace again.
        var threshold = TowerDoor.Transform.Parent!.Position;
        for (var i = 0; i < 300 && game.Player.Transform.Position.Z < threshold.Z + 3f; i++)
            game.AimAt(OnTerrace(0f, -14f)).KeyDown(Key.W).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.True(game.Player.Transform.Position.Z > threshold.Z + 3f, $"the tower door held the player at {game.Player.Transform.Position}: open {TowerDoor.open}, requests {TowerDoor.requests}, at {TowerDoor.Transform.LocalPosition}");

        var again = Arrive();
        Assert.False(again.longIntro, "the robot played its long intro twice");
        UntilActive(again, 4f);
        Assert.False(again.introHitGround);
        Assert.True(again.bhb is { Enabled: true, HasBar: true });
    }
}
