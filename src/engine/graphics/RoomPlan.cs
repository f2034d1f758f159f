namespace Morvantic.Engine;

/// <summary>
/// A level's floor plan as the camera needs it: rooms closed all round by opaque walls (or open to the sky
/// above them) and the holes through those walls and floors. From the room a camera stands in, the rooms it can
/// see are those reached through holes that are in view, each only within the part of the screen that the holes
/// on the way to it cover; what lies inside a room is drawn only there, and what the plan cannot see is not drawn
/// at all. A camera that stands in no room sees everything. The sky shows only through the holes that lead
/// out of the plan and over the walls of the rooms open above. While enabled, the plan is its world's.
/// </summary>
public sealed class RoomPlan : Behaviour
{
    struct Room
    {
        public Bounds inside, shell;
        public bool openAbove;
    }

    struct Hole
    {
        public Bounds box;
        public int room, other;
    }

    /// <summary>The other side of a hole that leads into no room of the plan.</summary>
    const int Outside = 0;

    // How high over a room open above what stands there still belongs to it.
    const float OverOpenRooms = 10_000f;

    // How far past its wall a hole looks for the room it leads into: rooms that nearly touch leave a gap.
    const float HoleReach = 1f;

    static readonly PerWorld<RoomPlan?> active = new();

    // Rooms are numbered from 1, so that a renderer's room of 0 says that it stands in none.
    readonly List<Room> rooms = [new()];
    readonly List<(int room, Bounds box)> declared = [];
    readonly List<Hole> holes = [];
    bool linked;
    ScreenRect[] seen = [];
    int[] queue = [];
    bool[] queued = [];

    /// <summary>The plan that the world's cameras see by, if any.</summary>
    public static RoomPlan? Active => active.Value;

    /// <summary>Rises with every room or hole added, so that what was sorted into rooms is sorted again.</summary>
    public int Version { get; private set; }

    public int RoomCount => rooms.Count - 1;

    protected override void OnEnable() => active.Value ??= this;

    protected override void OnDisable()
    {
        if (active.Value == this) active.Value = null;
    }

    /// <summary>
    /// Adds a room: the space inside its walls, and its shell, the walls, floor and roof around that, within
    /// which everything drawn belongs to the room. A room open above owns all that stands over it too, which
    /// is seen from elsewhere only over its walls. Returns the room's number.
    /// </summary>
    public int AddRoom(Bounds inside, Bounds shell, bool openAbove)
    {
        if (openAbove) shell = Bounds.FromMinMax(shell.Min, new Vector3(shell.Max.X, MathF.Max(shell.Max.Y, inside.Max.Y) + OverOpenRooms, shell.Max.Z));
        rooms.Add(new Room { inside = inside, shell = shell, openAbove = openAbove });
        Changed();
        return rooms.Count - 1;
    }

    /// <summary>A hole through a wall or floor of a room, as the box of the gap; it leads into the rooms it reaches, or out.</summary>
    public void AddHole(int room, Bounds box)
    {
        if (room < 1 || room >= rooms.Count) throw new ArgumentOutOfRangeException(nameof(room), $"There is no room {room} in the plan.");
        declared.Add((room, box));
        Changed();
    }

    void Changed()
    {
        linked = false;
        Version++;
    }

    /// <summary>The room whose shell holds all of these bounds, or 0 when none does.</summary>
    public int RoomOf(in Bounds bounds)
    {
        for (var r = 1; r < rooms.Count; r++)
            if (Holds(rooms[r].shell, bounds)) return r;
        return 0;
    }

    static bool Holds(in Bounds outer, in Bounds inner)
    {
        const float Slack = 0.01f;
        var (a, b) = (outer.Min - new Vector3(Slack), outer.Max + new Vector3(Slack));
        var (c, d) = (inner.Min, inner.Max);
        return c.X >= a.X && c.Y >= a.Y && c.Z >= a.Z && d.X <= b.X && d.Y <= b.Y && d.Z <= b.Z;
    }

    /// <summary>
    /// What the view sees of each room (<see cref="Seen"/>), in its own screen (x and y from -1 to 1), with the part of the screen
    /// where the sky or whatever stands outside the plan may show. False when the camera stands in no room,
    /// and so sees everything.
    /// </summary>
    public bool See(in RenderView view, out ScreenRect outside)
    {
        Link();
        if (seen.Length < rooms.Count)
        {
            seen = new ScreenRect[rooms.Count];
            queue = new int[rooms.Count];
            queued = new bool[rooms.Count];
        }
        outside = ScreenRect.None;
        Array.Fill(seen, ScreenRect.None);
        var head = 0;
        var tail = 0;
        var eye = view.position;
        for (var r = 1; r < rooms.Count; r++)
            if (rooms[r].inside.Contains(eye)) Start(r);
        // A camera in the gap of a hole stands in both of the rooms it joins.
        foreach (var h in holes)
            if (h.box.Contains(eye))
            {
                Start(h.room);
                if (h.other > 0) Start(h.other);
            }
        if (tail == 0) return false;

        // Rooms are seen again whenever a way into them shows more; the parts of the screen only grow, so it ends.
        var rounds = 0;
        while (head != tail && rounds++ < 64 * rooms.Count)
        {
            var r = queue[head];
            head = (head + 1) % queue.Length;
            queued[r] = false;
            var from = seen[r];
            foreach (var h in holes)
            {
                if (h.room != r && h.other != r) continue;
                var through = Project(view, h.box).Intersect(from);
                if (through.IsEmpty) continue;
                var next = h.room == r ? h.other : h.room;
                if (next == Outside) outside = outside.Union(through);
                else Reach(next, through);
            }
            if (rooms[r].openAbove) outside = outside.Union(Project(view, Top(rooms[r])).Intersect(from));
        }
        // Over the walls of a room open above, anything taller outside it may show.
        if (!outside.IsEmpty)
            for (var r = 1; r < rooms.Count; r++) seen[r] = seen[r].Union(outside);
        return true;

        void Start(int r)
        {
            if (seen[r].IsWhole) return;
            seen[r] = ScreenRect.Whole;
            Enqueue(r);
        }

        void Reach(int r, ScreenRect through)
        {
            if (seen[r].Holds(through)) return;
            seen[r] = seen[r].Union(through);
            Enqueue(r);
        }

        void Enqueue(int r)
        {
            if (queued[r]) return;
            queued[r] = true;
            queue[tail] = r;
            tail = (tail + 1) % queue.Length;
        }
    }

    /// <summary>What the last <see cref="See"/> saw of each room, by its number (0 is no room).</summary>
    public ReadOnlySpan<ScreenRect> Seen => seen.AsSpan(0, Math.Min(seen.Length, rooms.Count));

    /// <summary>The gap over the tops of the walls of a room open to the sky.</summary>
    static Bounds Top(in Room room)
    {
        var (min, max) = (room.shell.Min, room.shell.Max);
        var top = room.inside.Max.Y;
        return Bounds.FromMinMax(new Vector3(min.X, top, min.Z), new Vector3(max.X, top + 0.01f, max.Z));
    }

    /// <summary>Finds the rooms that each hole leads into, once the plan has changed.</summary>
    void Link()
    {
        if (linked) return;
        linked = true;
        holes.Clear();
        foreach (var (room, box) in declared)
        {
            var reach = new Bounds(box.center, box.Size + new Vector3(2f * HoleReach));
            var leads = false;
            // A hole that meets more rooms than one leads into each of them.
            for (var r = 1; r < rooms.Count; r++)
            {
                if (r == room || !rooms[r].shell.Intersects(reach)) continue;
                holes.Add(new Hole { box = box, room = room, other = r });
                leads = true;
            }
            if (!leads) holes.Add(new Hole { box = box, room = room, other = Outside });
        }
        // Rooms may overlap: where one's walls stand within another's space, they are seen there directly.
        for (var r = 1; r < rooms.Count; r++)
            for (var o = 1; o < rooms.Count; o++)
                if (o != r && Overlap(rooms[r].inside, rooms[o].shell) is { } shared)
                    holes.Add(new Hole { box = shared, room = r, other = o });
    }

    /// <summary>The box two boxes share, when it has room in it.</summary>
    static Bounds? Overlap(in Bounds a, in Bounds b)
    {
        const float Least = 0.01f;
        var (min, max) = (Vector3.Max(a.Min, b.Min), Vector3.Min(a.Max, b.Max));
        var size = max - min;
        return size.X > Least && size.Y > Least && size.Z > Least ? Bounds.FromMinMax(min, max) : null;
    }

    /// <summary>
    /// The part of the screen a box covers. A box that reaches behind the eye is cut at a plane just in front of
    /// it: what is seen of the box lies within the corners in front and the points where its edges cross that
    /// plane, so a hole or the open top of a room beside or over the camera covers only the part of the screen
    /// it can show in, not all of it.
    /// </summary>
    static ScreenRect Project(in RenderView view, in Bounds box)
    {
        if (!view.frustum.Intersects(box)) return ScreenRect.None;
        var (min, max) = (box.Min, box.Max);
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[i] = Vector4.Transform(new Vector4(corner, 1f), view.viewProjection);
        }
        var cut = view.nearClip * 0.5f;
        var rect = ScreenRect.None;
        for (var i = 0; i < 8; i++)
        {
            var a = corners[i];
            if (a.W > cut) rect = rect.Add(a.X / a.W, a.Y / a.W);
            // Each edge once, from the corner whose coordinate along the edge is the lower.
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((i & axis) != 0) continue;
                var b = corners[i | axis];
                if (a.W > cut == b.W > cut) continue;
                var at = Vector4.Lerp(a, b, (cut - a.W) / (b.W - a.W));
                rect = rect.Add(at.X / cut, at.Y / cut);
            }
        }
        return rect.Intersect(ScreenRect.Whole);
    }
}

/// <summary>A rectangle of a view's screen, x and y from -1 to 1 as the projection leaves them.</summary>
public readonly record struct ScreenRect(float minX, float minY, float maxX, float maxY)
{
    public static readonly ScreenRect None = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
    public static readonly ScreenRect Whole = new(-1f, -1f, 1f, 1f);

    public bool IsEmpty => minX >= maxX || minY >= maxY;
    public bool IsWhole => minX <= -1f && minY <= -1f && maxX >= 1f && maxY >= 1f;

    public bool Holds(in ScreenRect o) => o.IsEmpty || (minX <= o.minX && minY <= o.minY && maxX >= o.maxX && maxY >= o.maxY);

    /// <summary>The smallest rectangle that holds both; an empty one adds nothing.</summary>
    public ScreenRect Union(in ScreenRect o) => o.IsEmpty ? this : IsEmpty ? o : new(MathF.Min(minX, o.minX), MathF.Min(minY, o.minY), MathF.Max(maxX, o.maxX), MathF.Max(maxY, o.maxY));

    /// <summary>The smallest rectangle that holds this one and the point.</summary>
    public ScreenRect Add(float x, float y) => new(MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));

    public ScreenRect Intersect(in ScreenRect o) => new(MathF.Max(minX, o.minX), MathF.Max(minY, o.minY), MathF.Min(maxX, o.maxX), MathF.Min(maxY, o.maxY));
}
