namespace Morvantic.Content;

/// <summary>The revolver's small pictures, painted pixel by pixel: its HUD icon and outline, the piercer's battery screens, the crosshair and its rings.</summary>
public static class RevolverIcon
{
    static readonly Lazy<Texture2D> icon = new(() => Silhouette(outline: false));
    static readonly Lazy<Texture2D> glow = new(() => Silhouette(outline: true));
    static readonly Lazy<Texture2D> cross = new(PaintCross);
    static readonly Dictionary<int, Texture2D> Batteries = [];
    static readonly Dictionary<int, Texture2D> Rings = [];
    static readonly Dictionary<int, Texture2D> Bars = [];

    public static Texture2D Icon => icon.Value;
    public static Texture2D Glow => glow.Value;
    public static Texture2D Cross => cross.Value;

    /// <summary>A battery of 1 to 3 bars, lit white so that the screen's glow colours it.</summary>
    public static Texture2D Battery(int bars)
    {
        lock (Batteries)
        {
            if (Batteries.TryGetValue(bars, out var t)) return t;
            t = new Texture2D(16, 8) { filterMode = FilterMode.Point };
            for (var x = 0; x < 16; x++)
                for (var y = 0; y < 8; y++)
                {
                    var frame = x is 0 or 14 || y is 0 or 7 || x == 15 && y is > 2 and < 5;
                    var bar = x > 1 && x < 13 && y > 1 && y < 6 && (x - 2) / 4 < bars && (x - 2) % 4 != 3;
                    t.SetPixel(x, y, frame || bar ? Color.White : Color.Clear);
                }
            t.Apply();
            return Batteries[bars] = t;
        }
    }

    /// <summary>An upright bar with rounded ends, of a given thickness in pixels, for the bars beside the crosshair.</summary>
    public static Texture2D Bar(int thickness)
    {
        lock (Bars)
        {
            if (Bars.TryGetValue(thickness, out var t)) return t;
            const int Width = 8, Height = 48;
            t = new Texture2D(Width, Height);
            var half = thickness * 0.5f;
            for (var x = 0; x < Width; x++)
                for (var y = 0; y < Height; y++)
                {
                    // Distance to the bar's middle line, which stops short of the ends by half its thickness.
                    var dx = MathF.Abs(x + 0.5f - Width * 0.5f);
                    var dy = MathF.Max(0f, MathF.Abs(y + 0.5f - Height * 0.5f) - (Height * 0.5f - half - 1f));
                    var a = Math.Clamp(half + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    t.SetPixel(x, y, Color.White.WithAlpha(a));
                }
            t.Apply();
            return Bars[thickness] = t;
        }
    }

    /// <summary>A ring of a given thickness in pixels.</summary>
    public static Texture2D Ring(int thickness)
    {
        lock (Rings)
        {
            if (Rings.TryGetValue(thickness, out var t)) return t;
            const int Size = 48;
            t = new Texture2D(Size, Size);
            for (var x = 0; x < Size; x++)
                for (var y = 0; y < Size; y++)
                {
                    var d = MathF.Sqrt((x - 23.5f) * (x - 23.5f) + (y - 23.5f) * (y - 23.5f));
                    var a = Math.Clamp(1f - MathF.Abs(d - 20f) / (thickness * 0.5f + 0.5f), 0f, 1f);
                    t.SetPixel(x, y, Color.White.WithAlpha(a));
                }
            t.Apply();
            return Rings[thickness] = t;
        }
    }

    // Four short arms and a dot in white, edged in black so that they read against any sky or wall.
    static Texture2D PaintCross()
    {
        const int Size = 32;
        static bool Mark(int x, int y) =>
            x is 15 or 16 && (y is > 4 and < 12 or > 19 and < 27) || y is 15 or 16 && (x is > 4 and < 12 or > 19 and < 27) || x is 15 or 16 && y is 15 or 16;
        var t = new Texture2D(Size, Size) { filterMode = FilterMode.Point };
        for (var x = 0; x < Size; x++)
            for (var y = 0; y < Size; y++)
            {
                var edge = !Mark(x, y) && (Mark(x - 1, y) || Mark(x + 1, y) || Mark(x, y - 1) || Mark(x, y + 1));
                t.SetPixel(x, y, Mark(x, y) ? Color.White : edge ? new Color(0f, 0f, 0f, 0.8f) : Color.Clear);
            }
        t.Apply();
        return t;
    }

    // A side view of the gun: barrel, frame, cylinder and grip, filled or as an outline for the wheel.
    static Texture2D Silhouette(bool outline)
    {
        const int W = 64, H = 32;
        var t = new Texture2D(W, H) { filterMode = FilterMode.Point };
        static bool Inside(int x, int y) =>
            x is >= 26 and < 62 && y is >= 20 and < 26
            || x is >= 58 and < 61 && y is >= 26 and < 28
            || x is >= 14 and < 30 && y is >= 15 and < 27
            || x is >= 18 and < 28 && y is >= 13 and < 16
            || x is >= 11 and < 16 && y is >= 24 and < 29
            || x >= 4 + (22 - y) / 3 && x < 16 + (22 - y) / 3 && y is >= 2 and < 16
            || x is >= 24 and < 30 && y is >= 10 and < 15 && !(x is >= 25 and < 29 && y is >= 11);
        for (var x = 0; x < W; x++)
            for (var y = 0; y < H; y++)
            {
                var inside = Inside(x, y);
                var edge = inside && (!Inside(x - 1, y) || !Inside(x + 1, y) || !Inside(x, y - 1) || !Inside(x, y + 1));
                t.SetPixel(x, y, (outline ? edge : inside) ? Color.White : Color.Clear);
            }
        t.Apply();
        return t;
    }
}
