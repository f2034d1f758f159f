namespace Morvantic;

/// <summary>The colour of a tile or of the path drawn from a start tile; None is any path's.</summary>
public enum TileColor
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 3,
}
