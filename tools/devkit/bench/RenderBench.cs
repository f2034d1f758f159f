using System.Diagnostics;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// The renderer in the demo room (300 boxes, 8 coloured lights, fog, glow) at 1280×720: frames a second and
/// draw calls, then the same with a crowd in it (40 moving figures, 150 sparks, 10 trails), at full
/// resolution and through a 426×240 target; and the collector's cost and allocation without a window. The
/// window figures need a display; run under a virtual one on a server. The fight of the first level is
/// drawn by the fight bench.
/// </summary>
sealed class RenderBench : IBench
{
    const int Warmup = 20;
    const int Frames = 150;

    public string Prefix => "render";

    public IEnumerable<(string name, double value)> Run()
    {
        var (collectUs, bytes) = MeasureHeadless();
        yield return ("render.collect_us", collectUs);
        yield return ("render.frame_bytes", bytes);
        var opened = DesktopWindow.Create(new WindowOptions { width = 1280, height = 720, vSync = false, title = "Morvantic bench" });
        if (!opened.Succeeded)
        {
            Console.Error.WriteLine(opened.Error);
            yield break;
        }
        using var window = opened.Value!;
        foreach (var figure in MeasureWindow(window)) yield return figure;
    }

    static IEnumerable<(string, double)> MeasureWindow(DesktopWindow window)
    {
        using var world = new World();
        var loop = new DesktopLoop(window, world);
        var camera = DemoRoom.Build();
        yield return ("render.fps", FramesPerSecond(loop));
        yield return ("render.scene_calls", loop.Graphics.DrawCalls);
        yield return ("render.device_calls", loop.Renderer.DrawCalls);
        yield return ("render.visible_objects", loop.Graphics.VisibleObjects);

        DemoFight.Add();
        yield return ("render.crowd_fps", FramesPerSecond(loop));
        yield return ("render.crowd_scene_calls", loop.Graphics.DrawCalls);
        yield return ("render.crowd_visible_objects", loop.Graphics.VisibleObjects);

        var low = new RenderTexture(426, 240);
        camera.targetTexture = low;
        loop.Graphics.screenImage = low;
        yield return ("render.crowd_fps_426x240", FramesPerSecond(loop));
    }

    static double FramesPerSecond(DesktopLoop loop)
    {
        for (var i = 0; i < Warmup; i++) loop.Step();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) loop.Step();
        return Frames / watch.Elapsed.TotalSeconds;
    }

    /// <summary>Gathering, batching and collecting the room for one camera, with a device that draws nothing.</summary>
    static (double us, double bytes) MeasureHeadless()
    {
        using var world = new World();
        world.Graphics.device = new NullDevice();
        DemoRoom.Build();
        for (var i = 0; i < Warmup; i++) world.Frame(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) world.Frame(1f / 60f);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMicroseconds / Frames, (double)bytes / Frames);
    }

    sealed class NullDevice : IGraphicsDevice
    {
        public void BeginFrame() { }
        public void Render(DrawList list) { }
        public void DrawOverlay(OverlayList overlay) { }
        public void EndFrame() { }
    }
}
