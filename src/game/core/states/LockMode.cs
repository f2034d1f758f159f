namespace Morvantic;

/// <summary>A game state's opinion on one lock.</summary>
public enum LockMode
{
    /// <summary>No opinion: the states below decide.</summary>
    None = 0,
    Lock = 1,
    Unlock = 2,
}
