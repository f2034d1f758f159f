namespace Morvantic.Content;

public static partial class Level3_1
{
    public const string PrisonName = "Prison chamber";
    public const string PlateName = "Prison plate";

    /// <summary>The chamber's size, how far it stands beyond the pylorus, and its exit shaft, chamber-local, just inside its door.</summary>
    public static readonly Vector3 ChamberSize = new(72f, 48f, 72f);
    const float ChamberGap = 10f;
    public static readonly Vector2 PitCentre = new(0f, -28f);
    public const float PitWidth = 10f;

    /// <summary>How long after the prison's death its plate starts to sink over the exit shaft.</summary>
    public const float PlateDelay = 2f;

    public static Vector3 ChamberAt => PylorusAt + new Vector3(0f, 0f, PylorusSize.Z / 2f + Room.WallThickness + ChamberGap + Room.WallThickness + ChamberSize.Z / 2f);

    /// <summary>Where the prison's warden hangs over the chamber's floor, chamber-local.</summary>
    public static readonly Vector3 WardenAt = new(0f, 14f, 14f);

    /// <summary>What the chamber holds: the room, the way in, its arena, and an object switched on once the prison is dead.</summary>
    public sealed record PrisonFight(Room room, Passage way, Arena arena, GameObject dead);

    /// <summary>
    /// The chamber where the beast keeps what it cannot digest: a great vault of meat round a floor of bone, sinew
    /// strung from wall to wall overhead. The fight ends when the prison dies; two seconds later the plate over the
    /// exit shaft sinks, and the player rides it down into the beast's gut.
    /// </summary>
    static PrisonFight Prison(Level level, Room pylorus)
    {
        // TODO: the flesh prison: build the chamber with FleshPrisonKit.Build(level, pylorus, Side.North, PrisonName) once it
        // lands, and hang the plate on its death. Until then a Mindflayer and its drones stand in for the prison in a
        // chamber of our own, and the last wave's end stands for its death.
        var room = level.Room(PrisonName, ChamberAt, ChamberSize, Bile).Roof();
        var way = level.Connect(pylorus, Side.North, room);
        var arena = level.Arena(room, [way.door], null,
            new Wave().Add(TemplateCatalog.Get(EnemyTemplates.Mindflayer), WardenAt)
                .Add(TemplateCatalog.Get(EnemyTemplates.Drone), new Vector3(-14f, 12f, 4f)).Add(TemplateCatalog.Get(EnemyTemplates.Drone), new Vector3(14f, 12f, 4f))
                .AddFrom(Level0_1.ViolentDifficulty, TemplateCatalog.Get(EnemyTemplates.Drone), new Vector3(0f, 16f, -4f)));
        var dead = KitObjects.Child(room.root.Transform, "Prison dead", Vector3.Zero);
        dead.SetActive(false);
        arena.GetComponentInChildren<ActivateNextWave>(includeInactive: true)!.toActivate = [dead];
        Chamber(room);

        MechanismKit.CoveredPit(level, room, PitCentre, PitWidth, dead, PlateDelay, PlateName);
        return new PrisonFight(room, way, arena, dead);
    }

    /// <summary>The chamber's dress: bone floor slabs, ribs round its walls, sinew strung across its vault, bile glowing in its corners.</summary>
    static void Chamber(Room room)
    {
        var (hx, hz) = (room.HalfWidth, room.HalfDepth);
        foreach (var z in (ReadOnlySpan<float>)[-hz + 6f, -hz / 3f, hz / 3f, hz - 6f])
            room.Rib(z, 6f, ChamberSize.Y - 1f, 2.8f);
        // Sinews strung from wall to wall high overhead, sagging toward the middle where the prison hangs.
        for (var k = 0; k < 6; k++)
        {
            var angle = k * MathF.PI / 6f;
            var (dx, dz) = (MathF.Cos(angle) * (hx - 1f), MathF.Sin(angle) * (hz - 1f));
            var sag = new Vector3(0f, ChamberSize.Y - 16f, WardenAt.Z * 0.5f);
            room.Bone(ThemeSlot.Wall, new Vector3(dx, ChamberSize.Y - 4f, dz), sag, 0.5f, 0.7f)
                .Bone(ThemeSlot.Wall, sag, new Vector3(-dx, ChamberSize.Y - 4f, -dz), 0.7f, 0.5f);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-hx + 5f, -hz + 5f), (hx - 5f, -hz + 5f), (-hx + 5f, hz - 5f), (hx - 5f, hz - 5f)])
            room.Detail(new Vector3(x, 0.04f, z), new Vector3(6f, 0.08f, 6f), ThemeSlot.Glow)
                .Lamp(new Vector3(x, 2f, z), Bile.keyLight, 20f, 1.4f);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-20f, 0f, 3f), (20f, 6f, 3.2f), (-12f, 22f, 2.6f), (14f, -14f, 2.8f)])
            room.Polyp(new Vector3(x, 0f, z), r);
        room.Lamp(new Vector3(0f, ChamberSize.Y - 6f, 0f), Bile.accentLight, 60f, 1.6f)
            .Lamp(new Vector3(0f, 8f, -hz + 8f), Bile.keyLight, 24f, 1.2f);
    }
}
