namespace Morvantic.Content;

/// <summary>
/// The one look of every screen: near-black panels with a hot red edge, white angular text, and accents
/// in the rank colours. Sizes are in the canvas's 1920 × 1080 reference units, so they scale with the window.
/// </summary>
public static class ScreenTheme
{
    public static readonly Color Panel = new(0.05f, 0.05f, 0.07f, 0.86f);
    public static readonly Color PanelDeep = new(0.02f, 0.02f, 0.03f, 0.94f);
    /// <summary>A panel that nothing shows through: menus and pages that open over the HUD, hints and other pages.</summary>
    public static readonly Color Sheet = Panel with { a = 1f };
    public static readonly Color SheetDeep = PanelDeep with { a = 1f };
    public static readonly Color Edge = new(0.85f, 0.08f, 0.05f, 1f);
    public static readonly Color Text = new(0.96f, 0.95f, 0.92f, 1f);
    public static readonly Color Dim = new(0.55f, 0.55f, 0.6f, 1f);
    public static readonly Color Track = new(0.14f, 0.14f, 0.17f, 1f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Flash = new(1f, 1f, 1f, 0f);

    public const float EdgeWidth = 4f;
    public const float TitleSize = 64f;
    public const float HeadingSize = 40f;
    public const float BodySize = 30f;
    public const float SmallSize = 22f;
}
