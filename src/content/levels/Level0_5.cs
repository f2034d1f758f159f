namespace Morvantic.Content;

/// <summary>
/// "Level 0-5": the prelude's last level, the road to a court where two Virazores sleep. From the vigil, where
/// a small stone hand holds up an orb, down the processional causeway, up the grand stair and through the
/// reliquary, the prelude's husks and machines come back in greater numbers; the narthex is the breath before the court, whose
/// great stone hand raises its orb between the two statues. Crossing the court's threshold wakes them. A
/// checkpoint stands before each fight. The secret lies on a ledge beside the stair's first landing, behind a
/// column. The challenge: kill the two Virazores within two seconds of each other, before the survivor's rage
/// takes hold, as the book in the narthex warns.
/// </summary>
public static partial class Level0_5
{
    public const string SceneName = "Level 0-5";
    public const string ChallengeText = "KILL THE PAIR WITHIN 2 SECONDS OF EACH OTHER";
    public const float ChallengeSeconds = 2f;

    /// <summary>What a player holds by the prelude's last level: every weapon the four before it hand out.</summary>
    public static readonly string[] PreludeGear = ["rev0", "rev2", "nai0", "sho0"];

    /// <summary>The statues' plinths in the court, room-local, facing the way in.</summary>
    public static readonly (Vector3 at, float yaw)[] Plinths = [(new(-17f, 0f, 10f), 180f), (new(17f, 0f, 10f), 180f)];

    /// <summary>The middle of the grand stair's floor, in level space.</summary>
    public static readonly Vector3 AscentCentre = new(0f, LowFloor, 158f);

    /// <summary>The middle of the great court's floor, in level space.</summary>
    public static readonly Vector3 CourtCentre = new(0f, HighFloor, 340f);

    /// <summary>Where the secret orb floats, on the ledge beside the stair's first landing, room-local.</summary>
    public static readonly Vector3 SecretAt = new(-12.5f, 11.5f, 12f);

    /// <summary>Where the floors of the rooms lie in level space; the stair climbs from the first to the second.</summary>
    const float LowFloor = 0f, HighFloor = 20f;

    const string NarthexNotes =
        "THE SLEEPERS\n\n" +
        "Beyond this door two of them sleep on their plinths. Cross the court's threshold and both will wake.\n\n" +
        "They were carved as a pair, and a pair they remain: when one of them falls, the other's grief turns to rage " +
        "within a breath, and it comes for you faster than before.\n\n" +
        "Wound them both, then end them together, within two seconds of each other, and neither lives to rage. " +
        "That is the level's challenge.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>Paints the level's surfaces and renders its music on the thread pool, so that building it finds them ready.</summary>
    public static Task Prepare()
    {
        Level0_5Themes.Score.Prefetch();
        return Task.WhenAll(Processional.PrepareTextures(), Reliquary.PrepareTextures(), Court.PrepareTextures());
    }

    public static void Build(Scene scene)
    {
        var level = new Level(SceneName, Processional, LevelSetup.Prelude(5, Level0_5Themes.Score, ChallengeText, PreludeGear));

        Entry(level);

        // The causeway: a long colonnade under the dusk, ledges down both sides and a glowing channel between.
        var causeway = level.Room("Causeway", new Vector3(0f, LowFloor, 76f), new Vector3(40f, 30f, 96f));
        causeway.Colonnade(aisle: 24f, spacing: 16f, margin: 12f).Ledge(Side.East, 9f, 5f).Ledge(Side.West, 9f, 5f)
            .Beams(10f).GlowBands(24f).Channel(0f, 3f, margin: 10f)
            .Lamp(new Vector3(0f, 20f, -20f), Processional.keyLight, 44f, 1.8f)
            .Lamp(new Vector3(0f, 20f, 24f), Processional.keyLight, 44f, 1.8f);
        level.LeaveFirstRoom(causeway);

        var ascent = Ascent(level);
        var toAscent = level.Connect(causeway, Side.North, ascent);

        // The reliquary: a ribbed hall of shrines, glowing in their niches, with cover between them.
        var reliquary = level.Room("Reliquary", new Vector3(0f, HighFloor, 222f), new Vector3(52f, 34f, 60f), Reliquary);
        reliquary.Pilasters(12f).GlowBands(26f).GlowBands(15f).Ledge(Side.East, 10f, 6f).Ledge(Side.West, 10f, 6f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-14f, -8f), (14f, -8f), (-14f, 12f), (14f, 12f)])
            Shrine(reliquary, new Vector3(x, 0f, z));
        reliquary.Lamp(new Vector3(0f, 26f, 0f), Reliquary.keyLight, 56f, 2f);
        var toReliquary = level.Connect(ascent, Side.North, reliquary, sill: HighFloor);

        // The narthex: a quiet room before the court, with the book that tells of the sleepers.
        var narthex = level.Room("Narthex", new Vector3(0f, HighFloor, 274f), new Vector3(24f, 22f, 24f), Reliquary);
        narthex.Pilasters(8f).GlowBands(15f).Roof().Lamp(new Vector3(0f, 16f, 0f), Court.keyLight, 34f, 2.2f);
        // A lantern sways over the lectern, the one thing that moves in the hush.
        MechanismKit.SwingingLantern(narthex, new Vector3(-7f, 22f, 4f), 13f, Court.accentLight, swing: 6f);
        SleepersPage(ItemKit.Lectern(narthex, new Vector3(-7f, 0f, 4f), "Narthex book", NarthexNotes));
        var bookHint = LogicKit.Hint(narthex, new Vector3(-5f, 2f, 4f), new Vector3(10f, 4f, 10f),
            "The book on the lectern tells of the court's challenge.$Take it with ", "Punch", " to read it.");
        // The music dies away here, so that the statues wake the battle theme from silence.
        LogicKit.Hush(narthex, new Vector3(0f, 3f, 0f), new Vector3(20f, 6f, 20f));
        var toNarthex = level.Connect(reliquary, Side.North, narthex);

        var court = GreatCourt(level);
        var toCourt = level.Connect(narthex, Side.North, court);
        CourtWays(narthex, bookHint, court);

        // The threshold: the pit that ends the prelude, under a ring.
        var threshold = level.Room("Threshold", new Vector3(0f, HighFloor, 412f), new Vector3(36f, 26f, 36f), Court);
        threshold.Pilasters(10f).GlowBands(20f).Beams(8f).Feature(Landmark.Gate, new Vector3(0f, 0f, 14f), 0.8f);
        var toThreshold = level.Connect(court, Side.North, threshold);
        level.ExitPit(threshold, new Vector2(0f, -2f), 10f);

        Fights(level, causeway, reliquary, toAscent, toReliquary, toNarthex);
        var statues = MechanismKit.SleepingStatues(court, EnemyTemplates.VirazoreStatue, EnemyTemplates.Virazore, Plinths,
            new Vector3(0f, 6f, -30f), new Vector3(68f, 12f, 8f), [toCourt.door, toThreshold.door], toThreshold.door, bossBars: true);
        OrbMote(court, statues);
        var challenge = statues.GameObject.AddComponent<KillWindowChallenge>();
        (challenge.wave, challenge.seconds) = (statues, ChallengeSeconds);

        level.Checkpoint(new Vector3(0f, LowFloor, 22f), 0f, [causeway], [toAscent.door]);
        level.Checkpoint(new Vector3(0f, HighFloor, 186f), 0f, [reliquary], [toReliquary.door, toNarthex.door]);
        level.Checkpoint(new Vector3(0f, HighFloor, 272f), 0f, [court], [toCourt.door, toThreshold.door]);

        Route(level);
        Shots(level);
        LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        level.Finish();
    }

    /// <summary>
    /// The grand stair: two flights up the middle of a tall hall to the reliquary's door, with a landing between.
    /// A ledge runs along the west wall at the landing's height, hidden behind a column; the secret waits on it.
    /// </summary>
    static Room Ascent(Level level)
    {
        var ascent = level.Room("Ascent", AscentCentre, new Vector3(30f, 46f, 44f));
        ascent.Pilasters(11f).GlowBands(14f).GlowBands(34f).Roof()
            .Stairs(new Vector3(0f, 0f, -20f), 10f, 10f, 16f, 12)
            .Platform(new Vector3(0f, 5f, -1f), new Vector3(10f, 10f, 6f))
            .Stairs(new Vector3(0f, 10f, 2f), 10f, 10f, 16f, 12)
            .Platform(new Vector3(0f, 10f, 20f), new Vector3(10f, 20f, 4f))
            .Ledge(Side.West, 10f, 5f, -2f, 15f)
            .Pillar(new Vector3(-8f, 0f, 9f), 44f, solid: true)
            .Lamp(new Vector3(0f, 30f, 0f), Processional.keyLight, 50f, 2f)
            .Lamp(new Vector3(0f, 24f, 18f), Processional.accentLight, 24f, 1.6f)
            .Secret(SecretAt);
        return ascent;
    }

    /// <summary>A shrine: a plinth with a glowing relic in a bronze cage, tall enough to hide behind.</summary>
    static void Shrine(Room room, Vector3 at)
    {
        room.Platform(at + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), ThemeSlot.Trim)
            .Solid(at + new Vector3(0f, 5f, 0f), new Vector3(3f, 4f, 3f), ThemeSlot.Pillar, Tags.Wall, "Shrine")
            .Detail(at + new Vector3(0f, 7.4f, 0f), new Vector3(3.6f, 0.8f, 3.6f), ThemeSlot.Trim, bevel: 0.2f)
            .Shape(ThemeSlot.Glow, m => m.Sphere(0.9f, 8, 6, at: MeshBuilder.At(at + new Vector3(0f, 8.7f, 0f))))
            .Lamp(at + new Vector3(0f, 9f, 0f), room.theme.accentLight, 14f, 1.8f);
    }

    /// <summary>
    /// The great court: a vast open square under the burning sky, its stone hand raised at the north end
    /// between the statues' plinths, terraces down both sides and columns to take cover behind.
    /// </summary>
    static Room GreatCourt(Level level)
    {
        var court = level.Room("Great court", CourtCentre, new Vector3(72f, 44f, 84f), Court);
        court.Pilasters(12f).GlowBands(32f).GlowBands(8.5f).Ledge(Side.East, 8f, 8f).Ledge(Side.West, 8f, 8f)
            .Feature(Landmark.Offering, new Vector3(0f, 0f, 24f), 1.5f)
            .Lamp(new Vector3(0f, 30f, -20f), Court.keyLight, 70f, 1.8f);
        // Each statue stands in its own pool of amber light, so that it reads against the pale wall behind.
        foreach (var (at, _) in Plinths)
            court.Lamp(at + new Vector3(0f, 10f, -6f), Court.accentLight, 26f, 2.2f);
        // Cover against the orbs: columns taller than a Virazore, so that a tackle stops against one rather than
        // carrying the statue up onto it and off again.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-20f, -14f), (20f, -14f), (-9f, -2f), (9f, -2f), (-26f, 22f), (26f, 22f)])
            court.Pillar(new Vector3(x, 0f, z), 14f, solid: true).Detail(new Vector3(x, 14.4f, z), new Vector3(4.6f, 0.8f, 4.6f), ThemeSlot.Glow);
        // Over the open court, far islands and a halo in the north drift with the view.
        SkyBackdropKit.FloatingCity(level, CourtCentre, Side.North);
        return court;
    }

    /// <summary>Fights that bring back the prelude's husks and machines together, each wave harder than the last.</summary>
    static void Fights(Level level, Room causeway, Room reliquary, Passage toAscent, Passage toReliquary, Passage toNarthex)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);

        level.Arena(causeway, [toAscent.door], toAscent.door,
            new Wave().Ring(filth, 6, 9f, new Vector3(0f, 0f, 6f)).Add(soldier, new Vector3(-6f, 0f, 34f)).Add(soldier, new Vector3(6f, 0f, 34f)),
            new Wave().Add(stray, new Vector3(-17.5f, 9f, -10f)).Add(stray, new Vector3(17.5f, 9f, 10f)).Add(stray, new Vector3(-17.5f, 9f, 30f))
                .Add(drone, new Vector3(-6f, 12f, 24f)).Add(drone, new Vector3(6f, 12f, 24f)),
            new Wave().Add(schism, new Vector3(-6f, 0f, 30f)).Add(schism, new Vector3(6f, 0f, 30f)).Ring(filth, 4, 13f, new Vector3(0f, 0f, 4f), 45f)
                .Add(soldier, new Vector3(-17.5f, 9f, 24f)).Add(soldier, new Vector3(17.5f, 9f, 24f)));
        level.Arena(reliquary, [toReliquary.door, toNarthex.door], toNarthex.door,
            new Wave().Line(filth, 4, new Vector3(-6f, 0f, 26f), new Vector3(6f, 0f, 26f)).Add(schism, new Vector3(-10f, 0f, 20f)).Add(schism, new Vector3(10f, 0f, 20f)),
            new Wave().Add(soldier, new Vector3(-23f, 10f, 10f)).Add(soldier, new Vector3(23f, 10f, 10f))
                .Add(drone, new Vector3(-18f, 12f, 2f)).Add(drone, new Vector3(18f, 12f, 2f)).Ring(filth, 3, 4f, new Vector3(0f, 0f, 24f)),
            new Wave().Add(schism, new Vector3(-12f, 0f, 26f)).Add(schism, new Vector3(12f, 0f, 26f)).Add(soldier, new Vector3(0f, 0f, 27f))
                .Add(stray, new Vector3(-23f, 10f, -10f)).Add(stray, new Vector3(23f, 10f, -10f)).Line(filth, 4, new Vector3(-6f, 0f, 24f), new Vector3(6f, 0f, 24f)));
    }

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, LowFloor, 10f));
        level.Route(order++, new Vector3(0f, LowFloor, 76f), RouteMove.Fight, 22f);
        level.Route(order++, new Vector3(0f, LowFloor, 128f));
        level.Route(order++, new Vector3(0f, LowFloor, 139f));
        level.Route(order++, new Vector3(0f, 10f, 157f));
        level.Route(order++, new Vector3(0f, HighFloor, 178f));
        level.Route(order++, new Vector3(0f, HighFloor, 187f));
        level.Route(order++, new Vector3(0f, HighFloor, 208f), RouteMove.Fight, 16f);
        level.Route(order++, new Vector3(0f, HighFloor, 274f));
        // Over the threshold first, so that the statues are awake before the fight is looked for.
        level.Route(order++, CourtCentre + new Vector3(0f, 0f, -24f));
        level.Route(order++, CourtCentre + new Vector3(0f, 0f, -18f), RouteMove.Fight, 20f);
        level.Route(order++, CourtCentre + new Vector3(-28f, 0f, 12f));
        level.Route(order++, CourtCentre + new Vector3(-16f, 0f, 39f));
        level.Route(order++, CourtCentre + new Vector3(0f, 0f, 40f));
        level.Route(order++, new Vector3(0f, HighFloor, 404f));
        level.Route(order, new Vector3(0f, 0f, 410f));
    }

    static void Shots(Level level)
    {
        level.Shot("Vigil", new Vector3(-2f, 7f, 15f), new Vector3(1f, 6f, -14f));
        level.Shot("Causeway from the door", new Vector3(-8f, 6f, 32f), new Vector3(0f, 8f, 100f));
        level.Shot("Causeway from the ledge", new Vector3(17f, 12f, 118f), new Vector3(-4f, 3f, 60f));
        level.Shot("Ascent", new Vector3(10f, 4f, 138f), new Vector3(0f, 16f, 172f));
        level.Shot("Ascent landing and ledge", new Vector3(6f, 16f, 150f), new Vector3(-12f, 10f, 162f));
        level.Shot("Reliquary", new Vector3(-14f, 28f, 196f), new Vector3(4f, 20f, 240f));
        level.Shot("Reliquary floor", new Vector3(18f, 26f, 246f), new Vector3(-6f, 22f, 206f));
        level.Shot("Narthex", new Vector3(3f, 25f, 263f), new Vector3(-6f, 22f, 280f));
        level.Shot("Great court from the door", CourtCentre + new Vector3(-6f, 8f, -38f), CourtCentre + new Vector3(0f, 14f, 30f));
        level.Shot("Great court's hand", CourtCentre + new Vector3(22f, 10f, -6f), CourtCentre + new Vector3(0f, 20f, 26f));
        level.Shot("Great court's hand, near", CourtCentre + new Vector3(-8f, 4f, 2f), CourtCentre + new Vector3(0f, 26f, 24f));
        level.Shot("Great court from the terrace", CourtCentre + new Vector3(-32f, 12f, 36f), CourtCentre + new Vector3(10f, 2f, -24f));
        level.Shot("Threshold", new Vector3(0f, 26f, 398f), new Vector3(0f, 24f, 424f));
    }
}
