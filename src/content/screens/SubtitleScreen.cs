namespace Morvantic.Content;

/// <summary>
/// The subtitle line: captions stack upward from low in the middle of the screen, each on a dark band fitted
/// to its text, fading in over a quarter second and out over half a second.
/// </summary>
public static class SubtitleScreen
{
    public const string ObjectName = "Subtitles";
    static readonly Color Band = new(0f, 0f, 0f, 0.72f);
    const float LineHeight = 52f;
    const float Padding = 22f;

    public static SubtitleController Build(GameObject canvas)
    {
        var root = ScreenKit.Child(canvas, ObjectName);
        root.AddComponent<UIRect>().Stretch();
        var controller = root.AddComponent<SubtitleController>();

        var container = ScreenKit.Child(root, "Lines");
        ScreenKit.Rect(container, new Vector2(0.5f, 0f), new Vector2(1400f, 400f), new Vector2(0f, 150f));
        var layout = container.AddComponent<LayoutGroup>();
        (layout.spacing, layout.alignment, layout.stretchAcross) = (6f, 1f, false);

        var line = ScreenKit.Child(container, "Line");
        ScreenKit.Rect(line, new Vector2(0.5f, 0.5f), new Vector2(600f, LineHeight));
        var band = line.AddComponent<Image>();
        (band.color, band.raycastTarget) = (Band, false);
        line.AddComponent<CanvasGroup>().alpha = 0f;
        var text = ScreenKit.Text(line, "Text", "", ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(560f, LineHeight), alignment: 0.5f);
        text.richText = true;
        var subtitle = line.AddComponent<Subtitle>();
        (subtitle.uiText, subtitle.paddingHorizontal) = (text, Padding);
        (subtitle.fadeInSpeed, subtitle.fadeOutSpeed, subtitle.holdForBase, subtitle.holdForPerChar) = (4f, 2f, 1.6f, 0.06f);
        line.SetActive(false);

        (controller.container, controller.subtitleLine) = (container.Transform, subtitle);
        return controller;
    }
}
