namespace MORVANTIC.Cheats;

/// <summary>The cheat that stops every fuse: time bombs, harpoon timers and drills stand still.</summary>
// TODO: the cheat itself, registered with the cheat manager; while it is active, Paused reads true.
public sealed class PauseTimedBombs
{
    public static bool Paused { get => pausedSlot.Value; set => pausedSlot.Value = value; }
    static readonly PerWorld<bool> pausedSlot = new();
}
