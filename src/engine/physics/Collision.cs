namespace Morvantic.Engine;

/// <summary>A contact between two colliders, as the collision callbacks receive it.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider collider = null!;

    public GameObject GameObject => collider.GameObject;
    public Transform Transform => collider.Transform;

    /// <summary>The velocity of the other body relative to this one, before the contact was solved.</summary>
    public Vector3 relativeVelocity;

    /// <summary>The impulse the solver applied to separate the two.</summary>
    public Vector3 impulse;

    public readonly List<ContactPoint> contacts = [];
}

/// <summary>One point of a contact; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation);
