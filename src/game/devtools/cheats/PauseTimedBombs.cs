namespace MORVANTIC.Cheats;

/// <summary>Every fuse stands still: time bombs, overloaded magnets and harpoons that would go stay.</summary>
public sealed class PauseTimedBombs : SwitchCheat<PauseTimedBombs>
{
    public static bool Paused { get => On; set => Force(value); }

    public override string LongName => "Pause Timed Bombs";
    public override string Identifier => "morvantic.pause-timed-bombs";
    public override string? Icon => null;
}
