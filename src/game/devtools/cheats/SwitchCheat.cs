namespace MORVANTIC.Cheats;

/// <summary>
/// A cheat whose whole effect is a switch that other parts of the game read every frame. The switch follows
/// the instance switched on last, so a new scene's cheats take over from the last scene's as they enable.
/// </summary>
public abstract class SwitchCheat<TSelf> : Cheat where TSelf : SwitchCheat<TSelf>, new()
{
    static ref TSelf? lastInstance => ref lastInstanceSlot.Value;
    static readonly PerWorld<TSelf?> lastInstanceSlot = new();

    /// <summary>The switch: the last instance switched on is still on.</summary>
    protected static bool On => lastInstance is { active: true };

    /// <summary>Drives the switch directly, as if a cheat of this kind had been switched; for harnesses and benches.</summary>
    protected static void Force(bool on)
    {
        if (on) new TSelf().Enable();
        else lastInstance?.Disable();
    }

    /// <summary>The instance switched on last; one is made, not switched on, when there is none yet.</summary>
    protected static TSelf LastOrNew() => lastInstance ??= new TSelf();

    /// <summary>The instance switched on last, if any.</summary>
    protected static TSelf? Last => lastInstance;

    /// <summary>Forgets the last instance, as a new run starts with every switch off.</summary>
    public static void ResetRun() => lastInstance = null;

    public override void Enable()
    {
        base.Enable();
        lastInstance = (TSelf)this;
    }
}
