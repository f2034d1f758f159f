using Logic;

namespace Morvantic.Content;

public static partial class Level2_2
{
    public const string PenBookName = "Pen keeper's log";

    /// <summary>How high the breakers' beacons stand in the lift house, over its door.</summary>
    const float BeaconShelf = 15f;

    /// <summary>Room-local: the Crown Mast in the yard's middle.</summary>
    public static readonly Vector3 MastAt = new(0f, 0f, 2f);

    /// <summary>The secret on the mast's platform, and the hook points up its south side that reach it (room-local).</summary>
    public static Vector3 MastSecretAt => MastAt + new Vector3(0f, Room.CrownMastPlatform + 1.4f, -5.6f);
    static readonly Vector3[] MastHooks = [new(0f, 11f, -15f), new(0f, Room.CrownMastPlatform + 3f, -9.5f)];

    /// <summary>Room-local: the breakers on their plinths at the yard's west, north-west and east edges, each with the side its plate lies on.</summary>
    public static readonly (Vector3 at, Side front)[] BreakerPlaces = [(new(-31f, 0f, 8f), Side.East), (new(-22f, 0f, 31f), Side.South), (new(31f, 0f, 8f), Side.West)];

    /// <summary>Room-local: the pylons at the yard's four corners, and how tall they stand.</summary>
    static readonly Vector3[] YardPylons = [new(-24f, 0f, -20f), new(24f, 0f, -20f), new(-24f, 0f, 22f), new(24f, 0f, 22f)];
    const float PylonHeight = 26f;

    /// <summary>Room-local: the two transformer cages by the yard's south wall, each penning four husks.</summary>
    public static readonly Vector3[] Pens = [new(-22f, 0f, -29f), new(22f, 0f, -29f)];
    static readonly Vector3 PenSize = new(11f, 5f, 6f);
    public const int PennedHusks = 8;

    /// <summary>Room-local: where the linemen lie dead in the north-west corner until the yard's fight raises them.</summary>
    static readonly (string template, Vector3 at)[] Linemen =
        [(EnemyTemplates.Filth, new(-26f, 0f, 18f)), (EnemyTemplates.Filth, new(-20f, 0f, 20f)), (EnemyTemplates.Filth, new(-26f, 0f, 24f)), (EnemyTemplates.Stray, new(-18f, 0f, 25f))];

    const string PenNotes =
        "PEN KEEPER'S LOG\n\n" +
        "Night of the storm. The current found the linemen where they fell and they got up again, and this time they are ours. " +
        "The eight the night shift caught are in the transformer cages by the south wall. They cannot get out. " +
        "Nobody needs them dead.\n\n" +
        "The works keeps a tally of everything that dies in it. Whoever walks out of here with the tally at exactly seventy " +
        "has kept the count as the works likes it: that is the level's challenge. Count what the fights give you, and make " +
        "up the rest at the cages.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>
    /// The switchyard, open to the storm: the Crown Mast in its middle, a pylon at each corner strung with live lines
    /// to the mast, the transformer cages by the south wall where eight husks are penned, and the linemen lying dead in
    /// the north-west corner. The storm's bolts fall on what carries metal, flashes light the horizon and the clouds,
    /// and lightning plays on the mast's crown.
    /// </summary>
    static Room Switchyard(Level level, OutdoorLightMaster storm)
    {
        var yard = level.Room("Switchyard", YardAt, YardSize, Yard).Outdoors().SkyAt(YardSky);
        yard.Pilasters(12f).CrownMast(MastAt).Secret(MastSecretAt);
        foreach (var at in MastHooks) yard.HookPoint(MastAt + at);
        var crown = MastAt + new Vector3(0f, Room.CrownMastHeight + 3f, 0f);
        foreach (var at in YardPylons)
        {
            var tips = yard.Pylon(at, PylonHeight, 5f, Side.North);
            var toMast = (crown - at).Flat().Normalized();
            yard.LiveLine(tips[0], MastAt + new Vector3(0f, 40f, 0f) - toMast * 4f, 2.5f, ArcCyan)
                .LiveLine(tips[1], MastAt + new Vector3(0f, 34f, 0f) - toMast * 4.5f, 2.5f, ArcCyan);
        }
        foreach (var at in Pens) Pen(yard, at);
        ItemKit.Lectern(yard, new Vector3(-12f, 0f, -30f), PenBookName, PenNotes);
        MechanismKit.RisenHusks(yard, new Vector3(0f, YardSky / 2f, 0f), new Vector3(YardSize.X - 16f, YardSky, YardSize.Z - 16f), Linemen);
        // The linemen's rest: a low kerb round where they lie, a lamp over it.
        yard.Detail(new Vector3(-22f, 0.1f, 22f), new Vector3(12f, 0.2f, 9f), ThemeSlot.Hazard)
            .Lamp(new Vector3(-22f, 8f, 22f), ArcCyan, 18f, 1.2f)
            .Lamp(new Vector3(0f, 12f, -24f), SodiumAmber, 40f, 1.4f)
            .Lamp(new Vector3(0f, 14f, 26f), SodiumAmber, 40f, 1.4f);
        SkyKit.OutdoorsZone(yard, storm, Vector3.Zero, YardSize);
        Storm(yard, crown);
        return yard;
    }

    /// <summary>A transformer cage: a concrete pad, iron bars on every side with gaps a shot passes, a roof of grating, and four penned husks inside.</summary>
    static void Pen(Room yard, Vector3 at)
    {
        var (w, h, d) = (PenSize.X, PenSize.Y, PenSize.Z);
        yard.Detail(at + new Vector3(0f, 0.1f, 0f), new Vector3(w + 1f, 0.2f, d + 1f), ThemeSlot.Pillar)
            .Solid(at + new Vector3(0f, h + 0.2f, 0f), new Vector3(w + 0.6f, 0.4f, d + 0.6f), ThemeSlot.Grating, Tags.Floor, "Cage roof");
        for (var x = -w / 2f; x <= w / 2f + 0.01f; x += 1.1f)
            foreach (var z in (ReadOnlySpan<float>)[-d / 2f, d / 2f])
                yard.Solid(at + new Vector3(x, h / 2f, z), new Vector3(0.22f, h, 0.22f), ThemeSlot.Dark, Tags.Wall, "Cage bar");
        for (var z = -d / 2f + 1.1f; z < d / 2f - 0.01f; z += 1.1f)
            foreach (var x in (ReadOnlySpan<float>)[-w / 2f, w / 2f])
                yard.Solid(at + new Vector3(x, h / 2f, z), new Vector3(0.22f, h, 0.22f), ThemeSlot.Dark, Tags.Wall, "Cage bar");
        yard.Detail(at + new Vector3(0f, h - 0.4f, -d / 2f - 0.1f), new Vector3(w, 0.5f, 0.3f), ThemeSlot.Hazard)
            .Lamp(at + new Vector3(0f, h - 1f, 0f), SodiumAmber, 9f, 1.2f);
        CageCurrent(yard, at);
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        foreach (var x in (ReadOnlySpan<float>)[-3.6f, -1.2f, 1.2f, 3.6f])
            Obj.Instantiate(filth, yard.World(at + new Vector3(x, 0f, x * 0.25f)), MathX.Euler(0f, 180f, 0f), yard.root.Transform).name = "Penned Filth";
    }

    /// <summary>
    /// The storm over the yard: bolts on whatever carries metal out in the open, flashes round the horizon and on
    /// the mast's crown, and the cloud deck that lights up under the thunder.
    /// </summary>
    static void Storm(Room yard, Vector3 crown)
    {
        SkyKit.Storm(yard, 12f, 24f);
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-90f, 60f, 40f), new(70f, 70f, 110f), new(110f, 56f, -40f), new(-40f, 64f, 150f)])
            SkyKit.SkyFlash(yard, at, 60f, StormKey);
        yard.Stream("Crown sparks", crown, Room.EmberSprite, ArcCyan, 24f, (0.4f, 1f), (2f, 6f), (0.15f, 0.35f), 2.6f);
        var strike = SkyKit.SkyFlash(yard, crown + new Vector3(0f, 18f, 0f), 34f, ArcCyan);
        (strike.cooldown, strike.flashOnStart) = (7f, true);
        var clouds = KitObjects.Child(yard.root.Transform, "Storm clouds", new Vector3(0f, 110f, 40f));
        var deck = clouds.AddComponent<MeshRenderer>();
        var puffs = new MeshBuilder();
        for (var k = 0; k < 14; k++)
        {
            var angle = k * 2.4f;
            var r = 30f + k * 9f;
            puffs.Sphere(26f + k % 4 * 6f, 10, 6, at: MeshBuilder.At(new Vector3(MathF.Cos(angle) * r, (k % 3) * 6f, MathF.Sin(angle) * r), MathX.Euler(0f, k * 31f, 0f), new Vector3(1.6f, 0.35f, 1f)));
        }
        deck.mesh = puffs.Build("Storm clouds");
        deck.sharedMaterials = [new Material("Lit", Color.Hex(0x1E2A3C)) { name = "Storm clouds", unlit = true, emission = StormKey * 0.9f }];
        var under = KitObjects.Child(clouds.Transform, "Cloud flash", new Vector3(0f, -20f, 0f)).AddComponent<Light>();
        (under.color, under.range, under.intensity) = (StormKey, 260f, 2.4f);
        var roll = clouds.AddComponent<AudioSource>();
        (roll.clip, roll.playOnAwake, roll.spatialBlend, roll.volume) = (WorldSounds.Thunder.Wait(), false, 0f, 0.7f);
        var thunder = clouds.AddComponent<DistantThunder>();
        (thunder.delay, thunder.delayRandomizer, thunder.firstTimeDelay, thunder.fadeSpeed) = (11f, 4f, 4f, 1.4f);
    }

    /// <summary>
    /// The breakers: each, thrown, lights one light of the lock over the lift house's door and adds one to the
    /// breakers' count; the yard writes the count back to nothing whenever it is built anew. On the lift house wall
    /// a lamp for each breaker burns as the count passes it, and at the full count the lift's call wakes and the
    /// current climbs the mast.
    /// </summary>
    static void Breakers(Room yard, Room lift, Door liftDoor)
    {
        var switches = new LimboSwitch[BreakerPlaces.Length];
        for (var i = 0; i < switches.Length; i++)
        {
            var (at, front) = BreakerPlaces[i];
            switches[i] = SwitchKit.Switch(yard, at, i + 1, front, save: false);
            var count = switches[i].GameObject.AddComponent<MapIntSetter>();
            (count.variableName, count.inputType, count.number, count.setOnEnable) = (BreakersVariable, IntInputType.AddNumber, 1, false);
            switches[i].onDelayedEffect.onActivate.Add(count, static c => c.SetVar());
        }
        SwitchKit.Lock(yard, new Vector3(-10f, 8f, YardSize.Z / 2f - 0.3f), Side.South, switches, liftDoor, saved: false);
        var reset = KitObjects.Child(yard.root.Transform, "Breakers open", Vector3.Zero).AddComponent<MapIntSetter>();
        (reset.variableName, reset.inputType, reset.number, reset.setOnEnable) = (BreakersVariable, IntInputType.SetToNumber, 0, true);

        // The beacons stand on a shelf over the door in, clear of the lift's plate, in sight of a player who rides it.
        lift.Detail(new Vector3(0f, BeaconShelf - 0.2f, -LiftSize.Z / 2f + 0.9f), new Vector3(10f, 0.4f, 1.8f), ThemeSlot.Trim, 0.1f);
        for (var i = 0; i < BreakerCount; i++)
            LogicKit.Beacon(lift, new Vector3(-3f + i * 3f, BeaconShelf, -LiftSize.Z / 2f + 1f), BreakersVariable, IntWatchMode.GreaterThan, i, ArcCyan);
        var call = lift.root.Transform.Find("Lift call")!.GameObject;
        call.SetActive(false);
        Powered(lift, "Lift power", call);
        // The full count sends the current up the Crown Mast too, where a player in the yard sees the power come on.
        // Each room watches the count itself: a restart rebuilds each from its own copy, which keeps no hold on another's.
        var current = yard.MastCurrent(MastAt, ArcCyan);
        current.SetActive(false);
        Powered(yard, "Mast power", current);
    }

    /// <summary>Switches <paramref name="target"/>, in <paramref name="room"/>, on once every breaker is thrown.</summary>
    static void Powered(Room room, string name, GameObject target)
    {
        var power = KitObjects.Child(room.root.Transform, name, Vector3.Zero).AddComponent<MapIntWatcher>();
        (power.variableName, power.watchMode, power.targetValue) = (BreakersVariable, IntWatchMode.GreaterThan, BreakerCount - 1);
        power.onConditionMet.toActivateObjects = [target];
    }
}
