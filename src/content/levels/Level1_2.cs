namespace Morvantic.Content;

/// <summary>
/// "Level 1-2": the lower town of the Sunward Precinct, which its firekeepers are burning street by street.
/// From the watch house on the town wall down Tanners' Lane between burning houses, to the canal stair where the
/// first Streetcleaner walks the quay, through the drowned undercroft and the bell foundry where the heavy arm
/// waits, over the burnt bridge by launchers and across the roofs to the market square, where the Beacon burns
/// over the wayside shrine, and out through the watergate. Water is the player's ally: a Streetcleaner dies in it.
/// The challenge: reach the watergate within four minutes.
/// </summary>
public static partial class Level1_2
{
    public const string SceneName = "Level 1-2";
    public const int Mission = 7;
    public const string ChallengeText = "REACH THE WATERGATE IN 4 MINUTES";

    /// <summary>The level clock's seconds within which the watergate must be reached.</summary>
    public const float ChallengeSeconds = 240f;

    public const string CanalHint = "SHOOT THE CANISTER ON ITS BACK, OR PUT IT IN THE WATER";

    /// <summary>Where the rooms stand in level space: the middle of each floor.</summary>
    public static readonly Vector3 LaneAt = new(0f, 0f, 66f), CanalAt = new(0f, 0f, 146f), UndercroftAt = new(-10f, 0f, 211f),
        FoundryAt = new(-10f, 0f, 270f), BridgeAt = new(-10f, 0f, 349f), RoofsAt = new(-10f, RoofHeight, 440f),
        SquareAt = new(-10f, 0f, 516f), WatergateAt = new(-10f, 0f, 570f), SluiceAt = new(-10f, 0f, 594f);

    public static readonly Vector3 LaneSize = new(24f, 22f, 90f), CanalSize = new(40f, 16f, 50f), UndercroftSize = new(36f, 10f, 60f),
        FoundrySize = new(40f, 24f, 40f), BridgeSize = new(20f, 26f, 100f), RoofsSize = new(30f, 22f, 60f),
        SquareSize = new(70f, 40f, 70f), WatergateSize = new(20f, 16f, 18f), SluiceSize = new(20f, 16f, 22f);

    /// <summary>How high the roofs' walkway runs above the streets.</summary>
    public const float RoofHeight = 8f;

    /// <summary>Where the secret orbs float, room-local: in the undercroft's last air pocket, and on the Beacon's lower gallery.</summary>
    public static readonly Vector3 PocketSecretAt = new(-11f, -5.2f, 19f);
    public static Vector3 GallerySecretAt => new(0f, BeaconGallery + 1.4f, BeaconAt.Z - BeaconHalf - 1.6f);

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level1_2Themes.Score.Prefetch();
        return Task.WhenAll(Streets.PrepareTextures(), Works.PrepareTextures(), Drowned.PrepareTextures(), AmbienceSounds.FireRoar.Ready, AmbienceSounds.VaultWater.Ready);
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Streets, Layer1.Setup(Mission, Level1_2Themes.Score, ChallengeText));
        var sun = SkyKit.OutdoorLights(level, new Vector3(260f, 140f, 120f), new Color(1f, 0.66f, 0.4f), 900f, 1.3f);

        Entry(level);
        var lane = Lane(level, sun);
        level.LeaveFirstRoom(lane);
        var canal = CanalStair(level, sun);
        var toCanal = level.Connect(lane, Side.North, canal);
        var undercroft = Undercroft(level);
        var toUndercroft = level.Connect(canal, Side.North, undercroft, offset: UndercroftAt.X - CanalAt.X);
        var foundry = Foundry(level);
        var toFoundry = level.Connect(undercroft, Side.North, foundry);
        var bridge = Bridge(level, sun);
        var toBridge = level.Connect(foundry, Side.North, bridge);
        var roofs = Roofs(level, sun);
        var toRoofs = level.Connect(bridge, Side.North, roofs, sill: RoofHeight);
        var square = Square(level, sun);
        var toSquare = level.Connect(roofs, Side.North, square, toSill: RoofHeight);
        var watergate = level.Room("Watergate", WatergateAt, WatergateSize, Works);
        var toWatergate = level.Connect(square, Side.North, watergate, gate: true);
        var sluice = level.Room("Sluice", SluiceAt, SluiceSize, Works);
        Watergate(level, watergate, sluice);

        var fights = Fights(level, new Passages(toCanal, toUndercroft, toFoundry, toBridge, toRoofs, toSquare, toWatergate),
            lane, canal, undercroft, foundry, roofs, square);
        Shrine(square, fights.bearers);

        // A checkpoint before each fight that would cost a good deal to replay, each rebuilding every fight up to the next.
        level.Checkpoint(new Vector3(0f, 0f, (WatchSize.Z / 2f + LaneAt.Z - LaneSize.Z / 2f) / 2f), 0f, [lane], [toCanal.door]);
        level.Checkpoint(Level.Between(lane, canal), 0f, [canal, undercroft], [toCanal.door, toUndercroft.door, toFoundry.door]);
        level.Checkpoint(Level.Between(undercroft, foundry), 0f, [foundry], [toFoundry.door, toBridge.door]);
        level.Checkpoint(Level.Between(bridge, roofs), 0f, [roofs], [toRoofs.door, toSquare.door]);
        level.Checkpoint(Level.Between(roofs, square), 0f, [square, watergate], [toSquare.door, toWatergate.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }

    sealed record Passages(Passage toCanal, Passage toUndercroft, Passage toFoundry, Passage toBridge, Passage toRoofs, Passage toSquare, Passage toWatergate);

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, LaneAt + new Vector3(0f, 0f, -30f));
        level.Route(order++, LaneAt + new Vector3(0f, 0f, 2f), RouteMove.Fight, 30f);
        level.Route(order++, LaneAt + new Vector3(0f, 0f, 42f));
        level.Route(order++, CanalAt + new Vector3(0f, 0f, -20f));
        level.Route(order++, CanalAt + new Vector3(-10f, 0f, -6f), RouteMove.Fight, 20f);
        level.Route(order++, CanalAt + new Vector3(-10f, 0f, 22f));
        level.Route(order++, UndercroftAt + new Vector3(0f, 0f, -24f));
        level.Route(order++, UndercroftAt + new Vector3(0f, 0f, 0f), RouteMove.Fight, 12f);
        level.Route(order++, UndercroftAt + new Vector3(0f, 0f, 27f));
        level.Route(order++, FoundryAt + new Vector3(0f, 0f, -10f));
        // Onto the plinth: taking the arm shuts the doors and wakes the fight.
        level.Route(order++, FoundryAt + ArmAt with { Y = 0f }, RouteMove.Walk, 1.2f);
        level.Route(order++, FoundryAt + new Vector3(0f, 0f, 0f), RouteMove.Fight, 18f);
        level.Route(order++, FoundryAt + new Vector3(0f, 0f, 17f));
        // The burnt bridge: a launcher over each gap, then the stair up to the roofs.
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, BridgeLaunchers[0].Z - 6f));
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, BridgeLaunchers[0].Z), RouteMove.Walk, 1.5f);
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, BridgeLaunchers[1].Z), RouteMove.Walk, 1.5f);
        level.Route(order++, BridgeAt + new Vector3(0f, 0f, BridgeStairFoot - 2f));
        level.Route(order++, BridgeAt + new Vector3(0f, RoofHeight, BridgeSize.Z / 2f - 1f));
        level.Route(order++, RoofsAt + new Vector3(0f, 0f, -24f));
        level.Route(order++, RoofsAt + new Vector3(0f, 0f, 0f), RouteMove.Fight, 24f);
        level.Route(order++, RoofsAt + new Vector3(0f, 0f, 27f));
        level.Route(order++, SquareAt + new Vector3(0f, RoofHeight, -31f));
        level.Route(order++, SquareAt + new Vector3(SquareStairX, RoofHeight, -31f));
        level.Route(order++, SquareAt + new Vector3(SquareStairX, 0f, -SquareSize.Z / 2f + SquareLedgeDepth + SquareStairRun + 2f));
        // The fight's ground lies north-east of the Beacon and clear of its foot, so that the way to the shrine's altar
        // is clear after it and no backing off strands the player on the Beacon's plinth out of sight of the posts.
        level.Route(order++, SquareAt + new Vector3(14f, 0f, 14f), RouteMove.Fight, 20f);
        level.Route(order++, SquareAt + new Vector3(8f, 0f, 6f));
        // The sun-cake from the shrine's altar to the gate's socket.
        level.Route(order++, SquareAt + OfferingAt with { Y = 0f } + new Vector3(0f, 0f, 2.2f), RouteMove.Take, 0.8f);
        level.Route(order++, SquareAt + new Vector3(0f, 0f, 30f));
        level.Route(order++, WatergateAt + SocketAt with { Y = 0f } + new Vector3(0f, 0f, -3.5f), RouteMove.Place, 1f);
        level.Route(order++, WatergateAt + new Vector3(0f, 0f, 7f));
        level.Route(order++, SluiceAt + new Vector3(0f, 0f, -4f));
        level.Route(order, SluiceAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }

    static void Shots(Level level)
    {
        level.Shot("Watch house", new Vector3(8f, 6f, -9f), new Vector3(-2f, 5f, 12f));
        level.Shot("Tanners' Lane", LaneAt + new Vector3(-4f, 5f, -40f), LaneAt + new Vector3(2f, 8f, 20f));
        level.Shot("Tanners' Lane from the top", LaneAt + new Vector3(5f, 14f, 40f), LaneAt + new Vector3(-2f, 2f, -10f));
        level.Shot("Canal stair", CanalAt + new Vector3(-16f, 8f, -22f), CanalAt + new Vector3(8f, -1f, 10f));
        level.Shot("Drowned undercroft", UndercroftAt + new Vector3(0f, 5f, -27f), UndercroftAt + new Vector3(0f, 1f, 20f));
        level.Shot("Under the water", UndercroftAt + new Vector3(-10f, -4f, 4f), UndercroftAt + new Vector3(-10f, -5f, 20f));
        level.Shot("Bell foundry", FoundryAt + new Vector3(12f, 10f, -17f), FoundryAt + ArmAt);
        level.Shot("Heavy arm", FoundryAt + ArmAt + new Vector3(3f, 1.5f, -5f), FoundryAt + ArmAt + new Vector3(0f, 1f, 0f));
        level.Shot("Burnt bridge", BridgeAt + new Vector3(4f, 6f, -34f), BridgeAt + new Vector3(0f, 4f, 20f));
        level.Shot("Roofs", RoofsAt + new Vector3(-12f, 8f, -27f), RoofsAt + new Vector3(6f, 4f, 20f));
        level.Shot("Market square", SquareAt + new Vector3(-30f, 14f, -31f), SquareAt + BeaconAt + new Vector3(0f, 30f, 0f));
        level.Shot("The Beacon", SquareAt + new Vector3(24f, 4f, 26f), SquareAt + BeaconAt + new Vector3(0f, 40f, 0f));
        level.Shot("Shrine", SquareAt + OfferingAt + new Vector3(5f, 3f, 8f), SquareAt + OfferingAt);
        level.Shot("Watergate", WatergateAt + new Vector3(6f, 6f, -8f), WatergateAt + new Vector3(0f, 4f, 9f));
        level.Shot("Sluice", SluiceAt + new Vector3(6f, 8f, -9f), SluiceAt + new Vector3(PitCentre.X, 0f, PitCentre.Y));
    }
}
