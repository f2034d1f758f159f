namespace Morvantic.Content;

/// <summary>
/// "Level 2-1": the great viaduct from the Sunward ridge down into the Undertow, burning along its length at dusk
/// with the storm coming in. From the toll house at its landward end down the approach among burning wrecks, through
/// the toll tower where the first Sentry still keeps the toll, along the tram deck, across the broken span by the
/// hook arm found at its lip, into the gate plaza under the Toll Gate, and down the flood stair into the drowned city.
/// The challenge: hit no enemy with a gun.
/// </summary>
public static partial class Level2_1
{
    public const string SceneName = "Level 2-1";
    public const int Mission = 10;
    public const string ChallengeText = "HIT NO ENEMY WITH A GUN";

    /// <summary>Where the rooms stand in level space: the middle of each floor.</summary>
    public static readonly Vector3 ApproachAt = new(0f, 0f, 56f), TowerAt = new(0f, 0f, 115f), DeckAt = new(0f, 0f, 194f),
        SpanAt = new(0f, 0f, 296f), PlazaAt = new(0f, 0f, 370f), StairAt = new(0f, 0f, 421f);

    public static readonly Vector3 ApproachSize = new(26f, ParapetHeight, 80f), TowerSize = new(30f, 22f, 30f), DeckSize = new(44f, ParapetHeight, 120f),
        SpanSize = new(30f, ParapetHeight, 76f), PlazaSize = new(64f, ParapetHeight, 64f), StairSize = new(20f, 16f, 30f);

    /// <summary>The viaduct's parapets, low enough to look over into the gorge, and how high its clear sky reaches.</summary>
    public const float ParapetHeight = 3f, DeckSky = 32f, PlazaSky = 64f;

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level2_1Themes.Score.Prefetch();
        return Task.WhenAll(Viaduct.PrepareTextures(), TollHall.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Viaduct, Layer2.Setup(Mission, Level2_1Themes.Score, ChallengeText));
        // The sun is going down in the west, low behind the ridge; its last light comes in red along the deck.
        var sun = SkyKit.OutdoorLights(level, new Vector3(-420f, 70f, 160f), new Color(1f, 0.5f, 0.32f), 1400f, 1.2f);

        Entry(level);
        var approach = Approach(level, sun);
        var toApproach = level.LeaveFirstRoom(approach);
        var tower = Tower(level);
        var toTower = level.Connect(approach, Side.North, tower);
        var deck = Deck(level, sun);
        var toDeck = level.Connect(tower, Side.North, deck);
        var span = Span(level, sun);
        var toSpan = level.Connect(deck, Side.North, span);
        var plaza = Plaza(level, sun);
        var toPlaza = level.Connect(span, Side.North, plaza);
        var stair = FloodStair(level);
        var toStair = level.Connect(plaza, Side.North, stair, gate: true);

        Fights(level, new Passages(toApproach, toTower, toDeck, toSpan, toPlaza, toStair), approach, tower, deck, plaza);
        HookArmLip(span);
        Challenge(level);

        // A checkpoint before each fight that would cost a good deal to replay, each rebuilding every fight up to the next.
        level.Checkpoint(Level.Between(approach, tower), 0f, [tower], [toTower.door, toDeck.door]);
        level.Checkpoint(Level.Between(tower, deck), 0f, [deck], [toDeck.door, toSpan.door]);
        level.Checkpoint(Level.Between(span, plaza), 0f, [plaza, stair], [toPlaza.door, toStair.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }


    sealed record Passages(Passage toApproach, Passage toTower, Passage toDeck, Passage toSpan, Passage toPlaza, Passage toStair);

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 8f));
        level.Route(order++, ApproachAt + new Vector3(0f, 0f, -34f));
        level.Route(order++, ApproachAt + new Vector3(0f, 0f, 4f), RouteMove.Fight, 26f);
        level.Route(order++, ApproachAt + new Vector3(0f, 0f, 37f));
        level.Route(order++, TowerAt + new Vector3(0f, 0f, -12f));
        level.Route(order++, TowerAt + new Vector3(-6f, 0f, 0f), RouteMove.Fight, 16f);
        level.Route(order++, TowerAt + new Vector3(0f, 0f, 13f));
        level.Route(order++, DeckAt + new Vector3(0f, 0f, -54f));
        level.Route(order++, DeckAt + new Vector3(4f, 0f, 0f), RouteMove.Fight, 30f);
        level.Route(order++, DeckAt + new Vector3(0f, 0f, 57f));
        level.Route(order++, SpanAt + new Vector3(0f, 0f, -32f));
        // Onto the plinth at the lip for the hook arm, then hooked over the gap to the far side.
        level.Route(order++, SpanAt + HookArmAt with { Y = 0f }, RouteMove.Walk, 1.2f);
        level.Route(order++, SpanAt + new Vector3(0f, 0f, GapFrom - 1.5f), RouteMove.Walk, 1.5f);
        level.Route(order++, SpanAt + FarHookAt, RouteMove.Hook, 44f);
        level.Route(order++, SpanAt + new Vector3(0f, 0f, SpanSize.Z / 2f - 3f));
        level.Route(order++, PlazaAt + new Vector3(0f, 0f, -26f));
        level.Route(order++, PlazaAt + new Vector3(0f, 0f, -4f), RouteMove.Fight, 30f);
        level.Route(order++, PlazaAt + new Vector3(0f, 0f, 29f));
        level.Route(order++, StairAt + new Vector3(0f, 0f, -10f));
        level.Route(order, StairAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }

    static void Shots(Level level)
    {
        level.Shot("Toll house", new Vector3(-10f, 7f, -9f), new Vector3(4f, 4f, 10f));
        level.Shot("Toll Gate from the toll house", new Vector3(-8f, 7f, 8f), PlazaAt + TollGateAt + new Vector3(0f, 36f, 0f));
        level.Shot("Approach", ApproachAt + new Vector3(-6f, 6f, -36f), ApproachAt + new Vector3(2f, 3f, 20f));
        level.Shot("Approach from the parapet", ApproachAt + new Vector3(11f, 8f, 30f), ApproachAt + new Vector3(-4f, -10f, -20f));
        level.Shot("Toll tower", TowerAt + new Vector3(10f, 7f, -13f), TowerAt + GantryAt);
        level.Shot("Toll barriers down", TowerAt + new Vector3(10f, 7f, -13f), TowerAt + GantryAt, TowerAt + new Vector3(-10f, 1f, BoothZ - 5f), BarrierDropSeconds + 1f);
        level.Shot("Tram deck", DeckAt + new Vector3(12f, 8f, -56f), DeckAt + new Vector3(-6f, 2f, 20f));
        level.Shot("Tram", DeckAt + TramLineX * Vector3.UnitX + new Vector3(8f, 5f, TramLine[TramStand].at.Z - 10f), DeckAt + TramLine[TramStand].at + new Vector3(0f, 2f, 0f));
        level.Shot("Old tram", DeckAt + OldTramLine[OldTramStand].at + new Vector3(-8f, 5f, -12f), DeckAt + OldTramLine[OldTramStand].at + new Vector3(0f, 2f, 0f));
        level.Shot("Tram shelter", DeckAt + new Vector3(4f, 10f, 34f), DeckAt + ShelterAt + new Vector3(0f, 5f, 0f));
        level.Shot("Broken span", SpanAt + new Vector3(8f, 6f, -34f), SpanAt + new Vector3(0f, 4f, 20f));
        level.Shot("Hook arm", SpanAt + HookArmAt + new Vector3(3f, 2f, -5f), SpanAt + HookArmAt + new Vector3(0f, 2f, 0f));
        level.Shot("The gorge", SpanAt + new Vector3(12f, 4f, GapFrom - 2f), SpanAt + new Vector3(-20f, -60f, 10f));
        level.Shot("Gate plaza", PlazaAt + new Vector3(-24f, 10f, -28f), PlazaAt + TollGateAt + new Vector3(0f, 30f, 0f));
        level.Shot("The Toll Gate", PlazaAt + new Vector3(20f, 4f, -6f), PlazaAt + TollGateAt + new Vector3(0f, 44f, 0f));
        level.Shot("Flood stair", StairAt + new Vector3(6f, 8f, -13f), StairAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
