namespace Morvantic;

/// <summary>
/// The arena's enemy lists and the three things a pattern places. Each pick starts at a random entry and
/// walks down, so the first entry of a list is its last resort: keep each list cheapest first.
/// </summary>
public sealed class PrefabDatabase
{
    public EndlessEnemy[] meleeEnemies = [];
    public EndlessEnemy[] projectileEnemies = [];
    public EndlessEnemy[] uncommonEnemies = [];
    public EndlessEnemy[] specialEnemies = [];
    public GameObject jumpPad = null!;
    public GameObject stairs = null!;
    public GameObject hideousMass = null!;
}
