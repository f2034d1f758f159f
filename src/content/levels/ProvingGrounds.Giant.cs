namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The giant's court, beyond the robot's arena, for the tests and the bench to find.</summary>
    public const string GiantCourtName = "Giant court";

    /// <summary>The lone giant's arm's yard, off the court's east side.</summary>
    public const string ArmYardName = "Arm yard";

    static readonly Vector3 ArmYardSize = new(80f, 60f, 80f);

    /// <summary>
    /// The giant's court as a level would place it, through the kit, and beside it a square yard where the giant's
    /// arm rises out of the floor once the player walks in. Returns the court, for the bays beyond it.
    /// </summary>
    static Room GiantBays(Level level, Room robot)
    {
        var court = GiantKit.Build(level, robot, Side.North, GiantCourtName);
        var yardAt = LevelSpace(court.room) + new Vector3(GiantKit.CourtSize.X / 2f + 10f + ArmYardSize.X / 2f, 0f, -GiantKit.CourtSize.Z / 2f + ArmYardSize.Z / 2f);
        var yard = level.Room(ArmYardName, yardAt, ArmYardSize);
        var way = level.Connect(court.room, Side.East, yard, -GiantKit.CourtSize.Z / 2f + ArmYardSize.Z / 2f);
        yard.Pilasters(16f, eastWest: false).GlowBands(ArmYardSize.Y - 10f);
        yard.Lamp(new Vector3(0f, ArmYardSize.Y - 6f, 0f), new Color(1f, 0.7f, 0.5f), 110f, 2f);
        var arena = level.Arena(yard, [way.door], null, new Wave().Add(TemplateCatalog.Get(EnemyTemplates.GiantArm), new Vector3(12f, 0f, 0f)));
        arena.GetComponentInChildren<ActivateNextWave>(includeInactive: true)!.GameObject.AddComponent<GoreZone>();
        var centre = LevelSpace(yard);
        level.Shot(ArmYardName, centre + new Vector3(-34f, 8f, -20f), centre + new Vector3(12f, 22f, 0f));
        return court.room;
    }
}
