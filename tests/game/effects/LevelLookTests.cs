/*
 * Follows the low-resolution target from the pixelization preference through the handler to the
 * player's camera and the screen image, then turns the screen upright. Dispose puts the screen
 * back to 1280 by 720, because its size is static and would carry over into other tests.
 */
namespace Morvantic.Tests;

/// <summary>The low-resolution pipeline as a level places it, without a window: the hooks run all the same.</summary>
public sealed class LevelLookTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose()
    {
        game.Dispose();
        Screen.Resize(1280, 720);
    }

    [Fact]
    public void A_level_draws_its_world_into_the_pipelines_target_and_rebuilds_it_when_the_screen_turns()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Pixelization, 4);
        var pipeline = PostProcessV2_Handler.Instance!;
        pipeline.ApplyDownscaleFromPrefs();
        game.Run(0.1f);
        var main = CameraController.Instance!.cam!;
        // Option 4 gives 240 lines, so 720 shrinks by 3 and 1280 / 3 = 426.67 is cut to 426.
        Assert.Equal((426, 240), (pipeline.mainTex!.Width, pipeline.mainTex.Height));
        Assert.Same(pipeline.mainTex, main.targetTexture);
        Assert.Same(pipeline.mainTex, Graphics.Current!.screenImage);
        Assert.Equal((0, false), (main.cullingMask & (1 << Layers.FirstPerson), pipeline.hudCam!.Enabled));

        Screen.Resize(720, 1280);
        game.Run(0.05f);
        Assert.Equal((240, 426), (pipeline.mainTex!.Width, pipeline.mainTex.Height));
        Assert.Same(pipeline.mainTex, Graphics.Current.screenImage);
        Assert.Equal(new Vector4(240f, 426f, 0f, 0f), pipeline.postProcessV2_VSRM!.GetVector(PostProcessV2_Handler.VirtualResID));
    }
}
