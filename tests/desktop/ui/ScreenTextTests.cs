/*
 * Draws small hand-built canvases through the real renderer and reads single pixels back to see
 * where they landed. Each test builds its objects straight into the world, captures twice and
 * checks the second picture. The limits on colour are loose, so that blended edges and the
 * background do not decide the result.
 */
using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>The UI drawn by the real renderer: panels and text land where the layout puts them.</summary>
public class ScreenTextTests
{
    [WindowFact]
    public void A_panel_with_a_title_draws_its_colour_and_crisp_white_text_inside_its_rectangle()
    {
        using var window = Windows.Open(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(canvas.Transform);
        panel.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 300));
        panel.AddComponent<Image>().color = new Color(0.6f, 0.05f, 0.05f);
        var title = new GameObject("Title");
        title.Transform.SetParent(panel.Transform);
        title.AddComponent<UIRect>().Stretch(margin: 20);
        var label = title.AddComponent<Label>();
        (label.font, label.text, label.fontSize, label.alignment, label.verticalAlignment) = (GameFont.Font, "MORVANTIC", 120, 0.5f, 0.5f);

        loop.Capture();
        var shot = loop.Capture();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "morvantic-ui.png"), shot.EncodePng());

        // Picture rows run from the bottom; the panel is centred, so its middle row is the picture's.
        var (red, white) = (0, 0);
        // Walks the middle row, 180 of 360, which crosses both the panel and the title centred in
        // it.
        for (var x = 0; x < shot.Width; x++)
        {
            var c = shot.GetPixel(x, shot.Height / 2);
            // The panel's 0.6, 0.05, 0.05 passes all three limits. White fails on green, and an
            // edge pixel halfway between the two, about 0.8, 0.53, 0.53, counts neither as panel
            // nor as text.
            if (c.r > 0.5f && c.g < 0.4f && c.r - c.g > 0.3f) red++;
            if (c.r > 0.9f && c.g > 0.9f && c.b > 0.9f) white++;
        }
        Assert.True(red > 100, $"{red} panel pixels across the middle");
        Assert.True(white > 20, $"{white} text pixels across the middle");
        Assert.True(shot.GetPixel(5, 5).r < 0.3f, "outside the panel stays dark");
    }

    [WindowFact]
    public void A_turned_bar_is_drawn_pointing_where_it_was_turned()
    {
        using var window = Windows.Open(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var canvas = new GameObject("Canvas");
        var screen = canvas.AddComponent<Canvas>();
        // The same size as the window, so one layout unit is one pixel and the checks below can
        // use layout distances.
        screen.referenceResolution = new Vector2(640, 360);
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(canvas.Transform);
        // From the middle of the screen rightwards, then a quarter turn anticlockwise: up the screen.
        bar.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(120, 10), pivot: new Vector2(0f, 0.5f));
        bar.AddComponent<Image>().color = Color.White;
        // The turn is about the pivot, the bar's left end at 320, 180. Unturned it covers x from
        // 320 to 440; turned it covers y from 180 to 300, so a point 80 away lies well inside its
        // length.
        bar.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);

        loop.Capture();
        var shot = loop.Capture();

        // Picture rows run from the bottom.
        Assert.True(shot.GetPixel(320, 180 + 80).r > 0.9f, "the bar points up");
        // This point, 400, 180, would be white if the rotation were ignored.
        Assert.True(shot.GetPixel(320 + 80, 180).r < 0.3f, "nothing is left where it pointed before");
        // A quarter turn the other way would light this one.
        Assert.True(shot.GetPixel(320, 180 - 80).r < 0.3f, "nor below");
    }
}
