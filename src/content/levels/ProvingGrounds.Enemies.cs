namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    // The enemies' bays: the flyers' tall hall (and beyond it the Mannequins' low hall, the Guttermen's culvert, the tank pit, the flesh pit, the Puppets' hall and the rodents' warren), the hazard wall with
    // the gun stands (and beyond it the flame thrower's yard and the Idol's shrine), and the sand pit.
    static partial void EnemyBays(Level level, Room gallery)
    {
        RodentWarren(level, PuppetHall(level, FleshPit(level, TankPit(level, GutterYard(level, MannequinHall(level, FlyerBay(level, gallery)))))));
        CleanerYard(level, HazardBay(level, gallery));
        SandBay(level, gallery);
    }

    /// <summary>
    /// A group of enemies that sleeps until the player steps into the bay, so that none fights down the gallery.
    /// With <paramref name="inRoom"/> the group and its wake belong to the bay, so that a checkpoint that
    /// rebuilds the bay puts them back asleep.
    /// </summary>
    static GameObject EnemyBaySleepers(Room bay, string name, Vector3 wakeAt, Vector3 wakeSize, bool inRoom = false)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        group.AddComponent<ActivateNextWave>();
        var wake = new GameObject(name + " wake");
        if (inRoom)
        {
            group.Transform.SetParent(bay.root.Transform, worldPositionStays: true);
            wake.Transform.SetParent(bay.root.Transform, worldPositionStays: true);
        }
        wake.Transform.Position = bay.World(wakeAt);
        var volume = wake.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, wakeSize);
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [group];
        return group;
    }

    /// <summary>A view of a bay for the developers' camera, from and toward points given in the bay's own frame.</summary>
    static void EnemyBayShot(Level level, Room bay, Vector3 from, Vector3 lookAt) =>
        level.Shot(bay.name, bay.World(from) - Level.ArrivalPoint, bay.World(lookAt) - Level.ArrivalPoint);

    static GameObject EnemyBayPlace(string template, Room bay, Vector3 at, GameObject group, float yaw = 180f)
    {
        var made = Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), MathX.Euler(0f, yaw, 0f), group.Transform);
        made.name = template;
        return made;
    }

    // Tall and deep, with pillars to break the Drones' sight and the Virtue's reach across the back.
    static Room FlyerBay(Level level, Room gallery)
    {
        const float depth = 72f;
        var bay = GalleryBay(level, gallery, Side.North, 4, "Flyer bay", depth, height: 40f);
        var back = depth / 2f;
        bay.Pillar(new Vector3(-12f, 0f, 0f), 30f, solid: true).Pillar(new Vector3(12f, 0f, 0f), 30f, solid: true)
            .Platform(new Vector3(0f, 2f, back - 10f), new Vector3(20f, 4f, 8f));
        var flyers = EnemyBaySleepers(bay, "Flyer bay enemies", new Vector3(0f, 6f, -back + 8f), new Vector3(40f, 12f, 14f));
        EnemyBayPlace(EnemyTemplates.Drone, bay, new Vector3(-10f, 12f, 14f), flyers);
        EnemyBayPlace(EnemyTemplates.Drone, bay, new Vector3(10f, 14f, 18f), flyers);
        // The Virtue carries a boss bar, so that the bar can be seen and tried here.
        EnemyBayPlace(EnemyTemplates.Virtue, bay, new Vector3(0f, 16f, back - 8f), flyers).AddComponent<BossHealthBar>();
        EnemyBayShot(level, bay, new Vector3(-14f, 8f, -back + 10f), new Vector3(0f, 13f, 14f));
        return bay;
    }

    // Parasites grow from the back wall over a mortar post, and three held guns on stands take turns at the player.
    static Room HazardBay(Level level, Room gallery)
    {
        const float depth = 56f;
        var bay = GalleryBay(level, gallery, Side.North, 5, "Hazard bay", depth);
        var back = depth / 2f;
        bay.Platform(new Vector3(0f, 1f, back - 8f), new Vector3(36f, 2f, 6f));
        var hazards = EnemyBaySleepers(bay, "Hazard bay enemies", new Vector3(0f, 6f, -back + 8f), new Vector3(40f, 12f, 14f));
        for (var k = -1; k <= 1; k++) EnemyBayPlace(EnemyTemplates.Parasite, bay, new Vector3(k * 12f, 9f + Math.Abs(k) * 3f, back - 3.5f), hazards);
        EnemyBayPlace(EnemyTemplates.MortarPost, bay, new Vector3(0f, 2f, back - 8f), hazards);
        // The guns stand in view from the start; their drill wakes with the rest.
        var stands = new GameObject("Gun stands");
        var drillObject = new GameObject("Gun drill");
        drillObject.Transform.SetParent(hazards.Transform, false);
        var drill = drillObject.AddComponent<GunDrill>();
        var guns = new List<EnemyGun>();
        foreach (var (gun, x) in (ValueTuple<string, float>[])[(EnemyTemplates.HeldRevolver, -14f), (EnemyTemplates.HeldShotgun, 0f), (EnemyTemplates.HeldNailgun, 14f)])
        {
            bay.Platform(new Vector3(x, 1.5f, 4f), new Vector3(1.2f, 3f, 1.2f));
            guns.Add(EnemyBayPlace(gun, bay, new Vector3(x, 3.6f, 4f), stands).GetComponent<EnemyGun>()!);
        }
        drill.guns = [.. guns];
        EnemyBayShot(level, bay, new Vector3(10f, 5f, -8f), new Vector3(0f, 7f, back - 4f));
        return bay;
    }

    // A pit of sand that sands and strengthens what walks through it: a Filth comes through to show the look, a blessed Stray waits.
    static void SandBay(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.South, 0, "Sand bay");
        bay.Detail(new Vector3(0f, 0.05f, -6f), new Vector3(30f, 0.1f, 18f), ThemeSlot.Hazard);
        var sand = new GameObject("Sand pit");
        sand.Transform.Position = bay.World(new Vector3(0f, 1.5f, -6f));
        var zone = sand.AddComponent<BoxCollider>();
        (zone.isTrigger, zone.Size) = (true, new Vector3(30f, 3f, 18f));
        var buffs = sand.AddComponent<SandificationZone>();
        (buffs.buffHealth, buffs.buffDamage, buffs.healthBuff, buffs.damageBuff) = (true, true, 1.5f, 1.5f);
        var sleepers = EnemyBaySleepers(bay, "Sand bay enemies", new Vector3(0f, 6f, 16f), new Vector3(40f, 12f, 12f));
        EnemyBayPlace(EnemyTemplates.Filth, bay, new Vector3(-8f, 0f, -14f), sleepers, yaw: 0f);
        EnemyBayPlace(EnemyTemplates.Filth, bay, new Vector3(8f, 0f, -14f), sleepers, yaw: 0f);
        var blessed = EnemyBayPlace(EnemyTemplates.Stray, bay, new Vector3(0f, 0f, -18f), sleepers, yaw: 0f);
        blessed.GetComponent<EnemyIdentifier>()!.blessed = true;
        EnemyBayShot(level, bay, new Vector3(12f, 6f, 18f), new Vector3(0f, 2f, -10f));
    }
}
