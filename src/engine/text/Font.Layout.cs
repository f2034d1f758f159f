namespace Morvantic.Engine;

// Measuring, breaking and laying out lines of text.
public sealed partial class Font
{
    [ThreadStatic] static List<GlyphQuad>? scratch;

    /// <summary>
    /// The width of the widest line and the height of all lines, in pixels. Lines break at "\n" and, past
    /// <paramref name="maxWidth"/>, at the last space (or inside a word too long for a line of its own).
    /// </summary>
    public Vector2 MeasureString(ReadOnlySpan<char> text, float size, float maxWidth = float.PositiveInfinity, FontAtlas? atlas = null)
    {
        atlas ??= Atlas(size);
        var scale = size / atlas.pixelSize;
        var lines = new LineBreaker(this, atlas, text, maxWidth / scale);
        var (widest, count) = (0, 0);
        while (lines.Next(out _, out _, out var width))
        {
            widest = Math.Max(widest, width);
            count++;
        }
        return new Vector2(widest, count * atlas.lineHeight) * scale;
    }

    /// <summary>
    /// Adds a quad for each visible glyph of the text to <paramref name="quads"/> and gives the atlas that they
    /// sample. Lines break as in <see cref="MeasureString"/>; <paramref name="align"/> places each line
    /// within <paramref name="maxWidth"/> (or the widest line): 0 left, 0.5 centred, 1 right. The atlas is the
    /// one of the size unless one is given.
    /// </summary>
    /// <param name="wrap">Whether lines break at <paramref name="maxWidth"/>; without, it is only the box they are aligned in.</param>
    public FontAtlas Layout(ReadOnlySpan<char> text, float size, Vector2 origin, List<GlyphQuad> quads, float maxWidth = float.PositiveInfinity, float align = 0f, FontAtlas? atlas = null,
        bool wrap = true)
    {
        atlas ??= Atlas(size);
        var scale = size / atlas.pixelSize;
        // At an atlas's own size every glyph lands on whole pixels, which keeps it exactly as drawn.
        if (scale == 1f) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var box = float.IsFinite(maxWidth) ? maxWidth / scale : MeasureString(text, size, atlas: atlas).X / scale;
        var lines = new LineBreaker(this, atlas, text, wrap ? maxWidth / scale : float.PositiveInfinity);
        var baseline = (float)atlas.ascent;
        while (lines.Next(out var start, out var end, out var width))
        {
            var pen = (int)MathF.Round((box - width) * Math.Clamp(align, 0f, 1f));
            var previous = -1;
            for (var i = start; i < end;)
            {
                System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
                var at = i;
                i += length;
                var c = rune.Value;
                if (!Advance(atlas, c, previous, out var step)) continue;
                previous = c == '\t' ? -1 : c;
                if (c == '\t')
                {
                    pen += step;
                    continue;
                }
                var glyph = Glyph(atlas, c);
                if (glyph.pixels.width > 0)
                {
                    var x = pen + step - glyph.advance + glyph.left;
                    var y = baseline - glyph.top;
                    quads.Add(new GlyphQuad
                    {
                        rect = new Rect(origin.X + x * scale, origin.Y + y * scale, glyph.pixels.width * scale, glyph.pixels.height * scale),
                        uv = atlas.UvOf(glyph),
                        index = at,
                    });
                }
                pen += step;
            }
            baseline += atlas.lineHeight;
        }
        return atlas;
    }

    /// <summary>Lays the text out and adds it to the overlay in one colour.</summary>
    public void Draw(OverlayList overlay, ReadOnlySpan<char> text, float size, Vector2 origin, Color color, float maxWidth = float.PositiveInfinity, float align = 0f)
    {
        var quads = scratch ??= [];
        quads.Clear();
        var atlas = Layout(text, size, origin, quads, maxWidth, align);
        foreach (var q in quads) overlay.AddImage(q.rect, atlas.texture, q.uv, color);
    }

    /// <summary>Walks text line by line, in atlas pixels, without allocating.</summary>
    ref struct LineBreaker
    {
        readonly Font font;
        readonly FontAtlas atlas;
        readonly ReadOnlySpan<char> text;
        readonly float maxWidth;
        int next;
        bool done;

        public LineBreaker(Font font, FontAtlas atlas, ReadOnlySpan<char> text, float maxWidth)
        {
            this.font = font;
            this.atlas = atlas;
            this.text = text;
            this.maxWidth = maxWidth;
        }

        /// <summary>The next line: its characters from start up to end, and its width without trailing spaces.</summary>
        public bool Next(out int start, out int end, out int width)
        {
            start = end = next;
            width = 0;
            if (done) return false;
            var pen = 0;
            var previous = -1;
            // The last run of spaces on the line: where it starts, the width before it, and where the next word begins.
            var (gap, widthBeforeGap, afterGap, inGap) = (-1, 0, -1, false);
            for (var i = next; i < text.Length;)
            {
                System.Text.Rune.DecodeFromUtf16(text[i..], out var rune, out var length);
                var c = rune.Value;
                if (c == '\n')
                {
                    (end, width, next) = (i, inGap ? widthBeforeGap : pen, i + length);
                    return true;
                }
                if (!font.Advance(atlas, c, previous, out var step))
                {
                    i += length;
                    continue;
                }
                if (c == ' ')
                {
                    if (!inGap) (gap, widthBeforeGap, inGap) = (i, pen, true);
                    afterGap = i + length;
                }
                else
                {
                    if (pen + step > maxWidth && pen > 0)
                    {
                        // Past the edge: go back to the last space, or break the word here if the line has none.
                        if (gap > start) (end, width, next) = (gap, widthBeforeGap, afterGap);
                        else (end, width, next) = (i, pen, i);
                        return true;
                    }
                    inGap = false;
                }
                pen += step;
                previous = c;
                i += length;
            }
            (end, width, next, done) = (text.Length, inGap ? widthBeforeGap : pen, text.Length, true);
            return true;
        }
    }
}
