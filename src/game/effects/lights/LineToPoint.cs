namespace Morvantic;

/// <summary>A line strung through a list of objects, following them every frame: wires, tethers, chains of light.</summary>
public sealed class LineToPoint : Behaviour
{
    public List<Transform?> targets = [];

    LineRenderer? lr;

    protected override void Awake()
    {
        lr = GetComponent<LineRenderer>();
        if (lr.Exists()) lr.useWorldSpace = true;
    }

    protected override void Update()
    {
        if (!lr.Exists()) return;
        if (lr.PositionCount != targets.Count) lr.PositionCount = targets.Count;
        for (var i = 0; i < targets.Count; i++)
            if (targets[i] is { } t && t.Exists()) lr.SetPosition(i, t.Position);
    }
}
