namespace Morvantic.Engine;

/// <summary>
/// Searches on one navigation mesh: nearest points, rays along the surface and paths. A query keeps its
/// working buffers, so after the first use it does not allocate; use one query per thread.
/// </summary>
public sealed partial class NavMeshQuery
{
    public readonly NavMeshData data;
    readonly float[] areaCosts = new float[NavMeshAreas.Count];

    public NavMeshQuery(NavMeshData data)
    {
        this.data = data;
        for (var a = 0; a < NavMeshAreas.Count; a++) areaCosts[a] = NavMeshAreas.DefaultCost(a);
    }

    /// <summary>How much a unit of travel over the area costs; a path prefers cheap areas.</summary>
    public void SetAreaCost(int area, float cost) => areaCosts[area] = MathF.Max(cost, 1e-3f);

    public float GetAreaCost(int area) => areaCosts[area];

    /// <summary>The mesh point nearest to p within the distance.</summary>
    public bool SamplePosition(Vector3 p, out NavMeshHit hit, float maxDistance, int areaMask = NavMeshAreas.AllAreas)
    {
        hit = default;
        var extents = new Vector3(maxDistance);
        var poly = data.FindNearestPoly(p, extents, areaMask, out var nearest);
        if (poly < 0 || Vector3.Distance(nearest, p) > maxDistance)
        {
            hit.position = new Vector3(float.PositiveInfinity);
            hit.distance = float.PositiveInfinity;
            return false;
        }
        ref readonly var found = ref data.Poly(poly);
        hit.position = nearest;
        hit.normal = PlaneNormal(found);
        hit.distance = Vector3.Distance(nearest, p);
        hit.mask = 1 << found.area;
        hit.hit = true;
        return true;
    }

    /// <summary>Whether p stands on the mesh, within the agent-sized search box.</summary>
    public bool IsOnMesh(Vector3 p, int areaMask = NavMeshAreas.AllAreas) =>
        data.FindNearestPoly(p, data.QueryExtents, areaMask, out _) >= 0;

    static Vector3 PlaneNormal(in NavPoly poly) => Vector3.Normalize(new Vector3(-poly.slopeX, 1f, -poly.slopeZ));
}
