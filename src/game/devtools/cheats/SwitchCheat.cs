namespace MORVANTIC.Cheats;

/// <summary>
/// A cheat whose whole effect is a switch that other parts of the game read every frame. The switch follows
/// the instance switched on last, so a new scene's cheats take over from the last scene's as they enable.
/// </summary>
public abstract class SwitchCheat<TSelf> : ICheat where TSelf : SwitchCheat<TSelf>, new()
{
    static TSelf? lastInstance;

    protected bool active;

    /// <summary>The switch: the last instance switched on is still on.</summary>
    protected static bool On => lastInstance is { active: true };

    /// <summary>Drives the switch directly, as if a cheat of this kind had been switched; for harnesses and benches.</summary>
    protected static void Force(bool on)
    {
        if (on) new TSelf().Enable();
        else lastInstance?.Disable();
    }

    /// <summary>Forgets the last instance, as a new run starts with every switch off.</summary>
    public static void ResetRun() => lastInstance = null;

    public abstract string LongName { get; }
    public abstract string Identifier { get; }
    public virtual string? ButtonEnabledOverride => null;
    public virtual string? ButtonDisabledOverride => null;
    public abstract string? Icon { get; }
    public bool IsActive => active;
    public bool DefaultState => false;
    public virtual StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public virtual void Enable()
    {
        active = true;
        lastInstance = (TSelf)this;
    }

    public virtual void Disable() => active = false;

    public virtual void PeriodicUpdate() { }
}
