namespace Morvantic.Content;

/// <summary>
/// The book reader over the HUD: a scanning panel whose meter fills the first time a book is read, then a
/// page of text on aged paper that scrolls with the wheel or a pad's stick.
/// </summary>
public static class BookReader
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 PageSize = new(640f, 560f);
    static readonly Color Paper = new(0.86f, 0.8f, 0.66f, 0.97f);
    static readonly Color Ink = new(0.16f, 0.11f, 0.08f, 1f);
    static readonly Color ScanCyan = new(0.3f, 0.9f, 1f, 1f);
    const float TextSize = 26f;

    public static ScanningStuff Build(GameObject hud)
    {
        var root = ScreenKit.Child(hud, "Book Reader");
        root.AddComponent<UIRect>().Stretch();
        var reader = root.AddComponent<ScanningStuff>();

        var scan = ScreenKit.Panel(root, "Scanning", Centre, new Vector2(420f, 120f), default, ScreenTheme.Panel).GameObject;
        ScreenKit.Text(scan, "Caption", "SCANNING...", ScreenTheme.HeadingSize, new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 14f), 0.5f);
        var track = ScreenKit.Panel(scan, "Meter Track", new Vector2(0.5f, 1f), new Vector2(360f, 22f), new Vector2(0f, -28f), ScreenTheme.Track).GameObject;
        var meter = ScreenKit.Fill(track, "Meter", ScanCyan);
        (meter.type, meter.fillMethod, meter.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0f);
        scan.SetActive(false);

        var page = ScreenKit.Panel(root, "Reading", Centre, PageSize, default, Paper).GameObject;
        var view = ScreenKit.Child(page, "Page");
        ScreenKit.Rect(view, Centre, PageSize - new Vector2(60f, 60f));
        var scroll = ScreenKit.WheelView(view);
        var content = ScreenKit.Child(view, "Text");
        // Tall enough for the longest page a level gives; the view scrolls over it.
        scroll.content = ScreenKit.Rect(content, new Vector2(0f, 0f), new Vector2(PageSize.X - 60f, 1600f), default, new Vector2(0f, 0f));
        var text = content.AddComponent<Label>();
        (text.fontSize, text.color, text.alignment, text.verticalAlignment, text.wrap) = (TextSize, Ink, 0f, 0f, true);
        // The level's din falls back while the player reads; the music plays on.
        page.AddComponent<MixerVolumeDip>();
        page.SetActive(false);

        (reader.scanningPanel, reader.readingPanel, reader.readingText, reader.scrollRect, reader.meter) = (scan, page, text, scroll, meter);
        return reader;
    }
}
