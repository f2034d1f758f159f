namespace Morvantic;

/// <summary>One wave of an arena: it counts its dead and opens the way once all are down.</summary>
// TODO: spawning the next wave, doors, the arena's end.
public sealed class ActivateNextWave : Behaviour
{
    public int enemyCount;
    public int deadEnemies;

    public void AddDeadEnemy() => deadEnemies++;
}
