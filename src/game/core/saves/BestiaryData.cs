namespace Morvantic;

/// <summary>What the player has met and killed of each enemy kind, mirrored from the current slot.</summary>
// TODO: SetEnemy with its only-upward rule, GetEnemy, and the check on the first frame.
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class BestiaryData : MonoSingleton<BestiaryData>
{
    public const int Seen = 1;
    public const int Killed = 2;

    public bool checkedSave;
    public readonly Dictionary<EnemyType, int> foundEnemies = [];

    /// <summary>Loads the states from the current slot.</summary>
    public void CheckSave()
    {
        checkedSave = true;
        InitDictionary();
        var stored = GameProgressSaver.GetBestiary();
        for (var k = 0; k < stored.Length; k++) foundEnemies[(EnemyType)k] = stored[k];
    }

    /// <summary>Raises the state of a kind; a state not above the stored one changes nothing.</summary>
    // TODO: saving through the progress saver and refreshing open bestiary pages.
    public void SetEnemy(EnemyType enemy, int newState)
    {
        if (foundEnemies.GetValueOrDefault(enemy) < newState) foundEnemies[enemy] = newState;
    }

    public void InitDictionary()
    {
        foundEnemies.Clear();
        foreach (var enemy in Enum.GetValues<EnemyType>()) foundEnemies[enemy] = 0;
    }
}
