/*
 * Covers the open spans with rectangular polygons, each fitted with a sloping plane, and records
 * the openings between them. BuildPolygons does this for the whole grid and RecutTiles for a range
 * of tiles, in the same order: CutTile claims spans through GrowRectangle, FindPortals reads the
 * claims across each edge, and FillBuckets indexes the result by position. Portals must wait until
 * all affected tiles are cut, because polyOfSpan names the neighbour. Polygons, portals and span
 * rows are appended to shared arrays; a recut abandons old entries, and only a full build reclaims
 * them.
 */
namespace Morvantic.Engine;

public sealed partial class NavMeshData
{
    const int BucketCells = 16;

    /// <summary>How far, in voxels, a cell's floor may stray from its polygon's plane; voxel rounding is below one.</summary>
    const float PlaneTolerance = 1.001f;

    /// <summary>
    /// The polygon that claimed each span, or -1 while it is free or has no floor.
    /// </summary>
    readonly int[] polyOfSpan;
    NavPoly[] polys = new NavPoly[64];
    int polyCount;
    int deadCount;
    NavPortal[] portals = new NavPortal[256];
    int portalCount;
    int stalePortals;

    // The spans of each polygon in rows, which finding portals needs again after a carve.
    int[] rectSpans = [];
    int rectSpanCount;
    /// <summary>
    /// Offset of each polygon's first span in rectSpans, indexed like polys, so both arrays must
    /// grow together. Cell (i, j) of a polygon w cells wide sits at offset + j * w + i.
    /// </summary>
    int[] polySpanStart = new int[64];

    // Polygons never cross a tile's border, so a carve re-cuts only the tiles it touches.
    int tilesX, tilesZ;
    List<int>[] tilePolys = [];
    readonly List<int> touched = [];

    int bucketsX, bucketsZ;
    int[] bucketStart = [];
    int[] bucketPolys = new int[256];

    internal ref readonly NavPoly Poly(int index) => ref polys[index];
    internal ref readonly NavPortal Portal(int index) => ref portals[index];

    int TileCells => maxPolygonCells;

    /// <summary>Cuts every tile afresh; also the way to drop what earlier carves left behind.</summary>
    void BuildPolygons()
    {
        Array.Fill(polyOfSpan, -1);
        if (rectSpans.Length < cells.SpanCount) rectSpans = new int[cells.SpanCount];
        polyCount = 0;
        deadCount = 0;
        portalCount = 0;
        stalePortals = 0;
        rectSpanCount = 0;
        tilesX = (cells.width + TileCells - 1) / TileCells;
        tilesZ = (cells.depth + TileCells - 1) / TileCells;
        if (tilePolys.Length != tilesX * tilesZ) tilePolys = [.. Enumerable.Range(0, tilesX * tilesZ).Select(_ => new List<int>())];
        for (var t = 0; t < tilePolys.Length; t++) CutTile(t);
        for (var p = 0; p < polyCount; p++) FindPortals(p);
        FillBuckets();
    }

    /// <summary>
    /// Cuts again the tiles in the range, in cells, after their floors changed. Their old polygons are left
    /// dead in place, so that every other polygon keeps its index; the portals of the tiles and of their
    /// neighbours are found again. When the dead outnumber the living, everything is cut afresh.
    /// </summary>
    void RecutTiles((int x0, int z0, int x1, int z1) r)
    {
        // polyCount includes the dead: with 100 slots, 51 dead ones trigger the full build, which
        // renumbers the polygons.
        if (deadCount > polyCount / 2 || stalePortals > portalCount / 2)
        {
            BuildPolygons();
            return;
        }
        var tx0 = r.x0 / TileCells;
        var tz0 = r.z0 / TileCells;
        // x1 and z1 are the last cells touched, not one past them: with tiles of 32, a range
        // ending at cell 32 recuts tile 1 too.
        var tx1 = r.x1 / TileCells;
        var tz1 = r.z1 / TileCells;
        for (var tz = tz0; tz <= tz1; tz++)
        {
            for (var tx = tx0; tx <= tx1; tx++)
            {
                foreach (var p in tilePolys[tx + tz * tilesX])
                {
                    polys[p].dead = true;
                    deadCount++;
                    // Must come before any CutTile, which skips claimed spans and clears the list
                    // being walked here.
                    ForEachSpan(p, static (data, s) => data.polyOfSpan[s] = -1);
                }
            }
        }
        for (var tz = tz0; tz <= tz1; tz++)
            for (var tx = tx0; tx <= tx1; tx++) CutTile(tx + tz * tilesX);
        touched.Clear();
        // Polygons in the surrounding tiles survive, but their portals may lead to dead ones, so
        // they are collected as well.
        for (var tz = Math.Max(tz0 - 1, 0); tz <= Math.Min(tz1 + 1, tilesZ - 1); tz++)
            for (var tx = Math.Max(tx0 - 1, 0); tx <= Math.Min(tx1 + 1, tilesX - 1); tx++) touched.AddRange(tilePolys[tx + tz * tilesX]);
        foreach (var p in touched) FindPortals(p);
        FillBuckets();
    }

    void ForEachSpan(int p, Action<NavMeshData, int> visit)
    {
        ref readonly var poly = ref polys[p];
        var n = (poly.x1 - poly.x0) * (poly.z1 - poly.z0);
        for (var i = 0; i < n; i++) visit(this, rectSpans[polySpanStart[p] + i]);
    }

    /// <summary>
    /// Seeds a rectangle at each floor not yet claimed, row by row; a column with several floors
    /// can seed several. The size limits passed on end at the tile's border.
    /// </summary>
    void CutTile(int tile)
    {
        var list = tilePolys[tile];
        list.Clear();
        var x0 = tile % tilesX * TileCells;
        var z0 = tile / tilesX * TileCells;
        var x1 = Math.Min(x0 + TileCells, cells.width);
        var z1 = Math.Min(z0 + TileCells, cells.depth);
        for (var z = z0; z < z1; z++)
        {
            for (var x = x0; x < x1; x++)
            {
                var c = x + z * cells.width;
                for (int s = cells.columnStart[c], end = s + cells.columnCount[c]; s < end; s++)
                {
                    if (cells.area[s] == Heightfield.NullArea || polyOfSpan[s] >= 0) continue;
                    list.Add(GrowRectangle(s, x, z, x1 - x, z1 - z));
                }
            }
        }
    }

    /// <summary>Claims the largest rectangle that grows first along +x, then along +z, from one free span.</summary>
    int GrowRectangle(int seed, int x, int z, int maxW, int maxH)
    {
        // Reserves room for the largest possible rectangle, since trial rows are written past used
        // before they are accepted; a rejected row is simply overwritten later.
        if (rectSpans.Length < rectSpanCount + maxW * maxH) Array.Resize(ref rectSpans, Math.Max(rectSpans.Length * 2, rectSpanCount + maxW * maxH));
        var used = rectSpanCount;
        var area = cells.area[seed];
        var floor = cells.floor;
        var start = used;
        rectSpans[used++] = seed;
        var y0 = floor[seed];
        var w = 1;
        var gx = 0f;
        var flat = true;
        for (var cur = seed; w < maxW; w++)
        {
            var n = cells.Neighbour(cur, 2);
            if (!Free(n, area)) break;
            var yn = floor[n];
            // A level row needs no fit. From the first change of height on, the slope is redrawn
            // from the seed to the newest cell and the cells between are tested against it: floors
            // 10, 10, 10, 13 give slope 1, which expects 12 at the third cell, so the row stops at
            // three.
            if (!flat || yn != y0)
            {
                var g = (yn - y0) / (float)w;
                if (!RowFits(start, w, y0, g, 0f, 0)) break;
                gx = g;
                flat = false;
            }
            rectSpans[used++] = n;
            cur = n;
        }

        var h = 1;
        var gz = 0f;
        for (; h < maxH; h++)
        {
            var previous = start + (h - 1) * w;
            var ok = true;
            for (var k = 0; k < w && ok; k++)
            {
                var n = cells.Neighbour(rectSpans[previous + k], 1);
                // Each cell must join both the cell behind it and the one before it in its row;
                // otherwise a row could mix floors that do not connect sideways.
                ok = Free(n, area) && (k == 0 || cells.Neighbour(rectSpans[used + k - 1], 2) == n);
                if (ok) rectSpans[used + k] = n;
            }
            if (!ok) break;
            var g = (floor[rectSpans[used]] - y0) / (float)h;
            if (!RowFits(used, w, y0, gx, g, h)) break;
            // A new z slope also tilts the plane under rows already accepted, so they are tested
            // again. Row 0 is left out because gz has no effect there.
            if (g != gz)
            {
                var earlier = true;
                for (var j = 1; j < h && earlier; j++) earlier = RowFits(start + j * w, w, y0, gx, g, j);
                if (!earlier) break;
            }
            gz = g;
            used += w;
        }

        var p = AddPoly();
        polySpanStart[p] = start;
        for (var i = start; i < used; i++) polyOfSpan[rectSpans[i]] = p;
        // Replaces the slot whole, which also resets the dead flag and portal fields left from an
        // earlier build.
        polys[p] = MakePoly(start, x, z, w, h, area);
        rectSpanCount = used;
        return p;
    }

    bool Free(int span, byte area) => span >= 0 && polyOfSpan[span] < 0 && cells.area[span] == area;

    /// <summary>
    /// Tests stored cells against the plane through the seed, in voxels; k counts cells from the
    /// seed's column and row counts rows from its own.
    /// </summary>
    bool RowFits(int first, int count, int y0, float gx, float gz, int row)
    {
        for (var k = 0; k < count; k++)
        {
            var expected = y0 + gx * k + gz * row;
            if (MathF.Abs(cells.floor[rectSpans[first + k]] - expected) > PlaneTolerance) return false;
        }
        return true;
    }

    NavPoly MakePoly(int start, int x, int z, int w, int h, byte area)
    {
        // Least squares over a full grid separates into one slope per axis.
        float mean = 0f;
        for (var i = 0; i < w * h; i++) mean += cells.floor[rectSpans[start + i]];
        mean /= w * h;
        float ci = (w - 1) * 0.5f, cj = (h - 1) * 0.5f, sx = 0f, sz = 0f;
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var dy = cells.floor[rectSpans[start + j * w + i]] - mean;
                sx += (i - ci) * dy;
                sz += (j - cj) * dy;
            }
        }
        // The sum of squared offsets from the centre over all cells: for w = 3 and h = 2 it is 2 *
        // 3 * 8 / 12 = 4, as is 1 + 0 + 1 over two rows. It is zero when w is 1, and the slope is
        // then set to 0.
        var varX = h * w * (w * w - 1) / 12f;
        var varZ = w * h * (h * h - 1) / 12f;
        var cs = cells.cellSize;
        var ch = cells.cellHeight;
        var o = cells.origin;
        // Slopes are fitted in voxels per cell, and ch / cs turns them into world units: 1 voxel
        // per cell with ch 0.1 and cs 0.2 gives 0.5.
        return new NavPoly
        {
            x0 = x,
            z0 = z,
            x1 = x + w,
            z1 = z + h,
            minX = o.X + x * cs,
            minZ = o.Z + z * cs,
            maxX = o.X + (x + w) * cs,
            maxZ = o.Z + (z + h) * cs,
            centerY = o.Y + mean * ch,
            slopeX = varX > 0f ? sx / varX * ch / cs : 0f,
            slopeZ = varZ > 0f ? sz / varZ * ch / cs : 0f,
            area = area,
        };
    }

    /// <summary>
    /// Returns a slot for the caller to fill. Growing moves polys to a new array, so references
    /// taken before the call must not be used after it.
    /// </summary>
    int AddPoly()
    {
        if (polyCount == polys.Length)
        {
            Array.Resize(ref polys, polyCount * 2);
            Array.Resize(ref polySpanStart, polyCount * 2);
        }
        return polyCount++;
    }

    /// <summary>
    /// Walks the four edges, sides 0 to 3 facing -x, +z, +x and -z, and joins consecutive cells
    /// that face the same polygon into one portal. The polygon's previous run is counted as stale
    /// and a new one is appended.
    /// </summary>
    void FindPortals(int p)
    {
        ref var poly = ref polys[p];
        stalePortals += poly.portalCount;
        poly.portalStart = portalCount;
        var w = poly.x1 - poly.x0;
        var h = poly.z1 - poly.z0;
        for (var side = 0; side < 4; side++)
        {
            var alongX = side == 1 || side == 3;
            var length = alongX ? w : h;
            var runStart = 0;
            var runTarget = -1;
            // The extra step at t == length has target -1 and closes the last run. Targets 7, 7,
            // -1, 9 give a portal to 7 from 0 to 2 and one to 9 from 3 to 4.
            for (var t = 0; t <= length; t++)
            {
                var target = -1;
                if (t < length)
                {
                    var i = alongX ? t : side == 0 ? 0 : w - 1;
                    var j = alongX ? (side == 3 ? 0 : h - 1) : t;
                    var n = cells.Neighbour(rectSpans[polySpanStart[p] + j * w + i], side);
                    target = n >= 0 ? polyOfSpan[n] : -1;
                }
                if (target == runTarget) continue;
                if (runTarget >= 0) AddPortal(p, runTarget, side, runStart, t);
                runTarget = target;
                runStart = t;
            }
        }
        polys[p].portalCount = portalCount - polys[p].portalStart;
    }

    /// <summary>
    /// from and to are cell borders counted from the polygon's low corner, so pa is the end with
    /// the lower x or z, whichever side is crossed.
    /// </summary>
    void AddPortal(int p, int q, int side, int from, int to)
    {
        ref readonly var a = ref polys[p];
        ref readonly var b = ref polys[q];
        var cs = cells.cellSize;
        Vector3 pa, pb;
        if (side == 1 || side == 3)
        {
            var z = side == 3 ? a.minZ : a.maxZ;
            pa = new Vector3(a.minX + from * cs, 0f, z);
            pb = new Vector3(a.minX + to * cs, 0f, z);
        }
        else
        {
            var x = side == 0 ? a.minX : a.maxX;
            pa = new Vector3(x, 0f, a.minZ + from * cs);
            pb = new Vector3(x, 0f, a.minZ + to * cs);
        }
        // The two planes are fitted separately and may not meet at the border; heights of 1.0 and
        // 1.2 give 1.1.
        pa.Y = (a.HeightAt(pa.X, pa.Z) + b.HeightAt(pa.X, pa.Z)) * 0.5f;
        pb.Y = (a.HeightAt(pb.X, pb.Z) + b.HeightAt(pb.X, pb.Z)) * 0.5f;
        if (portalCount == portals.Length) Array.Resize(ref portals, portalCount * 2);
        portals[portalCount++] = new NavPortal { target = q, side = side, a = pa, b = pb };
    }

    void FillBuckets()
    {
        bucketsX = (cells.width + BucketCells - 1) / BucketCells;
        bucketsZ = (cells.depth + BucketCells - 1) / BucketCells;
        var n = bucketsX * bucketsZ;
        if (bucketStart.Length < n + 1) bucketStart = new int[n + 1];
        Array.Clear(bucketStart, 0, n + 1);
        for (var p = 0; p < polyCount; p++)
        {
            ref readonly var poly = ref polys[p];
            if (poly.dead) continue;
            // x1 and z1 are exclusive: a polygon over cells 10 to 31 has x1 = 32 and belongs to
            // buckets 0 and 1, not 2.
            for (var bz = poly.z0 / BucketCells; bz <= (poly.z1 - 1) / BucketCells; bz++)
                for (var bx = poly.x0 / BucketCells; bx <= (poly.x1 - 1) / BucketCells; bx++)
                    bucketStart[bx + bz * bucketsX]++;
        }
        // Turns counts into end offsets: 2, 0, 3 become 2, 2, 5, and the extra last entry is 5
        // too. The fill below lowers them to 0, 2, 2, 5, so each bucket ends where the next
        // begins.
        for (var i = 1; i < n; i++) bucketStart[i] += bucketStart[i - 1];
        bucketStart[n] = bucketStart[n - 1];
        if (bucketPolys.Length < bucketStart[n]) bucketPolys = new int[bucketStart[n] * 2];
        // Each bucket fills from its end, which leaves its start offset behind.
        for (var p = polyCount - 1; p >= 0; p--)
        {
            ref readonly var poly = ref polys[p];
            if (poly.dead) continue;
            // These ranges must match the counting pass exactly, or entries would run into another
            // bucket's share.
            for (var bz = poly.z0 / BucketCells; bz <= (poly.z1 - 1) / BucketCells; bz++)
                for (var bx = poly.x0 / BucketCells; bx <= (poly.x1 - 1) / BucketCells; bx++)
                    bucketPolys[--bucketStart[bx + bz * bucketsX]] = p;
        }
    }
}
