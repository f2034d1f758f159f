/*
 * Turns a flat outline into index triples by cutting off one corner at a time. Triangulate keeps
 * the indices not yet cut and asks IsEar about neighbouring trios; its input must run
 * counter-clockwise, which the sign of SignedArea tells.
 */
namespace Morvantic.Content;

/// <summary>Cuts a simple polygon into triangles by clipping ears; outlines here have tens of points, not thousands.</summary>
static class Triangulator
{
    /// <summary>Positive for counter-clockwise points (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> ring)
    {
        // Sums cross products of neighbours: (0,0), (1,0), (1,1), (0,1) gives 0 + 1 + 1 + 0,
        // halved to 1; the reverse order gives -1.
        var area = 0f;
        for (var i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Triangles of a counter-clockwise polygon, as counter-clockwise index triples.</summary>
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> ring)
    {
        var result = new List<(int, int, int)>();
        var left = new List<int>();
        for (var i = 0; i < ring.Count; i++) left.Add(i);
        // Bounds the attempts, so that a ring offering no ear still ends the loop, with the
        // triangles cut so far.
        var guard = ring.Count * ring.Count;
        var at = 0;
        while (left.Count > 3 && guard-- > 0)
        {
            var n = left.Count;
            var (ia, ib, ic) = (left[(at + n - 1) % n], left[at % n], left[(at + 1) % n]);
            if (IsEar(ring, left, ia, ib, ic))
            {
                result.Add((ia, ib, ic));
                left.RemoveAt(at % n);
            }
            else
            {
                at++;
            }
        }
        if (left.Count == 3) result.Add((left[0], left[1], left[2]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> ring, List<int> left, int ia, int ib, int ic)
    {
        var (a, b, c) = (ring[ia], ring[ib], ring[ic]);
        // Reflex and straight corners are refused before the slower search for points inside.
        if (Cross(b - a, c - b) <= 1e-9f) return false;
        foreach (var i in left)
        {
            if (i == ia || i == ib || i == ic) continue;
            var p = ring[i];
            // A point on an edge counts as inside.
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f) return false;
        }
        return true;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
