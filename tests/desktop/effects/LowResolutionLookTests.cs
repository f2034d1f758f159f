using Morvantic.Content;
using Morvantic.Platform;
using Morvantic.Playtesting;
using Xunit.Abstractions;

namespace Morvantic.Desktop.Tests;

/// <summary>The first level in a real window, drawn by the low-resolution pipeline that every level carries.</summary>
public sealed class LowResolutionLookTests(ITestOutputHelper output)
{
    [WindowFact]
    public void At_240_lines_the_level_shows_in_hard_three_pixel_squares_with_the_revolver_drawn_over_it()
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        using var game = Playtest.Start("Level 0-1");
        var loop = new DesktopLoop(window, game.World);
        PrefsManager.Required.SetInt(ConfigProperties.Pixelization, 4);
        var pipeline = PostProcessV2_Handler.Instance!;
        pipeline.ApplyDownscaleFromPrefs();
        // The revolver is taken from the gatehouse's plinth and drawn in during the first second.
        game.Run(0.5f);
        Obj.FindFirst<TitleScreen>()!.RevolverPickedUp();
        for (var i = 0; i < 60; i++) loop.Capture();
        var shot = loop.Capture();
        var path = Path.Combine(Path.GetTempPath(), "morvantic-render", "level-240-lines.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, shot.EncodePng());
        output.WriteLine(path);

        Assert.Equal((426, 240), (pipeline.mainTex!.Width, pipeline.mainTex.Height));
        // Above the crosshair, where no HUD is drawn, a low-resolution row covers three screen rows, and a screen
        // row changes colour no more often than the texture's 426 columns allow.
        for (var y = 420; y < 700; y += 30)
        {
            var row = y - y % 3;
            var changes = 0;
            for (var x = 0; x < shot.Width; x++)
            {
                Assert.Equal(shot.GetPixel(x, row), shot.GetPixel(x, row + 2));
                if (x > 0 && shot.GetPixel(x, row) != shot.GetPixel(x - 1, row)) changes++;
            }
            Assert.InRange(changes, 1, 425);
        }
        pipeline.hudCam!.cullingMask = 0;
        var bare = loop.Capture();
        Assert.True(Changed(shot, bare) > 20000, "the weapon camera draws the revolver over the world");
    }

    [WindowFact]
    public void The_far_city_over_the_switch_hall_shows_through_its_open_roof_and_without_its_camera_the_plain_sky_returns()
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        using var game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);
        var loop = new DesktopLoop(window, game.World);
        var hall = Level.ArrivalPoint + ProvingGrounds.SwitchHallCentre;
        game.PlacePlayer(hall + new Vector3(0f, 2f, -24f)).Run(0.3f);
        game.AimAt(hall + new Vector3(0f, 60f, 20f)).Run(0.1f);
        loop.Capture();
        var withSky = loop.Capture();
        var path = Path.Combine(Path.GetTempPath(), "morvantic-render", "switch-hall-sky.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, withSky.EncodePng());
        output.WriteLine(path);

        Obj.FindFirst<LimboSkySync>()!.GetComponent<Camera>()!.Enabled = false;
        loop.Capture();
        var plain = loop.Capture();
        var changed = 0;
        for (var y = plain.Height / 2; y < plain.Height; y++)
            for (var x = 0; x < plain.Width; x++)
                if (withSky.GetPixel(x, y) != plain.GetPixel(x, y)) changed++;
        Assert.True(changed > 5000, $"the islands and the halo cover {changed} pixels of the upper half");
    }

    /// <summary>Pixels that differ between two pictures in the lower right, where the held revolver sits.</summary>
    static int Changed(Texture2D a, Texture2D b)
    {
        var changed = 0;
        for (var y = 0; y < a.Height / 2; y++)
            for (var x = a.Width / 2; x < a.Width; x++)
                if (a.GetPixel(x, y) != b.GetPixel(x, y)) changed++;
        return changed;
    }
}
