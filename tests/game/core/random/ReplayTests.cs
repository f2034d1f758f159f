/*
 * Records a short run of a level to a temporary file, plays it back and expects either no
 * difference or a report of where the two part. The constructor makes a new recording for each
 * test case and Dispose deletes it. Tests that interfere do so through the callback given to
 * Replay.Play, at the single frame MeddleAt.
 */
namespace Morvantic.Tests;

/// <summary>A recording of random play repeats when played back, and a run that strays is caught at its first frame.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// The recording must last longer than this frame, as the difference is expected in the one
    /// after it.
    /// </summary>
    const int MeddleAt = 40;

    readonly string file = Path.Combine(Path.GetTempPath(), $"morvantic-replay-test-{Guid.NewGuid():N}.replay");

    public ReplayTests() => Replay.Record(ProvingGrounds.SceneName, seed: 11, seconds: 1.5f, file);

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// Each row pairs a kind of meddling with text that the report must contain for it.
    /// </summary>
    public static TheoryData<string, string> Meddling => new()
    {
        { "nudge", "the transform of \"Player(Clone)\"" },
        { "push", "the body of \"Player(Clone)\"" },
        { "spawn", "\"Stray crate\"" },
        { "destroy", "is gone" },
        { "draw", "the count of random draws is not as recorded" },
    };

    [Fact]
    public void Played_back_the_same_input_gives_every_frame_the_recorded_digest()
    {
        Assert.Null(Replay.Play(file));
    }

    [Fact]
    public void A_wall_clock_in_a_level_reads_in_playback_the_local_time_of_the_recording()
    {
        var device = LocalClock.source;
        var clockFile = file + ".clock";
        try
        {
            LocalClock.source = () => new DateTime(2026, 3, 10, 9, 15, 0);
            Replay.Record(Level0_2.SceneName, seed: 3, seconds: 0.5f, clockFile);
            // Playback runs with the device clock at 16:40 instead of 9:15, so a level that read
            // the device would differ from its recording.
            LocalClock.source = () => new DateTime(2026, 3, 10, 16, 40, 0);
            Assert.Null(Replay.Play(clockFile));
        }
        finally
        {
            LocalClock.source = device;
            File.Delete(clockFile);
        }
    }

    [Fact]
    public void A_log_line_from_another_thread_changes_no_frame_of_play()
    {
        var console = false;
        var difference = Replay.Play(file, (_, frame) =>
        {
            if (frame != MeddleAt) return;
            // Without a console in the level, the log line would have nothing to disturb and the
            // test would prove little.
            console = Obj.FindFirst<GameConsole.Console>() is not null;
            // Waiting makes sure the line is logged within this frame.
            Task.Run(() => Log.Info("A line from a worker thread")).Wait();
        });
        Assert.True(console, "the level places the developer console");
        Assert.Null(difference);
    }

    [Theory]
    [MemberData(nameof(Meddling))]
    public void A_run_that_strays_is_named_at_the_first_frame_and_object_that_differ(string meddling, string named)
    {
        var difference = Replay.Play(file, (game, frame) =>
        {
            if (frame != MeddleAt) return;
            var player = game.Player;
            switch (meddling)
            {
                case "nudge": player.Transform.Position += new Vector3(0f, 0f, 1e-3f); break;
                case "push": player.GetComponent<Rigidbody>()!.Velocity += new Vector3(0.01f, 0f, 0f); break;
                case "spawn": new GameObject("Stray crate").AddComponent<BoxCollider>(); break;
                case "destroy": Obj.Destroy(Obj.FindFirst<EnemyIdentifier>()!.GameObject); break;
                // An extra draw moves no object, so it shows only in the count of draws.
                case "draw": _ = Rng.Value; break;
            }
        });
        Assert.NotNull(difference);
        // A change made in the callback for frame 40 shows in the digest of frame 41. The trailing
        // space keeps 41 from matching a longer number.
        Assert.Contains($"frame {MeddleAt + 1} ", difference);
        Assert.Contains(named, difference);
    }
}
