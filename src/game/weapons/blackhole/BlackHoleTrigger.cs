/*
 * Keeps the projectile's shootList in step with the trigger: entering adds an enemy once and
 * leaving removes it, both after the same filter in Listed.
 */
namespace Morvantic;

/// <summary>The hole's lightning range: a child trigger that lists the enemies inside it.</summary>
public sealed class BlackHoleTrigger : Behaviour
{
    public BlackHoleProjectile? bhp;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Listed(other) is not { } eid || bhp!.shootList.Contains(eid)) return;
        bhp.shootList.Add(eid);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Listed(other) is { } eid) bhp!.shootList.Remove(eid);
    }

    EnemyIdentifier? Listed(Collider other)
    {
        if (other.GameObject.Layer != Layers.EnemyBody) return null;
        bhp ??= GetComponentInParent<BlackHoleProjectile>();
        if (!bhp.Exists() || other.GameObject.GetComponent<EnemyIdentifier>() is not { } eid) return null;
        // Only a hole with enemy set spares anyone: its safeType and the types for which
        // CheckHurtException answers true stay off the list.
        if (bhp.enemy && (eid.enemyType == bhp.safeType || EnemyTypes.CheckHurtException(bhp.safeType, eid.enemyType))) return null;
        return eid;
    }
}
