namespace Morvantic.Engine;

/// <summary>A world without colliders for particles: they fall and strike planes only.</summary>
sealed class NoParticlePhysics : IParticlePhysics
{
    /// <summary>The world's gravity, 40 down, for as long as no physics world answers for it.</summary>
    public Vector3 Gravity => new(0f, -40f, 0f);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, out ParticleContact contact)
    {
        contact = default;
        return false;
    }
}
