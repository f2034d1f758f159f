using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>The weapon holder shows its slots and variations as an overlay.</summary>
public sealed class GunControlDebug : SwitchCheat<GunControlDebug>, ICheatGUI
{
    public static bool GunControlActivated => On;

    public override string LongName => "Gun Control Debug";
    public override string Identifier => "morvantic.debug.gun-control";
    public override string? Icon => null;

    public void DrawOverlay()
    {
        if (GunControl.Instance is { } guns && guns.Exists()) CheatOverlay.Draw(guns.DebugLines());
    }
}
