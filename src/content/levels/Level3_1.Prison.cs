namespace Morvantic.Content;

public static partial class Level3_1
{
    public const string PrisonName = "Prison chamber";
    public const string PlateName = "Prison plate";

    /// <summary>How far the chamber stands beyond the pylorus.</summary>
    const float ChamberGap = 10f;

    /// <summary>The exit shaft, chamber-local: inside the ring's opening toward the door, under a plate until the prison is dead.</summary>
    public static readonly Vector2 PitCentre = new(0f, -FleshPrisonKit.RingRadius + 9f);
    public const float PitWidth = 10f;

    /// <summary>How long after the prison's death is over its plate starts to sink over the exit shaft.</summary>
    public const float PlateDelay = 2f;

    /// <summary>The middle of the chamber's floor in level space.</summary>
    public static Vector3 ChamberAt => PylorusAt + new Vector3(0f, 0f, PylorusSize.Z / 2f + Room.WallThickness + ChamberGap + FleshPrisonKit.ChamberSize.Z / 2f);

    /// <summary>
    /// The chamber where the beast keeps what it cannot digest, built by the prison's own kit in the stomach's bruised
    /// meat and bone. Once the prison's death is over the plate over the exit shaft sinks two seconds later, and the
    /// player rides it down into the beast's gut.
    /// </summary>
    static FleshPrisonKit.Chamber Prison(Level level, Room pylorus)
    {
        var chamber = FleshPrisonKit.Build(level, pylorus, Side.North, PrisonName, gap: ChamberGap, theme: Womb);
        MechanismKit.CoveredPit(level, chamber.room, PitCentre, PitWidth, chamber.freed, PlateDelay, PlateName);
        return chamber;
    }
}
