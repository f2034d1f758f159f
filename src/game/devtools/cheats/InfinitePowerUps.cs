namespace MORVANTIC.Cheats;

/// <summary>A running power-up never runs out, and nothing ends it early.</summary>
public sealed class InfinitePowerUps : SwitchCheat<InfinitePowerUps>
{
    public static bool Enabled { get => On; set => Force(value); }

    public override string LongName => "Infinite Power-Ups";
    public override string Identifier => "morvantic.infinite-power-ups";
    public override string? Icon => "infinite-power-ups";
}
