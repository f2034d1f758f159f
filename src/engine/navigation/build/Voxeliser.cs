namespace Morvantic.Engine;

/// <summary>Fills a heightfield with the voxels that the source's triangles pass through.</summary>
static class Voxeliser
{
    public static void Rasterise(Heightfield hf, NavMeshSource source, float walkableCos, int mergeClimb)
    {
        var tris = source.triangles;
        var verts = source.vertices;
        for (var t = 0; t < source.TriangleCount; t++)
        {
            var a = verts[tris[t * 3]];
            var b = verts[tris[t * 3 + 1]];
            var c = verts[tris[t * 3 + 2]];
            var n = Vector3.Cross(b - a, c - a);
            var len = n.Length();
            if (len < 1e-12f) continue;
            var area = source.areas[t];
            var walkable = n.Y / len >= walkableCos && area != NavMeshAreas.NotWalkable;
            RasteriseTriangle(hf, a, b, c, walkable ? (byte)area : Heightfield.NullArea, mergeClimb);
        }
    }

    static void RasteriseTriangle(Heightfield hf, Vector3 a, Vector3 b, Vector3 c, byte area, int mergeClimb)
    {
        var cs = hf.cellSize;
        var ics = 1f / cs;
        var ich = 1f / hf.cellHeight;
        var o = hf.origin;
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        var maxX = o.X + hf.width * cs;
        var maxZ = o.Z + hf.depth * cs;
        if (max.X < o.X || min.X > maxX || max.Z < o.Z || min.Z > maxZ || max.Y < o.Y) return;

        Span<Vector3> input = stackalloc Vector3[12];
        Span<Vector3> row = stackalloc Vector3[12];
        Span<Vector3> rest = stackalloc Vector3[12];
        Span<Vector3> cell = stackalloc Vector3[12];
        Span<Vector3> rowRest = stackalloc Vector3[12];
        input[0] = a;
        input[1] = b;
        input[2] = c;
        var nIn = 3;
        var z0 = Math.Clamp((int)MathF.Floor((min.Z - o.Z) * ics), 0, hf.depth - 1);
        var z1 = Math.Clamp((int)MathF.Floor((max.Z - o.Z) * ics), 0, hf.depth - 1);
        for (var z = z0; z <= z1; z++)
        {
            var cz = o.Z + (z + 1) * cs;
            Divide(input[..nIn], row, out var nRow, rest, out var nRest, cz, 2);
            rest[..nRest].CopyTo(input);
            nIn = nRest;
            if (nRow < 3) continue;

            Extent(row[..nRow], 0, out var rowMin, out var rowMax);
            var x0 = (int)MathF.Floor((rowMin - o.X) * ics);
            var x1 = (int)MathF.Floor((rowMax - o.X) * ics);
            if (x1 < 0 || x0 >= hf.width) continue;
            x0 = Math.Max(x0, 0);
            x1 = Math.Min(x1, hf.width - 1);
            for (var x = x0; x <= x1; x++)
            {
                var cx = o.X + (x + 1) * cs;
                Divide(row[..nRow], cell, out var nCell, rowRest, out var nRowRest, cx, 0);
                rowRest[..nRowRest].CopyTo(row);
                nRow = nRowRest;
                if (nCell < 3) continue;

                Extent(cell[..nCell], 1, out var lo, out var hi);
                if (hi < o.Y) continue;
                var smin = Math.Max((int)MathF.Floor((lo - o.Y) * ich), 0);
                var smax = Math.Max((int)MathF.Ceiling((hi - o.Y) * ich), smin + 1);
                hf.AddSpan(x + z * hf.width, smin, smax, area, mergeClimb);
            }
        }
    }

    /// <summary>Splits a convex polygon by the plane where the given axis equals <paramref name="line"/>.</summary>
    static void Divide(ReadOnlySpan<Vector3> poly, Span<Vector3> below, out int nBelow, Span<Vector3> above, out int nAbove,
        float line, int axis)
    {
        nBelow = 0;
        nAbove = 0;
        var n = poly.Length;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var di = line - Axis(poly[i], axis);
            var dj = line - Axis(poly[j], axis);
            var inI = di >= 0;
            var inJ = dj >= 0;
            if (inI != inJ)
            {
                var s = dj / (dj - di);
                var p = poly[j] + (poly[i] - poly[j]) * s;
                below[nBelow++] = p;
                above[nAbove++] = p;
                if (di > 0) below[nBelow++] = poly[i];
                else if (di < 0) above[nAbove++] = poly[i];
            }
            else
            {
                if (di >= 0)
                {
                    below[nBelow++] = poly[i];
                    if (di != 0) continue;
                }
                above[nAbove++] = poly[i];
            }
        }
    }

    static void Extent(ReadOnlySpan<Vector3> poly, int axis, out float lo, out float hi)
    {
        lo = hi = Axis(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var v = Axis(poly[i], axis);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
