namespace Morvantic;

/// <summary>What a tile of the path puzzle asks of the paths: a start, an end, a tile to cover, or a pit to keep off.</summary>
public enum TileType
{
    None = 0,
    White = 1,
    WhiteEnd = 2,
    WhiteFill = 3,
    WhitePit = 4,
}
