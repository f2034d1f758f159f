using Morvantic.Platform;
using Xunit.Abstractions;

namespace Morvantic.Desktop.Tests;

/// <summary>
/// The window and renderer on a real display: run under a virtual X server with software OpenGL. Without a
/// display they check the one sentence that creation fails with instead.
/// </summary>
public class RendererTests(ITestOutputHelper output)
{
    static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
                              !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static Result<DesktopWindow> Open() => DesktopWindow.Create(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });

    [Fact]
    public void The_demo_room_draws_lit_fogged_and_under_a_sky()
    {
        var opened = Open();
        if (!HasDisplay)
        {
            Assert.False(opened.Succeeded);
            Assert.StartsWith("No display", opened.Error);
            return;
        }
        Assert.True(opened.Succeeded, opened.Error);
        using var window = opened.Value!;
        using var world = new World(new WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        DemoRoom.Build();
        loop.Capture();
        var shot = loop.Capture();
        output.WriteLine($"{Keep(shot, "room")}: {loop.Graphics.DrawCalls} scene calls, {loop.Renderer.DrawCalls} in all");

        var top = shot.GetPixel(shot.Width / 2, shot.Height - 2);
        Assert.True(top.b > top.r, $"the sky above should be blue, not {top}");
        Assert.InRange(loop.Graphics.DrawCalls, 3, 40);
        Assert.True(DistinctColours(shot) > 200, "a lit, textured room has many shades");
    }

    [Fact]
    public void A_camera_draws_into_a_low_resolution_target_that_shows_point_sampled_on_screen()
    {
        var opened = Open();
        if (!HasDisplay) return;
        using var window = opened.Value!;
        using var world = new World(new WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var camera = DemoRoom.Build(boxes: 40);
        var low = new RenderTexture(64, 36);
        camera.targetTexture = low;
        loop.Graphics.screenImage = low;
        var shot = loop.Capture();
        output.WriteLine(Keep(shot, "room-low"));

        // Each low-resolution pixel is a hard 10×10 block on screen.
        for (var by = 0; by < 36; by += 7)
        {
            for (var bx = 0; bx < 64; bx += 9)
            {
                var corner = shot.GetPixel(bx * 10, by * 10);
                Assert.Equal(corner, shot.GetPixel(bx * 10 + 9, by * 10 + 9));
            }
        }
    }

    /// <summary>Writes the picture where a developer can open it, and says where.</summary>
    static string Keep(Texture2D shot, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), "morvantic-render", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, shot.EncodePng());
        return path;
    }

    [Fact]
    public void After_a_resize_the_picture_fills_the_new_size()
    {
        var opened = Open();
        if (!HasDisplay) return;
        using var window = opened.Value!;
        using var world = new World(new WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        DemoRoom.Build(boxes: 20);
        loop.Capture();

        window.Size = (800, 450);
        var shot = loop.Capture();

        Assert.Equal((800, 450), (shot.Width, shot.Height));
        Assert.Equal((800, 450), (Screen.Width, Screen.Height));
        var corner = shot.GetPixel(799, 449);
        Assert.True(corner.b > corner.r, $"the sky reaches the new top right corner, not {corner}");
    }

    static int DistinctColours(Texture2D t)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < t.Pixels.Length; i += 4) seen.Add(t.Pixels[i] | t.Pixels[i + 1] << 8 | t.Pixels[i + 2] << 16);
        return seen.Count;
    }
}
