namespace Morvantic.Engine;

/// <summary>
/// What physics keeps on one transform: the colliders and the body of its object. The transform tells it
/// when its world pose changes, so that physics looks only at what moved.
/// </summary>
sealed class PhysicsLink(Transform transform)
{
    public readonly Transform transform = transform;
    public readonly List<Collider> colliders = [];
    public Rigidbody? body;

    /// <summary>The transform's version when physics last read or wrote it.</summary>
    public int seenVersion = -1;
    public bool queued;

    public bool IsEmpty => colliders.Count == 0 && body is null;

    public void PoseChanged()
    {
        if (queued) return;
        PhysicsWorld.current?.QueueMoved(this);
    }

    public static PhysicsLink Of(Transform t) => t.physicsLink ??= new PhysicsLink(t);

    public void DropIfEmpty()
    {
        if (IsEmpty && transform.physicsLink == this) transform.physicsLink = null;
    }
}
