namespace Morvantic;

/// <summary>The layer masks of every ray, sphere and box cast of the game.</summary>
public static class LayerMaskDefaults
{
    const int Enemies = 1 << Layers.EnemyHitBox | 1 << Layers.BigEnemy;
    const int Environment = 1 << Layers.Environment | 1 << Layers.Outdoors;
    const int Player = 1 << Layers.Player;

    /// <summary>The mask of a value; the empty mask for any value that is not one of them.</summary>
    public static int Get(LMD lmd) => lmd switch
    {
        LMD.Enemies => Enemies,
        LMD.Environment => Environment,
        LMD.EnvironmentAndBigEnemies => Environment | 1 << Layers.BigEnemy,
        LMD.EnemiesAndEnvironment => Enemies | Environment,
        LMD.EnemiesAndPlayer => Enemies | Player,
        LMD.EnvironmentAndPlayer => Environment | Player,
        LMD.EnemiesEnvironmentAndPlayer => Enemies | Environment | Player,
        _ => 0,
    };
}
