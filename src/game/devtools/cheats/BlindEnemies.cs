namespace MORVANTIC.Cheats;

/// <summary>Enemies no longer see the player: they keep no target and neither pursue nor attack.</summary>
public sealed class BlindEnemies : SwitchCheat<BlindEnemies>
{
    public static bool Blind { get => On; set => Force(value); }

    public override string LongName => "Blind Enemies";
    public override string Identifier => "morvantic.blind-enemies";
    public override string? Icon => "blind";
}
