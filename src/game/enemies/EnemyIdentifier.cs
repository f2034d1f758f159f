namespace Morvantic;

/// <summary>The component every enemy carries, and the one way damage enters it.</summary>
// TODO: weaknesses, buffs, difficulty, targeting and the routing of damage to the body classes.
public sealed class EnemyIdentifier : Behaviour
{
    public EnemyType enemyType;
    public float health = 1f;
    public bool dead;
    public bool blessed;

    /// <summary>The hit type the last attacker wrote; it is never reset.</summary>
    public string hitter = "";
    public readonly List<string> hitterWeapons = [];
    public readonly List<HitterAttribute> hitterAttributes = [];

    /// <summary>Takes a hit on one of the enemy's hit boxes; a head hit counts the critical multiplier on top.</summary>
    public void DeliverDamage(GameObject target, Vector3 force, Vector3 hitPoint, float multiplier, bool tryForExplode,
        float critMultiplier = 0f, GameObject? sourceWeapon = null, bool ignoreTotalDamageTakenMultiplier = false)
    {
        _ = (force, hitPoint, tryForExplode, sourceWeapon, ignoreTotalDamageTakenMultiplier);
        if (dead) return;
        var zone = target.CompareTag(Tags.Head) ? 1f + critMultiplier : 1f;
        health -= multiplier * zone;
        if (health <= 0f) Death();
    }

    public void Death()
    {
        if (dead) return;
        dead = true;
    }
}
