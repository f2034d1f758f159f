namespace Morvantic.Content;

/// <summary>
/// "Level 1-4", "CLAIR DE LUNE": night over the Sunward Precinct, the full moon up. From the bellringers' loft
/// the player goes out along the lead roof walk, where censers swing across the way on their chains, into the
/// octagonal chapter house, whose Idol is the challenge, then through the bell tower's clockworks, where the
/// bell weights ride and piston walls wait in the side bays, up the tower stair and out onto the moon terrace
/// at the crown. There the Moon Bell hangs in the open, and the robot drops out of the sky. Knocked out, it
/// runs for the bell and leaps away past it into the night; the terrace's centre plate sinks and the bell
/// shaft beneath it is the way out.
/// </summary>
public static partial class Level1_4
{
    public const string SceneName = "Level 1-4";
    public const int Mission = 9;
    public const string ChallengeText = "SMASH THE CHAPTER IDOL WITHIN 3 SECONDS";

    /// <summary>
    /// The challenge's clock in seconds, from the moment the Idol wakes: it runs down by twice the frame time every
    /// second frame, so at the pace of the game's clock, and the words' three seconds are three.
    /// </summary>
    public const float ChallengeTime = 3f;

    /// <summary>Where the rooms stand in level space; the tower stair climbs from the ground floor to the crown's.</summary>
    public static readonly Vector3 WalkCentre = new(0f, 0f, 62f);
    public static readonly Vector3 ChapterCentre = new(30f, 0f, 88f);
    public static readonly Vector3 WorksCentre = new(30f, 0f, 133f);
    public static readonly Vector3 StairCentre = new(22f, 0f, 190f);
    public const float CrownFloor = 28f;
    public static readonly Vector3 TerraceCentre = new(0f, CrownFloor, 256f);

    static readonly Vector3 LoftSize = new(26f, 18f, 26f);
    static readonly Vector3 WalkSize = new(16f, 16f, 80f);
    static readonly Vector3 ChapterSize = new(36f, 22f, 36f);
    static readonly Vector3 WorksSize = new(30f, 36f, 30f);
    static readonly Vector3 StairSize = new(18f, 40f, 56f);
    static readonly Vector3 TerraceSize = new(56f, 16f, 56f);

    /// <summary>The checkpoints, in level space: by the roof walk's door into the chapter house, at the chapter house's far door, and on the landing below the terrace.</summary>
    public static readonly Vector3 ChapterCheckpoint = new(3f, 0f, ChapterCentre.Z);
    public static readonly Vector3 WorksCheckpoint = new(WorksCentre.X, 0f, ChapterCentre.Z + 24f);
    public static readonly Vector3 LandingCheckpoint = StairCentre + new Vector3(0f, CrownFloor, 23f);

    /// <summary>The Idol's dais in the chapter house, room-local: twenty units past the line where the room's fight wakes.</summary>
    public static readonly Vector3 IdolAt = new(10f, 2f, 0f);

    /// <summary>The Moon Bell on the terrace, room-local: the middle of the floor beneath it, its mouth's height and its own.</summary>
    public static readonly Vector3 BellAt = new(0f, 0f, 4f);
    public const float BellRim = 18f, BellHeight = 14f;

    /// <summary>The robot's escape target, terrace-local: twenty units above the bell's crown.</summary>
    public static readonly Vector3 EscapeAt = BellAt + new Vector3(0f, BellRim + BellHeight + 20f, 0f);

    /// <summary>The bell shaft under the terrace's centre plate, and how long after the robot has gone the plate sinks.</summary>
    public const float ShaftWidth = 14f;
    public const float PlateDelay = 3f;

    /// <summary>Where the secret orb floats, clockworks-local: on the beam over the highest bell weight's stroke.</summary>
    public static readonly Vector3 SecretAt = new(7f, 33.8f, 13.5f);

    public const string PlateName = "Centre plate";

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level1_4Themes.Score.Prefetch();
        return Task.WhenAll(Loft.PrepareTextures(), Roofs.PrepareTextures(), Works.PrepareTextures(), Crown.PrepareTextures(),
            AmbienceSounds.TowerWind.Ready, AmbienceSounds.Drive.Ready, AmbienceSounds.Gearbox.Ready, AmbienceSounds.BellHum.Ready);
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Roofs, Layer1.Setup(Mission, Level1_4Themes.Score, ChallengeText));

        Entry(level);
        var walk = RoofWalk(level);
        level.LeaveFirstRoom(walk);

        var chapter = ChapterHouse(level);
        var toChapter = level.Connect(walk, Side.East, chapter, ChapterCentre.Z - WalkCentre.Z);

        var works = Clockworks(level, out var bays);
        var toWorks = level.Connect(chapter, Side.North, works);

        var stair = TowerStair(level);
        // A gate into the tower stair: its leaves swing back from whichever side the player comes.
        var toStair = level.Connect(works, Side.North, stair, StairCentre.X - WorksCentre.X, gate: true);

        var terrace = MoonTerrace(level);
        var toTerrace = level.Connect(stair, Side.North, terrace, sill: CrownFloor);
        level.ExitPit(terrace, new Vector2(BellAt.X, BellAt.Z), ShaftWidth);

        Fights(level, walk, chapter, works, toChapter, toWorks, toStair, bays);
        RobotFight(level, terrace, toTerrace);

        level.Checkpoint(ChapterCheckpoint, 90f, [chapter], [toChapter.door, toWorks.door]);
        level.Checkpoint(WorksCheckpoint, 0f, [works], [toWorks.door, toStair.door]);
        level.Checkpoint(LandingCheckpoint, 0f, [terrace], [toTerrace.door]);

        Night(level, walk, terrace);
        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, -4f), 0f);
        level.Finish();
    }

    /// <summary>
    /// The roof walk: a lead walkway along the nave's ridge between two pinnacled parapets, open to the moon.
    /// Three iron gantries cross it, each hung with a censer that swings across the way. Its far end is a
    /// grilled window on the bell tower; the chapter house's door opens off its east side.
    /// </summary>
    static Room RoofWalk(Level level)
    {
        var walk = level.Room("Roof walk", WalkCentre, WalkSize, Roofs).Outdoors();
        var half = WalkSize.Z / 2f;
        // The lead ridge: a raised roll down the middle and seams across it every few units.
        walk.Detail(new Vector3(0f, 0.12f, 0f), new Vector3(1.2f, 0.24f, WalkSize.Z), ThemeSlot.Trim, bevel: 0.1f);
        for (var z = -half + 4f; z < half; z += 4f)
            walk.Detail(new Vector3(0f, 0.05f, z), new Vector3(WalkSize.X, 0.1f, 0.25f), ThemeSlot.Dark);
        // Pinnacles along both parapets, each with a crocketed spire over the wall's top.
        foreach (var x in (ReadOnlySpan<float>)[-WalkSize.X / 2f + 0.6f, WalkSize.X / 2f - 0.6f])
            for (var z = -half + 6f; z < half - 2f; z += 12f)
            {
                if (x > 0f && MathF.Abs(z - (ChapterCentre.Z - WalkCentre.Z)) < 8f) continue;
                walk.Solid(new Vector3(x, WalkSize.Y / 2f, z), new Vector3(1.2f, WalkSize.Y, 1.6f), ThemeSlot.Pillar, Tags.Wall, "Pinnacle")
                    .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(1.4f, 1.8f), new Vector2(0.1f, 0.1f), 4f, at: MeshBuilder.At(new Vector3(x, WalkSize.Y + 2f, z))));
            }
        Crenellate(walk);
        // The far end: a tall grilled window that looks up at the tower and the bell in its crown.
        walk.Open(new Opening(Side.North, 0f, 10f, 9f, 5f));
        walk.Detail(new Vector3(0f, 9.5f, half + 0.9f), new Vector3(10f, 9f, 0.2f), ThemeSlot.Grating);
        walk.Collider(new Vector3(0f, 9.5f, half + 0.9f), new Vector3(10f, 9f, 0.4f), Tags.Wall, "Window grille");
        foreach (var z in (ReadOnlySpan<float>)[-26f, -6f, 14f])
        {
            Gantry(walk, z);
            MechanismKit.Censer(walk, new Vector3(0f, WalkSize.Y - 1f, z), WalkSize.Y - 3.5f, WalkSwing, phase: (z + 6f) / 20f);
        }
        walk.Lamp(new Vector3(0f, 10f, -half + 6f), Roofs.accentLight, 26f, 1.4f)
            .Lamp(new Vector3(0f, 10f, half - 6f), Roofs.accentLight, 26f, 1.4f)
            .Lamp(new Vector3(0f, 14f, 0f), Roofs.keyLight, 60f, 0.8f);
        return walk;
    }

    /// <summary>
    /// An iron gantry over the walk: a pair of posts against each parapet, either side of the censer's arc, and
    /// two beams across their tops joined in the middle where the chain hangs, braced at the corners. The posts
    /// stand flush with the parapet: a slot narrower than the player between them caught a body that a censer or a
    /// blast shoved into it, and held it there for good.
    /// </summary>
    static void Gantry(Room room, float z)
    {
        var top = room.size.Y - 0.6f;
        var x = room.HalfWidth - PostSize / 2f;
        foreach (var dz in (ReadOnlySpan<float>)[-GantryGap, GantryGap])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                room.Solid(new Vector3(side * x, top / 2f, z + dz), new Vector3(PostSize, top, PostSize), ThemeSlot.Dark, Tags.Wall, "Gantry post")
                    .Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.3f, 3f, 0.3f), MeshBuilder.At(new Vector3(side * (x - 1f), top - 1f, z + dz), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.78f))));
            room.Detail(new Vector3(0f, top, z + dz), new Vector3(x * 2f + 0.6f, 0.6f, 0.6f), ThemeSlot.Dark, bevel: 0.1f);
        }
        room.Detail(new Vector3(0f, top, z), new Vector3(1.6f, 0.5f, GantryGap * 2f), ThemeSlot.Dark, bevel: 0.1f);
    }

    const float PostSize = 0.6f;

    /// <summary>How far either side of a censer's arc its gantry's posts stand, clear of the censer as it swings through.</summary>
    const float GantryGap = 1.9f;

    /// <summary>How far the roof walk's censers swing either way: to within a step of the parapets.</summary>
    public const float WalkSwing = 30f;

    /// <summary>Merlons along the top of every wall of an open room.</summary>
    static void Crenellate(Room room)
    {
        for (var x = -room.HalfWidth + 1f; x < room.HalfWidth; x += 3f)
            foreach (var z in (ReadOnlySpan<float>)[-room.HalfDepth - 1f, room.HalfDepth + 1f])
                room.Detail(new Vector3(x, room.size.Y + 0.9f, z), new Vector3(1.6f, 1.8f, 2f), ThemeSlot.Wall);
        for (var z = -room.HalfDepth + 1f; z < room.HalfDepth; z += 3f)
            foreach (var x in (ReadOnlySpan<float>)[-room.HalfWidth - 1f, room.HalfWidth + 1f])
                room.Detail(new Vector3(x, room.size.Y + 0.9f, z), new Vector3(2f, 1.8f, 1.6f), ThemeSlot.Wall);
    }

    /// <summary>
    /// The chapter house: an octagon under a ribbed vault, its corners cut by diagonal walls, stalls round the
    /// sides, two censers swinging over the floor and the Idol's dais at the far side from the door.
    /// </summary>
    static Room ChapterHouse(Level level)
    {
        var chapter = level.Room("Chapter house", ChapterCentre, ChapterSize, Works);
        chapter.Roof().GlowBands(16f).Beams(6f);
        var (hx, hz) = (chapter.HalfWidth, chapter.HalfDepth);
        const float cut = 7f;
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var corner = new Vector3(sx * (hx - cut / 2f), ChapterSize.Y / 2f, sz * (hz - cut / 2f));
            chapter.Collider(corner, new Vector3(cut, ChapterSize.Y, cut), Tags.Wall, "Corner");
            var face = new Vector3(sx * (hx - cut / 2f), ChapterSize.Y / 2f, sz * (hz - cut / 2f));
            chapter.Shape(ThemeSlot.Wall, m => m.Box(new Vector3(cut * 1.42f, ChapterSize.Y, cut * 0.72f),
                MeshBuilder.At(face, Quaternion.CreateFromAxisAngle(Vector3.UnitY, sx * sz > 0f ? -MathF.PI / 4f : MathF.PI / 4f))));
            chapter.Lamp(new Vector3(sx * (hx - cut - 1f), 9f, sz * (hz - cut - 1f)), Works.accentLight, 16f, 1.4f, sconce: true);
        }
        // Stalls along the north and south walls, clear of the doors.
        foreach (var z in (ReadOnlySpan<float>)[-hz + 1.2f, hz - 1.2f])
            foreach (var x in (ReadOnlySpan<float>)[-8f, 8f])
                chapter.Solid(new Vector3(x, 0.9f, z), new Vector3(8f, 1.8f, 2.4f), ThemeSlot.Trim, Tags.Floor, "Stall")
                    .Detail(new Vector3(x, 3f, z + MathF.Sign(z) * 1f), new Vector3(8f, 2.6f, 0.4f), ThemeSlot.Trim);
        // The Idol's dais, its steps and the lamp over it.
        chapter.Platform(IdolAt with { Y = 1f }, new Vector3(6f, 2f, 6f), ThemeSlot.Trim)
            .Platform(IdolAt with { X = IdolAt.X - 4f, Y = 0.5f }, new Vector3(2f, 1f, 6f), ThemeSlot.Trim)
            .Lamp(IdolAt + new Vector3(-2f, 9f, 0f), Works.keyLight, 20f, 1.8f)
            .Lamp(new Vector3(0f, 18f, 0f), Works.keyLight, 40f, 1.2f);
        foreach (var (x, z, phase) in (ReadOnlySpan<(float, float, float)>)[(-4f, 9f, 1f), (2f, -9f, -1f)])
            MechanismKit.Censer(chapter, new Vector3(x, ChapterSize.Y, z), ChapterSize.Y - 2.6f, 20f, phase);
        return chapter;
    }

    /// <summary>The fights: drones over the roofs, the Idol's guard in the chapter house, the climbers in the clockworks.</summary>
    static void Fights(Level level, Room walk, Room chapter, Room works, Passage toChapter, Passage toWorks, Passage toStair, PunchZone[] bays)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var idol = TemplateCatalog.Get(EnemyTemplates.Idol);
        var cleaner = TemplateCatalog.Get(EnemyTemplates.Streetcleaner);
        var mannequin = TemplateCatalog.Get(EnemyTemplates.Mannequin);
        var virtue = TemplateCatalog.Get(EnemyTemplates.Virtue);

        level.Arena(walk, [toChapter.door], toChapter.door,
            new Wave().Add(drone, new Vector3(-4f, 9f, 8f)).Add(drone, new Vector3(4f, 9f, 16f)).Add(drone, new Vector3(-4f, 9f, 24f)).Add(drone, new Vector3(4f, 9f, 32f))
                .Add(stray, new Vector3(-4f, 0f, 34f)).Add(stray, new Vector3(4f, 0f, 36f))
                .AddFrom(3, drone, new Vector3(0f, 10f, 30f)));

        // The Idol on its dais guards the Streetcleaner; the husks stand clear of the straight way to it.
        var chapterFight = level.Arena(chapter, [toChapter.door, toWorks.door], toWorks.door,
            new Wave().Add(idol, IdolAt + new Vector3(0f, 0.05f, 0f)).Add(cleaner, new Vector3(14f, 0f, -9f))
                .Add(filth, new Vector3(-2f, 0f, 10f)).Add(filth, new Vector3(-2f, 0f, -10f)).Add(filth, new Vector3(5f, 0f, 11f))
                .Add(filth, new Vector3(5f, 0f, -11f)).Add(filth, new Vector3(14f, 0f, -6f)).Add(filth, new Vector3(14f, 0f, 5f)),
            new Wave().Add(mannequin, new Vector3(15f, 0f, 8f)).Add(mannequin, new Vector3(15f, 0f, -8f)).Add(virtue, new Vector3(6f, 10f, 0f)));
        var challenge = chapterFight.GetComponentsInChildren<Idol>(includeInactive: true).Single().GameObject.AddComponent<SpeedKillChallenge>();
        challenge.timeLeft = ChallengeTime;

        level.Arena(works, [toWorks.door, toStair.door], toStair.door,
            new Wave().Add(mannequin, new Vector3(-12f, 0f, 10f)).Add(mannequin, new Vector3(12f, 0f, 12f)).Add(mannequin, new Vector3(-1f, 0f, 13f))
                .Add(schism, BayWeight(-1f) + new Vector3(0f, WeightSize.Y / 2f + 0.05f, 0f)).Add(schism, BayWeight(1f) + new Vector3(0f, WeightSize.Y / 2f + 0.05f, 0f))
                .Add(schism, HighWeight + new Vector3(0f, WeightSize.Y / 2f + 0.05f, 0f)).Add(schism, new Vector3(-5f, 0f, 8f))
                .AddFrom(3, soldier, new Vector3(2f, 0f, 12f)));
    }
}
