namespace Morvantic.Engine;

/// <summary>
/// A box or upright cylinder that, while carving, cuts itself out of every mesh so that paths go round it.
/// A moving obstacle re-carves once it has moved past a threshold, or only once it has come to rest.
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

    protected override void OnDisable() => Uncarve();

    protected override void Update()
    {
        if (!carving)
        {
            Uncarve();
            return;
        }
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
        if (!data.bounds.Intersects(new Bounds(placed.center, placed.size + new Vector3(data.agentRadius * 2f)))) return;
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
