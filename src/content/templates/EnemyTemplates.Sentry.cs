namespace Morvantic.Content;

/// <summary>
/// The Sentry: a squat, broad walking gun in olive-drab armour plate, its visored head sunk between heavy
/// shoulders, a long rail barrel riding over its right shoulder and a whip antenna with a beacon rising from its
/// back. The barrel and the antenna name it from across a room. Its lights glow pink; the aim line it draws
/// is the same pink, white on each beep, and amber once the shot can be parried.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Sentry = "Sentry";
    public const string SentryBeam = "Sentry Beam";
    public const string SentryRubble = "Sentry Rubble";
    public const string SentryKickFlash = "Sentry Kick Flash";

    static readonly Color SentryPink = Color.Hex(0xFF70BC);
    static readonly Color SentryRed = Color.Hex(0xFF3A2A);
    static readonly Color ConcreteGrey = Color.Hex(0x6A665E);

    /// <summary>Olive-drab plate on the body, dark joint plating, pale ceramic insulators, gunmetal for the barrel and feet.</summary>
    static readonly FigureSheet SentryPaint = new(Sentry, new(FigureMaterial.Plate, 0x66704A), new(FigureMaterial.Machine, 0x3A3E34),
        new(FigureMaterial.Bone, 0xD8D2C0), new(FigureMaterial.Machine, 0x50545C));

    /// <summary>Broken floor: grey concrete and darker stone.</summary>
    static readonly FigureSheet RubblePaint = new("Sentry rubble", new(FigureMaterial.Stone, 0x6A665E), new(FigureMaterial.Stone, 0x55524C),
        new(FigureMaterial.Stone, 0x7C786E), new(FigureMaterial.Stone, 0x4A4842));

    const float SentrySpeed = 9f;
    const int KickDamage = 25;
    const float SentryBeamDamage = 3f;
    const float SentryHealth = 8f;

    static partial void RegisterSentry()
    {
        foreach (var clip in SentrySounds.All) clip.Request();
        TemplateCatalog.Register(SentryBeam, BuildSentryBeam);
        TemplateCatalog.Register(SentryRubble, BuildSentryRubble);
        TemplateCatalog.Register(SentryKickFlash, () => Flash(SentryKickFlash, SentryRed, sound: SentrySounds.KickWarning));
        foreach (var (name, clip, volume) in SentryVoices) TemplateCatalog.Register(name, () => EnemyKit.OneShot(name, clip, volume));
        TemplateCatalog.Register(Sentry, BuildSentry);
    }

    static readonly (string name, LazyClip clip, float volume)[] SentryVoices =
    [
        ("Sentry Interrupt", SentrySounds.Interrupt, 0.9f), ("Sentry Cancel", SentrySounds.Cancel, 0.8f), ("Sentry Step", SentrySounds.Step, 0.6f),
        ("Sentry Extend", SentrySounds.Extend, 0.7f), ("Sentry Thunk", SentrySounds.Thunk, 0.9f), ("Sentry Kick Warning", SentrySounds.KickWarning, 0.8f),
        ("Sentry Aim Warning", SentrySounds.AimWarning, 0.7f),
    ];

    static GameObject BuildSentry()
    {
        var look = new RigLook
        {
            name = Sentry,
            paint = SentryPaint,
            glow = SentryPink,
            head = HeadKind.Visor,
            height = 2.1f,
            shoulders = 0.56f,
            bulk = 1.45f,
            limbs = 1.55f,
            arms = 0.34f,
            hunch = 4f,
            pauldrons = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Turret, enemyClass = EnemyClass.Machine, health = SentryHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, SentryClips.Controller(Sentry));
        root.GetComponent<NavMeshAgent>()!.speed = SentrySpeed;
        var t = root.AddComponent<Turret>();
        t.torso = TurningTorso(bones.chest, 0.3f * look.height);
        t.head = bones.head;
        (t.interruptSound, t.cancelSound, t.footStep, t.extendSound, t.thunkSound, t.kickWarningSound, t.aimWarningSound) =
            (Voice(0), Voice(1), Voice(2), Voice(3), Voice(4), Voice(5), Voice(6));
        t.defaultLightsColor = SentryPink;
        t.attackingLightsColor = Color.Hex(0xFFC860);
        t.beam = TemplateCatalog.Get(SentryBeam);
        t.warningFlash = TemplateCatalog.Get(SwordFlash);
        t.unparryableFlash = TemplateCatalog.Get(SentryKickFlash);
        t.rubble = TemplateCatalog.Get(SentryRubble);
        RailBarrel(bones.chest, t, look);
        Antenna(bones.chest, t);
        AimLine(root, t);
        (t.rubbleLeft, t.rubbleRight) = (Cracks(root, "Rubble L", -1f, look), Cracks(root, "Rubble R", 1f, look));
        t.interruptables = [bones.head.Transform, t.antenna!.Transform];
        // The lights are the glow of the chest's plates.
        t.smr = bones.chest.GetComponent<MeshRenderer>();
        t.lightsMaterial = 1;
        if (t.smr!.sharedMaterials[1] is { } glow) glow.SetFloat(Turret.EmissiveIntensityName, 1.5f);
        var shinR = root.Transform.Find(EnemyRig.ShinR)!.GameObject;
        t.sc = EnemyKit.SwingBox(root, new Vector3(1.6f, 1.6f, 2f), new Vector3(0.2f, 1.2f, 1.1f), KickDamage);
        t.tr = EnemyKit.Trail(shinR, SentryRed);
        body.hurtSounds = [EnemyKit.Clip(BossSounds.MachinePain)];
        return root;
    }

    static GameObject Voice(int k) => TemplateCatalog.Get(SentryVoices[k].name);

    /// <summary>
    /// Sets the chest on a pivot at its shoulders that the behaviour turns: the pivot faces a quarter turn to
    /// the left of the chest, and the frame under it turns it back, so that the chest faces wherever the pivot
    /// is told to look once it has taken its quarter turn. The line of fire is drawn from the pivot, above the
    /// reach of the floor.
    /// </summary>
    static Transform TurningTorso(GameObject chest, float shoulders)
    {
        var lean = chest.Transform.Parent!;
        var pivot = EnemyRig.Child(lean, "Torso", chest.Transform.LocalPosition + Vector3.UnitY * shoulders);
        pivot.Transform.LocalRotation = QuarterTurn(-1f);
        var frame = EnemyRig.Child(pivot.Transform, "Frame", Vector3.Zero);
        frame.Transform.LocalRotation = QuarterTurn(1f);
        chest.Transform.SetParent(frame.Transform, worldPositionStays: false);
        chest.Transform.LocalPosition = -Vector3.UnitY * shoulders;
        return pivot.Transform;
    }

    static Quaternion QuarterTurn(float sign) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * MathF.PI / 2f);

    /// <summary>
    /// The long rail gun riding over the head, on a mount the behaviour turns like the torso, with its muzzle at
    /// the end. The mount stands on the Sentry's upright axis: the shot is cast from there, so a gun off to one
    /// side would fire beside what it aims at.
    /// </summary>
    static void RailBarrel(GameObject chest, Turret t, RigLook look)
    {
        var mount = EnemyRig.Child(chest.Transform, "Gun", new Vector3(0f, 1.2f, 0f));
        mount.Transform.LocalRotation = QuarterTurn(-1f);
        var frame = EnemyRig.Child(mount.Transform, "Gun frame", Vector3.Zero);
        frame.Transform.LocalRotation = QuarterTurn(1f);
        var r = frame.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            // The breech block, and the barrel in two lengths with cooling fins between the rails.
            .BevelBox(new Vector3(0.34f, 0.34f, 0.6f), 0.03f, MeshBuilder.At(new Vector3(0f, 0f, -0.1f)), Color.White)
            .Cylinder(0.1f, 1.5f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        for (var side = -1; side <= 1; side += 2)
            b.BevelBox(new Vector3(0.05f, 0.07f, 1.3f), 0.01f, MeshBuilder.At(new Vector3(side * 0.14f, 0f, 0.8f)), new Color(0.7f, 0.7f, 0.7f));
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 4; k++)
            b.Cylinder(0.17f, 0.05f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.35f + k * 0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        b.Within(null).Material(1).Cylinder(0.07f, 0.02f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 1.61f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: look.glow);
        r.mesh = b.Material(0).Build("Sentry barrel");
        r.sharedMaterials = [EnemyKit.Paint(look.paint), EnemyKit.Glow(look)];
        t.turret = mount.Transform;
        t.shootPoint = EnemyRig.Child(frame.Transform, "Shoot Point", new Vector3(0f, 0f, 1.65f)).Transform;
    }

    /// <summary>The whip antenna on the back with its beacon: the weak point while it aims, flashing and beeping with each beep.</summary>
    static void Antenna(GameObject chest, Turret t)
    {
        var mast = EnemyRig.Child(chest.Transform, "Antenna", new Vector3(-0.3f, 0.5f, -0.3f));
        mast.tag = Tags.Head;
        mast.Layer = Layers.EnemyHitBox;
        var r = mast.AddComponent<MeshRenderer>();
        r.mesh = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.08f, 0.16f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.08f, 0f)), color: Color.White)
            .Cylinder(0.02f, 1.3f, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.8f, 0f)), color: new Color(0.8f, 0.8f, 0.8f))
            .Within(FigureSlot.Bone)
            .Cylinder(0.05f, 0.05f, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.5f, 0f)), color: Color.White)
            .Build("Sentry antenna");
        r.sharedMaterials = [EnemyKit.Paint(SentryPaint)];
        var col = mast.AddComponent<CapsuleCollider>();
        (col.Radius, col.Height, col.Center) = (0.16f, 1.6f, new Vector3(0f, 0.8f, 0f));
        mast.AddComponent<EnemyIdentifierIdentifier>();
        var beacon = EnemyRig.Child(mast.Transform, "Beacon", new Vector3(0f, 1.5f, 0f));
        var bulb = beacon.AddComponent<MeshRenderer>();
        bulb.mesh = new MeshBuilder().Sphere(0.09f, 8, 6).Build("Sentry beacon");
        bulb.sharedMaterials = [new Material("Lit", Color.White) { name = "Sentry beacon", unlit = true, emission = SentryPink * 2f }];
        var light = beacon.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (SentryPink, 5f, 10f);
        t.antennaLight = light;
        var flash = PlayerEffects.Burst(beacon, ParticleSprites.Material("Sentry beep", ParticleSprite.Glow, BlendMode.Additive), SentryPink, (1f, 1f), (0.12f, 0.12f), (0f, 0f), (0.9f, 0.9f));
        flash.playOnAwake = false;
        flash.sizeOverLifetime = FloatCurve.Line(0.5f, 1.6f);
        var spark = EnemyRig.Child(beacon.Transform, "Beacon sparks", Vector3.Zero);
        var sparks = PlayerEffects.Burst(spark, ParticleSprites.Material("Sentry beep sparks", ParticleSprite.Spark, BlendMode.Additive), Color.White, (4f, 6f), (0.15f, 0.3f), (2f, 4f), (0.04f, 0.08f));
        // Played with the flash, as its child.
        sparks.playOnAwake = false;
        t.antennaFlash = flash;
        var beep = beacon.AddComponent<AudioSource>();
        (beep.clip, beep.spatialBlend, beep.playOnAwake, beep.volume) = (EnemyKit.Clip(SentrySounds.Beep), 1f, false, 0.6f);
        t.antennaSound = beep;
        t.antenna = mast;
    }

    static void AimLine(GameObject root, Turret t)
    {
        var go = EnemyRig.Child(root.Transform, "Aim Line", Vector3.Zero);
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        (line.startWidth, line.endWidth, line.useWorldSpace) = (0.05f, 0.05f, true);
        line.sharedMaterials = [new Material("Lit", Color.White) { name = "Sentry aim line", unlit = true, blend = BlendMode.Additive }];
        line.Enabled = false;
        t.aimLine = line;
    }

    /// <summary>The broken floor heaped round a dug-in foot: a ring of tilted slabs and grit, shown while the foot is in.</summary>
    static GameObject Cracks(GameObject root, string name, float side, RigLook look)
    {
        var at = new Vector3(side * 0.3f * look.bulk * EnemyRig.Scale, 0.02f, 0.1f);
        var go = EnemyRig.Child(root.Transform, name, at);
        var r = go.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin);
        for (var k = 0; k < 7; k++)
        {
            var a = k * MathF.Tau / 7f + Noise.Hash(k, 2, 9);
            var tilt = Quaternion.CreateFromAxisAngle(new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a)), 0.35f + 0.3f * Noise.Hash(k, 4, 3));
            var size = 0.22f + 0.14f * Noise.Hash(k, 7, 1);
            b.BevelBox(new Vector3(size, 0.08f, size * 0.8f), 0.02f, MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.42f, 0.03f, MathF.Sin(a) * 0.42f), tilt), new Color(0.85f, 0.85f, 0.85f) * (0.8f + 0.2f * Noise.Hash(k, 1, 5)));
        }
        r.mesh = b.Build(name);
        r.sharedMaterials = [EnemyKit.Paint(RubblePaint)];
        go.SetActive(false);
        return go;
    }

    static GameObject BuildSentryBeam()
    {
        var beam = RevolverTemplates.BuildBeam(SentryBeam, SentryPink.WithAlpha(0.7f), 0.3f, hits: 1, SentryBeamDamage, 0, strong: true);
        var b = beam.GetComponent<RevolverBeam>()!;
        b.beamType = BeamType.Enemy;
        b.ignoreEnemyType = EnemyType.Turret;
        var crack = beam.AddComponent<AudioSource>();
        crack.clip = EnemyKit.Clip(SentrySounds.Beam);
        crack.spatialBlend = 1f;
        return beam;
    }

    // Chunks of floor and a puff of grey dust where a foot tears loose.
    static GameObject BuildSentryRubble()
    {
        var go = GameObject.Template(SentryRubble);
        var thrown = EnemyRig.Child(go.Transform, "Chunks", Vector3.Zero);
        // Thrown upward: the rubble takes only the Sentry's turn about the vertical.
        thrown.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var chunks = PlayerEffects.Burst(thrown, ParticleSprites.Material("Sentry rubble chunks", ParticleSprite.Dust, BlendMode.Transparent), ConcreteGrey, (10f, 14f), (0.5f, 0.9f), (3f, 6f), (0.12f, 0.25f));
        (chunks.gravityModifier, chunks.shape.type, chunks.shape.angle) = (1.4f, ParticleShapeType.Cone, 40f);
        var puff = EnemyRig.Child(go.Transform, "Dust", Vector3.Zero);
        var dust = PlayerEffects.Burst(puff, ParticleSprites.Material("Sentry rubble dust", ParticleSprite.Smoke, BlendMode.Transparent), Color.Hex(0x9A968C).WithAlpha(0.5f), (5f, 7f), (0.8f, 1.2f), (0.5f, 1.5f), (0.6f, 1.1f));
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 1.6f);
        go.AddComponent<RemoveOnTime>().time = 2f;
        return go;
    }
}
