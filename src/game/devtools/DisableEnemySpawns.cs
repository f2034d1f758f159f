namespace Morvantic;

/// <summary>The cheat that keeps every arena from spawning.</summary>
// TODO: the cheat registry entry that switches it.
public static class DisableEnemySpawns
{
    public static bool DisableArenaTriggers { get; set; }
}
