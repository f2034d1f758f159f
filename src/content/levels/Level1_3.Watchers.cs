namespace Morvantic.Content;

public static partial class Level1_3
{
    public const string WatcherName = "Watcher";
    public const string AmbushPickerName = "Ambush gate";

    /// <summary>Hall-local: the saints' plinths down both walls, and the three side gates the ambush comes from.</summary>
    public static readonly Vector3[] WatcherPlinths =
        [new(-9f, 0f, -24f), new(9f, 0f, -16f), new(-9f, 0f, -4f), new(9f, 0f, 4f), new(-9f, 0f, 16f), new(9f, 0f, 24f)];

    public static readonly (Side wall, float z)[] SideGates = [(Side.West, -14f), (Side.East, -6f), (Side.West, 28f)];

    const float WatcherPlinthHeight = 3f;

    /// <summary>Where across the hall, hall-local, each stretch of the watchers' murmur begins.</summary>
    public static readonly float[] MurmurSteps = [-20f, 0f, 20f];
    const float WatcherScale = 1.4f;

    /// <summary>Hall-local: where the parasites grow out of the bone walls.</summary>
    public static readonly Vector3[] ParasiteBosses = [new(-8.5f, 11f, 20f), new(8.5f, 11f, 28f)];

    /// <summary>
    /// The hall of watchers: a long nave walled in packed bone, where hooded saints on plinths turn their heads
    /// to whatever the player's aim settles on. Parasites have grown out of the bone between them, and three
    /// barred side gates open into the dark.
    /// </summary>
    static Room Watchers(Level level)
    {
        var hall = level.Room("Hall of watchers", WatchersCentre, WatchersSize, Ossuary);
        hall.Pilasters(12f).Roof().Beams(10f).GlowBands(15f)
            .Lamp(new Vector3(0f, 15f, -22f), Ossuary.keyLight, 30f, 1.4f)
            .Lamp(new Vector3(0f, 15f, 0f), Ossuary.keyLight, 30f, 1.4f)
            .Lamp(new Vector3(0f, 15f, 22f), Ossuary.keyLight, 30f, 1.4f);
        foreach (var at in WatcherPlinths)
        {
            hall.Platform(at + new Vector3(0f, WatcherPlinthHeight / 2f, 0f), new Vector3(3.4f, WatcherPlinthHeight, 3.4f), ThemeSlot.Trim)
                // The saint's robe, carved in the plinth's stone; the head and shoulders above it turn.
                .Shape(ThemeSlot.Wall, m => m.TaperedBox(new Vector2(2.4f, 1.8f), new Vector2(1.5f, 1.1f), 3.6f, bevel: 0.2f, at: MeshBuilder.At(at + new Vector3(0f, WatcherPlinthHeight + 1.8f, 0f))))
                .Lamp(at + new Vector3(at.X < 0f ? 3f : -3f, 2f, 0f), Ossuary.accentLight, 9f, 1.4f);
            Watcher(hall, at + new Vector3(0f, WatcherPlinthHeight + 3.6f, 0f), at.X < 0f ? 90f : -90f);
        }
        foreach (var boss in ParasiteBosses)
            hall.Shape(ThemeSlot.Pillar, m => m.Sphere(2.4f, 10, 8, at: MeshBuilder.At(boss + new Vector3(MathF.Sign(boss.X) * 3f, 0f, 0f), 0f, new Vector3(0.6f, 1.2f, 1f))));
        foreach (var (wall, z) in SideGates) SideGate(hall, wall, z);
        // The watchers murmur as the player walks between them: each stretch crossed may stir a voice, or hush it.
        AmbienceKit.Murmur(hall, new Vector3(0f, 9f, 0f), [.. MusicRoomSounds.StrangeHums.Select(h => h.Wait())],
            [.. MurmurSteps.Select(z => (new Vector3(0f, 2f, z), new Vector3(WatchersSize.X - 2f, 4f, 3f)))]);
        return hall;
    }

    /// <summary>A saint's hooded head and shoulders, with a gilt halo and eyes that glow, turning on its own.</summary>
    static void Watcher(Room hall, Vector3 at, float yaw)
    {
        var watcher = KitObjects.Child(hall.root.Transform, WatcherName, at);
        watcher.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        // Larger than life, so that a turning head reads from the far end of the hall.
        watcher.Transform.LocalScale = new Vector3(WatcherScale);
        var b = new MeshBuilder { tileSize = 1.5f };
        b.Material(0).TaperedBox(new Vector2(1.6f, 1.2f), new Vector2(1f, 0.8f), 1.2f, bevel: 0.15f, at: MeshBuilder.At(new Vector3(0f, 0.6f, 0f)))
            // The hood, deep and pointed, round a dark face.
            .Cone(0.95f, 2.2f, 10, smooth: true, at: MeshBuilder.At(new Vector3(0f, 1.5f, -0.1f)))
            .Material(2).Sphere(0.55f, 10, 8, at: MeshBuilder.At(new Vector3(0f, 1.75f, 0.3f)))
            .Material(1).Sphere(0.09f, 6, 4, at: MeshBuilder.At(new Vector3(-0.2f, 1.85f, 0.8f)))
            .Sphere(0.09f, 6, 4, at: MeshBuilder.At(new Vector3(0.2f, 1.85f, 0.8f)))
            .Material(3).Torus(0.95f, 0.07f, 20, 4, at: MeshBuilder.At(new Vector3(0f, 2.4f, -0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        var renderer = watcher.AddComponent<MeshRenderer>();
        renderer.mesh = b.Build(WatcherName);
        var eyes = new Material("Lit", Ossuary.accentLight) { name = "Watcher eyes", unlit = true, emission = Ossuary.accentLight * 2f };
        renderer.sharedMaterials = [hall.theme[ThemeSlot.Wall], eyes, hall.theme[ThemeSlot.Dark], hall.theme[ThemeSlot.Trim]];
        var turn = watcher.AddComponent<RotateToFaceFrustumTarget>();
        turn.maxDegreesDelta = 90f;
    }

    /// <summary>The saints look to what the player's aim settles on: each watcher follows the aim assist of the player the level placed.</summary>
    static void WatchersSeeWhatIsAimedAt(Room hall, GameObject player)
    {
        var targeter = player.GetComponentInChildren<CameraFrustumTargeter>(includeInactive: true);
        foreach (var watcher in hall.root.GetComponentsInChildren<RotateToFaceFrustumTarget>(includeInactive: true))
            watcher.targeter = targeter;
    }

    /// <summary>A barred gate in a side wall: an arched frame over a dark recess, with iron bars across it.</summary>
    static void SideGate(Room hall, Side wall, float z)
    {
        var x = (wall == Side.West ? -1f : 1f) * (hall.HalfWidth - 0.2f);
        var at = new Vector3(x, 0f, z);
        hall.Detail(at + new Vector3(0f, 4f, 0f), new Vector3(0.3f, 8f, 6f), ThemeSlot.Dark)
            .Shape(ThemeSlot.Trim, m => m.Arch(new Vector3(7f, 3.5f, 0.8f), 6f, 0f, at: MeshBuilder.At(at + new Vector3(0f, 6.75f, 0f), 90f)))
            .Detail(at + new Vector3(0f, 4f, 2.9f), new Vector3(0.8f, 8f, 0.8f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, 4f, -2.9f), new Vector3(0.8f, 8f, 0.8f), ThemeSlot.Trim);
        for (var k = -2; k <= 2; k++)
            hall.Detail(at + new Vector3(-MathF.Sign(x) * 0.3f, 4f, k * 1.1f), new Vector3(0.18f, 8f, 0.18f), ThemeSlot.Grating);
        hall.Lamp(at + new Vector3(-MathF.Sign(x) * 2.5f, 7f, 0f), new Color(0.9f, 0.3f, 0.15f), 8f, 1f);
    }

    public const string ParasitesName = "Parasites";

    /// <summary>
    /// Parasites grown out of a room's walls at <paramref name="places"/> (room-local). Nothing kills them, so
    /// they belong to no wave: they wake with the fight, from the player's stepping in or, with
    /// <paramref name="afterWave"/>, once that wave has fallen, and they wither back into the walls when the
    /// fight is won.
    /// </summary>
    static GameObject Parasites(Room room, Vector3[] places, Arena arena, int? afterWave = null)
    {
        var nest = KitObjects.Child(room.root.Transform, ParasitesName, Vector3.Zero);
        var parasite = TemplateCatalog.Get(EnemyTemplates.Parasite);
        foreach (var at in places)
        {
            var face = MathX.LookRotation(new Vector3(-at.X, 0f, 0f));
            Obj.Instantiate(parasite, room.World(at), face, nest.Transform).name = EnemyTemplates.Parasite;
        }
        nest.SetActive(false);
        var waves = arena.GetWaves();
        if (afterWave is { } wave) waves[wave].toActivate = [.. waves[wave].toActivate, nest];
        else
        {
            var wake = KitObjects.Trigger(arena.Transform, "Parasites wake", new Vector3(0f, room.size.Y / 2f, 0f),
                new Vector3(MathF.Max(4f, room.size.X - 16f), room.size.Y, MathF.Max(4f, room.size.Z - 16f)));
            wake.Layer = Layers.PlayerZone;
            var activator = wake.AddComponent<ObjectActivator>();
            (activator.oneTime, activator.events.toActivateObjects) = (true, [nest]);
        }
        var wither = KitObjects.Child(arena.Transform, "Parasites wither", Vector3.Zero);
        wither.SetActive(false);
        wither.AddComponent<ComponentEvents>().onEnable.Add(nest, static n => n.SetActive(false));
        waves[^1].toActivate = [.. waves[^1].toActivate, wither];
        return nest;
    }

    /// <summary>The ambush's husks, gathered round the hall's middle until the gate nearest the player is picked for them.</summary>
    static Wave AmbushAtTheGate(Wave wave, GameObject filth) => wave.Ring(filth, 6, 2.2f);

    /// <summary>Hall-local: how far across the hall the ambush stands in from a side gate on <paramref name="wall"/>.</summary>
    public static float WatchersGateX(Side wall) => (wall == Side.West ? -1f : 1f) * (WatchersSize.X / 2f - 4f);

    /// <summary>
    /// When the first wave falls, the ambush's wave moves to the side gate nearest the player, so the husks
    /// pour out of the gate beside them.
    /// </summary>
    static void Ambush(Room hall, Arena arena)
    {
        var waves = arena.GetWaves();
        var points = new Transform[SideGates.Length];
        for (var k = 0; k < SideGates.Length; k++)
        {
            var (wall, z) = SideGates[k];
            points[k] = KitObjects.Child(hall.root.Transform, $"Gate {k + 1}", new Vector3(WatchersGateX(wall), 0f, z)).Transform;
        }
        var picker = KitObjects.Child(hall.root.Transform, AmbushPickerName, Vector3.Zero);
        picker.SetActive(false);
        var pick = picker.AddComponent<PickClosestPoint>();
        (pick.target, pick.points, pick.parentTargetToClosestPoint, pick.mimicRotation, pick.mimicScale) = (waves[1].Transform, points, false, false, false);
        waves[0].toActivate = [.. waves[0].toActivate, picker];
    }
}
