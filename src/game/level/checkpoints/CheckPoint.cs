namespace Morvantic;

/// <summary>A checkpoint: it stashes the level when reached and restores it on a restart.</summary>
// TODO: taking the checkpoint, the stash of rooms and statistics, and the restart.
public sealed class CheckPoint : Behaviour
{
    public StatsManager? sm;
    public int restartKills;
    public readonly List<int> succesfulHitters = [];
}
