using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>The options pages in a real window: every key name and rumble row fits its place.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-options-").FullName;

    public OptionsScreenTests() => Storage.UseDataFolder(dataFolder);

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Theory]
    [InlineData(1280, 720, "CONTROLS")]
    [InlineData(2560, 1080, "CONTROLS")]
    [InlineData(1280, 720, "RUMBLE")]
    public void Each_page_shows_its_texts_inside_their_boxes(int width, int height, string page)
    {
        var opened = DesktopWindow.Create(new WindowOptions { width = width, height = height, hidden = true, vSync = false });
        if (!opened.Succeeded) return;
        using var window = opened.Value!;
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var root = new GameObject("Screens");
        OptionsScreen.Build(ScreenKit.Canvas(root, "Canvas", 10));
        var instance = Obj.Instantiate(root);
        var menu = instance.Transform.Find("Canvas")!.Find(OptionsScreen.ObjectName)!.GameObject;
        menu.SetActive(true);
        loop.Capture();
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
            var box = label.GetComponent<UIRect>()!.Size.X;
            var text = label.PreferredSize().X;
            Assert.True(text <= box, $"\"{label.text}\" ({text:0}) is wider than its box ({box:0}).");
        }
    }
}
