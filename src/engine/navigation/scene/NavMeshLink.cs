namespace Morvantic.Engine;

/// <summary>An off-mesh link between two points in the object's own space: a jump, a drop or a bridge.</summary>
public sealed class NavMeshLink : Behaviour, INavMeshFeature
{
    public Vector3 startPoint;
    public Vector3 endPoint = Vector3.UnitZ * 2f;
    public float width;
    public bool bidirectional = true;
    public int area = NavMeshAreas.Walkable;

    /// <summary>Multiplies the cost of crossing; negative leaves it to the area.</summary>
    public float costModifier = -1f;

    /// <summary>Follows its object when it moves.</summary>
    public bool autoUpdatePosition;

    readonly List<(NavMeshData data, int id)> added = [];
    Matrix4x4 placedAt;

    protected override void OnEnable() => NavMeshSystem.Of(World.Require()).AddFeature(this);

    protected override void OnDisable()
    {
        if (World.Current is { } world) NavMeshSystem.Of(world).RemoveFeature(this);
        added.Clear();
    }

    protected override void Update()
    {
        if (autoUpdatePosition && Transform.LocalToWorldMatrix != placedAt) UpdateLink();
    }

    /// <summary>Applies changed points or placement to every mesh.</summary>
    public void UpdateLink()
    {
        if (!IsActiveAndEnabled) return;
        var system = NavMeshSystem.Of(World.Require());
        system.RemoveFeature(this);
        added.Clear();
        system.AddFeature(this);
    }

    NavMeshLinkData LinkData()
    {
        placedAt = Transform.LocalToWorldMatrix;
        return new NavMeshLinkData(Transform.TransformPoint(startPoint), Transform.TransformPoint(endPoint), bidirectional, area)
        {
            width = width,
            costModifier = costModifier,
        };
    }

    void INavMeshFeature.Attach(NavMeshData data) => added.Add((data, data.AddLink(LinkData())));

    void INavMeshFeature.Detach(NavMeshData data)
    {
        var i = added.FindIndex(a => a.data == data);
        if (i < 0) return;
        data.RemoveLink(added[i].id);
        added.RemoveAt(i);
    }
}
