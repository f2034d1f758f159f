using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Cheat mode, and the cheats that were on, come back at the start of every next scene.</summary>
public sealed class KeepEnabled : ICheat
{
    bool active;

    public string LongName => "Keep Cheats Enabled";
    public string Identifier => CheatsManager.KeepEnabledId;
    public string? ButtonEnabledOverride => "STAY ACTIVE";
    public string? ButtonDisabledOverride => "DISABLE ON RELOAD";
    public string? Icon => "warning";
    public bool IsActive => active;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    // Its effect is its own stored state, which the next scene's registry reads.
    public void Enable() => active = true;

    public void Disable() => active = false;

    public void PeriodicUpdate() { }
}
