namespace Morvantic;

/// <summary>The hidden items a player can find.</summary>
public enum UnlockableType
{
    Florp = 0,
    KITR = 1,
}
