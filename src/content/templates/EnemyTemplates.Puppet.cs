namespace Morvantic.Content;

/// <summary>
/// The Puppet: a gaunt marionette of pale stitched flesh in a ragged shroud, its hooded head lolling, hung from
/// cut strings that rise from its wrists and crown and end in frayed tails above it. Each hand ends in a curved
/// hook of bone it chops with. The bone-white shroud and the dark strings read against the red meat of the
/// deep levels; its eyes and the knots of its strings glow a cold blue.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Puppet = "Puppet";

    static readonly Color PuppetGlow = Color.Hex(0x78D8FF);

    /// <summary>Bone-white shroud, the grey stitched flesh beneath, pale hooks of bone and the dark wood of its string knots.</summary>
    static readonly FigureSheet PuppetPaint = new(Puppet, new(FigureMaterial.Rags, 0xD8CDB4), new(FigureMaterial.DeadFlesh, 0xA89890),
        new(FigureMaterial.Bone, 0xE8E0CC), new(FigureMaterial.Machine, 0x3A2E2A));

    static partial void RegisterPuppet()
    {
        foreach (var clip in PuppetSounds.All) clip.Request();
        TemplateCatalog.Register(Puppet, BuildPuppet);
    }

    static GameObject BuildPuppet()
    {
        var look = new RigLook
        {
            name = Puppet,
            paint = PuppetPaint,
            glow = PuppetGlow,
            head = HeadKind.Hood,
            height = PuppetClips.Height,
            shoulders = 0.38f,
            bulk = 0.85f,
            limbs = 0.75f,
            arms = 0.5f,
            hunch = 12f,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Puppet, enemyClass = EnemyClass.Machine, health = Balance.Enemies.PuppetHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, PuppetClips.Controller(Puppet));
        body.hurtSounds = [EnemyKit.Clip(PuppetSounds.Hurt)];
        body.deathSound = EnemyKit.Clip(PuppetSounds.Slack);
        var paint = EnemyKit.Paint(PuppetPaint);
        var glow = EnemyKit.Glow(look);
        var p = root.AddComponent<Morvantic.Puppet>();
        p.sc = EnemyKit.SwingBox(root, new Vector3(2.2f, 2.4f, 2.6f), new Vector3(0f, 1.3f, 1.4f), Balance.Enemies.PuppetSwingDamage);
        p.sc.type = EnemyType.Puppet;
        p.windUpSound = EnemyKit.OneShot("Puppet strings", PuppetSounds.WindUp, 0.85f);
        foreach (var hand in (GameObject[])[bones.handL, bones.handR])
        {
            Hook(hand, paint);
            CutString(hand, paint, glow, 1.1f);
        }
        CutString(bones.head, paint, glow, 1.4f);
        root.GetComponent<Footsteps>()!.footstep = EnemyKit.OneShot("Puppet clack", PuppetSounds.Clack, 0.6f);
        EnemyLooks.AddSimplifiers(root, look.Skin);
        return root;
    }

    static MeshRenderer PuppetPiece(GameObject bone, string name, MeshBuilder b, params Material[] materials)
    {
        var r = EnemyRig.Child(bone.Transform, name, Vector3.Zero).AddComponent<MeshRenderer>();
        r.mesh = b.Build("Puppet " + name.ToLowerInvariant());
        r.sharedMaterials = materials;
        return r;
    }

    /// <summary>
    /// A curved hook of bone from the hand, bent forward at its point, made of four tapering segments. Each
    /// segment starts at the joint the one before ends at (a box is built about its middle) and reaches back
    /// into it a little, so that the bends close instead of opening into gaps on the outside of the curve.
    /// </summary>
    static void Hook(GameObject hand, Material paint)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Bone);
        var (at, width) = (new Vector3(0f, -0.08f, 0f), 0.12f);
        for (var k = 0; k < 4; k++)
        {
            var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f * k);
            var length = 0.42f - k * 0.05f;
            var along = Vector3.Transform(-Vector3.UnitY, bend);
            var overlap = width * 0.6f;
            b.TaperedBox(new Vector2(width, width * 1.6f), new Vector2(width * 0.75f, width * 1.2f), length + overlap, bevel: 0.01f,
                at: MeshBuilder.At(at + along * ((length - overlap) / 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) * bend),
                color: new Color(1f - k * 0.06f, 1f - k * 0.06f, 1f - k * 0.06f));
            at += along * length;
            width *= 0.78f;
        }
        PuppetPiece(hand, "Hook", b, paint);
    }

    /// <summary>A string rising from a limb, knotted where it is tied on, cut and frayed at its top.</summary>
    static void CutString(GameObject limb, Material paint, Material glow, float length)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.012f, length, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.05f + length / 2f, 0f)), color: new Color(0.35f, 0.35f, 0.35f));
        // The frayed tail: three short threads splaying out.
        for (var k = 0; k < 3; k++)
            b.Cylinder(0.006f, 0.12f, 3, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.1f + length, 0f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * 2.1f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f)), color: new Color(0.5f, 0.5f, 0.5f));
        b.Within(null).Material(1).Sphere(0.035f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.05f, 0f)), color: PuppetGlow);
        PuppetPiece(limb, "String", b.Material(0), paint, glow);
    }
}
