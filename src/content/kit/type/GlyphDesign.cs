using System.Globalization;

namespace Morvantic.Content;

/// <summary>
/// One glyph as it is designed: strokes along centre lines of the typeface's grid, drawn with its one
/// weight, plus filled outlines and holes for symbols. Written in a short notation, parts split by "|":
/// "0,0 0,7 5,7" is a stroke through those points, a trailing "z" closes it, "@2,6" is a dot,
/// "f…" a filled outline and "h…" a hole cut out of the fills.
/// </summary>
sealed class GlyphDesign
{
    public readonly List<(Vector2[] points, bool closed)> strokes = [];
    public readonly List<Vector2[]> fills = [];
    public readonly List<Vector2[]> holes = [];

    /// <summary>A set width in grid units (centre line to centre line) for glyphs that must line up, such as digits.</summary>
    public float? width;

    public static GlyphDesign Parse(string notation)
    {
        var glyph = new GlyphDesign();
        foreach (var raw in notation.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var kind = raw[0];
            var body = kind is 'f' or 'h' or '@' ? raw[1..] : raw;
            var closed = body.EndsWith('z');
            if (closed) body = body[..^1];
            var points = body.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Point).ToArray();
            if (kind == 'f') glyph.fills.Add(points);
            else if (kind == 'h') glyph.holes.Add(points);
            else glyph.strokes.Add((points, closed));
        }
        return glyph;
    }

    static Vector2 Point(string pair)
    {
        var comma = pair.IndexOf(',');
        return new Vector2(
            float.Parse(pair.AsSpan(0, comma), CultureInfo.InvariantCulture),
            float.Parse(pair.AsSpan(comma + 1), CultureInfo.InvariantCulture));
    }

    /// <summary>This glyph with another's shapes added, moved by <paramref name="transform"/>; the weight stays the same.</summary>
    public GlyphDesign With(GlyphDesign other, Matrix3x2 transform)
    {
        var glyph = new GlyphDesign { width = width };
        glyph.Add(this, Matrix3x2.Identity);
        glyph.Add(other, transform);
        return glyph;
    }

    void Add(GlyphDesign other, Matrix3x2 m)
    {
        Vector2[] Move(Vector2[] points) => [.. points.Select(p => Vector2.Transform(p, m))];
        foreach (var (points, closed) in other.strokes) strokes.Add((Move(points), closed));
        foreach (var f in other.fills) fills.Add(Move(f));
        foreach (var h in other.holes) holes.Add(Move(h));
    }

    public bool IsEmpty => strokes.Count == 0 && fills.Count == 0;

    /// <summary>The left and right of all centre lines and outlines, in grid units.</summary>
    public (float min, float max) Span()
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var (points, _) in strokes) Extend(points);
        foreach (var f in fills) Extend(f);
        return min > max ? (0f, 0f) : (min, max);

        void Extend(Vector2[] points)
        {
            foreach (var p in points)
            {
                min = MathF.Min(min, p.X);
                max = MathF.Max(max, p.X);
            }
        }
    }

    /// <summary>The top of the centre lines and outlines, where an accent goes.</summary>
    public float Top()
    {
        var top = 0f;
        foreach (var (points, _) in strokes) foreach (var p in points) top = MathF.Max(top, p.Y);
        foreach (var f in fills) foreach (var p in f) top = MathF.Max(top, p.Y);
        return top;
    }
}
