namespace Morvantic.Tests;

/// <summary>
/// The first layer as a player who has finished the prelude meets it: "Level 1-1" to "Level 1-4" played by the
/// autopilot in order, each level's results leading on through its second pit into the next, the last to the
/// next layer's first level (the main menu before that is built); then the game started again on the same
/// folder, which must find the layer's ranks, its pay and the gear it handed out.
/// </summary>
[LongPlay]
public sealed class WholeLayerTests : IDisposable
{
    readonly Playtest game = Playtest.Start(SceneNames.MainMenu);

    public void Dispose() => game.Dispose();

    const int JournalLines = 30;

    /// <summary>The difficulty a fresh profile plays on.</summary>
    const int StandardDifficulty = 2;

    string Active => game.World.Scenes.Active.Name;

    /// <summary>Where the layer's last pit leads: the next layer's first level once it is built, else the main menu.</summary>
    static string AfterTheLayer => GetMissionName.GetSceneName(Layer1.LastMission + 1) is var next && SceneManager.Exists(next) ? next : SceneNames.MainMenu;

    void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(condition(), what);
    }

    /// <summary>A profile that has seen the intro, beaten the tutorial and every level of the prelude, and holds its weapons.</summary>
    static void FinishThePrelude()
    {
        GameProgressSaver.SetIntro(true);
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SaveProgress(Layer1.FirstMission);
        foreach (var gear in Level0_5.PreludeGear) GameProgressSaver.AddGear(gear);
    }

    [Fact]
    public void A_player_who_finished_the_prelude_plays_the_layer_through_its_pits_and_finds_its_ranks_pay_and_gear_kept_after_a_restart()
    {
        game.Run(1f);
        FinishThePrelude();
        var levels = Layer1.Missions.Select(GetMissionName.GetSceneName).ToList();
        Assert.All(levels, level => Assert.True(SceneManager.Exists(level), $"{level} is not built"));

        SceneHelper.LoadScene(levels[0]);
        var ranks = new Dictionary<int, int>();
        for (var k = 0; k < levels.Count; k++)
        {
            var level = levels[k];
            RunUntil(() => Active == level && NewMovement.Instance is not null, 30f, $"{level} loads");
            game.Run(1.5f);
            var number = StatsManager.Required.levelNumber;
            Assert.Equal(Layer1.Missions[k], number);
            var next = k + 1 < levels.Count ? levels[k + 1] : AfterTheLayer;
            Assert.All(Obj.FindAll<FinalPit>(includeInactive: true), pit => Assert.Equal(next, pit.targetLevelName));

            var before = GameProgressSaver.GetMoney();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 15f * 60f);
            Assert.True(failure is null, $"{level}: {failure}\n{string.Join("\n", log.TakeLast(JournalLines))}");
            // The results count up row by row and pay at the end; the player has fallen on to the second pit.
            RunUntil(() => GameProgressSaver.GetMoney() > before, 30f, $"{level} pays");
            var results = Obj.FindAll<FinalRank>().Single();
            RunUntil(() => results.complete && results.reachedSecondPit, 30f, $"{level}'s results never let the player go on");
            ranks[number] = GameProgressSaver.GetRank(number, returnNull: true)!.ranks![StandardDifficulty];
            Assert.True(ranks[number] >= 0, $"{level} stored no rank");
            // A click on the finished results goes on to the next level, or after the last to the main menu.
            game.Click(MouseButton.Left);
            RunUntil(() => Active == next, 30f, $"{level}'s results did not lead on to {next}");
        }
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > Layer1.LastMission, "the layer's end was not recorded as reached");
        var money = GameProgressSaver.GetMoney();
        Assert.True(money > 0);
        string[] gear = [.. Layer1.StartingGear(Layer1.LastMission)];
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));

        game.Restart();
        RunUntil(() => Active == SceneNames.MainMenu, 20f, "a player who has beaten the tutorial is sent to the main menu");
        game.Run(1f);
        foreach (var (number, rank) in ranks) Assert.Equal(rank, GameProgressSaver.GetRank(number, returnNull: true)?.ranks?[StandardDifficulty]);
        Assert.Equal(money, GameProgressSaver.GetMoney());
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));
        Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > Layer1.LastMission);
    }
}
