namespace Morvantic.Engine;

/// <summary>
/// A font drawn at one pixel size: one texture holding every glyph (white, with coverage in alpha, so that
/// the colour of the quad tints it), and where each glyph lies in it.
/// </summary>
public sealed class FontAtlas
{
    public readonly int pixelSize;
    public readonly Texture2D texture;

    /// <summary>From the top of a line to its baseline, in pixels.</summary>
    public readonly int ascent;

    /// <summary>From one baseline to the next, in pixels.</summary>
    public readonly int lineHeight;

    readonly Dictionary<int, GlyphImage> glyphs;

    public FontAtlas(int pixelSize, Texture2D texture, int ascent, int lineHeight, Dictionary<int, GlyphImage> glyphs)
    {
        this.pixelSize = pixelSize;
        this.texture = texture;
        this.ascent = ascent;
        this.lineHeight = lineHeight;
        this.glyphs = glyphs;
    }

    public bool TryGetGlyph(int codepoint, out GlyphImage glyph) => glyphs.TryGetValue(codepoint, out glyph);

    /// <summary>The part of the texture that shows a glyph, in 0 to 1 with V up, as overlay quads take it.</summary>
    public Rect UvOf(in GlyphImage glyph)
    {
        float w = texture.Width, h = texture.Height;
        var p = glyph.pixels;
        return new Rect(p.x / w, p.y / h, p.width / w, p.height / h);
    }
}
