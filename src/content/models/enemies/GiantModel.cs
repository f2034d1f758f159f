namespace Morvantic.Content;

/// <summary>
/// The giant's body, built at its true size: a chest as broad as a house rising out of its pit, an iron collar
/// chained to the pit's walls, a heavy sunken-eyed head, and two arms long enough to reach across the court,
/// each with a shackle on its wrist trailing a broken chain. Its dead grey skin, its wrappings, its yellowed
/// nails and teeth and its black iron each tile across it at a grain that still reads from up close.
/// Parts hang along −y from their joints, and the figure faces +z, as the other rigs do.
/// </summary>
public static class GiantModel
{
    public const string Torso = "Torso";
    public const string Head = Torso + "/Head";
    public const string Jaw = Head + "/Jaw";
    public const string ArmR = Torso + "/ArmR";
    public const string ArmL = Torso + "/ArmL";
    public const string ForearmR = ArmR + "/ForearmR";
    public const string ForearmL = ArmL + "/ForearmL";
    public const string HandR = ForearmR + "/HandR";
    public const string HandL = ForearmL + "/HandL";

    /// <summary>Where the torso's waist stands below the court's floor, in the giant's own space.</summary>
    public static readonly Vector3 TorsoAt = new(0f, -10f, -4f);

    /// <summary>The right shoulder's joint in the torso's space; the left one mirrors it.</summary>
    public static readonly Vector3 ShoulderR = new(23f, 38f, 0f);

    public static readonly Vector3 HeadAt = new(0f, 43f, 3f);
    public const float HeadScale = 1.35f;

    public const float UpperArm = 22f;
    public const float Forearm = 20f;

    /// <summary>From the wrist to the knuckles, which is where a slam lands.</summary>
    public const float Hand = 8f;

    /// <summary>A repeat of each tiling surface, in units: fine enough that the skin's mottling shows at a giant's size.</summary>
    const float Tile = 7f;

    /// <summary>The giant's surfaces: its dead skin, its wrappings, its nails and teeth, its iron.</summary>
    public static readonly FigurePatch Skin = new(FigureMaterial.DeadFlesh, 0xA09288);
    public static readonly FigurePatch Wraps = new(FigureMaterial.Rags, 0x6A5844);
    public static readonly FigurePatch Nails = new(FigureMaterial.Bone, 0xD6C8A6);
    public static readonly FigurePatch Iron = new(FigureMaterial.Plate, 0x4C4642);

    /// <summary>The skin of the head once its eyes have burst: bruised dark and bloodied round the sockets.</summary>
    public static readonly FigurePatch Torn = new(FigureMaterial.DeadFlesh, 0x6E5450);

    public static readonly Color EyeGlow = Color.Hex(0xFFC23A);

    /// <summary>The four materials every piece of the giant is drawn in, by slot: skin, wrappings, nails and teeth, iron.</summary>
    public static Material[] Materials(string name) =>
    [
        Tiled(name + " skin", Skin, 51), Tiled(name + " wraps", Wraps, 52), Tiled(name + " nails", Nails, 53), Tiled(name + " iron", Iron, 54),
    ];

    public static Material Tiled(string name, FigurePatch patch, int seed) => new("Lit", Color.White) { name = name, mainTexture = TextureLibrary.Get(patch, seed) };

    const int SkinSlot = 0, WrapSlot = 1, NailSlot = 2, IronSlot = 3;

    static MeshBuilder Builder() => new() { tileSize = Tile };

    static Matrix4x4 At(float x, float y, float z, Quaternion? turn = null, Vector3? scale = null) => MeshBuilder.At(new Vector3(x, y, z), turn ?? Quaternion.Identity, scale);

    static Quaternion Turn(float x, float y = 0f, float z = 0f) => MathX.Euler(x, y, z);

    static Color Shade(float f) => new(f, f, f);

    /// <summary>A hit zone on a part: the collider that leads weapons back to the giant, tagged for the zone.</summary>
    public static void Zone(GameObject part, string tag, Vector3 size, Vector3 centre)
    {
        part.tag = tag;
        part.Layer = Layers.EnemyHitBox;
        var box = part.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (size, centre);
        part.AddComponent<EnemyIdentifierIdentifier>();
        var body = part.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
    }

    static GameObject Part(Transform parent, string name, Vector3 at, MeshBuilder mesh, Material[] materials)
    {
        var go = EnemyRig.Child(parent, name, at);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Material(SkinSlot).Build(name);
        r.sharedMaterials = materials;
        return go;
    }

    /// <summary>The parts of the giant a behaviour needs to find by role.</summary>
    public sealed class Body
    {
        public GameObject torso = null!, head = null!, jaw = null!;
        public GameObject armR = null!, armL = null!, handR = null!, handL = null!;

        /// <summary>Nodes at the knuckles whose up runs out through the fist: a slam's blast is cast along it to the floor.</summary>
        public Transform knucklesR = null!, knucklesL = null!;
        public GameObject[] eyes = [];
    }

    public static Body Build(GameObject root, Material[] materials, Material eyeMaterial)
    {
        var torso = Part(root.Transform, "Torso", TorsoAt, TorsoMesh(), materials);
        Zone(torso, Tags.Body, new Vector3(42f, 44f, 22f), new Vector3(0f, 22f, 0f));
        var head = Part(torso.Transform, "Head", HeadAt, HeadMesh(), materials);
        // Drawn at a man's proportions the head read as a helmet on a wardrobe: a brute's is bigger.
        head.Transform.LocalScale = Vector3.One * HeadScale;
        Zone(head, Tags.Head, new Vector3(16.5f, 19.5f, 19f), new Vector3(0f, 8.5f, 0.4f));
        var jaw = Part(head.Transform, "Jaw", new Vector3(0f, 2.5f, 1.5f), JawMesh(), materials);
        var eyes = new GameObject[2];
        for (var k = 0; k < 2; k++)
        {
            // Eye 0 on the giant's right.
            var side = k == 0 ? 1f : -1f;
            var eye = EnemyRig.Child(head.Transform, k == 0 ? "Eye R" : "Eye L", EyeAt(side));
            var r = eye.AddComponent<MeshRenderer>();
            r.mesh = new MeshBuilder().Sphere(1.35f, 10, 8, at: MeshBuilder.At(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0.75f, 0.6f))).Build("Giant eye");
            r.sharedMaterials = [eyeMaterial];
            var light = eye.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (EyeGlow, 14f, 3f);
            eyes[k] = eye;
        }
        var (armR, handR, knucklesR) = Arm(torso.Transform, "R", 1f, materials, UpperArm, Forearm, Hand);
        var (armL, handL, knucklesL) = Arm(torso.Transform, "L", -1f, materials, UpperArm, Forearm, Hand);
        Chains(torso.Transform, materials);
        return new Body { torso = torso, head = head, jaw = jaw, armR = armR, armL = armL, handR = handR, handL = handL, knucklesR = knucklesR, knucklesL = knucklesL, eyes = eyes };
    }

    /// <summary>Where an eye sits in the head's space; side 1 is the giant's right.</summary>
    public static Vector3 EyeAt(float side) => new(side * 3.4f, 9.2f, 7.4f);

    // A barrel of a chest on a narrower waist, slabs of muscle gone slack over the ribs, a bowed back, shoulders
    // like domes, wrappings at the waist and iron: two bands about the chest, a strap down its front and the collar.
    static MeshBuilder TorsoMesh()
    {
        var b = Builder().Material(SkinSlot);
        b.TaperedBox(new Vector2(28f, 15f), new Vector2(42f, 19f), 36f, topOffset: new Vector2(0f, -1f), bevel: 3f, at: At(0f, 18f, 0f), color: Color.White);
        // The back bowed over under its chains.
        b.Sphere(1f, 12, 8, at: At(0f, 30f, -5f, scale: new Vector3(19f, 12f, 9f)), color: Shade(0.9f));
        foreach (var side in (float[])[-1f, 1f])
        {
            b.BevelBox(new Vector3(17f, 11f, 6f), 2f, At(side * 9.5f, 29f, 8.5f, Turn(-8f, 0f, side * -6f)), Shade(0.96f));
            b.Sphere(1f, 12, 8, at: At(side * 22f, 37f, 0f, scale: new Vector3(9.5f, 8.5f, 9.5f)), color: Color.White);
            // The ribs under the slack skin of the flanks.
            for (var k = 0; k < 4; k++)
                b.BevelBox(new Vector3(2.2f, 1.6f, 15f), 0.6f, At(side * (16.5f - k * 0.8f), 22.5f - k * 3.8f, 0.5f, Turn(0f, 0f, side * (18f + k * 4f))), Shade(0.86f));
        }
        // The belly's folds above the wrappings.
        b.Sphere(1f, 10, 6, at: At(0f, 12f, 6.5f, scale: new Vector3(13f, 7f, 4f)), color: Shade(0.93f));
        b.Cylinder(6.5f, 7f, 12, topRadius: 5.5f, at: At(0f, 41f, 1.5f), color: Shade(0.92f));
        b.Material(WrapSlot);
        b.TaperedBox(new Vector2(30f, 17f), new Vector2(29f, 16.5f), 7f, bevel: 1.5f, at: At(0f, 3.5f, 0f), color: Color.White);
        for (var k = 0; k < 5; k++)
            b.TaperedBox(new Vector2(3.5f, 1f), new Vector2(2.5f, 0.6f), 5f + 2f * (k % 2), at: At(-10f + k * 5f, -0.5f, 8.4f, Turn(4f * (k - 2), 0f, 6f * (k - 2))), color: Shade(0.85f));
        b.Material(IronSlot);
        b.BevelBox(new Vector3(44f, 2.6f, 21f), 0.8f, At(0f, 24f, 0f), Color.White);
        b.BevelBox(new Vector3(38f, 2.2f, 19f), 0.7f, At(0f, 14f, 0f), Shade(0.9f));
        b.BevelBox(new Vector3(3f, 24f, 1.6f), 0.5f, At(0f, 22f, 10.1f, Turn(-4f)), Shade(0.95f));
        // Rivets on the bands.
        for (var k = 0; k < 9; k++)
            b.Cylinder(0.6f, 0.6f, 6, at: At(-16f + k * 4f, 24f, 10.8f, Turn(90f)), color: Shade(0.8f));
        b.Torus(8.2f, 1.8f, 16, 6, at: At(0f, 40.5f, 1.5f), color: Color.White);
        b.Torus(8.6f, 0.8f, 16, 4, at: At(0f, 38.8f, 1.5f), color: Shade(0.8f));
        return b;
    }

    // A long skull with a heavy brow over deep sockets, hollow cheeks, a flattened nose, ears swept back, and
    // an iron band riveted across the forehead.
    static MeshBuilder HeadMesh()
    {
        var b = Builder().Material(SkinSlot);
        b.Lathe([new(1f, 0f), new(6.3f, 1.5f), new(7.2f, 6f), new(7.8f, 11f), new(7f, 15f), new(4.5f, 17.5f), new(0.5f, 18.5f)], 14,
            at: At(0f, 0f, 0f, scale: new Vector3(1f, 1f, 1.08f)), color: Color.White);
        // The brow, a shelf over the sockets.
        b.BevelBox(new Vector3(15f, 2.6f, 4f), 1.2f, At(0f, 11.2f, 6.2f, Turn(-10f)), Shade(0.95f));
        // Cheekbones and the hollows under them.
        foreach (var side in (float[])[-1f, 1f])
        {
            b.Sphere(1f, 8, 6, at: At(side * 5f, 7.2f, 5.6f, scale: new Vector3(2.4f, 1.8f, 2.4f)), color: Shade(0.97f));
            b.TaperedBox(new Vector2(1.6f, 3f), new Vector2(0.8f, 1.2f), 4.5f, at: At(side * 7.4f, 9.5f, -1f, Turn(-30f, 0f, side * -10f)), color: Shade(0.85f));
        }
        b.TaperedBox(new Vector2(3.4f, 2.6f), new Vector2(1.6f, 1.4f), 4.5f, topOffset: new Vector2(0f, -0.8f), bevel: 0.5f, at: At(0f, 7.8f, 7.2f, Turn(-20f)), color: Shade(0.92f));
        // The sockets' dark backs, so that a shut or burst eye leaves a hole.
        b.Material(WrapSlot);
        foreach (var side in (float[])[-1f, 1f])
            b.Sphere(1f, 8, 6, at: At(side * 3.4f, 9.2f, 6.4f, scale: new Vector3(2.3f, 1.8f, 1.2f)), color: Shade(0.25f));
        b.Material(IronSlot);
        b.Torus(7.6f, 1f, 18, 5, at: At(0f, 13f, 0.2f, Turn(-6f), new Vector3(1f, 1f, 1.1f)), color: Color.White);
        for (var k = 0; k < 7; k++)
        {
            var a = (k - 3) * 0.32f;
            b.Cylinder(0.45f, 0.5f, 6, at: At(MathF.Sin(a) * 7.6f, 13.6f, MathF.Cos(a) * 8.4f, Turn(90f, a * MathX.Rad2Deg, 0f)), color: Shade(0.8f));
        }
        return b;
    }

    // The lower jaw with its row of worn, yellowed teeth; the clips drop it for the groan and the roar.
    static MeshBuilder JawMesh()
    {
        var b = Builder().Material(SkinSlot);
        b.TaperedBox(new Vector2(10f, 8f), new Vector2(12.5f, 9.5f), 3.2f, topOffset: new Vector2(0f, -0.5f), bevel: 1f, at: At(0f, -1f, 1.8f), color: Color.White);
        b.BevelBox(new Vector3(6f, 2.5f, 2f), 0.8f, At(0f, -2.2f, 6f), Shade(0.95f));
        b.Material(NailSlot);
        for (var k = 0; k < 8; k++)
            b.TaperedBox(new Vector2(1.1f, 0.9f), new Vector2(0.7f, 0.5f), 1.4f, at: At(-3.85f + k * 1.1f, 1.1f, 5.9f - MathF.Abs(k - 3.5f) * 0.3f), color: Shade(0.9f + 0.1f * (k % 2)));
        return b;
    }

    /// <summary>
    /// An arm of the given lengths under <paramref name="parent"/>, its joint at the parent's origin for the lone
    /// arm (side "") or at the shoulder for the giant's own: upper arm, forearm, fist, each a hit zone, and the
    /// knuckles' node. Returns the upper arm, the fist and the knuckles.
    /// </summary>
    public static (GameObject arm, GameObject hand, Transform knuckles) Arm(Transform parent, string side, float x, Material[] materials, float upper, float fore, float hand)
    {
        var at = side.Length == 0 ? Vector3.Zero : ShoulderR with { X = x * ShoulderR.X };
        var arm = Part(parent, "Arm" + side, at, UpperArmMesh(x, upper / UpperArm), materials);
        Zone(arm, Tags.Limb, new Vector3(11f, upper, 11f), new Vector3(0f, -upper / 2f, 0f));
        var forearm = Part(arm.Transform, "Forearm" + side, new Vector3(0f, -upper, 0f), ForearmMesh(x, fore / Forearm), materials);
        Zone(forearm, Tags.EndLimb, new Vector3(9.5f, fore, 9.5f), new Vector3(0f, -fore / 2f, 0f));
        var fist = Part(forearm.Transform, "Hand" + side, new Vector3(0f, -fore, 0f), FistMesh(x), materials);
        Zone(fist, Tags.EndLimb, new Vector3(10f, hand + 1f, 9f), new Vector3(0f, -hand / 2f, 0.5f));
        var knuckles = EnemyRig.Child(fist.Transform, "Knuckles", new Vector3(0f, -hand, 0.5f));
        knuckles.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return (arm, fist, knuckles.Transform);
    }

    // A thick, sagging arm with the iron band of an old manacle about it.
    static MeshBuilder UpperArmMesh(float x, float k)
    {
        var b = Builder().Material(SkinSlot);
        b.Lathe([new(5.5f, 0f), new(7.4f, -3f * k), new(7.6f, -9f * k), new(6.4f, -16f * k), new(5.2f, -22f * k)], 12, at: At(0f, 0f, 0f), color: Color.White);
        b.Sphere(1f, 8, 6, at: At(x * 1.5f, -8f * k, -2f, scale: new Vector3(5.4f, 7.5f * k, 5.4f)), color: Shade(0.92f));
        b.Sphere(1f, 8, 6, at: At(-x * 0.5f, -9f * k, 2.6f, scale: new Vector3(4.6f, 6.5f * k, 4.4f)), color: Shade(0.96f));
        b.Material(IronSlot);
        b.Torus(7.2f, 1f, 14, 5, at: At(0f, -13.5f * k, 0f), color: Color.White);
        return b;
    }

    // The forearm, ropy and thick toward the elbow, with the shackle at the wrist and a length of broken chain.
    static MeshBuilder ForearmMesh(float x, float k)
    {
        var b = Builder().Material(SkinSlot);
        b.Lathe([new(5.2f, 0f), new(6.2f, -4f * k), new(5.6f, -11f * k), new(4.3f, -18f * k), new(4f, -20f * k)], 12, at: At(0f, 0f, 0f), color: Color.White);
        b.Sphere(1f, 8, 6, at: At(0f, -1f, 0f, scale: new Vector3(5.4f, 4.6f, 5.4f)), color: Shade(0.92f));
        b.Sphere(1f, 8, 6, at: At(x * 1.6f, -6f * k, 1.4f, scale: new Vector3(3.4f, 6f * k, 3.6f)), color: Shade(0.95f));
        b.Material(IronSlot);
        var wrist = -20f * k + 3f;
        b.Cylinder(5.1f, 3.4f, 12, at: At(0f, wrist, 0f), color: Color.White);
        b.Torus(5.2f, 0.7f, 12, 4, at: At(0f, wrist + 1.8f, 0f), color: Shade(0.8f));
        b.Torus(5.2f, 0.7f, 12, 4, at: At(0f, wrist - 1.8f, 0f), color: Shade(0.8f));
        ChainLinks(b, new Vector3(x * 4.2f, wrist, -1f), new Vector3(x * 8f, wrist + 11f, -5f), 5, 1.5f);
        return b;
    }

    // A great fist, the fingers curled in over the palm and the thumb across them, with long yellow nails.
    static MeshBuilder FistMesh(float x)
    {
        var b = Builder().Material(SkinSlot);
        b.BevelBox(new Vector3(8.4f, 5f, 7f), 1.5f, At(0f, -2.5f, 0f), Color.White);
        for (var k = 0; k < 4; k++)
        {
            var fx = (k - 1.5f) * 2.1f;
            b.BevelBox(new Vector3(2f, 3.6f, 6.6f), 0.7f, At(fx, -6.2f, 0.8f - MathF.Abs(k - 1.5f) * 0.3f), Shade(0.95f));
        }
        b.BevelBox(new Vector3(2.4f, 5f, 2.6f), 0.8f, At(-x * 4.6f, -3.8f, 2.2f, Turn(0f, 0f, -x * 25f)), Shade(0.93f));
        b.Material(NailSlot);
        for (var k = 0; k < 4; k++)
            b.BevelBox(new Vector3(1.5f, 1.6f, 0.5f), 0.2f, At((k - 1.5f) * 2.1f, -7.2f, 4.2f), Shade(0.9f));
        return b;
    }

    /// <summary>
    /// The chains that hold the giant in its pit: from each side of the collar and of the chest band down and out
    /// to rings deep in the pit's walls.
    /// </summary>
    static void Chains(Transform torso, Material[] materials)
    {
        var b = Builder().Material(IronSlot);
        foreach (var side in (float[])[-1f, 1f])
        {
            ChainLinks(b, new Vector3(side * 7.5f, 40f, 3f), new Vector3(side * 52f, 30f, 2f), 14, 3.2f);
            ChainLinks(b, new Vector3(side * 21f, 24f, 4f), new Vector3(side * 54f, 4f, 8f), 12, 3.2f);
            ChainLinks(b, new Vector3(side * 18f, 14f, -8f), new Vector3(side * 50f, -6f, -14f), 11, 3.2f);
        }
        Part(torso, "Chains", Vector3.Zero, b, materials);
    }

    /// <summary>A chain of links from one point to another, each link turned a quarter from the last, sagging in the middle.</summary>
    public static void ChainLinks(MeshBuilder b, Vector3 from, Vector3 to, int links, float size)
    {
        var along = Vector3.Normalize(to - from);
        var lay = MathX.FromToRotation(Vector3.UnitY, along);
        var sag = Vector3.Distance(from, to) * 0.08f;
        for (var k = 0; k < links; k++)
        {
            var t = (k + 0.5f) / links;
            var at = Vector3.Lerp(from, to, t) - Vector3.UnitY * (sag * 4f * t * (1f - t));
            var twist = Quaternion.CreateFromAxisAngle(Vector3.UnitY, k % 2 == 0 ? 0f : MathF.PI / 2f);
            b.Torus(size * 0.5f, size * 0.16f, 10, 4, smooth: false, at: MeshBuilder.At(at, lay * twist * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), new Vector3(1f, 1f, 1.5f)), color: Shade(0.9f + 0.1f * (k % 2)));
        }
    }
}
