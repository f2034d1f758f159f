namespace Morvantic.Content;

/// <summary>
/// "Level 2-4", "COURT OF THE CORPSE KING": the last hour before dawn, the storm breaking up over the Undertow.
/// From the ferry landing at the foot of the pump works the player goes down the processional stair cut into
/// the gorge's wall, through the cursed hall where the city buried its kings and where no wound closes, along
/// the drowned gallery, over the bone bridge and down the rubble ramp into the sunken court, where the corpse of
/// the giant king lies chained between the four Chainstones. The challenge: throw three of the cursed hall's
/// dead into its bone pit.
/// </summary>
public static partial class Level2_4
{
    public const string SceneName = "Level 2-4";
    public const int Mission = 13;
    public const string ChallengeText = "THROW 3 OF THE DEAD INTO THE BONE PIT";

    /// <summary>How many of the cursed hall's dead the bone pit must take.</summary>
    public const int ChallengeKills = 3;

    public const string CurseHint = "CURSED GROUND: NO WOUND CLOSES HERE";
    public const string CurseName = "Curse";
    public const string CurseHintName = "Curse hint";

    /// <summary>Where the rooms stand in level space: the middle of each floor. The way goes down, north, from the landing.</summary>
    public static readonly Vector3 StairAt = new(0f, -24f, 55f), HallAt = new(0f, -24f, 129f), GalleryAt = new(0f, -24f, 191f),
        BridgeAt = new(0f, -24f, 256f), BreachAt = new(0f, -24f, 298f), RampAt = new(0f, -44f, 335f);

    public static readonly Vector3 LandingSize = new(28f, 14f, 26f), StairSize = new(22f, 38f, 80f), HallSize = new(30f, 18f, 64f),
        GallerySize = new(36f, 14f, 56f), BridgeSize = new(44f, 34f, 70f), BreachSize = new(16f, 14f, 10f), RampSize = new(40f, 40f, 60f), GatewaySize = new(16f, 24f, 30f);

    /// <summary>The court's gateway, straight on from the ramp beyond the shackle yard.</summary>
    public static Vector3 GatewayAt => new(0f, RampAt.Y, YardAt.Z + YardSize.Z / 2f + 2 * Room.WallThickness + GatewaySize.Z / 2f);

    /// <summary>How far the stair's top landing stands over its floor, level with the ferry landing.</summary>
    public const float StairTop = 24f;

    /// <summary>How far the rubble ramp's top stands over its floor, level with the bridge's deck.</summary>
    public const float RampTop = 20f;

    /// <summary>
    /// The checkpoints that stand in rooms of their own, in level space: on the stair's foot before the cursed hall, in
    /// the breach at the ramp's head, just inside the shackle yard's door short of where its arm wakes, and in the
    /// gateway before the court.
    /// </summary>
    public static Vector3 HallCheckpoint => StairAt + new Vector3(0f, 0f, StairSize.Z / 2f - 6f);
    public static Vector3 RampCheckpoint => BreachAt + new Vector3(0f, 0f, -1f);
    public static Vector3 YardCheckpoint => YardAt + new Vector3(YardWay, 0f, -YardSize.Z / 2f + 3f);
    public static Vector3 CourtCheckpoint => GatewayAt + new Vector3(0f, 0f, -4f);

    /// <summary>How far the giant's court stands beyond the gateway, and the middle of its floor in level space.</summary>
    const float CourtGap = 10f;
    public static Vector3 CourtAt => GatewayAt + new Vector3(0f, 0f, GatewaySize.Z / 2f + Room.WallThickness + CourtGap + GiantKit.CourtSize.Z / 2f);
    public static Vector3 CourtSize => GiantKit.CourtSize;
    public const string CourtName = "Sunken court";

    /// <summary>The exit shaft in the court, court-local: just inside the door, under a plate that sinks once the giant has fallen.</summary>
    public static readonly Vector2 PitCentre = new(0f, -40f);
    public const float PitWidth = 12f;
    public const string PlateName = "Court plate";

    /// <summary>How long after the giant's fall is over its court's plate starts to sink.</summary>
    public const float PlateDelay = 2f;

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level2_4Themes.Score.Prefetch();
        return Task.WhenAll(Landing.PrepareTextures(), Gorge.PrepareTextures(), Crypt.PrepareTextures(), Drowned.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Gorge, Layer2.Setup(Mission, Level2_4Themes.Score, ChallengeText));
        var dawn = SkyKit.OutdoorLights(level, new Vector3(420f, 120f, 300f), new Color(0.86f, 0.84f, 0.9f), 1400f, 1.1f);

        // The atlas combiner wakes before the clutter that hands it its sets.
        KitObjects.Child(level.root.Transform, "Mesh combiner", Vector3.Zero).AddComponent<VarnoMeshCombine.MeshCombineManager>().allowedShadersToBatch = ["Lit"];
        Entry(level);
        var stair = Stair(level, dawn);
        var toStair = level.LeaveFirstRoom(stair, toSill: StairTop);
        var hall = Hall(level);
        var toHall = level.Connect(stair, Side.North, hall);
        var gallery = Gallery(level);
        var toGallery = level.Connect(hall, Side.North, gallery);
        var bridge = Bridge(level, dawn);
        var toBridge = level.Connect(gallery, Side.North, bridge);
        var breach = Breach(level, dawn);
        var toBreach = level.Connect(bridge, Side.North, breach);
        var ramp = Ramp(level, dawn);
        var toRamp = level.Connect(breach, Side.North, ramp, toSill: RampTop);
        var yard = Yard(level, dawn);
        var toYard = level.Connect(ramp, Side.North, yard);
        var gateway = Gateway(level);
        var toGateway = level.Connect(yard, Side.North, gateway, YardWay);
        var court = GiantKit.Build(level, gateway, Side.North, CourtName, gap: CourtGap, theme: Gorge, outdoors: true);
        Court(level, court, dawn);

        var ways = new Ways(toStair, toHall, toGallery, toBridge, toBreach, toRamp, toYard, toGateway);
        Fights(level, ways, stair, hall, gallery, bridge, ramp);
        ArmFight(level, yard, ways);
        Curse(hall);

        // A checkpoint before each fight that would cost a good deal to replay, each rebuilding every fight up to the next.
        level.Checkpoint(HallCheckpoint, 0f, [hall], [toHall.door, toGallery.door]);
        level.Checkpoint(Level.Between(hall, gallery), 0f, [gallery], [toGallery.door, toBridge.door]);
        level.Checkpoint(Level.Between(gallery, bridge), 0f, [bridge], [toBridge.door, toBreach.door]);
        level.Checkpoint(RampCheckpoint, 0f, [ramp], [toRamp.door, toYard.door]);
        level.Checkpoint(YardCheckpoint, 0f, [yard], [toYard.door, toGateway.door]);
        // The court's checkpoint stands in the gateway under the court's wall, behind the door that the yard's fight locks.
        level.Checkpoint(CourtCheckpoint, 0f, [court.room], [court.way.door]);

        Sky(level, stair, bridge, court.room);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -6f), 0f);
        level.Finish();
    }

    sealed record Ways(Passage toStair, Passage toHall, Passage toGallery, Passage toBridge, Passage toBreach, Passage toRamp, Passage toYard, Passage toGateway);
}
