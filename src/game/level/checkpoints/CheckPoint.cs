namespace Morvantic;

/// <summary>The checkpoint that stashes the level and restores it when the player respawns.</summary>
// TODO: stashing and restoring rooms, kills and style; the player's placement on respawn.
public sealed partial class CheckPoint : Behaviour
{
    public int restartKills;
    public int stylePoints;

    public void OnRespawn()
    {
        if (StatsManager.Instance is not { } stats) return;
        stats.kills = restartKills;
        stats.stylePoints = stylePoints;
    }
}
