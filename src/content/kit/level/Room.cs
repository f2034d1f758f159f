namespace Morvantic.Content;

/// <summary>
/// One space of a level: a floor, walls with their openings, trim, and whatever is added to it, merged into
/// one static mesh under the room's object, with a collider for every solid piece (floors tagged as
/// ground, walls as walls). Room-local coordinates have the floor's top at y 0 and its middle at x, z 0.
/// </summary>
public sealed partial class Room
{
    public const float WallThickness = 2f;
    const float FloorThickness = 2f;
    const float SkirtingHeight = 1.4f;
    const float CorniceHeight = 1.2f;
    const float TrimDepth = 0.6f;

    public readonly string name;
    public readonly Theme theme;
    public readonly GameObject root;

    /// <summary>Width along x, height, depth along z.</summary>
    public readonly Vector3 size;

    public readonly List<Opening> openings = [];
    readonly MeshBuilder mesh = new();
    readonly List<(Vector2 centre, Vector2 size)> floorHoles = [];
    bool roofed;
    bool openAbove;
    bool finished;
    int solidLayer = Layers.Environment;

    public Room(string name, Vector3 position, Vector3 size, Theme theme, Transform? parent)
    {
        this.name = name;
        this.size = size;
        this.theme = theme;
        root = new GameObject(name);
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = position;
    }

    public float HalfWidth => size.X / 2f;
    public float HalfDepth => size.Z / 2f;

    /// <summary>The point in the middle of a wall's inner face at floor height, in world space.</summary>
    public Vector3 WallPoint(Side side, float offset = 0f) =>
        root.Transform.Position + side.Outward() * (side is Side.North or Side.South ? HalfDepth : HalfWidth) + side.Along() * offset;

    public Vector3 World(Vector3 local) => root.Transform.Position + local;

    public Room Open(Opening opening)
    {
        openings.Add(opening);
        return this;
    }

    /// <summary>Leaves a rectangular hole in the floor, for pits and drops.</summary>
    public Room FloorHole(Vector2 centre, Vector2 holeSize)
    {
        floorHoles.Add((centre, holeSize));
        return this;
    }

    /// <summary>Puts a ceiling over the room instead of leaving it open to the sky.</summary>
    public Room Roof()
    {
        roofed = true;
        return this;
    }

    /// <summary>Leaves the top open, for a shaft under another room's floor: the room above keeps the player in.</summary>
    public Room OpenAbove()
    {
        openAbove = true;
        return this;
    }

    /// <summary>
    /// Builds the room on the outdoor layers, so that the level's outdoor lights fall on it (see
    /// <see cref="SkyKit.OutdoorLights"/>); call it before placing anything.
    /// </summary>
    public Room Outdoors()
    {
        solidLayer = Layers.Outdoors;
        root.Layer = Layers.Outdoors;
        return this;
    }

    /// <summary>A solid piece: drawn with the slot's material and given a collider with the tag.</summary>
    public Room Solid(Vector3 centre, Vector3 pieceSize, ThemeSlot slot, string tag, string piece = "Block")
    {
        mesh.Material((int)slot).Box(pieceSize, MeshBuilder.At(centre));
        Collider(centre, pieceSize, tag, piece);
        return this;
    }

    /// <summary>A piece that is only seen: trim, glow strips, ornaments.</summary>
    public Room Detail(Vector3 centre, Vector3 pieceSize, ThemeSlot slot, float bevel = 0f)
    {
        if (bevel > 0f) mesh.Material((int)slot).BevelBox(pieceSize, bevel, MeshBuilder.At(centre));
        else mesh.Material((int)slot).Box(pieceSize, MeshBuilder.At(centre));
        return this;
    }

    /// <summary>Draws with the room's mesh builder, in room-local space.</summary>
    public Room Shape(ThemeSlot slot, Action<MeshBuilder> draw)
    {
        draw(mesh.Material((int)slot));
        return this;
    }

    /// <summary>A collider alone, turned <paramref name="yawDegrees"/> about the vertical: for pieces drawn with <see cref="Shape"/>.</summary>
    public void Collider(Vector3 centre, Vector3 pieceSize, string tag, string piece = "Block", float yawDegrees = 0f)
    {
        var go = new GameObject(piece) { tag = tag, Layer = solidLayer };
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        if (yawDegrees != 0f) go.Transform.LocalRotation = MathX.Euler(0f, yawDegrees, 0f);
        go.AddComponent<BoxCollider>().Size = pieceSize;
    }

    /// <summary>Builds the walls around the openings and the mesh; the level calls it once all is placed.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        BuildFloor();
        foreach (var side in Enum.GetValues<Side>()) BuildWall(side);
        if (roofed) BuildRoof();
        else if (!openAbove) BuildSkyLid();
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build(name);
        renderer.sharedMaterials = [.. theme.Materials];
        renderer.isStatic = true;
        // Under the full-bright cheat the room's own lamps go out, so that the cheat's even light alone shows it.
        root.AddComponent<DisableLightsOnFullBright>();
    }

    /// <summary>
    /// Adds the room to the level's plan: the space inside its walls, the walls, floor and roof round it, and
    /// every opening in them and hole in its floor, through which alone what stands in the room can be seen.
    /// </summary>
    public void AddTo(RoomPlan plan)
    {
        var origin = root.Transform.Position;
        var inside = new Bounds(origin + Vector3.UnitY * (size.Y / 2f), size);
        var roof = roofed ? FloorThickness : 0f;
        var shell = Bounds.FromMinMax(origin + new Vector3(-HalfWidth - WallThickness, -FloorThickness, -HalfDepth - WallThickness),
            origin + new Vector3(HalfWidth + WallThickness, size.Y + roof, HalfDepth + WallThickness));
        var number = plan.AddRoom(inside, shell, openAbove: !roofed);
        foreach (var gap in openings)
        {
            var inset = gap.side is Side.North or Side.South ? HalfDepth : HalfWidth;
            var centre = gap.side.Outward() * (inset + WallThickness / 2f) + gap.side.Along() * gap.offset + Vector3.UnitY * (gap.sill + gap.height / 2f);
            plan.AddHole(number, new Bounds(origin + centre, Oriented(gap.side, gap.width, gap.height, WallThickness)));
        }
        foreach (var (c, s) in floorHoles)
            plan.AddHole(number, new Bounds(origin + new Vector3(c.X, -FloorThickness / 2f, c.Y), new Vector3(s.X, FloorThickness, s.Y)));
    }

    void BuildFloor()
    {
        var outer = new Vector2(size.X + 2 * WallThickness, size.Z + 2 * WallThickness);
        if (floorHoles.Count == 0)
        {
            FloorPiece(Vector2.Zero, outer);
            return;
        }
        // The floor is cut into bands at every hole's edges; within a band, the runs between holes are solid.
        var min = -outer / 2f;
        var max = outer / 2f;
        var xs = Edges(min.X, max.X, static h => h.centre.X - h.size.X / 2f, static h => h.centre.X + h.size.X / 2f);
        var zs = Edges(min.Y, max.Y, static h => h.centre.Y - h.size.Y / 2f, static h => h.centre.Y + h.size.Y / 2f);
        for (var j = 0; j + 1 < zs.Count; j++)
        {
            var runStart = -1;
            for (var i = 0; i + 1 <= xs.Count; i++)
            {
                var solid = i + 1 < xs.Count && !InHole(new Vector2((xs[i] + xs[i + 1]) / 2f, (zs[j] + zs[j + 1]) / 2f));
                if (solid && runStart < 0) runStart = i;
                if (solid || runStart < 0) continue;
                FloorBetween(new Vector2(xs[runStart], zs[j]), new Vector2(xs[i], zs[j + 1]));
                runStart = -1;
            }
        }
        // A striped lip round each hole, so that a drop reads as one from across the room.
        foreach (var (c, s) in floorHoles)
        {
            var hMin = c - s / 2f;
            var hMax = c + s / 2f;
            foreach (var z in (ReadOnlySpan<float>)[hMin.Y - 0.5f, hMax.Y + 0.5f])
                Detail(new Vector3(c.X, 0.15f, z), new Vector3(s.X + 2f, 0.3f, 1f), ThemeSlot.Hazard);
            foreach (var x in (ReadOnlySpan<float>)[hMin.X - 0.5f, hMax.X + 0.5f])
                Detail(new Vector3(x, 0.15f, c.Y), new Vector3(1f, 0.3f, s.Y), ThemeSlot.Hazard);
        }
    }

    List<float> Edges(float from, float to, Func<(Vector2 centre, Vector2 size), float> low, Func<(Vector2 centre, Vector2 size), float> high)
    {
        var edges = new SortedSet<float> { from, to };
        foreach (var hole in floorHoles)
        {
            edges.Add(Math.Clamp(low(hole), from, to));
            edges.Add(Math.Clamp(high(hole), from, to));
        }
        return [.. edges];
    }

    bool InHole(Vector2 point)
    {
        foreach (var (c, s) in floorHoles)
            if (MathF.Abs(point.X - c.X) < s.X / 2f && MathF.Abs(point.Y - c.Y) < s.Y / 2f) return true;
        return false;
    }

    void FloorBetween(Vector2 a, Vector2 b)
    {
        var s = b - a;
        if (s.X <= 0.01f || s.Y <= 0.01f) return;
        FloorPiece((a + b) / 2f, s);
    }

    void FloorPiece(Vector2 centre, Vector2 pieceSize) =>
        Solid(new Vector3(centre.X, -FloorThickness / 2f, centre.Y), new Vector3(pieceSize.X, FloorThickness, pieceSize.Y), ThemeSlot.Floor, Tags.Floor, "Floor");

    void BuildWall(Side side)
    {
        var length = side is Side.North or Side.South ? size.X + 2 * WallThickness : size.Z;
        var gaps = openings.Where(o => o.side == side).OrderBy(o => o.offset).ToList();
        var from = -length / 2f;
        foreach (var gap in gaps)
        {
            var left = gap.offset - gap.width / 2f;
            var right = gap.offset + gap.width / 2f;
            WallRun(side, from, left, 0f, size.Y);
            if (gap.sill > 0f) WallRun(side, left, right, 0f, gap.sill);
            WallRun(side, left, right, gap.sill + gap.height, size.Y);
            DoorFrame(side, gap);
            from = right;
        }
        WallRun(side, from, length / 2f, 0f, size.Y);
    }

    /// <summary>A stretch of one wall between two points along it and two heights, with its trim.</summary>
    void WallRun(Side side, float from, float to, float bottom, float top)
    {
        var length = to - from;
        var height = top - bottom;
        if (length <= 0.01f || height <= 0.01f) return;
        var inset = side is Side.North or Side.South ? HalfDepth : HalfWidth;
        var mid = (from + to) / 2f;
        var centre = side.Outward() * (inset + WallThickness / 2f) + side.Along() * mid + Vector3.UnitY * ((bottom + top) / 2f);
        Solid(centre, Oriented(side, length, height, WallThickness), ThemeSlot.Wall, Tags.Wall, "Wall");
        var face = side.Outward() * (inset - TrimDepth / 2f) + side.Along() * mid;
        if (bottom <= 0f) Detail(face + Vector3.UnitY * (SkirtingHeight / 2f), Oriented(side, length, SkirtingHeight, TrimDepth), ThemeSlot.Trim);
        if (top >= size.Y) Detail(face + Vector3.UnitY * (size.Y - CorniceHeight / 2f), Oriented(side, length, CorniceHeight, TrimDepth * 1.5f), ThemeSlot.Trim);
    }

    static Vector3 Oriented(Side side, float along, float height, float across) =>
        side is Side.North or Side.South ? new Vector3(along, height, across) : new Vector3(across, height, along);

    void DoorFrame(Side side, Opening gap)
    {
        var inset = side is Side.North or Side.South ? HalfDepth : HalfWidth;
        const float jamb = 1.2f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = side.Outward() * (inset - 0.3f) + side.Along() * (gap.offset + sign * (gap.width / 2f + jamb / 2f));
            Detail(at + Vector3.UnitY * (gap.sill + gap.height / 2f), Oriented(side, jamb, gap.height, WallThickness + 1f), ThemeSlot.Trim, 0.2f);
        }
        var lintel = side.Outward() * (inset - 0.3f) + side.Along() * gap.offset + Vector3.UnitY * (gap.sill + gap.height + 0.6f);
        Detail(lintel, Oriented(side, gap.width + 2 * jamb, 1.2f, WallThickness + 1.2f), ThemeSlot.Trim, 0.2f);
        Detail(lintel - side.Outward() * (WallThickness / 2f + 0.65f), Oriented(side, gap.width * 0.6f, 0.35f, 0.1f), ThemeSlot.Glow);
    }

    void BuildRoof()
    {
        var outer = new Vector3(size.X + 2 * WallThickness, FloorThickness, size.Z + 2 * WallThickness);
        Solid(new Vector3(0f, size.Y + FloorThickness / 2f, 0f), outer, ThemeSlot.Pillar, Tags.Wall, "Roof");
    }

    /// <summary>
    /// A clear lid over an open room's walls, so that its sky stays open to the eye while no chain of wall jumps
    /// (which climbs nearly 30 units from any foothold) carries the player over them and out of the level. Only
    /// the player meets it.
    /// </summary>
    void BuildSkyLid()
    {
        var height = skyHeight ?? size.Y;
        var lid = KitObjects.Child(root.Transform, "Sky lid", new Vector3(0f, height + FloorThickness / 2f, 0f));
        lid.Layer = Layers.PlayerOnly;
        lid.AddComponent<BoxCollider>().Size = new Vector3(size.X + 2 * WallThickness, FloorThickness, size.Z + 2 * WallThickness);
        if (height > size.Y) BuildSkyFence(height);
    }
}
