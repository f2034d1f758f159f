namespace Morvantic.Engine;

/// <summary>How particles meet the world: against physics colliders and against planes.</summary>
[Serializable]
public sealed class ParticleCollision
{
    public bool enabled;

    /// <summary>The layers particles strike; all by default.</summary>
    public int collidesWith = ~0;

    /// <summary>Planes through these transforms, facing along their up; struck also without physics.</summary>
    public List<Transform> planes = [];

    /// <summary>The share of the speed into the surface that comes back out of it: 0 sticks, 1 bounces fully.</summary>
    public float bounce = 1f;

    /// <summary>The share of the whole speed lost on each hit.</summary>
    public float dampen;

    /// <summary>The share of its starting lifetime that a particle loses on each hit; 1 kills it on the first.</summary>
    public float lifetimeLoss;

    /// <summary>A particle slower than this after a hit dies.</summary>
    public float minKillSpeed;

    /// <summary>
    /// A particle's collision radius is its size times this, halved. At 0 particles strike as points, by
    /// rays, which cost about a seventh of what swept spheres do against colliders.
    /// </summary>
    public float radiusScale;

    /// <summary>Sends <c>OnParticleCollision(GameObject other)</c> to the system's object and to each object struck, once a frame each.</summary>
    public bool sendCollisionMessages = true;
}
