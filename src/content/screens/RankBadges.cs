namespace Morvantic.Content;

/// <summary>
/// The pictures of the style ladder: each rank's letters in the game font over a slanted band of its colour,
/// drawn once into a small crisp texture. The meter shows them stretched twice as wide, so they are drawn narrow.
/// The pictures never change, so every level's meter shares the same ones.
/// </summary>
public static class RankBadges
{
    const int Width = 96;
    const int Height = 96;
    const int GlyphPixels = 72;

    public static readonly (string letters, Color color)[] Ladder =
    [
        ("D", new Color(0.2f, 0.55f, 1f)),
        ("C", new Color(0.3f, 1f, 0.3f)),
        ("B", new Color(1f, 0.85f, 0.15f)),
        ("A", new Color(1f, 0.45f, 0.05f)),
        ("S", new Color(1f, 0.1f, 0.1f)),
        ("SS", new Color(0.9f, 0.05f, 0.35f)),
        ("SSS", new Color(0.85f, 0.2f, 1f)),
        ("M", new Color(1f, 0.95f, 0.75f)),
    ];

    // Textures are plain images, not engine objects, so they may be drawn on any thread.
    static readonly MadeOnce<Texture2D[]> badges = new(() => [.. Ladder.Select(r => Draw(r.letters, r.color))]);

    /// <summary>The picture of each rank of <see cref="Ladder"/>, in its order.</summary>
    public static IReadOnlyList<Texture2D> Badges => badges.Value;

    /// <summary>Starts drawing the badges on the thread pool, long before the meter is built.</summary>
    public static Task Prepare() => badges.Task;

    // Longer ranks are drawn smaller, so that they fit the badge.
    static int LetterPixels(string letters) => GlyphPixels / Math.Max(1, letters.Length) + 24;

    static Texture2D Draw(string letters, Color color)
    {
        var picture = new Texture2D(Width, Height) { filterMode = FilterMode.Point, mipmaps = false, wrapMode = WrapMode.Clamp };
        Band(picture, color);
        Letters(picture, letters, color);
        picture.Apply();
        return picture;
    }

    // A slanted band behind the letters, darker at its foot, so each rank reads by colour at a glance.
    static void Band(Texture2D picture, Color color)
    {
        for (var y = 14; y < Height - 14; y++)
        {
            var shift = (y - Height / 2) / 3;
            var shade = 0.35f + 0.35f * y / Height;
            for (var x = 6 + shift; x < Width - 6 + shift; x++)
                if (x >= 0 && x < Width) picture.SetPixel(x, y, new Color(color.r * shade, color.g * shade, color.b * shade, 0.85f));
        }
    }

    static void Letters(Texture2D picture, string letters, Color color)
    {
        var atlas = GameFont.Font.Atlas(LetterPixels(letters));
        var width = 0;
        foreach (var c in letters)
            if (atlas.TryGetGlyph(c, out var g)) width += g.advance;
        var pen = (Width - width) / 2;
        var baseline = (Height - atlas.ascent) / 2 + 4;
        foreach (var c in letters)
        {
            if (!atlas.TryGetGlyph(c, out var glyph)) continue;
            Stamp(picture, atlas.texture, glyph, pen + glyph.left, baseline + glyph.top - glyph.pixels.height, color);
            pen += glyph.advance;
        }
    }

    static void Stamp(Texture2D picture, Texture2D atlas, GlyphImage glyph, int left, int bottom, Color color)
    {
        var light = new Color(MathF.Min(1f, color.r * 0.4f + 0.6f), MathF.Min(1f, color.g * 0.4f + 0.6f), MathF.Min(1f, color.b * 0.4f + 0.6f), 1f);
        // A drop shadow first keeps the letters readable over any room.
        for (var pass = 0; pass < 2; pass++)
            for (var y = 0; y < glyph.pixels.height; y++)
                for (var x = 0; x < glyph.pixels.width; x++)
                {
                    if (atlas.GetPixel(glyph.pixels.x + x, glyph.pixels.y + y).a < 0.5f) continue;
                    var (px, py) = pass == 0 ? (left + x + 2, bottom + y - 2) : (left + x, bottom + y);
                    if (px >= 0 && py >= 0 && px < Width && py < Height) picture.SetPixel(px, py, pass == 0 ? Color.Black : light);
                }
    }
}
