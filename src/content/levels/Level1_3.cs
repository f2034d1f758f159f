namespace Morvantic.Content;

/// <summary>
/// "Level 1-3", "HALLS OF SACRED REMAINS": the reliquaries under the basilica hill, in the afternoon of the
/// Sunward day. From the Founder's vestibule through the vestry of effigies, where one of the figures is a
/// Mannequin, the hall of watchers whose saints turn to look at what the player aims at, the relic press, and
/// the long gallery where the arc cannon waits and its grille answers only to its bolt, to the rotunda of saints
/// under the Bone Lantern; the saints' doors lead on to the charnel stair and the pit. Every ceiling stays under
/// the forty units a Mannequin reaches up for. The challenge: leave the Founder's skull on its bier.
/// </summary>
public static partial class Level1_3
{
    public const string SceneName = "Level 1-3";
    public const int Mission = 8;
    public const string ChallengeText = "LEAVE THE FOUNDER'S SKULL WHERE IT LIES";

    /// <summary>The middles of the rooms' floors, in level space, on the way from the vestibule to the pit.</summary>
    public static readonly Vector3 VestryCentre = new(0f, 0f, 50f);
    public static readonly Vector3 WalkCentre = new(32f, 0f, 55f);
    public static readonly Vector3 PorchCentre = new(7f, 0f, 81f);
    public static readonly Vector3 WatchersCentre = new(0f, 0f, 125f);
    public static readonly Vector3 PressCentre = new(0f, 0f, 186f);
    public static readonly Vector3 GalleryCentre = new(0f, 0f, 287f);
    public static readonly Vector3 RotundaCentre = new(0f, 0f, 402f);
    public static readonly Vector3 SaintsDoorsCentre = new(0f, GalleryRing, 446f);
    public static readonly Vector3 StairCentre = new(0f, StairFloor, 492f);
    public static readonly Vector3 CellCentre = new(-50f, 0f, 186f);

    static readonly Vector3 VestibuleSize = new(32f, 16f, 32f);
    static readonly Vector3 VestrySize = new(40f, 16f, 44f);
    static readonly Vector3 WalkSize = new(8f, 12f, 62f);
    static readonly Vector3 PorchSize = new(32f, 14f, 10f);
    static readonly Vector3 WatchersSize = new(24f, 18f, 70f);
    static readonly Vector3 PressSize = new(30f, 20f, 40f);
    static readonly Vector3 GallerySize = new(16f, 14f, GalleryDepth);
    static readonly Vector3 RotundaSize = new(60f, 36f, 60f);
    static readonly Vector3 SaintsDoorsSize = new(20f, 12f, 20f);
    static readonly Vector3 StairSize = new(14f, 30f, 48f);
    static readonly Vector3 CellSize = new(12f, 10f, 12f);

    /// <summary>The height of the rotunda's gallery ring, and of the saints' doors' floor beside it.</summary>
    public const float GalleryRing = 12f;

    /// <summary>The charnel stair's floor, under the landing that the saints' doors lead to.</summary>
    const float StairFloor = -18f;

    /// <summary>Where along the vestry's far wall its door to the porch opens, past the altar.</summary>
    const float PorchDoorX = 14f;

    /// <summary>The smaller doors of the low halls.</summary>
    const float LowDoor = 11f;

    /// <summary>Checkpoints in level space: at the vestry's far door, at the press's far end and at the gallery's grille.</summary>
    public static readonly Vector3 PorchCheckpoint = new(0f, 0f, PorchCentre.Z);
    public static readonly Vector3 PressCheckpoint = new(0f, 0f, 214f);
    public static readonly Vector3 GrilleCheckpoint = new(0f, 0f, 364f);

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Crypt, Layer1.Setup(Mission, Level1_3Themes.Score, ChallengeText));

        var vestibule = Entry(level);
        var vestry = Vestry(level);
        level.LeaveFirstRoom(vestry);
        var porch = level.Room("Vestry porch", PorchCentre, PorchSize);
        porch.Pilasters(5f).GlowBands(10f).Roof().Lamp(new Vector3(0f, 10f, 0f), Crypt.keyLight, 18f, 1.6f);
        PorchRelics(porch);
        var toPorch = level.Connect(vestry, Side.North, porch, PorchDoorX, height: LowDoor);
        FoundersWalk(level, vestibule, vestry, porch);

        var watchers = Watchers(level);
        var toWatchers = level.Connect(porch, Side.North, watchers, -PorchCentre.X, height: LowDoor);
        var press = Press(level);
        var toPress = level.Connect(watchers, Side.North, press, height: LowDoor);
        var gallery = Gallery(level);
        var toGallery = level.Connect(press, Side.North, gallery, height: LowDoor);
        var rotunda = Rotunda(level);
        var toRotunda = level.Connect(gallery, Side.North, rotunda, height: LowDoor);
        var saints = SaintsDoors(level);
        var toSaints = level.Connect(rotunda, Side.North, saints, height: 10f, sill: GalleryRing);
        var stair = CharnelStair(level);
        SaintsArches(saints, stair);
        level.ExitPit(stair, new Vector2(0f, -17f), 8f);
        ReliquaryCell(level, press);

        var fights = Fights(level, vestry, watchers, press, gallery, rotunda,
            [toPorch.door], toPorch.door, [toWatchers.door, toPress.door], toPress.door, [toPress.door, toGallery.door], toGallery.door,
            [toGallery.door], [toRotunda.door, toSaints.door], toSaints.door);
        CannonWakesTheFile(gallery, fights.gallery);
        Grille(gallery);

        level.Checkpoint(PorchCheckpoint, 0f, [watchers, press], [toWatchers.door, toPress.door, toGallery.door]);
        level.Checkpoint(PressCheckpoint, 0f, [gallery], [toGallery.door]);
        level.Checkpoint(GrilleCheckpoint, 0f, [rotunda], [toRotunda.door, toSaints.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 0f), 0f);
        WatchersSeeWhatIsAimedAt(watchers, level.player!);
        level.Finish();
    }

    /// <summary>Rotunda-local: where the second wave's parasites burst from the walls, over the gallery ring.</summary>
    public static readonly Vector3[] RotundaParasites = [new(-RotundaSize.X / 2f + 3.5f, 20f, 8f), new(RotundaSize.X / 2f - 3.5f, 20f, -8f)];

    /// <summary>What the level's fights leave to be wired after them.</summary>
    readonly record struct LevelFights(Arena vestry, Arena watchers, Arena gallery, Arena rotunda);

    /// <summary>
    /// The fights, rising: the vestry teaches the Mannequin alone, then two with husks; the watchers' parasites
    /// and machines, then the ambush at the nearest gate; Drones over the press; the file of husks down the
    /// gallery; and in the rotunda, the Face hung over the Idol, then the firekeepers.
    /// </summary>
    static LevelFights Fights(Level level, Room vestry, Room watchers, Room press, Room gallery, Room rotunda,
        Door?[] vestryDoors, Door? vestryForward, Door?[] watchersDoors, Door? watchersForward, Door?[] pressDoors, Door? pressForward,
        Door?[] galleryDoors, Door?[] rotundaDoors, Door? rotundaForward)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var mannequin = TemplateCatalog.Get(EnemyTemplates.Mannequin);
        var idol = TemplateCatalog.Get(EnemyTemplates.Idol);
        var face = TemplateCatalog.Get(EnemyTemplates.MaliciousFace);
        var cleaner = TemplateCatalog.Get(EnemyTemplates.Streetcleaner);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);

        var vestryFight = level.Arena(vestry, vestryDoors, vestryForward,
            new Wave().Add(mannequin, MannequinAmong),
            new Wave().Add(mannequin, new Vector3(-15f, 0f, 18f)).Add(mannequin, new Vector3(15f, 0f, 18f))
                .Line(filth, 4, new Vector3(-6f, 0f, 8f), new Vector3(6f, 0f, 8f)));

        StandIn(vestry, vestryFight);

        var watchersFight = level.Arena(watchers, watchersDoors, watchersForward,
            new Wave()
                .Add(schism, new Vector3(-5f, 0f, 12f)).Add(schism, new Vector3(5f, 0f, 12f)).Add(schism, new Vector3(-5f, 0f, 26f)).Add(schism, new Vector3(5f, 0f, 26f))
                .Add(stray, new Vector3(0f, 0f, 30f)).Add(stray, new Vector3(0f, 0f, 18f))
                .AddFrom(3, soldier, new Vector3(0f, 0f, 32f)),
            AmbushAtTheGate(new Wave(), filth));
        Ambush(watchers, watchersFight);
        Parasites(watchers, ParasiteBosses, watchersFight);

        var pressFight = level.Arena(press, pressDoors, pressForward,
            new Wave().Add(drone, new Vector3(-9f, 12f, 8f)).Add(drone, new Vector3(9f, 12f, -4f)).Add(drone, new Vector3(10f, 14f, -16f))
                .AddFrom(3, drone, new Vector3(-10f, 12f, -14f)));
        // The press wakes on its near side, short of the first crusher, so that its Drones are fought off the walkway's end.
        var pressWake = pressFight.GetActivateArena()!.GetComponent<BoxCollider>()!;
        (pressWake.Center, pressWake.Size) = (new Vector3(0f, 0f, -14f), new Vector3(PressSize.X - 8f, PressSize.Y, 6f));

        var galleryFight = level.Arena(gallery, galleryDoors, null,
            new Wave().Line(filth, 8, new Vector3(0f, 0f, 22f), new Vector3(0f, 0f, 43f)).Line(schism, 4, new Vector3(0f, 0f, 46f), new Vector3(0f, 0f, 55f))
                .Add(soldier, new Vector3(0f, 0f, 60f))
                .AddFrom(3, schism, new Vector3(-2.5f, 0f, 50f)).AddFrom(3, schism, new Vector3(2.5f, 0f, 50f)));

        var rotundaFight = level.Arena(rotunda, rotundaDoors, rotundaForward,
            new Wave().Add(mannequin, new Vector3(0f, 0f, 4f)).Add(idol, IdolAt).Add(face, IdolAt + new Vector3(0f, FaceOverIdol, 0f))
                .Add(stray, new Vector3(-26f, GalleryRing, 0f)).Add(stray, new Vector3(26f, GalleryRing, 0f))
                .Add(stray, new Vector3(-26f, GalleryRing, 20f)).Add(stray, new Vector3(26f, GalleryRing, 20f)),
            new Wave().Add(cleaner, new Vector3(-14f, 0f, 18f)).Add(cleaner, new Vector3(14f, 0f, 18f)).Ring(filth, 6, 9f, new Vector3(0f, 0f, 4f), 30f)
                .AddFrom(3, swords, new Vector3(0f, 0f, 22f)));
        Parasites(rotunda, RotundaParasites, rotundaFight, afterWave: 0);
        // The Idol keeps its blessing on the Mannequin, so that the Face hung over it can be shot down onto it.
        var rotundaFirst = rotundaFight.GetWaves()[0];
        rotundaFirst.GetComponentInChildren<Idol>(includeInactive: true)!.overrideTarget =
            rotundaFirst.GetComponentInChildren<Mannequin>(includeInactive: true)!.GetComponent<EnemyIdentifier>();
        return new LevelFights(vestryFight, watchersFight, galleryFight, rotundaFight);
    }

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, new Vector3(0f, 0f, 24f));
        level.Route(order++, VestryCentre + new Vector3(0f, 0f, -4f), RouteMove.Fight, 12f);
        level.Route(order++, VestryCentre + new Vector3(PorchDoorX, 0f, 16f));
        level.Route(order++, new Vector3(PorchDoorX, 0f, PorchCentre.Z));
        level.Route(order++, new Vector3(0f, 0f, PorchCentre.Z + 2f));
        level.Route(order++, WatchersCentre + new Vector3(0f, 0f, -20f), RouteMove.Fight, 10f);
        level.Route(order++, WatchersCentre + new Vector3(0f, 0f, 33f));
        level.Route(order++, PressCentre + new Vector3(0f, 0f, -17f));
        level.Route(order++, PressCentre + new Vector3(0f, 0f, -16f), RouteMove.Fight, 3f);
        foreach (var z in PressCrushers)
            level.Route(order++, PressCentre + new Vector3(0f, 0f, z + PressCrusherWidth / 2f + 1.5f), RouteMove.Cross);
        level.Route(order++, PressCheckpoint);
        level.Route(order++, GalleryCentre + CannonAt + new Vector3(0f, 0f, 0f), RouteMove.Walk, 1.5f);
        level.Route(order++, GalleryCentre + CannonAt + new Vector3(0f, 0f, 8f), RouteMove.Fight, 7f);
        level.Route(order++, GalleryCentre + new Vector3(0f, 0f, GallerySize.Z / 2f - 6f), RouteMove.Zap);
        level.Route(order++, GrilleCheckpoint);
        level.Route(order++, RotundaCentre + new Vector3(0f, 0f, -14f), RouteMove.Fight, 14f);
        level.Route(order++, RotundaCentre + new Vector3(RotundaStairX, 0f, RotundaStairFoot - 4f));
        level.Route(order++, RotundaCentre + new Vector3(RotundaStairX, GalleryRing, RotundaStairTop + 2f));
        level.Route(order++, RotundaCentre + new Vector3(RotundaSize.X / 2f - 3f, GalleryRing, RotundaStairTop + 2f), radius: 2f);
        level.Route(order++, RotundaCentre + new Vector3(RotundaSize.X / 2f - 3f, GalleryRing, RotundaSize.Z / 2f - 3f), radius: 2f);
        level.Route(order++, new Vector3(0f, GalleryRing, RotundaCentre.Z + RotundaSize.Z / 2f - 3f), radius: 2f);
        level.Route(order++, SaintsDoorsCentre + new Vector3(0f, 0f, ArchZ - 4f), radius: 2f);
        // Straight on through the middle arch, which sets the player down on the landing ahead.
        level.Route(order++, StairCentre + LandingAt);
        level.Route(order++, StairCentre + new Vector3(0f, 0f, -12f));
        level.Route(order, StairCentre + new Vector3(0f, 0f, -17f));
    }

    static void Shots(Level level)
    {
        level.Shot("Vestibule", new Vector3(6f, 7f, -12f), new Vector3(-4f, 3f, 12f));
        level.Shot("Vestibule's bier", new Vector3(-5.5f, 4f, 9f), BierAt + new Vector3(0f, BierHeight + 0.45f, 2.2f));
        level.Shot("Vestry", VestryCentre + new Vector3(6f, 8f, -20f), VestryCentre + new Vector3(0f, 3f, 16f));
        level.Shot("Vestry's east door", VestryCentre + new Vector3(8f, 5f, -12f), VestryCentre + new Vector3(17f, 3f, -16f));
        level.Shot("Vestry altar", VestryCentre + new Vector3(-4f, 5f, 6f), VestryCentre + new Vector3(0f, 3f, 19f));
        level.Shot("Vestry porch", PorchCentre + new Vector3(5f, 3.2f, -4f), PorchCentre + PorchCasketAt + new Vector3(-1f, 1.2f, 3f));
        level.Shot("Porch ossuary", PorchCentre + new Vector3(-6f, 3.6f, 3f), PorchCentre + new Vector3(-10f, 3.2f, -4.4f));
        level.Shot("Founder's walk", WalkCentre + new Vector3(0f, 6f, -26f), WalkCentre + new Vector3(0f, 3f, 20f));
        level.Shot("Hall of watchers", WatchersCentre + new Vector3(-6f, 9f, -32f), WatchersCentre + new Vector3(2f, 5f, 20f));
        level.Shot("Watcher", WatchersCentre + new Vector3(2f, 6f, -14f), WatchersCentre + new Vector3(-9f, 6f, -8f));
        level.Shot("Relic press", PressCentre + new Vector3(10f, 14f, -18f), PressCentre + new Vector3(-2f, 2f, 8f));
        level.Shot("Relic press arch", PressCentre + new Vector3(0f, 4.5f, SideArchAt.Z - 1f), PressCentre + SideArchAt + new Vector3(0f, 2.5f, 0f));
        level.Shot("Reliquary cell", CellCentre + new Vector3(4f, 5f, -4f), CellCentre + new Vector3(-2f, 2f, 4f));
        level.Shot("Long gallery", GalleryCentre + new Vector3(3f, 8f, -62f), GalleryCentre + new Vector3(0f, 3f, 20f));
        level.Shot("Arc cannon", GalleryCentre + CannonAt + new Vector3(4f, 4f, -6f), GalleryCentre + CannonAt + new Vector3(0f, 2.5f, 0f));
        level.Shot("Grille", GalleryCentre + new Vector3(-3f, 5f, GallerySize.Z / 2f - 14f), GalleryCentre + new Vector3(0f, 6f, GallerySize.Z / 2f + 6f));
        level.Shot("Rotunda", RotundaCentre + new Vector3(-12f, 8f, -20f), RotundaCentre + new Vector3(0f, LanternHeight, 0f));
        level.Shot("Rotunda's lantern", RotundaCentre + new Vector3(20f, GalleryRing + 3f, 24f), RotundaCentre + new Vector3(0f, LanternHeight, 0f));
        level.Shot("Saints' doors", SaintsDoorsCentre + new Vector3(5f, 6f, -8f), SaintsDoorsCentre + new Vector3(0f, 3f, ArchZ));
        level.Shot("Charnel stair", StairCentre + new Vector3(3f, 23f, 13f), StairCentre + new Vector3(0f, 2f, -14f));
    }
}
