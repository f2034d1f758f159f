namespace Morvantic.Content;

/// <summary>
/// The Mannequin: a tall jointed display figure of crazed ivory lacquer turning on dark ball joints, with a smooth faceless
/// egg for a head split by one cold cyan seam. Its long arms trail cyan light as they swipe, a bolt gathers
/// in its right palm, and it bursts apart in a spray of pale fluid. The display figures that stand in poses,
/// and the one that kneels at an altar, are the same figure without a mind.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Mannequin = "Mannequin";
    public const string MannequinBolt = "Mannequin Bolt";
    public const string MannequinCharge = "Mannequin Charge";
    public const string MannequinCling = "Mannequin Cling";
    public const string MannequinSpray = "Mannequin Spray";
    public const string MannequinFigure = "Mannequin Figure";
    public const string MannequinAltarFigure = "Mannequin Altar Figure";

    public static readonly Color MannequinGlow = Color.Hex(0x5CE6FF);
    static readonly Color MannequinFluid = new(0.85f, 0.9f, 0.95f, 0.9f);
    static readonly Material MannequinShine = ParticleSprites.Material("Mannequin shine", ParticleSprite.Glow, BlendMode.Additive);

    /// <summary>Crazed ivory lacquer over the shell and limbs, dark walnut lacquer on the joint balls, steel pins through them.</summary>
    static readonly FigureSheet MannequinPaint = new(Mannequin, new(FigureMaterial.Lacquer, 0xE4DCCB), new(FigureMaterial.Lacquer, 0x4A3830),
        new(FigureMaterial.Bone, 0xD8D0C4), new(FigureMaterial.Plate, 0x7A7C84));

    static RigLook MannequinLook(string name) =>
        new() { name = name, paint = MannequinPaint with { name = name }, glow = MannequinGlow, head = HeadKind.Blank, height = 2.25f, shoulders = 0.34f, bulk = 0.85f, limbs = 1.25f, arms = 0.52f, jointed = true };

    static partial void RegisterMannequin()
    {
        foreach (var clip in MannequinSounds.All) clip.Request();
        TemplateCatalog.Register(MannequinBolt, BuildMannequinBolt);
        TemplateCatalog.Register(MannequinCharge, BuildMannequinCharge);
        TemplateCatalog.Register(MannequinCling, () => EnemyKit.OneShot(MannequinCling, MannequinSounds.Cling, volume: 0.8f));
        TemplateCatalog.Register(MannequinSpray, BuildMannequinSpray);
        TemplateCatalog.Register(Mannequin, BuildMannequin);
        TemplateCatalog.Register(MannequinFigure, () => BuildMannequinFigure(altar: false));
        TemplateCatalog.Register(MannequinAltarFigure, () => BuildMannequinFigure(altar: true));
    }

    static GameObject BuildMannequin()
    {
        var look = MannequinLook(Mannequin);
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Mannequin, enemyClass = EnemyClass.Machine, health = Balance.Mannequin.Health };
        var (root, bones) = EnemyKit.Figure(kind, MannequinClips.Controller(Mannequin));
        EnemyLooks.AddSimplifiers(root, look.Skin);
        var eid = root.GetComponent<EnemyIdentifier>()!;
        eid.overrideCenter = bones.chest.Transform;
        var body = root.AddComponent<Machine>();
        body.health = Balance.Mannequin.Health;
        body.chest = bones.chest;
        body.hurtSounds = [EnemyKit.Clip(MannequinSounds.Hurt)];
        body.deathSound = EnemyKit.Clip(MannequinSounds.Death);
        body.aud = root.GetComponent<AudioSource>();
        var man = root.AddComponent<Mannequin>();
        man.trails = [EnemyKit.Trail(bones.handL, MannequinGlow), EnemyKit.Trail(bones.handR, MannequinGlow)];
        // The aim pivot sits in the right palm; it turns its back on the target, so the shot point behind it lies toward the target.
        var aim = EnemyRig.Child(bones.handR.Transform, "Aim", new Vector3(0f, -0.5f, 0f));
        man.aimBone = aim.Transform;
        man.shootPoint = EnemyRig.Child(aim.Transform, "Shoot Point", new Vector3(0f, 0f, -0.35f)).Transform;
        man.projectile = TemplateCatalog.Get(MannequinBolt).GetComponent<Projectile>();
        man.chargeProjectile = TemplateCatalog.Get(MannequinCharge);
        man.clingSound = TemplateCatalog.Get(MannequinCling);
        man.vudavSpray = TemplateCatalog.Get(MannequinSpray);
        var crawl = EnemyRig.Child(root.Transform, "Skitter", Vector3.UnitY * 0.5f).AddComponent<AudioSource>();
        crawl.clip = EnemyKit.Clip(MannequinSounds.Skitter);
        crawl.playOnAwake = false;
        crawl.spatialBlend = 1f;
        crawl.volume = 0.7f;
        man.skitterSound = crawl;
        var swing = EnemyKit.SwingBox(root, new Vector3(2.2f, 2f, 2.4f), new Vector3(0f, 1.1f, 1.1f), Balance.Mannequin.SwipeDamage);
        swing.type = EnemyType.Mannequin;
        root.AddComponent<KeepInBounds>();
        body.man = man;
        return root;
    }

    // A pale cyan bolt with a bright core that steers after its target.
    static GameObject BuildMannequinBolt()
    {
        var bolt = EnemyKit.Orb(MannequinBolt, MannequinGlow, 0.3f, Balance.Mannequin.BoltSpeed, Balance.Mannequin.BoltDamage, shot: true);
        var p = bolt.GetComponent<Projectile>()!;
        p.homingType = HomingType.Gradual;
        p.turnSpeed = Balance.Mannequin.BoltTurnSpeed;
        var tail = PlayerEffects.Stream(bolt, MannequinShine, MannequinGlow, 60f, life: (0.2f, 0.4f), speed: (0f, 0.5f), size: (0.15f, 0.3f));
        tail.shape.type = ParticleShapeType.Sphere;
        tail.shape.radius = 0.15f;
        return bolt;
    }

    // The bolt gathering in the palm: a swelling glow with motes drawn in toward it and a rising whine.
    static GameObject BuildMannequinCharge()
    {
        var charge = EnemyKit.Orb(MannequinCharge, MannequinGlow, 0.25f, 0f, 0f, shot: false);
        var motes = PlayerEffects.Stream(charge, MannequinShine, MannequinGlow, 40f, life: (0.3f, 0.5f), speed: (-3f, -1.5f), size: (0.05f, 0.12f));
        motes.shape.type = ParticleShapeType.Sphere;
        motes.shape.radius = 1f;
        motes.simulationSpace = ParticleSimulationSpace.Local;
        var whine = charge.AddComponent<AudioSource>();
        whine.clip = EnemyKit.Clip(MannequinSounds.Charge);
        whine.spatialBlend = 1f;
        whine.playOnAwake = true;
        return charge;
    }

    // The pale fluid that sprays from each part as the body bursts.
    static GameObject BuildMannequinSpray()
    {
        var spray = GameObject.Template(MannequinSpray);
        var ps = PlayerEffects.Burst(spray, ParticleSprites.Material(MannequinSpray, ParticleSprite.Drop, BlendMode.Transparent), MannequinFluid,
            count: (14f, 20f), life: (0.4f, 0.8f), speed: (3f, 8f), size: (0.08f, 0.18f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.gravityModifier = 1f;
        spray.AddComponent<RemoveOnTime>().time = 2f;
        return spray;
    }

    static GameObject BuildMannequinFigure(bool altar)
    {
        var name = altar ? MannequinAltarFigure : MannequinFigure;
        var root = GameObject.Template(name);
        var look = MannequinLook(name);
        EnemyRig.Build(root, look, EnemyKit.Paint(look.paint), EnemyKit.Glow(look), living: false);
        root.AddComponent<Animator>().Controller = MannequinClips.PosesController(name, altar);
        root.AddComponent<MannequinPoses>().altar = altar;
        return root;
    }
}
