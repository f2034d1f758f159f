namespace MORVANTIC.Cheats;

/// <summary>Arenas do not start, and what waits for enemies to be gone goes ahead.</summary>
public sealed class DisableEnemySpawns : SwitchCheat<DisableEnemySpawns>
{
    public static bool DisableArenaTriggers { get => On; set => Force(value); }

    public override string LongName => "Disable Enemy Spawns";
    public override string Identifier => "morvantic.disable-enemy-spawns";
    public override string? Icon => "no-enemies";
}
