namespace Morvantic.Engine;

/// <summary>Fills a heightfield with the voxels that the source's triangles pass through.</summary>
[System.Runtime.CompilerServices.SkipLocalsInit]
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
            RasteriseTriangle(hf, a, b, c, n, walkable ? (byte)area : Heightfield.NullArea, mergeClimb);
        }
    }

    /// <summary>
    /// Clips the triangle to each cell it covers and adds the height range of each piece. Cells wholly inside
    /// a triangle that is not steep skip the clipping: their range comes from the plane at their corners.
    /// </summary>
    static void RasteriseTriangle(Heightfield hf, Vector3 a, Vector3 b, Vector3 c, Vector3 n, byte area, int mergeClimb)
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
        Span<Vector3> scratch = stackalloc Vector3[12];
        var planar = MathF.Abs(n.Y) > 0.2f * n.Length();
        var gx = planar ? -n.X / n.Y * cs : 0f;
        var gz = planar ? -n.Z / n.Y * cs : 0f;
        var spread = MathF.Abs(gx) + MathF.Abs(gz);
        input[0] = a;
        input[1] = b;
        input[2] = c;
        var nIn = 3;
        var z0 = Math.Clamp((int)MathF.Floor((min.Z - o.Z) * ics), 0, hf.depth - 1);
        // A face that lies flat in one row's boundary is drawn into one row only, not both.
        var z1 = min.Z == max.Z ? z0 : Math.Clamp((int)MathF.Floor((max.Z - o.Z) * ics), 0, hf.depth - 1);
        if (z1 < hf.firstRow || z0 >= hf.lastRow) return;
        if (z0 < hf.firstRow)
        {
            Divide<Z>(input[..nIn], scratch, out _, rest, out nIn, o.Z + hf.firstRow * cs);
            rest[..nIn].CopyTo(input);
            z0 = hf.firstRow;
        }
        z1 = Math.Min(z1, hf.lastRow - 1);
        for (var z = z0; z <= z1; z++)
        {
            var cz = o.Z + (z + 1) * cs;
            Divide<Z>(input[..nIn], row, out var nRow, rest, out var nRest, cz);
            rest[..nRest].CopyTo(input);
            nIn = nRest;
            if (nRow < 3) continue;

            Extent(row[..nRow], true, out var rowMin, out var rowMax);
            var x0 = (int)MathF.Floor((rowMin - o.X) * ics);
            var x1 = (int)MathF.Floor((rowMax - o.X) * ics);
            if (x1 < 0 || x0 >= hf.width) continue;
            x0 = Math.Max(x0, 0);
            x1 = Math.Min(x1, hf.width - 1);
            var zLow = cz - cs;
            var innerFrom = 0f;
            var innerTo = -1f;
            if (planar && Section(a, b, c, zLow, out var lowA, out var lowB) && Section(a, b, c, cz, out var highA, out var highB))
            {
                innerFrom = MathF.Max(lowA, highA);
                innerTo = MathF.Min(lowB, highB);
            }
            // rowRest holds the row from the left edge of cell 'restFrom' onwards, so that a run of clipped
            // cells costs one cut each.
            var restFrom = x0;
            var nRowRest = nRow;
            row[..nRow].CopyTo(rowRest);
            for (var x = x0; x <= x1; x++)
            {
                var cellMin = o.X + x * cs;
                float lo, hi;
                if (cellMin >= innerFrom && cellMin + cs <= innerTo)
                {
                    var corner = a.Y + (gx * (cellMin - a.X) + gz * (zLow - a.Z)) * ics;
                    lo = corner + MathF.Min(gx, 0f) + MathF.Min(gz, 0f);
                    hi = lo + spread;
                }
                else
                {
                    if (restFrom != x)
                    {
                        Divide<X>(row[..nRow], scratch, out _, rowRest, out nRowRest, cellMin);
                        restFrom = x;
                    }
                    Divide<X>(rowRest[..nRowRest], cell, out var nCell, scratch, out var nScratch, cellMin + cs);
                    scratch[..nScratch].CopyTo(rowRest);
                    nRowRest = nScratch;
                    restFrom = x + 1;
                    if (nCell < 3) continue;
                    Extent(cell[..nCell], false, out lo, out hi);
                }
                if (hi < o.Y) continue;
                var smin = Math.Max((int)MathF.Floor((lo - o.Y) * ich - 1e-3f), 0);
                // Heights that fall on a voxel boundary belong to the voxel below, despite rounding.
                var smax = Math.Max((int)MathF.Ceiling((hi - o.Y) * ich - 1e-3f), smin + 1);
                hf.AddSpan(x + z * hf.width, smin, smax, area, mergeClimb);
            }
        }
    }

    /// <summary>Where the line at the given z crosses the triangle, as a range of x.</summary>
    static bool Section(Vector3 a, Vector3 b, Vector3 c, float z, out float from, out float to)
    {
        from = float.MaxValue;
        to = float.MinValue;
        Cut(a, b, z, ref from, ref to);
        Cut(b, c, z, ref from, ref to);
        Cut(c, a, z, ref from, ref to);
        return from <= to;
    }

    static void Cut(Vector3 p, Vector3 q, float z, ref float from, ref float to)
    {
        if ((p.Z > z && q.Z > z) || (p.Z < z && q.Z < z)) return;
        var x = p.Z == q.Z ? p.X : p.X + (q.X - p.X) * (z - p.Z) / (q.Z - p.Z);
        from = MathF.Min(from, p.Z == q.Z ? MathF.Min(p.X, q.X) : x);
        to = MathF.Max(to, p.Z == q.Z ? MathF.Max(p.X, q.X) : x);
    }

    /// <summary>Splits a convex polygon by the plane where the axis equals <paramref name="line"/>.</summary>
    static void Divide<TAxis>(ReadOnlySpan<Vector3> poly, Span<Vector3> below, out int nBelow, Span<Vector3> above, out int nAbove,
        float line) where TAxis : struct, IAxis
    {
        nBelow = 0;
        nAbove = 0;
        var n = poly.Length;
        // A row may be used up before its last cell when the triangle ends exactly on a cell boundary.
        if (n == 0) return;
        var dj = line - TAxis.Of(poly[n - 1]);
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var di = line - TAxis.Of(poly[i]);
            if (di >= 0 != dj >= 0)
            {
                var p = poly[j] + (poly[i] - poly[j]) * (dj / (dj - di));
                below[nBelow++] = p;
                above[nAbove++] = p;
                if (di > 0) below[nBelow++] = poly[i];
                else if (di < 0) above[nAbove++] = poly[i];
            }
            else
            {
                if (di >= 0) below[nBelow++] = poly[i];
                if (di <= 0) above[nAbove++] = poly[i];
            }
            dj = di;
        }
    }

    static void Extent(ReadOnlySpan<Vector3> poly, bool alongX, out float lo, out float hi)
    {
        lo = hi = alongX ? poly[0].X : poly[0].Y;
        for (var i = 1; i < poly.Length; i++)
        {
            var v = alongX ? poly[i].X : poly[i].Y;
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
    }

    interface IAxis
    {
        static abstract float Of(Vector3 v);
    }

    readonly struct X : IAxis
    {
        public static float Of(Vector3 v) => v.X;
    }

    readonly struct Z : IAxis
    {
        public static float Of(Vector3 v) => v.Z;
    }
}
