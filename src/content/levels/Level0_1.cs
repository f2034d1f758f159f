namespace Morvantic.Content;

/// <summary>
/// "Level 0-1": down into the gatehouse, where the game's title comes up over a revolver on its plinth, through the culvert, across the cistern, up the shaft and into the
/// foundry, then out through the pit. Three arenas, a checkpoint before each; a slide under the fallen
/// gantry, a dash over the broken bridge, wall jumps up the shaft and a slam from the foundry's catwalk
/// each save the player time. The challenge: burn three husks in the foundry's fire troughs, as the book on
/// its catwalk suggests.
/// </summary>
public static partial class Level0_1
{
    public const string SceneName = "Level 0-1";
    public const string ChallengeText = "BURN 3 HUSKS IN THE FOUNDRY'S FIRE TROUGHS";
    public const int ChallengeKills = 3;

    /// <summary>From this difficulty on, the foundry's last wave brings two more soldiers.</summary>
    public const int ViolentDifficulty = 3;

    /// <summary>How long the culvert's dark takes to close in, and to lift.</summary>
    public const float CulvertGloomSeconds = 1.5f;

    /// <summary>The foundry's two fire troughs, room-local: a husk lured across one burns.</summary>
    public static readonly Vector3[] TroughCentres = [new(-24f, 0f, 8f), new(24f, 0f, 8f)];
    public static readonly Vector2 TroughSize = new(4f, 44f);

    /// <summary>Where the revolver's plinth stands in the gatehouse, room-local: just inside, short of its fight.</summary>
    public static readonly Vector3 TitlePlinthAt = new(0f, 0f, -22f);

    /// <summary>Where the book stands on the foundry's catwalk, room-local.</summary>
    public static readonly Vector3 LecternAt = new(-10f, 28f, -36f);

    const string FoundryNotes =
        "THE FOUNDRY'S TROUGHS\n\n" +
        "Two troughs of fire run down the foundry's floor, either side of the crucible. They burn a husk as " +
        "readily as they burn you.\n\n" +
        "Stand past a trough and let the husks come to you: burn three of them that way and the level's " +
        "challenge is met.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>
    /// Paints the level's surfaces and builds its husks on the workers, so that building the level finds them
    /// ready; the husks come first, being the larger part of the wait.
    /// </summary>
    public static Task Prepare() => Task.WhenAll(TemplateCatalog.Ahead(EnemyTemplates.Filth), TemplateCatalog.Ahead(EnemyTemplates.Stray),
        TemplateCatalog.Ahead(EnemyTemplates.Schism), TemplateCatalog.Ahead(EnemyTemplates.Soldier),
        Themes.Foundation.PrepareTextures(), Themes.Cistern.PrepareTextures(), Themes.Furnace.PrepareTextures(),
        WorldSounds.Fire.Ready, FoundrySounds.Alarm.Ready, FoundrySounds.Banked.Ready);

    public static void Build(Scene scene)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var level = new Level(SceneName, Themes.Foundation, LevelSetup.Prelude(1, FirstLayerThemes.Score, ChallengeText, ["rev0"]));

        Entry(level);

        // The gatehouse: a colonnaded hall with ledges on both sides and the great ring at its north end.
        var gatehouse = level.Room("Gatehouse", new Vector3(0f, 0f, 70f), new Vector3(44f, 26f, 64f));
        gatehouse.Colonnade(aisle: 22f, spacing: 13f).Ledge(Side.East, 9f, 5f).Ledge(Side.West, 9f, 5f).Beams(8f).GlowBands(20f)
            .Feature(Landmark.Gate, new Vector3(0f, 0f, 22f), 0.9f)
            .Lamp(new Vector3(0f, 18f, -10f), Themes.Foundation.keyLight, 40f, 2f);
        level.LeaveFirstRoom(gatehouse);
        OldBlood(gatehouse);

        // The culvert: a stair over the fallen gantry, or a slide straight under it.
        var culvert = level.Room("Culvert", new Vector3(0f, 0f, 130f), new Vector3(16f, 18f, 40f));
        culvert.Pilasters(10f).GlowBands(13f).Roof();
        culvert.Solid(new Vector3(0f, 6.7f, 0f), new Vector3(16f, 8.6f, 3f), ThemeSlot.Trim, Tags.Wall, "Fallen gantry")
            .Detail(new Vector3(0f, 2.35f, 0f), new Vector3(16f, 0.3f, 3.2f), ThemeSlot.Hazard)
            .Stairs(new Vector3(-5f, 0f, -9f), 5f, 2.4f, 6f, 4);
        var toCulvert = level.Connect(gatehouse, Side.North, culvert);
        // Under the fallen gantry the dark closes in, and lifts again in the cistern's glow.
        LookKit.Gloom(culvert, new Vector3(0f, 5f, 0f), new Vector3(16f, 10f, 36f), CulvertGloomSeconds);

        // The cistern: a flooded hall of round pillars, a broken bridge down its middle and a high way out.
        var cistern = level.Room("Cistern", new Vector3(0f, 0f, 190f), new Vector3(48f, 30f, 72f), Themes.Cistern);
        cistern.Colonnade(aisle: 36f, spacing: 16f, margin: 12f).GlowBands(24f).Beams(9f)
            .Feature(Landmark.Fountain, new Vector3(0f, 0f, 0f), 0.8f).Water(0.6f).Drips(0.6f, 0.7f)
            .Platform(new Vector3(-10f, 4f, -20f), new Vector3(8f, 8f, 28f))
            .Platform(new Vector3(2f, 4f, 32f), new Vector3(32f, 8f, 8f))
            .Stairs(new Vector3(10f, 0f, 14f), 6f, 8f, 14f, 10);
        var toCistern = level.Connect(culvert, Side.North, cistern);

        // The shaft: a narrow chimney with a stagger of footholds; wall jumps skip them.
        var shaft = level.Room("Shaft", new Vector3(0f, 8f, 250f), new Vector3(16f, 46f, 16f));
        // Roofed: its walls stand close enough for a wall-jump chain from the top foothold to clear them.
        shaft.GlowBands(12f).GlowBands(26f).GlowBands(40f).Roof()
            .Platform(new Vector3(-4f, 5.5f, 4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(4f, 12.5f, -4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(-4f, 19.5f, -4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(4f, 26.5f, 4f), new Vector3(7f, 1f, 6f), ThemeSlot.Grating)
            .Lamp(new Vector3(0f, 36f, 0f), Themes.Cistern.accentLight, 40f, 2.5f);
        var toShaft = level.Connect(cistern, Side.North, shaft, sill: 8f);

        // The foundry: a furnace hall with a catwalk to drop from and the crucible glowing over the fight.
        var foundry = level.Room("Foundry", new Vector3(0f, 8f, 310f), new Vector3(64f, 46f, 84f), Themes.Furnace);
        foundry.Pilasters(14f).Ledge(Side.South, 28f, 10f).Ledge(Side.East, 14f, 6f).Ledge(Side.West, 14f, 6f).Beams(10f).GlowBands(38f)
            .Feature(Landmark.Crucible, new Vector3(0f, 0f, 8f), 1.5f)
            .Lamp(new Vector3(0f, 6f, 8f), Themes.Furnace.accentLight, 40f, 3f);
        foreach (var trough in TroughCentres)
            ZoneKit.HurtField(foundry, trough, TroughSize, EnviroDamageType.Burn, Balance.Zones.FieldDamage[(int)EnviroDamageType.Burn]);
        Bellows(foundry);
        // The furnace mouths either side of the way on flare while the player is down on the foundry floor.
        foreach (var x in (ReadOnlySpan<float>)[-20f, 20f])
            LookKit.Flaring(foundry, new Vector3(0f, 5f, 0f), new Vector3(62f, 10f, 82f), new Vector3(x, 3f, 41.6f), new Vector3(8f, 4f, 0.6f), Themes.Furnace.accentLight);
        ItemKit.Lectern(foundry, LecternAt, "Foundry book", FoundryNotes);
        LogicKit.Hint(foundry, new Vector3(-4f, 30f, -37f), new Vector3(16f, 4f, 10f),
            "The book on the lectern tells of the foundry's challenge.$Take it with ", "Punch", " to read it.", untilFinished: true);
        var toFoundry = level.Connect(shaft, Side.North, foundry, sill: 28f, toSill: 28f);

        // The threshold: the pit that ends the level, under the ring.
        var threshold = level.Room("Threshold", new Vector3(0f, 8f, 392f), new Vector3(36f, 26f, 40f), Themes.Furnace);
        threshold.Pilasters(10f).GlowBands(20f).Beams(8f).Feature(Landmark.Gate, new Vector3(0f, 0f, 14f), 0.8f);
        var toThreshold = level.Connect(foundry, Side.North, threshold);
        level.ExitPit(threshold, new Vector2(0f, -2f), 10f);

        // Filth first, alone; then Strays on the ledges to teach looking up; Schisms and Soldiers last, more of
        // them on the hard difficulties.
        var gatehouseFight = level.Arena(gatehouse, [toCulvert.door], toCulvert.door,
            new Wave().Ring(filth, 4, 8f, new Vector3(0f, 0f, 6f)),
            new Wave().Add(stray, new Vector3(-19.5f, 9f, 6f)).Add(stray, new Vector3(19.5f, 9f, -6f)).Ring(filth, 3, 6f, new Vector3(0f, 0f, 14f)));
        var title = Title(gatehouse, gatehouseFight);
        level.Arena(cistern, [toCistern.door, toShaft.door], toShaft.door,
            new Wave().Line(filth, 4, new Vector3(-3f, 0f, -9f), new Vector3(15f, 0f, -9f)),
            new Wave().Add(stray, new Vector3(-10f, 8f, -16f)).Add(stray, new Vector3(4f, 8f, 32f)).Ring(filth, 4, 14f),
            new Wave().Ring(filth, 4, 18f, startDegrees: 60f).Add(schism, new Vector3(-14f, 0f, 20f)).Add(schism, new Vector3(14f, 0f, 20f)));
        var foundryFight = level.Arena(foundry, [toFoundry.door, toThreshold.door], toThreshold.door,
            new Wave().Ring(filth, 6, 16f, new Vector3(0f, 0f, 8f)),
            new Wave().Add(stray, new Vector3(29f, 14f, 10f)).Add(stray, new Vector3(-29f, 14f, 10f)).Add(stray, new Vector3(29f, 14f, 30f)).Add(stray, new Vector3(-29f, 14f, 30f)),
            new Wave().Ring(filth, 4, 22f, new Vector3(0f, 0f, 8f), 22.5f).Add(schism, new Vector3(-20f, 0f, 30f)).Add(schism, new Vector3(20f, 0f, 30f))
                .Add(soldier, new Vector3(-10f, 0f, 36f)).Add(soldier, new Vector3(10f, 0f, 36f))
                .AddFrom(ViolentDifficulty, soldier, new Vector3(-18f, 0f, 30f)).AddFrom(ViolentDifficulty, soldier, new Vector3(18f, 0f, 30f)));
        LogicKit.KillChallenge(level, foundryFight, ChallengeKills, HitTypes.Fire);
        Furnace(foundry, foundryFight, threshold);

        level.Checkpoint(new Vector3(0f, 0f, 142f), 0f, [cistern], [toCistern.door, toShaft.door]);
        level.Checkpoint(new Vector3(0f, 36f, 265f), 0f, [foundry], [toFoundry.door, toThreshold.door]);

        Route(level);
        level.Shot("Descent", new Vector3(-4f, 8f, -10f), new Vector3(2f, 8f, 14f));
        level.Shot("Gatehouse from the door", new Vector3(-8f, 5f, 42f), new Vector3(0f, 8f, 92f));
        level.Shot("Gatehouse from the ledge", new Vector3(19f, 12f, 96f), new Vector3(-6f, 4f, 50f));
        level.Shot("Culvert", new Vector3(4f, 4f, 114f), new Vector3(0f, 3f, 140f));
        level.Shot("Cistern", new Vector3(-12f, 13f, 157f), new Vector3(10f, 3f, 215f));
        level.Shot("Cistern bridge", new Vector3(-10f, 11f, 164f), new Vector3(0f, 8f, 222f));
        level.Shot("Shaft", new Vector3(-5f, 10f, 244f), new Vector3(3f, 40f, 252f));
        level.Shot("Foundry from the catwalk", new Vector3(-10f, 39f, 272f), new Vector3(0f, 12f, 330f));
        level.Shot("Foundry floor", new Vector3(24f, 12f, 340f), new Vector3(-8f, 16f, 290f));
        level.Shot("Foundry's furnace mouths", new Vector3(0f, 14f, 320f), new Vector3(0f, 11f, 351f));
        level.Shot("Foundry's east trough", new Vector3(30f, 12f, 290f), new Vector3(20f, 8f, 330f));
        level.Shot("Threshold", new Vector3(0f, 14f, 376f), new Vector3(0f, 4f, 408f));
        var managers = LevelTemplate.Place(level, new Vector3(0f, 2f, 2f), 0f);
        HandsEmptyUntilThePlinth(level, managers, title);
        level.Finish();
    }

    /// <summary>
    /// The title sequence across the gatehouse's south end, wall to wall so that no way in passes it by. Crossing
    /// it shuts the gatehouse's doors at once, so that a player who runs on while the title stands is held in
    /// the gatehouse; the fight's own trigger waits switched off until the title goes (or is skipped) and then
    /// wakes the first wave wherever the player stands.
    /// </summary>
    static TitleScreen Title(Room gatehouse, Arena fight)
    {
        var screens = GameObject.Template("Story screens");
        StoryScreens.Title(screens);
        var placed = Obj.Instantiate(screens, gatehouse.root.Transform);
        var trigger = fight.GetActivateArena()!;
        fight.ConfigureActivateArena(trigger, fight.GetWaves());
        trigger.activateOnEnable = true;
        trigger.GameObject.SetActive(false);
        var title = StoryKit.TitleSequence(gatehouse, TitlePlinthAt, new Vector3(gatehouse.size.X, 10f, 6f),
            placed.Transform.Find(StoryScreens.TitleName)!.GameObject, trigger.GameObject);
        var hold = title.GameObject.AddComponent<ActivateArena>();
        (hold.doors, hold.onlyWave) = (fight.doors, true);
        return title;
    }

    /// <summary>
    /// The player comes in with empty hands and takes the revolver from the plinth. The weapon holder wakes with
    /// the player, so that the weapons are made and ready, and is put away on the level's first frame; the title
    /// shows it again, and its weapon panel with it, rather than the landing.
    /// </summary>
    static void HandsEmptyUntilThePlinth(Level level, GameObject managers, TitleScreen title)
    {
        var guns = level.player!.GetComponentInChildren<GunControl>(includeInactive: true)!;
        title.revolver = guns.GameObject;
        var putAway = new GameObject("Weapons put away");
        putAway.Transform.SetParent(level.root.Transform, worldPositionStays: false);
        var onStart = putAway.AddComponent<ObjectActivator>();
        (onStart.oneTime, onStart.events.toDisActivateObjects) = (true, [guns.GameObject]);
        if (managers.GetComponent<PlayerActivatorRelay>() is { gunPanel: { } panel } relay)
        {
            relay.toActivate = Array.FindAll(relay.toActivate, piece => piece != panel);
            panel.SetActive(false);
        }
    }

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, new Vector3(0f, 0f, 70f), RouteMove.Fight, 20f);
        level.Route(order++, new Vector3(0f, 0f, 118f), RouteMove.Slide);
        level.Route(order++, new Vector3(0f, 0f, 140f), RouteMove.Slide);
        level.Route(order++, new Vector3(0f, 0f, 190f), RouteMove.Fight, 24f);
        level.Route(order++, new Vector3(10f, 0f, 200f));
        level.Route(order++, new Vector3(10f, 8f, 222f));
        level.Route(order++, new Vector3(0f, 8f, 232f));
        level.Route(order++, new Vector3(0f, 8f, 249f), RouteMove.Walk, 2f);
        level.Route(order++, new Vector3(-4f, 14f, 254f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(4f, 21f, 246f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(-4f, 28f, 246f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(4f, 35f, 254f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(0f, 36f, 272f), RouteMove.Jump);
        level.Route(order++, new Vector3(0f, 8f, 300f), RouteMove.Slam);
        level.Route(order++, new Vector3(0f, 8f, 310f), RouteMove.Fight, 30f);
        level.Route(order++, new Vector3(0f, 8f, 370f));
        level.Route(order, new Vector3(0f, -20f, 390f));
    }
}
