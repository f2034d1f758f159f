namespace Morvantic;

/// <summary>The kinds of blood burst the gore pool hands out.</summary>
public enum GoreType
{
    Head = 0,
    Limb = 1,
    Body = 2,
    Small = 3,
    Splatter = 4,
    Smallest = 5,
}
