namespace Morvantic.Engine;

/// <summary>
/// A typeface for the screen: which characters it has, its line metrics, and an atlas for each pixel size,
/// drawn the first time that size is asked for. Text is laid out in screen pixels from the top left,
/// with Y down, like overlay quads; the first baseline lies <see cref="FontAtlas.ascent"/> below the origin.
/// </summary>
/// <remarks>
/// A size that is not a whole number of pixels uses the atlas of the nearest whole size, scaled: glyphs
/// stay crisp at the sizes the screens ask for and only soften slightly while a size animates.
/// </remarks>
public sealed class Font
{
    /// <summary>Atlases are drawn from this size up to <see cref="MaxPixelSize"/>; larger text scales the largest.</summary>
    public const int MinPixelSize = 4;
    public const int MaxPixelSize = 256;

    public readonly string name;

    /// <summary>Characters without a glyph are drawn as this one.</summary>
    public readonly int fallback;

    readonly HashSet<int> codepoints;
    readonly Dictionary<(int, int), float> kerning;
    readonly Func<int, FontAtlas> draw;
    readonly Dictionary<int, FontAtlas> atlases = [];
    readonly Lock atlasLock = new();
    readonly List<GlyphQuad> scratch = [];

    /// <param name="draw">Draws the atlas for a pixel size; called once for each size, on any thread.</param>
    /// <param name="kerning">Extra space between pairs of characters, in ems (negative pulls them together).</param>
    public Font(string name, IEnumerable<int> codepoints, int fallback, Func<int, FontAtlas> draw, Dictionary<(int, int), float>? kerning = null)
    {
        this.name = name;
        this.codepoints = [.. codepoints];
        if (!this.codepoints.Contains(fallback)) throw new ArgumentException("The fallback character needs a glyph of its own.", nameof(fallback));
        this.fallback = fallback;
        this.draw = draw;
        this.kerning = kerning ?? [];
    }

    public bool HasGlyph(int codepoint) => codepoints.Contains(codepoint);

    public IReadOnlyCollection<int> Codepoints => codepoints;

    /// <summary>The atlas for text of the given size, drawn now if it is the first use of that size.</summary>
    public FontAtlas Atlas(float size)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), MinPixelSize, MaxPixelSize);
        lock (atlasLock)
        {
            if (!atlases.TryGetValue(pixels, out var atlas)) atlases[pixels] = atlas = draw(pixels);
            return atlas;
        }
    }

    /// <summary>Pixels between two characters beyond their advance, at one atlas size.</summary>
    public int Kerning(int left, int right, int pixelSize) =>
        kerning.TryGetValue((left, right), out var ems) ? (int)MathF.Round(ems * pixelSize) : 0;

    /// <summary>The width of the widest line and the height of all lines, in pixels.</summary>
    public Vector2 MeasureString(ReadOnlySpan<char> text, float size)
    {
        var atlas = Atlas(size);
        var scale = size / atlas.pixelSize;
        var widest = 0;
        var line = 0;
        var lines = 1;
        var previous = -1;
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0;
                lines++;
                previous = -1;
                continue;
            }
            if (!Advance(atlas, c, previous, out var step)) continue;
            line += step;
            previous = c;
        }
        widest = Math.Max(widest, line);
        return new Vector2(widest, lines * atlas.lineHeight) * scale;
    }

    /// <summary>Adds a quad for each visible glyph of the text to <paramref name="quads"/>; gives the atlas that they sample.</summary>
    public FontAtlas Layout(ReadOnlySpan<char> text, float size, Vector2 origin, List<GlyphQuad> quads)
    {
        var atlas = Atlas(size);
        var scale = size / atlas.pixelSize;
        // At an atlas's own size every glyph lands on whole pixels, which keeps it exactly as drawn.
        if (scale == 1f) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var pen = 0;
        var baseline = (float)atlas.ascent;
        var previous = -1;
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var c = rune.Value;
            var at = index;
            index += rune.Utf16SequenceLength;
            if (c == '\n')
            {
                pen = 0;
                baseline += atlas.lineHeight;
                previous = -1;
                continue;
            }
            if (!Advance(atlas, c, previous, out var step)) continue;
            if (c == '\t')
            {
                pen += step;
                previous = -1;
                continue;
            }
            var glyph = Glyph(atlas, c);
            var x = pen + step - glyph.advance;
            if (glyph.pixels.width > 0)
            {
                var rect = new Rect(x + glyph.left, baseline - glyph.top, glyph.pixels.width, glyph.pixels.height);
                quads.Add(new GlyphQuad
                {
                    rect = new Rect(origin.X + rect.x * scale, origin.Y + rect.y * scale, rect.width * scale, rect.height * scale),
                    uv = atlas.UvOf(glyph),
                    index = at,
                });
            }
            pen += step;
            previous = c;
        }
        return atlas;
    }

    /// <summary>Lays the text out and adds it to the overlay in one colour.</summary>
    public void Draw(OverlayList overlay, ReadOnlySpan<char> text, float size, Vector2 origin, Color color)
    {
        scratch.Clear();
        var atlas = Layout(text, size, origin, scratch);
        foreach (var q in scratch) overlay.AddImage(q.rect, atlas.texture, q.uv, color);
    }

    /// <summary>The pen's step for a character after <paramref name="previous"/>, kerning included; false for characters that take no room.</summary>
    bool Advance(FontAtlas atlas, int c, int previous, out int step)
    {
        step = 0;
        if (c == '\r') return false;
        if (c == '\t')
        {
            step = Glyph(atlas, ' ').advance * 4;
            return true;
        }
        step = Glyph(atlas, c).advance + (previous >= 0 ? Kerning(previous, c, atlas.pixelSize) : 0);
        return true;
    }

    GlyphImage Glyph(FontAtlas atlas, int c) =>
        atlas.TryGetGlyph(c, out var g) ? g : atlas.TryGetGlyph(fallback, out g) ? g : default;
}
