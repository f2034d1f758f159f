namespace Morvantic.Content;

/// <summary>
/// "Level 3-2", "IN THE FLESH": the prison's plate sinks into the beast's gut. From the sump where its waste
/// settles, down the coils of its bowel, through the hall of villi where it strings up what it has drained, over the
/// valve it keeps shut with a knot of nerves, into the heart's atrium under the Heartstrings, and through the
/// ventricle, the player reaches the sanctum in the beast's heart where the first angel nests. The angel's fall and
/// its outro open the exit shaft under the sanctum's floor, and the pit leads to the intermission that closes Act I.
/// The challenge: knock the juggled angel into the wound in the sanctum's floor.
/// </summary>
public static partial class Level3_2
{
    public const string SceneName = "Level 3-2";
    public const int Mission = 15;
    public const string ChallengeText = "DROP THE ANGEL INTO THE HEART'S WOUND";

    /// <summary>Where the rooms stand in level space: the middle of each floor. The way goes north, toward the heart.</summary>
    public static readonly Vector3 CoilsAt = new(0f, 0f, 60f), VilliAt = new(0f, 0f, 130f), ValveAt = new(0f, 0f, 170f),
        AtriumAt = new(0f, 0f, 228f), VentricleAt = new(0f, 0f, 300f);

    public static readonly Vector3 SumpSize = new(28f, 14f, 24f), CoilsSize = new(24f, 18f, 72f), VilliSize = new(32f, 16f, 36f),
        ValveSize = new(18f, 14f, 20f), AtriumSize = new(52f, 40f, 64f), VentricleSize = new(40f, 20f, 44f);

    public const string SanctumName = "Sanctum";
    public const string PlateName = "Sanctum plate";

    /// <summary>How far the sanctum stands beyond the ventricle: the aorta, where its checkpoint lies.</summary>
    const float AortaLength = 12f;

    /// <summary>The exit shaft, sanctum-local: south of the altar's dais, under a plate until the angel is gone.</summary>
    public static readonly Vector2 PitCentre = new(0f, -26f);
    public const float PitWidth = 10f;

    /// <summary>How long after the angel has gone its plate starts to sink over the exit shaft.</summary>
    public const float PlateDelay = 2f;

    /// <summary>The middle of the sanctum's floor in level space.</summary>
    public static Vector3 SanctumAt => VentricleAt + new Vector3(0f, 0f, VentricleSize.Z / 2f + Room.WallThickness + AortaLength + AngelKit.SanctumSize.Z / 2f);

    /// <summary>The checkpoint in the aorta, between the ventricle and the sanctum, in level space.</summary>
    public static Vector3 SanctumCheckpoint => VentricleAt + new Vector3(0f, 0f, VentricleSize.Z / 2f + Room.WallThickness + AortaLength / 2f);

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level3_2Themes.Score.Prefetch();
        Level3_2Themes.PrefetchHeartbeat();
        return Task.WhenAll(Bowel.PrepareTextures(), Heart.PrepareTextures(), AngelKit.Bone.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Bowel, Layer3.Setup(Mission, Level3_2Themes.Score, ChallengeText));

        Entry(level);
        var coils = Coils(level);
        level.LeaveFirstRoom(coils);
        Vein(level, coils);
        var villi = Villi(level);
        var toVilli = level.Connect(coils, Side.North, villi);
        var valve = Valve(level);
        var toValve = level.Connect(villi, Side.North, valve);
        var atrium = Atrium(level);
        var toAtrium = level.Connect(valve, Side.North, atrium);
        var ventricle = Ventricle(level);
        var toVentricle = level.Connect(atrium, Side.North, ventricle);
        var sanctum = Sanctum(level, ventricle);

        var ways = new Ways(toVilli, toValve, toAtrium, toVentricle, sanctum.way);
        Fights(level, ways, coils, villi, atrium, ventricle);
        ValvePuzzle(valve);

        // A checkpoint before each fight that would cost a good deal to replay, each outside the room it rebuilds.
        level.Checkpoint(Level.Between(coils, villi), 0f, [villi], [toVilli.door, toValve.door]);
        level.Checkpoint(ValveAt + new Vector3(0f, 0f, -5f), 0f, [atrium], [toAtrium.door, toVentricle.door]);
        level.Checkpoint(Level.Between(atrium, ventricle), 0f, [ventricle], [toVentricle.door, sanctum.way.door]);
        level.Checkpoint(SanctumCheckpoint, 0f, [sanctum.room], [sanctum.way.door]);

        level.Picture(AtriumPictureFrom, AtriumAt + AtriumPictureAt);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -5f), 0f);
        level.Finish();
    }

    /// <summary>The level's picture: the Heartstrings from the valve's door, the beating wall beyond them.</summary>
    static Vector3 AtriumPictureFrom => AtriumAt + new Vector3(-8f, 7f, -30f);
    static readonly Vector3 AtriumPictureAt = new(4f, 18f, 20f);

    /// <summary>
    /// The sanctum in the beast's heart, from the angel's kit, beyond the aorta; when the angel has gone the plate
    /// south of the altar sinks two seconds later over the exit shaft, and the wound in its floor is the challenge's.
    /// </summary>
    static AngelKit.Sanctum Sanctum(Level level, Room ventricle)
    {
        var sanctum = AngelKit.Build(level, ventricle, Side.North, SanctumName, gap: AortaLength);
        MechanismKit.CoveredPit(level, sanctum.room, PitCentre, PitWidth, sanctum.over, PlateDelay, PlateName);
        Wound(sanctum);
        return sanctum;
    }

    /// <summary>The passages the fights lock and open.</summary>
    sealed record Ways(Passage toVilli, Passage toValve, Passage toAtrium, Passage toVentricle, Passage toSanctum);
}
