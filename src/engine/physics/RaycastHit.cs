namespace Morvantic.Engine;

/// <summary>What a ray or a cast struck. The normal faces back towards where the cast came from.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    /// <summary>The struck triangle's index in its mesh, or -1 for other shapes.</summary>
    public int triangleIndex;

    /// <summary>The struck shape's id, which follows the order shapes were made in: hits at one distance come oldest first.</summary>
    internal ulong order;

    public readonly Rigidbody? Rigidbody => collider?.AttachedRigidbody;
    public readonly Transform Transform => collider.Transform;
    public readonly GameObject GameObject => collider.GameObject;

    public override readonly string ToString() => $"hit {collider?.name} at {point} ({distance})";
}
