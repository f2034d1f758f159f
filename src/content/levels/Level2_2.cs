namespace Morvantic.Content;

/// <summary>
/// "Level 2-2", "DEATH AT 20,000 VOLTS": the power works that fed the cathedral town, at night under lightning.
/// From the control room down the turbine hall, out across the coal yard where the first Gutterman holds the far
/// gate behind its shield, through the sand store where a Stalker walks at its fellows, and into the open
/// switchyard under the storm round the Crown Mast. Three breakers at the yard's edges light the lock of the lift
/// house and, counted in a map variable, power its lift up to the lines, the gantry walk between the pylons, and
/// the substation at its end with the exit pit. The yard's dead linemen rise in the current and fight beside the
/// player. The challenge: finish with exactly so many kills, made up from the husks penned in the yard's cages.
/// </summary>
public static partial class Level2_2
{
    public const string SceneName = "Level 2-2";
    public const int Mission = 11;

    /// <summary>The kills the challenge asks for: above what the fights give on any difficulty, below that and the pens together.</summary>
    public const int ChallengeKills = 70;

    public const string ChallengeText = "FINISH WITH EXACTLY 70 KILLS";

    /// <summary>The map variable the breakers count up, which powers the lift at <see cref="BreakerCount"/>.</summary>
    public const string BreakersVariable = "breakers";
    public const int BreakerCount = 3;

    /// <summary>How high the lines and the substation stand above the works' floor: the lift's rise.</summary>
    public const float Up = 36f;

    /// <summary>Where the rooms stand in level space: the middle of each floor.</summary>
    public static readonly Vector3 HallAt = new(0f, 0f, 56f), CoalAt = new(0f, 0f, 128f), StoreAt = new(0f, 0f, 180f),
        YardAt = new(0f, 0f, 248f), LiftAt = new(0f, 0f, 296f), LinesAt = new(0f, Up, 356f), SubstationAt = new(0f, Up, 416f);

    public static readonly Vector3 ControlSize = new(32f, 16f, 24f), HallSize = new(44f, 28f, 80f), CoalSize = new(40f, 16f, 44f),
        StoreSize = new(36f, 18f, 40f), YardSize = new(72f, 16f, 72f), LiftSize = new(12f, Up + 16f, 12f), LinesSize = new(24f, 16f, 90f),
        SubstationSize = new(20f, 16f, 20f);

    /// <summary>How high the open yards' clear lids stand: above their low walls, with room for the drones and the storm's flashes.</summary>
    const float CoalSky = 26f, YardSky = 44f;

    /// <summary>The checkpoint in the corridor from the turbine hall to the coal yard, in level space.</summary>
    public static readonly Vector3 HallToCoalCheckpoint = new(0f, 0f, (HallAt.Z + HallSize.Z / 2f + CoalAt.Z - CoalSize.Z / 2f) / 2f);

    /// <summary>Where the lift sets a player still below at its arrival: the landing past its top door.</summary>
    public static readonly Vector3 Landing = new(0f, Up + 1.5f, 306.5f);

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level2_2Themes.Score.Prefetch();
        return Task.WhenAll(Works.PrepareTextures(), Yard.PrepareTextures(), Store.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Works, Layer2.Setup(Mission, Level2_2Themes.Score, ChallengeText));
        var storm = SkyKit.OutdoorLights(level, new Vector3(-180f, 160f, 320f), StormKey, 1200f, 0.9f);

        Entry(level);
        var hall = TurbineHall(level);
        level.LeaveFirstRoom(hall);
        var coal = CoalYard(level, storm);
        var toCoal = level.Connect(hall, Side.North, coal);
        var store = SandStore(level);
        var toStore = level.Connect(coal, Side.North, store);
        var yard = Switchyard(level, storm);
        var toYard = level.Connect(store, Side.North, yard);
        var lift = LiftHouse(level);
        var toLift = level.Connect(yard, Side.North, lift);
        var lines = Lines(level, storm);
        var toLines = level.Connect(lift, Side.North, lines, sill: Up, height: 12f);
        var substation = Substation(level);
        var toSubstation = level.Connect(lines, Side.North, substation);
        level.ExitPit(substation, new Vector2(0f, 2f), 8f);

        var ways = new Passages(toCoal, toStore, toYard, toLift, toLines, toSubstation);
        Fights(level, ways, hall, coal, store, yard, lines);
        Breakers(yard, lift, toLift.door!);

        // A checkpoint before each fight that would cost a good deal to replay.
        level.Checkpoint(HallToCoalCheckpoint, 0f, [coal], [toCoal.door]);
        level.Checkpoint(Between(coal, store), 0f, [store], [toStore.door]);
        level.Checkpoint(Between(store, yard), 0f, [yard, lift], [toYard.door]);
        level.Checkpoint(Landing - Vector3.UnitY * 1.5f, 0f, [lines], [toLines.door, toSubstation.door]);

        // Merges the moving machines' parts a moment after the level stands.
        KitObjects.Child(level.root.Transform, "Mesh merger", Vector3.Zero).AddComponent<SimpleMeshCombineManager>();

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -5f), 0f);
        level.Finish();
    }

    /// <summary>The middle of the corridor floor between two rooms joined south to north, in level space.</summary>
    static Vector3 Between(Room south, Room north)
    {
        var from = south.WallPoint(Side.North);
        var to = north.WallPoint(Side.South);
        return ((from + to) / 2f - Level.ArrivalPoint) with { Y = MathF.Max(from.Y, to.Y) - Level.ArrivalPoint.Y };
    }

    sealed record Passages(Passage toCoal, Passage toStore, Passage toYard, Passage toLift, Passage toLines, Passage toSubstation);

    /// <summary>
    /// The autopilot's way through. Each fight's ground reaches no further back than its arena's trigger, so that a
    /// player put back at the checkpoint before it walks in far enough to wake it again.
    /// </summary>
    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        // Into the hall's west aisle before the fight, clear of the first turbine: pressed against its drum, the
        // Sentry on the middle one stays out of sight.
        level.Route(order++, HallAt + new Vector3(-14f, 0f, -32f));
        level.Route(order++, HallAt + new Vector3(-12f, 0f, 0f), RouteMove.Fight, 26f);
        level.Route(order++, HallAt + new Vector3(0f, 0f, 36f));
        level.Route(order++, CoalAt + new Vector3(0f, 0f, -16f));
        level.Route(order++, CoalAt + new Vector3(0f, 0f, 2f), RouteMove.Fight, 12f);
        level.Route(order++, CoalAt + new Vector3(0f, 0f, 19f));
        level.Route(order++, StoreAt + new Vector3(0f, 0f, -14f));
        level.Route(order++, StoreAt + new Vector3(0f, 0f, 2f), RouteMove.Fight, 10f);
        level.Route(order++, StoreAt + new Vector3(0f, 0f, 17f));
        level.Route(order++, YardAt + new Vector3(0f, 0f, -28f));
        level.Route(order++, YardAt + new Vector3(0f, 0f, -10f), RouteMove.Fight, 16f);
        // The three breakers, west, north-west and east, each thrown by stepping onto its plate.
        foreach (var (at, front) in BreakerPlaces)
        {
            level.Route(order++, YardAt + at + front.Outward() * 7f);
            level.Route(order++, YardAt + at + front.Outward() * 3.2f, RouteMove.Walk, 1f);
        }
        level.Route(order++, YardAt + new Vector3(0f, 0f, 30f));
        level.Route(order++, LiftAt + new Vector3(0f, 0f, -2f), RouteMove.Walk, 1.5f);
        level.Route(order++, Landing with { Y = Up });
        level.Route(order++, LinesAt + new Vector3(0f, 0f, -38f));
        level.Route(order++, LinesAt + new Vector3(0f, 0f, 0f), RouteMove.Fight, 30f);
        level.Route(order++, LinesAt + new Vector3(0f, 0f, 42f));
        level.Route(order++, SubstationAt + new Vector3(0f, 0f, -6f));
        level.Route(order, SubstationAt + new Vector3(0f, 0f, 2f));
    }

    static void Shots(Level level)
    {
        level.Shot("Control room", new Vector3(10f, 6f, -9f), new Vector3(-4f, 4f, 10f));
        level.Shot("Turbine hall", HallAt + new Vector3(-14f, 8f, -36f), HallAt + new Vector3(4f, 6f, 20f));
        level.Shot("Hoist", HallAt + new Vector3(6f, 12f, -14f), HallAt + HoistWest + new Vector3(6f, -3f, 0f));
        level.Shot("Coal chute", CoalAt + new Vector3(-2f, 4f, -14f), CoalAt + ChuteMouth + new Vector3(0f, -3f, 0f), CoalAt + new Vector3(0f, 1f, -CoalSize.Z / 2f + 3f), 4f);
        level.Shot("Turbine hall from the crane rail", HallAt + new Vector3(16f, 20f, 34f), HallAt + new Vector3(-4f, 2f, -14f));
        level.Shot("Coal yard", CoalAt + new Vector3(-14f, 8f, -19f), CoalAt + new Vector3(6f, 2f, 14f));
        level.Shot("Sand store", StoreAt + new Vector3(12f, 7f, -17f), StoreAt + new Vector3(-4f, 2f, 14f));
        level.Shot("Sand store dais", StoreAt + new Vector3(6f, 4f, -2f), StoreAt + StoreDais + new Vector3(0f, 1f, 0f));
        level.Shot("Switchyard", YardAt + new Vector3(-30f, 10f, -32f), YardAt + new Vector3(0f, 26f, 0f));
        level.Picture(YardAt + new Vector3(-10f, 8f, -34f), YardAt + MastAt + new Vector3(0f, 32f, 0f));
        level.Shot("Mast model", new Vector3(3.4f, 3.4f, -3.6f), ModelAt + new Vector3(0f, 3.6f, 0f));
        level.Shot("Breakers", YardAt + new Vector3(16f, 6f, 22f), YardAt + new Vector3(0f, 8f, 34f));
        level.Shot("Lift house", LiftAt + new Vector3(-4f, 3f, -4f), LiftAt + new Vector3(2f, 20f, 4f));
        level.Shot("The lines", LinesAt + new Vector3(-6f, 6f, -42f), LinesAt + new Vector3(4f, 4f, 20f));
        level.Shot("The lines from the pylon", LinesAt + new Vector3(8f, 14f, 30f), LinesAt + new Vector3(-4f, -10f, -20f));
        level.Shot("Substation", SubstationAt + new Vector3(7f, 7f, -8f), SubstationAt + new Vector3(0f, 0f, 3f));
    }
}
