namespace Morvantic;

/// <summary>Leaves its parent, keeping its place in the world, when it starts or when asked.</summary>
public sealed class DetachFromParent : Behaviour
{
    public bool detachOnStart;

    protected override void Start()
    {
        if (detachOnStart) Detach();
    }

    public void Detach() => Transform.SetParent(null, worldPositionStays: true);
}
