namespace Morvantic.Engine;

/// <summary>What particles need of the world's physics: its gravity, and a sphere swept along a particle's path.</summary>
public interface IParticlePhysics
{
    Vector3 Gravity { get; }

    /// <summary>The first solid collider on the given layers that a sphere moving from origin along direction meets within distance.</summary>
    bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, out ParticleContact contact);
}

/// <summary>Where a swept particle met a collider; the normal faces back along its path.</summary>
public readonly record struct ParticleContact(Vector3 point, Vector3 normal, float distance, GameObject other);
