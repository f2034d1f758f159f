namespace Morvantic;

/// <summary>
/// A carried object's contact with a scrolling surface: the offset from its origin to the point where it
/// touches, so that a harpoon stuck in a conveyor drops off when its tip leaves, not its tail.
/// </summary>
public sealed class WaterDryTracker(Transform tf, Vector3 clopo)
{
    public Transform tf = tf;
    public Vector3 closestPosition = clopo;
}
