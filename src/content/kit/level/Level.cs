namespace Morvantic.Content;

/// <summary>
/// Builds a level as a walk through it: rooms placed on a floor plan, passages and doors between them,
/// arenas with their waves, checkpoints, the first room and the exit pit. Everything stands under one root
/// whose origin is the arrival point, so that a player carried in from the last level's pit lands in the
/// first room. <see cref="Finish"/> closes the walls and checks that nothing outside a checkpoint's rooms
/// points into them.
/// </summary>
public sealed partial class Level
{
    /// <summary>Where a player who fell out of the previous level's pit arrives: the pit's axis, 990 back in z.</summary>
    public static readonly Vector3 ArrivalPoint = new(0f, 0f, -990f);

    public const float DoorWidth = 10f;
    public const float DoorHeight = 14f;

    public readonly GameObject root;
    public readonly Theme theme;
    public readonly LevelSetup setup;
    /// <summary>The player that <see cref="LevelTemplate.Place"/> put in, for a level that wires its own story to it.</summary>
    public GameObject? player;
    readonly List<Room> rooms = [];
    readonly List<CheckPoint> checkpoints = [];

    public Level(string name, Theme theme, LevelSetup setup)
    {
        this.theme = theme;
        this.setup = setup;
        root = new GameObject(name);
        root.Transform.Position = ArrivalPoint;
        theme.ApplyAtmosphere();
    }

    public IReadOnlyList<Room> Rooms => rooms;

    /// <summary>A room whose floor's middle is at <paramref name="at"/>, in level space.</summary>
    public Room Room(string name, Vector3 at, Vector3 size, Theme? roomTheme = null)
    {
        var room = new Room(name, ArrivalPoint + at, size, roomTheme ?? theme, root.Transform);
        rooms.Add(room);
        return room;
    }

    /// <summary>
    /// Joins two rooms through a wall of <paramref name="from"/> and the facing wall of <paramref name="to"/>,
    /// with a corridor between them when they do not touch, and a door into <paramref name="to"/>. The
    /// opening's middle is <paramref name="offset"/> along the wall from the middle of <paramref name="from"/>.
    /// The door is a plate that slides up, or with <paramref name="gate"/> two swinging leaves, or with
    /// <paramref name="split"/> two halves that slide apart, with a torch either side on <paramref name="from"/>'s side.
    /// </summary>
    public Passage Connect(Room from, Side side, Room to, float offset = 0f, bool door = true, float width = DoorWidth, float height = DoorHeight, float sill = 0f, float toSill = 0f, bool gate = false, bool split = false)
    {
        var along = side.Along();
        var outward = side.Outward();
        var fromFace = from.WallPoint(side, offset);
        var line = fromFace + outward * Content.Room.WallThickness;
        var toInner = to.WallPoint(side.Opposite());
        var toOffset = Vector3.Dot(line - to.root.Transform.Position, along);
        var toFace = to.WallPoint(side.Opposite(), toOffset);
        from.Open(new Opening(side, offset, width, height, sill));
        to.Open(new Opening(side.Opposite(), toOffset, width, height, toSill));

        var gap = Vector3.Dot(toInner - fromFace, outward) - 2 * Content.Room.WallThickness;
        Room? corridor = null;
        var middle = (fromFace + toFace) / 2f;
        if (gap > 0.5f)
        {
            var floorY = fromFace.Y + sill;
            var centre = new Vector3(middle.X, floorY, middle.Z);
            var size = side is Side.North or Side.South ? new Vector3(width, height + 3f, gap) : new Vector3(gap, height + 3f, width);
            corridor = new Room($"{from.name} to {to.name}", centre, size, from.theme, root.Transform).Roof();
            corridor.Open(new Opening(side, 0f, width, height, 0f)).Open(new Opening(side.Opposite(), 0f, width, height, toFace.Y + toSill - floorY));
            corridor.GlowBands(height + 1.5f);
            corridor.Lamp(new Vector3(0f, height, 0f), from.theme.keyLight, gap + 14f, 1.6f);
            rooms.Add(corridor);
            middle = centre;
        }
        Door? built = null;
        if (door)
        {
            var at = toFace + Vector3.UnitY * toSill - outward * (Content.Room.WallThickness / 2f);
            var parent = (corridor?.root ?? root).Transform;
            built = gate ? DoorKit.BuildGate($"Gate to {to.name}", at, side, width, height, to.theme, parent)
                : split ? DoorKit.BuildSplit($"Door to {to.name}", at, side, width, height, from.theme, parent, inCorridor: corridor is not null)
                : DoorKit.Build($"Door to {to.name}", at, side, width, height, to.theme, parent);
            if (!gate) DoorKit.KeepReachWithin(built, Depth(from, side) + Math.Max(gap, 0f) + Content.Room.WallThickness, Depth(to, side));
        }
        return new Passage { from = from, to = to, corridor = corridor, door = built, middle = middle };
    }

    static float Depth(Room room, Side side) => side is Side.North or Side.South ? room.size.Z : room.size.X;

    /// <summary>Closes every room's walls and builds their meshes; checks the wiring that restarts rely on.</summary>
    public void Finish()
    {
        foreach (var room in rooms) room.Finish();
        var plan = root.AddComponent<RoomPlan>();
        foreach (var room in rooms) room.AddTo(plan);
        CheckRoomReferences();
        CheckEnemiesStandClear();
        ListSecrets();
    }
}
