using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>
/// When the window shows a frame: as the next frame's drawing begins, after its step, with the picture and
/// overlay of the frame it belongs to. Captures still give the frame just drawn.
/// </summary>
public sealed class FrameOrderTests : IDisposable
{
    static readonly Color[] Colours = [Color.Red, new(0, 1, 0), Color.Blue];

    readonly Result<DesktopWindow> opened;
    readonly World? world;
    readonly DesktopLoop? loop;
    readonly List<string> events = [];
    readonly List<double> times = [];
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    Camera camera = null!;

    public FrameOrderTests()
    {
        opened = DesktopWindow.Create(new WindowOptions { width = 160, height = 90, hidden = true, vSync = false });
        Windows.Opened(opened);
        world = new World(new Engine.WorldOptions { rethrow = true });
        loop = new DesktopLoop(opened.Value!, world);
        RenderSettings.Reset();
        camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        new GameObject("painter").AddComponent<Painter>().frame = this;
        var swap = loop.Renderer.swapWindow!;
        loop.Renderer.swapWindow = () =>
        {
            // What the window is about to show, read from the buffer it swaps in.
            var shot = loop.Renderer.ReadScreen();
            Note($"shown {Dominant(shot.GetPixel(120, 45))} sky, {Dominant(shot.GetPixel(20, 45))} bar");
            swap();
        };
    }

    public void Dispose()
    {
        RenderSettings.Reset();
        world?.Dispose();
        opened.Value?.Dispose();
    }

    /// <summary>Paints each frame in the next colour: the sky, and an overlay bar over the left quarter.</summary>
    sealed class Painter : Behaviour
    {
        public FrameOrderTests frame = null!;

        protected override void Update()
        {
            var colour = Colours[Time.FrameCount % 3];
            frame.camera.backgroundColor = colour;
            World.Current!.Graphics.Overlay.AddRect(new Rect(0, 0, 40, 90), colour);
            frame.Note($"step {Name(colour)}");
        }
    }

    void Note(string what)
    {
        events.Add(what);
        times.Add(clock.Elapsed.TotalMilliseconds);
    }

    static string Name(Color c) => c.r > 0.5f ? "red" : c.g > 0.5f ? "green" : "blue";

    static string Dominant(Color c) => c.r > c.g && c.r > c.b ? "red" : c.g > c.b ? "green" : "blue";

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_is_shown_after_the_next_step_with_its_own_picture_and_overlay(bool throughLowResolutionTexture)
    {
        Assert.NotNull(loop);
        if (throughLowResolutionTexture)
        {
            // The way a level draws: a small picture with glow, shown over the window.
            RenderSettings.glowIntensity = 1f;
            var low = new RenderTexture(40, 24);
            camera.targetTexture = low;
            loop.Graphics.screenImage = low;
        }
        for (var i = 0; i < 3; i++) loop.Step(1f / 60f);

        // Frame 1 paints green, 2 blue, 3 red; a frame's picture goes up during the step after it.
        Assert.Equal(["step green", "step blue", "shown green sky, green bar", "step red", "shown blue sky, blue bar"], events);
    }

    [WindowFact]
    public void A_capture_gives_the_frame_it_drew_and_shows_it_before_the_next()
    {
        Assert.NotNull(loop);
        var first = loop.Capture();
        var second = loop.Capture();
        loop.Step(1f / 60f);

        Assert.Equal("green", Dominant(first.GetPixel(120, 45)));
        Assert.Equal(("blue", "blue"), (Dominant(second.GetPixel(120, 45)), Dominant(second.GetPixel(20, 45))));
        Assert.Equal(["step green", "shown green sky, green bar", "step blue", "shown blue sky, blue bar", "step red"], events);
    }

    [WindowFact]
    public void Under_vertical_sync_a_frame_is_shown_in_its_own_turn()
    {
        Assert.NotNull(loop);
        opened.Value!.VSync = true;
        for (var i = 0; i < 2; i++) loop.Step(1f / 60f);

        Assert.Equal(["step green", "shown green sky, green bar", "step blue", "shown blue sky, blue bar"], events);
    }

    [WindowFact]
    public void A_frame_cap_waits_before_a_turn_reads_its_input_never_between_its_step_and_its_picture()
    {
        Assert.NotNull(loop);
        // The driver makes what it makes on first use before the turns are timed: a driver that runs GL calls on
        // a thread of its own does that work when the picture is read, which falls between a step and its
        // picture. Three frames keep the colours in their order.
        for (var i = 0; i < 3; i++) loop.Capture();
        events.Clear();
        times.Clear();
        opened.Value!.frameCap = 20;
        for (var i = 0; i < 4; i++) loop.Step(1f / 60f);

        // Turns 50 ms apart; each picture goes up at the start of the next turn's drawing, right after its step.
        Assert.Equal(["step green", "step blue", "shown green sky, green bar", "step red", "shown blue sky, blue bar", "step green", "shown red sky, red bar"], events);
        for (var i = 3; i < events.Count; i += 2) Assert.InRange(times[i] - times[i - 2], 45, 1000);
        for (var i = 2; i < events.Count; i += 2) Assert.InRange(times[i] - times[i - 1], 0, 40);
    }
}
