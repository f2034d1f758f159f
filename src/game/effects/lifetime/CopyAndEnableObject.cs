namespace Morvantic;

/// <summary>Spawns an active copy of a hidden template where the template stands, under the same parent.</summary>
public sealed class CopyAndEnableObject : Behaviour
{
    public GameObject? target;
    public bool onEnable;

    protected override void Start()
    {
        if (onEnable) Activate();
    }

    public void Activate()
    {
        if (!target.Exists()) return;
        var t = target.Transform;
        var copy = Obj.Instantiate(target, t.Position, t.Rotation);
        if (t.Parent is { } parent) copy.Transform.SetParent(parent, worldPositionStays: true);
        copy.SetActive(true);
    }
}
