using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The first level's fight timed without drawing, at forty husks and at twice as many, over the bare physics
/// pile of the same process.
/// </summary>
sealed class FightBench : IBench
{
    const int WarmUpFrames = 180;
    // Half a minute of play: long enough for the young generation to fill several times, so that the fight's
    // collections fall among the timed frames.
    const int Frames = 1800;
    const int LargeCrowd = 2 * FightArena.Husks;

    public string Prefix => "fight";

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var fight = TimeFight(FightArena.Husks);
        var large = TimeFight(LargeCrowd);
        yield return ("fight.frame_ratio", fight.meanMs / yardstick);
        yield return ("fight.frame_ratio_80", large.meanMs / yardstick);
        yield return ("fight.p99_ms", fight.p99Ms);
        yield return ("fight.bytes_per_frame", fight.bytes);
        yield return ("fight.collections", fight.collections);
        yield return ("fight.collection_frame_ratio", fight.collectionFrameRatio);
        yield return ("fight.kills", fight.kills);
    }

    /// <summary>
    /// The timed frames of one fight. A frame during which the runtime collected is set against the median frame:
    /// the longest of them, over the median, says what a collection costs a frame.
    /// </summary>
    static Timing TimeFight(int crowd)
    {
        using var game = Playtest.Start(FightArena.Level);
        var arena = new FightArena(game, crowd);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, () => arena.Frame());
        var times = new double[Frames];
        var collected = new bool[Frames];
        var killed = arena.Deaths;
        var collections = GC.CollectionCount(0);
        if (BenchCommand.Timings) game.World.Timings = new FrameTimings();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            arena.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var now = GC.CollectionCount(0);
            (collected[i], collections) = (now != collections, now);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (game.World.Timings is { } timings)
        {
            BenchCommand.WriteTimings($"fight against {crowd}", timings);
            game.World.Timings = null;
        }

        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        var median = sorted[Frames / 2];
        var (count, worst) = (0, 0.0);
        for (var i = 0; i < Frames; i++)
            if (collected[i]) (count, worst) = (count + 1, Math.Max(worst, times[i]));
        // A fight that makes little garbage may run the whole half minute without a collection; one still comes,
        // and the frame it falls in is what a player feels, so the fight goes on until it does.
        if (count == 0) worst = FrameOfNextCollection(arena);
        // A player who has died, or a crowd that cannot reach the player, would time a quiet room instead.
        var kills = arena.Deaths - killed;
        if (kills == 0) throw new InvalidOperationException($"No husk died in the {Frames} timed frames of the fight against {crowd}.");
        return new Timing(times.Average(), sorted[(int)(Frames * 0.99)], (double)allocated / Frames, count, worst / median, kills);
    }

    /// <summary>The time of the first frame after the timed ones in which the runtime collects; 0 if none comes.</summary>
    static double FrameOfNextCollection(FightArena arena)
    {
        var collections = GC.CollectionCount(0);
        for (var i = 0; i < MostFramesToCollection; i++)
        {
            var start = Stopwatch.GetTimestamp();
            arena.Frame();
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (GC.CollectionCount(0) != collections) return time;
        }
        return 0;
    }

    const int MostFramesToCollection = 4 * Frames;

    readonly record struct Timing(double meanMs, double p99Ms, double bytes, int collections, double collectionFrameRatio, int kills);
}
