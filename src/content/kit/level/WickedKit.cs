namespace Morvantic.Content;

/// <summary>
/// The secret corridor of the Wicked: a long, low, narrow passage of meat and rib, dim but for a few sick
/// lamps, behind a narrow door off a room. Patrol points run down its middle and into two side nooks; the
/// Wicked walks between them, runs at a player it sees, and is sent to the far end by every blow.
/// </summary>
public static class WickedKit
{
    public const float Length = 72f;
    public const float Width = 8f;
    public const float Height = 7f;
    const float NookDepth = 5f;
    const float DoorWidth = 3f;

    /// <summary>The corridor's own navigation area: the Wicked walks it and nothing else, so a player who flees its corridor is not run down elsewhere.</summary>
    public const int Area = 3;

    /// <summary>What <see cref="Build"/> made: the corridor, its door, its patrol points and the Wicked.</summary>
    public sealed record Corridor(Room room, Passage way, Transform[] patrol, Wicked wicked);

    /// <summary>Wet meat walls and floor under a low ceiling, lit only from a few dim, sickly lamps.</summary>
    public static readonly Theme Gullet = new()
    {
        name = "Wicked gullet",
        palette = Palettes.Viscera,
        pillars = PillarStyle.Rib,
        wall = Surface.Flesh,
        floor = Surface.Flesh,
        trim = Surface.Flesh,
        pillar = Surface.Concrete,
        keyLight = new Color(0.6f, 0.75f, 0.35f),
        accentLight = new Color(0.8f, 0.3f, 0.35f),
        ambient = new Color(0.1f, 0.05f, 0.07f),
        fog = new Color(0.06f, 0.02f, 0.03f),
        fogStart = 10f,
        fogEnd = 80f,
    };

    /// <summary>
    /// Builds the corridor beyond <paramref name="from"/>'s wall on <paramref name="side"/>, <paramref name="gap"/>
    /// away, running straight out from it, and joins it to the room by a narrow door whose middle lies
    /// <paramref name="offset"/> along that wall; with <paramref name="door"/> false the way in is a bare slit.
    /// </summary>
    public static Corridor Build(Level level, Room from, Side side, string name = "Secret corridor", float offset = 0f, float gap = 10f, Theme? theme = null, bool door = true)
    {
        var outward = side.Outward();
        var across = side is Side.North or Side.South;
        var size = across ? new Vector3(Width, Height, Length) : new Vector3(Length, Height, Width);
        var centre = from.WallPoint(side, offset) + outward * (Room.WallThickness + gap + Length / 2f) - Level.ArrivalPoint;
        var room = level.Room(name, centre.WithY(from.root.Transform.Position.Y - Level.ArrivalPoint.Y), size, theme ?? Gullet);
        room.Roof();
        var lair = room.root.AddComponent<NavMeshModifier>();
        (lair.overrideArea, lair.area) = (true, Area);
        var way = level.Connect(from, side, room, offset, door, width: DoorWidth);
        var sideways = across ? Vector3.UnitX : Vector3.UnitZ;
        // Ribs up both walls every few steps, bowed in toward the ceiling, and a lamp at each third.
        foreach (var t in (float[])[-0.4f, -0.2f, 0f, 0.2f, 0.4f])
            foreach (var s in (float[])[-1f, 1f])
                room.Bone(ThemeSlot.Pillar, outward * (t * Length) + sideways * (s * (Width / 2f - 0.3f)), outward * (t * Length) + sideways * (s * (Width / 2f - 1.2f)) + Vector3.UnitY * Height, 0.4f, 0.25f);
        foreach (var t in (float[])[-0.3f, 0.05f, 0.35f])
            room.Lamp(outward * (t * Length) + Vector3.UnitY * (Height - 1f), new Color(0.7f, 0.9f, 0.35f), 12f, 0.9f);
        // Two nooks off the middle, so that its walk is not a straight line.
        foreach (var (t, s) in (ReadOnlySpan<(float, float)>)[(-0.15f, 1f), (0.25f, -1f)])
            room.Platform(outward * (t * Length) + sideways * (s * (Width / 2f - 1f)) + Vector3.UnitY * 1.5f, across ? new Vector3(2f, 3f, 1f) : new Vector3(1f, 3f, 2f), ThemeSlot.Trim);
        var points = new List<Transform>();
        foreach (var (t, s) in (ReadOnlySpan<(float, float)>)[(-0.45f, 0f), (-0.1f, 0f), (-0.1f, 0.5f), (0.2f, 0f), (0.2f, -0.5f), (0.45f, 0f)])
        {
            var point = KitObjects.Child(room.root.Transform, "Wicked patrol point", outward * (t * Length) + sideways * (s * (Width / 2f - NookDepth / 4f)));
            points.Add(point.Transform);
        }
        var made = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Wicked), points[^1].Position, MathX.LookRotation(-outward), room.root.Transform);
        made.name = EnemyTemplates.Wicked;
        var wicked = made.GetComponent<Wicked>()!;
        made.GetComponent<NavMeshAgent>()!.areaMask = 1 << Area;
        wicked.patrolPoints = [.. points];
        wicked.targetPoint = points[^2];
        return new Corridor(room, way, [.. points], wicked);
    }
}
