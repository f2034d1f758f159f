namespace Morvantic.Content;

/// <summary>
/// "Level 0-4": a machine yard built upward. From the weighbridge into the yard under the great crane, up
/// the container stacks by jump pad to the gantry hall, where the first Swordsmachine waits; up the lift
/// shaft pad by pad to the scrap works and its drones; and at the top, in the crown, the Swordsmachine
/// that fights as a boss and leaves its shotgun behind. A checkpoint stands before each of the last three
/// fights. The challenge: ride the pads up to the crane's cab. A secret orb waits on a ledge in the shaft.
/// </summary>
public static partial class Level0_4
{
    public const string SceneName = "Level 0-4";
    public const string ChallengeText = "RIDE THE PADS UP TO THE CRANE'S CAB";

    /// <summary>The order of the gantry's fight in the route: the first fight after a checkpoint.</summary>
    public const int GantryFight = 6;

    /// <summary>Where the rooms' floors are centred, in level space; the yard's floor is at the arrival height.</summary>
    public static readonly Vector3 YardAt = new(0f, 0f, 70f);
    public static readonly Vector3 GantryAt = new(20f, 22f, 152f);
    public static readonly Vector3 ShaftAt = new(20f, 22f, 206f);
    public const float ShaftHeight = 84f;
    public static readonly Vector3 WorksAt = new(30f, 66f, 270f);
    public static readonly Vector3 CrownAt = new(30f, 66f, 346f);
    public static readonly Vector3 PitHeadAt = new(30f, 66f, 400f);

    /// <summary>The yard's crane, the stack beside it and the pads, yard-local.</summary>
    public static readonly Vector3 CraneAt = new(6f, 0f, -2f);
    public static readonly Vector3 StackFoot = new(20f, 0f, 2f);
    public static readonly Vector3 StackSize = new(12f, 22f, 14f);
    public static readonly Vector3 YardPad = new(20f, 0f, -10f);
    public static readonly Vector3 CranePad = new(15.5f, 22f, 2f);

    /// <summary>The shaft's two blocks and their pads, shaft-local.</summary>
    public static readonly Vector3 LowPad = new(0f, 0f, -5f);
    public static readonly Vector3 HighPad = new(3.2f, 22f, 4f);

    /// <summary>The secret orb on the shaft's west ledge, shaft-local.</summary>
    public static readonly Vector3 SecretAt = new(-11.5f, 29.6f, -11f);

    /// <summary>The checkpoints, in level space: before the gantry, the works and the crown.</summary>
    public static readonly Vector3[] Checkpoints = [new(20f, 22f, 113f), new(30f, 66f, 228f), new(30f, 66f, 309f)];

    /// <summary>Paints the level's surfaces on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level0_4Themes.Score.Prefetch();
        return Task.WhenAll(Yard.PrepareTextures(), Themes.Furnace.PrepareTextures(), Crown.PrepareTextures(), MusicRoomSounds.Rolling.Ready);
    }

    public static void Build(Scene scene)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var machine = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var boss = TemplateCatalog.Get(EnemyTemplates.SwordsmachineBoss);
        var level = new Level(SceneName, Yard, LevelSetup.Prelude(4, Level0_4Themes.Score, ChallengeText, ["rev0"]));

        var weighbridge = Entry(level);
        Weighing(level, weighbridge);

        var yard = BuildYard(level);
        level.LeaveFirstRoom(yard);
        var gantry = BuildGantry(level);
        var toGantry = level.Connect(yard, Side.North, gantry, offset: GantryAt.X - YardAt.X, sill: StackSize.Y);
        var shaft = BuildShaft(level);
        var toShaft = level.Connect(gantry, Side.North, shaft);
        var works = BuildWorks(level);
        var toWorks = level.Connect(shaft, Side.North, works, offset: WorksAt.X - ShaftAt.X, width: 8f, sill: WorksAt.Y - ShaftAt.Y);
        var crown = BuildCrown(level);
        var toCrown = level.Connect(works, Side.North, crown);
        var pitHead = level.Room("Pit head", PitHeadAt, new Vector3(36f, 26f, 36f), Crown);
        pitHead.Pilasters(10f).GlowBands(20f).Beams(8f).Feature(Landmark.Gate, new Vector3(0f, 0f, 14f), 0.8f);
        var toPit = level.Connect(crown, Side.North, pitHead);
        level.ExitPit(pitHead, new Vector2(0f, 4f), 10f);

        // Husks first, up on the stacks by the second wave; then a machine among soldiers; then drones; then the boss.
        level.Arena(yard, [toGantry.door], toGantry.door,
            new Wave().Ring(filth, 5, 9f, new Vector3(-8f, 0f, -4f)),
            new Wave().Add(stray, StackFoot + new Vector3(0f, StackSize.Y, 0f)).Add(stray, new Vector3(-22f, 11f, -18f)).Add(stray, new Vector3(-24f, 16.5f, 14f))
                .Ring(filth, 3, 7f, new Vector3(-6f, 0f, 8f)),
            new Wave().Add(schism, new Vector3(-14f, 0f, 22f)).Add(schism, new Vector3(16f, 0f, 16f))
                .Add(soldier, new Vector3(-4f, 0f, 28f)).Add(soldier, new Vector3(-20f, 0f, 2f)).Ring(filth, 2, 6f, new Vector3(-10f, 0f, -30f), 90f));
        level.Arena(gantry, [toGantry.door, toShaft.door], toShaft.door,
            new Wave().Add(soldier, new Vector3(-6f, 0f, 16f)).Add(soldier, new Vector3(12f, 0f, 16f))
                .Add(stray, new Vector3(-19f, GantryRail, 0f)).Ring(filth, 2, 5f, new Vector3(0f, 0f, 10f), 90f),
            new Wave().Add(machine, new Vector3(0f, 0f, 18f)));
        level.Arena(works, [toWorks.door, toCrown.door], toCrown.door,
            new Wave().Add(drone, new Vector3(-10f, 8f, 8f)).Add(drone, new Vector3(10f, 8f, 8f)).Add(drone, new Vector3(0f, 10f, 18f))
                .Ring(filth, 4, 12f, new Vector3(0f, 0f, -8f)),
            new Wave().Add(schism, new Vector3(-16f, 0f, 14f)).Add(schism, new Vector3(16f, 0f, 14f))
                .Add(soldier, new Vector3(-25f, WorksLedge, -6f)).Add(soldier, new Vector3(25f, WorksLedge, -6f))
                .Add(drone, new Vector3(-8f, 9f, 22f)).Add(drone, new Vector3(8f, 9f, 22f)),
            new Wave().Ring(filth, 6, 16f, new Vector3(0f, 0f, -4f)).Add(schism, new Vector3(0f, 0f, 24f))
                .Add(stray, new Vector3(-25f, WorksLedge, 10f)).Add(stray, new Vector3(25f, WorksLedge, 10f)));
        var crownFight = level.Arena(crown, [toCrown.door, toPit.door], toPit.door, new Wave().Add(boss, new Vector3(0f, 0f, 8f)));
        BossBar(crownFight);
        // Worn down to its second phase, the boss calls up husks from the works below.
        level.Reinforcements(crownFight, crown, Balance.Bosses.SwordsmachinePhaseChange, new Wave().Ring(filth, 4, 16f, new Vector3(0f, 0f, -4f)));

        level.Checkpoint(Checkpoints[0], 0f, [gantry], [toGantry.door, toShaft.door]);
        level.Checkpoint(Checkpoints[1], 0f, [works], [toWorks.door, toCrown.door]);
        level.Checkpoint(Checkpoints[2], 0f, [crown], [toCrown.door, toPit.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }

    /// <summary>The crown's boss: marked as one for the boss assist and the boss style, with one layer of its bar for each phase.</summary>
    static void BossBar(Arena arena)
    {
        var boss = arena.GetComponentInChildren<SwordsMachine>(includeInactive: true)!;
        boss.GameObject.AddComponent<BossIdentifier>();
        var bar = boss.GameObject.AddComponent<BossHealthBar>();
        bar.healthLayers =
        [
            new HealthLayer { health = Balance.Bosses.SwordsmachinePhaseChange },
            new HealthLayer { health = Balance.Bosses.SwordsmachineHealth - Balance.Bosses.SwordsmachinePhaseChange },
        ];
    }
}
