namespace Morvantic.Engine;

/// <summary>
/// Text in a rectangle, with rich-text markup: bold, italic, size and colour. Text of one size wraps at the
/// rectangle's width; text that mixes sizes breaks only at new lines.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The typeface of labels that name none; the content sets it to the game's own.</summary>
    public static Font? defaultFont;

    public Font? font;
    public string text = "";

    /// <summary>In reference pixels; the canvas scales it to the screen.</summary>
    public float fontSize = 32f;

    /// <summary>0 left, 0.5 centred, 1 right.</summary>
    public float alignment;

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public float verticalAlignment;

    public bool richText = true;
    public bool wrap = true;

    /// <summary>Text of one size is drawn at the largest size, between the two bounds, at which it fits its rectangle.</summary>
    public bool bestFit;
    public float bestFitMinSize = 10f;
    public float bestFitMaxSize = 40f;
    [CloneFresh] (string? text, float width, float height, float min, float max, float size) fitted;

    [CloneFresh] string? parsedFrom;
    [CloneFresh] TextStyle parsedStyle;
    [CloneFresh] string plain = "";
    readonly List<TextRun> runs = [];
    readonly List<GlyphQuad> quads = [];
    readonly List<(int first, int last, float width, float height, float ascent)> lines = [];
    readonly List<(int start, int length, TextStyle style, float width, bool endsLine)> pieces = [];

    /// <summary>The size drawn last frame; while it changes the text is drawn from the nearest atlas at hand.</summary>
    [CloneFresh] float drawnSize = float.NaN;
    [CloneFresh] bool sizeChanging;

    Font? Face => font ?? defaultFont;

    /// <summary>The text without its markup, as it shows.</summary>
    public string PlainText
    {
        get
        {
            Parse(new TextStyle(fontSize, color, false, false));
            return plain;
        }
    }

    /// <summary>The size the text takes at its own size, in reference pixels, for layouts that fit to it.</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity) =>
        Face?.MeasureString(PlainText, fontSize, wrap ? maxWidth : float.PositiveInfinity) ?? Vector2.Zero;

    void Parse(TextStyle style)
    {
        if (ReferenceEquals(parsedFrom, text) && parsedStyle == style) return;
        parsedFrom = text;
        parsedStyle = style;
        if (richText) plain = RichText.Parse(text, style, runs);
        else
        {
            plain = text;
            runs.Clear();
            runs.Add(new TextRun(0, text.Length, style));
        }
    }

    internal override void Emit(OverlayList overlay, Rect screen, float scale, float alpha)
    {
        if (Face is not { } face || text.Length == 0) return;
        var baseColor = Final(alpha);
        if (baseColor.a <= 0f) return;
        Parse(new TextStyle(fontSize, Color.White, false, false));
        if (runs.Count == 0) return;

        sizeChanging = fontSize * scale != drawnSize;
        drawnSize = fontSize * scale;
        var oneSize = true;
        foreach (var r in runs) oneSize &= r.style.size == fontSize;
        if (oneSize) EmitWrapped(face, overlay, screen, scale, baseColor);
        else EmitMixed(face, overlay, screen, scale, baseColor);
    }

    /// <summary>A settled size is drawn from its own atlas, crisp; a changing one from the nearest that exists.</summary>
    FontAtlas AtlasFor(Font face, float size) => sizeChanging ? face.NearestAtlas(size) : face.Atlas(size);

    void EmitWrapped(Font face, OverlayList overlay, Rect screen, float scale, Color baseColor)
    {
        var size = bestFit ? FittedSize(face, screen) : fontSize * scale;
        var width = wrap ? screen.width : float.PositiveInfinity;
        var atlas = AtlasFor(face, size);
        var extent = face.MeasureString(plain, size, width, atlas);
        var origin = new Vector2(screen.x, screen.y + (screen.height - extent.Y) * verticalAlignment);
        quads.Clear();
        face.Layout(plain, size, origin, quads, screen.width, alignment, atlas, wrap);
        var run = 0;
        foreach (var q in quads)
        {
            while (run < runs.Count - 1 && q.index >= runs[run].start + runs[run].length) run++;
            AddGlyph(overlay, atlas, q, runs[run].style, baseColor, size);
        }
    }

    /// <summary>The largest size in screen pixels at which the text fits the rectangle, found by halving, and kept while nothing changes.</summary>
    float FittedSize(Font face, Rect screen)
    {
        var key = (plain, screen.width, screen.height, bestFitMinSize, bestFitMaxSize);
        if (ReferenceEquals(fitted.text, plain) && (fitted.width, fitted.height, fitted.min, fitted.max) == (key.width, key.height, key.bestFitMinSize, key.bestFitMaxSize))
            return fitted.size;
        var scaleToScreen = fontSize > 0f ? drawnSize / fontSize : 1f;
        float low = bestFitMinSize * scaleToScreen, high = MathF.Max(low, bestFitMaxSize * scaleToScreen);
        var width = wrap ? screen.width : float.PositiveInfinity;
        bool Fits(float size)
        {
            var extent = face.MeasureString(plain, size, width);
            return extent.X <= screen.width + 0.5f && extent.Y <= screen.height + 0.5f;
        }
        if (Fits(high)) low = high;
        else
            for (var i = 0; i < 12 && high - low > 0.5f; i++)
            {
                var mid = (low + high) / 2f;
                if (Fits(mid)) low = mid;
                else high = mid;
            }
        fitted = (plain, screen.width, screen.height, bestFitMinSize, bestFitMaxSize, MathF.Floor(low));
        return fitted.size;
    }

    /// <summary>Runs of several sizes share a baseline; each line is placed as a whole by the alignment.</summary>
    void EmitMixed(Font face, OverlayList overlay, Rect screen, float scale, Color baseColor)
    {
        lines.Clear();
        pieces.Clear();
        var lineStart = 0;
        float lineWidth = 0f, lineHeight = 0f, lineAscent = 0f, totalHeight = 0f;
        foreach (var r in runs)
        {
            var start = r.start;
            var end = r.start + r.length;
            while (start < end)
            {
                var newline = plain.IndexOf('\n', start, end - start);
                var pieceEnd = newline < 0 ? end : newline;
                var atlas = AtlasFor(face, r.style.size * scale);
                var w = face.MeasureString(plain.AsSpan(start, pieceEnd - start), r.style.size * scale, atlas: atlas).X;
                pieces.Add((start, pieceEnd - start, r.style, w, newline >= 0));
                lineWidth += w;
                var pixel = r.style.size * scale / atlas.pixelSize;
                lineHeight = MathF.Max(lineHeight, atlas.lineHeight * pixel);
                lineAscent = MathF.Max(lineAscent, atlas.ascent * pixel);
                if (newline >= 0)
                {
                    lines.Add((lineStart, pieces.Count - 1, lineWidth, lineHeight, lineAscent));
                    totalHeight += lineHeight;
                    (lineStart, lineWidth, lineHeight, lineAscent) = (pieces.Count, 0f, 0f, 0f);
                    start = newline + 1;
                }
                else start = pieceEnd;
            }
        }
        if (lineStart < pieces.Count) lines.Add((lineStart, pieces.Count - 1, lineWidth, lineHeight, lineAscent));
        totalHeight += lineHeight;

        var y = screen.y + (screen.height - totalHeight) * verticalAlignment;
        foreach (var (first, last, width, height, lineTop) in lines)
        {
            var x = screen.x + (screen.width - width) * alignment;
            for (var i = first; i <= last; i++)
            {
                var (start, length, style, w, _) = pieces[i];
                var size = style.size * scale;
                var atlas = AtlasFor(face, size);
                var ascent = atlas.ascent * size / atlas.pixelSize;
                quads.Clear();
                face.Layout(plain.AsSpan(start, length), size, new Vector2(x, y + lineTop - ascent), quads, atlas: atlas);
                foreach (var q in quads) AddGlyph(overlay, atlas, q, style, baseColor, size);
                x += w;
            }
            y += height;
        }
    }

    static void AddGlyph(OverlayList overlay, FontAtlas atlas, in GlyphQuad q, TextStyle style, Color baseColor, float size)
    {
        // The base colour's own tint carries over; a run's colour replaces white.
        var c = style.color == Color.White ? baseColor : new Color(style.color.r, style.color.g, style.color.b, style.color.a * baseColor.a);
        var skew = style.italic ? q.rect.height * 0.2f : 0f;
        overlay.AddImage(q.rect, atlas.texture, q.uv, c, skew);
        // Bold is the same glyph again a little to the right, which thickens every vertical stroke.
        if (style.bold) overlay.AddImage(new Rect(q.rect.x + MathF.Max(1f, size / 24f), q.rect.y, q.rect.width, q.rect.height), atlas.texture, q.uv, c, skew);
    }
}
