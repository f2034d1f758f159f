namespace Morvantic;

/// <summary>The solid chunks the gore pool hands out.</summary>
public enum GibType
{
    Brain = 0,
    Skull = 1,
    Eye = 2,
    Jaw = 3,
    Gib = 4,
}
