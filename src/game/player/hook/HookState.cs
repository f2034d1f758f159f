namespace Morvantic;

/// <summary>What the grappling hook is doing; a return flight is <see cref="Ready"/> with the arm's returning flag.</summary>
public enum HookState
{
    Ready = 0,
    Throwing = 1,
    Caught = 2,
    Pulling = 3,
}
