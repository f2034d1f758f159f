using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>The first level's fight timed without drawing, over the bare physics pile of the same process.</summary>
sealed class FightBench : IBench
{
    const int WarmUpFrames = 180;
    const int Frames = 600;

    public string Prefix => "fight";

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var (mean, p99, bytes) = TimeFight();
        yield return ("fight.frame_ratio", mean / yardstick);
        yield return ("fight.p99_ms", p99);
        yield return ("fight.bytes_per_frame", bytes);
    }

    static (double meanMs, double p99Ms, double bytes) TimeFight()
    {
        using var game = Playtest.Start(FightArena.Level);
        var arena = new FightArena(game);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, () => arena.Frame());
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            arena.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames);
    }
}
