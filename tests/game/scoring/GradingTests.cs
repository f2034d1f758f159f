/*
 * Checks how a level's statistics become a grade, how the grade is written on the results screen
 * and what is stored. The constructor builds a results screen from plain labels and attaches it to
 * the stats object, together with the rank thresholds. Tests then set the statistics and call
 * SendInfo, which grades and saves, or go straight to the merging of records or to a helper. Label
 * texts, rankScore and the saved rank data are compared with the expected values.
 */
namespace Morvantic.Tests;

public sealed class GradingTests : StyleTest
{
    readonly FinalRank results;

    /// <summary>
    /// xUnit creates the class anew for each test case, so labels and thresholds are fresh every
    /// time.
    /// </summary>
    public GradingTests()
    {
        var screen = new GameObject("results");
        results = screen.AddComponent<FinalRank>();
        results.timeRank = Letter(screen, "time rank");
        results.killsRank = Letter(screen, "kills rank");
        results.styleRank = Letter(screen, "style rank");
        results.totalRank = Letter(screen, "total rank");
        results.extraInfo = Letter(screen, "bonus");
        stats.fr = results;
        // Time thresholds fall because less is better, while kills and style rise. Each list has
        // four steps, and meeting a value exactly counts: 150 s passes 300, 200 and 150, which
        // makes three.
        stats.timeRanks = [300, 200, 150, 100];
        stats.killRanks = [5, 10, 20, 30];
        stats.styleRanks = [1000, 3000, 6000, 9000];
    }

    static Label Letter(GameObject screen, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(screen.Transform, false);
        return go.AddComponent<Label>();
    }

    /// <summary>
    /// In the third row time, kills and style each pass three steps, which gives A and 3. The first
    /// two rows pass all four; without restarts that is a P stored as 12, and a single restart
    /// brings it down to S and 4.
    /// </summary>
    [Theory]
    [InlineData(100f, 30, 9000, 0, "<color=#FFFFFF>P</color>", 12)]
    [InlineData(100f, 30, 9000, 1, "<color=#FF0000>S</color>", 4)]
    [InlineData(150f, 20, 6000, 0, "<color=#FF6A00>A</color>", 3)]
    [InlineData(250f, 7, 2000, 0, "<color=#4CFF00>C</color>", 1)]
    [InlineData(400f, 0, 0, 5, "<color=#0094FF>D</color>", 0)]
    public void The_results_grade_the_level_from_its_time_kills_style_and_restarts(float seconds, int kills, int style, int restarts, string rank, int code)
    {
        (stats.seconds, stats.kills, stats.stylePoints, stats.restarts) = (seconds, kills, style, restarts);
        stats.SendInfo();
        Assert.Equal(rank, results.totalRank!.text);
        Assert.Equal(code, stats.rankScore);
        Assert.Empty(Logged(LogLevel.Warning).Concat(Logged(LogLevel.Error)));
        Assert.Equal(code, GameProgressSaver.GetRank(true)!.ranks![Difficulty.Current]);
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 5)]
    [InlineData(-3, 0)]
    public void The_rank_is_stored_at_the_chosen_difficulty_and_one_out_of_range_reads_as_the_nearest(int? chosen, int index)
    {
        // With null the preference stays unset, and the rank is expected at index 2. Out of range
        // values are held to the ends: 9 becomes 5 and -3 becomes 0.
        if (chosen is { } d) PrefsManager.Required.SetInt(ConfigProperties.Difficulty, d);
        (stats.seconds, stats.kills, stats.stylePoints) = (150f, 20, 6000);
        stats.SendInfo();
        // Six slots, one for each difficulty, with -1 where nothing has been graded. Only the
        // chosen one may change.
        var expected = Enumerable.Repeat(-1, 6).ToArray();
        expected[index] = 3;
        Assert.Equal(expected, GameProgressSaver.GetRank(true)!.ranks!);
        Assert.Equal((index, index), (EnemyDifficulty.FromPrefs(), GameProgressSaver.CurrentDifficulty));
    }

    /// <summary>
    /// On equal ranks an unassisted run clears the stored flag, but an assisted one cannot set it.
    /// A better rank wins in either direction, and -1 never replaces a grade. With no stored flags,
    /// the assisted run's own flag is kept.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3, false, 3, false)]
    [InlineData(3, false, 3, true, 3, false)]
    [InlineData(4, false, 12, false, 12, false)]
    [InlineData(12, false, 4, false, 12, false)]
    [InlineData(2, false, -1, false, 2, false)]
    [InlineData(3, null, 3, true, 3, true)]
    public void A_run_replaces_the_stored_rank_only_when_it_is_better_or_as_good_with_fewer_assists(
        int stored, bool? storedAssisted, int run, bool runAssisted, int kept, bool keptAssisted)
    {
        stats.levelNumber = 7;
        var ranks = Enumerable.Repeat(-1, 6).ToArray();
        ranks[Difficulty.Current] = stored;
        bool[]? flags = null;
        if (storedAssisted is { } assisted)
        {
            flags = new bool[6];
            flags[Difficulty.Current] = assisted;
        }
        // The record must be on disk under the same level number as the stats before RankData is
        // built, because its constructor merges the run with what is stored there.
        GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(7), new RankData { levelNumber = 7, ranks = ranks, majorAssists = flags });
        (stats.rankScore, stats.majorUsed) = (run, runAssisted);

        var merged = new RankData(stats);
        Assert.Equal((kept, keptAssisted), (merged.ranks![Difficulty.Current], merged.majorAssists![Difficulty.Current]));
        // The flags have their full length even when the stored record had none.
        Assert.Equal(6, merged.majorAssists.Length);
    }

    [Fact]
    public void Major_assists_cap_a_perfect_run_at_a_bare_S_and_cheats_grade_nothing()
    {
        (stats.seconds, stats.kills, stats.stylePoints, stats.majorUsed) = (100f, 30, 9000, true);
        stats.SendInfo();
        Assert.Equal(("S", 4), (results.totalRank!.text, stats.rankScore));

        // The score is set to 12 and the assist flag cleared, so the -1 below can only come from
        // the cheats.
        stats.rankScore = 12;
        stats.majorUsed = false;
        new GameObject("assists").AddComponent<AssistController>().cheatsEnabled = true;
        // Called directly, because SendInfo has already graded once and would not do so again.
        stats.GetFinalRank();
        Assert.Equal(("<color=#FFFFFF>-</color>", -1), (results.totalRank.text, stats.rankScore));
    }

    [Fact]
    public void The_results_are_graded_once_and_a_clean_run_lists_both_bonuses_with_their_amounts()
    {
        stats.SendInfo();
        var graded = stats.rankScore;
        // 99 kills pass the top threshold of 30, so a second grading would have something to
        // change.
        stats.kills = 99;
        stats.SendInfo();
        Assert.Equal(graded, stats.rankScore);
        Assert.Equal("+ NO RESTARTS\n  (+500<color=orange>P</color>)\n+ <color=orange>NO DAMAGE\n  (</color>+5,000<color=orange>P)</color>\n", results.extraInfo!.text);
    }

    /// <summary>
    /// Only the last three digits are split off, with their zeros kept: 1005 gives 1,005, and
    /// 1234567 gives 1234,567 with no second separator.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1005, "1,005")]
    [InlineData(1050, "1,050")]
    [InlineData(1234567, "1234,567")]
    public void Money_is_written_with_one_thousands_separator(int money, string text) =>
        Assert.Equal(text, StatsManager.DivideMoney(money));

    [Fact]
    public void A_secret_counts_as_found_only_when_the_player_took_it()
    {
        stats.secretObjects = [new GameObject("taken"), new GameObject("swapped by a checkpoint"), new GameObject("left")];
        stats.SecretFound(0);
        // The object is destroyed without SecretFound being called, so a missing object alone must
        // not count as a find.
        Obj.Destroy(stats.secretObjects[1]!);
        // Lets the destroy take effect before the results are sent.
        world.Frame(0.01f);
        stats.SendInfo();
        Assert.Equal([true, false, false], GameProgressSaver.GetRank(true)!.secretsFound!);
    }
}
