namespace MORVANTIC.Cheats;

/// <summary>The cheat that keeps every weapon charge full.</summary>
// TODO: the cheat itself, registered with the cheat manager; while it is active, NoCooldown reads true.
public sealed class NoWeaponCooldown
{
    public static bool NoCooldown { get => noCooldownSlot.Value; set => noCooldownSlot.Value = value; }
    static readonly PerWorld<bool> noCooldownSlot = new();
}
