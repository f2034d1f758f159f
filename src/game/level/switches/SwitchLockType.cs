namespace Morvantic;

/// <summary>What opens a switch lock's lights: nothing of the progress, the level's switches, or levels finished with the top rank.</summary>
public enum SwitchLockType
{
    None = 0,
    Limbo = 1,
    PRank = 2,
}
