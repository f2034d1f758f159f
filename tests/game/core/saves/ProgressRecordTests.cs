/*
 * Checks the rules by which GameProgressSaver merges new results into stored records: values are
 * clamped, progress does not go backwards, and short arrays are grown or replaced. Tests plant
 * records with WriteFile, call one of the saver's operations and read the result back through its
 * getters. Calls that take no difficulty act on the current one, and calls about the level being
 * played need a StatsManager, which Level provides.
 */
namespace Morvantic.Tests;

public sealed class ProgressRecordTests : GameTest
{
    // The current difficulty is the preference's default, 2.
    static void StoreProgress(int difficulty, int level, int[]? primes = null, int? claimedDifficulty = null) =>
        GameProgressSaver.WriteFile(GameProgressSaver.DifficultySavePath(difficulty),
            new GameProgressData { levelNum = level, difficulty = claimedDifficulty ?? difficulty, primeLevels = primes });

    /// <summary>
    /// Secrets and challenges are saved for the level whose number this component holds, so a test
    /// places it before calling them.
    /// </summary>
    static StatsManager Level(int number)
    {
        var stats = new GameObject("stats").AddComponent<StatsManager>();
        stats.levelNumber = number;
        return stats;
    }

    /// <summary>
    /// Taking 500 from 200 stops at 0 instead of -300, and adding 1 to the largest int leaves it
    /// there instead of wrapping to a negative sum.
    /// </summary>
    [Theory]
    [InlineData(200, -500, 0)]
    [InlineData(200, 50, 250)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void Money_never_goes_below_zero_or_wraps(int stored, int added, int money)
    {
        GameProgressSaver.WriteFile(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear { money = stored });
        GameProgressSaver.AddMoney(added);
        Assert.Equal(money, GameProgressSaver.GetMoney());
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(3, 5)]
    public void Progress_is_saved_only_when_it_goes_further(int stored, int saved)
    {
        // The file for difficulty 2 is the one SaveProgress(5) compares with: a stored 7 stays,
        // while a stored 3 becomes 5.
        StoreProgress(2, stored);
        GameProgressSaver.SaveProgress(5);
        Assert.Equal(saved, GameProgressSaver.GetGameProgress(2).levelNum);
    }

    [Fact]
    public void Progress_counts_harder_difficulties_and_only_files_true_to_their_difficulty()
    {
        // With no files at all, progress is 1, not 0.
        Assert.Equal(1, GameProgressSaver.GetProgress(2));
        StoreProgress(2, 4);
        StoreProgress(4, 9);
        // This record lies in the file of difficulty 5 but claims 1, so its level 20 is ignored.
        // Level 15 is on an easier difficulty than the one asked for. That leaves 4 and 9, and the
        // larger wins.
        StoreProgress(5, 20, claimedDifficulty: 1);
        StoreProgress(1, 15);
        Assert.Equal(9, GameProgressSaver.GetProgress(2));
    }

    [Fact]
    public void A_prime_level_takes_its_best_state_over_harder_difficulties()
    {
        StoreProgress(1, 0, [0, 1, 0]);
        StoreProgress(3, 0, [0, 2]);
        StoreProgress(4, 0, [0, 5, 0]);
        // Levels count from one, so level 2 is index 1, where difficulties 1, 3 and 4 hold 1, 2
        // and 5. The answer is 2, so the out-of-range 5 does not come through.
        Assert.Equal(2, GameProgressSaver.GetPrime(1, 2));
        // Index 2 lies past the end of difficulty 3's short array, which counts as 0 and does not
        // throw.
        Assert.Equal(0, GameProgressSaver.GetPrime(1, 3));
        Assert.Equal(0, GameProgressSaver.GetPrime(6, 2));
    }

    [Fact]
    public void A_prime_state_never_goes_down_and_a_short_array_grows()
    {
        GameProgressSaver.SetPrime(1, 2);
        GameProgressSaver.SetPrime(1, 1);
        // The later, lower state leaves the 2 in place. Passing -1 reads the current difficulty.
        Assert.Equal([2, 0, 0], GameProgressSaver.GetGameProgress(-1).primeLevels!);

        StoreProgress(2, 0, [1, 1]);
        GameProgressSaver.SetPrime(3, 2);
        // There is no ninth prime level, so this call changes nothing, while the call before it
        // grew the array from two to three.
        GameProgressSaver.SetPrime(9, 2);
        Assert.Equal([1, 1, 2], GameProgressSaver.GetGameProgress(-1).primeLevels!);
    }

    [Fact]
    public void Setting_a_kind_grows_a_short_bestiary_and_keeps_the_states_stored()
    {
        GameProgressSaver.WriteFile(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear { newEnemiesFound = [2, 1] });
        GameProgressSaver.SetBestiary(EnemyType.Mannequin, 1);
        var bestiary = GameProgressSaver.GetBestiary();
        Assert.Equal(Enum.GetValues<EnemyType>().Length, bestiary.Length);
        // The three known states add up to 4, so a remainder of 0 shows that the added places are
        // all empty.
        Assert.Equal((2, 1, 1, 0), (bestiary[0], bestiary[1], bestiary[(int)EnemyType.Mannequin], bestiary.Sum() - 4));
    }

    [Fact]
    public void A_completed_secret_mission_stays_completed_when_found_again()
    {
        GameProgressSaver.SetSecretMission(4);
        GameProgressSaver.FoundSecretMission(4);
        GameProgressSaver.FoundSecretMission(5);
        // Mission 10 is outside the stored range, so the call is ignored and reads back as 0.
        // Completed is 2 and merely found is 1, and finding a mission again does not lower it.
        GameProgressSaver.SetSecretMission(10);
        Assert.Equal((2, 1, 0), (GameProgressSaver.GetSecretMission(4), GameProgressSaver.GetSecretMission(5), GameProgressSaver.GetSecretMission(10)));
    }

    [Fact]
    public void The_secret_count_is_read_once_until_a_secret_is_found()
    {
        Level(3);
        GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(3), new RankData { levelNumber = 3, secretsFound = [true, false, false] });
        GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(4), new RankData { levelNumber = 4, secretsFound = [true] });
        Assert.Equal(2, GameProgressSaver.GetTotalSecretsFound());

        // With the file gone, a fresh count would give 1. The answer stays 2 because the first
        // count is remembered.
        File.Delete(GameProgressSaver.LevelProgressPath(4));
        Assert.Equal(2, GameProgressSaver.GetTotalSecretsFound());

        // This marks the third secret of level 3 and makes the next read count again: two in level
        // 3 and none from the deleted level 4. Adding one to the old count would have given 3.
        GameProgressSaver.SecretFound(2);
        Assert.Equal(2, GameProgressSaver.GetTotalSecretsFound());
        Assert.Equal([true, false, true], GameProgressSaver.GetRankData(3).secretsFound!);
    }

    [Fact]
    public void A_challenge_is_kept_only_in_the_record_of_the_level_being_played()
    {
        Level(3);
        var other = GameProgressSaver.LevelProgressPath(3);
        // The record in level 3's file says it belongs to level 8, so the challenge is not entered
        // in it. Once the number agrees, the same call succeeds.
        GameProgressSaver.WriteFile(other, new RankData { levelNumber = 8 });
        GameProgressSaver.ChallengeComplete();
        Assert.False(GameProgressSaver.GetRankData(3).challenge);

        GameProgressSaver.WriteFile(other, new RankData { levelNumber = 3 });
        GameProgressSaver.ChallengeComplete();
        Assert.True(GameProgressSaver.GetRankData(3).challenge);
    }

    [Fact]
    public void Gear_is_addressed_by_its_exact_field_name()
    {
        // Asking about gear creates no file.
        Assert.Equal(0, GameProgressSaver.CheckGear("rev0"));
        Assert.False(File.Exists(GameProgressSaver.generalProgressPath));

        // The wrong case matches no field, and money is a field but not gear, so neither call
        // writes anything.
        GameProgressSaver.AddGear("Rev0");
        GameProgressSaver.AddGear("money");
        Assert.False(File.Exists(GameProgressSaver.generalProgressPath));

        GameProgressSaver.AddGear("naialt");
        Assert.Equal((1, 0, 0), (GameProgressSaver.CheckGear("naialt"), GameProgressSaver.CheckGear("Naialt"), GameProgressSaver.GetMoney()));
    }

    [Fact]
    public void Every_kind_of_record_reads_back_as_it_was_written()
    {
        var general = new GameProgressMoneyAndGear { money = 3, arm2 = 1, tutorialBeat = true, limboSwitches = [true, false], unlockablesFound = null };
        var rank = new RankData { ranks = [1, -1, 5], secretsAmount = 2, secretsFound = [false, true], challenge = true, levelNumber = 9 };
        var endless = new EndlessRankData { wave = 4, preciseWavesByDifficulty = [1.5f], kills = [3], style = [], time = [0.25f] };
        // One path serves for all three records, so the type returned has to come from the file's
        // content and not from its name.
        var path = Path.Combine(GameProgressSaver.savePath, "any.bepis");

        GameProgressSaver.WriteFile(path, general);
        var readGeneral = Assert.IsType<GameProgressMoneyAndGear>(GameProgressSaver.ReadFile(path));
        // A null array comes back as null and does not turn into an empty one.
        Assert.Equal((3, 1, true, null), (readGeneral.money, readGeneral.arm2, readGeneral.tutorialBeat, readGeneral.unlockablesFound));
        Assert.Equal([true, false], readGeneral.limboSwitches!);

        GameProgressSaver.WriteFile(path, rank);
        Assert.Equivalent(rank, GameProgressSaver.ReadFile(path), strict: true);
        GameProgressSaver.WriteFile(path, endless);
        Assert.Equivalent(endless, GameProgressSaver.ReadFile(path), strict: true);
    }

    [Fact]
    public void The_endless_best_is_kept_per_difficulty_and_a_short_array_is_replaced()
    {
        // Two entries are too few for six difficulties, so the array is replaced and the old 1 and
        // 2 are dropped. The run's kills land at index 2, the current difficulty.
        GameProgressSaver.WriteFile(GameProgressSaver.rovezOraviHighScorePath, new EndlessRankData { kills = [1, 2] });
        var run = new GameObject("results").AddComponent<FinalEndlessRank>();
        (run.savedWaves, run.savedKills, run.savedStyle, run.savedTime) = (3.5f, 40, 900, 61f);
        GameProgressSaver.SetBestEndless(run);
        var best = GameProgressSaver.GetBestEndless();
        Assert.Equal([0, 0, 40, 0, 0, 0], best.kills!);
        Assert.Equal((3.5f, 900, 61f), (best.preciseWavesByDifficulty![2], best.style![2], best.time![2]));
    }
}
