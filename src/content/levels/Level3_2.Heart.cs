namespace Morvantic.Content;

public static partial class Level3_2
{
    public const string KnotName = "Nerve knot";
    public const string KnotOpenerName = "Nerve knot opener";
    public const string WoundName = "Heart's wound";

    /// <summary>Valve-local: the board of nerve panels on the east wall, and the knot of gristle beside it that holds a secret.</summary>
    public static readonly Vector3 PuzzleAt = new(ValveSize.X / 2f - 0.6f, 4.5f, -2f), KnotAt = new(ValveSize.X / 2f - 2f, 0f, 6f);

    /// <summary>The board's nerves: two paths, which between them run through every knot.</summary>
    public static readonly string[] PuzzleRows = ["Sr F. F.", "F. F. F.", "Er -- Sg", "Eg Fg Fg"];

    /// <summary>Sanctum-local: the wound in the floor, east of the dais, that a juggled angel can be knocked into.</summary>
    public static readonly Vector3 WoundAt = new(22f, 0f, 6f);
    public static readonly Vector2 WoundSize = new(8f, 8f);
    const float WoundDepth = 12f;

    /// <summary>
    /// The valve's nerve board: tracing both nerves through their knots bursts the knot of gristle beside it, and the
    /// secret it held hangs free. The board is only shown while the player stands before it.
    /// </summary>
    static void ValvePuzzle(Room valve)
    {
        var knotCentre = KnotAt + new Vector3(0f, 1.8f, 0f);
        var knot = KitObjects.Child(valve.root.Transform, KnotName, knotCentre);
        (knot.tag, knot.Layer) = (Tags.Wall, Layers.Environment);
        knot.AddComponent<BoxCollider>().Size = new Vector3(3.4f, 3.6f, 3.4f);
        var renderer = knot.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Sphere(1.9f, 12, 8, at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1f, 1.1f, 1f)))
            .Sphere(0.9f, 10, 6, at: MeshBuilder.At(new Vector3(1.2f, 1f, 0.6f))).Build(KnotName);
        renderer.sharedMaterials = [valve.theme[ThemeSlot.Trim]];
        valve.Secret(knotCentre);
        valve.Detail(KnotAt + new Vector3(0f, 0.04f, 0f), new Vector3(5f, 0.06f, 5f), ThemeSlot.Glow)
            .Detail(PuzzleAt + new Vector3(0.3f, 0f, 0f), new Vector3(0.4f, 6f, 8f), ThemeSlot.Trim, bevel: 0.1f);

        var opener = KitObjects.Child(valve.root.Transform, KnotOpenerName, knotCentre);
        opener.SetActive(false);
        var burst = opener.AddComponent<ObjectActivator>();
        (burst.oneTime, burst.events.toDisActivateObjects) = (true, [knot]);
        PuzzleKit.Place(valve, PuzzleAt, -90f, PuzzleRows, opener);
        LogicKit.Hint(valve, new Vector3(2f, 2f, -2f), new Vector3(10f, 4f, 8f), PuzzleHint).GameObject.name = PuzzleHintName;
    }

    /// <summary>
    /// The wound in the sanctum's floor: a pit that puts what falls in it back by the dais. A juggled angel knocked
    /// into it is hurt and blinks back, and that is the level's challenge; a player who falls in is hurt and put back.
    /// </summary>
    static void Wound(AngelKit.Sanctum sanctum)
    {
        var zone = ZoneKit.DeathPit(sanctum.room, WoundAt, WoundSize, WoundDepth, instant: false, sanctum.room.World(new Vector3(0f, AngelKit.HoverHeight, 0f)));
        zone.GameObject.name = WoundName;
        // Lips of torn meat along its four edges, and shards of bone rising from its corners.
        var (hx, hz) = (WoundSize.X / 2f, WoundSize.Y / 2f);
        foreach (var (x, z, along) in (ReadOnlySpan<(float, float, bool)>)[(0f, -hz, true), (0f, hz, true), (-hx, 0f, false), (hx, 0f, false)])
            sanctum.room.Bone(ThemeSlot.Wall, WoundAt + new Vector3(x - (along ? hx + 0.6f : 0f), 0.2f, z - (along ? 0f : hz + 0.6f)),
                WoundAt + new Vector3(x + (along ? hx + 0.6f : 0f), 0.2f, z + (along ? 0f : hz + 0.6f)), 0.9f, 0.7f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            sanctum.room.Bone(ThemeSlot.Trim, WoundAt + new Vector3(x * hx * 1.1f, 0f, z * hz * 1.1f),
                WoundAt + new Vector3(x * hx * 0.6f, 2.4f, z * hz * 0.6f), 0.35f, 0.05f);
    }
}
