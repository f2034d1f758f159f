/*
 * Turns three 16 × 16 character grids into the textures of the shop's equip switch. Each grid sits
 * behind a Lazy that calls ScreenKit.PixelIcon with two colours when its property is first read,
 * and later reads return that same texture. ShopScreen reads all three for each variation row, so
 * the rows share them.
 */
namespace Morvantic.Content;

/// <summary>The equip switch's three faces: an empty socket, a lit one, and a lit one split for the alternate version.</summary>
public static class ShopIcons
{
    static readonly string[] OffRows =
    [
        "................",
        "..############..",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        ".#............#.",
        "..############..",
        "................",
    ];

    /// <summary>
    /// The '#' cells inside the frame draw a tick, whose strokes meet at row 11, column 6, counted
    /// from zero.
    /// </summary>
    static readonly string[] OnRows =
    [
        "................",
        "..############..",
        ".#oooooooooooo#.",
        ".#oooooooooo#o#.",
        ".#ooooooooo##o#.",
        ".#oooooooo##oo#.",
        ".#ooooooo##ooo#.",
        ".#o#ooooo##ooo#.",
        ".#o##ooo##oooo#.",
        ".#oo##o##ooooo#.",
        ".#ooo###oooooo#.",
        ".#oooo#ooooooo#.",
        ".#oooooooooooo#.",
        ".#oooooooooooo#.",
        "..############..",
        "................",
    ];

    /// <summary>
    /// Columns 2 to 7 keep the lit 'o' fill of OnRows; from column 8 on there are only '#' and '.'.
    /// </summary>
    static readonly string[] AlternateRows =
    [
        "................",
        "..############..",
        ".#oooooo######.#",
        ".#oooooo#.....##",
        ".#oooooo#.##..##",
        ".#oooooo#.##..##",
        ".#oooooo#.....##",
        ".#oooooo#.##..##",
        ".#oooooo#.##..##",
        ".#oooooo#.....##",
        ".#oooooo#.##..##",
        ".#oooooo#.##..##",
        ".#oooooo#.....##",
        ".#oooooo######.#",
        "..############..",
        "................",
    ];

    /// <summary>
    /// Equal to ShopScreen's private Gold but declared separately, so changing one leaves the other
    /// behind.
    /// </summary>
    static readonly Color Lit = new(1f, 0.6f, 0.1f);
    static readonly Lazy<Texture2D> OffIcon = new(() => ScreenKit.PixelIcon(OffRows, ScreenTheme.Dim, ScreenTheme.Track));
    static readonly Lazy<Texture2D> OnIcon = new(() => ScreenKit.PixelIcon(OnRows, ScreenTheme.Text, Lit));
    static readonly Lazy<Texture2D> AlternateIcon = new(() => ScreenKit.PixelIcon(AlternateRows, ScreenTheme.Text, ScreenTheme.Edge));

    public static Texture2D Off => OffIcon.Value;

    public static Texture2D On => OnIcon.Value;

    /// <summary>
    /// Goes to index 2 of VariationInfo's equipSprites, after Off at 0 and On at 1.
    /// </summary>
    public static Texture2D Alternate => AlternateIcon.Value;
}
