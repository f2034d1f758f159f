namespace Morvantic.Content;

/// <summary>
/// The Zovoziz Uroz's body: a hunched heap of pale, bloated flesh half again as tall as a man, on two stumps of
/// legs, shelled over its back, flanks and shoulders with overlapping plates of yellowed bone, spiked down the ridge. Two thick arms end in club-like fists, each with a gaping orifice it shoots from. A jointed tail
/// rises from its back and curls over it, ending in a bulb that holds a long bone spear with an iron head. Its two
/// weak zones glow a cold turquoise that no wall of the flesh layer shares: a cluster of swollen blisters between
/// the plates of its back, and a heart in its belly behind two bone doors that open when it fights up close.
/// Parts hang along −y or rise along +y from their joints, and it faces +z.
/// </summary>
public static class MassModel
{
    public const string LegR = "LegR";
    public const string LegL = "LegL";
    public const string Body = "Body";
    public const string Head = Body + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string ArmR = Body + "/ArmR";
    public const string ArmL = Body + "/ArmL";
    public const string ForearmR = ArmR + "/ForearmR";
    public const string ForearmL = ArmL + "/ForearmL";
    public const string FistR = ForearmR + "/FistR";
    public const string FistL = ForearmL + "/FistL";
    public const string DoorR = Body + "/DoorR";
    public const string DoorL = Body + "/DoorL";
    public const string Heart = Body + "/Heart";
    public const string Blisters = Body + "/Blisters";
    public const string Tail1 = Body + "/Tail1";
    public const string Tail2 = Tail1 + "/Tail2";
    public const string Tail3 = Tail2 + "/Tail3";
    public const string TailEnd = Tail3 + "/TailEnd";

    public static readonly Vector3 BodyAt = new(0f, 1.7f, 0f);
    public static readonly Vector3 LegAt = new(1.9f, 1.9f, 0.7f);
    public static readonly Vector3 ShoulderAt = new(3.1f, 3.3f, 1.1f);
    public const float UpperArm = 2.2f, Forearm = 1.9f, Fist = 1.5f;
    public static readonly Vector3 TailAt = new(0f, 3.1f, -2.6f);
    public const float Tail1Length = 2.4f, Tail2Length = 2.2f, Tail3Length = 2f;
    public const float SpearLength = 2.8f;
    public static readonly Vector3 HeartAt = new(0f, 1.5f, 2.55f);
    public static readonly Vector3 BlistersAt = new(0f, 4.85f, -0.75f);

    /// <summary>Pale, bloated dead skin, raw meat in its folds, yellowed bone, and black iron.</summary>
    public static readonly FigureSheet Paint = new("Zovoziz Uroz", new(FigureMaterial.DeadFlesh, 0xD8C4B2), new(FigureMaterial.Meat, 0x7A3444),
        new(FigureMaterial.Bone, 0xE4D6B4), new(FigureMaterial.Plate, 0x3A3236));

    /// <summary>The one colour it is drawn in when enemies are simplified: its pale hide.</summary>
    public static readonly Color FlatColour = Color.Hex(0xE2C8B4);

    /// <summary>The glow of its weak zones, its eyes and its shots from the arms.</summary>
    public static readonly Color WeakGlow = Color.Hex(0x52F2D2);

    const float TextureScale = 1.6f;

    static MeshBuilder Builder() => FigureSheet.Builder(TextureScale, solid: true);

    static Matrix4x4 At(float x, float y, float z, Quaternion? turn = null, Vector3? scale = null) => MeshBuilder.At(new Vector3(x, y, z), turn ?? Quaternion.Identity, scale);

    static Quaternion Turn(float x, float y = 0f, float z = 0f) => MathX.Euler(x, y, z);

    static Color Shade(float f) => new(f, f, f);

    /// <summary>The parts a behaviour needs by role.</summary>
    public sealed class Parts
    {
        public GameObject body = null!, head = null!, heart = null!, blisters = null!;
        public Transform fistR = null!, fistL = null!, muzzleR = null!, muzzleL = null!, tailEnd = null!;
        public GameObject wound = null!, tailSpear = null!;
        public readonly List<GameObject> tail = [];
        public Renderer bodyRenderer = null!;
    }

    /// <summary>
    /// The whole figure under <paramref name="model"/>. With <paramref name="zones"/> each part is a hit zone
    /// that leads weapons back to the enemy; the sleeping one has none.
    /// </summary>
    public static Parts Build(GameObject model, Material skin, Material glow, bool zones)
    {
        var materials = new[] { skin, glow };
        var p = new Parts();
        // The body first: its looks are the first the enrage finds.
        var body = Part(model.Transform, "Body", BodyAt, BodyMesh(), materials);
        foreach (var side in (float[])[1f, -1f])
            Part(model.Transform, side > 0f ? "LegR" : "LegL", LegAt with { X = side * LegAt.X }, LegMesh(side), materials);
        p.body = body;
        p.bodyRenderer = body.GetComponent<Renderer>()!;
        if (zones) Zone(body, Tags.Body, new Vector3(6.4f, 4.6f, 5.6f), new Vector3(0f, 2.2f, -0.3f));
        var head = Part(body.Transform, "Head", new Vector3(0f, 3.5f, 2.6f), HeadMesh(), materials);
        p.head = head;
        if (zones) Zone(head, Tags.Head, new Vector3(2.1f, 1.62f, 1.95f), new Vector3(0f, 0.26f, 0.3f));
        Part(head.Transform, "Jaw", new Vector3(0f, -0.25f, 0.35f), JawMesh(), materials);
        (p.fistR, p.muzzleR) = Arm(body.Transform, 1f, materials, zones);
        (p.fistL, p.muzzleL) = Arm(body.Transform, -1f, materials, zones);
        foreach (var side in (float[])[1f, -1f])
            Part(body.Transform, side > 0f ? "DoorR" : "DoorL", new Vector3(side * 1.35f, 1.5f, 2.7f), DoorMesh(side), materials);
        p.heart = WeakZone(body.Transform, "Heart", HeartAt, HeartMesh(), glow, 1.05f, zones);
        p.blisters = WeakZone(body.Transform, "Blisters", BlistersAt, BlisterMesh(), glow, 1.5f, zones);
        Tail(body.Transform, p, materials, zones);
        return p;
    }

    static GameObject Part(Transform parent, string name, Vector3 at, MeshBuilder mesh, Material[] materials)
    {
        var go = EnemyRig.Child(parent, name, at);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build("Zovoziz Uroz " + name);
        r.sharedMaterials = materials;
        return go;
    }

    /// <summary>A hit zone on a part: the collider that leads weapons back to the Mass, tagged for the zone.</summary>
    static void Zone(GameObject part, string tag, Vector3 size, Vector3 centre)
    {
        part.tag = tag;
        part.Layer = Layers.EnemyHitBox;
        var box = part.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (size, centre);
        part.AddComponent<EnemyIdentifierIdentifier>();
        var rb = part.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
    }

    /// <summary>A weak zone: drawn in the glow alone and lit, so that it reads from across a room, and a round zone that hits as a head.</summary>
    static GameObject WeakZone(Transform parent, string name, Vector3 at, MeshBuilder mesh, Material glow, float radius, bool zones)
    {
        var go = EnemyRig.Child(parent, name, at);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build("Zovoziz Uroz " + name);
        r.sharedMaterials = [glow];
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (WeakGlow, 4.5f, 1.2f);
        if (!zones) return go;
        go.tag = Tags.Head;
        go.Layer = Layers.EnemyHitBox;
        go.AddComponent<SphereCollider>().Radius = radius;
        go.AddComponent<EnemyIdentifierIdentifier>();
        var rb = go.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        return go;
    }

    // A heap of lobes sagging over its stumps: a great rounded back, a belly that hangs low in front, rolls of
    // fat at the flanks, and the bone shell over it all, its ridge spiked.
    static MeshBuilder BodyMesh()
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Sphere(1f, 16, 12, at: At(0f, 2.2f, -0.3f, scale: new Vector3(3.4f, 2.5f, 3.1f)), color: Color.White);
        b.Sphere(1f, 12, 8, at: At(0f, 1.1f, 1.3f, scale: new Vector3(2.6f, 1.6f, 1.8f)), color: Shade(0.96f));
        foreach (var side in (float[])[-1f, 1f])
        {
            b.Sphere(1f, 10, 8, at: At(side * 2.6f, 1.3f, -0.2f, scale: new Vector3(1.4f, 1.2f, 2.2f)), color: Shade(0.93f));
            b.Sphere(1f, 10, 8, at: At(side * 2.1f, 3.1f, 0.9f, scale: new Vector3(1.5f, 1.3f, 1.4f)), color: Shade(0.98f));
            b.Sphere(1f, 8, 6, at: At(side * 1.6f, 0.5f, -1.8f, scale: new Vector3(1.4f, 0.9f, 1.3f)), color: Shade(0.9f));
        }
        // The belly's folds and the dark of its underside.
        b.Within(FigureSlot.Cloth);
        for (var k = 0; k < 3; k++)
            b.Torus(1.9f - k * 0.35f, 0.22f, 14, 5, at: At(0f, 0.55f + k * 0.45f, 1.5f + k * 0.1f, Turn(-70f + k * 8f), new Vector3(1.2f, 1f, 0.8f)), color: Shade(0.8f + k * 0.08f));
        b.Sphere(1f, 10, 6, at: At(0f, 0.25f, 0f, scale: new Vector3(2.6f, 0.6f, 2.6f)), color: Shade(0.7f));
        // The cavity of the heart, dark and wet, that the doors close over.
        b.Sphere(1f, 10, 8, at: At(0f, 1.5f, 2.2f, scale: new Vector3(1.2f, 1.3f, 0.8f)), color: Shade(0.35f));
        // The shell: overlapping plates of bone over the back and flanks, from the shoulders down to the tail,
        // leaving the blisters bare, with spikes down the ridge; and a pauldron on each shoulder.
        b.Within(FigureSlot.Bone);
        var centre = new Vector3(0f, 2.2f, -0.3f);
        var radii = new Vector3(3.55f, 2.65f, 3.25f);
        foreach (var a in (float[])[-25f, 12f, 44f, 76f, 104f])
            foreach (var r in (float[])[-42f, 0f, 42f])
            {
                if (r == 0f && a == 12f) continue;
                var (ca, sa, cr, sr) = (MathF.Cos(a * MathX.Deg2Rad), MathF.Sin(a * MathX.Deg2Rad), MathF.Cos(r * MathX.Deg2Rad), MathF.Sin(r * MathX.Deg2Rad));
                var n = Vector3.Normalize(new Vector3(sr, cr * ca, -cr * sa));
                var at = centre + n * radii;
                var lay = MathX.FromToRotation(Vector3.UnitY, n);
                var shade = Shade(1f - MathF.Abs(r) / 400f - (a + 25f) / 900f);
                b.TaperedBox(new Vector2(2.5f, 2.2f), new Vector2(2.1f, 1.8f), 0.32f, bevel: 0.12f, at: MeshBuilder.At(at, lay), color: shade);
                if (r == 0f) b.Cone(0.28f, 1.1f, 6, smooth: false, at: MeshBuilder.At(at + n * 0.6f, lay), color: Shade(0.9f));
            }
        foreach (var side in (float[])[-1f, 1f])
        {
            var n = Vector3.Normalize(new Vector3(side * 0.8f, 0.6f, 0.25f));
            b.TaperedBox(new Vector2(2.4f, 2.4f), new Vector2(1.8f, 1.8f), 0.4f, bevel: 0.14f, at: MeshBuilder.At(new Vector3(side * 2.9f, 3.75f, 1.05f), MathX.FromToRotation(Vector3.UnitY, n)), color: Shade(0.95f));
            b.Cone(0.22f, 0.8f, 6, smooth: false, at: MeshBuilder.At(new Vector3(side * 3.35f, 4.2f, 1.15f), MathX.FromToRotation(Vector3.UnitY, n)), color: Shade(0.88f));
        }
        return b;
    }

    // A stump of a leg, thick as a barrel, on a splayed foot with three blunt claws.
    static MeshBuilder LegMesh(float side)
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Lathe([new(0.95f, 0f), new(1.05f, -0.6f), new(0.9f, -1.3f), new(1f, -1.75f), new(1.15f, -1.9f)], 12, at: At(0f, 0f, 0f), color: Shade(0.92f));
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 3; k++)
        {
            var a = (k - 1) * 0.6f;
            b.TaperedBox(new Vector2(0.35f, 0.3f), new Vector2(0.12f, 0.1f), 0.55f, at: At(MathF.Sin(a) * 1f, -1.8f, MathF.Cos(a) * 1f, Turn(80f, a * MathX.Rad2Deg, 0f)), color: Shade(0.85f));
        }
        b.Within(FigureSlot.Metal).Torus(1f, 0.1f, 12, 4, smooth: false, at: At(0f, -0.9f, 0f), color: Shade(0.85f));
        return b;
    }

    // A small blind head sunk between the shoulders: a bone brow plate, a cluster of little glowing eyes, and a
    // wide lipless mouth.
    static MeshBuilder HeadMesh()
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Sphere(1f, 12, 8, at: At(0f, 0.2f, 0.2f, scale: new Vector3(0.95f, 0.75f, 0.85f)), color: Shade(0.95f));
        b.Within(FigureSlot.Bone);
        b.TaperedBox(new Vector2(1.8f, 0.8f), new Vector2(1.3f, 0.5f), 0.3f, bevel: 0.08f, at: At(0f, 0.75f, 0.45f, Turn(-35f)), color: Color.White);
        foreach (var side in (float[])[-1f, 1f])
            b.Cone(0.14f, 0.6f, 6, smooth: false, at: At(side * 0.7f, 0.85f, 0.2f, Turn(-40f, 0f, side * -35f)), color: Shade(0.9f));
        b.Within(null).Material(1);
        foreach (var (x, y, r) in ((float, float, float)[])[(-0.32f, 0.35f, 0.11f), (0.32f, 0.35f, 0.11f), (-0.12f, 0.5f, 0.08f), (0.14f, 0.52f, 0.07f), (0f, 0.32f, 0.09f)])
            b.Sphere(r, 6, 4, at: At(x, y, 0.98f), color: Color.White);
        return b.Material(0);
    }

    // The lower jaw, hanging open over a row of uneven bone teeth.
    static MeshBuilder JawMesh()
    {
        var b = Builder().Within(FigureSlot.Cloth);
        b.TaperedBox(new Vector2(1.4f, 0.8f), new Vector2(1.2f, 0.7f), 0.3f, bevel: 0.1f, at: At(0f, -0.15f, 0.3f), color: Shade(0.8f));
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 7; k++)
            b.Cone(0.07f, 0.22f + 0.06f * (k % 2), 4, smooth: false, at: At(-0.48f + k * 0.16f, 0f, 0.68f - MathF.Abs(k - 3f) * 0.04f), color: Shade(0.9f + 0.1f * (k % 2)));
        return b;
    }

    /// <summary>An arm: a heavy upper arm under a bone pauldron, a forearm ringed with iron, and the club of a fist whose orifice it shoots from.</summary>
    static (Transform fist, Transform muzzle) Arm(Transform body, float side, Material[] materials, bool zones)
    {
        var s = side > 0f ? "R" : "L";
        var arm = Part(body, "Arm" + s, ShoulderAt with { X = side * ShoulderAt.X }, UpperArmMesh(side), materials);
        if (zones) Zone(arm, Tags.Limb, new Vector3(1.6f, UpperArm, 1.6f), new Vector3(0f, -UpperArm / 2f, 0f));
        var fore = Part(arm.Transform, "Forearm" + s, new Vector3(0f, -UpperArm, 0f), ForearmMesh(), materials);
        if (zones) Zone(fore, Tags.Limb, new Vector3(1.4f, Forearm, 1.4f), new Vector3(0f, -Forearm / 2f, 0f));
        var fist = Part(fore.Transform, "Fist" + s, new Vector3(0f, -Forearm, 0f), FistMesh(), materials);
        if (zones) Zone(fist, Tags.EndLimb, new Vector3(1.8f, Fist, 1.8f), new Vector3(0f, -Fist / 2f, 0f));
        // Out through the orifice: the fist's down axis is the point's up, along which a shot leaves.
        var muzzle = EnemyRig.Child(fist.Transform, "Muzzle" + s, new Vector3(0f, -Fist - 0.2f, 0f));
        muzzle.Transform.LocalRotation = MathX.AngleAxis(180f, Vector3.UnitX);
        return (fist.Transform, muzzle.Transform);
    }

    static MeshBuilder UpperArmMesh(float side)
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Lathe([new(0.75f, 0.3f), new(0.95f, -0.3f), new(0.85f, -1.2f), new(0.7f, -2.2f)], 10, at: At(0f, 0f, 0f), color: Shade(0.95f));
        b.Sphere(1f, 8, 6, at: At(side * 0.2f, -0.9f, 0.3f, scale: new Vector3(0.75f, 0.9f, 0.7f)), color: Shade(0.98f));
        b.Within(FigureSlot.Bone);
        b.TaperedBox(new Vector2(1.7f, 1.6f), new Vector2(1.2f, 1.1f), 0.3f, bevel: 0.08f, at: At(side * 0.45f, 0.1f, 0f, Turn(0f, 0f, side * -55f)), color: Color.White);
        return b;
    }

    static MeshBuilder ForearmMesh()
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Lathe([new(0.72f, 0f), new(0.78f, -0.5f), new(0.62f, -1.4f), new(0.66f, -1.9f)], 10, at: At(0f, 0f, 0f), color: Shade(0.92f));
        b.Within(FigureSlot.Metal);
        foreach (var y in (float[])[-0.6f, -1.2f])
            b.Torus(0.72f, 0.09f, 12, 4, smooth: false, at: At(0f, y, 0f), color: Shade(0.9f));
        return b;
    }

    // The club: a swollen knot of flesh plated in bone, a ring of hooked spurs about the wet maw at its end.
    static MeshBuilder FistMesh()
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Lathe([new(0.65f, 0f), new(1f, -0.45f), new(1.05f, -1f), new(0.7f, -1.45f), new(0.45f, -1.5f)], 12, at: At(0f, 0f, 0f), color: Color.White);
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3f;
            b.Cone(0.2f, 0.7f, 6, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.9f, -1.3f, MathF.Sin(a) * 0.9f), MathX.FromToRotation(Vector3.UnitY, new Vector3(MathF.Cos(a), -1.1f, MathF.Sin(a)))), color: Shade(0.88f));
            b.BevelBox(new Vector3(0.5f, 0.7f, 0.12f), 0.04f, At(MathF.Cos(a + 0.5f) * 0.98f, -0.7f, MathF.Sin(a + 0.5f) * 0.98f, MathX.LookRotation(new Vector3(MathF.Cos(a + 0.5f), 0f, MathF.Sin(a + 0.5f)))), Shade(0.95f));
        }
        // The maw's glowing throat.
        b.Within(null).Material(1).Sphere(0.36f, 8, 6, at: At(0f, -1.45f, 0f, scale: new Vector3(1f, 0.4f, 1f)), color: Color.White);
        return b.Material(0);
    }

    // A door of bone over the heart, hinged at its outer edge; battle swings both open.
    static MeshBuilder DoorMesh(float side)
    {
        var b = Builder().Within(FigureSlot.Bone);
        b.BevelBox(new Vector3(1.4f, 2.4f, 0.3f), 0.1f, At(-side * 0.7f, 0f, 0.2f, Turn(0f, side * 12f)), Color.White);
        b.Within(FigureSlot.Metal);
        foreach (var y in (float[])[-0.5f, 0.6f])
            b.Cylinder(0.12f, 0.4f, 6, smooth: false, at: At(0f, y, 0.2f), color: Shade(0.85f));
        return b;
    }

    // A heart of light under a net of dark veins.
    static MeshBuilder HeartMesh()
    {
        var b = new MeshBuilder();
        b.Sphere(0.85f, 12, 8, at: At(0f, 0f, 0f, scale: new Vector3(1f, 1.15f, 0.9f)), color: Color.White);
        b.Sphere(0.45f, 8, 6, at: At(0.35f, 0.55f, 0.2f), color: Shade(0.9f));
        b.Sphere(0.4f, 8, 6, at: At(-0.4f, -0.45f, 0.25f), color: Shade(0.85f));
        return b;
    }

    // Three swollen blisters and a scatter of small ones, pushing up between the plates of the back.
    static MeshBuilder BlisterMesh()
    {
        var b = new MeshBuilder();
        foreach (var (x, y, z, r) in ((float, float, float, float)[])
                 [(0f, 0.2f, 0f, 0.75f), (0.7f, 0f, -0.5f, 0.55f), (-0.65f, 0.05f, -0.45f, 0.6f), (0.35f, -0.1f, 0.6f, 0.35f), (-0.4f, -0.1f, 0.55f, 0.3f), (0f, -0.15f, -1f, 0.4f)])
            b.Sphere(r * 1.3f, 10, 7, at: At(x * 1.2f, y, z * 1.2f), color: Shade(0.85f + r * 0.2f));
        return b;
    }

    /// <summary>The tail: three ringed segments rising from the back, the bulb at its end, and the spear the bulb holds.</summary>
    static void Tail(Transform body, Parts p, Material[] materials, bool zones)
    {
        var t1 = Part(body, "Tail1", TailAt, TailMesh(Tail1Length, 0.85f, 0.7f), materials);
        var t2 = Part(t1.Transform, "Tail2", new Vector3(0f, Tail1Length, 0f), TailMesh(Tail2Length, 0.7f, 0.55f), materials);
        var t3 = Part(t2.Transform, "Tail3", new Vector3(0f, Tail2Length, 0f), TailMesh(Tail3Length, 0.55f, 0.45f), materials);
        var end = Part(t3.Transform, "TailEnd", new Vector3(0f, Tail3Length, 0f), BulbMesh(), materials);
        foreach (var (seg, length, width) in ((GameObject, float, float)[])[(t1, Tail1Length, 1.5f), (t2, Tail2Length, 1.3f), (t3, Tail3Length, 1.1f)])
        {
            if (zones) Zone(seg, Tags.Limb, new Vector3(width, length, width), new Vector3(0f, length / 2f, 0f));
            p.tail.Add(seg);
        }
        if (zones) Zone(end, Tags.Limb, new Vector3(1.1f, 1.1f, 1.3f), new Vector3(0f, 0f, 0.1f));
        p.tail.Add(end);
        p.tailEnd = end.Transform;
        // First the wound a spear punched home tears open, then the spear: the Mass finds both by their order.
        var wound = EnemyRig.Child(end.Transform, "Wound", new Vector3(0f, 0f, 0.3f));
        wound.tag = Tags.Limb;
        p.wound = wound;
        p.tailSpear = Part(end.Transform, "TailSpear", new Vector3(0f, 0f, 0.4f), SpearMesh(), materials);
    }

    static MeshBuilder TailMesh(float length, float bottom, float top)
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Lathe([new(bottom, -0.1f), new(bottom * 1.05f, length * 0.3f), new(top * 1.05f, length * 0.8f), new(top, length + 0.1f)], 10, at: At(0f, 0f, 0f), color: Shade(0.94f));
        // Bone rings on its back, like the plates of a shell.
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 3; k++)
        {
            var y = length * (0.2f + k * 0.3f);
            var r = MathX.Lerp(bottom, top, y / length) * 1.08f;
            b.Torus(r, 0.13f, 12, 4, smooth: false, at: At(0f, y, 0f), color: Shade(1f - k * 0.05f));
        }
        return b;
    }

    // The bulb that holds the spear: a knot of flesh bound in iron, the spear's socket glowing in it.
    static MeshBuilder BulbMesh()
    {
        var b = Builder().Within(FigureSlot.Skin);
        b.Sphere(1f, 10, 8, at: At(0f, 0f, 0f, scale: new Vector3(0.62f, 0.62f, 0.75f)), color: Shade(0.95f));
        b.Within(FigureSlot.Metal);
        b.Torus(0.55f, 0.08f, 12, 4, smooth: false, at: At(0f, 0f, 0.25f, Turn(90f)), color: Shade(0.9f));
        b.Within(null).Material(1).Sphere(0.22f, 8, 6, at: At(0f, 0f, 0.62f), color: Color.White);
        return b.Material(0);
    }

    /// <summary>The spear along +z: a long shaft of bone, bound near its head with iron, and a broad, barbed head of black iron.</summary>
    public static MeshBuilder SpearMesh()
    {
        var b = Builder().Within(FigureSlot.Bone);
        var shaft = SpearLength - 0.75f;
        b.Cylinder(0.09f, shaft, 6, topRadius: 0.12f, smooth: false, at: At(0f, 0f, shaft / 2f, Turn(90f)), color: Color.White);
        b.Within(FigureSlot.Metal);
        b.Cylinder(0.16f, 0.24f, 8, smooth: false, at: At(0f, 0f, shaft - 0.05f, Turn(90f)), color: Shade(0.85f));
        b.TaperedBox(new Vector2(0.5f, 0.12f), new Vector2(0.02f, 0.02f), 0.75f, at: At(0f, 0f, shaft + 0.375f, Turn(90f)), color: Color.White);
        foreach (var side in (float[])[-1f, 1f])
            b.TaperedBox(new Vector2(0.12f, 0.08f), new Vector2(0.02f, 0.02f), 0.35f, at: At(side * 0.27f, 0f, shaft + 0.05f, Turn(-90f, 0f, side * 25f)), color: Shade(0.8f));
        return b;
    }
}
