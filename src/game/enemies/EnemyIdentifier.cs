namespace Morvantic;

/// <summary>The component every enemy carries.</summary>
// TODO: damage intake, hit types, buffs and targeting; death reports to its wave here until the bodies do.
public sealed class EnemyIdentifier : Behaviour
{
    public EnemyClass enemyClass;
    public EnemyType enemyType;
    public float health = 1f;
    public bool dead;

    /// <summary>Scripted enemies that do not count as kills.</summary>
    public bool dontCountAsKills;

    public void Death()
    {
        if (dead) return;
        dead = true;
        if (dontCountAsKills) return;
        if (GameObject.GetComponentInParent<ActivateNextWave>(includeInactive: true) is { } wave) wave.AddDeadEnemy();
        if (GameObject.GetComponentInParent<GoreZone>(includeInactive: true) is { } zone) zone.AddDeath();
        if (StatsManager.Instance is { } stats && stats.Exists()) stats.kills++;
    }
}
