namespace Morvantic;

/// <summary>What a mover does with itself once it arrives.</summary>
public enum ToDo
{
    Nothing = 0,
    Disable = 1,
    Destroy = 2,
}
