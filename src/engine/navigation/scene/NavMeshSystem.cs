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

    // Surfaces whose first bake goes on, in the order they began: each is put in service before anything
    // looks at the meshes, in that order, so the world's navigation is as if they had baked on the spot.
    readonly List<NavMeshSurface> baking = [];
    bool settling;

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

    public IReadOnlyList<NavMeshQuery> Meshes
    {
        get
        {
            Settle();
            return meshes;
        }
    }

    /// <summary>Counts meshes added and removed, so that agents know to look for the ground again.</summary>
    public int Generation
    {
        get
        {
            Settle();
            return generation;
        }
    }

    int generation;

    internal IReadOnlyList<NavMeshSteering> Walkers => walkers;

    /// <summary>Holds a surface's first bake, which goes on elsewhere, until the navigation is next looked at.</summary>
    internal void Await(NavMeshSurface surface) => baking.Add(surface);

    /// <summary>Waits for the bakes that go on and puts their meshes in service.</summary>
    public void Settle()
    {
        // Putting one mesh in service looks at the meshes again: the next bake waits its turn.
        if (settling) return;
        settling = true;
        try
        {
            while (baking.Count > 0)
            {
                var surface = baking[0];
                baking.RemoveAt(0);
                surface.FinishBaking();
            }
        }
        finally
        {
            settling = false;
        }
    }

    public NavMeshQuery Add(NavMeshData data)
    {
        Settle();
        foreach (var m in meshes)
            if (m.data == data) return m;
        var query = new NavMeshQuery(data);
        for (var a = 0; a < NavMeshAreas.Count; a++) query.SetAreaCost(a, areaCosts[a]);
        meshes.Add(query);
        generation++;
        foreach (var f in features) f.Attach(data);
        return query;
    }

    public void Remove(NavMeshData data)
    {
        Settle();
        var i = meshes.FindIndex(m => m.data == data);
        if (i < 0) return;
        meshes.RemoveAt(i);
        generation++;
        foreach (var f in features) f.Detach(data);
    }

    public void SetAreaCost(int area, float cost)
    {
        Settle();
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
        foreach (var m in Meshes)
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
        Settle();
        if (features.Contains(feature)) return;
        features.Add(feature);
        foreach (var m in meshes) feature.Attach(m.data);
    }

    internal void RemoveFeature(INavMeshFeature feature)
    {
        Settle();
        if (!features.Remove(feature)) return;
        foreach (var m in meshes) feature.Detach(m.data);
    }
}
