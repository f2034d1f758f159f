namespace Morvantic.Content;

/// <summary>
/// The Mindflayer: a gaunt, faceless figure hanging in the air in a long plum mantle that tapers to a point
/// where its legs should be, with long clawed arms and a crown of six segmented tentacles fanned out over its
/// back and arching above its head. The crown, the floating point of its mantle and the egg of a head name it
/// from across a room. Its lights and its tentacle tips glow violet; the volley is violet orbs, the beam a
/// violet-white ray with a soft glow about it, and it leaves pale violet after-images where it teleports from.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Mindflayer = "Mindflayer";
    public const string MindflayerShot = "Mindflayer Shot";
    public const string MindflayerBeam = "Mindflayer Beam";
    public const string MindflayerDecoy = "Mindflayer Decoy";
    public const string MindflayerBurst = "Mindflayer Burst";
    public const string MindflayerFlash = "Mindflayer Flash";
    public const string MindflayerBeamFlash = "Mindflayer Beam Flash";

    static readonly Color FlayerViolet = Color.Hex(0xB45CFF);
    static readonly Color FlayerPale = Color.Hex(0xE8D0FF);
    static readonly Color FlayerRage = Color.Hex(0xFF3030);

    /// <summary>Dark violet chitin, a plum mantle, pale lilac bone for its claws and tentacle rings, dull bronze fittings.</summary>
    static readonly FigureSheet FlayerPaint = new(Mindflayer, new(FigureMaterial.Plate, 0x3E3050), new(FigureMaterial.Rags, 0x5A2A4E),
        new(FigureMaterial.Bone, 0xCDBBDC), new(FigureMaterial.Machine, 0x6E5C4A));

    const float FlayerHealth = 30f;
    const int SwipeDamage = 30;
    const float ShotDamage = 15f;
    const float ShotRadius = 0.35f;
    const float BeamDamage = 10f;
    const float BeamWidth = 0.5f;

    // The tentacles: their fan over the back in degrees, how far they lean back from the chest, and each joint's length.
    static readonly float[] TentacleFan = [-72f, -44f, -15f, 15f, 44f, 72f];
    const float TentacleLean = -32f;
    static readonly float[] JointLengths = [0.5f, 0.46f, 0.4f];
    static readonly float[] JointRadii = [0.095f, 0.072f, 0.05f, 0.026f];

    static readonly RigLook FlayerLook = new()
    {
        name = Mindflayer,
        paint = FlayerPaint,
        glow = FlayerViolet,
        head = HeadKind.Blank,
        height = 2.3f,
        shoulders = 0.36f,
        bulk = 0.9f,
        limbs = 1f,
        arms = 0.6f,
        hunch = 10f,
        claws = true,
    };

    /// <summary>How far the figure hangs below its root, so that the root is its middle and a teleport's spot is where its body floats.</summary>
    static float FlayerDrop => 0.5f * FlayerLook.height * EnemyRig.Scale;

    static partial void RegisterMindflayer()
    {
        foreach (var clip in MindflayerSounds.All) clip.Request();
        TemplateCatalog.Register(MindflayerShot, BuildFlayerShot);
        TemplateCatalog.Register(MindflayerBeam, BuildFlayerBeam);
        TemplateCatalog.Register(MindflayerDecoy, BuildFlayerDecoy);
        TemplateCatalog.Register(MindflayerBurst, BuildFlayerBurst);
        TemplateCatalog.Register(MindflayerFlash, () => Flash(MindflayerFlash, ParryBlue, FlashRadius));
        TemplateCatalog.Register(MindflayerBeamFlash, () => Flash(MindflayerBeamFlash, WarnRed, FlashRadius));
        foreach (var (name, clip, volume, pitch) in FlayerVoices) TemplateCatalog.Register(name, () => EnemyKit.OneShot(name, clip, volume, pitch));
        TemplateCatalog.Register(Mindflayer, BuildMindflayer);
    }

    /// <summary>The behaviour grows its flashes eightfold at the weak point; drawn this small they come out the size of the others.</summary>
    const float FlashRadius = 0.05f;

    static readonly (string name, LazyClip clip, float volume, float pitch)[] FlayerVoices =
    [
        ("Mindflayer Wind-up", MindflayerSounds.WindUp, 0.8f, 1f), ("Mindflayer Snarl", MindflayerSounds.WindUpSmall, 0.8f, 1f),
        ("Mindflayer Teleport", MindflayerSounds.Teleport, 0.8f, 1f), ("Mindflayer Hurt", MindflayerSounds.BigHurt, 0.9f, 1f),
    ];

    static GameObject FlayerVoice(int k) => TemplateCatalog.Get(FlayerVoices[k].name);

    static GameObject BuildMindflayer()
    {
        var kind = new EnemyKit.Kind { look = FlayerLook, type = EnemyType.Mindflayer, enemyClass = EnemyClass.Machine, health = FlayerHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, MindflayerClips.Controller(Mindflayer), walker: false);
        body.specialDeath = true;
        body.hurtSounds = [EnemyKit.Clip(BossSounds.MachinePain)];
        var capsule = root.GetComponent<CapsuleCollider>()!;
        capsule.Center = Vector3.Zero;
        var skin = EnemyKit.Paint(FlayerPaint);
        var glow = EnemyKit.Glow(FlayerLook);
        var tips = Dress(root, bones, skin, glow);
        var mf = root.AddComponent<Morvantic.Mindflayer>();
        mf.tentacles = tips;
        mf.floorClearance = FlayerDrop;
        foreach (var tip in tips) TentacleTrail(tip.GameObject);
        mf.homingProjectile = TemplateCatalog.Get(MindflayerShot);
        mf.beam = TemplateCatalog.Get(MindflayerBeam);
        mf.decoy = TemplateCatalog.Get(MindflayerDecoy);
        mf.deathExplosion = TemplateCatalog.Get(MindflayerBurst);
        mf.warningFlash = TemplateCatalog.Get(MindflayerFlash);
        mf.warningFlashUnparriable = TemplateCatalog.Get(MindflayerBeamFlash);
        (mf.windUp, mf.windUpSmall, mf.teleportSound, mf.bigHurt) = (FlayerVoice(0), FlayerVoice(1), FlayerVoice(2), FlayerVoice(3));
        mf.enrageEffect = TemplateCatalog.Get(EnemyLooks.Enrage);
        mf.rightHand = bones.muzzle.Transform;
        mf.chargeParticle = FlyerKit.Charge(bones.chest, FlayerViolet, 1.2f);
        mf.chargeParticle.Transform.LocalPosition = new Vector3(0f, 0.35f, 0.3f);
        (mf.originalGlow, mf.enrageGlow) = (Heart(bones.chest, "Glow", FlayerViolet, true), Heart(bones.chest, "Enraged glow", FlayerRage, false));
        mf.sc = EnemyKit.SwingBox(root, new Vector3(2.4f, 2.4f, 2.4f), new Vector3(0f, 0.3f, 1.2f), SwipeDamage);
        mf.sc.type = EnemyType.Mindflayer;
        LockLine(root);
        // Its death cry is the whine of the charge that builds in it as it shakes apart.
        body.deathSound = EnemyKit.Clip(MindflayerSounds.Dying);
        return root;
    }

    /// <summary>
    /// What the live figure and its after-image share over the plain rig: a first child at the root where an
    /// after-image is placed, the figure dropped so the root is its middle, the mantle over the legs and the
    /// crown of tentacles. Returns the tentacles' tips.
    /// </summary>
    static Transform[] Dress(GameObject root, EnemyRig.Bones bones, Material skin, Material glow)
    {
        var pose = EnemyRig.Child(root.Transform, "Pose", Vector3.Zero);
        pose.Transform.SetSiblingIndex(0);
        bones.hips.Transform.LocalPosition -= Vector3.UnitY * FlayerDrop;
        // The legs stay as hit zones inside the mantle; only the mantle is drawn.
        foreach (var leg in (string[])[EnemyRig.LegL, EnemyRig.LegR, EnemyRig.ShinL, EnemyRig.ShinR])
            if (root.Transform.Find(leg)?.GetComponent<MeshRenderer>() is { } r) r.Enabled = false;
        Mantle(bones.hips, skin);
        var tips = new Transform[MindflayerClips.TentacleCount];
        for (var k = 0; k < tips.Length; k++) tips[k] = Tentacle(bones.chest, k, skin, glow);
        return tips;
    }

    /// <summary>A long mantle from the waist that flares over the hips and falls to a point, its hem cut into hanging tongues.</summary>
    static void Mantle(GameObject hips, Material skin)
    {
        var w = FlayerLook.bulk;
        var leg = 0.46f * FlayerLook.height;
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Cloth)
            .Lathe([new(0.17f * w, 0.16f), new(0.25f * w, 0.04f), new(0.29f * w, -0.22f), new(0.25f * w, -0.52f), new(0.15f * w, -0.78f), new(0.04f, -leg - 0.12f)], 12, smooth: true, color: Color.White);
        // Tongues of cloth hanging loose round the hem, alternating long and short.
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8f + 0.2f;
            var length = k % 2 == 0 ? 0.5f : 0.34f;
            var at = new Vector3(MathF.Sin(a) * 0.2f * w, -0.56f, MathF.Cos(a) * 0.2f * w);
            var hang = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f);
            b.TaperedBox(new Vector2(0.07f, 0.025f), new Vector2(0.14f, 0.03f), length, at: MeshBuilder.At(at - Vector3.UnitY * length, hang), color: new Color(0.8f, 0.8f, 0.8f));
        }
        // A belt of bronze plates at the waist and bone studs down the front.
        b.Within(FigureSlot.Metal).Cylinder(0.27f * w, 0.07f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0f)), color: Color.White);
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 3; k++)
            b.Sphere(0.035f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.18f - k * 0.18f, (0.28f - k * 0.03f) * w)), color: Color.White);
        var go = EnemyRig.Child(hips.Transform, "Mantle", Vector3.Zero);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.Build("Mindflayer mantle");
        r.sharedMaterials = [skin];
    }

    /// <summary>
    /// One tentacle on its mount at the top of the back: three joints of ringed chitin narrowing to a glowing
    /// bead at the tip, where its shot leaves from.
    /// </summary>
    static Transform Tentacle(GameObject chest, int k, Material skin, Material glow)
    {
        var chestLength = 0.3f * FlayerLook.height;
        var fan = TentacleFan[k] * MathX.Deg2Rad;
        var mount = EnemyRig.Child(chest.Transform, "Tentacle " + k, new Vector3(MathF.Sin(fan) * 0.12f, chestLength * 0.82f, -0.14f * FlayerLook.bulk));
        mount.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -fan) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, TentacleLean * MathX.Deg2Rad);
        var parent = mount.Transform;
        string[] names = ["Root", "Mid", "End"];
        for (var j = 0; j < names.Length; j++)
        {
            var joint = EnemyRig.Child(parent, names[j], j == 0 ? Vector3.Zero : Vector3.UnitY * JointLengths[j - 1]);
            var (length, r0, r1) = (JointLengths[j], JointRadii[j], JointRadii[j + 1]);
            var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
                .Sphere(r0 * 1.15f, 6, 4, smooth: true, color: new Color(0.85f, 0.85f, 0.85f))
                .Lathe([new(r0, 0f), new(r0 * 1.1f, length * 0.3f), new(r1 * 1.05f, length * 0.85f), new(r1, length)], 7, smooth: true, color: Color.White)
                .Within(FigureSlot.Bone);
            // Rings of pale bone along each joint, closer together toward the tip.
            for (var ring = 1; ring <= 3; ring++)
            {
                var y = length * ring / 4f;
                var radius = MathX.Lerp(r0, r1, ring / 4f) * 1.18f;
                b.Cylinder(radius, length * 0.05f, 7, smooth: false, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: Color.White);
            }
            var r = joint.AddComponent<MeshRenderer>();
            r.mesh = b.Build("Mindflayer tentacle " + names[j]);
            r.sharedMaterials = [skin];
            parent = joint.Transform;
        }
        var tip = EnemyRig.Child(parent, "Tip", Vector3.UnitY * JointLengths[^1]);
        var bead = tip.AddComponent<MeshRenderer>();
        bead.mesh = new MeshBuilder().Sphere(0.065f, 8, 6).Build("Mindflayer tentacle tip");
        bead.sharedMaterials = [glow];
        return tip.Transform;
    }

    static void TentacleTrail(GameObject tip)
    {
        var trail = tip.AddComponent<TrailRenderer>();
        (trail.time, trail.startWidth, trail.endWidth) = (0.3f, 0.16f, 0f);
        (trail.startColor, trail.endColor) = (FlayerViolet.WithAlpha(0.7f), FlayerViolet.WithAlpha(0f));
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = "Mindflayer trail", unlit = true, blend = BlendMode.Additive, mainTexture = ParticleSprites.Get(ParticleSprite.Wake) }];
    }

    /// <summary>A light in its chest: violet while calm, red once enraged.</summary>
    static GameObject Heart(GameObject chest, string name, Color colour, bool on)
    {
        var go = EnemyRig.Child(chest.Transform, name, new Vector3(0f, 0.3f, 0.2f));
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (colour, 7f, 2.2f);
        var motes = PlayerEffects.Stream(go, ParticleSprites.Material(name + " motes", ParticleSprite.Glow, BlendMode.Additive), colour.WithAlpha(0.6f), 10f,
            life: (0.6f, 1f), speed: (0.2f, 0.6f), size: (0.08f, 0.18f));
        (motes.shape.type, motes.shape.radius) = (ParticleShapeType.Sphere, 0.35f);
        go.SetActive(on);
        return go;
    }

    /// <summary>The lock-on line drawn from it to where the beam will open, thin and hot.</summary>
    static void LockLine(GameObject root)
    {
        var line = root.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        (line.startWidth, line.endWidth, line.useWorldSpace) = (0.06f, 0.02f, true);
        (line.startColor, line.endColor) = (WarnRed, FlayerPale);
        line.sharedMaterials = [new Material("Lit", Color.White) { name = "Mindflayer lock line", unlit = true, blend = BlendMode.Additive }];
        line.Enabled = false;
    }

    // A violet orb with a white core that steers after its target, shedding soft motes.
    static GameObject BuildFlayerShot()
    {
        var shot = EnemyKit.Orb(MindflayerShot, FlayerViolet, ShotRadius, 10f, ShotDamage, shot: true);
        var p = shot.GetComponent<Projectile>()!;
        p.homingType = HomingType.Gradual;
        p.safeEnemyType = EnemyType.Mindflayer;
        var motes = PlayerEffects.Stream(shot, ParticleSprites.Material("Mindflayer shot motes", ParticleSprite.Glow, BlendMode.Additive), FlayerPale.WithAlpha(0.7f), 40f,
            life: (0.25f, 0.45f), speed: (0f, 0.4f), size: (0.1f, 0.22f));
        (motes.shape.type, motes.shape.radius) = (ParticleShapeType.Sphere, 0.18f);
        return shot;
    }

    /// <summary>
    /// The held beam: a thin white-violet core inside a wide soft glow, a spray of sparks and soft violet
    /// light where it strikes, and motes streaming off the hand; it drones while it lasts.
    /// </summary>
    static GameObject BuildFlayerBeam()
    {
        var root = GameObject.Template(MindflayerBeam);
        var beam = root.AddComponent<ContinuousBeam>();
        (beam.damage, beam.beamWidth, beam.enemy, beam.safeEnemyType) = (BeamDamage, BeamWidth, true, EnemyType.Mindflayer);
        beam.lr = BeamLine(root, FlayerPale, 0.14f, null);
        beam.glow = BeamLine(EnemyRig.Child(root.Transform, "Glow", Vector3.Zero), FlayerViolet.WithAlpha(0.45f), 0.6f, null);
        var impact = EnemyRig.Child(root.Transform, "Impact", Vector3.Zero);
        var sparks = PlayerEffects.Stream(impact, ParticleSprites.Material("Mindflayer beam sparks", ParticleSprite.Spark, BlendMode.Additive), FlayerPale, 50f,
            life: (0.15f, 0.3f), speed: (3f, 7f), size: (0.05f, 0.1f));
        (sparks.shape.type, sparks.gravityModifier) = (ParticleShapeType.Sphere, 0.6f);
        var haze = PlayerEffects.Stream(EnemyRig.Child(impact.Transform, "Haze", Vector3.Zero), ParticleSprites.Material("Mindflayer beam haze", ParticleSprite.Glow, BlendMode.Additive),
            FlayerViolet.WithAlpha(0.6f), 24f, life: (0.3f, 0.5f), speed: (0.5f, 1.5f), size: (0.5f, 1.1f));
        haze.shape.type = ParticleShapeType.Sphere;
        var light = impact.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (FlayerViolet, 6f, 3f);
        beam.impactEffect = impact;
        var motes = PlayerEffects.Stream(EnemyRig.Child(root.Transform, "Hand motes", Vector3.Zero), ParticleSprites.Material("Mindflayer beam motes", ParticleSprite.Glow, BlendMode.Additive),
            FlayerPale.WithAlpha(0.7f), 30f, life: (0.2f, 0.4f), speed: (0.5f, 2f), size: (0.12f, 0.3f));
        motes.shape.type = ParticleShapeType.Sphere;
        var hand = root.AddComponent<Light>();
        (hand.color, hand.range, hand.intensity) = (FlayerPale, 5f, 2f);
        var drone = root.AddComponent<AudioSource>();
        (drone.clip, drone.spatialBlend, drone.loop, drone.playOnAwake, drone.volume) = (EnemyKit.Clip(MindflayerSounds.Beam), 1f, true, true, 0.8f);
        return root;
    }

    static LineRenderer BeamLine(GameObject go, Color colour, float width, Texture2D? texture)
    {
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        (line.startWidth, line.endWidth, line.useWorldSpace) = (width, width * 0.8f, true);
        (line.startColor, line.endColor) = (colour, colour);
        line.sharedMaterials = [new Material("Lit", Color.White) { name = go.name + " beam", unlit = true, blend = BlendMode.Additive, mainTexture = texture }];
        return line;
    }

    /// <summary>
    /// The after-image: the same figure carved without hit zones and drawn in one pale violet glass, posed by an
    /// animator that plays the live one's states without calling anything, with a red glass for an enraged one.
    /// </summary>
    static GameObject BuildFlayerDecoy()
    {
        var root = GameObject.Template(MindflayerDecoy);
        var ghost = new Material("Lit", FlayerPale.WithAlpha(0.6f)) { name = "Mindflayer after-image", unlit = true, blend = BlendMode.Transparent, emission = FlayerViolet * 0.6f };
        var bones = EnemyRig.Build(root, FlayerLook, ghost, ghost, living: false);
        Dress(root, bones, ghost, ghost);
        root.AddComponent<Animator>().Controller = MindflayerClips.Controller(MindflayerDecoy, events: false);
        var decoy = root.AddComponent<Morvantic.MindflayerDecoy>();
        decoy.enrageMaterial = new Material("Lit", FlayerRage.WithAlpha(0.6f)) { name = "Mindflayer enraged after-image", unlit = true, blend = BlendMode.Transparent, emission = FlayerRage * 0.6f };
        return root;
    }

    // The burst it dies in: a violet blast with its own glowing shards thrown wide.
    static GameObject BuildFlayerBurst()
    {
        var look = new ExplosionTemplates.Look(new Color(1f, 0.85f, 1f), new Color(0.55f, 0.12f, 1f), new Color(0.12f, 0.06f, 0.16f), 1.4f, ExplosionSounds.BigBlast);
        var root = ExplosionTemplates.Make(MindflayerBurst, look, Balance.Explosions.Size, Balance.Explosions.Speed, Balance.Explosions.Damage);
        root.GetComponentInChildren<Explosion>()!.enemy = true;
        var shards = PlayerEffects.Burst(EnemyRig.Child(root.Transform, "Shards", Vector3.Zero), ParticleSprites.Material("Mindflayer shards", ParticleSprite.Glow, BlendMode.Additive),
            FlayerPale, count: (30f, 40f), life: (0.6f, 1.2f), speed: (8f, 16f), size: (0.15f, 0.35f));
        (shards.shape.type, shards.gravityModifier) = (ParticleShapeType.Sphere, 0.8f);
        return root;
    }
}
