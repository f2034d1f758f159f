namespace Morvantic;

/// <summary>Fires its event on the first frame when the current slot records the enemy met, or killed.</summary>
public sealed class BestiaryCheck : Behaviour
{
    public EnemyType enemy;
    public bool killRequired;
    public MorvanticEvent? onEnemyUnlocked;

    // Reads the slot itself rather than the bestiary's mirror.
    protected override void Start()
    {
        var stored = GameProgressSaver.GetBestiary();
        var index = (int)enemy;
        if (index < 0 || index >= stored.Length) return;
        var needed = killRequired ? BestiaryData.Killed : BestiaryData.Seen;
        if (stored[index] >= needed) onEnemyUnlocked?.Invoke();
    }
}
