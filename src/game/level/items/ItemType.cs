namespace Morvantic;

/// <summary>The kinds of item a hand can carry and a socket can accept.</summary>
public enum ItemType
{
    None = 0,
    SkullBlue = 1,
    SkullRed = 2,
    SkullGreen = 3,
    Readable = 4,
    Torch = 5,
    Soap = 6,
    CustomKey1 = 7,
    CustomKey2 = 8,
    CustomKey3 = 9,
}
