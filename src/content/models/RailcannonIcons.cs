/*
 * Computes its pictures from pixel coordinates. Each gun is a yes-or-no test of whether a point
 * lies in its shape, and Paint runs that test over one shared grid to give either the filled shape
 * or its rim. The disc, vignette and bar have painters of their own. Every picture sits behind a
 * Lazy, so it is painted on first read and the same texture is then handed to each caller, which
 * also lets IconPacks key its stencil cache by texture. Rows count from the bottom, so the grips
 * have the low y values.
 */
namespace Morvantic.Content;

/// <summary>
/// Pixel pictures for the railcannon, the off-hand guns, the power-up and the weapon wheel: each a silhouette that the HUD
/// tints, and its outline for the wheel's glow.
/// </summary>
public static class RailcannonIcons
{
    /// <summary>
    /// The shape tests use absolute pixel positions within this grid, so changing the size crops or
    /// pads the guns and does not scale them.
    /// </summary>
    const int W = 64, H = 32;

    /// <summary>
    /// Fill and outline share one shape test, so the two line up pixel for pixel.
    /// </summary>
    static readonly Lazy<Texture2D> rail = new(() => Paint(RailInside, outline: false));
    static readonly Lazy<Texture2D> railGlow = new(() => Paint(RailInside, outline: true));
    static readonly Lazy<Texture2D> pistol = new(() => Paint(PistolInside, outline: false));
    static readonly Lazy<Texture2D> beamGun = new(() => Paint(BeamGunInside, outline: false));
    static readonly Lazy<Texture2D> ring = new(PaintRingSegment);
    static readonly Lazy<Texture2D> vignette = new(PaintVignette);
    static readonly Lazy<Texture2D> bar = new(PaintBar);

    public static Texture2D Railcannon => rail.Value;
    public static Texture2D RailcannonGlow => railGlow.Value;
    public static Texture2D Pistol => pistol.Value;
    public static Texture2D BeamGun => beamGun.Value;

    /// <summary>A soft white disc for the wheel's backdrop and the power-up vignette's corners.</summary>
    public static Texture2D Disc => ring.Value;

    /// <summary>Clear in the middle, growing to the edges: the power-up's tint of the screen.</summary>
    public static Texture2D Vignette => vignette.Value;

    /// <summary>A meter bar with bevelled ends and a bright top line.</summary>
    public static Texture2D Bar => bar.Value;

    // Long rails over a stocky receiver, a battery block behind and a grip below.
    static bool RailInside(int x, int y) =>
        x is >= 18 and < 62 && y is >= 17 and < 20
        || x is >= 18 and < 62 && y is >= 23 and < 26
        || x is >= 30 and < 58 && y is >= 15 and < 28 && (x - 30) % 7 < 2
        || x is >= 8 and < 32 && y is >= 14 and < 27
        || x is >= 2 and < 10 && y is >= 16 and < 25
        || x >= 16 + (14 - y) / 3 && x < 24 + (14 - y) / 3 && y is >= 3 and < 14;

    /// <summary>
    /// Integer division steps the grip one pixel every three rows: it covers x 11 to 20 at y 15 and
    /// x 15 to 24 at y 3. Row 15 also belongs to the body, which joins the two.
    /// </summary>
    static bool PistolInside(int x, int y) =>
        x is >= 20 and < 54 && y is >= 19 and < 25
        || x is >= 16 and < 28 && y is >= 15 and < 26
        || x >= 10 + (20 - y) / 3 && x < 20 + (20 - y) / 3 && y is >= 3 and < 16;

    static bool BeamGunInside(int x, int y) =>
        x is >= 14 and < 50 && y is >= 14 and < 26
        || x is >= 50 and < 60 && y is >= 17 and < 23
        || x is >= 18 and < 46 && y is >= 26 and < 28 && x % 4 < 2
        || x >= 14 + (14 - y) / 3 && x < 22 + (14 - y) / 3 && y is >= 3 and < 14;

    static Texture2D Paint(Func<int, int, bool> inside, bool outline)
    {
        var t = new Texture2D(W, H) { filterMode = FilterMode.Point };
        for (var x = 0; x < W; x++)
            for (var y = 0; y < H; y++)
            {
                var i = inside(x, y);
                // The rim lies inside the shape, so the glow is no larger than the fill. On the
                // railcannon's lower rail, (61, 18) is rim because x 62 is outside, while (60, 18)
                // stays clear.
                var edge = i && (!inside(x - 1, y) || !inside(x + 1, y) || !inside(x, y - 1) || !inside(x, y + 1));
                t.SetPixel(x, y, (outline ? edge : i) ? Color.White : Color.Clear);
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintRingSegment()
    {
        const int Size = 64;
        var t = new Texture2D(Size, Size);
        for (var x = 0; x < Size; x++)
            for (var y = 0; y < Size; y++)
            {
                var d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f)) / 31.5f;
                // Solid out to two thirds of the radius, 21 pixels, then fading to nothing at
                // 31.5. The corners go negative and are clamped.
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp((1f - d) * 3f, 0f, 1f)));
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintVignette()
    {
        const int Size = 64;
        var t = new Texture2D(Size, Size);
        for (var x = 0; x < Size; x++)
            for (var y = 0; y < Size; y++)
            {
                var dx = MathF.Abs(x - 31.5f) / 31.5f;
                var dy = MathF.Abs(y - 31.5f) / 31.5f;
                // The larger of the two distances gives square contours that follow the screen's
                // edges.
                var d = MathF.Max(dx, dy);
                // Columns and rows 9 to 54 stay clear. Squaring makes the start gentle: d of 0.86
                // gives edge 0.5 and alpha 0.11, against 0.45 at the border.
                var edge = MathX.Clamp01((d - 0.72f) / 0.28f);
                t.SetPixel(x, y, Color.White.WithAlpha(edge * edge * 0.45f));
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintBar()
    {
        const int Width = 64, Height = 8;
        var t = new Texture2D(Width, Height) { filterMode = FilterMode.Point };
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height; y++)
            {
                // Each row down loses one pixel at both ends: the top row spans x 0 to 63, the
                // bottom one 7 to 56.
                var cut = x < Height - 1 - y || x > Width - 1 - (Height - 1 - y);
                t.SetPixel(x, y, cut ? Color.Clear : y == Height - 2 ? Color.White : new Color(0.85f, 0.85f, 0.85f, 1f));
            }
        t.Apply();
        return t;
    }
}
