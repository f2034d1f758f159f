namespace Morvantic.Content;

/// <summary>The faces of one part while it is being built: convex polygons over a shared list of points.</summary>
sealed class Part
{
    /// <summary>Points closer than this count as one when smoothing.</summary>
    const float Weld = 1e-4f;

    public readonly List<Vector3> points = [];
    public readonly List<(int start, int count)> faces = [];

    public void Clear()
    {
        points.Clear();
        faces.Clear();
    }

    /// <summary>A face from points in clockwise order seen from outside; repeated neighbours (a cone's tip) are dropped.</summary>
    public void Face(params ReadOnlySpan<Vector3> corners)
    {
        var start = points.Count;
        foreach (var p in corners)
        {
            if (points.Count > start && Vector3.DistanceSquared(points[^1], p) < Weld * Weld) continue;
            points.Add(p);
        }
        if (points.Count - start > 1 && Vector3.DistanceSquared(points[^1], points[start]) < Weld * Weld) points.RemoveAt(points.Count - 1);
        if (points.Count - start < 3)
        {
            points.RemoveRange(start, points.Count - start);
            return;
        }
        faces.Add((start, points.Count - start));
    }

    /// <summary>A face of a convex solid, turned to face away from <paramref name="inside"/> whatever the order of its points.</summary>
    public void OutwardFace(Vector3 inside, params ReadOnlySpan<Vector3> corners)
    {
        Face(corners);
        var f = faces.Count - 1;
        if (f < 0) return;
        var (start, count) = faces[f];
        var centre = Vector3.Zero;
        for (var i = 0; i < count; i++) centre += points[start + i];
        centre /= count;
        if (Vector3.Dot(AreaNormal(f), centre - inside) < 0f) points.Reverse(start, count);
    }

    /// <summary>The face's normal, as long as twice its area.</summary>
    public Vector3 AreaNormal(int face)
    {
        var (start, count) = faces[face];
        var n = Vector3.Zero;
        var a = points[start];
        for (var i = 1; i + 1 < count; i++) n += Vector3.Cross(points[start + i] - a, points[start + i + 1] - a);
        return n;
    }

    public (int, int, int) PointKey(int point)
    {
        var p = points[point] / Weld;
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
    }

    /// <summary>For each welded point, the faces that touch it.</summary>
    public Dictionary<(int, int, int), List<int>> FacesAroundPoints()
    {
        var around = new Dictionary<(int, int, int), List<int>>();
        for (var f = 0; f < faces.Count; f++)
        {
            var (start, count) = faces[f];
            for (var i = start; i < start + count; i++)
            {
                var key = PointKey(i);
                if (!around.TryGetValue(key, out var list)) around[key] = list = [];
                if (list.Count == 0 || list[^1] != f) list.Add(f);
            }
        }
        return around;
    }
}
