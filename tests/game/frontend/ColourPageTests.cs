/*
 * Checks that a colour row's caption takes its colour from the shared ColorBlindSettings table and
 * changes with it. Page pauses the level and shows the colour page, and Caption finds a row's
 * label by object names. The test then moves two of the row's sliders and compares the table and
 * the caption after a short run.
 */
namespace Morvantic.Tests;

/// <summary>The colour page of the options, opened from a level's pause menu.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class ColourPageTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    GameObject Page()
    {
        // The level runs before it is paused, and the page is switched on directly under the
        // options menu. The short run afterwards lets the page's components start before they are
        // read.
        game.Run(0.5f);
        var options = OptionsManager.Required;
        options.Pause();
        options.OpenOptions();
        var page = options.optionsMenu!.Transform.Find(ColourScreen.ObjectName)!.GameObject;
        page.SetActive(true);
        game.Run(0.05f);
        return page;
    }

    /// <summary>
    /// Rows are matched by the setter's object name and the label by its child called Name, so
    /// renaming either in the scene breaks this lookup. First throws if no row matches.
    /// </summary>
    static Label Caption(GameObject page, string row) => page.GetComponentsInChildren<ColorBlindSetter>(includeInactive: true)
        .First(s => s.GameObject.name == row).Transform.Find("Name")!.GetComponent<Label>()!;

    [Theory]
    [InlineData("STAMINA", HudColorType.Stamina)]
    [InlineData("HEALTH", HudColorType.Health)]
    public void A_hud_colours_name_is_written_in_that_colour_and_follows_its_sliders(string row, HudColorType type)
    {
        var page = Page();
        var caption = Caption(page, row);
        var table = ColorBlindSettings.Required;
        Assert.Equal(table.GetHudColor(type), caption.color);

        var setter = caption.Transform.Parent!.GetComponent<ColorBlindSetter>()!;
        setter.redSlider!.Value = 0.1f;
        setter.greenSlider!.Value = 0.9f;
        game.Run(0.05f);
        // The table is read again after the sliders move, as the value compared earlier is the old
        // colour.
        var now = table.GetHudColor(type);
        Assert.Equal((0.1f, 0.9f), (now.r, now.g));
        Assert.Equal(now, caption.color);
    }
}
