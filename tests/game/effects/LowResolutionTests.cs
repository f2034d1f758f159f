/*
 * Checks the handler's render target and weapon camera on hand-built cameras, without a level. The
 * first test sets the screen size and downscale before SetupRTs, then compares the texture with
 * the size given to the composite material. The second lets one frame run, in which the handler
 * finds the weapon camera under the main one.
 */
namespace Morvantic.Tests;

public sealed class LowResolutionTests : GameTest
{
    /// <summary>
    /// The short side gets the chosen lines and the other follows the screen's shape: 854 by 480 at
    /// 720 lines gives 854 * 720 / 480 = 1281.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 4, 426, 240)]
    [InlineData(1080, 1920, 4, 240, 426)]
    [InlineData(1920, 1080, 6, 64, 36)]
    [InlineData(1280, 720, 0, 1280, 720)]
    [InlineData(1280, 720, 9, 1280, 720)]
    [InlineData(854, 480, 1, 1281, 720)]
    public void The_world_renders_at_the_chosen_lines_of_the_short_side_in_the_screens_shape(int w, int h, int option, int texWidth, int texHeight)
    {
        Screen.Resize(w, h);
        var composite = new Material();
        var handler = new GameObject("post").AddComponent<PostProcessV2_Handler>();
        handler.postProcessV2_VSRM = composite;
        handler.mainCam = new GameObject("main").AddComponent<Camera>();
        handler.downscaleResolution = PostProcessV2_Handler.PixelizationToDownscale(option);
        handler.SetupRTs();
        Assert.Equal((texWidth, texHeight), (handler.mainTex!.Width, handler.mainTex.Height));
        Assert.Same(handler.mainTex, handler.mainCam.targetTexture);
        Assert.Equal(new Vector4(texWidth, texHeight, 0f, 0f), composite.GetVector(PostProcessV2_Handler.VirtualResID));

        var built = handler.mainTex;
        // Assigning the same value and setting up again must keep the texture already built.
        handler.downscaleResolution = handler.downscaleResolution;
        handler.SetupRTs();
        Assert.Same(built, handler.mainTex);
        Screen.Resize(1280, 720);
    }

    [Fact]
    public void The_weapon_camera_sees_only_the_weapon_layer_at_its_own_field_of_view()
    {
        var main = new GameObject("main").AddComponent<Camera>();
        var hud = new GameObject("HUD Camera").AddComponent<Camera>();
        hud.Transform.SetParent(main.Transform, false);
        main.fieldOfView = 105f;
        var handler = new GameObject("post").AddComponent<PostProcessV2_Handler>();
        handler.mainCam = main;
        world.Frame(0.01f);
        Assert.Same(hud, handler.hudCam);
        // The main camera's 105 degrees must not carry over to the weapon camera, which stays at
        // 90.
        Assert.Equal((0, 1 << 13, 90f, false), (main.cullingMask & (1 << 13), hud.cullingMask, hud.fieldOfView, hud.Enabled));
    }
}
