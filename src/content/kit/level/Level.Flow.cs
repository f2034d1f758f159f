namespace Morvantic.Content;

public sealed partial class Level
{
    const float CheckpointSize = 10f;

    /// <summary>
    /// Makes <paramref name="room"/> an arena: stepping into it (past its doorways) locks
    /// <paramref name="doors"/> and wakes the waves one after another; the last wave opens
    /// <paramref name="forward"/>.
    /// </summary>
    public Arena Arena(Room room, Door?[] doors, Door? forward, params Wave[] waves)
    {
        var arenaObject = new GameObject("Arena");
        arenaObject.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        var arena = arenaObject.AddComponent<Arena>();
        arena.doors = doors;

        var trigger = new GameObject("Arena trigger");
        trigger.Transform.SetParent(arenaObject.Transform, worldPositionStays: false);
        // Inset from the walls so the arena closes only once the player is well inside.
        trigger.Transform.LocalPosition = new Vector3(0f, room.size.Y / 2f, 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(MathF.Max(4f, room.size.X - 16f), room.size.Y, MathF.Max(4f, room.size.Z - 16f));
        trigger.AddComponent<ActivateArena>();

        for (var k = 0; k < waves.Length; k++)
        {
            var waveObject = new GameObject($"Wave {k + 1}");
            waveObject.Transform.SetParent(arenaObject.Transform, worldPositionStays: false);
            var wave = waveObject.AddComponent<ActivateNextWave>();
            if (k == waves.Length - 1) wave.doorForward = forward;
            foreach (var (enemy, fromDifficulty) in Spawn(room, waves[k], waveObject.Transform))
                if (fromDifficulty > 0) OnlyFrom(enemy, fromDifficulty, wave);
        }
        return arena;
    }

    static List<(GameObject enemy, int fromDifficulty)> Spawn(Room room, Wave wave, Transform parent)
    {
        var enemies = new List<(GameObject, int)>(wave.spawns.Count);
        foreach (var (template, at, fromDifficulty) in wave.spawns)
        {
            var enemy = Obj.Instantiate(template, room.World(at), FacingCentre(at), parent);
            enemy.name = template.name;
            enemies.Add((enemy, fromDifficulty));
        }
        return enemies;
    }

    /// <summary>
    /// Keeps an enemy of <paramref name="wave"/> to <paramref name="fromDifficulty"/> and the harder difficulties.
    /// It asks when its wave wakes it, so it sleeps first; on an easier difficulty it leaves and counts as dead.
    /// </summary>
    static void OnlyFrom(GameObject enemy, int fromDifficulty, ActivateNextWave wave)
    {
        enemy.SetActive(false);
        var only = enemy.AddComponent<DifficultyDependantObject>();
        (only.veryEasy, only.easy, only.normal, only.hard, only.veryHard) = (fromDifficulty <= 0, fromDifficulty <= 1, fromDifficulty <= 2, fromDifficulty <= 3, fromDifficulty <= 4);
        only.onWrongDifficulty.Add(wave, static w => w.AddDeadEnemy());
    }

    /// <summary>
    /// Enemies that join the fight of <paramref name="arena"/> in <paramref name="room"/> once its first enemy is
    /// worn down to <paramref name="health"/>. They sleep until then; the fight still ends with the arena's own waves.
    /// </summary>
    public void Reinforcements(Arena arena, Room room, float health, Wave wave)
    {
        var go = new GameObject("Reinforcements");
        go.Transform.SetParent(arena.Transform, worldPositionStays: false);
        var call = go.AddComponent<ActivateNextWaveHP>();
        (call.target, call.health) = (arena.GetComponentInChildren<EnemyIdentifier>(includeInactive: true), health);
        var enemies = Spawn(room, wave, go.Transform).ConvertAll(static e => e.enemy);
        foreach (var enemy in enemies) enemy.SetActive(false);
        call.nextEnemies = [.. enemies];
    }

    static Quaternion FacingCentre(Vector3 at) => at.Flat().LengthSquared() < 0.01f ? Quaternion.Identity : MathX.LookRotation(-at.Flat());

    /// <summary>
    /// A checkpoint at <paramref name="at"/> (level space) that rebuilds <paramref name="rebuilds"/> at a
    /// restart and unlocks their doors. It stands outside the rooms it rebuilds, facing <paramref name="facing"/>.
    /// </summary>
    public CheckPoint Checkpoint(Vector3 at, float facing, Room[] rebuilds, Door?[] doorsToUnlock)
    {
        var go = new GameObject("Checkpoint") { Layer = Layers.PlayerZone };
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = ArrivalPoint + at;
        go.Transform.Rotation = MathX.Euler(0f, facing, 0f);
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Center = new Vector3(0f, CheckpointSize / 2f, 0f);
        volume.Size = new Vector3(CheckpointSize, CheckpointSize, CheckpointSize);
        var cp = go.AddComponent<CheckPoint>();
        cp.rooms = [.. rebuilds.Select(r => r.root)];
        cp.doorsToUnlock = doorsToUnlock;
        cp.graphic = Markers.Checkpoint(go.Transform, theme);
        cp.activateEffect = Markers.CheckpointBurst(theme);
        // What a restart here shows is named for the first room it rebuilds, which is how lists of checkpoints name it.
        if (rebuilds.Length > 0)
        {
            var arrival = new GameObject("Checkpoint - " + rebuilds[0].name);
            arrival.Transform.SetParent(go.Transform, worldPositionStays: false);
            cp.toActivate = arrival;
        }
        checkpoints.Add(cp);
        return cp;
    }

    /// <summary>
    /// The first room, centred on the arrival point: the player stands in it, and its door group lights up and
    /// opens the way on after a second, starting the timer and the music. The level's name comes up as the
    /// player steps through that way, out of the shop and into the level. A level's first room holds the
    /// armoury and the bestiary unless <paramref name="terminals"/> is false (the tutorial has nothing to sell),
    /// and, in a level of a layer, the layer's map on the wall of the way on, right of the door, unless
    /// <paramref name="layerMapAt"/> names another wall and the place on it (along it from its middle, and up).
    /// </summary>
    public Room FirstRoom(string name, Vector3 size, Side exit, out FinalDoor doorGroup, Theme? roomTheme = null, bool terminals = true, (Side wall, Vector2 place)? layerMapAt = null)
    {
        var room = Room(name, Vector3.Zero, size, roomTheme);
        var group = new GameObject("Exit door group");
        group.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        doorGroup = group.AddComponent<FinalDoor>();
        var opener = new GameObject("Door opener");
        opener.Transform.SetParent(group.Transform, worldPositionStays: false);
        var go = opener.AddComponent<FinalDoorOpener>();
        go.startTimer = true;
        go.startMusic = true;
        var first = room.root.AddComponent<FirstRoomPrefab>();
        first.finalDoor = doorGroup;
        firstRoom = (room, exit, doorGroup, first);
        if (terminals) Terminals(room, exit);
        if (setup.layerMissions.Length > 0) LayerMap(room, layerMapAt ?? (exit, new Vector2(DoorWidth / 2f + 0.8f + LayerMapKit.Width / 2f, LayerMapHeight)));
        return room;
    }


    /// <summary>How far from its screen the developers' camera pictures it.</summary>
    const float TerminalViewDistance = 7f;

    /// <summary>How far the first room's screens stand off their walls: clear of the pilasters and their lamps.</summary>
    const float TerminalStandOff = 3.2f;

    /// <summary>The armoury's and the bestiary's slabs, a little wider and taller than their screens, and how high their middles stand.</summary>
    static readonly (Vector2 size, float height) ShopStand = (new Vector2(15.4f, 10.6f), 6f), BestiaryStand = (new Vector2(19.8f, 12.6f), 6.8f);

    /// <summary>The armoury on the wall to the left of the way on, and the bestiary on the wall to its right.</summary>
    void Terminals(Room room, Side exit)
    {
        var left = (Side)(((int)exit + 3) % 4);
        var shopAt = OnWall(room, left, ShopStand.height);
        Stand(room, left, shopAt, ShopStand.size);
        ShopScreen.Place(room.root.Transform, shopAt, left.Opposite().Yaw(), setup.levelNumber);
        Shot("Armoury", shopAt - left.Outward() * TerminalViewDistance, shopAt);
        var right = (Side)(((int)exit + 1) % 4);
        var bestiaryAt = OnWall(room, right, BestiaryStand.height);
        Stand(room, right, bestiaryAt, BestiaryStand.size);
        BestiaryScreen.Place(room.root.Transform, bestiaryAt, right.Opposite().Yaw());
        Shot("Bestiary", bestiaryAt - right.Outward() * TerminalViewDistance, bestiaryAt);
    }

    /// <summary>The layer's map on the room's <paramref name="map"/> wall, its place along that wall from the middle and up from the floor.</summary>
    void LayerMap(Room room, (Side wall, Vector2 place) map)
    {
        var (side, place) = map;
        var wall = side.Outward() * ((side is Side.North or Side.South ? room.HalfDepth : room.HalfWidth) - LayerMapStandOff);
        var at = wall + side.Along() * place.X + Vector3.UnitY * place.Y;
        LayerMapKit.Place(room, at, side, setup.layerMissions);
        Shot("Layer map", at - side.Outward() * TerminalViewDistance - Vector3.UnitY * 1.5f, at);
    }

    const float LayerMapStandOff = 0.4f, LayerMapHeight = 4.5f;

    /// <summary>A dark slab on the floor behind a screen, lit along its top.</summary>
    static void Stand(Room room, Side side, Vector3 screenAt, Vector2 standSize)
    {
        const float thickness = 0.5f;
        var across = side is Side.North or Side.South;
        Vector3 Box(float width, float height, float depth) => across ? new Vector3(width, height, depth) : new Vector3(depth, height, width);
        var back = screenAt + side.Outward() * (thickness / 2f + 0.05f);
        var centre = back with { Y = standSize.Y / 2f };
        room.Solid(centre, Box(standSize.X, standSize.Y, thickness), ThemeSlot.Trim, Tags.Wall, "Screen stand")
            .Detail(centre with { Y = standSize.Y + 0.15f }, Box(standSize.X, 0.3f, thickness + 0.2f), ThemeSlot.Glow)
            .Detail(centre with { Y = 0.4f } - side.Outward() * 0.3f, Box(standSize.X + 0.6f, 0.8f, thickness + 1f), ThemeSlot.Trim, bevel: 0.15f);
    }

    static Vector3 OnWall(Room room, Side side, float height) =>
        side.Outward() * ((side is Side.North or Side.South ? room.HalfDepth : room.HalfWidth) - TerminalStandOff) + Vector3.UnitY * height;

    (Room room, Side exit, FinalDoor group, FirstRoomPrefab first)? firstRoom;

    /// <summary>
    /// Joins the first room to the next one; its door belongs to the first room's door group. The way comes into
    /// the next room <paramref name="toSill"/> over its floor, for a first room that looks down into it.
    /// </summary>
    public Passage LeaveFirstRoom(Room next, float offset = 0f, float toSill = 0f)
    {
        var (room, exit, group, first) = firstRoom ?? throw new InvalidOperationException("The level has no first room yet.");
        var passage = Connect(room, exit, next, offset, door: false, toSill: toSill);
        var door = DoorKit.Build("First door", room.WallPoint(exit, offset) + exit.Outward() * (Content.Room.WallThickness / 2f), exit, DoorWidth, DoorHeight, room.theme, group.Transform, withController: false);
        group.doors = [door];
        first.mainDoor = door;
        NameOnLeaving(room, exit, offset);
        return passage;
    }

    /// <summary>How deep the volume past the first door is that brings up the level's name.</summary>
    const float NameTriggerDepth = 4f;

    void NameOnLeaving(Room room, Side exit, float offset)
    {
        var go = new GameObject("Level name trigger") { Layer = Layers.PlayerZone };
        go.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        go.Transform.Position = room.WallPoint(exit, offset) + exit.Outward() * (Content.Room.WallThickness + NameTriggerDepth / 2f) + Vector3.UnitY * (DoorHeight / 2f);
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        var across = exit is Side.North or Side.South;
        volume.Size = across ? new Vector3(DoorWidth, DoorHeight, NameTriggerDepth) : new Vector3(NameTriggerDepth, DoorHeight, DoorWidth);
        go.AddComponent<LevelNameActivator>();
    }

    /// <summary>How far under the exit shaft's floor its second pit's origin lies.</summary>
    const float ArrivalHeight = 2f;

    /// <summary>
    /// The exit: a shaft under a hole in the floor of <paramref name="room"/>, lit from below, with the pit's
    /// volume inside it that ends the level, and the second at its floor that lets the results lead on.
    /// </summary>
    public FinalPit ExitPit(Room room, Vector2 centre, float width)
    {
        room.FloorHole(centre, new Vector2(width, width));
        const float depth = 60f;
        var shaft = new Room(room.name + " shaft", room.World(new Vector3(centre.X, -depth, centre.Y)), new Vector3(width, depth - 2f, width), room.theme, room.root.Transform);
        shaft.OpenAbove().GlowBands(depth * 0.5f).GlowBands(depth * 0.25f);
        shaft.Lamp(new Vector3(0f, 4f, 0f), room.theme.accentLight, depth, 4f);
        rooms.Add(shaft);
        var pit = new GameObject("Final pit") { Layer = Layers.PlayerZone };
        pit.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        pit.Transform.LocalPosition = new Vector3(centre.X, -depth * 0.55f, centre.Y);
        var volume = pit.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(width, depth * 0.8f, width);
        var finalPit = pit.AddComponent<FinalPit>();
        finalPit.targetLevelName = setup.nextScene;
        FallWind(room, centre, width);
        // The room that holds the pit is the level's last; the drop is where the player leaves it.
        room.root.AddComponent<FinalRoom>().dropPoint = pit.Transform;

        // The shaft's floor: a player who has fallen this far may go on from the results to the next scene.
        // The next scene puts the player where they stood over this pit's origin, about its own origin, so
        // the origin lies a little under the floor: the player comes in standing clear of the next floor.
        var bottom = new GameObject("Second pit") { Layer = Layers.PlayerZone };
        bottom.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        bottom.Transform.LocalPosition = new Vector3(centre.X, -depth - ArrivalHeight, centre.Y);
        var floor = bottom.AddComponent<BoxCollider>();
        (floor.isTrigger, floor.Center, floor.Size) = (true, new Vector3(0f, ArrivalHeight + 3f, 0f), new Vector3(width, 5f, width));
        var second = bottom.AddComponent<FinalPit>();
        (second.targetLevelName, second.secondPit) = (setup.nextScene, true);
        return finalPit;
    }

    public const string FallWindName = "Fall wind";

    /// <summary>
    /// The roar of the drop: it starts as the player goes down the exit shaft and is kept across the load, so that
    /// it carries on into the next scene and dies away there.
    /// </summary>
    static void FallWind(Room room, Vector2 centre, float width)
    {
        var wind = new GameObject(FallWindName);
        wind.SetActive(false);
        var roar = wind.AddComponent<AudioSource>();
        (roar.clip, roar.playOnAwake, roar.spatialBlend, roar.volume) = (LevelSounds.FallWindSound, true, 0f, 0.8f);
        wind.AddComponent<DontDestroy>();
        wind.AddComponent<RemoveOnTime>().time = LevelSounds.FallWindSound.Length + 0.5f;
        var gust = KitObjects.Trigger(room.root.Transform, "Fall wind start", new Vector3(centre.X, -8f, centre.Y), new Vector3(width, 8f, width));
        gust.Layer = Layers.PlayerZone;
        var start = gust.AddComponent<ObjectActivator>();
        (start.oneTime, start.events.toActivateObjects) = (true, [wind]);
    }

    /// <summary>A point of the autopilot's route, in level space.</summary>
    public void Route(int order, Vector3 at, RouteMove move = RouteMove.Walk, float radius = 3f)
    {
        var go = new GameObject($"Route {order}");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = ArrivalPoint + at;
        var point = go.AddComponent<RoutePoint>();
        point.order = order;
        point.move = move;
        point.radius = radius;
    }

    /// <summary>A place the developers' camera takes a picture from, looking at <paramref name="lookAt"/> (both in level space).</summary>
    public ShotPoint Shot(string title, Vector3 from, Vector3 lookAt)
    {
        var go = new GameObject("Shot " + title);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.Position = ArrivalPoint + from;
        go.Transform.LookAt(ArrivalPoint + lookAt);
        var point = go.AddComponent<ShotPoint>();
        point.title = title;
        return point;
    }

    /// <summary>
    /// A picture of a piece at work: taken after the rooms' own pictures, once the player has stood at
    /// <paramref name="playerAt"/> (level space) for <paramref name="seconds"/>, so that what they set going is caught in the act.
    /// </summary>
    public void Shot(string title, Vector3 from, Vector3 lookAt, Vector3 playerAt, float seconds)
    {
        var point = Shot(title, from, lookAt);
        (point.playerAt, point.playSeconds) = (ArrivalPoint + playerAt, seconds);
    }
}
