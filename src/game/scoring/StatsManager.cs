namespace Morvantic;

/// <summary>The statistics of the level being played: time, kills, style and restarts.</summary>
// TODO: the level timer, kills, style, ranks and restarts; the "game" state it registers while it lives.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StatsManager : MonoSingleton<StatsManager>
{
    /// <summary>The number of the loaded level; set in the scene.</summary>
    public int levelNumber;

    /// <summary>A major assist was used in this level.</summary>
    public bool majorUsed;

    /// <summary>The level's kill count.</summary>
    public int kills;

    /// <summary>The crosshair, whose parent the level's end hides.</summary>
    public GameObject? crosshair;

    /// <summary>Style points earned in this level.</summary>
    public int stylePoints;

    /// <summary>The player was hurt in this level.</summary>
    public bool tookDamage;

    /// <summary>Marks the level as played with major assists.</summary>
    // TODO: only while the level timer runs, with the HUD message the first time unless the popup is hidden.
    public void MajorUsed() => majorUsed = true;
}
