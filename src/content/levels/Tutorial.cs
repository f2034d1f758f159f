namespace Morvantic.Content;

/// <summary>
/// "Tutorial": the frame wakes in a pale training hall. The boot text types over black and calibrates the
/// sound, the HUD and the mouse; then a row of bright halls teaches one move each, every hint naming the key
/// the player has bound: walk, jump a wall, slide under a gantry, dash over a gap, wall-jump up a shaft, slam
/// from a ledge into the range, where two small waves of husks are punched and shot with the revolver and
/// the shotgun lent for the range. The pit at the end marks the tutorial beaten and leads to the main menu.
/// </summary>
public static partial class Tutorial
{
    public const string SceneName = SceneNames.Tutorial;

    /// <summary>Where the player wakes, in level space, facing north.</summary>
    public static readonly Vector3 Spawn = new(0f, 2f, -6f);

    /// <summary>Paints the halls' surfaces on the thread pool, so that building the level finds them ready.</summary>
    public static Task Prepare()
    {
        TutorialThemes.Score.Prefetch();
        return Task.WhenAll(Training.PrepareTextures(), Range.PrepareTextures(), AmbienceSounds.Calibrated.Ready);
    }

    public static void Build(Scene scene)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var level = new Level(SceneName, Training, new LevelSetup
        {
            levelNumber = 0,
            layerName = "MORVANTIC FRAME",
            levelName = "TRAINING HALLS",
            nextScene = SceneNames.MainMenu,
            startingGear = ["rev0"],
            score = TutorialThemes.Score,
        });

        // The wake room: where the boot text runs; the way on opens north once the frame is up.
        var wake = level.FirstRoom("Wake room", new Vector3(28f, 18f, 28f), Side.North, out _, terminals: false);
        wake.Pilasters(9f).GlowBands(14f).Beams(7f).Feature(Landmark.Obelisk, new Vector3(0f, 0f, -11f), 0.35f)
            .Lamp(new Vector3(0f, 14f, 0f), Training.keyLight, 36f, 1.8f);
        WalkHints(wake);

        // The wall: too high to step on, low enough to jump.
        var wall = level.Room("Wall hall", new Vector3(0f, 0f, 44f), new Vector3(28f, 18f, 36f));
        wall.Pilasters(9f).GlowBands(14f).Beams(8f)
            .Solid(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(28f, WallHeight, 2f), ThemeSlot.Trim, Tags.Wall, "Low wall")
            .Detail(new Vector3(0f, WallHeight + 0.1f, 0f), new Vector3(28.2f, 0.2f, 2.2f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, 14f, 0f), Training.keyLight, 36f, 1.6f);
        LogicKit.Hint(wall, new Vector3(0f, 3f, -10f), new Vector3(26f, 6f, 10f), "A wall in the way: jump it with ", "Jump", ".").UntilMade(static h => h.onJumpPressed);
        level.LeaveFirstRoom(wall);
        // Past the boot text: a death on the way to the range starts here, not at the boot text again.
        level.Checkpoint(new Vector3(0f, 0f, 32f), 0f, [], []);

        // The gantry: a beam so low that only a slide passes under it.
        var gantry = level.Room("Gantry hall", new Vector3(0f, 0f, 90f), new Vector3(20f, 16f, 36f));
        gantry.Pilasters(10f).GlowBands(13f).Roof()
            .Solid(new Vector3(0f, (GantryClearance + 16f) / 2f, 0f), new Vector3(20f, 16f - GantryClearance, 3f), ThemeSlot.Trim, Tags.Wall, "Gantry")
            .Detail(new Vector3(0f, GantryClearance - 0.15f, 0f), new Vector3(20f, 0.3f, 3.2f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, 12f, -9f), Training.accentLight, 24f, 1.6f)
            .Lamp(new Vector3(0f, 12f, 9f), Training.accentLight, 24f, 1.6f);
        LogicKit.Hint(gantry, new Vector3(0f, 3f, -10f), new Vector3(18f, 6f, 8f), "Too low to walk under: run and slide with ", "Slide", ".").UntilMade(static h => h.onSlideInputStart);
        level.Connect(wall, Side.North, gantry);

        // The gap: two platforms too far apart for a jump alone; a fall lands on the floor, with a stair back up.
        // Its door stands beyond the reach of the gantry's door: where both reach the player at once, this one stayed shut.
        var gap = level.Room("Gap hall", new Vector3(0f, 0f, 158f), new Vector3(28f, 22f, 64f));
        gap.Pilasters(10f).GlowBands(18f).Beams(8f)
            .Stairs(new Vector3(0f, 0f, -30f), 10f, PlatformHeight, 12f, 8)
            .Platform(new Vector3(0f, PlatformHeight / 2f, -12f), new Vector3(28f, PlatformHeight, 12f))
            .Platform(new Vector3(0f, PlatformHeight / 2f, 26f), new Vector3(28f, PlatformHeight, 12f))
            .Stairs(new Vector3(10f, 0f, 8f), 8f, PlatformHeight, 12f, 8)
            .Detail(new Vector3(0f, 0.05f, 7f), new Vector3(16f, 0.1f, 24f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, 18f, 7f), Training.accentLight, 40f, 2f);
        LogicKit.Hint(gap, new Vector3(0f, PlatformHeight + 3f, -12f), new Vector3(26f, 6f, 10f), "Too far to jump: jump, then dash with ", "Dodge", " in the air.").UntilMade(static h => h.onDashPressed);
        TakeOff(gap, new Vector3(0f, PlatformHeight + 3f, -12f), new Vector3(26f, 6f, 10f));
        level.Connect(gantry, Side.North, gap);

        // The shaft: footholds for the patient, wall jumps for the rest.
        var shaft = level.Room("Shaft", new Vector3(0f, PlatformHeight, 210f), new Vector3(16f, 46f, 16f));
        // Roofed: its walls stand close enough for a wall-jump chain from the top foothold to clear them.
        shaft.GlowBands(12f).GlowBands(26f).GlowBands(40f).Roof()
            .Platform(new Vector3(-4f, 5.5f, 4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(4f, 12.5f, -4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(-4f, 19.5f, -4f), new Vector3(7f, 1f, 7f), ThemeSlot.Grating)
            .Platform(new Vector3(4f, 26.5f, 4f), new Vector3(7f, 1f, 6f), ThemeSlot.Grating)
            .Lamp(new Vector3(0f, 36f, 0f), Training.accentLight, 40f, 2.5f);
        LogicKit.Hint(shaft, new Vector3(0f, 3f, 0f), new Vector3(14f, 6f, 14f), "Jump against a wall, then again with ", "Jump", ", to climb it.");
        level.Connect(gap, Side.North, shaft, sill: PlatformHeight);

        // The range: a ledge high over its floor to slam down from, then husks to punch and shoot.
        var range = level.Room("Range", new Vector3(0f, PlatformHeight, 270f), new Vector3(56f, 46f, 72f), Range);
        range.Pilasters(14f).Ledge(Side.South, LedgeHeight, 10f).Beams(10f).GlowBands(36f)
            .Feature(Landmark.Gate, new Vector3(0f, 0f, 30f), 0.7f)
            .Lamp(new Vector3(0f, 20f, 0f), Range.keyLight, 60f, 2.2f);
        LogicKit.Hint(range, new Vector3(0f, LedgeHeight + 2f, -31f), new Vector3(40f, 4f, 8f), "Drop off, and in the air slam down with ", "Slide", ".").UntilMade(static h => h.onSlideInputStart);
        LogicKit.Hint(range, new Vector3(0f, 3f, -15f), new Vector3(54f, 6f, 6f), "Punch a husk with ", "Punch", ".");
        LogicKit.Hint(range, new Vector3(0f, 3f, -7f), new Vector3(54f, 6f, 6f), "Shoot with ", "Fire1", ".").UntilMade(static h => h.onFire1Pressed);
        LogicKit.Hint(range, new Vector3(0f, 3f, 1f), new Vector3(54f, 6f, 6f), "Switch to the shotgun with ", "Slot2", ".");
        LogicKit.Hint(range, new Vector3(0f, 3f, 9f), new Vector3(54f, 6f, 6f), "Back to the revolver with ", "Slot1", ".");
        LendWeapons(range, new Vector3(0f, LedgeHeight + 2f, -34f), new Vector3(16f, 4f, 3f));
        var toRange = level.Connect(shaft, Side.North, range, sill: LedgeHeight, toSill: LedgeHeight);

        // The way out: the pit under the ring.
        var exit = level.Room("Threshold", new Vector3(0f, PlatformHeight, 330f), new Vector3(28f, 22f, 28f));
        exit.Pilasters(9f).GlowBands(17f).Beams(7f).Feature(Landmark.Gate, new Vector3(0f, 0f, 10f), 0.6f);
        LogicKit.Hint(exit, new Vector3(0f, 3f, -8f), new Vector3(26f, 6f, 8f), "That is every move. Drop into the pit to begin.");
        AmbienceKit.Announcement(exit, new Vector3(0f, 3f, -8f), new Vector3(26f, 6f, 8f), AmbienceSounds.CalibratedLine, AmbienceSounds.Calibrated.Wait());
        var toExit = level.Connect(range, Side.North, exit);
        var pit = level.ExitPit(exit, new Vector2(0f, 2f), 10f);
        // The tutorial is graded by nothing: its pit marks it beaten and goes straight on.
        (pit.rankless, pit.secondPit) = (true, true);

        level.Arena(range, [toRange.door, toExit.door], toExit.door,
            new Wave().Ring(filth, 2, 8f, new Vector3(0f, 0f, 18f), 90f),
            new Wave().Ring(filth, 4, 12f, new Vector3(0f, 0f, 14f), 45f));
        level.Checkpoint(new Vector3(0f, PlatformHeight + LedgeHeight, 226f), 0f, [range], [toRange.door, toExit.door]);

        Route(level);
        Shots(level);
        var managers = LevelTemplate.Place(level, Spawn, 0f);
        PlaceBootText(managers);
        level.Finish();
    }

    const float WallHeight = 4f;
    const float GantryClearance = 2.4f;
    const float PlatformHeight = 8f;
    const float LedgeHeight = 28f;

    /// <summary>The range lends the shotgun beside the revolver, for this level only, so that switching can be tried.</summary>
    static void LendWeapons(Room room, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Lent weapons");
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        var volume = go.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, size);
        var loadout = go.AddComponent<PlayerLoadout>();
        (loadout.loadout.revolver.blueVariant, loadout.loadout.shotgun.blueVariant) = (VariantOption.ForceOn, VariantOption.ForceOn);
        var lend = go.AddComponent<ObjectActivator>();
        lend.oneTime = true;
        // Handing out a loadout puts every weapon away; the revolver comes straight back out.
        lend.events.onActivate.Add(loadout, static l =>
        {
            l.SetLoadout();
            MonoSingleton<GunControl>.Instance?.YesWeapon();
        });
    }

    static void Route(Level level)
    {
        var order = 0;
        level.Route(order++, new Vector3(0f, 0f, 10f));
        level.Route(order++, new Vector3(0f, 0f, 52f), RouteMove.Jump);
        level.Route(order++, new Vector3(0f, 0f, 78f), RouteMove.Slide);
        level.Route(order++, new Vector3(0f, 0f, 100f), RouteMove.Slide);
        level.Route(order++, new Vector3(0f, PlatformHeight, 146f));
        level.Route(order++, new Vector3(9f, 0f, 160f));
        level.Route(order++, new Vector3(9f, PlatformHeight, 180f));
        level.Route(order++, new Vector3(0f, PlatformHeight, 188f));
        level.Route(order++, new Vector3(0f, PlatformHeight, 209f), RouteMove.Walk, 2f);
        level.Route(order++, new Vector3(-4f, 14f, 214f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(4f, 21f, 206f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(-4f, 28f, 206f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(4f, 35f, 214f), RouteMove.WallJump, 5f);
        level.Route(order++, new Vector3(0f, 36f, 238f), RouteMove.Jump);
        level.Route(order++, new Vector3(0f, PlatformHeight, 266f), RouteMove.Slam);
        level.Route(order++, new Vector3(0f, PlatformHeight, 272f), RouteMove.Fight, 20f);
        level.Route(order++, new Vector3(0f, PlatformHeight, 322f));
        level.Route(order, new Vector3(0f, -20f, 332f));
    }

    static void Shots(Level level)
    {
        level.Shot("Wake room", new Vector3(9f, 7f, -12f), new Vector3(0f, 5f, 12f));
        level.Shot("Wall hall", new Vector3(-9f, 6f, 30f), new Vector3(2f, 2f, 52f));
        level.Shot("Gantry hall", new Vector3(4f, 4f, 76f), new Vector3(0f, 2f, 96f));
        level.Shot("Gap hall", new Vector3(-10f, 14f, 130f), new Vector3(2f, 4f, 178f));
        level.Shot("Shaft", new Vector3(-5f, 10f, 204f), new Vector3(3f, 42f, 212f));
        level.Shot("Range from the ledge", new Vector3(-10f, 39f, 238f), new Vector3(0f, 10f, 286f));
        level.Shot("Range floor", new Vector3(20f, 14f, 296f), new Vector3(-6f, 14f, 250f));
        level.Shot("Threshold", new Vector3(0f, 14f, 318f), new Vector3(0f, 6f, 344f));
    }

    public const string MouseTurns = ". The mouse turns you.";
    public const string StickTurns = ". The right stick turns you.";

    /// <summary>The first hint tells what turns the view: the mouse, or the right stick while a pad is connected.</summary>
    static void WalkHints(Room wake)
    {
        var keys = LogicKit.Hint(wake, new Vector3(0f, 3f, 8f), new Vector3(24f, 6f, 8f), "Walk on with ", "W", MouseTurns).GameObject;
        var pad = LogicKit.Hint(wake, new Vector3(0f, 3f, 8f), new Vector3(24f, 6f, 8f), "Walk on with ", "W", StickTurns).GameObject;
        pad.SetActive(false);
        var swap = KitObjects.Child(wake.root.Transform, "Walk hint for the controls", Vector3.Zero).AddComponent<ActivateOnController>();
        swap.onController = new MorvanticEvent { toActivateObjects = [pad], toDisActivateObjects = [keys] };
        swap.onNoController = new MorvanticEvent { toActivateObjects = [keys], toDisActivateObjects = [pad] };
    }
}
