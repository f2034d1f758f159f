namespace Morvantic;

/// <summary>Removes its object once its parent has shrunk to nothing.</summary>
public sealed class RemoveOnParentScale : Behaviour
{
    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (phase.IsThisFrame && Transform.Parent is { } parent && parent.LocalScale == Vector3.Zero) Obj.Destroy(GameObject);
    }
}
