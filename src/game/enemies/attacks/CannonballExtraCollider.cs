namespace Morvantic;

/// <summary>A wider trigger around a ball, that reports what it meets while the ball is launched.</summary>
public sealed class CannonballExtraCollider : Behaviour
{
    public Cannonball? source;

    protected override void OnTriggerEnter(Collider other)
    {
        if (source.Exists() && source.launched) source.Collide(other);
    }
}
