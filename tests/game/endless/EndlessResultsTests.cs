/*
 * Plays endless runs to the player's death in a scripted game and checks the results shown, the
 * points paid and the best kept in the save. The run tests go through StartRun, then Kill and Die,
 * in that order, because Die expects a run to end and Kill needs a filled wave. Grid and Results
 * look the live objects up on each use, so they still work after a restart has replaced the scene.
 * The theories further down skip the played run and call the comparison and text methods directly
 * with numbers.
 */
namespace Morvantic.Tests;

/// <summary>The end of a run: the results, the best kept for each difficulty, and the points paid.</summary>
public sealed class EndlessResultsTests : IDisposable
{
    const int Size = EndlessGrid.ArenaSize;
    readonly Playtest game = Playtest.Start(Endless.SceneName);

    public void Dispose() => game.Dispose();

    static EndlessGrid Grid => EndlessGrid.Instance!;

    static FinalEndlessRank Results => Obj.FindFirst<FinalEndlessRank>(includeInactive: true)!;

    /// <summary>Starts a run on a flat deck with room for a dozen enemies, and waits for its first wave.</summary>
    void StartRun()
    {
        game.Run(0.5f);
        // Rows 0 to 2 take melee spots 'n', row 13 onwards ranged spots 'p', and the rows between
        // stay '0', which leaves the middle, where the player lands, free of both.
        var objects = string.Join('\n', Enumerable.Range(0, Size).Select(r => new string(r < 3 ? 'n' : r > 12 ? 'p' : '0', Size)));
        Grid.patterns = [new ArenaPattern("Flat", ArenaPattern.FlatLayer, objects)];
        game.PlacePlayer(Grid.Transform.Position + Grid.Middle + Vector3.UnitY * (EndlessTemplates.ColumnHeight + 4f));
        // The wave number alone is not enough: enemyAmount holds FillingAmount until the wave's
        // enemies are counted, and the tests divide by that amount.
        Assert.True(game.RunUntil(() => Grid.currentWave == 1 && Grid.enemyAmount != EndlessGrid.FillingAmount, 10f), "the first wave never filled");
    }

    void Kill(int count)
    {
        // The count is a ceiling, since Take stops early on a shorter list. The short run that
        // follows gives the grid frames in which to count the deaths.
        foreach (var enemy in Grid.GetSpawnedEnemies().Take(count)) EndlessGrid.GetEnemyIdentifier(enemy)!.InstaKill();
        game.Run(0.2f);
    }

    void Die()
    {
        game.Player.ResetHardDamage();
        game.Player.GetHurt(1000, false);
        game.Run(0.1f);
        Assert.True(Results.gameOver, "the player's death did not end the run");
    }

    [Fact]
    public void A_death_slows_time_to_a_stop_counts_the_run_up_keeps_it_as_the_best_and_pays_its_points()
    {
        StartRun();
        var amount = Grid.enemyAmount;
        Kill(amount / 2);
        // Read after the kills and before the death, so the later difference holds just what the
        // end of the run pays.
        var money = GameProgressSaver.GetMoney();
        Die();
        var results = Results;
        // The share is kills over the wave's size, added to the wave number. The halving is in
        // whole numbers: of 7 enemies 3 die, so the result is 1 + 3/7, about 1.4286.
        var waves = 1f + (amount / 2) / (float)amount;
        Assert.Equal(waves, results.savedWaves, 4);
        Assert.Equal(amount / 2, results.savedKills);

        game.Run(2f);
        // Two seconds on, time must be slowed but still moving; the full stop is checked once the
        // count is complete.
        Assert.InRange(Time.TimeScale, 0.01f, 0.9f);
        Assert.True(game.RunUntil(() => results.complete, 20f), "the results never finished counting");
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(results.newBest);
        Assert.Equal(FinalEndlessRank.WavesText(waves), results.waveText!.text);
        Assert.Equal(results.waveText.text, results.bestWaveText!.text);
        // Whole waves pay 100 each and the started share pays nothing, so a run of 1.4 waves gives
        // 100 plus its style.
        Assert.Equal(100 + results.savedStyle, results.totalPoints);
        Assert.Equal(money + results.totalPoints, GameProgressSaver.GetMoney());
        var stored = GameProgressSaver.GetBestEndless();
        Assert.Equal(waves, stored.preciseWavesByDifficulty![Difficulty.Current], 4);
        Assert.Equal(amount / 2, stored.kills![Difficulty.Current]);

        // The boards, then the arena again, where the landing's board shows the best whole wave.
        game.Click(MouseButton.Left).Run(0.2f);
        Assert.True(results.highScoreElement!.ActiveSelf, "the boards did not open");
        Assert.False(results.friendPlaceholder!.ActiveSelf, "the empty board never finished loading");
        game.Click(MouseButton.Left).Run(1f);
        Assert.False(Results.gameOver);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1", Obj.FindFirst<EndlessHighScore>()!.text!.text);

        // Kept for good: a new start of the game finds it.
        game.Restart().Run(0.5f);
        Assert.Equal(waves, GameProgressSaver.GetBestEndless().preciseWavesByDifficulty![Difficulty.Current], 4);
        Assert.Equal("1", Obj.FindFirst<EndlessHighScore>()!.text!.text);
    }

    [Fact]
    public void A_skipped_count_still_pays_every_wave_and_a_worse_run_leaves_the_best_of_its_difficulty_alone()
    {
        StartRun();
        // Clearing the wave brings on the second. Dying there without a kill gives 2 + 0, an exact
        // best of 2.
        Kill(Grid.enemyAmount);
        Assert.True(game.RunUntil(() => Grid.currentWave == 2 && Grid.enemyAmount != EndlessGrid.FillingAmount, 10f));
        Die();
        var results = Results;
        // The click must wait for time to stand still, as it is the press after that point which
        // skips the count.
        Assert.True(game.RunUntil(() => Time.TimeScale == 0f, 8f));
        // A press once time stands skips the counting: every value at once, the waves' points included.
        game.Click(MouseButton.Left);
        Assert.True(game.RunUntil(() => results.complete, 3f), "the skipped results never finished");
        Assert.True(results.skipping);
        Assert.Equal(200 + results.savedStyle, results.totalPoints);
        Assert.Equal(FinalEndlessRank.PointsText(results.totalPoints), results.pointsText!.text);
        // Taken while the first difficulty is still the current one, before the stored setting
        // changes below.
        var best = GameProgressSaver.GetBestEndless().preciseWavesByDifficulty![Difficulty.Current];
        Assert.Equal(2f, best, 4);

        // A stored difficulty out of range reads as the hardest; a run with no kills there beats its empty best,
        // and a worse one on the first difficulty leaves that one's best alone.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 9);
        game.Restart();
        StartRun();
        Die();
        Assert.True(Results.newBest);
        // No kills in wave 1 gives 1 + 0 = 1, which is enough to beat an empty slot.
        Assert.Equal(1f, GameProgressSaver.GetBestEndless().preciseWavesByDifficulty![Difficulty.Highest], 4);
        Assert.Equal(best, GameProgressSaver.GetBestEndless().preciseWavesByDifficulty![2], 4);
    }

    /// <summary>
    /// Each later field counts only on a tie in those before it: 5.2 waves lose despite 99 kills,
    /// while 5.25 waves with 11 kills win with no style or time. A full tie does not beat the best.
    /// </summary>
    public static TheoryData<float, int, int, float, bool> Comparisons => new()
    {
        // waves, kills, style, time against a best of 5.25 waves, 10 kills, 300 style, 90 seconds.
        { 5.3f, 0, 0, 0f, true },
        { 5.2f, 99, 9999, 999f, false },
        { 5.25f, 11, 0, 0f, true },
        { 5.25f, 10, 301, 0f, true },
        { 5.25f, 10, 300, 91f, true },
        { 5.25f, 10, 300, 90f, false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void A_run_beats_the_best_by_waves_then_kills_then_style_then_a_longer_time(float waves, int kills, int style, float seconds, bool beats)
    {
        var best = new EndlessRankData();
        (best.preciseWavesByDifficulty![2], best.kills![2], best.style![2], best.time![2]) = (5.25f, 10, 300, 90f);
        var run = new GameObject("Results").AddComponent<FinalEndlessRank>();
        (run.savedWaves, run.savedKills, run.savedStyle, run.savedTime) = (waves, kills, style, seconds);
        Assert.Equal(beats, run.Beats(best, 2));
    }

    /// <summary>
    /// The share is cut, not rounded: 12.999 shows 99%, never a 100% beside the 12.
    /// </summary>
    [Theory]
    [InlineData(12.999f, "12\n<color=#616161><size=20>99%</size></color>")]
    [InlineData(5.25f, "5\n<color=#616161><size=20>25%</size></color>")]
    public void Waves_show_whole_with_the_share_of_the_last_in_hundredths(float waves, string shown) => Assert.Equal(shown, FinalEndlessRank.WavesText(waves));

    /// <summary>
    /// 4005 and 4050 show that the group after the comma keeps its zeros, both leading and
    /// trailing.
    /// </summary>
    [Theory]
    [InlineData(999, "+999<color=orange>P</color>")]
    [InlineData(12345, "+12,345<color=orange>P</color>")]
    [InlineData(4005, "+4,005<color=orange>P</color>")]
    [InlineData(4050, "+4,050<color=orange>P</color>")]
    public void Points_show_with_a_comma_for_the_thousands(int points, string shown) => Assert.Equal(shown, FinalEndlessRank.PointsText(points));
}
