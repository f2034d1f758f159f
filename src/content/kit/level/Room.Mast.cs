namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>The lightning mast's height over its footing, at scale 1, and the height of its lower platform.</summary>
    public const float CrownMastHeight = 70f, CrownMastPlatform = 22f;

    public const string MastCurrentName = "Mast current";

    const float MastFoot = 12f, MastTop = 3f, MastStorey = 7f;

    /// <summary>The copper of the mast's crown, and the current's cyan that plays round it.</summary>
    static readonly Color MastCopper = Color.Hex(0x4AA886), MastArc = Color.Hex(0x58D8FF);

    /// <summary>The material of a crackling arc: additive, unlit, in its own colour.</summary>
    public static Material ArcMaterial(Color colour) => new("Line", colour) { name = "Arc", unlit = true, blend = BlendMode.Additive, emission = colour };

    /// <summary>
    /// A lightning mast standing on a footing at <paramref name="at"/>: a square lattice of four legs that lean in
    /// storey by storey from <see cref="MastFoot"/> across to <see cref="MastTop"/>, braced on every face, a railed
    /// platform at <see cref="CrownMastPlatform"/>, and at its crown a copper sphere under a spike, in a halo of
    /// the current's light. At <paramref name="scale"/> 1 its legs and platform are solid; a model of it is not.
    /// </summary>
    public Room CrownMast(Vector3 at, float scale = 1f)
    {
        var s = scale;
        var solid = scale >= 1f;
        var storeys = (int)(CrownMastHeight / MastStorey);
        Detail(at + new Vector3(0f, 0.6f, 0f) * s, new Vector3(MastFoot + 4f, 1.2f, MastFoot + 4f) * s, ThemeSlot.Trim, 0.2f * s);
        if (solid) Collider(at + new Vector3(0f, 0.6f, 0f), new Vector3(MastFoot + 4f, 1.2f, MastFoot + 4f), Tags.Floor, "Mast footing");
        for (var k = 0; k < storeys; k++)
        {
            var y0 = 1.2f + k * MastStorey;
            var half = MastHalf(k + 0.5f, storeys);
            var edge = MastHalf(k + 1f, storeys);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            {
                var leg = at + new Vector3(x * half, y0 + MastStorey / 2f, z * half) * s;
                var lean = (MastHalf(k, storeys) - edge) / MastStorey * MathX.Rad2Deg;
                mesh.Material((int)ThemeSlot.Pillar).BevelBox(new Vector3(0.7f, MastStorey + 0.3f, 0.7f) * s, 0.08f * s, MeshBuilder.At(leg, MathX.Euler(z * lean, 0f, -x * lean)));
                if (solid) Collider(leg, new Vector3(0.8f, MastStorey, 0.8f), Tags.Wall, "Mast leg");
            }
            foreach (var side in (ReadOnlySpan<Side>)[Side.North, Side.East, Side.South, Side.West])
            {
                var across = side is Side.North or Side.South;
                var face = side.Outward() * half;
                var span = 2f * half;
                var tilt = MathF.Atan2(MastStorey, span) * MathX.Rad2Deg * (k % 2 == 0 ? 1f : -1f);
                var brace = new Vector3(MathF.Sqrt(span * span + MastStorey * MastStorey), 0.28f, 0.28f);
                mesh.Material((int)ThemeSlot.Trim).Box((across ? brace : new Vector3(brace.Z, brace.Y, brace.X)) * s,
                    MeshBuilder.At(at + (face + new Vector3(0f, y0 + MastStorey / 2f, 0f)) * s, across ? MathX.Euler(0f, 0f, tilt) : MathX.Euler(tilt, 0f, 0f)));
                var ring = side.Outward() * edge;
                mesh.Material((int)ThemeSlot.Trim).Box((across ? new Vector3(2f * edge, 0.35f, 0.35f) : new Vector3(0.35f, 0.35f, 2f * edge)) * s,
                    MeshBuilder.At(at + (ring + new Vector3(0f, y0 + MastStorey, 0f)) * s));
            }
        }
        MastPlatform(at, s, solid, storeys);

        // The crown: a copper sphere on a collar, the spike over it, and the current's halo playing round them.
        var crown = at + new Vector3(0f, CrownMastHeight + 3f, 0f) * s;
        mesh.Material((int)ThemeSlot.Dark).Cylinder(MastTop * 0.6f * s, 2f * s, 8, topRadius: 1.2f * s, smooth: false, at: MeshBuilder.At(crown - new Vector3(0f, 2.6f, 0f) * s));
        Shape(ThemeSlot.Trim, m => m.Sphere(2.4f * s, 14, 9, at: MeshBuilder.At(crown), color: MastCopper)
            .Cylinder(0.25f * s, 8f * s, 6, topRadius: 0.02f * s, at: MeshBuilder.At(crown + new Vector3(0f, 6f, 0f) * s)));
        Shape(ThemeSlot.Glow, m => m.Torus(3.4f * s, 0.16f * s, 20, 4, at: MeshBuilder.At(crown, MathX.Euler(90f, 0f, 0f)))
            .Torus(3.4f * s, 0.16f * s, 20, 4, at: MeshBuilder.At(crown, MathX.Euler(90f, 90f, 0f)))
            .Torus(4.2f * s, 0.12f * s, 20, 4, at: MeshBuilder.At(crown)));
        Lamp(crown, MastArc, 90f * s, solid ? 3f : 1.2f);
        return this;
    }

    /// <summary>The half width of the mast's lattice <paramref name="storey"/> storeys up.</summary>
    static float MastHalf(float storey, int storeys) => (MastFoot + (MastTop - MastFoot) * storey / storeys) / 2f;

    /// <summary>The railed platform round the mast's legs, a grating floor with a hole in its middle.</summary>
    void MastPlatform(Vector3 at, float s, bool solid, int storeys)
    {
        var y = CrownMastPlatform;
        var half = MastHalf((y - 1.2f) / MastStorey, storeys) + 2.2f;
        foreach (var side in (ReadOnlySpan<Side>)[Side.North, Side.East, Side.South, Side.West])
        {
            var across = side is Side.North or Side.South;
            var centre = at + (side.Outward() * (half - 1.3f) + new Vector3(0f, y - 0.2f, 0f)) * s;
            var size = (across ? new Vector3(2f * half, 0.4f, 2.6f) : new Vector3(2.6f, 0.4f, 2f * half - 5.2f)) * s;
            if (solid) Solid(centre, size, ThemeSlot.Grating, Tags.Floor, "Mast platform");
            else Detail(centre, size, ThemeSlot.Grating);
            Detail(at + (side.Outward() * (half - 0.1f) + new Vector3(0f, y + 1.1f, 0f)) * s, (across ? new Vector3(2f * half, 0.2f, 0.2f) : new Vector3(0.2f, 0.2f, 2f * half)) * s, ThemeSlot.Hazard);
        }
    }

    /// <summary>
    /// The current climbing a lightning mast at <paramref name="at"/>: a live arc up the outside of each of its four
    /// legs, from the footing to the crown's collar. Returns the arcs' holder, for a level to switch on when it
    /// powers the mast.
    /// </summary>
    public GameObject MastCurrent(Vector3 at, Color colour)
    {
        var holder = KitObjects.Child(root.Transform, MastCurrentName, Vector3.Zero);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
        {
            var foot = at + new Vector3(x * (MastFoot / 2f + 0.6f), 1.4f, z * (MastFoot / 2f + 0.6f));
            var collar = at + new Vector3(x * (MastTop / 2f + 0.5f), CrownMastHeight + 0.4f, z * (MastTop / 2f + 0.5f));
            LiveLine(foot, collar, 0f, colour, holder.Transform);
        }
        return holder;
    }

    /// <summary>
    /// A transmission pylon at <paramref name="at"/>, <paramref name="height"/> tall: a tapered lattice tower with
    /// two cross-arms reaching <paramref name="reach"/> each way across <paramref name="facing"/>, insulators hanging
    /// from the arms' ends. Its foot is solid. Returns where the lines hang from, room-local: the arms' ends.
    /// </summary>
    public Vector3[] Pylon(Vector3 at, float height, float reach, Side facing)
    {
        var along = facing.Along();
        var half = 2.2f;
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            mesh.Material((int)ThemeSlot.Pillar).TaperedBox(new Vector2(0.6f, 0.6f), new Vector2(0.35f, 0.35f), height,
                topOffset: new Vector2(-x, -z) * (half * 0.55f), at: MeshBuilder.At(at + new Vector3(x * half, 0f, z * half)));
        Collider(at + new Vector3(0f, height / 2f, 0f), new Vector3(half * 1.6f, height, half * 1.6f), Tags.Wall, "Pylon");
        for (var y = 4f; y < height - 2f; y += 5f)
        {
            var w = 2f * half * (1f - 0.55f * y / height);
            Detail(at + new Vector3(0f, y, 0f), new Vector3(w, 0.25f, w), ThemeSlot.Trim);
        }
        WarningLamp(at + new Vector3(0f, height + 0.9f, 0f));
        var tips = new Vector3[4];
        for (var arm = 0; arm < 2; arm++)
        {
            var y = height - 1.5f - arm * 6f;
            var length = reach * (arm == 0 ? 0.8f : 1f) * 2f;
            Detail(at + new Vector3(0f, y, 0f), new Vector3(MathF.Abs(along.X) * length + 0.6f, 0.6f, MathF.Abs(along.Z) * length + 0.6f), ThemeSlot.Trim);
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var tip = at + along * (end * length / 2f) + new Vector3(0f, y - 2f, 0f);
                Shape(ThemeSlot.Glow, m => m.Cylinder(0.35f, 1.8f, 8, at: MeshBuilder.At(tip + new Vector3(0f, 0.9f, 0f))));
                Detail(tip + new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.12f, 0.8f), ThemeSlot.Dark).Detail(tip + new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 0.12f, 0.8f), ThemeSlot.Dark);
                tips[arm * 2 + (end < 0f ? 0 : 1)] = tip;
            }
        }
        return tips;
    }

    /// <summary>
    /// A live line hung between two room-local points, sagging by <paramref name="sag"/>: a dark cable, and round
    /// it a jagged arc that crackles in the current's colours twenty times a second.
    /// </summary>
    public Room LiveLine(Vector3 from, Vector3 to, float sag, Color colour, Transform? under = null)
    {
        const int points = 9;
        var cable = new Vector3[points];
        var arc = new Vector3[points];
        var side = Vector3.Cross((to - from).Normalized(), Vector3.UnitY).Normalized();
        for (var k = 0; k < points; k++)
        {
            var t = k / (points - 1f);
            cable[k] = Vector3.Lerp(from, to, t) - Vector3.UnitY * (sag * 4f * t * (1f - t));
            var kink = k is 0 or points - 1 ? 0f : ((k * 7 % 5) - 2f) * 0.22f;
            arc[k] = cable[k] + side * kink + Vector3.UnitY * (((k * 3) % 4) - 1.5f) * 0.15f;
        }
        var go = KitObjects.Child(under ?? root.Transform, "Live line", Vector3.Zero);
        var wire = go.AddComponent<LineRenderer>();
        (wire.useWorldSpace, wire.positions, wire.startWidth, wire.endWidth) = (false, cable, 0.14f, 0.14f);
        wire.sharedMaterials = [new Material("Line", Color.Hex(0x101418)) { name = "Cable" }];
        var spark = KitObjects.Child(go.Transform, "Arc", Vector3.Zero);
        var line = spark.AddComponent<LineRenderer>();
        (line.useWorldSpace, line.positions, line.startWidth, line.endWidth) = (false, arc, 0.3f, 0.3f);
        line.sharedMaterials = [ArcMaterial(colour)];
        var crackle = spark.AddComponent<ElectricityLine>();
        (crackle.lightningMats, crackle.minWidth, crackle.maxWidth) = ([ArcMaterial(colour), ArcMaterial(Color.White)], 0.12f, 0.5f);
        crackle.colors = new Gradient((0f, colour), (0.5f, Color.White), (1f, colour));
        // A white-hot core down the arc's middle, kinked and flaring with it at a third of its width.
        var core = KitObjects.Child(spark.Transform, "Arc core", Vector3.Zero).AddComponent<LineRenderer>();
        (core.useWorldSpace, core.positions, core.startWidth, core.endWidth, core.widthMultiplier) = (false, (Vector3[])arc.Clone(), 0.3f, 0.3f, ArcCoreShare);
        core.sharedMaterials = [ArcMaterial(Color.White)];
        core.GameObject.AddComponent<CopyLineRenderer>();
        return this;
    }

    /// <summary>How wide a live line's white core is beside its arc.</summary>
    public const float ArcCoreShare = 0.35f;

    public const string WarningLampName = "Warning lamp";

    static readonly Color WarningRed = new(1f, 0.12f, 0.08f);

    /// <summary>A red warning lamp on a pylon's peak: a small lens and a glare round it that slowly blinks, seen across the works at night.</summary>
    void WarningLamp(Vector3 at)
    {
        Shape(ThemeSlot.Dark, m => m.Cylinder(0.25f, 0.8f, 6, at: MeshBuilder.At(at + new Vector3(0f, -0.6f, 0f))));
        var lamp = KitObjects.Child(root.Transform, WarningLampName, at);
        var lens = lamp.AddComponent<MeshRenderer>();
        (lens.mesh, lens.sharedMaterials) = (new MeshBuilder().Sphere(0.35f, 8, 6).Build("Warning lens"), [new Material("Lit", WarningRed) { name = "Warning lens", emission = WarningRed * 2f }]);
        var glare = lamp.AddComponent<SpriteRenderer>();
        (glare.sprite, glare.size, glare.color) = (ParticleSprites.Get(ParticleSprite.Glow), new Vector2(4f, 4f), WarningRed);
        glare.sharedMaterials = [ParticleSprites.Material(WarningLampName, ParticleSprite.Glow, BlendMode.Transparent)];
        var blink = lamp.AddComponent<SpriteController>();
        (blink.blinking, blink.fadeSpeed) = (true, 0.9f);
    }
}
