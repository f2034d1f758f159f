namespace Morvantic;

/// <summary>What feeds a flame volume.</summary>
public enum FlameSource
{
    None = 0,
    Streetcleaner = 1,
}
