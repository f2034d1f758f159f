namespace Morvantic;

/// <summary>The hit box on a damageable collider of an enemy; its tag chooses the hit zone.</summary>
public sealed class EnemyIdentifierIdentifier : Behaviour
{
    public EnemyIdentifier? eid;

    protected override void Awake()
    {
        if (!eid.Exists()) eid = GameObject.GetComponentInParent<EnemyIdentifier>(includeInactive: true);
    }
}
