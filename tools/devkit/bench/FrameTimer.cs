using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>Runs a world's frames at 60 a second after a warm-up, and reports their time and garbage.</summary>
static class FrameTimer
{
    /// <summary>
    /// The least wall-clock time a warm-up lasts: the runtime recompiles hot code in the background a while after
    /// its first calls, and a measurement that starts before that is over times the slow first versions.
    /// </summary>
    public static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(5);

    /// <summary>Runs <paramref name="frame"/> at least <paramref name="frames"/> times and for at least <see cref="SettleTime"/>.</summary>
    public static void WarmUp(int frames, Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames || watch.Elapsed < SettleTime; i++) frame();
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
