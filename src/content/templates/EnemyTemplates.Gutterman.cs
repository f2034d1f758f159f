namespace Morvantic.Content;

/// <summary>
/// The Gutterman: a hulking, stooped machine in grimy sewer-green plate under a narrow visor that glows
/// sodium amber. A door of a riveted iron shield, taller than its chest is wide, fills its left arm, and its
/// right arm ends in a six-barrelled rotary gun with a drum at the elbow. The slab and the barrels name it
/// from across a room. It topples onto its face when it dies, and the corpse bursts.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Gutterman = "Gutterman";
    public const string GuttermanRound = "Gutterman Round";
    public const string GuttermanShieldBreak = "Gutterman Shield Break";
    public const string GuttermanFall = "Gutterman Fall";
    public const string UnparryableFlash = "Unparryable Flash";

    static readonly Color GuttermanGlow = Color.Hex(0xFFB030);
    static readonly Color TracerYellow = Color.Hex(0xFFD868);
    static readonly Color WarnRed = Color.Hex(0xFF4A20);

    /// <summary>Sewer-green plate, black rubber hoses, brass fittings and dark gunmetal for the gun and the shield.</summary>
    static readonly FigureSheet GuttermanPaint = new(Gutterman, new(FigureMaterial.Plate, 0x56603E), new(FigureMaterial.Rags, 0x2A2A26),
        new(FigureMaterial.Machine, 0xA8843C), new(FigureMaterial.Machine, 0x4A4C50));

    static partial void RegisterGutterman()
    {
        foreach (var clip in GuttermanSounds.All) clip.Request();
        // A blow that no punch can stop is announced in red, where a parryable one flashes blue.
        TemplateCatalog.Register(UnparryableFlash, () => Flash(UnparryableFlash, WarnRed));
        TemplateCatalog.Register(GuttermanRound, BuildGuttermanRound);
        TemplateCatalog.Register(GuttermanShieldBreak, BuildShieldBreak);
        TemplateCatalog.Register(GuttermanFall, BuildGuttermanFall);
        TemplateCatalog.Register(Gutterman, BuildGutterman);
    }

    static GameObject BuildGutterman()
    {
        var look = new RigLook
        {
            name = Gutterman,
            paint = GuttermanPaint,
            glow = GuttermanGlow,
            head = HeadKind.Visor,
            height = GuttermanClips.Height,
            shoulders = 0.56f,
            bulk = 1.6f,
            limbs = 1.45f,
            arms = 0.44f,
            hunch = 20f,
            pauldrons = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Gutterman, enemyClass = EnemyClass.Machine, health = Balance.Enemies.GuttermanHealth };
        var (root, body, bones) = EnemyKit.Machine(kind, GuttermanClips.Controller(Gutterman));
        // Its own death: it falls over as a corpse that the death clip drives.
        body.specialDeath = true;
        body.deathSound = null;
        var g = root.AddComponent<Morvantic.Gutterman>();
        g.envMask = LayerMaskDefaults.Get(LMD.Environment);
        g.torsoAimBone = bones.chest.Transform;
        g.gunAimBone = bones.handR.Transform.Parent;
        g.shield = [Shield(bones.handL)];
        g.sc = EnemyKit.SwingBox(root, new Vector3(2.6f, 2.4f, 2.6f), new Vector3(0f, 1.2f, 1.3f), Balance.Enemies.GuttermanBashDamage);
        g.sc.type = EnemyType.Gutterman;
        g.shieldlessSwingcheck = EnemyKit.SwingBox(root, new Vector3(2.2f, 2f, 2.2f), new Vector3(0f, 1.3f, 1.1f), Balance.Enemies.GuttermanBashDamage);
        g.shieldlessSwingcheck.type = EnemyType.Gutterman;
        RotaryGun(bones.handR, g);
        g.beam = TemplateCatalog.Get(GuttermanRound);
        g.shieldBreakEffect = TemplateCatalog.Get(GuttermanShieldBreak);
        g.fallEffect = TemplateCatalog.Get(GuttermanFall);
        g.corpseExplosion = TemplateCatalog.Get(ExplosionTemplates.Normal);
        g.bonkSound = EnemyKit.OneShot("Gutterman bonk", GuttermanSounds.Bonk);
        g.releaseSound = EnemyKit.OneShot("Gutterman release", GuttermanSounds.Release, 0.7f);
        g.deathSound = EnemyKit.OneShot("Gutterman groan", GuttermanSounds.Groan);
        g.fallingKillTrigger = FallingCrush(root);
        // TODO: the player unstucker that frees a player caught under the fallen corpse; until it exists the dying ends without one.
        root.GetComponent<Footsteps>()!.footstep = EnemyKit.OneShot("Gutterman stamp", GuttermanSounds.Stamp, 0.7f);
        ExhaustStacks(bones.chest);
        // The shield, the gun and the stacks glow with the body when it is buffed, and wear its colour when simplified.
        EnemyLooks.AddSimplifiers(root, look.Skin);
        return root;
    }

    /// <summary>
    /// A riveted iron door of a shield on the left forearm, held square before the chest: a thick slab with a
    /// raised rim, a vision slit lit from behind and a row of rivets down each side. Hidden when it breaks.
    /// </summary>
    static GameObject Shield(GameObject forearm)
    {
        // The forearm is held level and forward, so across it is the shield's width and its own forward axis is up.
        var shield = EnemyRig.Child(forearm.Transform, "Shield", new Vector3(0.45f, -0.6f, -0.2f));
        var r = shield.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .BevelBox(new Vector3(1.25f, 0.12f, 1.9f), 0.03f, MeshBuilder.At(Vector3.Zero), Color.White);
        // The raised rim, a shade darker, and a central band.
        foreach (var z in (float[])[-0.92f, 0.92f])
            b.BevelBox(new Vector3(1.3f, 0.16f, 0.08f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.02f, z)), new Color(0.72f, 0.72f, 0.72f));
        foreach (var x in (float[])[-0.6f, 0.6f])
            b.BevelBox(new Vector3(0.08f, 0.16f, 1.9f), 0.02f, MeshBuilder.At(new Vector3(x, -0.02f, 0f)), new Color(0.72f, 0.72f, 0.72f));
        b.BevelBox(new Vector3(1.2f, 0.15f, 0.12f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.02f, -0.25f)), new Color(0.85f, 0.85f, 0.85f));
        b.Within(FigureSlot.Bone);
        for (var k = 0; k < 6; k++)
            foreach (var x in (float[])[-0.5f, 0.5f])
                b.Sphere(0.035f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(x, -0.08f, -0.75f + k * 0.3f)), color: Color.White);
        b.Within(null).Material(1).Box(new Vector3(0.6f, 0.02f, 0.06f), MeshBuilder.At(new Vector3(0f, -0.07f, 0.55f)), color: GuttermanGlow);
        r.mesh = b.Material(0).Build("Gutterman shield");
        r.sharedMaterials = [EnemyKit.Paint(GuttermanPaint), new Material("Lit", GuttermanGlow * 0.5f) { name = "Gutterman slit", emission = GuttermanGlow * 2f }];
        return shield;
    }

    /// <summary>
    /// The gun arm: a drum housing over the forearm and a cluster of six barrels on a spinning hub, whose whine
    /// rises with the wind-up; the muzzle looks along the barrels.
    /// </summary>
    static void RotaryGun(GameObject forearm, Morvantic.Gutterman g)
    {
        var housing = EnemyRig.Child(forearm.Transform, "Gun housing", Vector3.Zero).AddComponent<MeshRenderer>();
        var hb = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.26f, 0.5f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.3f, 0f)), color: Color.White)
            .Cylinder(0.2f, 0.12f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.6f, 0f)), color: new Color(0.7f, 0.7f, 0.7f))
            .Within(FigureSlot.Bone)
            // The ammunition drum on the outside of the arm, and its feed.
            .Cylinder(0.2f, 0.2f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0.3f, -0.2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: Color.White)
            .Within(FigureSlot.Cloth)
            .Cylinder(0.05f, 0.3f, 6, smooth: false, at: MeshBuilder.At(new Vector3(0.22f, -0.4f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f)), color: Color.White);
        housing.mesh = hb.Build("Gutterman gun housing");
        housing.sharedMaterials = [EnemyKit.Paint(GuttermanPaint)];
        var barrel = EnemyRig.Child(forearm.Transform, "Barrels", new Vector3(0f, -0.66f, 0f));
        var br = barrel.AddComponent<MeshRenderer>();
        var bb = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
            .Cylinder(0.1f, 0.1f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, -0.05f, 0f)), color: new Color(0.6f, 0.6f, 0.6f));
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(a) * 0.11f, -0.45f, MathF.Sin(a) * 0.11f);
            bb.Cylinder(0.04f, 0.8f, 6, smooth: false, at: MeshBuilder.At(at), color: Color.White);
        }
        // Two clamps hold the barrels together.
        foreach (var y in (float[])[-0.35f, -0.78f])
            bb.Cylinder(0.17f, 0.05f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: new Color(0.8f, 0.8f, 0.8f));
        br.mesh = bb.Build("Gutterman barrels");
        br.sharedMaterials = [EnemyKit.Paint(GuttermanPaint)];
        g.windupBarrel = barrel.Transform;
        var whine = barrel.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.spatialBlend, whine.playOnAwake, whine.pitch, whine.volume) = (EnemyKit.Clip(GuttermanSounds.Whine), true, 1f, false, 0f, 0.6f);
        g.windupAud = whine;
        // Forward along the barrels: the forearm's down axis.
        var muzzle = EnemyRig.Child(forearm.Transform, "Gun muzzle", new Vector3(0f, -1.55f, 0f));
        muzzle.Transform.LocalRotation = MathX.AngleAxis(90f, Vector3.UnitX);
        g.shootPoint = muzzle.Transform;
    }

    // Two short stacks on its back that trail a thin grey smoke, so that it reads as a working engine.
    static void ExhaustStacks(GameObject chest)
    {
        foreach (var x in (float[])[-0.25f, 0.25f])
        {
            var stack = EnemyRig.Child(chest.Transform, "Exhaust", new Vector3(x, 0.75f, -0.32f));
            var r = stack.AddComponent<MeshRenderer>();
            r.mesh = FigureSheet.Builder(solid: true).Within(FigureSlot.Metal)
                .Cylinder(0.07f, 0.45f, 8, topRadius: 0.09f, smooth: false, at: MeshBuilder.At(Vector3.Zero), color: new Color(0.55f, 0.55f, 0.55f)).Build("Gutterman exhaust");
            r.sharedMaterials = [EnemyKit.Paint(GuttermanPaint)];
            var top = EnemyRig.Child(stack.Transform, "Smoke", new Vector3(0f, 0.25f, 0f));
            var smoke = PlayerEffects.Stream(top, new Material("Lit", Color.White) { name = "Gutterman smoke" }, Color.Hex(0x6A6864).WithAlpha(0.35f), 5f, life: (0.8f, 1.4f), speed: (0.4f, 0.8f), size: (0.12f, 0.3f));
            ParticleSprites.Look(top.GetComponent<ParticleRenderer>()!, "Gutterman smoke", ParticleSprite.Smoke, BlendMode.Transparent);
            smoke.gravityModifier = -0.08f;
        }
    }

    /// <summary>The ground before the machine, where it falls: shown as it starts to topple, it hurts a player caught beneath.</summary>
    static GameObject FallingCrush(GameObject root)
    {
        var zone = EnemyRig.Child(root.Transform, "Falling Kill Trigger", new Vector3(0f, 0.8f, 2.2f) * EnemyRig.Scale);
        var box = zone.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(2.2f, 1.6f, 3f) * EnemyRig.Scale);
        zone.AddComponent<Rigidbody>().IsKinematic = true;
        var hurt = zone.AddComponent<HurtZone>();
        (hurt.setDamage, hurt.hurtCooldown) = (Balance.Enemies.GuttermanBashDamage, 1f);
        zone.SetActive(false);
        return zone;
    }

    // A tracer: a short hot streak of yellow that flies fast and stings.
    static GameObject BuildGuttermanRound()
    {
        var round = EnemyKit.Orb(GuttermanRound, TracerYellow, 0.1f, Balance.Enemies.GuttermanRoundSpeed, Balance.Enemies.GuttermanRoundDamage, shot: true);
        var light = round.GetComponent<Light>()!;
        (light.range, light.intensity) = (3f, 1.2f);
        return round;
    }

    // The shield bursts into iron shards with sparks and a puff of rust.
    static GameObject BuildShieldBreak()
    {
        var root = ImpactEffects.SparkBurst(GuttermanShieldBreak, Color.White, Color.Hex(0xFFA040), 40, 1.6f, 14f, 1f, 4f);
        ImpactEffects.Puff(root, GuttermanShieldBreak, Color.Hex(0x7A5A3A).WithAlpha(0.7f), 10, 1.4f, 1.2f);
        var chunks = EnemyRig.Child(root.Transform, "Shards", Vector3.Zero);
        var ps = ImpactEffects.OneBurst(chunks, "Shield shards", ParticleSprite.Spark, BlendMode.Transparent, 0.05f, new FloatRange(12f, 16f),
            new FloatRange(0.6f, 1.1f), new FloatRange(4f, 9f), new FloatRange(0.12f, 0.25f), new ColorRange(Color.Hex(0x4A4C50), Color.Hex(0x6A6C70)));
        ps.gravityModifier = 1.5f;
        ps.shape.type = ParticleShapeType.Sphere;
        var shatter = root.AddComponent<AudioSource>();
        (shatter.clip, shatter.spatialBlend, shatter.playOnAwake) = (EnemyKit.Clip(GuttermanSounds.ShieldShatter), 1f, true);
        return root;
    }

    // The thump of the body hitting the floor: a ring of dust thrown out low along the ground.
    static GameObject BuildGuttermanFall()
    {
        var root = GameObject.Template(GuttermanFall);
        var ps = ImpactEffects.Puff(root, GuttermanFall, Color.Hex(0x8A8070).WithAlpha(0.75f), 24, 2.4f, 1.6f);
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = new Vector3(4f, 0.2f, 4f);
        var thud = root.AddComponent<AudioSource>();
        (thud.clip, thud.spatialBlend, thud.playOnAwake) = (EnemyKit.Clip(GuttermanSounds.Bash), 1f, true);
        root.AddComponent<RemoveOnTime>().time = 3f;
        return root;
    }
}
