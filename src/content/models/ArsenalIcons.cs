namespace Morvantic.Content;

/// <summary>
/// The HUD pictures of the shotgun, the impact hammer and the rocket launcher, painted from a few shapes in
/// side view, filled or as an outline for the wheel; and the small glow faces of their dials.
/// </summary>
public static class ArsenalIcons
{
    const int W = 64, H = 32;

    // Each shape is a box (x0, y0, x1, y1), or a slanted grip when its last value says so.
    readonly record struct Shape(int x0, int y0, int x1, int y1, int slant = 0);

    static readonly Shape[] ShotgunShapes =
    [
        new(22, 19, 62, 23), new(24, 14, 52, 18), new(34, 13, 46, 19), new(12, 13, 26, 24),
        new(2, 9, 14, 20, slant: 1), new(18, 24, 22, 28),
    ];

    static readonly Shape[] HammerShapes =
    [
        new(10, 15, 44, 18), new(40, 6, 56, 27), new(56, 9, 59, 24), new(16, 11, 28, 22),
        new(18, 22, 24, 30), new(24, 20, 30, 23),
    ];

    static readonly Shape[] LauncherShapes =
    [
        new(6, 14, 58, 24), new(56, 12, 62, 26), new(2, 15, 7, 23), new(24, 24, 30, 31), new(40, 24, 45, 29),
        new(26, 24, 34, 26), new(14, 10, 20, 14),
    ];

    static readonly Dictionary<(int, bool), Texture2D> Painted = [];

    public static Texture2D Shotgun(bool outline) => Paint(0, ShotgunShapes, outline);

    public static Texture2D Hammer(bool outline) => Paint(1, HammerShapes, outline);

    public static Texture2D Launcher(bool outline) => Paint(2, LauncherShapes, outline);

    static Texture2D Paint(int key, Shape[] shapes, bool outline)
    {
        lock (Painted)
        {
            if (Painted.TryGetValue((key, outline), out var t)) return t;
            t = new Texture2D(W, H) { filterMode = FilterMode.Point };
            for (var x = 0; x < W; x++)
                for (var y = 0; y < H; y++)
                {
                    var inside = Inside(shapes, x, y);
                    var edge = inside && (!Inside(shapes, x - 1, y) || !Inside(shapes, x + 1, y) || !Inside(shapes, x, y - 1) || !Inside(shapes, x, y + 1));
                    t.SetPixel(x, y, (outline ? edge : inside) ? Color.White : Color.Clear);
                }
            t.Apply();
            return Painted[(key, outline)] = t;
        }
    }

    static bool Inside(Shape[] shapes, int x, int y)
    {
        foreach (var s in shapes)
        {
            var shift = s.slant != 0 ? (s.y1 - y) / 2 : 0;
            if (x >= s.x0 + shift && x < s.x1 + shift && y >= s.y0 && y < s.y1) return true;
        }
        return false;
    }
}
