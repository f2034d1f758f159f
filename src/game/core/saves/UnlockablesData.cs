namespace Morvantic;

/// <summary>
/// The hidden items the player has found, mirrored from the current slot. It lives on the bestiary's
/// object and is reached through <see cref="BestiaryData.Unlockables"/>.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class UnlockablesData : MonoSingleton<UnlockablesData>
{
    /// <summary>Called after every change of the set; the sandbox's spawn menu rebuilds itself here.</summary>
    public SceneEvent unlockableFound = new();

    public bool checkedSave;
    public readonly HashSet<UnlockableType> unlocked = [];

    protected override void Start()
    {
        if (!checkedSave) CheckSave();
    }

    /// <summary>Loads the set from the current slot; the slot switch calls it again.</summary>
    public void CheckSave()
    {
        checkedSave = true;
        InitDictionary();
        foreach (var found in GameProgressSaver.GetUnlockables()) unlocked.Add(found);
    }

    public void InitDictionary() => unlocked.Clear();

    public bool IsUnlocked(UnlockableType unlockable)
    {
        if (!checkedSave) CheckSave();
        return unlocked.Contains(unlockable);
    }

    public void SetUnlocked(UnlockableType unlockable, bool isUnlocked)
    {
        if (!checkedSave) CheckSave();
        var changed = isUnlocked ? unlocked.Add(unlockable) : unlocked.Remove(unlockable);
        if (!changed) return;
        GameProgressSaver.SetUnlockable(unlockable, isUnlocked);
        unlockableFound.Invoke();
    }
}
