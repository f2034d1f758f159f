using Morvantic;

namespace MORVANTIC.Cheats;

/// <summary>Cheat mode, and the cheats that were on, come back at the start of every next scene.</summary>
public sealed class KeepEnabled : Cheat
{
    public override string LongName => "Keep Cheats Enabled";
    public override string Identifier => CheatsManager.KeepEnabledId;
    public override string? ButtonEnabledOverride => "STAY ACTIVE";
    public override string? ButtonDisabledOverride => "DISABLE ON RELOAD";
    public override string? Icon => "warning";

    // Its effect is its own stored state, which the next scene's registry reads.
}
