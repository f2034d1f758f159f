namespace Morvantic.Tests;

/// <summary>
/// What an enemy's body does when it dies, for the stand-in enemies that arenas hold until the real ones
/// are placed: the kill goes to the statistics and to the room's checkpoint, and the death to its wave.
/// </summary>
static class StandInDeaths
{
    public static void Kill(this EnemyIdentifier enemy)
    {
        if (enemy.dead) return;
        enemy.Death();
        if (StatsManager.Instance is { } stats) stats.kills++;
        enemy.GetComponentInParent<GoreZone>(includeInactive: true)?.AddDeath();
        enemy.GetComponentInParent<ActivateNextWave>(includeInactive: true)?.AddDeadEnemy();
    }
}
