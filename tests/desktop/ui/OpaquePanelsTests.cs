using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>
/// Menus that open over the HUD, and open drop-downs, hide what lies under them: drawn once over black and once
/// over a loud colour, every pixel of the menu's panels comes out the same.
/// </summary>
public sealed class OpaquePanelsTests : IDisposable
{
    static readonly Color Loud = new(1f, 0f, 1f, 1f);

    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-opaque-").FullName;

    public OpaquePanelsTests() => Storage.UseDataFolder(dataFolder);

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [WindowTheory]
    [InlineData("GENERAL")]
    [InlineData("GRAPHICS")]
    [InlineData("ASSISTS")]
    public void Nothing_under_an_options_page_or_its_column_shows_through(string page)
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        var (menu, under) = OpenOptions(loop, page);
        var shown = menu.Transform.Find(ScreenKit.ColumnName)!.GetComponent<UIRect>()!;
        var pageRect = menu.Transform.Find(PageName(menu))!.GetComponent<UIRect>()!;

        var (dark, loud) = ShotsOver(loop, under);

        AssertSame(dark, loud, shown.ScreenRect, "the column");
        AssertSame(dark, loud, pageRect.ScreenRect, $"the {page} page");
    }

    [WindowFact]
    public void An_open_dropdown_covers_the_rows_under_it()
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        // Whatever comes after the drop-down on its page lies under its list, and is drawn after it.
        var (menu, _) = OpenOptions(loop, "GRAPHICS", static page => ScreenKit.Fill(page, CoverName, Color.Black));
        var page = menu.Transform.Find(GraphicsScreen.ObjectName)!;
        var cover = page.Find(CoverName)!.GetComponent<Image>()!;
        var choice = page.GetComponentInChildren<Dropdown>()!;
        choice.Open();
        loop.Capture();
        var list = choice.Transform.Find("List")!.GetComponent<UIRect>()!;

        var (dark, loud) = ShotsOver(loop, cover);

        Assert.True(list.ScreenRect.height > 0f, "the list is open");
        AssertSame(dark, loud, list.ScreenRect, "the open list");
    }

    const string CoverName = "Rows under the list";

    /// <summary>
    /// The options over a full-screen picture on a canvas of its own, standing for the HUD and hints under a
    /// menu; <paramref name="addToGraphics"/> adds to the graphics page.
    /// </summary>
    static (GameObject menu, Image under) OpenOptions(DesktopLoop loop, string page, Action<GameObject>? addToGraphics = null)
    {
        var root = GameObject.Template("Screens");
        var hud = ScreenKit.Canvas(root, "HUD", 10);
        ScreenKit.Fill(hud, "Health bar", Color.Black);
        ScreenKit.Text(hud, "Hint", "PRESS PUNCH TO READ IT 100 100 100", ScreenTheme.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(1900f, 1000f), alignment: 0.5f);
        var built = OptionsScreen.Build(ScreenKit.Canvas(root, "Canvas", 20));
        addToGraphics?.Invoke(built.Transform.Find(GraphicsScreen.ObjectName)!.GameObject);
        var screens = Obj.Instantiate(root).Transform;
        var menu = screens.Find("Canvas")!.Find(OptionsScreen.ObjectName)!.GameObject;
        var under = screens.Find("HUD")!.Find("Health bar")!.GetComponent<Image>()!;
        menu.SetActive(true);
        loop.Capture();
        foreach (var button in menu.GetComponentsInChildren<Button>())
            if (button.GameObject.name == page) button.onClick.Invoke();
        loop.Capture();
        return (menu, under);
    }

    /// <summary>The page that shows, whichever it is.</summary>
    static string PageName(GameObject menu)
    {
        foreach (var child in menu.Transform.Children)
            if (child.GameObject.ActiveSelf && child.name is not ("Shade" or ScreenKit.ColumnName) && child.GetComponent<UIRect>() is not null)
                return child.name;
        throw new InvalidOperationException("No page is open.");
    }

    static (Texture2D dark, Texture2D loud) ShotsOver(DesktopLoop loop, Image under)
    {
        under.color = Color.Black;
        loop.Capture();
        var dark = loop.Capture();
        under.color = Loud;
        loop.Capture();
        var loud = loop.Capture();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "morvantic-opaque-loud.png"), loud.EncodePng());
        return (dark, loud);
    }

    /// <summary>Screen rectangles run down from the top; pictures run up from the bottom row.</summary>
    static void AssertSame(Texture2D a, Texture2D b, Rect area, string what)
    {
        var differ = 0;
        for (var y = (int)MathF.Ceiling(area.y) + 1; y < (int)(area.y + area.height) - 1; y++)
            for (var x = (int)MathF.Ceiling(area.x) + 1; x < (int)(area.x + area.width) - 1; x++)
            {
                var row = a.Height - 1 - y;
                if (x >= 0 && row >= 0 && x < a.Width && row < a.Height && a.GetPixel(x, row) != b.GetPixel(x, row)) differ++;
            }
        Assert.True(differ == 0, $"{differ} pixels of {what} change with what lies under it");
    }
}
