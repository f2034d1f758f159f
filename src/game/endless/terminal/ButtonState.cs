namespace Morvantic;

/// <summary>How a start-wave button stands: the chosen one, one that may be chosen, or one the best run does not yet allow.</summary>
public enum ButtonState
{
    Selected = 0,
    Unselected = 1,
    Locked = 2,
}
