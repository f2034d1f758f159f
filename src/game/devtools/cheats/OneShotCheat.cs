namespace MORVANTIC.Cheats;

/// <summary>A cheat that acts when pressed and never stays on, so its row always offers the action again.</summary>
public abstract class OneShotCheat : ICheat
{
    public abstract string LongName { get; }
    public abstract string Identifier { get; }
    public string? ButtonEnabledOverride => null;
    public abstract string? ButtonDisabledOverride { get; }
    public abstract string? Icon { get; }
    public bool IsActive => false;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.NotPersistent;

    public abstract void Enable();

    public void Disable() { }

    public void PeriodicUpdate() { }
}
