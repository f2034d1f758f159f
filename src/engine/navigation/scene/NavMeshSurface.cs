namespace Morvantic.Engine;

/// <summary>
/// Bakes the scene into a navigation mesh at run time and puts it in service. It bakes before its first
/// update unless told not to, and again whenever <see cref="BuildNavMesh"/> is called.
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

    public NavMeshData? Data => data;

    protected override void OnEnable()
    {
        if (data is not null) NavMeshSystem.Of(World.Require()).Add(data);
    }

    protected override void Start()
    {
        if (data is null && buildOnStart) BuildNavMesh();
    }

    protected override void OnDisable()
    {
        if (data is not null && World.Current is { } world) NavMeshSystem.Of(world).Remove(data);
    }

    /// <summary>Bakes anew from the scene as it is now, and replaces the mesh in service.</summary>
    public void BuildNavMesh()
    {
        source.Clear();
        foreach (var p in providers) p.Collect(this, source);
        if (extraSource is not null) source.AddSource(extraSource);
        var baked = NavMeshBuilder.Build(settings, source);
        RemoveData();
        data = baked;
        if (IsActiveAndEnabled) NavMeshSystem.Of(World.Require()).Add(data);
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
        if (data is null) return;
        if (World.Current is { } world) NavMeshSystem.Of(world).Remove(data);
        data = null;
    }
}
