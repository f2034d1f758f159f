namespace Morvantic.Content;

/// <summary>
/// The level's name as it opens: the layer line small and dim over the level line in the title size, in
/// the upper middle of the screen, each over a dark offset copy so that it reads against a bright room.
/// </summary>
public static class LevelNameScreen
{
    public const string ObjectName = "Level name";
    static readonly Color Shadow = new(0f, 0f, 0f, 0.85f);
    static readonly Vector2 Box = new(1600f, 90f);
    static readonly Vector2 ShadowOffset = new(4f, -4f);

    public static LevelNamePopup Build(GameObject canvas)
    {
        var root = ScreenKit.Child(canvas, ObjectName);
        root.AddComponent<UIRect>().Stretch();
        var popup = root.AddComponent<LevelNamePopup>();
        popup.layerText = Line(root, "Layer", ScreenTheme.HeadingSize, new Vector2(0f, 300f), ScreenTheme.Dim);
        popup.nameText = Line(root, "Name", ScreenTheme.TitleSize, new Vector2(0f, 230f), ScreenTheme.Text);
        var sound = ScreenKit.Sound(root, ScreenSounds.Clip(ScreenSounds.Typing), volume: 0.5f);
        sound.loop = true;
        return popup;
    }

    /// <summary>A line and its shadow, centred; the shadow is drawn first, underneath.</summary>
    static Label[] Line(GameObject root, string name, float size, Vector2 offset, Color colour)
    {
        var anchor = new Vector2(0.5f, 0.5f);
        var shadow = ScreenKit.Text(root, name + " shadow", "", size, anchor, Box, offset + ShadowOffset, alignment: 0.5f, color: Shadow);
        var line = ScreenKit.Text(root, name, "", size, anchor, Box, offset, alignment: 0.5f, color: colour);
        return [shadow, line];
    }
}
