using Logic;

namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string LogicHallName = "Logic hall";
    public const string LogicCourtName = "Logic court";
    public const string LogicPensName = "Logic pens";

    /// <summary>The logic hall's middle, in the level's plan: through the mechanisms wing's south wall.</summary>
    public static readonly Vector3 LogicHallCentre = new(-232f, 0f, 108f);
    public static readonly Vector3 LogicHallSize = new(64f, 26f, 52f);

    /// <summary>The court beyond the hall's skull door, open to the sky.</summary>
    public static readonly Vector3 LogicCourtCentre = new(-232f, 0f, 52f);
    public static readonly Vector3 LogicCourtSize = new(64f, 30f, 52f);

    /// <summary>The pens south of the court: madness gas on the west side of a low wall, a spawner on the east.</summary>
    public static readonly Vector3 LogicPensCentre = new(-232f, 0f, -4f);
    public static readonly Vector3 LogicPensSize = new(64f, 26f, 52f);

    /// <summary>From the pens' middle: the gas bank, the Filth that sleep behind it, the soap, the spawner and its switch pad.</summary>
    public static readonly Vector3 LogicGasAt = new(-16f, 0f, -4f);
    public static readonly Vector3 LogicGasSize = new(28f, 5f, 6f);
    public static readonly Vector3[] LogicGasFilth = [new(-24f, 0f, -18f), new(-16f, 0f, -20f), new(-8f, 0f, -18f)];
    public static readonly Vector3 LogicSoapAt = new(-26f, 0f, 18f);
    public static readonly Vector3 LogicSpawnerAt = new(16f, 0f, -10f);
    public static readonly Vector3 LogicSpawnerSwitchAt = new(16f, 0f, 14f);
    public const int LogicSpawnerCount = 2;

    /// <summary>Where the corridor from the mechanisms wing meets the hall, along x from the wing's middle.</summary>
    public const float LogicEntryOffset = 12f;

    /// <summary>The int the hall's gold pad counts up, and the bool its violet pad sets.</summary>
    public const string LogicChargeVariable = "provingGrounds.charge";
    public const string LogicBeaconVariable = "provingGrounds.beacon";

    /// <summary>How many steps on the gold pad lift the bars of the orb's cage.</summary>
    public const int LogicChargesToOpen = 3;

    /// <summary>From the hall's middle: the gold pad, the first of its beacons, the violet pad, the skulls, the altar and the brazier.</summary>
    public static readonly Vector3 LogicCounterPadAt = new(14f, 0f, 8f);
    public static readonly Vector3 LogicFirstBeaconAt = new(6f, 0f, -6f);
    public static readonly Vector3 LogicSwitchPadAt = new(26f, 0f, 14f);
    public static readonly Vector3 LogicSkullAt = new(-22f, 0f, 14f);
    public static readonly Vector3 LogicRedSkullAt = new(-28f, 0f, 6f);
    public static readonly Vector3 LogicAltarAt = new(-6f, 0f, -20f);
    public static readonly Vector3 LogicBrazierAt = new(-26f, 0f, -10f);

    /// <summary>The skull door's middle along x from the hall's middle.</summary>
    public const float LogicSkullDoorOffset = -18f;

    /// <summary>From the court's middle: the top of the challenge tower.</summary>
    public static readonly Vector3 LogicTowerTop = new(18f, 12f, 14f);

    /// <summary>From the court's middle: the dials that bring on the night and the day again.</summary>
    public static readonly Vector3 LogicDuskDialAt = new(-4f, 0f, 12f);
    public static readonly Vector3 LogicDawnDialAt = new(4f, 0f, 12f);

    /// <summary>From the court's middle: the storm's target; and how often the storm looks for metal in the open.</summary>
    public static readonly Vector3 LogicStormTargetAt = new(-28f, 0f, -22f);
    public static readonly (float min, float max) LogicStormSeconds = (4f, 6f);

    /// <summary>From the court's middle: where lightning flashes in the sky beyond its walls.</summary>
    public static readonly Vector3[] LogicSkyFlashesAt = [new(-62f, 52f, -10f), new(8f, 56f, -58f), new(64f, 50f, 14f)];

    /// <summary>How high the court's spotlight drone hovers.</summary>
    public const float LogicSpotlightHeight = 16f;

    /// <summary>The court's night: a deep blue fog and a dim blue ambient light.</summary>
    public static readonly Color LogicNightFog = new(0.05f, 0.06f, 0.14f);
    public static readonly Color LogicNightAmbient = new(0.06f, 0.07f, 0.13f);


    static readonly Color ChargeGold = Color.Hex(0xFFB830);
    static readonly Color BeaconViolet = Color.Hex(0xB070FF);

    const string LogicCourtNotes =
        "ON THE LEVEL'S CHALLENGE\n\n" +
        "Every level asks one thing more of you than reaching its end. Here it asks little: climb the tower " +
        "at the court's end and stand on its ring.\n\n" +
        "The challenge is kept the moment it is met; the results show it in gold.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>
    /// South of the mechanisms wing: a hall where a pad counts the player's steps into a map variable that lights
    /// beacons and lifts the bars of a secret's cage, a violet pad that lights a beacon of its own, and a skull
    /// to carry to the altar that opens the way on; beyond, a court in the open under the level's sun, with a
    /// tower whose top meets the level's challenge and swings up its flag, dials for night and day, a storm that
    /// strikes metal and a spotlight that trails the player; further south, pens where gas turns Filth on each
    /// other, a bar of soap to throw at them, and a spawner that keeps two of them coming. A checkpoint in the
    /// corridor from the wing rebuilds all three.
    /// </summary>
    static partial void LogicWing(Level level, Room wing)
    {
        var hall = level.Room(LogicHallName, LogicHallCentre, LogicHallSize);
        hall.Pilasters(12f, eastWest: true).GlowBands(20f).Beams(12f)
            .Lamp(new Vector3(0f, 18f, 0f), level.theme.keyLight, 44f, 1.4f);
        // Under the hall's third roof beam.
        MechanismKit.SwingingLantern(hall, new Vector3(0f, LogicHallSize.Y, 4f), 10f, level.theme.keyLight);
        level.Connect(wing, Side.South, hall, LogicEntryOffset, door: false);
        LogicCounterBay(hall);
        var court = level.Room(LogicCourtName, LogicCourtCentre, LogicCourtSize).Outdoors();
        // The court's landmark stands between its two dials like the gnomon of a sundial.
        court.Pilasters(12f, eastWest: true).GlowBands(24f).Feature(Landmark.Obelisk, new Vector3(0f, 0f, 2f), 0.6f);
        var skullDoor = level.Connect(hall, Side.South, court, LogicSkullDoorOffset).door!;
        LogicSkullBay(hall, skullDoor);
        LogicChallengeCourt(level, court);
        var pens = level.Room(LogicPensName, LogicPensCentre, LogicPensSize);
        pens.Pilasters(12f, eastWest: true).GlowBands(20f);
        level.Connect(court, Side.South, pens, 0f, door: false);
        LogicPens(pens);

        var corridor = new Vector3(MechanismsWingCentre.X + LogicEntryOffset, 0f, (MechanismsWingCentre.Z - MechanismsWingSize.Z / 2f + LogicHallCentre.Z + LogicHallSize.Z / 2f) / 2f);
        level.Checkpoint(corridor, 180f, [hall, court, pens], [skullDoor]);

        level.Shot("Logic hall", LogicHallCentre + new Vector3(12f, 9f, 24f), LogicHallCentre + new Vector3(-4f, 2f, -10f));
        level.Shot("Logic hall, counter", LogicHallCentre + new Vector3(4f, 6f, 18f), LogicHallCentre + new Vector3(20f, 3f, -12f));
        level.Shot("Logic hall, altar", LogicHallCentre + LogicAltarAt + new Vector3(-2f, 4f, 9f), LogicHallCentre + LogicAltarAt + new Vector3(-5f, 2f, -2f));
        level.Shot("Logic hall, skulls", LogicHallCentre + LogicSkullAt + new Vector3(5f, 3.5f, -5f), LogicHallCentre + (LogicSkullAt + LogicRedSkullAt) / 2f + new Vector3(0f, 1.8f, 0f));
        level.Shot("Logic pens", LogicPensCentre + new Vector3(2f, 10f, 24f), LogicPensCentre + new Vector3(0f, 0f, -10f));
        level.Shot("Logic court", LogicCourtCentre + new Vector3(-26f, 9f, 20f), LogicCourtCentre + new Vector3(10f, 4f, -6f));
        level.Shot("Logic court, tower", LogicCourtCentre + new Vector3(2f, 15f, 24f), LogicCourtCentre + LogicTowerTop + new Vector3(-2f, 1f, 0f));
        level.Shot("Logic court, lightning", LogicCourtCentre + new Vector3(-4f, 3f, 18f), LogicCourtCentre + LogicSkyFlashesAt[1] + new Vector3(0f, -8f, 0f));
        level.Shot("Logic court, storm", LogicCourtCentre + LogicStormTargetAt + new Vector3(7f, 4f, 6f), LogicCourtCentre + LogicStormTargetAt + new Vector3(0f, 2.5f, 0f));
    }

    // The gold pad adds one to the charge at each step; three beacons burn at one, two and three, and at three
    // the red bars of the orb's cage in the corner fall. The violet pad sets a bool that lights its own beacon.
    static void LogicCounterBay(Room hall)
    {
        LogicKit.CounterPad(hall, LogicCounterPadAt, LogicChargeVariable);
        for (var i = 0; i < LogicChargesToOpen; i++)
            LogicKit.Beacon(hall, LogicFirstBeaconAt + new Vector3(6f * i, 0f, 0f), LogicChargeVariable, IntWatchMode.GreaterThan, i, ChargeGold);
        LogicKit.SwitchPad(hall, LogicSwitchPadAt, LogicBeaconVariable);
        LogicKit.Beacon(hall, LogicSwitchPadAt + new Vector3(0f, 0f, 6f), LogicBeaconVariable, BeaconViolet);

        // The cage in the south-east corner: a wall, a lid and the bars across its front.
        hall.Solid(new Vector3(20.5f, 7f, -20f), new Vector3(1f, 14f, 12f), ThemeSlot.Trim, Tags.Wall, "Cage wall")
            .Solid(new Vector3(26f, 14.5f, -20f), new Vector3(12f, 1f, 12f), ThemeSlot.Trim, Tags.Wall, "Cage lid")
            .Detail(new Vector3(26f, 0.05f, -20f), new Vector3(10f, 0.1f, 10f), ThemeSlot.Hazard)
            .Secret(new Vector3(26f, 2f, -20f));
        LogicKit.Shutter(hall, new Vector3(26f, 7f, -14f), new Vector3(11f, 14f, 0.4f), LogicChargeVariable, LogicChargesToOpen - 1);

        LogicKit.Hint(hall, new Vector3(LogicEntryOffset, 3f, 21f), new Vector3(12f, 6f, 8f),
            "Step on the gold pad three times to lift the bars.$Take the skull with ", "Punch", " and set it on the altar the same way.");
        hall.Lamp(new Vector3(16f, 14f, 0f), ChargeGold, 26f, 1.8f)
            .Lamp(new Vector3(26f, 12f, -20f), new Color(0.6f, 0.8f, 1f), 10f, 1.2f);
    }

    // Two skulls on plinths in the west half; the blue one opens the door to the court from the altar beside it,
    // the red one lights the brazier in the south-west corner when thrown in.
    static void LogicSkullBay(Room hall, Door skullDoor)
    {
        // Both look out over the hall, so that their eyes glow at whoever comes in.
        ItemKit.OnPlinth(hall, LogicSkullAt, ItemTemplates.BlueSkull, yaw: 120f);
        ItemKit.OnPlinth(hall, LogicRedSkullAt, ItemTemplates.RedSkull, yaw: 105f);
        ItemKit.Altar(hall, LogicAltarAt, ItemType.SkullBlue, skullDoor);
        ItemKit.Brazier(hall, LogicBrazierAt, ItemType.SkullRed, ItemTemplates.GlowOf(ItemType.SkullRed));
        var wall = -LogicHallSize.Z / 2f + 0.7f;
        hall.Lamp(new Vector3(-20f, 14f, 8f), new Color(0.7f, 0.85f, 1f), 24f, 1.8f)
            .Lamp(new Vector3(LogicSkullDoorOffset - 7.5f, 8f, wall), ItemTemplates.GlowOf(ItemType.SkullBlue), 12f, 1.4f, sconce: true)
            .Lamp(new Vector3(LogicSkullDoorOffset + 7.5f, 8f, wall), ItemTemplates.GlowOf(ItemType.SkullBlue), 12f, 1.4f, sconce: true);
    }

    // The tower in the court's north-east quarter, climbed by a flight of steps, with the challenge's ring on
    // top and a flag that swings up when the player gets there; a lectern by the door holds a book about it;
    // two dials turn the court's day to night and back.
    static void LogicChallengeCourt(Level level, Room court)
    {
        var top = LogicTowerTop;
        court.Platform(new Vector3(top.X, top.Y / 2f, top.Z), new Vector3(8f, top.Y, 8f))
            .Stairs(new Vector3(top.X, 0f, top.Z - 4f - 16f), 6f, top.Y, 16f, 12)
            .Shape(ThemeSlot.Glow, b => b.Ring(2f, 2.6f, 0.1f, 16, MeshBuilder.At(top + new Vector3(0f, 0.05f, 0f))))
            .Lamp(top + new Vector3(0f, 4f, 0f), ChargeGold, 14f, 2f);
        var flag = LogicKit.Flag(court, top + new Vector3(-3.5f, 0f, 3.5f), ChargeGold);
        LogicKit.ChallengeGoal(court, top + new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f), flag);

        ItemKit.Lectern(court, new Vector3(LogicSkullDoorOffset + 8f, 0f, 20f), "Logic court book", LogicCourtNotes);
        LogicCourtHours(level, court);

    }

    // A low wall down the middle from the south wall: west of it Filth sleep behind a bank of madness gas and
    // wake as the player comes in, so that they come through it and fall on each other, and a bar of soap
    // waits on a plinth to be thrown at them; east of it a red pad
    // switches on a spawner that keeps two Filth coming.
    static void LogicPens(Room pens)
    {
        pens.Solid(new Vector3(0f, 2f, -9f), new Vector3(1.5f, 4f, 34f), ThemeSlot.Trim, Tags.Wall, "Pen wall")
            .Detail(new Vector3(0f, 4.05f, -9f), new Vector3(1.7f, 0.1f, 34.2f), ThemeSlot.Hazard);
        ZoneKit.MadnessGas(pens, LogicGasAt, LogicGasSize);
        ItemKit.OnPlinth(pens, LogicSoapAt, ItemTemplates.Soap, yaw: 30f);
        var sleepers = EnemyBaySleepers(pens, "Logic pens enemies", new Vector3(-16f, 4f, 14f), new Vector3(30f, 8f, 16f), inRoom: true);
        foreach (var at in LogicGasFilth) EnemyBayPlace(EnemyTemplates.Filth, pens, at, sleepers, yaw: 0f);
        LogicKit.Spawner(pens, LogicSpawnerAt, LogicSpawnerSwitchAt, EnemyTemplates.Filth, LogicSpawnerCount, near: 4f, far: 9f, cooldown: 2f);
        pens.Lamp(new Vector3(16f, 14f, -6f), new Color(1f, 0.5f, 0.4f), 26f, 1.6f)
            .Lamp(new Vector3(-16f, 14f, 4f), new Color(0.8f, 0.7f, 1f), 26f, 1.4f);
    }

    // The court lies in the open: the level's sun lights it, and the player's hand once out in it. Its day is
    // warm light from high lamps; the dusk dial fades it out and brings up a cold moonlight and a blue fog, the
    // dawn dial turns it back. A rebuilt court starts in the day again. A storm strikes metal out in the court.
    static void LogicCourtHours(Level level, Room court)
    {
        var theme = level.theme;
        // The sun falls on the court's walls from high over its south-west; on the hand only out in the court.
        var sun = SkyKit.OutdoorLights(level, LogicCourtCentre + new Vector3(-20f, 60f, -30f), new Color(1f, 0.92f, 0.8f), 120f, 1.2f);
        var open = SkyKit.OutdoorsZone(court, sun, Vector3.Zero, new Vector3(LogicCourtSize.X, LogicCourtSize.Y, LogicCourtSize.Z));
        // A drone over the court keeps its lamp on the player while the player is out in it.
        SkyKit.Spotlight(court, open.GetComponent<Collider>()!, LogicSpotlightHeight, 8f, new Color(1f, 0.95f, 0.85f));
        var day = SkyKit.Hour(court, "Court day", [new(-10f, 16f, 0f), new(12f, 18f, -6f)], new Color(1f, 0.9f, 0.75f), 34f, 1.5f, now: true);
        var night = SkyKit.Hour(court, "Court night", [new(-12f, 20f, 4f), new(10f, 22f, -8f)], new Color(0.55f, 0.65f, 1f), 40f, 1.1f, now: false);
        SkyKit.Dial(court, "Dusk dial", LogicDuskDialAt, day, night, LogicNightFog, LogicNightAmbient, new Color(0.4f, 0.5f, 1f));
        SkyKit.Dial(court, "Dawn dial", LogicDawnDialAt, night, day, theme.fog, theme.ambient, new Color(1f, 0.8f, 0.4f));
        SkyKit.Settle(court, theme.fog, theme.ambient);

        // The storm: a target on a stand in the south-west corner to put nails into and see struck.
        SkyKit.Storm(court, LogicStormSeconds.min, LogicStormSeconds.max);
        // Lightning in the sky beyond the walls, over the west, the south and the east, each on its own timer.
        foreach (var at in LogicSkyFlashesAt) SkyKit.SkyFlash(court, at, 54f, new Color(0.7f, 0.75f, 1f));
        court.Platform(LogicStormTargetAt + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f))
            .Detail(LogicStormTargetAt + new Vector3(0f, 0.05f, 0f), new Vector3(7f, 0.1f, 7f), ThemeSlot.Hazard)
            .Lamp(LogicStormTargetAt + new Vector3(3f, 7f, 3f), new Color(0.7f, 0.8f, 1f), 14f, 1.6f);
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Target), court.World(LogicStormTargetAt + new Vector3(0f, 2f, 0f)), MathX.Euler(0f, 45f, 0f), court.root.Transform).name = "Storm target";
    }
}
