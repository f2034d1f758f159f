namespace MORVANTIC.Cheats;

/// <summary>The cheat that keeps a running power-up from ever running out.</summary>
// TODO: the cheat itself, registered with the cheat manager; while it is active, Enabled reads true.
public sealed class InfinitePowerUps
{
    public static bool Enabled { get => enabledSlot.Value; set => enabledSlot.Value = value; }
    static readonly PerWorld<bool> enabledSlot = new();
}
