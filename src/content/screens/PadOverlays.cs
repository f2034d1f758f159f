namespace Morvantic.Content;

/// <summary>
/// What a pad player sees over the menus: a red frame with clipped corners around the selected element,
/// and the developers' rumble preview, a pad that shakes by the motors' strength over a bar of it.
/// </summary>
public static class PadOverlays
{
    const int FrameSize = 16;
    const int FrameBorder = 4;
    static readonly Color FrameColor = new(1f, 0.25f, 0.12f, 1f);
    static readonly Color PadBody = new(0.85f, 0.85f, 0.9f, 1f);
    static readonly Color PadShade = new(0.45f, 0.45f, 0.52f, 1f);
    static readonly Color PadButtons = new(0.9f, 0.12f, 0.08f, 1f);

    public static void Build(GameObject canvas)
    {
        Outline(canvas);
        RumblePreview(canvas);
    }

    static void Outline(GameObject canvas)
    {
        var go = ScreenKit.Child(canvas, "Selection Outline");
        go.AddComponent<UIRect>();
        var image = go.AddComponent<Image>();
        (image.texture, image.type, image.border, image.raycastTarget) = (Frame(), ImageType.Sliced, new Vector4(FrameBorder + 1), false);
        image.color = FrameColor;
        image.Enabled = false;
        var outline = go.AddComponent<GamepadSelectionOutline>();
        (outline.image, outline.outlineSize) = (image, new Vector2(14f, 14f));
    }

    /// <summary>A frame with its corners cut at 45 degrees, sliced so it keeps its width at any size.</summary>
    static Texture2D Frame()
    {
        var picture = new Texture2D(FrameSize, FrameSize) { filterMode = FilterMode.Point, mipmaps = false, wrapMode = WrapMode.Clamp };
        for (var y = 0; y < FrameSize; y++)
            for (var x = 0; x < FrameSize; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(FrameSize - 1 - x, FrameSize - 1 - y));
                var corner = Math.Min(x, FrameSize - 1 - x) + Math.Min(y, FrameSize - 1 - y);
                var lit = edge < FrameBorder && corner >= 2;
                // The inner line is darker, so the frame reads as a bevel over any panel.
                var shade = edge == FrameBorder - 1 ? 0.6f : 1f;
                picture.SetPixel(x, y, lit ? new Color(shade, shade, shade, 1f) : new Color(0f, 0f, 0f, 0f));
            }
        picture.Apply();
        return picture;
    }

    static void RumblePreview(GameObject canvas)
    {
        var root = ScreenKit.Child(canvas, "Rumble Preview");
        var debug = root.AddComponent<DebugUI>();
        ScreenKit.Rect(root, new Vector2(1f, 1f), Vector2.Zero);
        var container = ScreenKit.Panel(root, "Preview", new Vector2(1f, 1f), new Vector2(220f, 150f), new Vector2(-20f, -20f)).GameObject;
        var icon = ScreenKit.Child(container, "Pad");
        var iconRect = ScreenKit.Rect(icon, new Vector2(0.5f, 1f), new Vector2(128f, 80f), new Vector2(0f, -14f));
        var image = icon.AddComponent<Image>();
        (image.texture, image.raycastTarget) = (PadIcon(), false);
        var bar = ScreenKit.Meter(container, "Strength", new Vector2(0.5f, 0f), new Vector2(180f, 18f), new Vector2(0f, 18f), ScreenTheme.Edge);
        (debug.rumbleContainer, debug.rumbleIconTransform, debug.rumbleImage, debug.rumbleIntensityBar) = (container, iconRect, image, bar);
        container.SetActive(false);
    }

    /// <summary>A pad seen from above: a wide body with two grips, a cross on the left, four buttons on the right.</summary>
    static Texture2D PadIcon()
    {
        const int w = 32, h = 20;
        var picture = new Texture2D(w, h) { filterMode = FilterMode.Point, mipmaps = false, wrapMode = WrapMode.Clamp };
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var body = y >= 6 && y < 17 && x >= 3 && x < w - 3;
                var grip = y < 8 && (x is >= 2 and < 10 || x is >= w - 10 and < w - 2) && y >= 1;
                var color = body || grip ? (y < 9 ? PadShade : PadBody) : new Color(0f, 0f, 0f, 0f);
                var cross = (x is >= 8 and < 10 && y is >= 9 and < 15) || (y is >= 11 and < 13 && x is >= 6 and < 12);
                var face = (x, y) is (22, 12) or (25, 12) or (23, 14) or (23, 10) or (24, 14) or (24, 10) or (22, 13) or (25, 13);
                if (cross) color = PadShade;
                if (face) color = PadButtons;
                picture.SetPixel(x, y, color);
            }
        picture.Apply();
        return picture;
    }
}
