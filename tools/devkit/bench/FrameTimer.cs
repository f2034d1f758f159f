using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>Runs a world's frames at 60 a second after a warm-up, and reports their time and garbage.</summary>
static class FrameTimer
{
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
