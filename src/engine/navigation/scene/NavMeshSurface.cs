namespace Morvantic.Engine;

/// <summary>
/// Bakes the scene into a navigation mesh at run time and puts it in service. It bakes before its first
/// update unless told not to, and again whenever <see cref="BuildNavMesh"/> is called. The first bake gathers
/// the scene as it stands at that moment and finishes on other threads, so the frame it starts in is not held up
/// by it: the first look at the world's navigation (or at this surface's mesh) waits for it, and finds the same
/// mesh as a bake made there and then.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    /// <summary>Where the triangles come from; each provider serves the kinds of geometry it knows.</summary>
    public static List<INavMeshSourceProvider> providers => providersSlot.Value;
    static readonly PerWorld<List<INavMeshSourceProvider>> providersSlot = new(() => [new ColliderSources(), new MeshRendererSources()]);

    /// <summary>The agent body and the resolution to bake for.</summary>
    public NavMeshBuildSettings settings = new();

    public NavMeshGeometry useGeometry = NavMeshGeometry.PhysicsColliders;
    public NavMeshCollectObjects collectObjects = NavMeshCollectObjects.All;
    public int layerMask = -1;
    public int defaultArea = NavMeshAreas.Walkable;
    public bool buildOnStart = true;

    /// <summary>Leaves out the bodies of agents, which would otherwise cut the ground from under themselves.</summary>
    public bool ignoreNavMeshAgent = true;

    /// <summary>Leaves out obstacles, which carve at run time instead.</summary>
    public bool ignoreNavMeshObstacle = true;

    /// <summary>Triangles given in code, baked along with what the providers find.</summary>
    public NavMeshSource? extraSource;

    NavMeshData? data;
    readonly NavMeshSource source = new();

    // The first bake while it goes on.
    Task<NavMeshData>? baking;

    public NavMeshData? Data
    {
        get
        {
            if (baking is not null) NavMeshSystem.Of(World.Require()).Settle();
            return data;
        }
    }

    protected override void OnEnable()
    {
        if (data is not null) NavMeshSystem.Of(World.Require()).Add(data);
    }

    protected override void Start()
    {
        if (data is not null || !buildOnStart) return;
        Collect();
        var (bakeSettings, bakeSource) = (settings.Copy(), source);
        baking = Task.Run(() => NavMeshBuilder.Build(bakeSettings, bakeSource));
        NavMeshSystem.Of(World.Require()).Await(this);
    }

    protected override void OnDisable()
    {
        if (World.Current is not { } world) return;
        if (baking is not null) NavMeshSystem.Of(world).Settle();
        if (data is not null) NavMeshSystem.Of(world).Remove(data);
    }

    /// <summary>Bakes anew from the scene as it is now, and replaces the mesh in service.</summary>
    public void BuildNavMesh()
    {
        if (baking is not null) NavMeshSystem.Of(World.Require()).Settle();
        Collect();
        Put(NavMeshBuilder.Build(settings, source));
    }

    /// <summary>
    /// Bakes anew on the workers from the scene as it is now, while the mesh in service stays in service: the
    /// navigation is never held up by it. Hand the finished bake to <see cref="PutInService"/>. The caller decides
    /// when to take it, so that a run that takes it after a set number of frames repeats exactly.
    /// </summary>
    public Task<NavMeshData> BakeAhead()
    {
        if (baking is not null) NavMeshSystem.Of(World.Require()).Settle();
        var own = new NavMeshSource();
        foreach (var p in providers) p.Collect(this, own);
        if (extraSource is not null) own.AddSource(extraSource);
        var bakeSettings = settings.Copy();
        return Task.Run(() => NavMeshBuilder.Build(bakeSettings, own));
    }

    /// <summary>Replaces the mesh in service with a bake made ahead.</summary>
    public void PutInService(NavMeshData baked) => Put(baked);

    void Collect()
    {
        source.Clear();
        foreach (var p in providers) p.Collect(this, source);
        if (extraSource is not null) source.AddSource(extraSource);
    }

    void Put(NavMeshData baked)
    {
        RemoveData();
        data = baked;
        if (IsActiveAndEnabled) NavMeshSystem.Of(World.Require()).Add(data);
    }

    /// <summary>Puts the first bake in service once it is done; the world's navigation calls it before any look at it.</summary>
    internal void FinishBaking()
    {
        if (baking is not { } task) return;
        baking = null;
        Put(task.GetAwaiter().GetResult());
    }

    /// <summary>The components of a kind on the objects this surface bakes, active ones only.</summary>
    public void Gather<T>(List<T> into) where T : class
    {
        if (collectObjects == NavMeshCollectObjects.Children)
        {
            GameObject.GetComponentsInChildren(into);
            return;
        }
        if (GameObject.Scene is not { } scene) return;
        foreach (var root in scene.Roots) root.GetComponentsInChildren(into);
    }

    public bool Ignores(GameObject go) =>
        (ignoreNavMeshAgent && go.GetComponent<NavMeshAgent>() is not null) || (ignoreNavMeshObstacle && go.GetComponent<NavMeshObstacle>() is not null);

    public void RemoveData()
    {
        if (baking is not null && World.Current is { } current) NavMeshSystem.Of(current).Settle();
        if (data is null) return;
        if (World.Current is { } world) NavMeshSystem.Of(world).Remove(data);
        data = null;
    }
}
