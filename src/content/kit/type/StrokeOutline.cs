namespace Morvantic.Content;

/// <summary>
/// Turns a stroke along a centre line into polygons: a rectangle a segment, square caps at open ends and
/// mitred corners, all counter-clockwise, for <see cref="CoverageRasterizer"/> to merge.
/// </summary>
static class StrokeOutline
{
    /// <summary>Corners sharper than this mitre ratio are bevelled instead, so that no spike shoots out.</summary>
    const float MiterLimit = 2.2f;

    public static void Add(ReadOnlySpan<Vector2> points, bool closed, float thickness, List<Vector2[]> into)
    {
        var r = thickness * 0.5f;
        if (points.Length == 1)
        {
            var p = points[0];
            into.Add([p + new Vector2(-r, -r), p + new Vector2(r, -r), p + new Vector2(r, r), p + new Vector2(-r, r)]);
            return;
        }
        var segments = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var d = (b - a).Normalized();
            if (d == Vector2.Zero) continue;
            if (!closed && i == 0) a -= d * r;
            if (!closed && i == segments - 1) b += d * r;
            var n = new Vector2(-d.Y, d.X) * r;
            into.Add([a + n, a - n, b - n, b + n]);
        }
        var first = closed ? 0 : 1;
        var end = closed ? points.Length : points.Length - 1;
        for (var i = first; i < end; i++)
        {
            var previous = points[(i - 1 + points.Length) % points.Length];
            var v = points[i];
            var next = points[(i + 1) % points.Length];
            AddJoin(previous, v, next, r, into);
        }
    }

    static void AddJoin(Vector2 previous, Vector2 v, Vector2 next, float r, List<Vector2[]> into)
    {
        var d1 = (v - previous).Normalized();
        var d2 = (next - v).Normalized();
        var turn = d1.X * d2.Y - d1.Y * d2.X;
        if (MathF.Abs(turn) < 1e-5f) return;
        // The outer side of the corner is on the right of a left turn and the left of a right turn.
        var side = turn > 0f ? -1f : 1f;
        var n1 = new Vector2(-d1.Y, d1.X) * side;
        var n2 = new Vector2(-d2.Y, d2.X) * side;
        var o1 = v + n1 * r;
        var o2 = v + n2 * r;
        var bisector = n1 + n2;
        var length = bisector.Length();
        var cos = length > 1e-5f ? Vector2.Dot(bisector / length, n1) : 0f;
        Vector2[] wedge = cos > 1f / MiterLimit ? [v, o1, v + bisector / length * (r / cos), o2] : [v, o1, o2];
        if (Triangulator.SignedArea(wedge) < 0f) Array.Reverse(wedge);
        into.Add(wedge);
    }
}
