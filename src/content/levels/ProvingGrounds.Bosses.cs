namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const float SwordArenaDepth = 44f;
    const float SecondArenaDepth = 36f;
    const float VirazoreHallDepth = 52f;
    const float FaceBayDepth = 44f;
    const float RobotArenaDepth = 64f;
    const float RobotArenaHeight = 34f;

    /// <summary>The robot boss's arena, beyond the Virazore hall, for the tests and the bench to find.</summary>
    public const string RobotArenaName = "Robot arena";

    /// <summary>The robot's escape target lies this far above the arena's floor, over its roof.</summary>
    public const float RobotEscapeHeight = 44f;

    /// <summary>
    /// The heavy enemies' bays. North, in one long run: the Swordsmachine's arena, the second arena it
    /// retreats to when it loses its gun arm, and the hall where two Virazores sleep on plinths until the
    /// player walks in, and beyond it the robot's arena. South: the Malicious Face's pit, where it hovers
    /// over a sunken floor.
    /// </summary>
    static partial void BossBays(Level level, Room gallery)
    {
        var arena = GalleryBay(level, gallery, Side.North, 6, "Sword arena", SwordArenaDepth, 26f);
        var arenaCentre = LevelSpace(arena);
        var second = level.Room("Second arena", arenaCentre + new Vector3(0f, 0f, SwordArenaDepth / 2f + 10f + SecondArenaDepth / 2f), new Vector3(GalleryBayWidth, 22f, SecondArenaDepth));
        second.Pilasters(12f, eastWest: true).GlowBands(16f);
        level.Connect(arena, Side.North, second, 0f, door: false, width: 12f);
        var secondCentre = LevelSpace(second);
        var hall = level.Room("Virazore hall", secondCentre + new Vector3(0f, 0f, SecondArenaDepth / 2f + 10f + VirazoreHallDepth / 2f), new Vector3(GalleryBayWidth, 30f, VirazoreHallDepth));
        hall.Pilasters(12f, eastWest: true).GlowBands(24f).Beams(12f);
        level.Connect(second, Side.North, hall, 0f, door: false, width: 12f);
        var hallCentre = LevelSpace(hall);
        var robot = level.Room(RobotArenaName, hallCentre + new Vector3(0f, 0f, VirazoreHallDepth / 2f + 10f + RobotArenaDepth / 2f), new Vector3(GalleryBayWidth, RobotArenaHeight, RobotArenaDepth));
        robot.Pilasters(12f, eastWest: true).GlowBands(RobotArenaHeight - 6f).Beams(16f);
        // A door between the hall and the robot's arena, shut while the robot fights, so that it cannot run out among the statues.
        var toRobot = level.Connect(hall, Side.North, robot, 0f, width: 12f);
        SwordArena(level, arena, second);
        VirazoreHall(level, hall);
        RobotArena(level, robot, toRobot.door!);
        AngelSanctum(level, PrisonBay(level, GiantBays(level, robot)));
        FacePit(level, GalleryBay(level, gallery, Side.South, 1, "Face pit", FaceBayDepth, 30f));
    }

    /// <summary>Where a room's floor centre lies in level space, as shots and new rooms are placed.</summary>
    static Vector3 LevelSpace(Room room) => room.root.Transform.Position - Level.ArrivalPoint;

    /// <summary>A wave under a container that wakes when the player crosses a volume of the room.</summary>
    static (GameObject wave, ObjectActivator wake) SleepingWave(Room room, string name, Vector3 wakeAt, Vector3 wakeSize)
    {
        var wave = new GameObject(name);
        wave.SetActive(false);
        wave.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        wave.AddComponent<ActivateNextWave>();
        var wake = new GameObject(name + " wake");
        wake.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        wake.Transform.Position = room.World(wakeAt);
        var volume = wake.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = wakeSize;
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [wave];
        return (wave, activator);
    }

    // The boss version fights in a ring of low cover; at half health it tears free of its gun arm and
    // reappears in the second arena beyond, where the fight ends.
    static void SwordArena(Level level, Room arena, Room second)
    {
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-12f, -6f), (12f, -6f), (-12f, 10f), (12f, 10f)])
            arena.Platform(new Vector3(x, 1f, z), new Vector3(4f, 2f, 4f));
        arena.Lamp(new Vector3(0f, 22f, 4f), new Color(1f, 0.4f, 0.3f), 40f, 1.6f);
        second.Platform(new Vector3(0f, 0.75f, 6f), new Vector3(10f, 1.5f, 3f), ThemeSlot.Hazard);
        second.Lamp(new Vector3(0f, 18f, 0f), new Color(1f, 0.3f, 0.2f), 36f, 1.4f);
        var (wave, _) = SleepingWave(arena, "Sword arena wave", new Vector3(0f, 6f, -16f), new Vector3(44f, 12f, 8f));
        wave.AddComponent<GoreZone>();
        var boss = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.SwordsmachineBoss), arena.World(new Vector3(0f, 0f, 12f)), MathX.LookRotation(-Vector3.UnitZ), wave.Transform);
        boss.name = EnemyTemplates.SwordsmachineBoss;
        var retreat = new GameObject("Swordsmachine retreat");
        retreat.Transform.SetParent(wave.Transform, worldPositionStays: false);
        retreat.Transform.Position = second.World(new Vector3(0f, 0f, 10f));
        boss.GetComponent<SwordsMachine>()!.secondPhasePosTarget = retreat.Transform;
        // One layer of the bar for each phase.
        var bar = boss.AddComponent<BossHealthBar>();
        bar.healthLayers = [new HealthLayer { health = Balance.Bosses.SwordsmachinePhaseChange }, new HealthLayer { health = Balance.Bosses.SwordsmachineHealth - Balance.Bosses.SwordsmachinePhaseChange }];
        var centre = LevelSpace(arena);
        level.Shot("Sword arena", centre + new Vector3(-16f, 7f, -18f), centre + new Vector3(0f, 4f, 10f));
        level.Shot("Second arena", LevelSpace(second) + new Vector3(14f, 6f, -14f), LevelSpace(second) + new Vector3(0f, 3f, 8f));
    }

    // Two sleeping Virazores face the door from their plinths; the first wakes slowly, the second at once.
    static void VirazoreHall(Level level, Room hall)
    {
        hall.Lamp(new Vector3(0f, 26f, 8f), new Color(1f, 0.7f, 0.35f), 50f, 1.8f);
        new GameObject("Statue intro").AddComponent<StatueIntroChecker>().Transform.SetParent(hall.root.Transform, false);
        var (wave, wake) = SleepingWave(hall, "Virazore wave", new Vector3(0f, 6f, -18f), new Vector3(44f, 12f, 8f));
        // One gore zone for the pair, so that the death of either enrages the other.
        wave.AddComponent<GoreZone>();
        wave.SetActive(true);
        foreach (var x in (float[])[-10f, 10f])
        {
            var statue = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VirazoreStatue), hall.World(new Vector3(x, 0f, 14f)), MathX.LookRotation(-Vector3.UnitZ), wave.Transform);
            statue.name = EnemyTemplates.VirazoreStatue;
        }
        // The statues wait on their plinths; crossing the threshold wakes them.
        var activators = new List<GameObject?>();
        foreach (var fake in wave.GetComponentsInChildren<StatueFake>())
        {
            var trigger = new GameObject("Statue activator");
            trigger.SetActive(false);
            trigger.Transform.SetParent(fake.Transform, worldPositionStays: false);
            trigger.AddComponent<StatueActivator>();
            activators.Add(trigger);
        }
        wake.events.toActivateObjects = [.. activators];
        var centre = LevelSpace(hall);
        level.Shot("Virazore hall", centre + new Vector3(-18f, 8f, -22f), centre + new Vector3(0f, 6f, 12f));
    }

    // A sunken square floor under a high ceiling: room for the Face to hover and for its corpse to fall.
    static void FacePit(Level level, Room pit)
    {
        foreach (var x in (float[])[-14f, 14f])
            pit.Platform(new Vector3(x, 2f, 8f), new Vector3(6f, 4f, 6f));
        pit.Lamp(new Vector3(0f, 26f, 0f), new Color(1f, 0.3f, 0.25f), 44f, 1.6f);
        var (wave, _) = SleepingWave(pit, "Face pit wave", new Vector3(0f, 6f, 16f), new Vector3(44f, 12f, 8f));
        wave.AddComponent<GoreZone>();
        var face = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MaliciousFace), pit.World(new Vector3(0f, 0f, -10f)), MathX.LookRotation(Vector3.UnitZ), wave.Transform);
        face.name = EnemyTemplates.MaliciousFace;
        var centre = LevelSpace(pit);
        level.Shot("Face pit", centre + new Vector3(14f, 8f, 18f), centre + new Vector3(0f, 6f, -10f));
    }

    // A long hall with two low walls to slide behind and jump, and a raised dais at the far end. The robot
    // drops in from above the dais when the player walks in, fights, and once knocked out runs for the dais
    // and leaps out through the roof; a flare marks where it left. The door behind the player locks while it
    // fights and opens again once it has gone.
    static void RobotArena(Level level, Room arena, Door door)
    {
        foreach (var (x, z) in (ValueTuple<float, float>[])[(-10f, -8f), (10f, 8f)])
            arena.Platform(new Vector3(x, 1.25f, z), new Vector3(10f, 2.5f, 1.5f));
        arena.Platform(new Vector3(0f, 0.75f, 24f), new Vector3(18f, 1.5f, 10f), ThemeSlot.Hazard);
        arena.Lamp(new Vector3(0f, 30f, 0f), new Color(0.55f, 0.75f, 1f), 56f, 1.8f);
        arena.Lamp(new Vector3(0f, 14f, 26f), new Color(1f, 0.7f, 0.35f), 30f, 1.4f);
        var (wave, wake) = SleepingWave(arena, "Robot arena wave", new Vector3(0f, 6f, -22f), new Vector3(44f, 12f, 8f));
        wave.AddComponent<GoreZone>();
        wake.events.onActivate.Add(door, static d => d.Lock());
        var boss = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.RobotBoss), arena.World(new Vector3(0f, 12f, 24f)), MathX.LookRotation(-Vector3.UnitZ), wave.Transform);
        boss.name = EnemyTemplates.RobotBoss;
        var flare = RobotKit.Escape(boss, wave.Transform, arena.World(new Vector3(0f, RobotEscapeHeight, 26f)));
        flare.GetComponent<ObjectActivator>()!.events.onActivate.Add(door, static d => d.Unlock());
        var centre = LevelSpace(arena);
        level.Shot(RobotArenaName, centre + new Vector3(-18f, 9f, -26f), centre + new Vector3(0f, 5f, 14f));
    }
}
