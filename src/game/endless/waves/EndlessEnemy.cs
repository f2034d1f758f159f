namespace Morvantic;

/// <summary>One kind the arena may spawn: what it costs, the first wave it comes in and its surcharge.</summary>
public sealed class EndlessEnemy
{
    public EnemyType enemyType;
    public GameObject prefab = null!;
    public int spawnCost;

    /// <summary>The first wave of the kind; a special kind comes only after it.</summary>
    public int spawnWave;

    /// <summary>Added to the price for every earlier spawn of the kind in the same wave.</summary>
    public int costIncreasePerSpawn;
}
