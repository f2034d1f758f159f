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
public sealed partial class Font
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
    // Each size is drawn outside the lock, so that a large size being drawn on a worker does not hold up
    // a small one the screen needs now.
    readonly Dictionary<int, Lazy<FontAtlas>> atlases = [];
    // When each size was last asked for, so that a session which passes through many sizes keeps only those
    // in use: the least recently used go once there are more than KeptAtlases or they outweigh KeptAtlasBytes.
    readonly Dictionary<int, long> lastAsked = [];
    long asks;
    readonly Lock atlasLock = new();

    /// <summary>The most atlases a font keeps drawn; a size asked for again after it went is drawn anew.</summary>
    public const int KeptAtlases = 24;

    /// <summary>The most texture bytes a font keeps drawn, beyond the atlas just asked for.</summary>
    public const long KeptAtlasBytes = 48L << 20;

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
        Lazy<FontAtlas>? atlas;
        lock (atlasLock)
        {
            if (!atlases.TryGetValue(pixels, out atlas)) atlases[pixels] = atlas = Drawing(pixels);
            Asked(pixels);
        }
        return atlas.Value;
    }

    /// <summary>How many atlases are drawn or being drawn now.</summary>
    public int AtlasCount
    {
        get
        {
            lock (atlasLock) return atlases.Count;
        }
    }

    /// <summary>Marks a size as just used and lets the least recently used others go while there are too many.</summary>
    void Asked(int pixels)
    {
        var isNew = !lastAsked.ContainsKey(pixels);
        lastAsked[pixels] = ++asks;
        if (!isNew) return;
        while (true)
        {
            long bytes = 0;
            var oldest = -1;
            var oldestAsk = long.MaxValue;
            foreach (var (size, atlas) in atlases)
            {
                if (size == pixels) continue;
                if (atlas.IsValueCreated) bytes += (long)atlas.Value.texture.Width * atlas.Value.texture.Height * 4;
                // One still being drawn on another thread stays: its caller is waiting for it.
                if (atlas.IsValueCreated && lastAsked[size] < oldestAsk) (oldest, oldestAsk) = (size, lastAsked[size]);
            }
            if (oldest < 0 || atlases.Count <= KeptAtlases && bytes <= KeptAtlasBytes) return;
            atlases.Remove(oldest);
            lastAsked.Remove(oldest);
        }
    }

    Lazy<FontAtlas> Drawing(int pixels) => new(() => draw(pixels), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// For text whose size is changing from frame to frame: an atlas already drawn at a size close to this one,
    /// scaled, so that an animation does not draw an atlas for every size it passes. Draws the exact size when
    /// none is close enough.
    /// </summary>
    public FontAtlas NearestAtlas(float size)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), MinPixelSize, MaxPixelSize);
        Lazy<FontAtlas>? best;
        lock (atlasLock)
        {
            var bestSize = pixels;
            if (!atlases.TryGetValue(pixels, out best))
            {
                var bestDistance = MaxAnimatedScaling;
                foreach (var (drawn, atlas) in atlases)
                {
                    // Shrinking a larger atlas keeps strokes sharper than enlarging a smaller one, so it counts half.
                    var distance = drawn > pixels ? MathF.Log(drawn / (float)pixels) / 2f : MathF.Log(pixels / (float)drawn);
                    if (distance < bestDistance) (best, bestSize, bestDistance) = (atlas, drawn, distance);
                }
                best ??= atlases[pixels] = Drawing(pixels);
            }
            Asked(bestSize);
        }
        return best.Value;
    }

    /// <summary>How far, as a log of the size ratio, an animating size may be drawn from an atlas of another size.</summary>
    const float MaxAnimatedScaling = 0.2f;

    /// <summary>Pixels between two characters beyond their advance, at one atlas size.</summary>
    public int Kerning(int left, int right, int pixelSize) =>
        kerning.TryGetValue((left, right), out var ems) ? (int)MathF.Round(ems * pixelSize) : 0;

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
