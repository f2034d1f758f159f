namespace Morvantic.Tests;

/// <summary>
/// The second layer as a player who has finished the first meets it: each of "Level 2-1" to "Level 2-4" that is
/// built, played by the autopilot in order, each level's results leading on through its second pit into the next
/// (a level not built yet is stepped over by loading the next one that is), the last to what follows the layer;
/// then the game started again on the same folder, which must find the layer's ranks, its pay and its gear.
/// </summary>
[LongPlay]
public sealed class WholeSecondLayerTests : IDisposable
{
    readonly Playtest game = Playtest.Start(SceneNames.MainMenu);

    public void Dispose() => game.Dispose();

    const int JournalLines = 30;

    /// <summary>The difficulty a fresh profile plays on.</summary>
    const int StandardDifficulty = 2;

    string Active => game.World.Scenes.Active.Name;

    void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(condition(), what);
    }

    /// <summary>A profile that has seen the intro, beaten the tutorial and every level of the first layer, and holds its gear.</summary>
    static void FinishTheFirstLayer()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Layer2.FirstMission);
        foreach (var gear in Layer1.StartingGear(Layer1.LastMission)) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_finished_the_first_layer_plays_the_second_through_its_pits_and_finds_its_ranks_pay_and_gear_kept_after_a_restart()
    {
        game.Run(1f);
        FinishTheFirstLayer();
        var missions = Layer2.Missions.Where(m => SceneManager.Exists(GetMissionName.GetSceneName(m))).ToList();
        Assert.Contains(Level2_4.Mission, missions);

        SceneHelper.LoadScene(GetMissionName.GetSceneName(missions[0]));
        var ranks = new Dictionary<int, int>();
        for (var k = 0; k < missions.Count; k++)
        {
            var level = GetMissionName.GetSceneName(missions[k]);
            RunUntil(() => Active == level && NewMovement.Instance is not null, 30f, $"{level} loads");
            game.Run(1.5f);
            Assert.Equal(missions[k], StatsManager.Required.levelNumber);
            var next = LevelSetup.SceneAfter(missions[k], Layer2.LastMission);
            Assert.All(Obj.FindAll<FinalPit>(includeInactive: true), pit => Assert.Equal(next, pit.targetLevelName));

            var before = GameProgressSaver.GetMoney();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 15f * 60f);
            Assert.True(failure is null, $"{level}: {failure}\n{string.Join("\n", log.TakeLast(JournalLines))}");
            // The results count up row by row and pay at the end; the player has fallen on to the second pit.
            RunUntil(() => GameProgressSaver.GetMoney() > before, 30f, $"{level} pays");
            var results = Obj.FindAll<FinalRank>().Single();
            RunUntil(() => results.complete && results.reachedSecondPit, 30f, $"{level}'s results never let the player go on");
            ranks[missions[k]] = GameProgressSaver.GetRank(missions[k], returnNull: true)!.ranks![StandardDifficulty];
            Assert.True(ranks[missions[k]] >= 0, $"{level} stored no rank");
            if (next == SceneNames.MainMenu || SceneManager.Exists(next))
            {
                // A click on the finished results goes on to the next level, or after the last to what follows the layer.
                game.Click(MouseButton.Left);
                RunUntil(() => Active == next, 30f, $"{level}'s results did not lead on to {next}");
            }
            else if (k + 1 < missions.Count) SceneHelper.LoadScene(GetMissionName.GetSceneName(missions[k + 1]));
        }
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > missions[^1], "the last level played was not recorded as passed");
        var money = GameProgressSaver.GetMoney();
        Assert.True(money > 0);
        string[] gear = [.. Layer2.StartingGear(Layer2.LastMission)];
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));

        game.Restart();
        RunUntil(() => Active == SceneNames.MainMenu, 20f, "a player who has beaten the tutorial is sent to the main menu");
        game.Run(1f);
        foreach (var (mission, rank) in ranks) Assert.Equal(rank, GameProgressSaver.GetRank(mission, returnNull: true)?.ranks?[StandardDifficulty]);
        Assert.Equal(money, GameProgressSaver.GetMoney());
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > missions[^1]);
    }
}
