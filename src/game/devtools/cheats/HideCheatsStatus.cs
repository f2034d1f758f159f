namespace MORVANTIC.Cheats;

/// <summary>Hides the panels that tell that cheats are on and which.</summary>
public sealed class HideCheatsStatus : SwitchCheat<HideCheatsStatus>
{
    public static bool HideStatus => On;

    public override string LongName => "Hide Cheats Enabled Status";
    public override string Identifier => "morvantic.debug.hide-cheats-status";
    public override string? Icon => null;
}
