/*
 * Opens one options page by invoking the button that bears its name, then measures the labels
 * under the menu against their own rectangles. The verdict comes from layout sizes, not from
 * pixels; the picture is only written to the temporary folder to be looked at. Each theory case
 * has a data folder of its own, put in place before the test and deleted after it.
 */
using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>The options pages in a real window: every key name, rumble row and option caption fits its place.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time Storage
    /// is pointed at it.
    /// </summary>
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-options-").FullName;

    public OptionsScreenTests() => Storage.UseDataFolder(dataFolder);

    /// <summary>
    /// Called after the test method has returned, when its world and window are already disposed.
    /// </summary>
    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [WindowTheory]
    [InlineData(1280, 720, "CONTROLS")]
    [InlineData(2560, 1080, "CONTROLS")]
    [InlineData(1280, 720, "RUMBLE")]
    [InlineData(1280, 720, "GENERAL")]
    [InlineData(1280, 720, "SOUND AND SCREEN")]
    [InlineData(1280, 720, "DETAIL")]
    [InlineData(1280, 720, "ASSISTS")]
    [InlineData(2560, 1080, "ASSISTS")]
    public void Each_page_shows_its_texts_inside_their_boxes(int width, int height, string page)
    {
        using var window = Windows.Open(new WindowOptions { width = width, height = height, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var root = GameObject.Template("Screens");
        OptionsScreen.Build(ScreenKit.Canvas(root, "Canvas", 10));
        var instance = Obj.Instantiate(root);
        var menu = instance.Transform.Find("Canvas")!.Find(OptionsScreen.ObjectName)!.GameObject;
        menu.SetActive(true);
        loop.Capture();
        // The page given by the theory has to equal the name of the button's object.
        foreach (var button in menu.GetComponentsInChildren<Button>())
            if (button.GameObject.name == page) button.onClick.Invoke();
        // The longest key names, so that a page that fits them fits every name.
        if (menu.GetComponentInChildren<ControlsOptions>() is { } controls)
        {
            loop.Capture();
            controls.fire1Text!.text = ControlsOptions.GetKeyName((int)LegacyKeyCode.Mouse2);
            controls.slideText!.text = ControlsOptions.GetKeyName((int)LegacyKeyCode.RightControl);
        }
        loop.Capture();
        var picture = loop.Capture();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"morvantic-options-{page}-{width}x{height}.png"), picture.EncodePng());

        foreach (var label in menu.GetComponentsInChildren<Label>())
        {
            if (label.text.Length == 0) continue;
            var box = label.GetComponent<UIRect>()!.Size;
            // A wrapping text may take lines, as long as they stay inside its box.
            if (label.wrap)
            {
                // Given the box's width, PreferredSize tells how tall the text gets once broken
                // into lines: three lines of 25 make 75, too tall for a box of 60.
                var lines = label.PreferredSize(box.X).Y;
                Assert.True(lines <= box.Y, $"\"{label.text}\" ({lines:0}) is taller than its box ({box.Y:0}).");
                continue;
            }
            // Without wrapping the text stays as wide as it is, so here only the width is held
            // against the box.
            var text = label.PreferredSize().X;
            Assert.True(text <= box.X, $"\"{label.text}\" ({text:0}) is wider than its box ({box.X:0}).");
        }
    }
}
