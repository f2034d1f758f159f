namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    const int SummonedSwordCount = 8;
    const float SummonedSwordRadius = 4f;
    const float SummonedSwordDamage = 20f;

    /// <summary>The weapons are drawn this much larger than a man's, as a figure of the angel's height wields them.</summary>
    const float ArmsScale = 1.5f;

    /// <summary>
    /// The five weapons, each modelled along its own forward from the grip: the sword a broad gilt-hilted blade,
    /// the zweihander twice its length with a long grip and swept quillons, the axe a bearded head on a short
    /// haft, the spear a long leaf blade on a gilt-banded shaft, the glaive a curved blade on a pole. Bright steel
    /// edges glow faintly gold.
    /// </summary>
    static MeshBuilder WeaponMesh(VivovarWeaponType type)
    {
        var b = FigureSheet.Builder();
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Matrix4x4 Z(float z, float x = 0f) => MeshBuilder.At(new Vector3(x, 0f, z), along);
        switch (type)
        {
            case VivovarWeaponType.Sword:
                Hilt(b, 0.28f, 0.5f, Z);
                Blade(b, 0.14f, 1.5f, 0.28f, Z);
                break;
            case VivovarWeaponType.Zweihander:
                Hilt(b, 0.6f, 0.9f, Z);
                Blade(b, 0.26f, 2.9f, 0.62f, Z);
                break;
            case VivovarWeaponType.Axe:
                b.Material(0).Within(FigureSlot.Bone).Cylinder(0.04f, 1f, 6, at: Z(-0.2f), color: Color.White);
                b.Within(FigureSlot.Skin).Cylinder(0.05f, 0.06f, 8, at: Z(0.78f), color: Color.White);
                // The bearded head: a broad wedge of steel, its cutting edge glowing.
                b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.16f, 0.05f), new Vector2(0.52f, 0.025f), 0.42f, bevel: 0.01f,
                    at: MeshBuilder.At(new Vector3(0.05f, 0f, 0.65f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)), color: Color.White);
                b.Material(1).Within(null).Box(new Vector3(0.02f, 0.035f, 0.5f), at: MeshBuilder.At(new Vector3(0.48f, 0f, 0.65f)), color: Color.White);
                break;
            case VivovarWeaponType.Spear:
                b.Material(0).Within(FigureSlot.Bone).Cylinder(0.045f, 2.6f, 8, at: Z(-0.6f), color: Color.White);
                for (var k = 0; k < 4; k++) b.Within(FigureSlot.Skin).Cylinder(0.06f, 0.07f, 8, at: Z(-0.4f + k * 0.6f), color: Color.White);
                b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.18f, 0.05f), new Vector2(0.01f, 0.01f), 0.85f, bevel: 0.01f, at: Z(2f), color: Color.White);
                b.Within(FigureSlot.Skin).TaperedBox(new Vector2(0.05f, 0.05f), new Vector2(0.18f, 0.05f), 0.12f, at: Z(1.9f), color: Color.White);
                b.Material(1).Within(null).TaperedBox(new Vector2(0.03f, 0.06f), new Vector2(0.005f, 0.01f), 0.8f, at: Z(2.03f), color: Color.White);
                break;
            default:
                b.Material(0).Within(FigureSlot.Bone).Cylinder(0.045f, 2.2f, 8, at: Z(-0.5f), color: Color.White);
                b.Within(FigureSlot.Skin).Cylinder(0.065f, 0.12f, 8, at: Z(1.62f), color: Color.White);
                // A long curved blade, sweeping back along its spine in four pieces.
                for (var k = 0; k < 4; k++)
                {
                    var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.16f * k) * along;
                    b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(0.2f - 0.035f * k, 0.04f), new Vector2(0.18f - 0.035f * k, 0.03f), 0.3f,
                        at: MeshBuilder.At(new Vector3(0.04f * k * k * 0.5f, 0f, 1.72f + 0.28f * k), bend), color: Color.White);
                }
                b.Material(1).Within(null).Box(new Vector3(0.025f, 0.05f, 1.1f), at: MeshBuilder.At(new Vector3(-0.1f, 0f, 2.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f)), color: Color.White);
                break;
        }
        return b.Material(0);
    }

    /// <summary>A grip wound in bone, a gilt pommel and swept quillons.</summary>
    static void Hilt(MeshBuilder b, float grip, float guard, Func<float, float, Matrix4x4> z)
    {
        b.Material(0).Within(FigureSlot.Bone).Cylinder(0.045f, grip, 8, at: z(-grip * 0.7f, 0f), color: Color.White);
        b.Within(FigureSlot.Skin).Sphere(0.07f, 8, 6, at: MeshBuilder.At(new Vector3(0f, 0f, -grip * 0.75f)), color: Color.White);
        b.Box(new Vector3(guard, 0.07f, 0.08f), at: MeshBuilder.At(new Vector3(0f, 0f, grip * 0.3f)), color: Color.White);
        foreach (var side in (float[])[-1f, 1f])
            b.Sphere(0.05f, 6, 4, at: MeshBuilder.At(new Vector3(side * guard / 2f, 0f, grip * 0.3f + 0.04f)), color: Color.White);
    }

    /// <summary>A straight blade tapering to its point, a fuller down its middle, and glowing edges.</summary>
    static void Blade(MeshBuilder b, float width, float length, float from, Func<float, float, Matrix4x4> z)
    {
        b.Material(0).Within(FigureSlot.Cloth).TaperedBox(new Vector2(width, 0.035f), new Vector2(width * 0.75f, 0.03f), length * 0.85f, bevel: 0.01f, at: z(from, 0f), color: Color.White);
        b.TaperedBox(new Vector2(width * 0.75f, 0.03f), new Vector2(0.01f, 0.01f), length * 0.15f, at: z(from + length * 0.85f, 0f), color: Color.White);
        b.Within(FigureSlot.Metal).Box(new Vector3(width * 0.18f, 0.04f, length * 0.7f), at: MeshBuilder.At(new Vector3(0f, 0f, from + length * 0.4f)), color: Color.White);
        foreach (var side in (float[])[-1f, 1f])
            b.Material(1).Within(null).Box(new Vector3(0.012f, 0.02f, length * 0.82f), at: MeshBuilder.At(new Vector3(side * width * 0.5f, 0f, from + length * 0.43f)), color: Color.White);
    }

    /// <summary>How far along its forward each weapon's trail is drawn from, and its width.</summary>
    static (float at, float width) TrailOf(VivovarWeaponType type) => type switch
    {
        VivovarWeaponType.Sword => (1.2f, 0.9f),
        VivovarWeaponType.Zweihander => (2.2f, 1.8f),
        VivovarWeaponType.Spear => (2.4f, 0.5f),
        _ => (1.6f, 1f),
    };

    static MeshRenderer ArmsLook(GameObject go, VivovarWeaponType type)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = WeaponMesh(type).Build(VivovarWeapons[(int)type]);
        r.sharedMaterials = [ArmsMaterial.Value, HolyEdge.Value];
        return r;
    }

    /// <summary>A weapon as it comes into the hand: its model, a gold shimmer as it forms, and the swing's trail, shown only while it cuts.</summary>
    static GameObject BuildAngelWeapon(VivovarWeaponType type)
    {
        var root = GameObject.Template(VivovarWeapons[(int)type]);
        // The model at the weapon's true size in a figure's hand.
        var model = EnemyRig.Child(root.Transform, "Model", Vector3.Zero);
        model.Transform.LocalScale = Vector3.One * ArmsScale;
        ArmsLook(model, type);
        var shimmer = PlayerEffects.Burst(EnemyRig.Child(root.Transform, "Shimmer", new Vector3(0f, 0f, 0.8f)), ParticleSprites.Material("Vivovar shimmer", ParticleSprite.Glow, BlendMode.Additive),
            AngelGold.WithAlpha(0.8f), count: (18f, 26f), life: (0.25f, 0.5f), speed: (0.5f, 2.5f), size: (0.1f, 0.25f));
        (shimmer.shape.type, shimmer.shape.radius) = (ParticleShapeType.Sphere, 0.6f);
        var summon = root.AddComponent<AudioSource>();
        (summon.clip, summon.playOnAwake, summon.spatialBlend, summon.volume) = (EnemyKit.Clip(VivovarSounds.Summon), true, 1f, 0.6f);
        var (at, width) = TrailOf(type);
        var holder = EnemyRig.Child(root.Transform, "Trail", new Vector3(0f, 0f, at * ArmsScale));
        var trail = holder.AddComponent<WeaponTrail>();
        var shape = EnemyRig.Child(holder.Transform, "Swing", Vector3.Zero);
        var t = shape.AddComponent<TrailRenderer>();
        (t.time, t.startWidth, t.endWidth) = (0.18f, width * ArmsScale, 0f);
        (t.startColor, t.endColor) = (AngelPale.WithAlpha(0.85f), AngelGold.WithAlpha(0f));
        t.sharedMaterials = [new Material("Lit", Color.White) { name = "Vivovar swing trail", unlit = true, blend = BlendMode.Additive, mainTexture = ParticleSprites.Get(ParticleSprite.Wake) }];
        var whoosh = shape.AddComponent<AudioSource>();
        (whoosh.clip, whoosh.playOnAwake, whoosh.spatialBlend) = (EnemyKit.Clip(VivovarSounds.Swing), true, 1f);
        trail.trailTemplate = shape;
        shape.SetActive(false);
        return root;
    }

    /// <summary>A thrown weapon: the same model flying blade first, spinning where it spins, with a wake of gold.</summary>
    static GameObject ThrownArms(string name, VivovarWeaponType type, float speed, float damage, float radius, Vector3 spin)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Projectile;
        var col = root.AddComponent<SphereCollider>();
        (col.isTrigger, col.Radius) = (true, radius);
        root.AddComponent<Rigidbody>().UseGravity = false;
        var p = root.AddComponent<Projectile>();
        (p.speed, p.damage, p.radius, p.safeEnemyType) = (speed, damage, radius, EnemyType.Vivovar);
        p.explosionEffect = TemplateCatalog.Get(VivovarSwordBurst);
        var spinner = EnemyRig.Child(root.Transform, "Spin", Vector3.Zero);
        if (spin != Vector3.Zero)
        {
            var s = spinner.AddComponent<Spin>();
            (s.spinDirection, s.speed) = (Vector3.Normalize(spin), spin.Length());
        }
        // The axes go as a pair, side by side; the others alone, gripped at their middle.
        float[] across = type == VivovarWeaponType.Axe ? [-0.8f, 0.8f] : [0f];
        var middle = type == VivovarWeaponType.Zweihander ? -1.2f : type == VivovarWeaponType.Spear ? -1.4f : -0.5f;
        foreach (var x in across)
        {
            var piece = EnemyRig.Child(spinner.Transform, "Weapon", new Vector3(x, 0f, middle) * ArmsScale);
            piece.Transform.LocalScale = Vector3.One * ArmsScale;
            ArmsLook(piece, type);
        }
        var light = root.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (AngelGold, 7f, 2f);
        var hum = root.AddComponent<AudioSource>();
        (hum.clip, hum.spatialBlend, hum.loop, hum.playOnAwake) = (EnemyKit.Clip(VivovarSounds.Swing), 1f, true, true);
        root.AddComponent<RemoveOnTime>().time = 6f;
        EnemyKit.Wake(root.Transform, name, AngelGold, radius * 1.4f, 0.3f);
        return root;
    }

    /// <summary>
    /// The ring: eight gold swords standing round a point with their blades outward, each a projectile held still
    /// until the ring lets it go, and each bursting in gold if the ring ends before it stabs.
    /// </summary>
    static GameObject BuildSwordRing()
    {
        var root = GameObject.Template(VivovarSwords);
        var ring = root.AddComponent<SummonedSwords>();
        ring.formation = SummonedSwordFormation.Spiral;
        for (var k = 0; k < SummonedSwordCount; k++)
        {
            var a = k * MathF.Tau / SummonedSwordCount;
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var sword = EnemyRig.Child(root.Transform, "Sword " + k, outward * SummonedSwordRadius);
            sword.Transform.LocalRotation = MathX.LookRotation(outward);
            sword.Layer = Layers.Projectile;
            var col = sword.AddComponent<SphereCollider>();
            (col.isTrigger, col.Radius, col.Center) = (true, 0.5f, new Vector3(0f, 0f, 0.8f));
            var rb = sword.AddComponent<Rigidbody>();
            (rb.UseGravity, rb.IsKinematic) = (false, true);
            var p = sword.AddComponent<Projectile>();
            (p.speed, p.damage, p.radius, p.safeEnemyType) = (0f, SummonedSwordDamage, 0.5f, EnemyType.Vivovar);
            p.explosionEffect = TemplateCatalog.Get(VivovarSwordBurst);
            // Held by the hilt, its point out past where the projectile's touch is.
            var model = EnemyRig.Child(sword.Transform, "Model", new Vector3(0f, 0f, -0.4f));
            ArmsLook(model, VivovarWeaponType.Sword);
            EnemyKit.Wake(sword.Transform, VivovarSwords, AngelGold, 0.4f, 0.25f);
            sword.AddComponent<RemoveOnTime>().time = 14f;
        }
        var glow = root.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (AngelGold, 10f, 2f);
        var hum = root.AddComponent<AudioSource>();
        (hum.clip, hum.spatialBlend, hum.playOnAwake) = (EnemyKit.Clip(VivovarSounds.Summon), 1f, true);
        return root;
    }

    /// <summary>The after-image: the same figure carved without hit zones, in one pale gold glass, posed by an animator that calls nothing.</summary>
    static GameObject BuildAngelDecoy()
    {
        var root = GameObject.Template(VivovarDecoy);
        var ghost = new Material("Lit", AngelPale.WithAlpha(0.55f)) { name = "Vivovar after-image", unlit = true, blend = BlendMode.Transparent, emission = AngelGold * 0.5f };
        var bones = EnemyRig.Build(root, AngelLook, ghost, ghost, living: false);
        AngelDress(root, bones, ghost, ghost, ghost);
        root.AddComponent<Animator>().Controller = AngelController(VivovarDecoy, events: false);
        var decoy = root.AddComponent<Morvantic.MindflayerDecoy>();
        decoy.fadeSpeed = 1.2f;
        decoy.enrageMaterial = new Material("Lit", AngelRage.WithAlpha(0.55f)) { name = "Vivovar enraged after-image", unlit = true, blend = BlendMode.Transparent, emission = AngelRage * 0.5f };
        return root;
    }
}
