namespace Morvantic.Tests;

/// <summary>
/// What the plays of the whole game and of its layers share: the game started on a scene, a wait for what a player
/// waits for, a layer's levels played by the autopilot in order, each one's results leading on through its second
/// pit into the next, and the game started again on the same folder, which must find what the layer earned.
/// </summary>
public abstract class CampaignPlay(string firstScene) : IDisposable
{
    protected readonly Playtest game = Playtest.Start(firstScene);

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>How much of the autopilot's journal a failure shows: the way to the point where it stopped.</summary>
    protected const int JournalLines = 30;

    /// <summary>
    /// Longest the autopilot may take over one level: a level's own plays finish in a third of it, but a run of deaths
    /// in the longest levels of a layer ("Level 2-4" has taken it 12 minutes) must not end the whole campaign.
    /// </summary>
    const float LevelSeconds = 25f * 60f;

    /// <summary>The difficulty a fresh profile plays on.</summary>
    protected const int StandardDifficulty = 2;

    protected string Active => game.World.Scenes.Active.Name;

    protected void RunUntil(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(condition(), what);
    }

    /// <summary>The scene a level's pit leads to: the prelude's next level or its intermission, else the campaign's next scene.</summary>
    static string SceneAfter(int mission, int lastOfLayer) =>
        mission <= Balance.Style.Prelude.Length ? LevelSetup.PreludeSceneAfter(mission) : LevelSetup.SceneAfter(mission, lastOfLayer);

    /// <summary>
    /// Plays the built <paramref name="missions"/> of a layer whose last is <paramref name="lastOfLayer"/>, from the
    /// first's load (or, with <paramref name="load"/> off, from wherever the game is already taking the player to
    /// it): each through its results and on through its second pit, where the next is built (a level not built yet
    /// is stepped over by loading the next one that is), the last to what follows the layer. Returns the rank each
    /// stored on the standard difficulty, and records each level's figures in <see cref="Runs"/>.
    /// </summary>
    protected Dictionary<int, int> PlayLayer(IReadOnlyList<int> missions, int lastOfLayer, bool load = true)
    {
        if (load) SceneHelper.LoadScene(GetMissionName.GetSceneName(missions[0]));
        var ranks = new Dictionary<int, int>();
        for (var k = 0; k < missions.Count; k++)
        {
            var level = GetMissionName.GetSceneName(missions[k]);
            RunUntil(() => Active == level && NewMovement.Instance is not null, 30f, $"{level} loads");
            game.Run(1.5f);
            Assert.Equal(missions[k], StatsManager.Required.levelNumber);
            var next = SceneAfter(missions[k], lastOfLayer);
            Assert.All(Obj.FindAll<FinalPit>(includeInactive: true), pit => Assert.Equal(next, pit.targetLevelName));

            var before = GameProgressSaver.GetMoney();
            var log = new List<string>();
            var pilot = new Autopilot(game) { journal = log.Add };
            var failure = pilot.Drive(maxSeconds: LevelSeconds);
            Assert.True(failure is null, $"{level}: {failure}\n{string.Join("\n", log.TakeLast(JournalLines))}");
            var stats = StatsManager.Required;
            Runs.Add($"{level}: {stats.seconds:0} s, {stats.kills} kills, {stats.stylePoints} style, {stats.restarts} restarts, {pilot.Deaths} deaths");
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
        return ranks;
    }

    /// <summary>A line for each level played: its clock, kills, style, restarts and deaths, for a failure to tell.</summary>
    protected readonly List<string> Runs = [];

    /// <summary>
    /// Reads the intermission the game stands in through, a click on each page once it is typed, and walks into the
    /// light it opens, which must lead to <paramref name="leadsTo"/>.
    /// </summary>
    protected void ReadIntermission(string leadsTo)
    {
        game.Run(2f);
        var typer = Obj.FindFirst<IntermissionController>()!;
        for (var click = 0; click < 8 && typer.GameObject.ActiveInHierarchy; click++) game.Run(6f).Click(MouseButton.Left);
        var light = Obj.FindFirst<AbruptLevelChanger>(includeInactive: true)!.GameObject;
        RunUntil(() => light.ActiveInHierarchy, 5f, $"{Active} never opened its light");
        game.AimAt(light.Transform.Position with { Y = game.Player.Transform.Position.Y }).Hold(Key.W, 3f);
        RunUntil(() => Active == leadsTo, 10f, $"the light did not lead to {leadsTo}");
    }

    /// <summary>
    /// Starts the game again on the same folder: a player who has beaten the tutorial is sent to the main menu, which
    /// finds every rank, the money and the gear kept, and the last of <paramref name="ranks"/> passed.
    /// </summary>
    protected void RestartFinds(Dictionary<int, int> ranks, int money, IReadOnlyList<string> gear)
    {
        game.Restart();
        RunUntil(() => Active == SceneNames.MainMenu, 20f, "a player who has beaten the tutorial is sent to the main menu");
        game.Run(1f);
        foreach (var (mission, rank) in ranks) Assert.Equal(rank, GameProgressSaver.GetRank(mission, returnNull: true)?.ranks?[StandardDifficulty]);
        Assert.Equal(money, GameProgressSaver.GetMoney());
        Assert.All(gear, g => Assert.Equal(1, GameProgressSaver.CheckGear(g)));
        if (ranks.Count > 0) Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > ranks.Keys.Max());
    }
}
