namespace Morvantic.Engine;

/// <summary>Particles against the world's physics: its gravity, and sphere casts that pass through triggers.</summary>
sealed class PhysicsParticleCasts(PhysicsWorld physics) : IParticlePhysics
{
    public Vector3 Gravity => physics.Gravity;

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, out ParticleContact contact)
    {
        if (!physics.SphereCast(origin, radius, direction, out var hit, distance, layerMask, QueryTriggerInteraction.Ignore))
        {
            contact = default;
            return false;
        }
        contact = new ParticleContact(hit.point, hit.normal, hit.distance, hit.GameObject);
        return true;
    }
}
