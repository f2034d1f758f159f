namespace Morvantic.Content;

public static partial class Level1_4
{
    /// <summary>A bell weight's block, and the two weights that ride past the side bays, clockworks-local at the foot of their stroke.</summary>
    static readonly Vector3 WeightSize = new(5f, 3f, 5f);
    static Vector3 BayWeight(float side) => new(side * 7.5f, WeightSize.Y / 2f, -4f);

    /// <summary>The highest weight, whose stroke ends under the beam that holds the secret.</summary>
    static readonly Vector3 HighWeight = new(6f, WeightSize.Y / 2f, 9f);

    /// <summary>How far the bay weights and the highest weight climb.</summary>
    public const float BayStroke = 20f, HighStroke = 27f;

    /// <summary>The side bays' middles, clockworks-local, where the piston walls stand.</summary>
    public static readonly Vector3[] Bays = [new(-13f, 0f, -4f), new(13f, 0f, -4f)];

    public const string PistonWallName = "Piston wall";

    /// <summary>
    /// The clockworks: the tower's works under a high vault, great wheels on the walls and the drive shaft down
    /// the middle. Three bell weights ride up and down on their chains; the two beside the side bays arm the
    /// piston walls there each time they come down past them, so that an enemy standing in a bay is punched out
    /// into the shaft. A row of hook points climbs between the weights to the beam over the highest weight's
    /// stroke, where the secret waits for a player who rides that weight to the top and jumps across.
    /// </summary>
    static Room Clockworks(Level level, out PunchZone[] bays)
    {
        var works = level.Room("Clockworks", WorksCentre, WorksSize, Works);
        works.Roof().GlowBands(30f).Beams(8f);
        var (hx, hz) = (works.HalfWidth, works.HalfDepth);
        // The great wheels on the south and north walls, and the clock's dial over the way in.
        foreach (var (x, y, r, z) in (ReadOnlySpan<(float, float, float, float)>)[(-8f, 18f, 6f, -hz + 0.6f), (7f, 24f, 4.5f, -hz + 0.6f), (8f, 14f, 5f, hz - 0.6f)])
            Wheel(works, new Vector3(x, y, z), r);
        works.Shape(ThemeSlot.Glow, m => m.Cylinder(4f, 0.2f, 24, smooth: false, at: MeshBuilder.At(new Vector3(0f, 26f, -hz + 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))))
            .Shape(ThemeSlot.Dark, m => m.Torus(4.2f, 0.35f, 24, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 26f, -hz + 0.45f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))))
            .Detail(new Vector3(0.9f, 26.8f, -hz + 0.55f), new Vector3(2.2f, 0.25f, 0.1f), ThemeSlot.Dark)
            .Detail(new Vector3(0f, 27.4f, -hz + 0.55f), new Vector3(0.25f, 3f, 0.1f), ThemeSlot.Dark);
        // The drive shaft down the middle, from the vault to a gearbox on the floor.
        works.Detail(new Vector3(0f, WorksSize.Y / 2f + 2f, 2f), new Vector3(0.8f, WorksSize.Y - 4f, 0.8f), ThemeSlot.Dark)
            .Solid(new Vector3(0f, 1.5f, 2f), new Vector3(3f, 3f, 3f), ThemeSlot.Trim, Tags.Wall, "Gearbox");
        // The drive stands all but still until a player comes in; then it runs up, and the gearbox lurches as it takes the load.
        AmbienceKit.Machine(works, new Vector3(0f, 3f, 0f), new Vector3(WorksSize.X - 2f, 6f, WorksSize.Z - 2f),
            (new Vector3(0f, WorksSize.Y / 2f, 2f), AmbienceSounds.Drive.Wait()), (new Vector3(0f, 1.5f, 2f), AmbienceSounds.Gearbox.Wait()));

        // The side bays: buttresses either side of each, a piston wall at its back and a striped sill.
        bays = new PunchZone[Bays.Length];
        for (var k = 0; k < Bays.Length; k++)
        {
            var bay = Bays[k];
            var side = MathF.Sign(bay.X);
            foreach (var dz in (ReadOnlySpan<float>)[-6f, 6f])
                works.Solid(new Vector3(side * (hx - 2f), 9f, bay.Z + dz), new Vector3(4f, 18f, 2f), ThemeSlot.Pillar, Tags.Wall, "Bay buttress");
            works.Detail(new Vector3(side * (hx - 2f), 0.06f, bay.Z), new Vector3(4f, 0.12f, 10f), ThemeSlot.Hazard);
            for (var y = 1.5f; y < 8f; y += 2.2f)
                for (var dz = -3.6f; dz <= 3.7f; dz += 2.4f)
                {
                    var at = new Vector3(side * (hx - 0.9f), y, bay.Z + dz);
                    works.Shape(ThemeSlot.Trim, m => m.Cylinder(0.9f, 1.8f, 10, at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))))
                        .Shape(ThemeSlot.Hazard, m => m.Cylinder(0.7f, 0.2f, 10, at: MeshBuilder.At(at - new Vector3(side * 0.95f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))));
                }
            works.Lamp(new Vector3(side * (hx - 3f), 10f, bay.Z), Works.accentLight, 14f, 1.6f, sconce: true);
            bays[k] = PistonWall(works, bay, side);
            var weight = Weight(works, BayWeight(side), BayStroke, 5f, startOffset: k * 3f);
            // Each time the weight comes down past the bay, the bay's pistons are armed.
            weight.onReachPoint = [new MorvanticEvent(), new MorvanticEvent()];
            weight.onReachPoint[1].onActivate.Add(bays[k], static zone => zone.active = true);
        }
        Weight(works, HighWeight, HighStroke, 4f, startOffset: 1.5f);
        // The beam over the highest weight's stroke, from the east wall, and the hook points that climb to it.
        works.Solid(new Vector3(9f, 32.5f, 13.5f), new Vector3(12f, 1f, 2f), ThemeSlot.Trim, Tags.Floor, "Beam")
            .Secret(SecretAt)
            .HookPoint(new Vector3(-2f, 16f, 0f)).HookPoint(new Vector3(1f, 22f, 6f)).HookPoint(new Vector3(3f, 28f, 10f));
        works.Lamp(new Vector3(0f, 30f, 0f), Works.keyLight, 44f, 1.6f).Lamp(new Vector3(0f, 8f, -6f), Works.keyLight, 28f, 1.2f);
        return works;
    }

    /// <summary>
    /// A wall of pistons at the back of a side bay: a trigger over the bay's floor that, once armed, punches the
    /// first enemy in it out towards the middle of the works. It stands clear of every floor and wall, which
    /// would spend it.
    /// </summary>
    static PunchZone PistonWall(Room works, Vector3 bay, float side)
    {
        var go = KitObjects.Child(works.root.Transform, PistonWallName, new Vector3(0f, 3.5f, bay.Z));
        go.Layer = Layers.Default;
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Center, box.Size) = (true, new Vector3(side * (works.HalfWidth - 2f), 0f, 0f), new Vector3(3f, 5f, 9f));
        var thump = go.AddComponent<AudioSource>();
        (thump.clip, thump.playOnAwake, thump.spatialBlend, thump.maxDistance) = (MechanismKit.HissSound, false, 1f, 40f);
        return go.AddComponent<PunchZone>();
    }

    /// <summary>A bell weight: an iron block on its chain that rides up the tower by <paramref name="stroke"/> and back, pausing at each end.</summary>
    static MovingPlatform Weight(Room works, Vector3 at, float stroke, float speed, float startOffset)
    {
        var weight = MechanismKit.Platform(works, at, WeightSize, [new Vector3(0f, stroke, 0f)], speed, pause: 2f, startOffset: startOffset);
        weight.GameObject.name = "Bell weight";
        var chain = KitObjects.Child(weight.Transform, "Weight chain", new Vector3(0f, WeightSize.Y / 2f + WorksSize.Y / 2f, 0f));
        var links = chain.AddComponent<MeshRenderer>();
        links.mesh = new MeshBuilder().Box(new Vector3(0.35f, WorksSize.Y, 0.35f)).Box(new Vector3(1.8f, 0.5f, 0.5f), MeshBuilder.At(new Vector3(0f, -WorksSize.Y / 2f + 0.3f, 0f))).Build("Weight chain");
        links.sharedMaterials = [ArmModel.Metal];
        return weight;
    }

    /// <summary>A toothed wheel on a wall: a rim, its teeth, four spokes and a hub.</summary>
    static void Wheel(Room room, Vector3 at, float radius)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Shape(ThemeSlot.Trim, m => m.Torus(radius, 0.45f, 24, 4, smooth: false, at: MeshBuilder.At(at, facing)))
            .Shape(ThemeSlot.Dark, m => m.Cylinder(radius * 0.22f, 0.8f, 10, smooth: false, at: MeshBuilder.At(at, facing)));
        var teeth = (int)(radius * 5f);
        for (var k = 0; k < teeth; k++)
        {
            var angle = k * MathF.Tau / teeth;
            var tip = at + new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * (radius + 0.55f);
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.4f, 0.6f, 0.5f), MeshBuilder.At(tip, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle))));
        }
        for (var k = 0; k < 4; k++)
        {
            var angle = k * MathF.PI / 4f;
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.35f, radius * 2f, 0.3f), MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle))));
        }
    }

    /// <summary>
    /// The tower stair: two long flights up the middle of a narrow shaft, a landing between, and at the top the
    /// landing below the terrace, where the last checkpoint stands before the door onto the crown.
    /// </summary>
    static Room TowerStair(Level level)
    {
        var stair = level.Room("Tower stair", StairCentre, StairSize, Works);
        stair.Roof().Pilasters(10f).GlowBands(12f).GlowBands(34f)
            .Stairs(new Vector3(0f, 0f, -26f), 10f, 14f, 19f, 20)
            .Platform(new Vector3(0f, 7f, -4f), new Vector3(10f, 14f, 6f))
            .Stairs(new Vector3(0f, 14f, -1f), 10f, 14f, 19f, 20)
            .Platform(new Vector3(0f, 14f, 23f), new Vector3(StairSize.X, 28f, 10f))
            .Lamp(new Vector3(0f, 10f, -16f), Works.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, 22f, 4f), Works.keyLight, 30f, 1.6f)
            .Lamp(new Vector3(0f, 36f, 22f), Works.accentLight, 26f, 1.8f);
        // The long intro is seen once a run: after a restart on the landing the robot takes the short one.
        KitObjects.Child(stair.root.Transform, "Robot intro seen", Vector3.Zero).AddComponent<StatueIntroChecker>();
        // Up the second flight the wind comes in from the crown; down the first it is shut out.
        AmbienceKit.Draught(stair, AmbienceSounds.TowerWind.Wait(), TowerWindVolume, new Vector3(0f, 24f, 12f), new Vector3(0f, 6f, -16f), new Vector3(StairSize.X - 1f, 14f, 20f), new Vector3(0f, 36f, 26f));
        return stair;
    }

    /// <summary>
    /// The moon terrace: the crown of the tower, walled by a crenellated parapet high enough to keep the robot in,
    /// with two low walls to slide behind and the Moon Bell hung in the middle over the centre plate, which
    /// covers the bell shaft.
    /// </summary>
    static Room MoonTerrace(Level level)
    {
        var terrace = level.Room("Moon terrace", TerraceCentre, TerraceSize, Crown).Outdoors().SkyAt(TerraceSky);
        Crenellate(terrace);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-13f, -12f), (14f, 14f), (-16f, 16f)])
            terrace.Solid(new Vector3(x, 1.25f, z), new Vector3(12f, 2.5f, 1.5f), ThemeSlot.Wall, Tags.Wall, "Low wall")
                .Detail(new Vector3(x, 2.6f, z), new Vector3(12.6f, 0.3f, 2f), ThemeSlot.Trim, bevel: 0.08f);
        // Corner turrets and a lamp in each, warm against the moonlight.
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var at = new Vector3(sx * (terrace.HalfWidth - 2f), 0f, sz * (terrace.HalfDepth - 2f));
            terrace.Pillar(at, TerraceSize.Y, solid: true)
                .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(3.4f, 3.4f), new Vector2(0.2f, 0.2f), 7f, at: MeshBuilder.At(at + new Vector3(0f, TerraceSize.Y + 3.5f, 0f))))
                .Lamp(at + new Vector3(-sx * 2f, 7f, -sz * 2f), Crown.accentLight, 22f, 1.5f, sconce: true);
        }
        // The floor's rings round the plate, inlaid in gilt.
        terrace.Shape(ThemeSlot.Trim, m => m.Ring(ShaftWidth * 0.72f, ShaftWidth * 0.78f, 0.08f, 32, MeshBuilder.At(BellAt + new Vector3(0f, 0.04f, 0f))))
            .Shape(ThemeSlot.Trim, m => m.Ring(ShaftWidth * 0.95f, ShaftWidth, 0.08f, 40, MeshBuilder.At(BellAt + new Vector3(0f, 0.04f, 0f))));
        terrace.Bell(BellAt, BellRim, BellHeight, terrace.HalfWidth - 1.2f, Bronze);
        terrace.Lamp(new Vector3(0f, 10f, -12f), Crown.keyLight, 60f, 1f);
        // Out on the crown the works' haze is gone; the moon bell's hum swells as the player nears it.
        LookKit.OpenAir(terrace, new Vector3(0f, 25f, 0f), new Vector3(TerraceSize.X - 2f, 50f, TerraceSize.Z - 2f));
        AmbienceKit.Swell(terrace, BellAt + new Vector3(0f, BellRim, 0f), AmbienceSounds.BellHum.Wait(), 0.8f, BellHumReach);
        return terrace;
    }

    const uint Bronze = 0xB0803A;

    public const float TowerWindVolume = 0.5f;

    /// <summary>How far from the moon bell its hum is heard at all.</summary>
    public const float BellHumReach = 60f;

    /// <summary>How high the terrace's clear lid stands over its floor, above the bell's yoke, so that the robot falls and leaps under it.</summary>
    public const float TerraceSky = 40f;

    /// <summary>
    /// Where the robot drops in, terrace-local: over the terrace's far side, behind the bell and below its
    /// mouth's reach, since it comes in flying forward and must fall clear past the bell onto the floor.
    /// </summary>
    static readonly Vector3 RobotDrop = new(-24f, 22f, 24f);

    /// <summary>
    /// The robot's first fight. Crossing the terrace's threshold shuts the tower door; the robot drops from
    /// over the bell, and its intro alone switches its bar on, which brings the boss music. Knocked out, it
    /// silences the music and the bell tolls once; it runs for the bell and leaps up past it to the point high
    /// over the crown, leaving the flare, which ends the fight, counts the robot and a moment later sinks the
    /// centre plate into the bell shaft.
    /// </summary>
    static void RobotFight(Level level, Room terrace, Passage toTerrace)
    {
        var plate = MechanismKit.Platform(terrace, BellAt + new Vector3(0f, -1f, 0f), new Vector3(ShaftWidth - 0.1f, 2f, ShaftWidth - 0.1f),
            [Vector3.Zero, new Vector3(0f, -58f, 0f)], 14f, pause: 0f, stopAtEnd: true);
        plate.GameObject.name = PlateName;
        plate.GetComponent<MeshRenderer>()!.sharedMaterials = [terrace.theme[ThemeSlot.Pillar], terrace.theme[ThemeSlot.Trim], terrace.theme[ThemeSlot.Glow]];
        plate.Enabled = false;

        var arena = level.Arena(terrace, [toTerrace.door], null,
            new Wave().Add(TemplateCatalog.Get(EnemyTemplates.RobotBoss), RobotDrop));
        var wave = arena.GetComponentInChildren<ActivateNextWave>(includeInactive: true)!;
        var boss = arena.GetComponentInChildren<V2>(includeInactive: true)!;
        var flare = RobotKit.Escape(boss.GameObject, terrace.root.Transform, terrace.World(EscapeAt));
        var after = flare.AddComponent<ObjectActivator>();
        after.delay = PlateDelay;
        after.events.onActivate.Add(plate, static p => p.Enabled = true);
        // The robot gone counts as its wave's end, so that the fight is over once it has escaped.
        flare.GetComponent<ObjectActivator>()!.events.onActivate.Add(wave, static w => w.AddDeadEnemy());

        var bell = terrace.root.Transform.Find(Room.BellName)!;
        var swing = bell.GameObject.AddComponent<Wobble>();
        (swing.rotations, swing.speed, swing.Enabled) = ([new Vector3(6f, 0f, 0f), new Vector3(-6f, 0f, 0f)], 5f, false);
        var hush = KitObjects.Child(terrace.root.Transform, "Knock-out hush", Vector3.Zero);
        hush.SetActive(false);
        hush.AddComponent<MusicDeactivator>();
        boss.onKnockout.toActivateObjects = [hush, bell.Find(Room.BellTollName)!.GameObject];
        boss.onKnockout.onActivate.Add(swing, static w => w.Enabled = true);
    }
}
