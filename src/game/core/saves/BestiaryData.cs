namespace Morvantic;

/// <summary>
/// What the player has met and killed of each enemy kind, mirrored from the current slot so that the game
/// can ask every frame without reading files. A state only ever rises. The unlockables' mirror lives on
/// the same object.
/// </summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class BestiaryData : MonoSingleton<BestiaryData>
{
    public const int NotMet = 0;
    public const int Seen = 1;
    public const int Killed = 2;

    public bool checkedSave;
    public readonly Dictionary<EnemyType, int> foundEnemies = [];

    UnlockablesData? unlockables;

    /// <summary>The unlockables' mirror, made at once when asked for before this object woke.</summary>
    public UnlockablesData Unlockables
    {
        get
        {
            if (!unlockables.Exists()) unlockables = GameObject.GetComponent<UnlockablesData>() ?? GameObject.AddComponent<UnlockablesData>();
            return unlockables;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Unlockables;
    }

    protected override void Start()
    {
        if (!checkedSave) CheckSave();
    }

    /// <summary>Loads the states from the current slot; a kind past the stored ones starts unmet.</summary>
    public void CheckSave()
    {
        checkedSave = true;
        InitDictionary();
        var stored = GameProgressSaver.GetBestiary();
        for (var k = 0; k < stored.Length; k++) foundEnemies[(EnemyType)k] = stored[k];
    }

    public void InitDictionary()
    {
        foundEnemies.Clear();
        foreach (var enemy in Enum.GetValues<EnemyType>()) foundEnemies[enemy] = NotMet;
    }

    public int GetEnemy(EnemyType enemy)
    {
        if (!checkedSave) CheckSave();
        return foundEnemies.GetValueOrDefault(enemy);
    }

    /// <summary>Raises the state of a kind, saves it and refreshes the open bestiary pages; a lower state changes nothing.</summary>
    public void SetEnemy(EnemyType enemy, int newState)
    {
        if (!checkedSave) CheckSave();
        if (foundEnemies.GetValueOrDefault(enemy) >= newState) return;
        foundEnemies[enemy] = newState;
        GameProgressSaver.SetBestiary(enemy, newState);
        var pages = EnemyInfoPage.InstanceList;
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].UpdateInfo();
            pages[i].DisplayInfo();
        }
    }
}
