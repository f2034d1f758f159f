namespace Morvantic;

/// <summary>The cheat that stops enemies from seeing the player.</summary>
public static class BlindEnemies
{
    public static bool Blind;
}
