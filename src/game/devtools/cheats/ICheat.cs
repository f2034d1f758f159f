namespace MORVANTIC.Cheats;

/// <summary>
/// One cheat of the cheat menu: its name and identifier, how its state button reads, its icon, and how it
/// switches. A one-shot cheat acts in <see cref="Enable"/> and stays inactive, so every press acts again.
/// </summary>
public interface ICheat
{
    string LongName { get; }

    /// <summary>"morvantic." and a name; also the key of the cheat's stored state and key bind.</summary>
    string Identifier { get; }

    /// <summary>The state button's text while the cheat is on; null reads "ENABLED".</summary>
    string? ButtonEnabledOverride { get; }

    /// <summary>The state button's text while the cheat is off; null reads "DISABLED".</summary>
    string? ButtonDisabledOverride { get; }

    /// <summary>The key of the cheat's icon in the current icon pack; null or empty keeps the row's own.</summary>
    string? Icon { get; }

    bool IsActive { get; }

    bool DefaultState { get; }

    StatePersistenceMode PersistenceMode { get; }

    void Enable();

    void Disable();

    /// <summary>Called every second frame while the cheat is on and cheat mode is on.</summary>
    void PeriodicUpdate();
}

public enum StatePersistenceMode
{
    NotPersistent = 0,
    Persistent = 1,
}

/// <summary>A cheat that draws an overlay of labels while it is on.</summary>
public interface ICheatGUI
{
    void DrawOverlay();
}
