namespace Morvantic;

/// <summary>Leaves one copy of a template where its particles strike something, facing out of the surface.</summary>
public sealed class ParticleCollisionSpawn : Behaviour
{
    public GameObject? toSpawn;

    ParticleSystem? part;
    readonly List<ParticleCollisionEvent> collisionEvents = [];

    protected override void Start() => part = GetComponent<ParticleSystem>();

    public void OnParticleCollision(GameObject other)
    {
        if (!part.Exists() || toSpawn is null || part.GetCollisionEvents(other, collisionEvents) == 0) return;
        var hit = collisionEvents[0];
        Obj.Instantiate(toSpawn, hit.intersection, MathX.LookRotation(hit.normal));
    }
}
