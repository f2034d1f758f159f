using Morvantic.Content;
using Morvantic.Platform;
using Morvantic.Playtesting;

namespace Morvantic.Desktop.Tests;

/// <summary>Each pixelization's target in a real window, and light maps drawn by the real renderer.</summary>
public sealed class LightMapAndPixelTests
{
    static DesktopWindow Open() => Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });

    [WindowFact]
    public void Each_pixelization_draws_the_world_into_a_target_of_its_lines_in_the_windows_shape()
    {
        var window = Open();
        using var _ = window;
        using var game = Playtest.Start("Level 0-1");
        var loop = new DesktopLoop(window, game.World);
        var page = Obj.FindFirst<GraphicsOptions>(includeInactive: true)!;
        var pipeline = PostProcessV2_Handler.Instance!;
        (int w, int h)[] sizes = [(1280, 720), (1280, 720), (853, 480), (640, 360), (426, 240), (256, 144), (64, 36)];
        for (var option = 0; option < sizes.Length; option++)
        {
            page.Pixelization(option);
            loop.Capture();
            var shot = loop.Capture();
            Assert.Equal(sizes[option], (pipeline.mainTex!.Width, pipeline.mainTex.Height));
            Assert.Equal((1280, 720), (shot.Width, shot.Height));
            if (option == 6) AssertBlocks(shot, 20);
        }
        // The desktop renderer cannot draw the switched-off effects, so the page says so in their place.
        Assert.Equal(GraphicsDeviceType.OpenGLCore, Screen.GraphicsDevice);
        var options = OptionsManager.Required;
        options.Pause();
        options.OpenOptions();
        page.GameObject.SetActive(true);
        loop.Capture();
        Assert.False(game.Find<Transform>(GraphicsScreen.EffectsName).GameObject.ActiveSelf);
        Assert.True(game.Find<Transform>(GraphicsScreen.EffectsNoteName).GameObject.ActiveSelf);
    }

    /// <summary>Above the HUD, every screen pixel of a block shows its low-resolution pixel.</summary>
    static void AssertBlocks(Texture2D shot, int block)
    {
        for (var y = 400; y < 700; y += block)
        {
            var row = y - y % block;
            for (var x = 0; x < shot.Width; x += 7)
            {
                var column = x - x % block;
                Assert.Equal(shot.GetPixel(column, row), shot.GetPixel(column + block - 1, row + block - 1));
            }
        }
    }

    [WindowFact]
    public void A_sun_and_a_lamp_bake_their_distances_into_float_maps()
    {
        var window = Open();
        using var _ = window;
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var block = new GameObject("block");
        block.Transform.Position = new Vector3(0f, 1f, 0f);
        var look = block.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Box(new Vector3(2f, 2f, 2f)).Build("Block");
        look.sharedMaterials = [new Material("Lit", Color.White)];
        loop.Capture();

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.Transform.SetPositionAndRotation(new Vector3(0f, 20f, 0f), MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        Assert.Equal(new Bounds(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f)), ShadowCamera.CalculateGroupBounds([look]));
        // A box of 4 around the block: the sun's camera stands at its middle, and the block's top face is 1 unit nearer the sun.
        var bounds = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 4f));
        var (view, projection, map) = ShadowCamera.RenderShadowMap(sun, bounds, -1);
        var texels = loop.Renderer.ReadRed(map)!;
        Assert.Equal(-1f, texels[1024 * 2048 + 1024], 2);
        Assert.Equal(-9999f, texels[10 * 2048 + 10]);
        var top = Vector4.Transform(new Vector4(0f, 2f, 0f, 1f), view * projection);
        Assert.InRange(top.X / top.W, -0.01f, 0.01f);

        var lamp = new GameObject("lamp").AddComponent<Light>();
        (lamp.type, lamp.range) = (LightType.Point, 15f);
        lamp.Transform.Position = new Vector3(5f, 1f, 0f);
        var (_, _, cube) = ShadowCamera.RenderShadowMap(lamp, bounds, -1);
        // The face looking down −x meets the block's side 4 units away, straight ahead; off to its corner, nothing.
        var face = loop.Renderer.ReadRed(cube, 1)!;
        Assert.Equal(4f, face[1024 * 2048 + 1024], 1);
        Assert.Equal(9999f, face[5 * 2048 + 5]);
    }
}
