namespace Morvantic.Content;

/// <summary>
/// The Wicked: a tall, starved figure of charred black hide with a smooth white mask for a face, no eyes but
/// two pinpricks of cold light, and arms that hang nearly to its knees. Nothing about it is armed; its black
/// silhouette and pale mask stand out from far down a dim red corridor, which is the point.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Wicked = "Wicked";
    public const string WickedVanish = "Wicked Vanish";

    static readonly Color WickedGlow = Color.Hex(0xF0F4FF);

    /// <summary>
    /// Charred hide, its tattered shroud, the white of the mask and the grey of its nails. The hide and shroud are
    /// a bruised charcoal rather than black, light enough that the key light models the ribs and the rags' tears:
    /// painted pure black the figure rendered as a flat cut-out with no form.
    /// </summary>
    static readonly FigureSheet WickedPaint = new(Wicked, new(FigureMaterial.DeadFlesh, 0x5A4650), new(FigureMaterial.Rags, 0x3A2C38),
        new(FigureMaterial.Bone, 0xF2EEE4), new(FigureMaterial.Bone, 0x8A8480));

    static partial void RegisterWicked()
    {
        foreach (var clip in WickedSounds.All) clip.Request();
        TemplateCatalog.Register(WickedVanish, BuildWickedVanish);
        TemplateCatalog.Register(Wicked, BuildWicked);
    }

    static GameObject BuildWicked()
    {
        var look = new RigLook
        {
            name = Wicked,
            paint = WickedPaint,
            glow = WickedGlow,
            head = HeadKind.Crown,
            height = WickedClips.Height,
            shoulders = 0.4f,
            bulk = 0.8f,
            limbs = 0.7f,
            arms = 0.56f,
            claws = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Wicked, enemyClass = EnemyClass.Other, health = 1f };
        var (root, bones) = EnemyKit.Figure(kind, WickedClips.Controller(Wicked));
        var paint = EnemyKit.Paint(WickedPaint);
        var glow = EnemyKit.Glow(look);
        WickedMask(bones.head, paint, glow);
        var reach = root.AddComponent<CapsuleCollider>();
        var body = root.GetComponent<CapsuleCollider>()!;
        (reach.isTrigger, reach.Height, reach.Radius, reach.Center) = (true, body.Height, body.Radius + 0.4f, body.Center);
        var w = root.AddComponent<Morvantic.Wicked>();
        w.lmask = LayerMaskDefaults.Get(LMD.Environment);
        w.hitSound = TemplateCatalog.Get(WickedVanish);
        var chase = root.AddComponent<AudioSource>();
        (chase.clip, chase.loop, chase.spatialBlend, chase.playOnAwake, chase.volume) = (EnemyKit.Clip(WickedSounds.Chase), true, 0.6f, false, 0.9f);
        w.aud = chase;
        root.GetComponent<Footsteps>()!.footstep = EnemyKit.OneShot("Wicked footfall", WickedSounds.Footfall, 0.7f);
        EnemyLooks.AddSimplifiers(root, look.Skin);
        return root;
    }

    /// <summary>A smooth white mask over the face, a little larger than the skull, with two lit pinpricks for eyes.</summary>
    static void WickedMask(GameObject head, Material paint, Material glow)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Bone)
            .Sphere(0.24f, 12, 8, at: MeshBuilder.At(new Vector3(0f, 0.2f, 0.16f), 0f, new Vector3(0.85f, 1.15f, 0.5f)), color: Color.White)
            .Within(null).Material(1);
        foreach (var x in (float[])[-0.06f, 0.06f])
            b.Sphere(0.025f, 6, 4, at: MeshBuilder.At(new Vector3(x, 0.24f, 0.28f)), color: WickedGlow);
        var r = EnemyRig.Child(head.Transform, "Mask", Vector3.Zero).AddComponent<MeshRenderer>();
        r.mesh = b.Material(0).Build("Wicked mask");
        r.sharedMaterials = [paint, glow];
    }

    // Where a blow sends it away: a gulp of black smoke drawn inward round a white flash, and the swallowed boom.
    static GameObject BuildWickedVanish()
    {
        var root = ImpactEffects.SparkBurst(WickedVanish, Color.White, Color.Hex(0x6A6A80), 14, 0.8f, 6f, 0.4f, 0f);
        ImpactEffects.Flash(root, WickedVanish, Color.White, WickedGlow, 3f, 0.12f);
        ImpactEffects.Puff(root, WickedVanish, Color.Hex(0x100C12).WithAlpha(0.85f), 22, 2.2f, 1.4f);
        var boom = root.AddComponent<AudioSource>();
        (boom.clip, boom.spatialBlend, boom.playOnAwake) = (EnemyKit.Clip(WickedSounds.Vanish), 1f, true);
        return root;
    }
}
