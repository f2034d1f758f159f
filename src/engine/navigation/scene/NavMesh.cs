namespace Morvantic.Engine;

/// <summary>Queries on the meshes of the running world.</summary>
public static class NavMesh
{
    public const int AllAreas = NavMeshAreas.AllAreas;

    static NavMeshSystem? System => World.Current is { } world ? NavMeshSystem.Of(world) : null;

    /// <summary>The mesh point nearest to p within the distance, on any mesh.</summary>
    public static bool SamplePosition(Vector3 p, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        return System?.MeshNear(p, maxDistance, areaMask, out hit) is not null;
    }

    /// <summary>The wall point of any mesh nearest to p, which may lie off the mesh.</summary>
    public static bool FindClosestEdge(Vector3 p, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        hit.distance = float.PositiveInfinity;
        if (System is not { } system) return false;
        foreach (var m in system.Meshes)
            if (m.FindClosestEdge(p, out var h, areaMask) && h.distance < hit.distance) hit = h;
        return hit.hit;
    }

    /// <summary>Plans on the mesh the start stands on; without one the path is invalid.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 end, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        var query = MeshAt(start, areaMask);
        return query is not null && query.CalculatePath(start, end, areaMask, path);
    }

    /// <summary>Walks the surface from start to end; true, with the point, when an edge stops it first.</summary>
    public static bool Raycast(Vector3 start, Vector3 end, out NavMeshHit hit, int areaMask)
    {
        hit = default;
        var query = MeshAt(start, areaMask);
        if (query is not null) return query.Raycast(start, end, out hit, areaMask);
        hit.position = start;
        hit.hit = true;
        return true;
    }

    public static void SetAreaCost(int area, float cost) => System?.SetAreaCost(area, cost);

    public static float GetAreaCost(int area) => System?.GetAreaCost(area) ?? 1f;

    /// <summary>Adds a mesh baked without a surface, such as one made in code.</summary>
    public static NavMeshQuery? AddNavMeshData(NavMeshData data) => System?.Add(data);

    public static void RemoveNavMeshData(NavMeshData data) => System?.Remove(data);

    static NavMeshQuery? MeshAt(Vector3 p, int areaMask)
    {
        if (System is not { } system) return null;
        foreach (var m in system.Meshes)
            if (m.IsOnMesh(p, areaMask)) return m;
        return null;
    }
}
