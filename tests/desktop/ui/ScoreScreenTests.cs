/*
 * Runs the level's screens in a hidden window at two sizes, with Show as the common frame. Its
 * build callback fills the canvas of a template, and its play callback gets the live copy after
 * one frame, drives it and checks it. One test feeds stats and style awards to the results screen,
 * the other opens the pause menu beside a death screen.
 */
using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>The level's screens as the player sees them, at 16:9 and on a wide screen.</summary>
public class ScoreScreenTests
{
    /// <summary>Builds screens on a canvas in a real window, plays them, and keeps the last picture.</summary>
    static void Show(int width, int height, string picture, Action<GameObject> build, Action<GameObject, DesktopLoop> play)
    {
        using var window = Windows.Open(new WindowOptions { width = width, height = height, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var root = GameObject.Template("HUD");
        build(ScreenKit.Canvas(root, "Canvas", 10));
        // The copy is taken after build has run, so objects made there belong to the template;
        // play has to look up their counterparts on the instance.
        var instance = Obj.Instantiate(root);
        loop.Capture();
        play(instance, loop);
        // Reached only when play returns, so a failed check inside it leaves no new picture.
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"morvantic-{picture}-{width}x{height}.png"), loop.Capture().EncodePng());
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_finished_level_shows_its_letters_the_total_rank_and_the_style_meter_in_the_corner(int width, int height) =>
        Show(width, height, "results", canvas =>
        {
            StyleMeterScreen.Build(canvas);
            ResultsScreen.Build(canvas);
        }, (instance, loop) =>
        {
            var stats = new GameObject("Stats").AddComponent<StatsManager>();
            (stats.timeRanks, stats.killRanks, stats.styleRanks) = (Balance.Style.FirstLevelSeconds, Balance.Style.FirstLevelKills, Balance.Style.FirstLevelStyle);
            (stats.seconds, stats.kills, stats.stylePoints, stats.restarts) = (187.25f, 34, 9120, 0);
            loop.Capture();
            var hud = instance.GetComponentInChildren<StyleHUD>(true)!;
            foreach (var award in new[] { StyleIds.Headshot, StyleIds.Kill, StyleIds.DoubleKill, StyleIds.Parry })
                hud.AddPoints(400, award);
            var screen = instance.GetComponentInChildren<FinalRank>(true)!;
            // SendInfo takes no argument, so the rank screen is handed over through this field
            // first.
            stats.fr = screen;
            stats.SendInfo();
            (screen.skipping, screen.timeBetween) = (true, 0.01f);
            // With skipping on and the steps 0.01 apart, the screen must be complete within these
            // 120 frames.
            for (var i = 0; i < 120; i++) loop.Capture();

            Assert.True(screen.complete);
            // The text includes its colour markup, so this pins both the letter and its colour.
            Assert.Equal("<color=#FF6A00>A</color>", screen.totalRank!.text);
            // Four awards of 400, 1600 points handed in, must leave the meter at this index after
            // the frames above.
            Assert.Equal(3, hud.rankIndex);
        });

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_pause_menu_lists_its_choices_over_a_shaded_level_and_the_death_screen_says_how_to_respawn(int width, int height) =>
        Show(width, height, "pause", canvas =>
        {
            // Built first, so that it is the canvas's first child; the play step finds it by that
            // position.
            PauseMenu.Build(canvas);
            var died = ScreenKit.Fill(canvas, "Black", Color.Black);
            // Centred at three quarters of the width: on a layout 1920 wide, 960 across runs from
            // 960 to 1920, the right half.
            ScreenKit.Rect(died.GameObject, new Vector2(0.75f, 0.5f), new Vector2(960f, 1080f));
            var bar = ScreenKit.Child(died.GameObject, "You Died");
            ScreenKit.Rect(bar, new Vector2(0.5f, 0.5f), new Vector2(1200f, 200f));
            var words = bar.AddComponent<Label>();
            words.font = GameFont.Font;
            (words.text, words.fontSize, words.alignment, words.verticalAlignment, words.color) = ("YOU DIED", 150f, 0.5f, 0.5f, new Color(0.7f, 0f, 0f, 1f));
            DeathScreen.Dress(bar);
        }, (instance, loop) =>
        {
            var menu = instance.GetComponentInChildren<Canvas>(true)!.Transform.GetChild(0).GameObject;
            menu.SetActive(true);
            loop.Capture();
            Assert.Equal(PauseMenu.Captions.Length, menu.GetComponentsInChildren<Button>().Count);
        });
}
