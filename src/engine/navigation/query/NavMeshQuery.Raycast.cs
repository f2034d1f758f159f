namespace Morvantic.Engine;

public sealed partial class NavMeshQuery
{
    const float EdgeSlack = 1e-4f;

    /// <summary>
    /// Walks the surface from start towards end, seen from above. Returns true, with the point and the wall's
    /// normal, when an edge of the mesh (or of the allowed areas) stops it first; false when end is reached.
    /// A start off the mesh counts as stopped where it is.
    /// </summary>
    public bool Raycast(Vector3 start, Vector3 end, out NavMeshHit hit, int areaMask = NavMeshAreas.AllAreas)
    {
        hit = default;
        var current = data.FindNearestPoly(start, data.QueryExtents, areaMask, out var from);
        if (current < 0)
        {
            hit.position = start;
            hit.hit = true;
            return true;
        }
        var d = new Vector2(end.X - from.X, end.Z - from.Z);
        for (var guard = 0; guard <= data.PolygonSlots; guard++)
        {
            ref readonly var poly = ref data.Poly(current);
            var tx = d.X > 0f ? (poly.maxX - from.X) / d.X : d.X < 0f ? (poly.minX - from.X) / d.X : float.MaxValue;
            var tz = d.Y > 0f ? (poly.maxZ - from.Z) / d.Y : d.Y < 0f ? (poly.minZ - from.Z) / d.Y : float.MaxValue;
            var t = MathF.Min(tx, tz);
            if (t >= 1f)
            {
                hit.position = new Vector3(end.X, poly.HeightAt(end.X, end.Z), end.Z);
                hit.distance = d.Length();
                hit.mask = 1 << poly.area;
                return false;
            }
            var x = from.X + d.X * t;
            var z = from.Z + d.Y * t;
            var sideX = d.X > 0f ? 2 : 0;
            var sideZ = d.Y > 0f ? 1 : 3;
            var next = -1;
            if (tx <= tz + EdgeSlack) next = Across(poly, sideX, z, areaMask);
            if (next < 0 && tz <= tx + EdgeSlack) next = Across(poly, sideZ, x, areaMask);
            if (next < 0)
            {
                var side = tx <= tz ? sideX : sideZ;
                hit.position = new Vector3(x, poly.HeightAt(x, z), z);
                hit.normal = side switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitZ, 2 => -Vector3.UnitX, _ => Vector3.UnitZ };
                hit.distance = d.Length() * t;
                hit.mask = 1 << poly.area;
                hit.hit = true;
                return true;
            }
            current = next;
        }
        hit.position = from;
        hit.hit = true;
        return true;
    }

    /// <summary>The neighbour through the given side at the given coordinate along it, or -1 for a wall.</summary>
    int Across(in NavPoly poly, int side, float along, int areaMask)
    {
        for (var i = poly.portalStart; i < poly.portalStart + poly.portalCount; i++)
        {
            ref readonly var portal = ref data.Portal(i);
            if (portal.side != side) continue;
            var lo = side == 1 || side == 3 ? portal.a.X : portal.a.Z;
            var hi = side == 1 || side == 3 ? portal.b.X : portal.b.Z;
            if (along < lo - EdgeSlack || along > hi + EdgeSlack) continue;
            if (NavMeshData.AreaPasses(data.Poly(portal.target).area, areaMask)) return portal.target;
        }
        return -1;
    }
}
