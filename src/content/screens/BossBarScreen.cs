namespace Morvantic.Content;

/// <summary>
/// The boss bars across the top of the screen: the name in capitals over a long bar whose layers stack in
/// their own colours (red, then orange, gold and on up), each with a pale after-image, and a thin white
/// bar beneath for what a boss counts besides its health. Several bars stack downwards and squash to fit.
/// </summary>
public static class BossBarScreen
{
    public const string ObjectName = "Boss Bars";
    static readonly Vector2 TopMiddle = new(0.5f, 1f);
    const float Width = 1100f;
    const float BarHeight = 30f;
    const float ThinHeight = 8f;
    const float Height = 96f;

    /// <summary>Layer colours from the bottom up; the after-images are paler shades of each.</summary>
    static readonly Color[] LayerColors =
    [
        new(0.86f, 0.08f, 0.06f), new(0.95f, 0.42f, 0.06f), new(0.95f, 0.78f, 0.12f),
        new(0.35f, 0.85f, 0.3f), new(0.2f, 0.6f, 0.95f), new(0.7f, 0.3f, 0.95f),
    ];

    public static BossBarManager Build(GameObject canvas)
    {
        var container = ScreenKit.Child(canvas, ObjectName);
        var rect = ScreenKit.Rect(container, TopMiddle, new Vector2(Width, 4f * Height), new Vector2(0f, -24f));
        var column = container.AddComponent<LayoutGroup>();
        (column.axis, column.spacing) = (LayoutAxis.Vertical, 6f);
        var manager = container.AddComponent<BossBarManager>();
        manager.containerRect = rect;
        manager.layers = [.. LayerColors.Select(c => new SliderLayer { color = c, afterImageColor = Color.Lerp(c, Color.White, 0.7f) })];
        manager.template = BarTemplate(container);
        return manager;
    }

    static BossHealthBarTemplate BarTemplate(GameObject container)
    {
        var bar = ScreenKit.Child(container, "Boss Bar");
        ScreenKit.Rect(bar, TopMiddle, new Vector2(Width, Height));
        var template = bar.AddComponent<BossHealthBarTemplate>();
        template.bossNameText = ScreenKit.Text(bar, "Name", "", ScreenTheme.HeadingSize, TopMiddle, new Vector2(Width, 44f), alignment: 0.5f);

        var frame = ScreenKit.Panel(bar, "Frame", new Vector2(0.5f, 0f), new Vector2(Width, BarHeight + ThinHeight + 18f), new Vector2(0f, 0f), ScreenTheme.PanelDeep);
        // The layers are copied next to the template inside this holder, which shakes as one on a hit.
        var filler = ScreenKit.Child(frame.GameObject, "Filler");
        ScreenKit.Rect(filler, new Vector2(0.5f, 1f), new Vector2(Width - 24f, BarHeight), new Vector2(0f, -6f));
        template.sliderTemplate = SliderTemplate(filler, "Layer", ScreenTheme.Track, filler);

        var thinHolder = ScreenKit.Child(frame.GameObject, "Secondary");
        ScreenKit.Rect(thinHolder, new Vector2(0.5f, 0f), new Vector2(Width - 24f, ThinHeight), new Vector2(0f, 5f));
        template.thinSliderTemplate = SliderTemplate(thinHolder, "Thin Bar", ScreenTheme.Track, thinHolder);
        template.thinSliderTemplate.fill.color = Color.White;
        template.thinSliderTemplate.GameObject.SetActive(false);
        // Hidden until a boss asks for its copy.
        bar.SetActive(false);
        return template;
    }

    static BossHealthSliderTemplate SliderTemplate(GameObject parent, string name, Color track, GameObject filler)
    {
        var go = ScreenKit.Child(parent, name);
        go.AddComponent<UIRect>().Stretch();
        var background = ScreenKit.Fill(go, "Background", track);
        var fill = ScreenKit.Fill(go, "Fill", Color.White);
        (fill.type, fill.fillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        var slider = go.AddComponent<Slider>();
        (slider.fill, slider.targetGraphic, slider.interactable) = (fill, fill, false);
        // A bar nobody drags keeps its colours instead of the greyed look of a switched-off control.
        slider.disabledColor = Color.White;
        var made = go.AddComponent<BossHealthSliderTemplate>();
        (made.slider, made.fill, made.filler, made.background) = (slider, fill, filler, background.GameObject);
        return made;
    }
}
