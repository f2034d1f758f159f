using System.Buffers;

namespace Morvantic.Engine;

/// <summary>Fills a heightfield with the voxels that the source's triangles pass through.</summary>
[System.Runtime.CompilerServices.SkipLocalsInit]
static class Voxeliser
{
    public static void Rasterise(Heightfield hf, NavMeshSource source, float walkableCos, int mergeClimb)
    {
        for (var t = 0; t < source.TriangleCount; t++)
        {
            var (a, b, c) = Corners(source, t);
            var n = Vector3.Cross(b - a, c - a);
            var len = n.Length();
            if (len < 1e-12f) continue;
            var area = source.areas[t];
            var walkable = n.Y / len >= walkableCos && area != NavMeshAreas.NotWalkable;
            var spans = new IntoField(hf, walkable ? (byte)area : Heightfield.NullArea, mergeClimb);
            RasteriseTriangle(hf, a, b, c, n, ref spans);
        }
        foreach (var (first, count) in source.solids) Fill(hf, source, first, count, mergeClimb);
    }

    static (Vector3 a, Vector3 b, Vector3 c) Corners(NavMeshSource source, int t)
    {
        var tris = source.triangles;
        var verts = source.vertices;
        return (verts[tris[t * 3]], verts[tris[t * 3 + 1]], verts[tris[t * 3 + 2]]);
    }

    /// <summary>
    /// Fills a solid in each column it covers, from the lowest voxel its faces reach there to the highest. The
    /// ground under it is then no floor, having no room above it; its roof keeps its area, the fill's top being
    /// the roof's own.
    /// </summary>
    static void Fill(Heightfield hf, NavMeshSource source, int first, int count, int mergeClimb)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var t = first; t < first + count; t++)
        {
            var (a, b, c) = Corners(source, t);
            min = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c)));
            max = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
        }
        var ics = 1f / hf.cellSize;
        var x0 = Math.Max((int)MathF.Floor((min.X - hf.origin.X) * ics), 0);
        var x1 = Math.Min((int)MathF.Floor((max.X - hf.origin.X) * ics), hf.width - 1);
        var z0 = Math.Max((int)MathF.Floor((min.Z - hf.origin.Z) * ics), hf.firstRow);
        var z1 = Math.Min((int)MathF.Floor((max.Z - hf.origin.Z) * ics), hf.lastRow - 1);
        if (x1 < x0 || z1 < z0) return;
        var ranges = new ColumnRanges(hf.width, x0, z0, x1 - x0 + 1, z1 - z0 + 1);
        try
        {
            for (var t = first; t < first + count; t++)
            {
                var (a, b, c) = Corners(source, t);
                var n = Vector3.Cross(b - a, c - a);
                if (n.LengthSquared() >= 1e-24f) RasteriseTriangle(hf, a, b, c, n, ref ranges);
            }
            ranges.FillInto(hf, mergeClimb);
        }
        finally
        {
            ranges.Dispose();
        }
    }

    /// <summary>
    /// Clips the triangle to each cell it covers and adds the height range of each piece. Cells wholly inside
    /// a triangle that is not steep skip the clipping: their range comes from the plane at their corners.
    /// </summary>
    static void RasteriseTriangle<TSink>(Heightfield hf, Vector3 a, Vector3 b, Vector3 c, Vector3 n, ref TSink sink) where TSink : struct, ISpanSink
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
        // The rows before the band are cut off one at a time, as a single band cuts them: one cut at the band's
        // edge rounds the rest another way, and the mesh would then differ with the number of bands (of cores).
        for (; z0 < hf.firstRow; z0++)
        {
            Divide<Z>(input[..nIn], scratch, out _, rest, out nIn, o.Z + (z0 + 1) * cs);
            rest[..nIn].CopyTo(input);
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
                sink.Add(x + z * hf.width, smin, smax);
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

    /// <summary>Where the voxels of a triangle's pieces go, column by column.</summary>
    interface ISpanSink
    {
        void Add(int column, int smin, int smax);
    }

    /// <summary>Into the heightfield as spans of the triangle's area.</summary>
    readonly struct IntoField(Heightfield hf, byte area, int mergeClimb) : ISpanSink
    {
        public void Add(int column, int smin, int smax) => hf.AddSpan(column, smin, smax, area, mergeClimb);
    }

    /// <summary>The lowest and highest voxel reached in each column of a rectangle of the grid.</summary>
    struct ColumnRanges : ISpanSink, IDisposable
    {
        readonly int gridWidth, x0, z0, width, depth, cells;
        readonly int[] low, high;

        public ColumnRanges(int gridWidth, int x0, int z0, int width, int depth)
        {
            (this.gridWidth, this.x0, this.z0, this.width, this.depth, cells) = (gridWidth, x0, z0, width, depth, width * depth);
            low = ArrayPool<int>.Shared.Rent(cells);
            high = ArrayPool<int>.Shared.Rent(cells);
            Array.Fill(low, int.MaxValue, 0, cells);
            Array.Fill(high, int.MinValue, 0, cells);
        }

        public readonly void Add(int column, int smin, int smax)
        {
            var (x, z) = (column % gridWidth - x0, column / gridWidth - z0);
            if ((uint)x >= (uint)width || (uint)z >= (uint)depth) return;
            var i = x + z * width;
            low[i] = Math.Min(low[i], smin);
            high[i] = Math.Max(high[i], smax);
        }

        public readonly void FillInto(Heightfield hf, int mergeClimb)
        {
            for (var i = 0; i < cells; i++)
                if (low[i] < high[i]) hf.AddSpan(x0 + i % width + (z0 + i / width) * gridWidth, low[i], high[i], Heightfield.NullArea, mergeClimb);
        }

        public readonly void Dispose()
        {
            ArrayPool<int>.Shared.Return(low);
            ArrayPool<int>.Shared.Return(high);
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
