namespace MORVANTIC.Cheats;

/// <summary>The weapon holder shows its slots and variations as an overlay.</summary>
// TODO: the weapon holder's overlay of last used slot, current slot, current variation and retained variations.
public sealed class GunControlDebug : SwitchCheat<GunControlDebug>
{
    public static bool GunControlActivated => On;

    public override string LongName => "Gun Control Debug";
    public override string Identifier => "morvantic.debug.gun-control";
    public override string? Icon => null;
}
