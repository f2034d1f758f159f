namespace Morvantic.Content;

/// <summary>
/// "Level 3-1", "BELLY OF THE BEAST": the court's exit shaft drops the player into the throat of the living thing
/// under the drowned city. Down the ribbed gullet, through the cyst where the beast has walled off a cache of the
/// city's arms (the rocket launcher), into the crop where a Guttertank it swallowed still fights, under the great
/// ribs of the belly, through the stomach's bile-lit folds where a Zovoziz Uroz sleeps, and by the pylorus into the
/// chamber where the beast keeps what it cannot digest: the flesh prison. Its death opens the gut below. The
/// challenge: reach the SS rank of style in one combo.
/// </summary>
public static partial class Level3_1
{
    public const string SceneName = "Level 3-1";
    public const int Mission = 14;
    public const string ChallengeText = "REACH SS STYLE IN ONE COMBO";

    /// <summary>The style rank the challenge asks for, counted from the lowest (D) up: SS.</summary>
    public const int ChallengeRank = 5;

    /// <summary>Where the rooms stand in level space: the middle of each floor. The way goes north, down the beast.</summary>
    public static readonly Vector3 GulletAt = new(0f, 0f, 60f), CystAt = new(0f, 0f, 130f), CropAt = new(0f, 0f, 180f),
        RibcageAt = new(0f, 0f, 250f), HollowAt = new(38f, HollowFloor, 262f), StomachAt = new(0f, 0f, 330f), PylorusAt = new(0f, 0f, 370f);

    public static readonly Vector3 ThroatSize = new(28f, 14f, 24f), GulletSize = new(22f, 22f, 72f), CystSize = new(28f, 16f, 32f),
        CropSize = new(32f, 20f, 32f), RibcageSize = new(56f, 40f, 80f), HollowSize = new(12f, 10f, 12f), StomachSize = new(40f, 18f, 48f),
        PylorusSize = new(16f, 14f, 24f);

    /// <summary>How high the marrow hollow's floor lies over the ribcage's, in the joint of its sixth rib.</summary>
    public const float HollowFloor = 24f;

    /// <summary>The checkpoint in the corridor from the crop, before the Ribcage's fight, in level space.</summary>
    public static readonly Vector3 RibcageCheckpoint = new(0f, 0f, (CropAt.Z + CropSize.Z / 2f + RibcageAt.Z - RibcageSize.Z / 2f) / 2f);

    /// <summary>The checkpoint before the prison, in the pylorus, behind the stomach fight's door, in level space.</summary>
    public static Vector3 PrisonCheckpoint => PylorusAt + new Vector3(0f, 0f, 4f);

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level3_1Themes.Score.Prefetch();
        return Task.WhenAll(Throat.PrepareTextures(), Gut.PrepareTextures(), Belly.PrepareTextures(), Bile.PrepareTextures(), Womb.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Gut, Layer3.Setup(Mission, Level3_1Themes.Score, ChallengeText));

        Entry(level);
        var gullet = Gullet(level);
        level.LeaveFirstRoom(gullet);
        var cyst = Cyst(level);
        var toCyst = level.Connect(gullet, Side.North, cyst);
        var crop = Crop(level);
        var toCrop = level.Connect(cyst, Side.North, crop);
        var ribcage = Ribcage(level);
        var toRibcage = level.Connect(crop, Side.North, ribcage);
        var hollow = Hollow(level);
        level.Connect(ribcage, Side.East, hollow, offset: HollowAt.Z - RibcageAt.Z, door: false, width: HollowMouth.X, height: HollowMouth.Y, sill: HollowFloor);
        var stomach = Stomach(level);
        var toStomach = level.Connect(ribcage, Side.North, stomach);
        var pylorus = Pylorus(level);
        var toPylorus = level.Connect(stomach, Side.North, pylorus);
        var prison = Prison(level, pylorus);

        var ways = new Ways(toCyst, toCrop, toRibcage, toStomach, toPylorus);
        Fights(level, ways, gullet, cyst, crop, ribcage, stomach);

        // A checkpoint before each fight that would cost a good deal to replay, each outside the room it rebuilds.
        level.Checkpoint(Level.Between(gullet, cyst), 0f, [cyst], [toCyst.door, toCrop.door]);
        level.Checkpoint(Level.Between(cyst, crop), 0f, [crop], [toCrop.door, toRibcage.door]);
        level.Checkpoint(RibcageCheckpoint, 0f, [ribcage, hollow], [toRibcage.door, toStomach.door]);
        level.Checkpoint(Level.Between(ribcage, stomach), 0f, [stomach], [toStomach.door, toPylorus.door]);
        level.Checkpoint(PrisonCheckpoint, 0f, [prison.room], [prison.way.door]);

        Challenge(level);
        level.Picture(RibcagePictureFrom, RibcageAt + RibcagePictureAt);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -5f), 0f);
        level.Finish();
    }

    /// <summary>The level's picture: the Ribcage from the crop's door, its ribs arching away over the horde's floor.</summary>
    static Vector3 RibcagePictureFrom => RibcageAt + new Vector3(-10f, 9f, -36f);
    static readonly Vector3 RibcagePictureAt = new(4f, 18f, 20f);

    /// <summary>The passages the fights lock and open.</summary>
    sealed record Ways(Passage toCyst, Passage toCrop, Passage toRibcage, Passage toStomach, Passage toPylorus);
}
