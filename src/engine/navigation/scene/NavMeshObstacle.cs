namespace Morvantic.Engine;

/// <summary>
/// A box or upright cylinder that, while carving, cuts itself out of every mesh so that paths go round it.
/// A moving obstacle re-carves once it has moved past a threshold, or only once it has come to rest.
/// One that does not carve stands among the agents as a body they step round but never push.
/// </summary>
public sealed class NavMeshObstacle : Behaviour, INavMeshFeature
{
    public NavMeshCarveShape shape = NavMeshCarveShape.Box;

    /// <summary>In the object's own space.</summary>
    public Vector3 center;

    /// <summary>Full size of the box in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    public float radius = 0.5f;
    public float height = 2f;
    public bool carving = true;
    public float carvingMoveThreshold = 0.1f;
    public bool carveOnlyStationary;
    public float carvingTimeToStationary = 0.5f;

    readonly List<(NavMeshData data, int id)> carved = [];
    readonly NavMeshSteering body = new() { priority = -1 };
    NavMeshCarveVolume placed;
    float stillSince;
    Vector3 lastSeen;

    /// <summary>The volume as it stands in the world now.</summary>
    public NavMeshCarveVolume Volume
    {
        get
        {
            var t = Transform;
            var scale = t.LossyScale;
            var world = t.TransformPoint(center);
            if (shape == NavMeshCarveShape.Box) return NavMeshCarveVolume.Box(world, Vector3.Abs(size * scale), t.Rotation);
            var flat = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            return NavMeshCarveVolume.Cylinder(world, radius * flat, height * MathF.Abs(scale.Y));
        }
    }

    protected override void OnEnable()
    {
        lastSeen = Transform.Position;
        stillSince = Time.Now;
        if (carving && !carveOnlyStationary) Carve();
    }

    protected override void OnDisable()
    {
        Uncarve();
        if (World.Current is { } world) NavMeshSystem.Of(world).RemoveWalker(body);
    }

    protected override void Update()
    {
        var system = NavMeshSystem.Of(World.Require());
        if (!carving)
        {
            Uncarve();
            Stand(system);
            return;
        }
        system.RemoveWalker(body);
        var now = Volume;
        if (Transform.Position != lastSeen)
        {
            lastSeen = Transform.Position;
            stillSince = Time.Now;
        }
        var moved = Vector3.Distance(now.center, placed.center) > carvingMoveThreshold || now.size != placed.size
            || Quaternion.Dot(now.rotation, placed.rotation) < 0.9999f;
        var resting = Time.Now - stillSince >= carvingTimeToStationary;
        if (carveOnlyStationary)
        {
            if (!resting && carved.Count > 0 && moved) Uncarve();
            else if (resting && (carved.Count == 0 || moved)) Carve();
        }
        else if (carved.Count == 0 || moved)
        {
            Carve();
        }
    }

    /// <summary>Stands among the agents as a round body as wide as the obstacle's footprint.</summary>
    void Stand(NavMeshSystem system)
    {
        var v = Volume;
        body.position = v.center - Vector3.UnitY * (v.size.Y * 0.5f);
        body.radius = MathF.Max(v.size.X, v.size.Z) * 0.5f;
        system.AddWalker(body);
    }

    void Carve()
    {
        placed = Volume;
        if (World.Current is not { } world) return;
        var system = NavMeshSystem.Of(world);
        if (carved.Count == 0)
        {
            system.AddFeature(this);
            return;
        }
        foreach (var (data, id) in carved) data.MoveObstacle(id, placed);
    }

    void Uncarve()
    {
        if (World.Current is { } world) NavMeshSystem.Of(world).RemoveFeature(this);
        carved.Clear();
    }

    void INavMeshFeature.Attach(NavMeshData data)
    {
        // A box turned about the vertical reaches out at most to its horizontal diagonal.
        var reach = MathF.Sqrt(placed.size.X * placed.size.X + placed.size.Z * placed.size.Z) + data.agentRadius * 2f;
        if (!data.bounds.Intersects(new Bounds(placed.center, new Vector3(reach, placed.size.Y + data.agentHeight * 2f, reach)))) return;
        carved.Add((data, data.AddObstacle(placed)));
    }

    void INavMeshFeature.Detach(NavMeshData data)
    {
        var i = carved.FindIndex(c => c.data == data);
        if (i < 0) return;
        data.RemoveObstacle(carved[i].id);
        carved.RemoveAt(i);
    }
}
