/*
 * Checks unlock conditions against progress records that the tests write through
 * GameProgressSaver. A condition looks at the records each time conditionMet is read, so one
 * instance can go from unmet to met as they change. The last test covers the list helpers
 * DescribeAll and AllMet, with Counting showing whether a condition was asked.
 */
namespace Morvantic.Tests;

public sealed class UnlockConditionTests : GameTest
{
    static void StoreRanks(int level, int[] ranks, bool challenge = false) =>
        GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(level), new RankData { levelNumber = level, ranks = ranks, challenge = challenge });

    /// <summary>
    /// A rank of -1 does not count as finishing, so a level with this record is reached but not
    /// completed.
    /// </summary>
    static readonly int[] NeverFinished = [-1, -1, -1, -1, -1, -1];

    [Fact]
    public void A_prime_level_found_at_one_difficulty_is_completed()
    {
        // Index 666 is the level described as P-1. It is answered from the first entry of
        // primeLevels, and one difficulty's save is enough.
        var prime = new UnlockCondition.HasCompletedLevel { levelIndex = 666 };
        Assert.False(prime.conditionMet);
        GameProgressSaver.WriteFile(GameProgressSaver.DifficultySavePath(3), new GameProgressData { difficulty = 3, primeLevels = [1, 0, 0] });
        Assert.True(prime.conditionMet);
        Assert.Equal("COMPLETE P-1", prime.description);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void A_level_is_reached_by_its_record_and_completed_by_a_rank(bool recorded, bool ranked, bool reached, bool completed)
    {
        // A single rank other than -1, here the 4 in the fourth place, completes the level.
        if (recorded) StoreRanks(6, ranked ? [-1, -1, -1, 4, -1, -1] : NeverFinished);
        Assert.Equal(reached, new UnlockCondition.HasReachedLevel { levelIndex = 6 }.conditionMet);
        Assert.Equal(completed, new UnlockCondition.HasCompletedLevel { levelIndex = 6 }.conditionMet);
    }

    [Fact]
    public void A_challenge_counts_only_once_its_record_says_so()
    {
        var condition = new UnlockCondition.HasCompletedLevelChallenge { levelIndex = 2 };
        StoreRanks(2, NeverFinished);
        Assert.False(condition.conditionMet);
        StoreRanks(2, NeverFinished, challenge: true);
        Assert.True(condition.conditionMet);
        Assert.Equal("COMPLETE CHALLENGE FOR 0-2", condition.description);
    }

    [Fact]
    public void A_secret_level_found_but_not_completed_is_not_met()
    {
        var condition = new UnlockCondition.HasCompletedSecretLevel { secretLevelIndex = 2 };
        GameProgressSaver.FoundSecretMission(2);
        Assert.False(condition.conditionMet);
        GameProgressSaver.SetSecretMission(2);
        Assert.True(condition.conditionMet);
    }

    [Fact]
    public void Lists_join_their_descriptions_and_stop_asking_at_the_first_unmet()
    {
        UnlockCondition[] conditions = [new UnlockCondition.HasReachedLevel { levelIndex = 6 }, new UnlockCondition.HasCompletedSecretLevel { secretLevelIndex = 2 }];
        // Level index 6 reads as 1-1, while index 2 in the challenge test reads as 0-2.
        Assert.Equal("REACH 1-1, COMPLETE 2-S", conditions.DescribeAll());
        Assert.Equal("ENCOUNTER AN UNKNOWN FOE", new UnlockCondition[] { new UnlockCondition.HasSeenEnemy() }.DescribeAll());
        Assert.Equal("", Array.Empty<UnlockCondition>().DescribeAll());
        Assert.True(Array.Empty<UnlockCondition>().AllMet());
        var asked = new Counting();
        // The first condition is unmet because nothing was stored, so the list must end there and
        // leave the count at 0.
        Assert.False(new UnlockCondition[] { new UnlockCondition.HasReachedLevel(), asked }.AllMet());
        Assert.Equal(0, asked.asked);
    }

    sealed class Counting : UnlockCondition
    {
        public int asked;

        /// <summary>
        /// Met from the first read on, so a false from AllMet can't come from this condition.
        /// </summary>
        public override bool conditionMet => ++asked > 0;

        public override string description => "";
    }
}
