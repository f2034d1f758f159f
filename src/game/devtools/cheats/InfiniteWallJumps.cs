using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>The wall-jump count goes back to nothing every other frame, so the limit is never reached.</summary>
public sealed class InfiniteWallJumps : ICheat
{
    bool active;

    public string LongName => "Infinite Wall Jumps";
    public string Identifier => "morvantic.infinite-wall-jumps";
    public string? ButtonEnabledOverride => null;
    public string? ButtonDisabledOverride => null;
    public string? Icon => "infinite-wall-jumps";
    public bool IsActive => active;
    public bool DefaultState => false;
    public StatePersistenceMode PersistenceMode => StatePersistenceMode.Persistent;

    public void Enable() => active = true;

    public void Disable() => active = false;

    public void PeriodicUpdate() => ResetWallJumps();

    public static void ResetWallJumps()
    {
        if (NewMovement.Instance is { } body && body.Exists()) body.currentWallJumps = 0;
    }
}
