namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The flesh prison's chamber, beyond the giant's court, for the tests and the bench to find.</summary>
    public const string PrisonChamberName = "Prison chamber";

    /// <summary>The flesh prison's chamber as a level would place it, through the kit, off the giant's court's west side.</summary>
    static Room PrisonBay(Level level, Room court) => FleshPrisonKit.Build(level, court, Side.West, PrisonChamberName).room;
}
