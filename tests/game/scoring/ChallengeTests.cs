/*
 * Runs the challenge logic in a playable level: condition components are placed in it, the
 * statistics are set by hand, and the outcome is read from ChallengeManager. A short run after
 * each change lets the components react. RevealResults then ends the level and returns the
 * challenge panel, whose state, colour and sound show how the outcome is presented, while
 * ReadChallengeFlag tells what was saved.
 */
namespace Morvantic.Tests;

/// <summary>The level's challenge, met and failed by its condition components and shown on the real results screen.</summary>
public sealed class ChallengeTests : IDisposable
{
    static readonly Color Gold = new(1f, 0.696f, 0f, 1f);

    /// <summary>
    /// Field initialisers run in the order they are written, so the game has to stay above the two
    /// managers, which are looked up once it is running.
    /// </summary>
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
    readonly StatsManager stats = StatsManager.Required;
    readonly ChallengeManager challenge = ChallengeManager.Required;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The object is inactive while configure runs, so the component has its settings, and any
    /// collider added there, before it first wakes. Without that it could act on default values.
    /// </summary>
    static T Place<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        configure?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// Sets the rank thresholds that the grading needs, sends the results, then clicks and waits 3
    /// s for the screen to get as far as the challenge. Statistics must be final before this call.
    /// </summary>
    Image RevealResults()
    {
        (stats.timeRanks, stats.killRanks, stats.styleRanks) = ([300, 200, 150, 100], [5, 10, 20, 30], [20000, 30000, 40000, 50000]);
        stats.SendInfo();
        game.Click(MouseButton.Left).Run(3f);
        return challenge.challengePanel!.GetComponent<Image>()!;
    }

    [Fact]
    public void The_results_light_a_met_challenge_gold_and_save_it()
    {
        Assert.False(challenge.GameObject.ActiveSelf);
        Place<KillAmountChallenge>(k => k.kills = 3);
        stats.kills = 3;
        game.Run(0.1f);

        var panel = RevealResults();

        Assert.True(challenge.completedCheck);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Gold, panel.color);
        Assert.True(ReadChallengeFlag());
    }

    /// <summary>
    /// Reads the saved progress and not the manager, so it shows what would outlast the run. A
    /// missing record throws here and does not pass for false.
    /// </summary>
    static bool ReadChallengeFlag() => GameProgressSaver.GetRankData(-1, false, out _)!.challenge;

    [Fact]
    public void Killing_one_too_many_leaves_the_challenge_unmet()
    {
        Place<KillAmountChallenge>(k => k.kills = 10);
        // The count must match and not merely be reached: 11 kills against 10 leave the challenge
        // undone.
        stats.kills = 11;
        game.Run(0.1f);

        var panel = RevealResults();

        Assert.False(challenge.challengeDone);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(ReadChallengeFlag());
    }

    [Fact]
    public void A_fail_trigger_makes_the_challenge_done_until_the_player_walks_into_it()
    {
        var trigger = Place<ChallengeTrigger>(t =>
        {
            t.type = ChallengeType.Fail;
            var box = t.GameObject.AddComponent<BoxCollider>();
            (box.isTrigger, box.Size) = (true, new Vector3(4f, 4f, 4f));
        });
        game.Run(0.1f);
        // A fail trigger works in reverse: the challenge counts as done as soon as the trigger is
        // in place, and entering it takes that away.
        Assert.True(challenge.challengeDone);
        Assert.False(challenge.challengeFailed);

        game.PlacePlayer(trigger.Transform.Position).Run(0.2f);
        Assert.True(challenge.challengeFailed);

        // Reporting success after a failure must change nothing, neither the completed check nor
        // the save.
        challenge.ChallengeDone();
        Assert.False(challenge.completedCheck);
        Assert.False(ReadChallengeFlag());
    }

    [Fact]
    public void A_dead_player_entering_a_trigger_counts_only_when_it_asks_for_that()
    {
        // The player has to be dead before the triggers are placed, since that is the state they
        // must look at.
        game.Player.GetHurt(1000, false);
        game.Run(0.1f);
        Place<ChallengeTrigger>(t => t.type = ChallengeType.Fail);
        game.Run(0.1f);
        Assert.False(challenge.challengeFailed);

        // Neither trigger here has a collider, so being activated by Place is enough to set it
        // off. The two differ only in evenIfPlayerDead.
        Place<ChallengeTrigger>(t => (t.type, t.evenIfPlayerDead) = (ChallengeType.Fail, true));
        game.Run(0.1f);

        Assert.True(challenge.challengeFailed);
    }

    [Fact]
    public void A_goal_reached_in_time_keeps_the_time_challenge_met_after_the_clock_passes()
    {
        var timed = Place<TimeChallenge>(t => t.time = 300f);
        stats.seconds = 290f;
        game.Run(0.1f);
        // Reaching the goal at 290 s, under the limit of 300, settles the result. Without it the
        // clock's later 310 s would be over the limit.
        timed.ReachedGoal();
        stats.seconds = 310f;
        game.Run(0.1f);

        Assert.True(challenge.challengeDone);
        Assert.False(challenge.challengeFailed);
    }

    [Fact]
    public void A_challenge_met_in_an_earlier_run_and_failed_now_shows_half_gold_and_muted()
    {
        // The first flag stands for the earlier success and the second for this run's failure.
        // Together they show the panel at half alpha and without sound, and this run is not marked
        // as completed.
        stats.challengeComplete = true;
        challenge.challengeFailed = true;

        var panel = RevealResults();

        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Gold with { a = 0.5f }, panel.color);
        Assert.Equal(0f, panel.GetComponent<AudioSource>()!.volume);
        Assert.False(challenge.completedCheck);
    }
}
