namespace Morvantic.Content;

/// <summary>
/// The rumble page: the master strength on top, then a scrolling list with a row for every rumble key
/// (its name, its strength and, for timed keys, its length, each with a reset), then the way back.
/// A strip is a button that hands the selection to its slider, so a pad steps from strip to strip and
/// moves a slider with left and right.
/// </summary>
public static class RumbleScreen
{
    public const string ObjectName = "Rumble";
    public const string ResetCaption = "RESET";
    const float RowHeight = 76f;
    const float RowWidth = 1180f;
    const float ViewHeight = 700f;
    const float BarWidth = 12f;
    static readonly Vector2 StripSize = new(420f, 64f);
    static readonly Vector2 SliderSize = new(160f, 22f);
    static readonly Vector2 ResetSize = new(100f, 52f);
    const float LabelWidth = 120f;
    const float NameSize = 26f;

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "RUMBLE");
        var settings = page.AddComponent<RumbleSettingsMenu>();
        var (total, totalSlider) = Strip(page, "Master", "MASTER", new Vector2(0f, 1f), new Vector2(50f, -120f), Balance.Rumble.MaxMaster);
        totalSlider.onValueChanged.Add(settings, static (s, v) => s.ChangeMasterMulti(v));
        (settings.totalWrapper, settings.totalSlider) = (total, totalSlider);

        var (scroll, content) = ScreenKit.ScrollList(page, "Keys", new Vector2(RowWidth, ViewHeight), new Vector2(50f, -205f), RowHeight * RumbleProperties.All.Length);
        scroll.verticalScrollbar = ScreenKit.ScrollBar(page, "Key Bar", new Vector2(BarWidth, ViewHeight), new Vector2(60f + RowWidth, -205f));
        settings.container = content.Transform;
        settings.optionTemplate = Row(content);
        // The page opens with its rows laid out and the list at its top.
        page.AddComponent<ForceLayoutRebuilds>().scrollRectToReset = scroll;

        var quit = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        quit.navigation = NavigationMode.Explicit;
        quit.onClick.Add(page, static p => p.SetActive(false));
        settings.quitButton = quit;
        page.AddComponent<GamepadObjectSelector>().mainTarget = total.GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    /// <summary>The hidden row template: the key's name, then its strength and length strips.</summary>
    static RumbleKeyOptionEntry Row(GameObject content)
    {
        var row = ScreenKit.Child(content, "Row Template");
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(RowWidth, RowHeight));
        var entry = row.AddComponent<RumbleKeyOptionEntry>();
        entry.keyName = ScreenKit.Text(row, "Name", "", NameSize, new Vector2(0f, 0.5f), new Vector2(300f, StripSize.Y), new Vector2(10f, 0f));
        var (intensity, intensitySlider) = Strip(row, "Intensity", "STRENGTH", new Vector2(0f, 0.5f), new Vector2(310f, 0f), Balance.Rumble.MaxIntensity);
        Reset(intensity.GameObject, entry, static e => e.ResetIntensity());
        var durations = ScreenKit.Child(row, "Duration");
        ScreenKit.Rect(durations, new Vector2(0f, 0.5f), new Vector2(StripSize.X, StripSize.Y), new Vector2(310f + StripSize.X + 16f, 0f));
        var (duration, durationSlider) = Strip(durations, "Length", "LENGTH", new Vector2(0f, 0.5f), default, Balance.Rumble.MaxDuration);
        Reset(duration.GameObject, entry, static e => e.ResetDuration());
        (entry.intensityWrapper, entry.intensitySlider, entry.durationWrapper, entry.durationSlider, entry.durationContainer) =
            (intensity, intensitySlider, duration, durationSlider, durations);
        // A strip brought into view brings its whole row, name and all.
        var rowRect = row.GetComponent<UIRect>()!;
        intensity.GameObject.AddComponent<GamepadSelectionBoundsExtension>().Transforms = [rowRect];
        duration.GameObject.AddComponent<GamepadSelectionBoundsExtension>().Transforms = [rowRect];
        // Within a row the pad steps down from strength to length and back up.
        intensity.down = duration;
        duration.up = intensity;
        return entry;
    }

    /// <summary>A strip: a caption and a slider in a button that selects the slider when pressed.</summary>
    static (Button strip, Slider slider) Strip(GameObject parent, string name, string caption, Vector2 anchor, Vector2 offset, float max)
    {
        var strip = ScreenKit.Button(parent, name, "", anchor, StripSize, offset);
        strip.navigation = NavigationMode.Explicit;
        ScreenKit.Text(strip.GameObject, "Label", caption, ScreenTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(LabelWidth, StripSize.Y), new Vector2(20f, 0f), color: ScreenTheme.Dim);
        var slider = ScreenKit.Slider(strip.GameObject, "Slider", new Vector2(0f, 0.5f), SliderSize, new Vector2(LabelWidth + 30f, 0f), 0f, max);
        (slider.navigation, slider.up, slider.down) = (NavigationMode.Explicit, strip, strip);
        strip.onClick.Add(slider, static s => s.Select());
        // Backing out of a slider returns to its strip rather than leaving the page.
        slider.GameObject.AddComponent<BackSelectOverride>().Selectable = strip;
        return (strip, slider);
    }

    static void Reset(GameObject strip, RumbleKeyOptionEntry entry, Action<RumbleKeyOptionEntry> reset)
    {
        var button = ScreenKit.Button(strip, ResetCaption, ResetCaption, new Vector2(1f, 0.5f), ResetSize, new Vector2(-6f, 0f));
        button.GameObject.GetComponentInChildren<Label>()!.fontSize = ScreenTheme.SmallSize;
        button.navigation = NavigationMode.None;
        button.onClick.Add(entry, reset);
    }
}
