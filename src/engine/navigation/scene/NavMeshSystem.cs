namespace Morvantic.Engine;

/// <summary>
/// The navigation of one world: the meshes that surfaces have baked, the walkers on them, and the links and
/// obstacles that every mesh must carry, including one baked after them.
/// </summary>
public sealed class NavMeshSystem : IWorldSystem
{
    readonly List<NavMeshQuery> meshes = [];
    readonly List<NavMeshSteering> walkers = [];
    readonly List<INavMeshFeature> features = [];
    readonly float[] areaCosts = new float[NavMeshAreas.Count];

    NavMeshSystem()
    {
        for (var a = 0; a < NavMeshAreas.Count; a++) areaCosts[a] = NavMeshAreas.DefaultCost(a);
    }

    public static NavMeshSystem Of(World world)
    {
        var system = world.GetSystem<NavMeshSystem>();
        if (system is not null) return system;
        system = new NavMeshSystem();
        world.AddSystem(system);
        return system;
    }

    public IReadOnlyList<NavMeshQuery> Meshes => meshes;

    /// <summary>Counts meshes added and removed, so that agents know to look for the ground again.</summary>
    public int Generation { get; private set; }
    internal IReadOnlyList<NavMeshSteering> Walkers => walkers;

    public NavMeshQuery Add(NavMeshData data)
    {
        foreach (var m in meshes)
            if (m.data == data) return m;
        var query = new NavMeshQuery(data);
        for (var a = 0; a < NavMeshAreas.Count; a++) query.SetAreaCost(a, areaCosts[a]);
        meshes.Add(query);
        Generation++;
        foreach (var f in features) f.Attach(data);
        return query;
    }

    public void Remove(NavMeshData data)
    {
        var i = meshes.FindIndex(m => m.data == data);
        if (i < 0) return;
        meshes.RemoveAt(i);
        Generation++;
        foreach (var f in features) f.Detach(data);
    }

    public void SetAreaCost(int area, float cost)
    {
        areaCosts[area] = cost;
        foreach (var m in meshes) m.SetAreaCost(area, cost);
    }

    public float GetAreaCost(int area) => areaCosts[area];

    /// <summary>The mesh with the point nearest to p, within the distance.</summary>
    public NavMeshQuery? MeshNear(Vector3 p, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        hit.distance = float.PositiveInfinity;
        hit.position = new Vector3(float.PositiveInfinity);
        NavMeshQuery? best = null;
        foreach (var m in meshes)
        {
            if (!m.SamplePosition(p, out var h, maxDistance, areaMask) || h.distance >= hit.distance) continue;
            hit = h;
            best = m;
        }
        return best;
    }

    internal void AddWalker(NavMeshSteering walker)
    {
        if (!walkers.Contains(walker)) walkers.Add(walker);
    }

    internal void RemoveWalker(NavMeshSteering walker) => walkers.Remove(walker);

    internal void AddFeature(INavMeshFeature feature)
    {
        if (features.Contains(feature)) return;
        features.Add(feature);
        foreach (var m in meshes) feature.Attach(m.data);
    }

    internal void RemoveFeature(INavMeshFeature feature)
    {
        if (!features.Remove(feature)) return;
        foreach (var m in meshes) feature.Detach(m.data);
    }
}
