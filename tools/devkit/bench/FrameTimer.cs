using System.Diagnostics;
using System.Runtime;

namespace Morvantic.Devkit;

/// <summary>Runs a world's frames at 60 a second after a warm-up, and reports their time and garbage.</summary>
static class FrameTimer
{
    /// <summary>
    /// The least wall-clock time a warm-up lasts: the runtime recompiles hot code in the background a while after
    /// its first calls, and a measurement that starts before that is over times the slow first versions.
    /// </summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(5);

    // A game's frames are steady once a whole second of them has gone by without a method compiled. The runtime
    // puts its optimising off while it still compiles first versions, for a tenth of a second on a machine of
    // several cores and for a whole second on one, so the quiet must also outlast that in wall-clock time.
    const int QuietFrames = 60;
    static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(2);
    // A fight that never settles still gets timed, after a minute's warm-up at most.
    static readonly TimeSpan MostWarmUp = TimeSpan.FromMinutes(1);

    /// <summary>Runs <paramref name="frame"/> at least <paramref name="frames"/> times and for at least <see cref="SettleTime"/>.</summary>
    public static void WarmUp(int frames, Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames || watch.Elapsed < SettleTime; i++) frame();
    }

    /// <summary>
    /// Runs <paramref name="frame"/> at least <paramref name="frames"/> times and until no method has been compiled
    /// for <see cref="QuietFrames"/> frames and <see cref="QuietTime"/>. A fight's rarer paths (a husk's death, its
    /// gore, its replacement) come to the runtime in turn over many seconds, which a fixed warm-up can stop short of.
    /// </summary>
    public static void WarmUntilCompiled(int frames, Action frame)
    {
        var compiled = JitInfo.GetCompiledMethodCount();
        var (quietFrames, quiet, all) = (0, Stopwatch.StartNew(), Stopwatch.StartNew());
        for (var i = 0; all.Elapsed < MostWarmUp && (i < frames || quietFrames < QuietFrames || quiet.Elapsed < QuietTime); i++)
        {
            frame();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) (quietFrames, compiled) = (0, now);
            if (quietFrames++ == 0) quiet.Restart();
        }
    }

    public static (double microseconds, double bytes) PerFrame(World world, int warmUp, int frames)
    {
        for (var i = 0; i < warmUp; i++) world.Frame(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.Frame(1f / 60f);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMicroseconds / frames, (double)bytes / frames);
    }
}
