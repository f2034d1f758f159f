/*
 * Finds which polygon a world point belongs to, among those whose area bit is set in the caller's
 * mask. LocateNear tries a remembered polygon, then the ones across its portals, and only then
 * falls back to FindNearestPoly, which scans the buckets under a box around the point. The buckets
 * list living polygons alone, so they must be refilled after each cut. Searches write the shared
 * visited stamps, so two must not run on one instance at once.
 */
namespace Morvantic.Engine;

public sealed partial class NavMeshData
{
    int[] visited = [];
    int visitStamp;

    internal static bool AreaPasses(int area, int areaMask) => (areaMask & (1 << area)) != 0;

    /// <summary>
    /// The polygon whose nearest point to p lies closest, among those within the box of half size
    /// <paramref name="extents"/> around p; -1 when none is.
    /// </summary>
    internal int FindNearestPoly(Vector3 p, Vector3 extents, int areaMask, out Vector3 nearest)
    {
        nearest = p;
        if (polyCount == 0) return -1;
        if (visited.Length < polyCount) visited = new int[polys.Length];
        // A polygon may lie in several buckets but is tested once per search; a new stamp outdates
        // the old marks without clearing the array.
        visitStamp++;
        var scale = 1f / (cells.cellSize * BucketCells);
        var o = cells.origin;
        var bx0 = Math.Max((int)MathF.Floor((p.X - extents.X - o.X) * scale), 0);
        var bz0 = Math.Max((int)MathF.Floor((p.Z - extents.Z - o.Z) * scale), 0);
        // Floor, unlike a cast, turns -0.3 into -1, so a box wholly before the grid gives an empty
        // range rather than bucket 0.
        var bx1 = Math.Min((int)MathF.Floor((p.X + extents.X - o.X) * scale), bucketsX - 1);
        var bz1 = Math.Min((int)MathF.Floor((p.Z + extents.Z - o.Z) * scale), bucketsZ - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var bz = bz0; bz <= bz1; bz++)
        {
            for (var bx = bx0; bx <= bx1; bx++)
            {
                var b = bx + bz * bucketsX;
                for (var i = bucketStart[b]; i < bucketStart[b + 1]; i++)
                {
                    var q = bucketPolys[i];
                    if (visited[q] == visitStamp) continue;
                    visited[q] = visitStamp;
                    ref readonly var poly = ref polys[q];
                    if (!AreaPasses(poly.area, areaMask)) continue;
                    var c = poly.ClosestPoint(p);
                    var d = c - p;
                    // The buckets narrow the search coarsely, and by x and z only; the box itself,
                    // height included, is enforced here.
                    if (MathF.Abs(d.X) > extents.X || MathF.Abs(d.Y) > extents.Y || MathF.Abs(d.Z) > extents.Z) continue;
                    var distance = d.LengthSquared();
                    if (distance >= bestDistance) continue;
                    bestDistance = distance;
                    best = q;
                    nearest = c;
                }
            }
        }
        return best;
    }

    /// <summary>The polygon under or over p that holds it, preferring a known polygon and its neighbours.</summary>
    internal int LocateNear(int hint, Vector3 p, int areaMask, out Vector3 onMesh)
    {
        if (hint >= 0 && hint < polyCount)
        {
            ref readonly var poly = ref polys[hint];
            if (!poly.dead && poly.ContainsXZ(p.X, p.Z) && AreaPasses(poly.area, areaMask) && NearHeight(poly, p))
            {
                onMesh = new Vector3(p.X, poly.HeightAt(p.X, p.Z), p.Z);
                return hint;
            }
            // A dead polygon's portals are no longer renewed, so its neighbours are passed over in
            // favour of the bucket search.
            for (var i = poly.portalStart; i < poly.portalStart + poly.portalCount && !poly.dead; i++)
            {
                var q = portals[i].target;
                ref readonly var next = ref polys[q];
                if (!next.ContainsXZ(p.X, p.Z) || !AreaPasses(next.area, areaMask) || !NearHeight(next, p)) continue;
                onMesh = new Vector3(p.X, next.HeightAt(p.X, p.Z), p.Z);
                return q;
            }
        }
        return FindNearestPoly(p, QueryExtents, areaMask, out onMesh);
    }

    /// <summary>
    /// With a climb of 0.4 and a height of 2, the plane may lie up to 1.4 above or below p.
    /// </summary>
    bool NearHeight(in NavPoly poly, Vector3 p) => MathF.Abs(poly.HeightAt(p.X, p.Z) - p.Y) <= agentClimb + agentHeight * 0.5f;
}
