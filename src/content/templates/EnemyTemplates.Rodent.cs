namespace Morvantic.Content;

/// <summary>
/// The rodents: rats grown fat on the flesh around them, hairless and grey, lumpy with tumours that glow
/// through the skin. The harmless one is the size of a dog, its growths a sore pink; the shooting one is twice
/// its size, hunched under a great bile-green sac on its back that swells and spits homing shots. Their pale
/// grey hides and bright growths read against the dark red meat of the deep levels.
/// </summary>
public static partial class EnemyTemplates
{
    public const string CancerousRodent = "Cancerous Rodent";
    public const string VeryCancerousRodent = "Very Cancerous Rodent";
    public const string RodentShot = "Rodent Shot";

    static readonly Color RodentSore = Color.Hex(0xFF6A8A);
    static readonly Color RodentBile = Color.Hex(0xB8F040);

    /// <summary>Grey hairless hide, the pink of its bare ears, feet and tail, yellowed teeth and claws, and the raw meat of its growths.</summary>
    static readonly FigureSheet RodentPaint = new("Rodent", new(FigureMaterial.DeadFlesh, 0xA8A29C), new(FigureMaterial.Meat, 0xC88088),
        new(FigureMaterial.Bone, 0xE0D4A8), new(FigureMaterial.Meat, 0x8A3048));

    static partial void RegisterRodents()
    {
        foreach (var clip in RodentSounds.All) clip.Request();
        TemplateCatalog.Register(RodentShot, BuildRodentShot);
        TemplateCatalog.Register(CancerousRodent, () => BuildRodent(CancerousRodent, harmless: true));
        TemplateCatalog.Register(VeryCancerousRodent, () => BuildRodent(VeryCancerousRodent, harmless: false));
    }

    // Its belly slides over the floor: the creep sets its pace, not the drag of the ground.
    static readonly PhysicsMaterial RodentBelly = new("Rodent belly")
    {
        dynamicFriction = 0f,
        staticFriction = 0f,
        frictionCombine = PhysicsMaterialCombine.Minimum,
        bounceCombine = PhysicsMaterialCombine.Minimum,
    };

    static GameObject BuildRodent(string name, bool harmless)
    {
        var size = harmless ? 1f : 2f;
        var glowColour = harmless ? RodentSore : RodentBile;
        var type = harmless ? EnemyType.CancerousRodent : EnemyType.VeryCancerousRodent;
        var health = harmless ? Balance.Enemies.RodentHealth : Balance.Enemies.BigRodentHealth;
        var root = GameObject.Template(name);
        (root.tag, root.Layer) = (Tags.Enemy, Layers.EnemyBody);
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyType, eid.enemyClass, eid.health) = (type, harmless ? EnemyClass.Machine : EnemyClass.Demon, health);
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (type, health);
        var capsule = root.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Center) = (0.35f * size, 0.7f * size, new Vector3(0f, 0.35f * size, 0f));
        capsule.sharedMaterial = RodentBelly;
        var rb = root.AddComponent<Rigidbody>();
        (rb.UseGravity, rb.Constraints, rb.Mass) = (true, RigidbodyConstraints.FreezeRotation, 2f * size);
        var voice = root.AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend) = (false, 1f);
        root.AddComponent<FloatingPointErrorPreventer>();
        EnemyKit.GroundSensor(root);

        var paint = EnemyKit.Paint(RodentPaint);
        var glow = new Material("Lit", glowColour * 0.5f) { name = name + " glow", emission = glowColour * 2.2f };
        var model = EnemyRig.Child(root.Transform, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(size);
        var bodyPart = RodentBody(model, paint, glow, glowColour, harmless);
        eid.weakPoint = RodentHead(bodyPart, paint, glow, glowColour);
        RodentTail(bodyPart, paint);
        model.AddComponent<Animator>().Controller = RodentClips.Controller(name, harmless);
        var light = EnemyRig.Child(bodyPart.Transform, "Growth light", new Vector3(0f, 0.6f, -0.1f)).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (glowColour, 3f * size, 1.4f);

        var rodent = root.AddComponent<Morvantic.CancerousRodent>();
        rodent.harmless = harmless;
        EnemyBody body;
        if (harmless)
        {
            var mach = root.AddComponent<Machine>();
            (mach.health, mach.chest) = (health, bodyPart);
            mach.hurtSounds = [EnemyKit.Clip(RodentSounds.Squeak)];
            mach.deathSound = EnemyKit.Clip(RodentSounds.Burst);
            body = mach;
        }
        else
        {
            var stat = root.AddComponent<Statue>();
            (stat.health, stat.chest) = (health, bodyPart);
            stat.hurtSounds = [EnemyKit.Clip(RodentSounds.Squeak)];
            stat.deathSound = EnemyKit.Clip(RodentSounds.Burst);
            body = stat;
            rodent.shootPoint = EnemyRig.Child(bodyPart.Transform, "Sac mouth", new Vector3(0f, 0.95f, 0.15f)).Transform;
            rodent.shootPoint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
            rodent.projectile = TemplateCatalog.Get(RodentShot);
            rodent.projectileAmount = Balance.Enemies.RodentBurst;
            rodent.windUpSound = EnemyKit.OneShot("Rodent sac", RodentSounds.SacSwell, 0.8f);
        }
        body.aud = voice;
        EnemyLooks.AddSimplifiers(root, Color.Hex(RodentPaint.skin.colour));
        return root;
    }

    static MeshRenderer RodentPiece(GameObject parent, string name, Vector3 at, MeshBuilder b, params Material[] materials)
    {
        var r = EnemyRig.Child(parent.Transform, name, at).AddComponent<MeshRenderer>();
        r.mesh = b.Build("Rodent " + name.ToLowerInvariant());
        r.sharedMaterials = materials;
        return r;
    }

    static GameObject HitZone(GameObject part, string tag, Vector3 size, Vector3 centre)
    {
        (part.tag, part.Layer) = (tag, Layers.EnemyHitBox);
        var box = part.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (size, centre);
        part.AddComponent<EnemyIdentifierIdentifier>();
        return part;
    }

    /// <summary>
    /// The hunched body: a long lumpy barrel low to the floor on four short legs, with tumours bulging through its
    /// hide; for the shooting kind, a great glowing sac on its back, veined and ringed at its mouth.
    /// </summary>
    static GameObject RodentBody(GameObject model, Material paint, Material glow, Color glowColour, bool harmless)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            .Sphere(0.5f, 12, 8, at: MeshBuilder.At(new Vector3(0f, 0.42f, -0.05f), 0f, new Vector3(0.72f, 0.62f, 1.15f)), color: Color.White)
            .Sphere(0.36f, 10, 6, at: MeshBuilder.At(new Vector3(0f, 0.38f, -0.5f), 0f, new Vector3(0.9f, 0.85f, 0.9f)), color: new Color(0.92f, 0.92f, 0.92f));
        b.Within(FigureSlot.Cloth);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.2f, 0.3f), (0.2f, 0.3f), (-0.22f, -0.45f), (0.22f, -0.45f)])
        {
            b.Cylinder(0.06f, 0.28f, 6, topRadius: 0.08f, smooth: false, at: MeshBuilder.At(new Vector3(x, 0.14f, z)), color: Color.White);
            b.Box(new Vector3(0.12f, 0.04f, 0.16f), MeshBuilder.At(new Vector3(x, 0.02f, z + 0.04f)), new Color(0.85f, 0.85f, 0.85f));
        }
        // Tumours: raw lumps of meat through the hide, the larger ones lit from within.
        b.Within(FigureSlot.Metal);
        foreach (var (at, r) in (ReadOnlySpan<(Vector3, float)>)[(new(0.3f, 0.5f, 0.1f), 0.14f), (new(-0.28f, 0.58f, -0.25f), 0.12f), (new(0.12f, 0.72f, -0.4f), 0.1f), (new(-0.22f, 0.3f, 0.3f), 0.09f)])
            b.Sphere(r, 8, 6, smooth: false, at: MeshBuilder.At(at), color: Color.White);
        b.Within(null).Material(1);
        foreach (var (at, r) in (ReadOnlySpan<(Vector3, float)>)[(new(0.36f, 0.52f, 0.12f), 0.07f), (new(-0.33f, 0.6f, -0.25f), 0.06f)])
            b.Sphere(r, 6, 4, at: MeshBuilder.At(at), color: glowColour);
        if (!harmless)
        {
            b.Within(FigureSlot.Metal).Sphere(0.38f, 12, 8, at: MeshBuilder.At(new Vector3(0f, 0.78f, -0.05f), 0f, new Vector3(1f, 0.85f, 1.1f)), color: new Color(0.9f, 0.9f, 0.9f));
            b.Within(null).Material(1).Sphere(0.2f, 10, 6, at: MeshBuilder.At(new Vector3(0f, 0.96f, 0.04f), 0f, new Vector3(1f, 0.8f, 1.1f)), color: glowColour)
                .Torus(0.1f, 0.03f, 10, 4, at: MeshBuilder.At(new Vector3(0f, 1.08f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f)), color: glowColour);
        }
        var part = RodentPiece(model, "Body", Vector3.Zero, b.Material(0), paint, glow).GameObject;
        return HitZone(part, Tags.Body, new Vector3(0.7f, 0.7f, 1.2f), new Vector3(0f, 0.42f, -0.1f));
    }

    /// <summary>The head: a long blunt snout with bared yellow teeth, bare round ears and two small glowing eyes; the weak point.</summary>
    static GameObject RodentHead(GameObject body, Material paint, Material glow, Color glowColour)
    {
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin)
            .Sphere(0.2f, 10, 6, at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1f, 0.9f, 1.1f)), color: Color.White)
            .Cone(0.15f, 0.32f, 8, at: MeshBuilder.At(new Vector3(0f, -0.03f, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: new Color(0.95f, 0.95f, 0.95f))
            .Within(FigureSlot.Cloth);
        foreach (var x in (float[])[-0.13f, 0.13f])
            b.Cylinder(0.09f, 0.03f, 10, at: MeshBuilder.At(new Vector3(x, 0.17f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        // The incisors hang from the underside of the snout a little behind its tip, their roots inside it.
        b.Within(FigureSlot.Bone);
        foreach (var x in (float[])[-0.03f, 0.03f])
            b.Box(new Vector3(0.035f, 0.08f, 0.02f), MeshBuilder.At(new Vector3(x, -0.1f, 0.2f)), Color.White);
        b.Within(null).Material(1);
        foreach (var x in (float[])[-0.09f, 0.09f])
            b.Sphere(0.035f, 6, 4, at: MeshBuilder.At(new Vector3(x, 0.06f, 0.16f)), color: glowColour);
        var head = RodentPiece(body, "Head", new Vector3(0f, 0.5f, 0.62f), b.Material(0), paint, glow).GameObject;
        return HitZone(head, Tags.Head, new Vector3(0.48f, 0.5f, 0.68f), new Vector3(0f, 0.05f, 0.1f));
    }

    /// <summary>A long naked tail in three tapering pieces, each hung from the last so that it can sway.</summary>
    static void RodentTail(GameObject body, Material paint)
    {
        var parent = body;
        var (at, radius) = (new Vector3(0f, 0.32f, -0.8f), 0.07f);
        for (var k = 0; k < 3; k++)
        {
            var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Cloth)
                .Cylinder(radius, 0.42f, 6, topRadius: radius * 0.7f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.21f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)), color: Color.White);
            parent = RodentPiece(parent, "Tail" + (k + 1), at, b, paint).GameObject;
            (at, radius) = (new Vector3(0f, 0f, -0.42f), radius * 0.7f);
        }
    }

    // A bile-green gob that hunts its target.
    static GameObject BuildRodentShot()
    {
        var shot = EnemyKit.Orb(RodentShot, RodentBile, 0.25f, Balance.Enemies.RodentShotSpeed, Balance.Enemies.RodentShotDamage, shot: true);
        var p = shot.GetComponent<Projectile>()!;
        (p.homingType, p.turnSpeed, p.safeEnemyType) = (HomingType.Gradual, 90f, EnemyType.VeryCancerousRodent);
        MassShotDrip(shot, RodentBile);
        var spit = shot.AddComponent<AudioSource>();
        (spit.clip, spit.spatialBlend, spit.playOnAwake, spit.volume) = (EnemyKit.Clip(RodentSounds.Shot), 1f, true, 0.7f);
        return shot;
    }
}
