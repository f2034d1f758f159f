namespace Morvantic.Content;

/// <summary>
/// Fills polygons into a coverage image by scanlines: several sub-rows a pixel, each crossing exact in x.
/// Polygons that wind counter-clockwise add, clockwise ones cut holes, and overlaps merge cleanly (a pixel
/// is covered where the sum of windings is above zero), so strokes can be drawn as separate pieces.
/// </summary>
static class CoverageRasterizer
{
    const int SubRows = 5;

    /// <summary>Coverage from 0 to 1, rows from the bottom, for polygons in pixel units with y up.</summary>
    public static float[] Fill(IReadOnlyList<Vector2[]> polygons, int width, int height)
    {
        var coverage = new float[width * height];
        var crossings = new List<(float x, int winding)>();
        for (var row = 0; row < height; row++)
        {
            for (var sub = 0; sub < SubRows; sub++)
            {
                var y = row + (sub + 0.5f) / SubRows;
                crossings.Clear();
                foreach (var polygon in polygons)
                {
                    for (var i = 0; i < polygon.Length; i++)
                    {
                        var p = polygon[i];
                        var q = polygon[(i + 1) % polygon.Length];
                        if ((p.Y <= y) == (q.Y <= y)) continue;
                        var x = p.X + (y - p.Y) / (q.Y - p.Y) * (q.X - p.X);
                        crossings.Add((x, p.Y > q.Y ? 1 : -1));
                    }
                }
                crossings.Sort((a, b) => a.x.CompareTo(b.x));
                var winding = 0;
                for (var i = 0; i < crossings.Count; i++)
                {
                    var was = winding;
                    winding += crossings[i].winding;
                    if (was <= 0 && winding > 0)
                    {
                        var start = crossings[i].x;
                        while (i + 1 < crossings.Count && winding > 0) winding += crossings[++i].winding;
                        Span(coverage, row * width, width, start, crossings[i].x);
                    }
                }
            }
        }
        for (var i = 0; i < coverage.Length; i++) coverage[i] = MathF.Min(1f, coverage[i]);
        return coverage;
    }

    /// <summary>Adds one sub-row's span from <paramref name="a"/> to <paramref name="b"/>, splitting its end pixels exactly.</summary>
    static void Span(float[] coverage, int rowStart, int width, float a, float b)
    {
        a = Math.Clamp(a, 0f, width);
        b = Math.Clamp(b, 0f, width);
        if (b <= a) return;
        const float share = 1f / SubRows;
        var first = (int)a;
        var last = Math.Min(width - 1, (int)b);
        if (first == last)
        {
            coverage[rowStart + first] += (b - a) * share;
            return;
        }
        coverage[rowStart + first] += (first + 1 - a) * share;
        for (var x = first + 1; x < last; x++) coverage[rowStart + x] += share;
        if (last < width) coverage[rowStart + last] += (b - last) * share;
    }
}
