namespace Morvantic;

/// <summary>The scene's registry of enemies, with their threat ranks and reused lists of the live ones.</summary>
[ConfigureSingleton(SingletonFlags.None)]
public sealed class EnemyTracker : MonoSingleton<EnemyTracker>
{
    public readonly List<EnemyIdentifier?> enemies = [];
    public readonly List<int> enemyRanks = [];
    readonly List<EnemyIdentifier> currentEnemiesBuffer = [];
    readonly List<EnemyIdentifier> enemiesOfTypeBuffer = [];

    public void AddEnemy(EnemyIdentifier eid)
    {
        if (enemies.Contains(eid)) return;
        enemies.Add(eid);
        enemyRanks.Add(GetEnemyRank(eid));
    }

    public static int GetEnemyRank(EnemyIdentifier eid) => EnemyTypes.GetRank(eid.enemyType);

    /// <summary>The live, active enemies from the newest to the oldest; the dead and destroyed leave the registry.</summary>
    /// <remarks>The list is reused by the next call: use it at once.</remarks>
    public List<EnemyIdentifier> GetCurrentEnemies()
    {
        currentEnemiesBuffer.Clear();
        for (var k = enemies.Count - 1; k >= 0; k--)
        {
            var eid = enemies[k];
            if (!eid.Exists() || eid.dead)
            {
                enemies.RemoveAt(k);
                if (enemyRanks.Count > k) enemyRanks.RemoveAt(k);
                continue;
            }
            if (eid.GameObject.ActiveInHierarchy) currentEnemiesBuffer.Add(eid);
        }
        return currentEnemiesBuffer;
    }

    /// <remarks>The list is reused by the next call: use it at once.</remarks>
    public List<EnemyIdentifier> GetEnemiesOfType(EnemyType type)
    {
        enemiesOfTypeBuffer.Clear();
        foreach (var eid in GetCurrentEnemies())
            if (eid.enemyType == type) enemiesOfTypeBuffer.Add(eid);
        return enemiesOfTypeBuffer;
    }
}
