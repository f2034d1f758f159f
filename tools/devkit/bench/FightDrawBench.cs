using System.Diagnostics;
using System.Runtime;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>The first level's fight drawn in a hidden window at 1280×720; needs a display.</summary>
sealed class FightDrawBench : IBench
{
    const int LeastWarmUpFrames = 60;
    const int Drawn = 120;

    // The software OpenGL driver names its shading threads so.
    const string RasteriserThread = "llvmpipe";

    public string Prefix => "render";

    public IReadOnlyList<string> Prefixes => ["render.fight", "render.draw"];

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var opened = DesktopWindow.Create(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        if (!opened.Succeeded) yield break;
        using var window = opened.Value!;
        using var game = Playtest.Start(FightArena.Level);
        var loop = new DesktopLoop(window, game.World);
        var arena = new FightArena(game);
        FrameTimer.WarmUntilCompiled(LeastWarmUpFrames, () => arena.Frame(loop));
        var compiling = JitInfo.GetCompilationTime();
        var workers = RasteriserCpu();
        var watch = Stopwatch.StartNew();
        var calls = 0;
        for (var i = 0; i < Drawn; i++)
        {
            arena.Frame(loop);
            calls = Math.Max(calls, loop.Renderer.DrawCalls);
        }
        yield return ("render.fight_fps", Drawn / watch.Elapsed.TotalSeconds);
        yield return ("render.draw_calls", calls);
        // What the timed frames cost the rasteriser's threads, and what the runtime still compiled meanwhile.
        yield return ("render.fight_worker_ms", (RasteriserCpu() - workers).TotalMilliseconds / Drawn);
        yield return ("render.fight_jit_ms", (JitInfo.GetCompilationTime() - compiling).TotalMilliseconds / Drawn);
        if (FragmentsPerPixel(loop, arena) is not { } counted) yield break;
        yield return ("render.fight_fragments_per_pixel", counted.shaded);
        yield return ("render.fight_rasterised_per_pixel", counted.covered);
    }

    /// <summary>
    /// The fragments the world camera shades a frame, and those its pass covers (the depth pre-pass and what the
    /// depth test turns away before shading as well), as the driver counts them, over the pixels of the target it
    /// draws into; counted after the timed frames, since each count waits for its draw.
    /// </summary>
    static (double shaded, double covered)? FragmentsPerPixel(DesktopLoop loop, FightArena arena)
    {
        const int Counted = 10;
        var renderer = loop.Renderer;
        if (!renderer.CanCountFragments) return null;
        renderer.countFragments = true;
        double shaded = 0, covered = 0, pixels = 0;
        for (var i = 0; i < Counted; i++)
        {
            arena.Frame(loop);
            (shaded, covered, pixels) = (shaded + renderer.WorldFragments, covered + renderer.WorldRasterised, pixels + renderer.WorldPixels);
        }
        renderer.countFragments = false;
        return pixels > 0 ? (shaded / pixels, covered / pixels) : null;
    }

    /// <summary>The time the software rasteriser's threads have run in this process, from the kernel's account of each thread (none elsewhere).</summary>
    static TimeSpan RasteriserCpu()
    {
        long nanoseconds = 0;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RasteriserThread, StringComparison.Ordinal)) continue;
                nanoseconds += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }
        return TimeSpan.FromTicks(nanoseconds / 100);
    }
}
