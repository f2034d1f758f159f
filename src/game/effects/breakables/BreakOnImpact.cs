namespace Morvantic;

/// <summary>Breaks its object's breakable on any hard enough knock that the player did not give.</summary>
public sealed class BreakOnImpact : Behaviour
{
    public float minImpactForce = 1f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.CompareTag(Tags.Player) || collision.relativeVelocity.Length() < minImpactForce) return;
        if (TryGetComponent<Breakable>(out var breakable)) breakable.Break();
    }
}
