namespace Morvantic.Content;

/// <summary>
/// The developers' scene: a long hall with a bay off it for each movement and each level mechanism, built
/// from the same kit as the levels. Other bays (weapons, enemies) join it along the hall.
/// </summary>
public static partial class ProvingGrounds
{
    public const string SceneName = "Proving Grounds";
    public const string CheatPadEnablerName = "Cheats enabler";

    /// <summary>Where the bays open off the hall, from its middle, along z.</summary>
    public static readonly float[] BayOffsets = [-72f, -24f, 24f, 72f];

    public static void Build(Scene scene)
    {
        // The music room's playlist waits for the arena's tracks; they render on a worker while the rest is built,
        // and only here, since a few minutes of music is a lot of memory for a level that never plays them.
        Soundtrack.Prefetch();
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var level = new Level(SceneName, Themes.Foundation, new LevelSetup { levelNumber = 0, layerName = "PROVING GROUNDS", levelName = "A BAY FOR EVERYTHING", startingGear = ["rev0", "arm2", "nai0", "nai1", "nai2", "naialt", "sho0", "sho1", "sho2", "shoalt", "rock0", "rock1", "rock2"], lendsGear = true, challenge = "CLIMB THE LOGIC COURT'S TOWER" });
        var hall = level.Room("Hall", Vector3.Zero, new Vector3(30f, 24f, 200f));
        hall.Pilasters(12f).Beams(10f).GlowBands(18f).Feature(Landmark.Obelisk, new Vector3(0f, 0f, -90f), 0.6f);

        // Slide: a bar too low to walk under, a ramp to slide down.
        var slide = Bay(level, hall, Side.West, 0, "Slide bay");
        slide.Solid(new Vector3(0f, 7.2f, 0f), new Vector3(2f, 9.6f, 36f), ThemeSlot.Trim, Tags.Wall, "Low bar")
            .Detail(new Vector3(0f, 2.35f, 0f), new Vector3(2.2f, 0.3f, 36f), ThemeSlot.Hazard);

        // Dash: two platforms 20 apart over a striped floor.
        var dash = Bay(level, hall, Side.West, 1, "Dash bay");
        dash.Platform(new Vector3(-2f, 3f, -14f), new Vector3(28f, 6f, 8f)).Platform(new Vector3(-2f, 3f, 14f), new Vector3(28f, 6f, 8f))
            .Detail(new Vector3(-2f, 0.05f, 0f), new Vector3(28f, 0.1f, 20f), ThemeSlot.Hazard);

        // Wall jump: a narrow chimney to a high ledge.
        var wall = Bay(level, hall, Side.West, 2, "Wall-jump bay", height: 44f);
        wall.Solid(new Vector3(-4f, 18f, 0f), new Vector3(2f, 36f, 14f), ThemeSlot.Wall, Tags.Wall, "Chimney wall")
            .Solid(new Vector3(8f, 18f, 0f), new Vector3(2f, 36f, 14f), ThemeSlot.Wall, Tags.Wall, "Chimney wall")
            .Ledge(Side.West, 34f, 8f)
            .Secret(new Vector3(-14f, 36.2f, 0f));

        // Slam: blocks stepping up to a tower to jump from, with a target ring on the floor.
        var slam = Bay(level, hall, Side.West, 3, "Slam bay", height: 40f);
        for (var k = 0; k < 4; k++) slam.Platform(new Vector3(6f - 6f * k, 3f * (k + 1), -12f), new Vector3(6f, 6f * (k + 1), 6f));
        slam.Shape(ThemeSlot.Glow, b => b.Ring(3f, 4f, 0.1f, 16, MeshBuilder.At(new Vector3(8f, 0.05f, 0f))))
            .Secret(new Vector3(-12f, 26.2f, -12f), red: true);

        // Door: a gate of two leaves that swing away from the player, to walk through both ways.
        var doorBay = Bay(level, hall, Side.East, 0, "Door bay");
        var inner = level.Room("Door bay annex", new Vector3(62f + 36f + 8f, 0f, BayOffsets[0]), new Vector3(24f, 24f, 28f));
        inner.Pilasters(10f).GlowBands(16f);
        level.Connect(doorBay, Side.East, inner, gate: true);

        // Arena: a checkpoint, then a locked room with two waves.
        var arenaBay = Bay(level, hall, Side.East, 1, "Arena bay");
        var arenaRoom = level.Room("Arena room", new Vector3(62f + 36f + 8f, 0f, BayOffsets[1]), new Vector3(32f, 24f, 32f));
        arenaRoom.Pilasters(10f).GlowBands(16f).Feature(Landmark.Fountain, Vector3.Zero, 0.6f);
        var toArena = level.Connect(arenaBay, Side.East, arenaRoom);
        level.Arena(arenaRoom, [toArena.door], toArena.door,
            new Wave().Ring(filth, 3, 8f),
            new Wave().Ring(filth, 3, 10f, startDegrees: 45f).Add(stray, new Vector3(0f, 0f, 10f)));
        level.Checkpoint(new Vector3(62f, 0f, BayOffsets[1]), 90f, [arenaRoom], [toArena.door]);

        // Exit: the pit that ends a level.
        var exit = Bay(level, hall, Side.East, 3, "Exit bay");
        level.ExitPit(exit, new Vector2(6f, 0f), 10f);

        CheatPad(level, hall);
        ZonesWing(level, hall, dash);
        var fistBay = FistBay(level, hall, stray);
        HookBay(level, hall);
        CurioBay(level, hall);
        Gallery(level, fistBay);

        level.Shot("Hall", new Vector3(-8f, 8f, -96f), new Vector3(0f, 6f, 0f));
        level.Shot("Slide bay", new Vector3(-48f, 5f, -86f), new Vector3(-70f, 3f, -72f));
        level.Shot("Slam bay secret", new Vector3(-62f + -4f, 26f, 72f - 4f), new Vector3(-62f - 12f, 26.2f, 72f - 12f));
        level.Shot("Wall-jump bay", new Vector3(-48f, 4f, 14f), new Vector3(-62f, 30f, 24f));
        level.Shot("Door bay gate", new Vector3(66f, 6f, -80f), new Vector3(92f, 6f, -72f));
        level.Shot("Arena room", new Vector3(92f, 8f, -36f), new Vector3(110f, 2f, -20f));
        LevelTemplate.Place(level, new Vector3(0f, 2f, -80f), 0f);
        // After the input manager, whose key names the terminal's hint prints.
        TerminalBay(level, hall);
        level.Finish();
    }

    /// <summary>The middle of the zones wing, west of the dash bay.</summary>
    public static readonly Vector3 ZonesWingCentre = new(-132f, 0f, -24f);

    /// <summary>
    /// Through the dash bay's far wall: a pool with an air pocket, a row of the four hurt fields, a killing and a forgiving
    /// pit, a jump pad, a launcher and a teleporter back up the hall, over the level's safety net.
    /// </summary>
    static void ZonesWing(Level level, Room hall, Room dash)
    {
        var wing = level.Room("Zones wing", ZonesWingCentre, new Vector3(80f, 28f, 96f));
        wing.Pilasters(12f).GlowBands(22f);
        // The way in opens between the acid field and the killing pit.
        level.Connect(dash, Side.West, wing, 14f, door: false, width: 10f);

        ZoneKit.Pool(wing, new Vector3(-20f, 0f, 10f), new Vector2(20f, 24f), 10f, pocket: true);

        float[] rows = [-36f, -24f, -12f, 0f];
        EnviroDamageType[] kinds = [EnviroDamageType.Normal, EnviroDamageType.Burn, EnviroDamageType.WeakBurn, EnviroDamageType.Acid];
        for (var i = 0; i < kinds.Length; i++)
            ZoneKit.HurtField(wing, new Vector3(24f, 0f, rows[i]), new Vector2(10f, 8f), kinds[i], Balance.Zones.FieldDamage[i]);

        ZoneKit.DeathPit(wing, new Vector3(22f, 0f, 22f), new Vector2(10f, 8f), 20f, instant: true, Vector3.Zero);
        ZoneKit.DeathPit(wing, new Vector3(22f, 0f, 38f), new Vector2(10f, 6f), 12f, instant: false, wing.World(new Vector3(10f, 0f, 38f)));
        // The zones wing shows a net of its own close under it, beside its pits; the level's net lies further down.
        ZoneKit.SafetyNet(wing, new Vector3(0f, -60f, 0f), new Vector3(400f, 20f, 400f));

        ZoneKit.JumpPad(wing, new Vector3(-30f, 0f, -30f), Balance.Zones.PadForce);
        ZoneKit.Launcher(wing, new Vector3(-18f, 0f, -30f), Balance.Zones.LaunchDirection, 0f);
        ZoneKit.Teleporter(wing, new Vector3(-4f, 0f, -42f), hall.World(new Vector3(0f, 2f, 80f)), 180f);

        WingShot(level, "Zones wing", new Vector3(36f, 14f, 14f), new Vector3(-10f, 0f, 0f));
        WingShot(level, "Zones wing, hurt fields", new Vector3(10f, 7f, 10f), new Vector3(24f, 0f, -20f));
        WingShot(level, "Zones wing, pool", new Vector3(-6f, 6f, 30f), new Vector3(-20f, -3f, 6f));
        WingShot(level, "Zones wing, pool from above", new Vector3(-20f, 24f, 6f), new Vector3(-20f, 0f, 11f));
        WingShot(level, "Zones wing, under water", new Vector3(-20f, -6f, 1f), new Vector3(-20f, -5f, 25f));
    }

    static void WingShot(Level level, string title, Vector3 from, Vector3 lookAt) =>
        level.Shot(title, ZonesWingCentre + from, ZonesWingCentre + lookAt);

    /// <summary>Where the terminal hangs on the hall's west wall, between two bays.</summary>
    public static readonly Vector3 TerminalAt = new(-13.6f, 5f, -48f);

    /// <summary>An in-world screen on a framed plinth, worked by aiming and firing, with its zone in front.</summary>
    static void TerminalBay(Level level, Room hall)
    {
        var wall = TerminalAt with { X = -14.4f };
        hall.Solid(wall, new Vector3(1.2f, 7.6f, 11.6f), ThemeSlot.Trim, Tags.Wall, "Terminal frame")
            .Detail(wall + new Vector3(0.3f, -4.2f, 0f), new Vector3(2f, 0.8f, 12.4f), ThemeSlot.Trim, bevel: 0.15f)
            .Detail(wall + new Vector3(0.3f, 4.1f, 0f), new Vector3(1.6f, 0.5f, 12f), ThemeSlot.Glow)
            .Detail(new Vector3(-10f, 0.05f, TerminalAt.Z), new Vector3(8f, 0.1f, 9f), ThemeSlot.Hazard);
        TerminalScreen.Place(hall.root.Transform, TerminalAt, yaw: 90f);
        level.Shot("Terminal", TerminalAt + new Vector3(9f, -2f, 3f), TerminalAt);
    }

    /// <summary>Where the hook bay lies, beyond the hall's south end.</summary>
    public static readonly Vector3 HookBayCentre = new(0f, 0f, -160f);

    /// <summary>
    /// Off the hall's south end, tall: a climb of anchors to a high ledge, a sling-shot anchor to fly across
    /// on, and a target on a pillar that pulls the player to it.
    /// </summary>
    static void HookBay(Level level, Room hall)
    {
        var bay = level.Room("Hook bay", HookBayCentre, new Vector3(48f, 52f, 80f));
        bay.Pilasters(12f).GlowBands(44f).Ledge(Side.South, 32f, 10f);
        level.Connect(hall, Side.South, bay, 0f, door: false, width: 16f);
        bay.HookPoint(new Vector3(6f, 16f, 12f)).HookPoint(new Vector3(-4f, 28f, -10f))
            .HookPoint(new Vector3(16f, 24f, -22f), slingShot: true)
            .Platform(new Vector3(-15f, 7f, -12f), new Vector3(8f, 14f, 8f));
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Target), bay.World(new Vector3(-15f, 14f, -12f)), Quaternion.Identity, bay.root.Transform);
        level.Shot("Hook bay", HookBayCentre + new Vector3(-6f, 6f, 34f), HookBayCentre + new Vector3(0f, 20f, -10f));
        ScreensRoom(level, bay);
    }

    // The story room off the hook bay's east side, built in its own part of this class.
    static partial void ScreensRoom(Level level, Room hookBay);

    static Room Bay(Level level, Room hall, Side side, int slot, string name, float height = 24f)
    {
        var x = side == Side.East ? 62f : -62f;
        var bay = level.Room(name, new Vector3(x, 0f, BayOffsets[slot]), new Vector3(36f, height, 36f));
        bay.Pilasters(12f, eastWest: false).GlowBands(height - 6f);
        level.Connect(hall, side, bay, BayOffsets[slot], door: false, width: 16f);
        return bay;
    }

    const string FistBayNotes =
        "ON THE USE OF THE HAND\n\n" +
        "Strike a glowing shot as it comes and it goes back the way it came, faster, and the flash of the return " +
        "gives you back some of what you have lost.\n\n" +
        "The core on the left stand can be struck into the hand. Strike again at the empty ring across the bay and " +
        "it takes the core, and its lamp wakes.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>Where the fist bay opens off the hall's north end.</summary>
    public static readonly Vector3 FistBayCentre = new(0f, 0f, 100f + 20f);

    // Fists: a Stray on a plinth whose shots are there to be punched back, and a glowing core on a stand
    // that can be punched into the hand and punched again into the socket across the bay, which lights it.
    static Room FistBay(Level level, Room hall, GameObject stray)
    {
        var bay = level.Room("Fist bay", FistBayCentre, new Vector3(40f, 24f, 40f));
        bay.Pilasters(12f, eastWest: false).GlowBands(18f).Beams(10f);
        level.Connect(hall, Side.North, bay, 0f, door: false, width: 16f);
        bay.Platform(new Vector3(0f, 1.5f, 12f), new Vector3(8f, 3f, 6f))
            .Detail(new Vector3(0f, 3.05f, 12f), new Vector3(6f, 0.1f, 4f), ThemeSlot.Hazard);
        // The Stray wakes only when the player steps in, so that it never shoots down the hall.
        var enemies = new GameObject("Fist bay enemies");
        enemies.SetActive(false);
        enemies.AddComponent<ActivateNextWave>();
        Obj.Instantiate(stray, bay.World(new Vector3(0f, 3f, 12f)), MathX.LookRotation(-Vector3.UnitZ), enemies.Transform).name = stray.name;
        var wake = new GameObject("Fist bay wake");
        wake.Transform.Position = bay.World(new Vector3(0f, 6f, -8f));
        var volume = wake.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(30f, 12f, 16f);
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [enemies];
        bay.Platform(new Vector3(-12f, 0.75f, -4f), new Vector3(2f, 1.5f, 2f))
            .Platform(new Vector3(12f, 0.75f, -4f), new Vector3(2f, 1.5f, 2f));
        var core = Obj.Instantiate(TemplateCatalog.Get(ItemTemplates.Core), bay.World(new Vector3(-12f, 2.3f, -4f)), Quaternion.Identity);
        core.name = "Fist bay core";
        ItemTemplates.Socket(bay.World(new Vector3(12f, 2.3f, -4f)), core.GetComponent<ItemIdentifier>()!.itemType);
        // A lectern with a book about the bay, to be taken in the hand and read.
        ItemKit.Lectern(bay, new Vector3(-14f, 0f, -12f), "Fist bay book", FistBayNotes);
        level.Shot("Fist bay", FistBayCentre + new Vector3(-6f, 5f, -17f), FistBayCentre + new Vector3(0f, 3f, 10f));
        return bay;
    }

    /// <summary>
    /// A pad in the hall's corner behind the start that gives the visit cheat mode, without the key sequence or
    /// the question: stepping on it wakes a cheats enabler.
    /// </summary>
    static void CheatPad(Level level, Room hall)
    {
        var at = new Vector3(10f, 0f, -93f);
        PadGlow(hall, at.X, at.Z);
        var pad = Node(hall, "Cheat pad", at with { Y = 1.5f });
        var volume = pad.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(3f, 3f, 3f));
        var step = pad.AddComponent<ObjectActivator>();
        step.oneTime = true;
        var enabler = Node(hall, CheatPadEnablerName, at);
        enabler.AddComponent<CheatsEnabler>();
        enabler.SetActive(false);
        step.events.toActivateObjects = [enabler];
        Caption(hall, "CHEATS ON: STEP HERE", at.X, at.Z, 5f);
        level.Shot("Cheat pad", new Vector3(2f, 6f, -80f), at + new Vector3(0f, 3f, 0f));
    }
}
