namespace Morvantic;

/// <summary>Follows the line of a parent point by point, at its own share of that line's width.</summary>
public sealed class CopyLineRenderer : Behaviour
{
    LineRenderer? toCopy;
    LineRenderer? lr;
    float origWidth;

    protected override void Start()
    {
        lr = GetComponent<LineRenderer>();
        if (lr.Exists()) origWidth = lr.widthMultiplier;
        toCopy = Transform.Parent?.GameObject.GetComponentInParent<LineRenderer>();
    }

    protected override void Update()
    {
        if (!lr.Exists() || !toCopy.Exists()) return;
        // The copy must hold at least as many points as its source; its own count is left alone.
        for (var i = 0; i < toCopy.PositionCount && i < lr.PositionCount; i++) lr.SetPosition(i, toCopy.positions[i]);
        lr.widthMultiplier = toCopy.widthMultiplier * origWidth;
    }
}
