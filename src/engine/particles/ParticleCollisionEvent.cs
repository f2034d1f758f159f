namespace Morvantic.Engine;

/// <summary>One particle striking something this frame, in world space.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 intersection, Vector3 normal, Vector3 velocity, GameObject other);
