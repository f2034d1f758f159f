namespace MORVANTIC.Cheats;

/// <summary>The cheat that keeps arenas from spawning their enemies.</summary>
// TODO: the cheat itself, registered with the cheat manager; while its last created instance is active,
// DisableArenaTriggers reads true.
public sealed class DisableEnemySpawns
{
    public static bool DisableArenaTriggers { get => disableArenaTriggersSlot.Value; set => disableArenaTriggersSlot.Value = value; }
    static readonly PerWorld<bool> disableArenaTriggersSlot = new();
}
