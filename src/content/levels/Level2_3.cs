namespace Morvantic.Content;

/// <summary>
/// "Level 2-3", "SHEER HEART ATTACK": deep night under the dam. From the valve gallery in the dam's wall down the
/// penstock, over the open bridges of the black sump, where a fall puts the player back at the last span crossed,
/// through the Flayer's cell into the heart hall, where the great pump beats like a heart in red light and sound,
/// and on to the sluice, whose gate the works' prototype black hole cannon breaks, and out by the outfall. The
/// secret run climbs the valve shafts off the heart hall through a course of rings. The challenge: kill the
/// heart's three Sentries within three seconds.
/// </summary>
public static partial class Level2_3
{
    public const string SceneName = "Level 2-3";
    public const int Mission = 12;
    public const string ChallengeText = "KILL THE HEART'S SENTRIES WITHIN 3 SECONDS";

    /// <summary>The challenge's window: every Sentry of the heart's watch dead within this many seconds of the first.</summary>
    public const float ChallengeSeconds = 3f;

    /// <summary>Where the rooms stand in level space: the middle of each floor.</summary>
    public static readonly Vector3 PenstockAt = new(0f, 0f, 60f), BridgesAt = new(0f, 0f, 156f), CellAt = new(0f, 0f, 236f),
        HeartAt = new(0f, 0f, 300f), ShaftsAt = new(46f, 0f, 300f), SluiceAt = new(0f, 0f, 362f), OutfallAt = new(0f, 0f, 406f);

    public static readonly Vector3 GallerySize = new(30f, 16f, 24f), PenstockSize = new(22f, 22f, 72f), BridgesSize = new(48f, 32f, 96f),
        CellSize = new(32f, 22f, 32f), HeartSize = new(60f, 46f, 60f), ShaftsSize = new(18f, 36f, 40f), SluiceSize = new(30f, 20f, 40f),
        OutfallSize = new(20f, 16f, 30f);

    /// <summary>
    /// The checkpoints in the corridor from the sump bridges to the Flayer's cell, past the north landing where the
    /// bridges' second wave comes in, and in the corridor from the cell to the heart hall, in level space.
    /// </summary>
    public static readonly Vector3 CellCheckpoint = new(0f, 0f, (BridgesAt.Z + BridgesSize.Z / 2f + CellAt.Z - CellSize.Z / 2f) / 2f);
    public static readonly Vector3 HeartCheckpoint = new(0f, 0f, (CellAt.Z + CellSize.Z / 2f + HeartAt.Z - HeartSize.Z / 2f) / 2f);

    /// <summary>Outfall-local: the middle of the exit shaft, and how wide it is.</summary>
    public static readonly Vector2 PitCentre = new(0f, 6f);
    const float PitWidth = 10f;

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level2_3Themes.Score.Prefetch();
        return Task.WhenAll(Gallery.PrepareTextures(), Works.PrepareTextures(), Sump.PrepareTextures(), HeartWorks.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Works, Layer2.Setup(Mission, Level2_3Themes.Score, ChallengeText));

        Entry(level);
        var penstock = Penstock(level);
        level.LeaveFirstRoom(penstock);
        var bridges = SumpBridges(level);
        var toBridges = level.Connect(penstock, Side.North, bridges);
        var cell = FlayersCell(level);
        var toCell = level.Connect(bridges, Side.North, cell);
        var heart = HeartHall(level);
        var toHeart = level.Connect(cell, Side.North, heart);
        var shafts = ValveShafts(level);
        level.Connect(heart, Side.East, shafts, door: false);
        var sluice = Sluice(level);
        var toSluice = level.Connect(heart, Side.North, sluice);
        var outfall = level.Room("Outfall", OutfallAt, OutfallSize, Works).Roof();
        var toOutfall = level.Connect(sluice, Side.North, outfall, width: GateWidth, height: GateHeight);
        Outfall(outfall);
        level.ExitPit(outfall, PitCentre, PitWidth);

        var ways = new Passages(toBridges, toCell, toHeart, toSluice, toOutfall);
        Fights(level, ways, penstock, bridges, cell, heart, sluice);

        level.Checkpoint(Between(penstock, bridges), 0f, [bridges], [toBridges.door, toCell.door]);
        level.Checkpoint(CellCheckpoint, 0f, [cell], [toCell.door, toHeart.door]);
        level.Checkpoint(HeartCheckpoint, 0f, [heart, shafts], [toHeart.door, toSluice.door]);
        level.Checkpoint(Between(heart, sluice), 0f, [sluice], [toSluice.door, toOutfall.door]);

        level.Picture(HeartPictureFrom, HeartAt + HeartPictureAt);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -4f), 0f);
        level.Finish();
    }

    /// <summary>The level's picture: the Heart from the south catwalk's corner, between its pistons.</summary>
    static Vector3 HeartPictureFrom => HeartAt + new Vector3(-8f, 15f, -28f);
    static readonly Vector3 HeartPictureAt = new(0f, 16f, 0f);

    /// <summary>The passages the fights lock and open.</summary>
    sealed record Passages(Passage toBridges, Passage toCell, Passage toHeart, Passage toSluice, Passage toOutfall);

    /// <summary>The middle of the corridor floor between two rooms joined north to south, in level space.</summary>
    static Vector3 Between(Room south, Room north)
    {
        var from = south.WallPoint(Side.North);
        var to = north.WallPoint(Side.South);
        return ((from + to) / 2f - Level.ArrivalPoint) with { Y = MathF.Max(from.Y, to.Y) - Level.ArrivalPoint.Y };
    }
}
