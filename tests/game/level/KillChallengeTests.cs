/*
 * Checks the ways a level's challenge is met: by a score of accepted kills kept in
 * KillHitterCache, and by the best pane count that Envirokills reads from the stats. Both report
 * to a ChallengeManager, whose challengeDone flag the tests read.
 */
namespace Morvantic.Tests;

public sealed class KillChallengeTests : GameTest
{
    static KillHitterCache Cache(int needed)
    {
        var cache = new GameObject("Kill challenge").AddComponent<KillHitterCache>();
        cache.neededScore = needed;
        return cache;
    }

    // The challenge is placed with the results screen; a level without one has no challenge to meet.
    static ChallengeManager Challenge() => new GameObject("Challenge").AddComponent<ChallengeManager>();

    [Fact]
    public void Accepted_kills_count_once_each_and_taking_one_back_unmeets_the_challenge()
    {
        var cache = Cache(needed: 2);
        var challenge = Challenge();

        cache.OneDone(7);
        // The same id again adds nothing, so the score is 1 of 2 and the challenge stays open
        // until id 8 comes.
        cache.OneDone(7);
        Assert.False(challenge.challengeDone);
        cache.OneDone(8);
        Assert.True(challenge.challengeDone);
        // An id that was never counted takes nothing off the score.
        cache.RemoveId(99);
        Assert.Equal(2, cache.currentScore);

        cache.RemoveId(8);

        Assert.Equal(1, cache.currentScore);
        Assert.False(challenge.challengeDone);
    }

    [Theory]
    [InlineData("revolver", 1)]
    [InlineData("punch", 0)]
    public void A_marked_enemy_counts_only_when_an_accepted_attack_killed_it_and_its_mark_goes_either_way(string hitter, int counted)
    {
        var cache = Cache(needed: 5);
        var enemy = new GameObject("Marked");
        enemy.SetActive(false);
        var eid = enemy.AddComponent<EnemyIdentifier>();
        var target = enemy.AddComponent<KillHitterTarget>();
        (target.acceptedHitters, target.id) = (["revolver", "shotgun"], 3);
        enemy.SetActive(true);
        // The target sees its enemy alive for a frame before the killing attack is written into
        // it.
        world.Frame(0.02f);

        (eid.hitter, eid.dead) = (hitter, true);
        world.Frame(0.02f);
        world.Frame(0.02f);

        // The score follows the attack's name, revolver being on the list and punch not, but the
        // mark is removed after either death.
        Assert.Equal(counted, cache.currentScore);
        Assert.False(target.Exists());
    }

    /// <summary>
    /// Reaching the amount is enough: 3 of 3 meets it, 2 of 3 does not.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(3, 3, true)]
    public void The_glass_challenge_needs_the_levels_best_pane_to_reach_its_amount(int best, int amount, bool met)
    {
        var challenge = Challenge();
        new GameObject("Stats").AddComponent<StatsManager>().maxGlassKills = best;
        var watcher = new GameObject("Glass challenge").AddComponent<Envirokills>();
        watcher.killAmount = amount;

        world.Frame(0.02f);
        world.Frame(0.02f);

        Assert.Equal(met, challenge.challengeDone);
    }
}
