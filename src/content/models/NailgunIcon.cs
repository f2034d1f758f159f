namespace Morvantic.Content;

/// <summary>
/// The nailgun family's small pictures, painted pixel by pixel: the nailgun's and the sawblade launcher's
/// HUD icons with their outlines for the wheel, the pips of the heat screen, the bomb's beep and the black
/// hole's halo.
/// </summary>
public static class NailgunIcon
{
    // Side views from the left, rows from the top: barrels and shroud ahead, the drum (or the blade) over
    // the receiver, the grip below.
    static readonly string[] GunRows =
    [
        "................................",
        "..........######................",
        ".........#......#...............",
        "........##########..............",
        ".......############.............",
        "......##########################",
        "......#############.######.#####",
        "......##############...........#",
        "......#############.######.#####",
        "......##########################",
        ".......#############............",
        "........####.....###............",
        ".......####......####...........",
        "......####.......#..#...........",
        ".....####........####...........",
        "................................",
    ];

    static readonly string[] SawRows =
    [
        ".............#.#.#..............",
        "...........#########............",
        "..........###########...........",
        ".........#####...#####..........",
        "......#######.....##############",
        "......##############.######.####",
        "......##############............",
        "......##############.######.####",
        "......##########################",
        ".......#############............",
        "........####.....###............",
        ".......####......####...........",
        "......####.......#..#...........",
        ".....####........####...........",
        "....####........................",
        "................................",
    ];

    static readonly Lazy<Texture2D> gun = new(() => Paint(GunRows, outline: false));
    static readonly Lazy<Texture2D> gunGlow = new(() => Paint(GunRows, outline: true));
    static readonly Lazy<Texture2D> saw = new(() => Paint(SawRows, outline: false));
    static readonly Lazy<Texture2D> sawGlow = new(() => Paint(SawRows, outline: true));
    static readonly Lazy<Texture2D> pip = new(PaintPip);
    static readonly Lazy<Texture2D> dot = new(() => PaintDot(16, 1.6f));
    static readonly Lazy<Texture2D> halo = new(() => PaintDot(32, 0.8f));

    public static Texture2D Gun => gun.Value;
    public static Texture2D GunGlow => gunGlow.Value;
    public static Texture2D Saw => saw.Value;
    public static Texture2D SawGlow => sawGlow.Value;
    public static Texture2D Pip => pip.Value;

    /// <summary>A hard round light: the bomb's beep and the mine's lamp.</summary>
    public static Texture2D Dot => dot.Value;

    /// <summary>A soft wide glow: the black hole's halo.</summary>
    public static Texture2D Halo => halo.Value;

    static Texture2D Paint(string[] rows, bool outline)
    {
        int w = rows[0].Length, h = rows.Length;
        bool Inside(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && rows[h - 1 - y][x] == '#';
        var t = new Texture2D(w, h) { filterMode = FilterMode.Point };
        for (var x = 0; x < w; x++)
            for (var y = 0; y < h; y++)
            {
                var inside = Inside(x, y);
                var edge = inside && (!Inside(x - 1, y) || !Inside(x + 1, y) || !Inside(x, y - 1) || !Inside(x, y + 1));
                t.SetPixel(x, y, (outline ? edge : inside) ? Color.White : Color.Clear);
            }
        t.Apply();
        return t;
    }

    // A bevelled pip: white, so that the gun's colour fills it.
    static Texture2D PaintPip()
    {
        var t = new Texture2D(8, 8) { filterMode = FilterMode.Point };
        for (var x = 0; x < 8; x++)
            for (var y = 0; y < 8; y++)
                t.SetPixel(x, y, x is 0 or 7 || y is 0 or 7 ? Color.White.WithAlpha(0.6f) : Color.White);
        t.Apply();
        return t;
    }

    static Texture2D PaintDot(int size, float hardness)
    {
        var t = new Texture2D(size, size);
        var c = (size - 1) / 2f;
        for (var x = 0; x < size; x++)
            for (var y = 0; y < size; y++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(MathF.Pow(1f - Math.Clamp(d, 0f, 1f), 1f / hardness), 0f, 1f)));
            }
        t.Apply();
        return t;
    }
}
