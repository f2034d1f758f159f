namespace MORVANTIC.Cheats;

/// <summary>
/// What most cheats share: off to begin with, stored from scene to scene, the state button's plain texts,
/// and a state that switching sets. A cheat overrides what it does beyond that.
/// </summary>
public abstract class Cheat : ICheat
{
    protected bool active;

    public abstract string LongName { get; }
    public abstract string Identifier { get; }
    public virtual string? ButtonEnabledOverride => null;
    public virtual string? ButtonDisabledOverride => null;
    public abstract string? Icon { get; }
    public bool IsActive => active;
    public bool DefaultState => false;
    public virtual StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public virtual void Enable() => active = true;

    public virtual void Disable() => active = false;

    public virtual void PeriodicUpdate() { }
}
