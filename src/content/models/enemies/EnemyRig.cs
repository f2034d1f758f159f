namespace Morvantic.Content;

/// <summary>
/// Turns a <see cref="RigLook"/> into a jointed humanoid under an enemy's root: hips, chest, head, two
/// arms and two legs, each bone a bevelled or lathed piece with its hit box (tagged head, body, limb or end
/// of limb), a kinematic body and a joint to its parent, so that the same bones are the ragdoll when it
/// dies. Bones hang down from their joints along −y; the rig faces +z. Every piece is painted from one
/// quarter of the look's sheet (<see cref="FigureSlot"/>): flesh, what it wears, bone, metal.
/// </summary>
public static partial class EnemyRig
{
    public const string Hips = "Hips";
    public const string Chest = Hips + "/Lean/Chest";
    public const string Head = Chest + "/Head";
    public const string ArmL = Chest + "/ArmL";
    public const string ArmR = Chest + "/ArmR";
    public const string ForearmL = ArmL + "/ForearmL";
    public const string ForearmR = ArmR + "/ForearmR";
    public const string LegL = Hips + "/LegL";
    public const string LegR = Hips + "/LegR";
    public const string ShinL = LegL + "/ShinL";
    public const string ShinR = LegR + "/ShinR";

    const float Bevel = 0.03f;

    /// <summary>How much fuller than its plain cut a torso may be drawn before it outgrows the chest's hit box.</summary>
    const float MaxTorsoFill = 1.3f;

    // The sheet carries the colours; a vertex colour only darkens a piece that lies in shadow.
    static readonly Color Lit = Color.White;
    static Color Shade(float f) => new(f, f, f);

    /// <summary>
    /// A bevel narrower than this is left off: on the rig it is about a pixel across at 1280×720 five units
    /// away, where most husks of a fight stand, and its triangles would show nothing.
    /// </summary>
    const float SmallestBevel = 0.0125f;

    /// <summary>
    /// Looks are drawn for a figure of about 2; the rig stands at this many times that, so that a husk
    /// looks the player (3.5 tall) in the eye and a big one over it.
    /// </summary>
    public const float Scale = 1.75f;

    /// <summary>The legs' share of a look's height: the hips stand this high over the root, times the scale.</summary>
    const float LegShare = 0.46f;

    /// <summary>
    /// Where the hips of a figure of this height stand over its feet, shifted by <paramref name="shift"/> in the
    /// rig's units. A clip keys the hips' own place, not a shift of it, so a clip that moves them keys this.
    /// </summary>
    public static Vector3 HipsAt(float height, Vector3 shift = default) => new Vector3(0f, LegShare * height * Scale, 0f) + shift;

    readonly record struct BonePart(GameObject GameObject, Rigidbody body)
    {
        public Transform Transform => GameObject.Transform;
    }

    /// <summary>The bones that an enemy's parts hang from, by role.</summary>
    public sealed class Bones
    {
        public GameObject hips = null!, chest = null!, head = null!, handL = null!, handR = null!;

        /// <summary>Where a thrown or shot charge appears: the right hand, or the cannon's mouth.</summary>
        public GameObject muzzle = null!;
    }

    /// <param name="living">False for a carved likeness: the same figure without hit boxes, bodies or joints.</param>
    public static Bones Build(GameObject root, RigLook look, Material skin, Material glow, bool living = true)
    {
        carving = !living;
        var h = look.height;
        var leg = LegShare * h;
        var chestLength = 0.3f * h;
        var arm = look.arms * h;
        var w = look.bulk;
        var hips = Bone(root, null, "Hips", new Vector3(0f, leg * Scale, 0f), Tags.Body,
            HipsMesh(look),
            new Vector3(0.4f * w, 0.22f, 0.24f * w), new Vector3(0f, 0f, 0f), skin, glow);
        hips.Transform.LocalScale = Vector3.One * Scale;
        // The posture sits on a pivot that no clip moves, so that every clip plays over it.
        var lean = Child(hips.Transform, "Lean", new Vector3(0f, 0.1f, 0f));
        lean.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, look.hunch * MathX.Deg2Rad);
        var chest = Bone(lean, hips.body, "Chest", Vector3.Zero, Tags.Body, ChestMesh(look, chestLength),
            new Vector3(2f * look.shoulders * w, chestLength, 0.3f * w), new Vector3(0f, chestLength * 0.5f, 0f), skin, glow);
        var headSize = 0.14f * h;
        var head = Bone(chest.GameObject, chest.body, "Head", new Vector3(0f, chestLength + 0.02f, 0.04f), Tags.Head, HeadMesh(look, headSize),
            new Vector3(headSize * 1.4f, headSize * HeadHeight(look.head), headSize * 1.5f), new Vector3(0f, headSize * HeadHeight(look.head) * 0.5f, 0.02f), skin, glow);
        if (HeadOrnament(look, headSize) is { } ornament)
        {
            var r = Child(head.Transform, "Ornament", Vector3.Zero).AddComponent<MeshRenderer>();
            r.mesh = ornament.Build("Head ornament");
            r.sharedMaterials = [skin, glow];
        }
        if (living) HolidayHats.Place(head.GameObject, headSize, HatHeight(look.head));
        var (_, handL) = Arm(chest, "L", -1f, look, arm, chestLength, skin, glow);
        var (_, handR) = Arm(chest, "R", 1f, look, arm, chestLength, skin, glow);
        Leg(hips, "L", -1f, look, leg, skin, glow);
        Leg(hips, "R", 1f, look, leg, skin, glow);
        var muzzle = Child(handR.Transform, "Muzzle", new Vector3(0f, -arm * 0.55f, look.cannon ? 0.05f : 0.08f));
        carving = false;
        return new Bones { hips = hips.GameObject, chest = chest.GameObject, head = head.GameObject, handL = handL.GameObject, handR = handR.GameObject, muzzle = muzzle };
    }

    static (BonePart upper, BonePart fore) Arm(BonePart chest, string side, float x, RigLook look, float arm, float chestLength, Material skin, Material glow)
    {
        var upper = arm * 0.48f;
        var fore = arm * 0.52f;
        var thick = 0.11f * look.bulk * look.limbs;
        // The flesh is drawn about the hit box, fuller where the look asks, and the box stays on the bone.
        var flesh = thick * look.fill;
        var shoulder = new Vector3(x * look.shoulders * look.bulk, chestLength * 0.9f, 0f);
        var upperMesh = look.jointed ? JointedLimb(upper, flesh, upper: true) : PlainUpperArm(look, upper, flesh, x);
        var u = Bone(chest.GameObject, chest.body, "Arm" + side, shoulder, Tags.Limb, upperMesh,
            new Vector3(thick, upper, thick), new Vector3(0f, -upper * 0.5f, 0f), skin, glow);
        var foreMesh = ForearmMesh(look, fore, flesh, x);
        var f = Bone(u.GameObject, u.body, "Forearm" + side, new Vector3(0f, -upper, 0f), Tags.EndLimb, foreMesh,
            new Vector3(thick * 1.2f, fore, thick * 1.2f), new Vector3(0f, -fore * 0.5f, 0f), skin, glow);
        return (u, f);
    }

    static MeshBuilder PlainUpperArm(RigLook look, float upper, float flesh, float x)
    {
        var upperMesh = Solid().Within(FigureSlot.Skin).TaperedBox(new Vector2(flesh * 0.8f), new Vector2(flesh), upper, bevel: Bevel * 0.6f, at: MeshBuilder.At(new Vector3(0f, -upper * 0.5f, 0f)), color: Lit);
        if (look.fill > 1f)
            // The sagging muscle of the upper arm, heaviest just below the shoulder.
            upperMesh.TaperedBox(new Vector2(flesh * 0.9f, flesh * 0.95f), new Vector2(flesh * 1.12f), upper * 0.5f, bevel: Seen(Bevel * 0.5f),
                at: MeshBuilder.At(new Vector3(0f, -upper * 0.38f, flesh * 0.08f)), color: Shade(0.95f), bevelEnds: false);
        if (look.pauldrons)
            upperMesh.Within(FigureSlot.Metal).Sphere(flesh * 1.3f, 8, 4, smooth: false, at: MeshBuilder.At(new Vector3(x * 0.02f, -0.02f, 0f), 0f, new Vector3(1.1f, 0.8f, 1f)), color: Lit);
        else if (look.rags)
        {
            // A torn sleeve: a band round the shoulder and a strip hanging from it.
            upperMesh.Within(FigureSlot.Cloth).TaperedBox(new Vector2(flesh * 1.25f), new Vector2(flesh * 1.15f), upper * 0.42f, bevel: Seen(Bevel * 0.5f), at: MeshBuilder.At(new Vector3(0f, -upper * 0.2f, 0f)), color: Lit, bevelEnds: false);
            upperMesh.TaperedBox(new Vector2(flesh * 0.5f, 0.015f), new Vector2(flesh * 0.7f, 0.02f), upper * 0.45f,
                at: MeshBuilder.At(new Vector3(x * flesh * 0.3f, -upper * 0.55f, -flesh * 0.65f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f)), color: Shade(0.85f));
        }
        return upperMesh;
    }

    static MeshBuilder ForearmMesh(RigLook look, float fore, float thick, float x)
    {
        if (look.jointed) return JointedForearm(fore, thick);
        // Thickest below the elbow and wasting to the wrist.
        var b = Solid().Within(FigureSlot.Skin).TaperedBox(new Vector2(thick * 0.65f), new Vector2(thick * 0.95f), fore * 0.8f, bevel: Bevel * 0.5f, at: MeshBuilder.At(new Vector3(0f, -fore * 0.4f, 0f)), color: Lit, bevelEnds: false)
            .Sphere(thick * 0.62f, 6, 4, smooth: false, color: Shade(0.9f));
        if (look.cannon && x > 0f)
        {
            // A lathed barrel that swallows the hand, with a glowing bore.
            b.Within(FigureSlot.Metal).Lathe([new(thick * 1.3f, 0f), new(thick * 1.6f, fore * 0.35f), new(thick * 1.1f, fore * 0.75f), new(thick * 1.25f, fore * 0.8f)], 8, smooth: false,
                at: MeshBuilder.At(new Vector3(0f, -fore * 1.1f, 0f)), color: Lit);
            // Bands round the barrel, so that it reads as a gun and not a club.
            for (var k = 0; k < 2; k++)
                b.Cylinder(thick * (1.45f - 0.2f * k), fore * 0.08f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, -fore * (0.95f + 0.3f * k), 0f)), color: Shade(0.7f));
            b.Material(1).Cylinder(thick * 0.7f, 0.02f, 8, at: MeshBuilder.At(new Vector3(0f, -fore * 1.1f, 0f)), color: look.glow).Material(0);
            return b;
        }
        b.TaperedBox(new Vector2(thick * 1.2f, thick * 0.7f), new Vector2(thick * 1.2f, thick * 0.7f), fore * 0.22f, bevel: Seen(Bevel * 0.4f), at: MeshBuilder.At(new Vector3(0f, -fore * 0.9f, 0f)), color: Lit, bevelEnds: false);
        b.Within(FigureSlot.Bone);
        if (look.claws)
            for (var k = -1; k <= 1; k++)
                b.Cone(thick * 0.18f, fore * 0.35f, 4, smooth: false,
                    at: MeshBuilder.At(new Vector3(k * thick * 0.35f, -fore * 1.15f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)), color: Lit);
        if (look.shield && x < 0f)
        {
            // A riveted kite of a shield with a raised boss.
            b.Within(FigureSlot.Metal).BevelBox(new Vector3(0.07f, fore * 1.3f, fore * 0.9f), Bevel, MeshBuilder.At(new Vector3(-0.09f, -fore * 0.55f, 0.02f)), Lit);
            b.Sphere(fore * 0.18f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(-0.13f, -fore * 0.55f, 0.02f), 0f, new Vector3(0.5f, 1f, 1f)), color: Shade(0.8f));
        }
        return b;
    }

    static void Leg(BonePart hips, string side, float x, RigLook look, float leg, Material skin, Material glow)
    {
        var thigh = leg * 0.5f;
        var shin = leg * 0.5f;
        var thick = 0.13f * look.bulk * look.limbs;
        var flesh = thick * look.fill;
        var thighMesh = look.jointed ? JointedLimb(thigh, flesh, upper: true, hip: true) : Solid().Within(FigureSlot.Cloth).TaperedBox(new Vector2(flesh * 0.8f), new Vector2(flesh), thigh, bevel: Bevel * 0.6f, at: MeshBuilder.At(new Vector3(0f, -thigh * 0.5f, 0f)), color: Lit, bevelEnds: false);
        var t = Bone(hips.GameObject, hips.body, "Leg" + side, new Vector3(x * 0.13f * look.bulk, -0.05f, 0f), Tags.Limb, thighMesh,
            new Vector3(thick, thigh, thick), new Vector3(0f, -thigh * 0.5f, 0f), skin, glow);
        var shinMesh = look.jointed ? JointedShin(shin, flesh) : Solid().Within(FigureSlot.Skin).TaperedBox(new Vector2(flesh * 0.6f), new Vector2(flesh * 0.8f), shin * 0.9f, bevel: Bevel * 0.5f, at: MeshBuilder.At(new Vector3(0f, -shin * 0.45f, 0f)), color: Lit, bevelEnds: false)
            .Sphere(flesh * 0.6f, 6, 4, smooth: false, color: Shade(0.9f));
        if (look.fill > 1f)
            // A slack calf behind the shin.
            shinMesh.TaperedBox(new Vector2(flesh * 0.55f, flesh * 0.5f), new Vector2(flesh * 0.75f, flesh * 0.7f), shin * 0.4f, bevel: Seen(Bevel * 0.4f),
                at: MeshBuilder.At(new Vector3(0f, -shin * 0.32f, -flesh * 0.18f)), color: Shade(0.9f), bevelEnds: false);
        // The foot: in boot or casing, or in the jointed figure's own lacquer.
        shinMesh.Within(look.jointed ? FigureSlot.Skin : look.rags ? FigureSlot.Cloth : FigureSlot.Metal).TaperedBox(new Vector2(flesh * 0.9f, flesh * 1.8f), new Vector2(flesh * 0.7f, flesh * 0.9f), shin * 0.12f, topOffset: new Vector2(0f, -flesh * 0.3f), bevel: Seen(Bevel * 0.3f),
            at: MeshBuilder.At(new Vector3(0f, -shin, flesh * 0.35f)), color: Lit, bevelEnds: false);
        Bone(t.GameObject, t.body, "Shin" + side, new Vector3(0f, -thigh, 0f), Tags.EndLimb, shinMesh,
            new Vector3(thick, shin, thick), new Vector3(0f, -shin * 0.5f, 0f), skin, glow);
    }

    static MeshBuilder HipsMesh(RigLook look)
    {
        var w = look.bulk;
        if (look.jointed) return JointedPelvis(w);
        var b = Solid().Within(FigureSlot.Cloth)
            .TaperedBox(new Vector2(0.34f, 0.2f) * w, new Vector2(0.4f, 0.24f) * w, 0.2f, bevel: Bevel, at: MeshBuilder.At(new Vector3(0f, -0.08f, 0f)), color: Lit);
        if (!look.rags) return b;
        // Torn flaps of cloth before and behind, each its own length, hanging a little away from the legs.
        for (var k = 0; k < 6; k++)
        {
            var side = k < 3 ? 1f : -1f;
            var length = 0.2f + Noise.Hash(k, 1, look.name.Length) * 0.18f;
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * (0.12f + 0.08f * (k % 3)));
            b.TaperedBox(new Vector2(0.1f * w, 0.02f), new Vector2(0.13f * w, 0.025f), length,
                at: MeshBuilder.At(new Vector3(((k % 3) - 1) * 0.12f * w, -0.12f - length * 0.5f, side * 0.125f * w), tilt), color: Shade(0.8f + 0.1f * (k % 2)), bevelEnds: false);
        }
        return b;
    }

    static MeshBuilder ChestMesh(RigLook look, float length)
    {
        var w = look.bulk;
        if (look.jointed) return JointedTorso(look, length);
        // A full look thickens the waist and the chest's depth, up to what its hit box holds.
        var full = MathF.Min(look.fill, MaxTorsoFill);
        var b = Solid().Within(FigureSlot.Skin).TaperedBox(new Vector2(0.34f * full, 0.22f * full) * w, new Vector2(2f * look.shoulders, 0.26f + 0.04f * full) * w, length, topOffset: new Vector2(0f, -0.02f), bevel: Bevel, at: MeshBuilder.At(new Vector3(0f, length * 0.5f, 0f)), color: Lit);
        if (look.fill > 1f)
        {
            // Slack breasts of muscle over the ribs, and a bloated gut below them.
            for (var side = -1; side <= 1; side += 2)
                b.TaperedBox(new Vector2(0.2f * w, 0.06f), new Vector2(0.24f * w, 0.07f), length * 0.28f, bevel: Seen(0.015f),
                    at: MeshBuilder.At(new Vector3(side * 0.14f * w, length * 0.78f, 0.14f * w)), color: Shade(0.95f), bevelEnds: false);
            b.Sphere(0.17f * w * full, 8, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, length * 0.2f, 0.04f * w), 0f, new Vector3(1.15f, 0.9f, 0.85f)), color: Shade(0.92f));
        }
        // Ribs that catch the light across the front.
        for (var k = 0; k < 3; k++)
            b.BevelBox(new Vector3((0.42f + 0.06f * k) * w, 0.035f, 0.04f), Seen(0.01f), MeshBuilder.At(new Vector3(0f, length * (0.35f + 0.18f * k), 0.13f * w)), Shade(0.8f));
        b.Cylinder(0.07f * w, 0.12f, 6, at: MeshBuilder.At(new Vector3(0f, length + 0.03f, 0.03f)), color: Shade(0.85f));
        // The spine stands out of the back: knuckles of bone on the husks, a ridge of plates on the machines.
        b.Within(look.rags ? FigureSlot.Bone : FigureSlot.Metal);
        for (var k = 0; k < 4; k++)
            b.Box(new Vector3(0.07f * w, 0.06f, 0.07f), MeshBuilder.At(new Vector3(0f, length * (0.2f + 0.22f * k), -0.14f * w)), Shade(0.9f));
        b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.36f, 0.24f) * w, new Vector2(0.38f, 0.27f) * w, length * 0.3f, bevel: Bevel * 0.5f, color: Lit);
        if (look.head == HeadKind.Hood)
            // The hood runs on into a ragged cape down the back, so that the hooded kind reads as robed from behind too.
            b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.62f * w, 0.03f), new Vector2(0.5f * w, 0.03f), length * 1.35f, topOffset: new Vector2(0f, 0.04f),
                at: MeshBuilder.At(new Vector3(0f, length * 0.38f, -0.19f * w), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f)), color: Shade(0.85f), bevelEnds: false);
        if (look.pauldrons && look.rags)
            // A breastplate strapped over the rags.
            b.Within(FigureSlot.Metal).TaperedBox(new Vector2(0.36f * w, 0.06f), new Vector2(0.62f * w, 0.08f), length * 0.55f, bevel: Seen(0.02f), at: MeshBuilder.At(new Vector3(0f, length * 0.62f, 0.14f * w)), color: Lit);
        return b;
    }

    static float Seen(float bevel) => bevel < SmallestBevel ? 0f : bevel;

    // Every bone is opaque, so what one piece of it buries in another is left out.
    static MeshBuilder Solid() => FigureSheet.Builder(solid: true);

    // Set only while a likeness is built, on the thread that builds it: games side by side build theirs at once.
    [ThreadStatic] static bool carving;

    /// <summary>One bone: its mesh, its hit box, its kinematic body and the joint that makes it a ragdoll part.</summary>
    static BonePart Bone(GameObject parent, Rigidbody? parentBody, string name, Vector3 at, string tag,
        MeshBuilder mesh, Vector3 boxSize, Vector3 boxCentre, Material skin, Material glow)
    {
        var go = Child(parent.Transform, name, at);
        go.tag = tag;
        go.Layer = Layers.EnemyHitBox;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build(name);
        r.sharedMaterials = [skin, glow];
        var box = go.AddComponent<BoxCollider>();
        box.Size = boxSize;
        box.Center = boxCentre;
        if (carving)
        {
            go.tag = Tags.Wall;
            go.Layer = Layers.Environment;
            return new BonePart(go, null!);
        }
        go.AddComponent<EnemyIdentifierIdentifier>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 2f;
        if (parentBody is not null) go.AddComponent<CharacterJoint>().connectedBody = parentBody;
        return new BonePart(go, body);
    }

    public static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }
}
