namespace Morvantic.Content;

public static partial class Level3_1
{
    public const string LauncherName = "Rocket launcher";
    public const string LauncherHintName = "Launcher hint";
    public const string LauncherHint = "HOLD [";
    public const string LauncherHintAfter = "]: YOUR ROCKETS STOP IN THE AIR, AND WAIT";
    public const string TankHintName = "Guttertank hint";
    public const string TankHint = "ITS ROCKET CAN BE SHOT DOWN OR PUNCHED BACK. A MISSED PUNCH LEAVES IT REELING";
    public const string MassHintName = "Mass hint";
    public const string MassHint = "IT SLEEPS LIKE THE DEAD. STRIKE THE GLOWING WOUNDS";
    public const string GasHintName = "Gas hint";
    public const string GasHint = "THE VIOLET GAS TURNS THE BEAST'S GUESTS ON EACH OTHER";
    public const string ChallengeName = "Combo challenge";

    /// <summary>Crop-local: where the lone Guttertank stands at the far side of the heap, facing the way in.</summary>
    public static readonly Vector3 TankAt = new(0f, 0f, 10f);

    /// <summary>The arenas, for the tests and the scripting that listens to them.</summary>
    sealed record Arenas(Arena gullet, Arena cyst, Arena crop, Arena ribcage, Arena stomach);

    /// <summary>
    /// The fights, rising room by room: husks down the gullet, then soldiers and Schisms at its far end; in the cyst
    /// the launcher's lesson, things that fly over the crates and then a knot of husks to blow apart; in the crop the
    /// Guttertank alone, then strays; under the Ribcage the horde walking past the gas and then a
    /// Guttertank and a Mindflayer with soldiers and drones; in the stomach the Zovoziz Uroz wakes on its island,
    /// then Mannequins and strays, with a second, awake, on the hard difficulties.
    /// </summary>
    static Arenas Fights(Level level, Ways ways, Room gullet, Room cyst, Room crop, Room ribcage, Room stomach)
    {
        var filth = TemplateCatalog.Get(EnemyTemplates.Filth);
        var stray = TemplateCatalog.Get(EnemyTemplates.Stray);
        var schism = TemplateCatalog.Get(EnemyTemplates.Schism);
        var soldier = TemplateCatalog.Get(EnemyTemplates.Soldier);
        var drone = TemplateCatalog.Get(EnemyTemplates.Drone);
        var face = TemplateCatalog.Get(EnemyTemplates.MaliciousFace);
        var swords = TemplateCatalog.Get(EnemyTemplates.Swordsmachine);
        var gutterman = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        var stalker = TemplateCatalog.Get(EnemyTemplates.Stalker);
        var flayer = TemplateCatalog.Get(EnemyTemplates.Mindflayer);
        var mannequin = TemplateCatalog.Get(EnemyTemplates.Mannequin);
        var tank = TemplateCatalog.Get(EnemyTemplates.Guttertank);
        var mass = TemplateCatalog.Get(EnemyTemplates.Mass);
        var sleeper = TemplateCatalog.Get(EnemyTemplates.MassSleeping);
        const int hard = Level0_1.ViolentDifficulty;

        var gulletFight = level.Arena(gullet, [ways.toCyst.door], ways.toCyst.door,
            new Wave().Line(filth, 4, new Vector3(-6f, 0f, 2f), new Vector3(6f, 0f, 2f)).Add(stray, new Vector3(-5f, 0f, 20f)).Add(stray, new Vector3(5f, 0f, 20f))
                .AddFrom(hard, stray, new Vector3(0f, 0f, 28f)),
            new Wave().Add(schism, new Vector3(-5f, 0f, 28f)).Add(schism, new Vector3(5f, 0f, 28f)).Add(soldier, new Vector3(-3f, 0f, 32f)).Add(soldier, new Vector3(3f, 0f, 32f)));

        LauncherPlinth(cyst);
        var cystFight = level.Arena(cyst, [ways.toCyst.door, ways.toCrop.door], ways.toCrop.door,
            new Wave().Add(drone, new Vector3(-6f, 8f, 6f)).Add(drone, new Vector3(6f, 9f, 8f)).Add(face, new Vector3(0f, 10f, 10f))
                .AddFrom(hard, drone, new Vector3(0f, 11f, 2f)),
            new Wave().Ring(filth, 4, 1.6f, new Vector3(0f, 0f, 11f)));

        var cropFight = level.Arena(crop, [ways.toCrop.door, ways.toRibcage.door], ways.toRibcage.door,
            new Wave().Add(tank, TankAt),
            new Wave().Add(stray, new Vector3(-12.5f, 0f, 13f)).Add(stray, new Vector3(13f, 0f, 13.5f)).Add(stray, new Vector3(0f, 0f, 12f)));
        LogicKit.Hint(crop, new Vector3(0f, 2f, -CropSize.Z / 2f + 4f), new Vector3(14f, 4f, 6f), TankHint).GameObject.name = TankHintName;

        // The horde comes up the hall from its far end, its west flank walking through the gas.
        var ribcageFight = level.Arena(ribcage, [ways.toRibcage.door, ways.toStomach.door], ways.toStomach.door,
            new Wave().Add(gutterman, new Vector3(10f, 0f, 24f)).Add(stalker, new Vector3(-4f, 0f, 30f))
                .Line(filth, 3, GasAt + new Vector3(-2f, 0f, 10f), GasAt + new Vector3(2f, 0f, 14f)).Line(filth, 3, new Vector3(6f, 0f, 12f), new Vector3(14f, 0f, 16f))
                .Add(schism, GasAt + new Vector3(0f, 0f, 18f)).Add(schism, new Vector3(16f, 0f, 28f)),
            new Wave().Add(tank, new Vector3(0f, 0f, 30f)).Add(flayer, new Vector3(-10f, 12f, 20f)).Add(soldier, new Vector3(-18f, 0f, 20f)).Add(soldier, new Vector3(18f, 0f, 22f))
                .Add(drone, new Vector3(-8f, 16f, 0f)).Add(drone, new Vector3(8f, 16f, 4f))
                .AddFrom(hard, swords, new Vector3(0f, 0f, 20f)));
        LogicKit.Hint(ribcage, GasAt + new Vector3(0f, 2f, -10f), new Vector3(12f, 4f, 8f), GasHint).GameObject.name = GasHintName;

        var stomachFight = level.Arena(stomach, [ways.toStomach.door, ways.toPylorus.door], ways.toPylorus.door,
            new Wave().Add(sleeper, IslandAt + new Vector3(0f, IslandSize.Y, 0f)),
            new Wave().Add(mannequin, new Vector3(-15f, 0f, 16f)).Add(mannequin, new Vector3(15f, 0f, 16f)).Add(stray, new Vector3(-15f, 0f, -4f)).Add(stray, new Vector3(15f, 0f, 2f))
                .AddFrom(hard, mass, new Vector3(0f, 0f, 20f)));
        LogicKit.Hint(stomach, new Vector3(0f, 2f, -StomachSize.Z / 2f + 4f), new Vector3(16f, 4f, 6f), MassHint).GameObject.name = MassHintName;
        Sleeper(stomach, stomachFight);
        LogicKit.Spawner(stomach, FoldAt, FoldPadAt, EnemyTemplates.Filth, 2, 2f, 7f, 8f);
        return new Arenas(gulletFight, cystFight, cropFight, ribcageFight, stomachFight);
    }

    /// <summary>
    /// The rocket launcher turns over its plinth just inside the cyst; stepping onto it takes it, and a hint there
    /// names the trigger that stops its rockets in the air, for the things that fly over the crates.
    /// </summary>
    static void LauncherPlinth(Room cyst)
    {
        var launcher = Obj.Instantiate(TemplateCatalog.Get(PickUpTemplates.WeaponName(Layer3.RocketLauncher)), cyst.World(LauncherAt), Quaternion.Identity, cyst.root.Transform);
        launcher.name = LauncherName;
        LogicKit.Hint(cyst, LauncherAt + new Vector3(0f, 2f, 2f), new Vector3(8f, 4f, 6f), LauncherHint, "Fire2", LauncherHintAfter).GameObject.name = LauncherHintName;
    }

    /// <summary>The challenge's watch over the style meter: it stands outside the rooms, so a restart keeps what was reached.</summary>
    static void Challenge(Level level) =>
        KitObjects.Child(level.root.Transform, ChallengeName, Vector3.Zero).AddComponent<StyleComboRank>().rankToReach = ChallengeRank;

    public const string WakeName = "Sleeper wake";

    /// <summary>
    /// The Zovoziz Uroz lies on its island as a heap of meat that looks dead; it faces the way in, and stepping onto
    /// the pool's south shore wakes it, as the fight's lesson begins.
    /// </summary>
    static void Sleeper(Room stomach, Arena fight)
    {
        var fake = fight.GetComponentInChildren<MassAnimationReceiver>(includeInactive: true)!.Transform.Parent!;
        fake.Rotation = MathX.LookRotation(-Vector3.UnitZ);
        var wake = KitObjects.Trigger(stomach.root.Transform, WakeName, new Vector3(0f, 3f, -PoolSize.Y / 2f - 2.5f), new Vector3(StomachSize.X, 6f, 5f));
        wake.Layer = Layers.PlayerZone;
        var activator = wake.AddComponent<ObjectActivator>();
        (activator.oneTime, activator.events.toActivateObjects) = (true, [fake.Find("Waker")!.GameObject]);
    }
}
