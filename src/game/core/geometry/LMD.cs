namespace Morvantic;

/// <summary>What a cast may hit; <see cref="LayerMaskDefaults.Get"/> gives the layers of each.</summary>
public enum LMD
{
    Enemies = 0,
    Environment = 1,
    EnvironmentAndBigEnemies = 2,
    EnemiesAndEnvironment = 3,
    EnemiesAndPlayer = 4,
    EnvironmentAndPlayer = 5,
    EnemiesEnvironmentAndPlayer = 6,
}
