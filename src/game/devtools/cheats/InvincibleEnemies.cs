namespace Morvantic;

/// <summary>The cheat that makes enemies lose no health.</summary>
public static class InvincibleEnemies
{
    public static ref bool Enabled => ref enabledSlot.Value;
    static readonly PerWorld<bool> enabledSlot = new();
}
