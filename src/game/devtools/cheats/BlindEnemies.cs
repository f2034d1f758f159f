namespace Morvantic;

/// <summary>The cheat that stops enemies from seeing the player.</summary>
public static class BlindEnemies
{
    public static ref bool Blind => ref blindSlot.Value;
    static readonly PerWorld<bool> blindSlot = new();
}
