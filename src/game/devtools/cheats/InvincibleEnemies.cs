namespace Morvantic;

/// <summary>The cheat that makes enemies lose no health.</summary>
public static class InvincibleEnemies
{
    public static bool Enabled;
}
