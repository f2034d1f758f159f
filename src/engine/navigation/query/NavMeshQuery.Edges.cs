namespace Morvantic.Engine;

public sealed partial class NavMeshQuery
{
    // How far to each side of a portal's end a wall is looked for, so that two abutting portals leave none between them.
    const float WallProbe = 2e-3f;

    /// <summary>
    /// The point on a wall of the mesh (a polygon side, or part of one, that leads to no walkable neighbour)
    /// nearest to p, which may lie off the mesh. The normal points from the wall into the mesh.
    /// </summary>
    public bool FindClosestEdge(Vector3 p, out NavMeshHit hit, int areaMask = NavMeshAreas.AllAreas)
    {
        hit = default;
        hit.distance = float.PositiveInfinity;
        hit.position = new Vector3(float.PositiveInfinity);
        for (var i = 0; i < data.PolygonSlots; i++)
        {
            ref readonly var poly = ref data.Poly(i);
            if (poly.dead || !NavMeshData.AreaPasses(poly.area, areaMask)) continue;
            for (var side = 0; side < 4; side++) ClosestOnSide(poly, side, p, areaMask, ref hit);
        }
        return hit.hit;
    }

    /// <summary>Keeps in hit the nearest wall point of one side of a polygon, when it is nearer than the one held.</summary>
    void ClosestOnSide(in NavPoly poly, int side, Vector3 p, int areaMask, ref NavMeshHit hit)
    {
        var alongX = side is 1 or 3;
        var (lo, hi) = alongX ? (poly.minX, poly.maxX) : (poly.minZ, poly.maxZ);
        // Nearest is either p's own place along the side, or the end of a portal that p's place falls in.
        Consider(poly, side, Math.Clamp(alongX ? p.X : p.Z, lo, hi), p, areaMask, ref hit);
        for (var k = poly.portalStart; k < poly.portalStart + poly.portalCount; k++)
        {
            ref readonly var portal = ref data.Portal(k);
            if (portal.side != side) continue;
            Consider(poly, side, alongX ? portal.a.X : portal.a.Z, p, areaMask, ref hit);
            Consider(poly, side, alongX ? portal.b.X : portal.b.Z, p, areaMask, ref hit);
        }
    }

    void Consider(in NavPoly poly, int side, float along, Vector3 p, int areaMask, ref NavMeshHit hit)
    {
        var alongX = side is 1 or 3;
        var (lo, hi) = alongX ? (poly.minX, poly.maxX) : (poly.minZ, poly.maxZ);
        if (along < lo || along > hi) return;
        var wall = Across(poly, side, along, areaMask) < 0
            || along - WallProbe >= lo && Across(poly, side, along - WallProbe, areaMask) < 0
            || along + WallProbe <= hi && Across(poly, side, along + WallProbe, areaMask) < 0;
        if (!wall) return;
        var x = alongX ? along : side == 0 ? poly.minX : poly.maxX;
        var z = alongX ? side == 3 ? poly.minZ : poly.maxZ : along;
        var point = new Vector3(x, poly.HeightAt(x, z), z);
        var distance = Vector3.Distance(point, p);
        if (distance >= hit.distance) return;
        hit.position = point;
        hit.normal = side switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitZ, 2 => -Vector3.UnitX, _ => Vector3.UnitZ };
        hit.distance = distance;
        hit.mask = 1 << poly.area;
        hit.hit = true;
    }
}
