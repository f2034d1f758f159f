namespace Morvantic.Content;

/// <summary>
/// "Level 0-2": a mincing works. From the loading bay through the press hall, whose three crushers stamp
/// across the only way on, into the cold store among the hanging carcasses, where a skull on a plinth opens
/// the split door to the weighhouse, between torches that burn in the skull's blue, and the coin revolver waits on its dais; then the mincer, round its grinder,
/// and down the drain. Drones, the works' own machines, fly among the husks from the first fight on. The
/// challenge: let the presses crush three husks of the first fight.
/// </summary>
public static partial class Level0_2
{
    public const string SceneName = "Level 0-2";
    public const string ChallengeText = "CRUSH 3 HUSKS UNDER THE PRESSES";
    public const int ChallengeKills = 3;

    /// <summary>The gear on the weighhouse's dais: the coin revolver.</summary>
    public const string HandedOutGear = "rev2";

    // Where each space's floor has its middle, in level space.
    public static readonly Vector3 PressHallAt = new(0f, 0f, 64f);
    public static readonly Vector3 ColdStoreAt = new(0f, 0f, 136f);
    public static readonly Vector3 WeighhouseAt = new(0f, 0f, 196f);
    public static readonly Vector3 MincerAt = new(0f, 0f, 266f);
    public static readonly Vector3 DrainAt = new(0f, 0f, 330f);

    /// <summary>The press hall's crushers across its middle, room-local, each the only way through its stretch of the wall.</summary>
    public static readonly float[] PressXs = [-14f, 0f, 14f];
    public const float PressWidth = 10f;
    public const float PressClearance = 14f;

    /// <summary>Room-local places in the cold store: the skull's plinth, the altar by the door, and the secret on the high shelf.</summary>
    public static readonly Vector3 SkullAt = new(-14f, 0f, 20f);
    public static readonly Vector3 AltarAt = new(8f, 0f, 20f);
    public static readonly Vector3 CrateAt = new(-17f, 0f, 4f);
    public static readonly Vector3 SecretAt = new(-18f, 13.5f, 21f);
    public const float ShelfHeight = 12f;
    const float CrateHeight = 6f;

    /// <summary>The coin revolver's dais in the weighhouse, room-local, short of where its fight wakes.</summary>
    public static readonly Vector3 DaisAt = new(0f, 0f, -16f);

    /// <summary>The loading bay's intake belt, room-local: its middle, its length and width, and how fast it runs east.</summary>
    public static readonly Vector3 BeltAt = new(0f, 0f, 11f);
    public static readonly Vector2 BeltSize = new(36f, 5f);
    public const float BeltSpeed = 6f;

    /// <summary>The weighhouse's clock, room-local, high on its east wall where the player coming in sees it.</summary>
    public static readonly Vector3 ClockAt = new(17.7f, 13f, 0f);

    /// <summary>Paints the level's surfaces and starts its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level0_2Themes.Score.Prefetch();
        return Task.WhenAll(Works.PrepareTextures(), ColdStore.PrepareTextures(), Mincer.PrepareTextures(), WorldSounds.Fire.Ready,
            Task.Run(() => TextureLibrary.Get(Surface.Flesh, ColdPalette)), Task.Run(() => TextureLibrary.Get(Surface.Flesh, WorksPalette)));
    }

    public static void Build(Scene scene)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        // The revolver of the first level is given again, for a slot that comes here without it.
        var level = new Level(SceneName, Works, LevelSetup.Prelude(2, Level0_2Themes.Score, ChallengeText, ["rev0"]));

        Entry(level);

        var pressHall = PressHall(level);
        level.LeaveFirstRoom(pressHall);
        var coldStore = ColdStoreRoom(level);
        var toCold = level.Connect(pressHall, Side.North, coldStore);
        var weighhouse = WeighhouseRoom(level);
        var skullDoor = level.Connect(coldStore, Side.North, weighhouse, split: true).door!;
        var altar = ItemKit.Altar(coldStore, AltarAt, ItemType.SkullBlue, skullDoor);
        var skull = ItemKit.OnPlinth(coldStore, SkullAt, ItemTemplates.BlueSkull, yaw: 160f);
        skull.LaughsOn(altar);
        FarShelfReturn(coldStore, skull);
        LogicKit.Hint(coldStore, new Vector3(0f, 3f, 18f), new Vector3(14f, 6f, 10f),
            "The door takes a skull.$Take the skull with ", "Punch", " and set it on the altar the same way.").UntilPlaced(altar);
        var mincer = MincerRoom(level);
        var toMincer = level.Connect(weighhouse, Side.North, mincer);
        var drain = DrainRoom(level);
        var toDrain = level.Connect(mincer, Side.North, drain);
        level.ExitPit(drain, new Vector2(0f, 6f), 10f);

        // The first fight teaches the presses: husks come through them at the player, and Drones join them.
        var pressFight = level.Arena(pressHall, [toCold.door], toCold.door,
            new Wave().Ring(filth, 5, 6f, new Vector3(0f, 0f, 18f)),
            new Wave().Add(stray, new Vector3(19.5f, 9f, -14f)).Add(stray, new Vector3(-19.5f, 9f, -20f)).Line(filth, 4, new Vector3(-12f, 0f, 24f), new Vector3(12f, 0f, 24f))
                .Add(drone, new Vector3(0f, 10f, 14f)),
            new Wave().Add(drone, new Vector3(-10f, 12f, 12f)).Add(drone, new Vector3(10f, 12f, 12f)).Ring(filth, 5, 7f, new Vector3(0f, 0f, 19f), 36f)
                .Add(schism, new Vector3(0f, 0f, 27f)));
        LogicKit.KillChallenge(level, pressFight, ChallengeKills, HitTypes.DeathZone);

        // In the cold store the Drones come first, with Strays on the shelves; then husks fill the aisles.
        level.Arena(coldStore, [toCold.door], null,
            new Wave().Add(drone, new Vector3(-8f, 10f, 14f)).Add(drone, new Vector3(0f, 12f, 16f)).Add(drone, new Vector3(8f, 10f, 14f))
                .Add(stray, new Vector3(-18f, ShelfHeight, 14f)).Add(stray, new Vector3(18f, ShelfHeight, 14f)),
            new Wave().Ring(filth, 4, 8f, new Vector3(0f, 0f, 8f)).Add(schism, new Vector3(-10f, 0f, 18f)).Add(schism, new Vector3(10f, 0f, 18f))
                .Add(drone, new Vector3(-10f, 9f, 0f)).Add(drone, new Vector3(10f, 9f, 0f)));

        // The weighhouse: the coin revolver's first targets.
        var weighFight = level.Arena(weighhouse, [skullDoor, toMincer.door], toMincer.door,
            new Wave().Line(filth, 4, new Vector3(-12f, 0f, 16f), new Vector3(12f, 0f, 16f)).Add(drone, new Vector3(-8f, 10f, 10f)).Add(drone, new Vector3(8f, 10f, 10f)),
            new Wave().Add(schism, new Vector3(-10f, 0f, 15f)).Add(schism, new Vector3(10f, 0f, 15f)).Add(soldier, new Vector3(0f, 0f, 18f))
                .Add(drone, new Vector3(-12f, 12f, 0f)).Add(drone, new Vector3(12f, 12f, 0f)));

        // The mincer: everything the works has, round the grinder.
        level.Arena(mincer, [toMincer.door, toDrain.door], toDrain.door,
            new Wave().Line(filth, 6, new Vector3(-26f, 0f, 30f), new Vector3(26f, 0f, 30f)).Add(drone, new Vector3(-12f, 12f, 0f)).Add(drone, new Vector3(12f, 12f, 0f)),
            new Wave().Add(stray, new Vector3(-29f, 14f, -10f)).Add(stray, new Vector3(29f, 14f, -10f)).Add(stray, new Vector3(-29f, 14f, 10f)).Add(stray, new Vector3(29f, 14f, 10f))
                .Add(drone, new Vector3(-10f, 14f, -4f)).Add(drone, new Vector3(10f, 14f, -4f)).Add(drone, new Vector3(0f, 16f, 26f)),
            new Wave().Add(schism, new Vector3(-20f, 0f, 6f)).Add(schism, new Vector3(20f, 0f, 6f)).Add(soldier, new Vector3(-10f, 0f, 28f)).Add(soldier, new Vector3(10f, 0f, 28f))
                .Ring(filth, 4, 5f, new Vector3(0f, 0f, 28f), 45f));

        PayOffice(level, weighhouse, weighFight);

        level.Checkpoint(new Vector3(0f, 0f, 103f), 0f, [coldStore], [toCold.door]);
        level.Checkpoint(new Vector3(0f, 0f, 181f), 0f, [weighhouse], [skullDoor, toMincer.door]);
        level.Checkpoint(new Vector3(0f, 0f, 224f), 0f, [mincer], [toMincer.door, toDrain.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }

    /// <summary>
    /// The press hall: a tall hall cut across its middle by a wall of machinery, through which the only ways
    /// are under three crushers stamping in turn. Ledges along both long walls hold Strays.
    /// </summary>
    static Room PressHall(Level level)
    {
        var hall = level.Room("Press hall", PressHallAt, new Vector3(44f, 28f, 64f));
        hall.Pilasters(16f).GlowBands(23f).Beams(8f)
            .Ledge(Side.East, 9f, 5f, -32f, -7f).Ledge(Side.West, 9f, 5f, -32f, -7f)
            .Ledge(Side.East, 9f, 5f, 7f, 32f).Ledge(Side.West, 9f, 5f, 7f, 32f);
        // The wall of machinery: blocks between the presses and at the ends, a beam over them all.
        const float depth = 10f;
        const float top = 28f;
        foreach (var (x, width) in (ReadOnlySpan<(float, float)>)[(-20.5f, 3f), (-7f, 4f), (7f, 4f), (20.5f, 3f)])
            hall.Solid(new Vector3(x, top / 2f, 0f), new Vector3(width, top, depth), ThemeSlot.Trim, Tags.Wall, "Press block")
                .Detail(new Vector3(x, 6f, -depth / 2f - 0.1f), new Vector3(width - 1f, 0.5f, 0.2f), ThemeSlot.Glow)
                .Detail(new Vector3(x, 6f, depth / 2f + 0.1f), new Vector3(width - 1f, 0.5f, 0.2f), ThemeSlot.Glow);
        hall.Detail(new Vector3(0f, top - 1f, 0f), new Vector3(44f, 2f, depth + 1f), ThemeSlot.Dark);
        for (var i = 0; i < PressXs.Length; i++)
            MechanismKit.Crusher(hall, new Vector3(PressXs[i], 0f, 0f), PressWidth, PressClearance, top - 2f, upSeconds: 2f, downSeconds: 0.8f, delaySeconds: 1.1f * i);
        hall.Lamp(new Vector3(0f, 18f, -18f), Works.keyLight, 40f, 2.2f).Lamp(new Vector3(0f, 18f, 18f), Works.keyLight, 40f, 2.2f);
        LogicKit.Hint(hall, new Vector3(0f, 3f, -9f), new Vector3(30f, 6f, 6f), "The presses stamp in turn.$Run under one as it lifts: a hiss means it is about to fall.");
        return hall;
    }

    /// <summary>
    /// The cold store: a roofed hall of white tile where carcasses hang in four rows over the aisles, high
    /// enough to run under; shelves along both walls, one reached from a crate, where the secret waits.
    /// </summary>
    static Room ColdStoreRoom(Level level)
    {
        var store = level.Room("Cold store", ColdStoreAt, new Vector3(40f, 24f, 52f), ColdStore).Roof();
        // The pillars stand on the end walls, so that the long walls are free for the shelves.
        store.Pilasters(10f, eastWest: false).GlowBands(21f)
            .Ledge(Side.West, ShelfHeight, 4f, 8f, 26f).Ledge(Side.East, ShelfHeight, 4f, 8f, 26f)
            .Platform(CrateAt + new Vector3(0f, CrateHeight / 2f, 0f), new Vector3(5f, CrateHeight, 5f), ThemeSlot.Trim)
            .Secret(SecretAt);
        var meat = new Meat();
        foreach (var x in (ReadOnlySpan<float>)[-11f, -5f, 5f, 11f]) HookRail(store, x, -18f, 10f, 4f, 20f, 5f, meat);
        HangMeat(store, meat);
        foreach (var z in (ReadOnlySpan<float>)[-14f, 0f, 14f])
            store.Lamp(new Vector3(-8f, 19f, z), ColdStore.keyLight, 28f, 2f).Lamp(new Vector3(8f, 19f, z), ColdStore.keyLight, 28f, 2f);
        ShelfLamp(store);
        FailingTube(store);
        return store;
    }

    /// <summary>The weighhouse: the great balance over the floor, and the coin revolver turning on its dais by the door.</summary>
    static Room WeighhouseRoom(Level level)
    {
        var house = level.Room("Weighhouse", WeighhouseAt, new Vector3(36f, 26f, 44f));
        house.Pilasters(11f).GlowBands(21f).Beams(7f)
            .Platform(DaisAt + new Vector3(0f, 0.3f, 0f), new Vector3(6f, 0.6f, 6f), ThemeSlot.Trim)
            .Lamp(new Vector3(0f, 8f, DaisAt.Z), Works.keyLight, 16f, 1.8f)
            .Lamp(new Vector3(0f, 20f, 4f), Works.keyLight, 40f, 2.2f);
        WeighingBalance(house, new Vector3(0f, 0f, 8f), 19f, 11f);
        // The weighhouse's clock keeps the player's own time.
        WallClock(house, ClockAt, Side.West, 3.4f);
        var gun = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName(HandedOutGear)), house.World(DaisAt + new Vector3(0f, 0.6f, 0f)), Quaternion.Identity, house.root.Transform);
        gun.name = "Coin revolver";
        LogicKit.Hint(house, DaisAt + new Vector3(0f, 3f, 0f), new Vector3(10f, 6f, 8f),
            "The coin revolver. Toss a coin with ", "Fire2", "$and shoot it: the shot finds the nearest head.");
        return house;
    }

    /// <summary>The mincer: a great red hall round the grinder, with ledges along both sides and a crusher in each far corner.</summary>
    static Room MincerRoom(Level level)
    {
        var mincer = level.Room("Mincer", MincerAt, new Vector3(64f, 40f, 72f), Mincer);
        mincer.Pilasters(12f).GlowBands(34f).Beams(9f)
            .Ledge(Side.East, 14f, 6f).Ledge(Side.West, 14f, 6f)
            .Feature(Landmark.Grinder, new Vector3(0f, 0f, 8f), 1.25f);
        foreach (var x in (ReadOnlySpan<float>)[-22f, 22f])
            MechanismKit.Crusher(mincer, new Vector3(x, 0f, 24f), 8f, 12f, 24f, upSeconds: 3f, downSeconds: 0.8f, delaySeconds: x > 0f ? 1.5f : 0f);
        mincer.Lamp(new Vector3(-20f, 20f, -20f), Mincer.keyLight, 40f, 2f).Lamp(new Vector3(20f, 20f, -20f), Mincer.keyLight, 40f, 2f);
        return mincer;
    }

    /// <summary>The drain: where it all runs out, two glowing gutters leading to the pit.</summary>
    static Room DrainRoom(Level level)
    {
        var drain = level.Room("Drain", DrainAt, new Vector3(36f, 24f, 40f));
        drain.Pilasters(10f).GlowBands(18f).Beams(8f).Channel(-10f, 3f, 4f).Channel(10f, 3f, 4f)
            .Lamp(new Vector3(0f, 16f, -8f), Works.keyLight, 36f, 2f);
        // The last of the rails, its hooks empty over the gutters.
        HookRail(drain, -10f, -14f, 14f, 5f, 20f, 9f);
        HookRail(drain, 10f, -14f, 14f, 5f, 20f, 9f);
        return drain;
    }
}
