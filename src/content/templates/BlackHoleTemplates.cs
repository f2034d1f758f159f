/*
 * Builds the black hole in a player's and an enemy's version, its lightning, flare and burst, and
 * the cannon that fires it, and registers each by name in the TemplateCatalog. The templates are
 * joined by lookups made while they are built: a hole fetches both bolts, the flare and the burst,
 * and the cannon fetches the hole. Register therefore goes from the effects to the holes to the
 * cannon. One core mesh, made on first use, serves both holes and the glowing orb on the cannon.
 */
namespace Morvantic.Content;

/// <summary>
/// The black hole and the prototype cannon that fires it: a dark core in a violet halo that hums, two kinds
/// of lightning, the flare of its arming and the burst of its end, and the cannon in hand.
/// </summary>
public static class BlackHoleTemplates
{
    public const string Hole = "Black Hole";
    public const string EnemyHole = "Black Hole Enemy";
    public const string Bolt = "Black Hole Bolt";
    public const string AimedBolt = "Black Hole Aimed Bolt";
    public const string Flare = "Black Hole Flare";
    public const string Burst = "Black Hole Burst";
    public const string Cannon = "Black Hole Cannon";

    static readonly Color Violet = new(0.6f, 0.25f, 1f);
    static readonly Color Core = new(0.02f, 0f, 0.04f);

    public static void Register()
    {
        TemplateCatalog.Register(Bolt, () => BuildBolt(Bolt, 0.05f, Violet, sound: false));
        // The aimed bolt is 0.12 wide against 0.05, paler, and the only one of the two with a
        // sound.
        TemplateCatalog.Register(AimedBolt, () => BuildBolt(AimedBolt, 0.12f, new Color(0.85f, 0.7f, 1f), sound: true));
        TemplateCatalog.Register(Flare, () => ImpactEffects.SparkBurst(Flare, Color.White, Violet, 30, 0.4f, 16f, 0f, 6f));
        TemplateCatalog.Register(Burst, BuildBurst);
        TemplateCatalog.Register(Hole, () => BuildHole(Hole, enemy: false));
        TemplateCatalog.Register(EnemyHole, () => BuildHole(EnemyHole, enemy: true));
        TemplateCatalog.Register(Cannon, BuildCannon);
    }

    /// <summary>
    /// Waits for the clip, so a builder goes on only once it has the sound to put on its template.
    /// </summary>
    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>
    /// The radius of 0.5 matches the hole's contact sphere, so what touches is what is seen. Change
    /// the two together.
    /// </summary>
    static readonly Lazy<Mesh> CoreMesh = new(() => new MeshBuilder().Sphere(0.5f, 16, 12).Build("Black hole core"));

    static GameObject BuildHole(string name, bool enemy)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Projectile;
        // The scale sits on the root, so it also multiplies the children and the colliders. Sizes
        // below are in local units.
        root.Transform.LocalScale = Vector3.One * Balance.Nailgun.BlackHoleScale;
        // The halo is the first child: the hole jitters it, and arming swaps its look.
        var halo = RevolverTemplates.Child(root.Transform, "Aura", Vector3.Zero);
        var sprite = halo.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.color) = (NailgunIcon.Halo, Vector2.One * 2.4f, Violet.WithAlpha(0.8f));
        // The resting halo is blended as transparent. The additive material for the armed look is
        // made further down and handed to the projectile.
        sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Hole halo", unlit = true, blend = BlendMode.Transparent }];
        RevolverTemplates.Piece(root.Transform, "Core", Vector3.Zero, CoreMesh.Value, new Material("Lit", Core) { name = "Hole core", unlit = true });
        var body = root.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity) = (1f, false);
        // A trigger reports what it overlaps without being pushed by it, so the hole drifts
        // through things and its script decides what a touch means.
        var contact = root.AddComponent<SphereCollider>();
        (contact.Radius, contact.isTrigger) = (0.5f, true);
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (Violet, 4f, 8f);
        var hum = root.AddComponent<AudioSource>();
        (hum.clip, hum.loop, hum.playOnAwake, hum.volume, hum.spatialBlend) = (Clip(NailgunSounds.HoleHum), true, true, 0.6f, 1f);
        var swirl = RevolverTemplates.Child(root.Transform, "Swirl", Vector3.Zero);
        var particles = swirl.AddComponent<ParticleSystem>();
        // The swirl does not start by itself; it waits until something plays it.
        particles.playOnAwake = false;
        particles.looping = true;
        particles.rateOverTime = 60f;
        particles.startLifetime = new FloatRange(0.4f, 0.8f);
        // Negative speeds send the particles inward from the sphere they start in. At 2 to 4 units
        // a second for 0.4 to 0.8 seconds, they travel between 0.8 and 3.2 units.
        particles.startSpeed = new FloatRange(-4f, -2f);
        particles.startSize = new FloatRange(0.05f, 0.12f);
        particles.startColor = new ColorRange(Color.White, Violet);
        particles.shape.type = ParticleShapeType.Sphere;
        particles.shape.radius = 2f;
        particles.colorOverLifetime = Gradient.FadeOut(Color.White);
        var look = swirl.AddComponent<ParticleRenderer>();
        (look.renderMode, look.lengthScale) = (ParticleRenderMode.Stretched, 2f);
        ParticleSprites.Look(look, "Hole swirl", ParticleSprite.Spark, BlendMode.Additive);
        // Its own kinematic body, so that an enemy in range never counts as touching the hole itself.
        var range = RevolverTemplates.Child(root.Transform, "Lightning Range", Vector3.Zero);
        range.AddComponent<Rigidbody>().IsKinematic = true;
        // The wanted radius is divided by the root's scale because the scale will multiply it
        // again. With a radius of 10 and a scale of 2, the local radius is 5 and the world radius
        // 10 once more.
        var rangeSphere = range.AddComponent<SphereCollider>();
        (rangeSphere.Radius, rangeSphere.isTrigger) = (Balance.Nailgun.BlackHoleTriggerRadius / Balance.Nailgun.BlackHoleScale, true);
        range.AddComponent<BlackHoleTrigger>();
        var hole = root.AddComponent<BlackHoleProjectile>();
        hole.enemy = enemy;
        hole.speed = Balance.Nailgun.BlackHoleSpeed;
        hole.lmask = LayerMaskDefaults.Get(LMD.Environment);
        // These four lookups are why the bolts, the flare and the burst are registered ahead of
        // the holes.
        hole.lightningBolt = TemplateCatalog.Get(Bolt);
        hole.lightningBolt2 = TemplateCatalog.Get(AimedBolt);
        hole.spawnEffect = TemplateCatalog.Get(Flare);
        hole.explosionEffect = TemplateCatalog.Get(Burst);
        // Additive blending adds the halo's light to what lies behind it instead of covering it,
        // so the armed hole looks brighter.
        hole.additive = new Material("Lit", Color.White) { name = "Hole halo armed", unlit = true, blend = BlendMode.Additive };
        return root;
    }

    static GameObject BuildBolt(string name, float width, Color colour, bool sound)
    {
        var root = GameObject.Template(name);
        var line = root.AddComponent<LineRenderer>();
        // Only the number of points is set here; whoever spawns the bolt places its two ends.
        line.PositionCount = 2;
        (line.startWidth, line.endWidth, line.startColor, line.endColor) = (width, width * 0.5f, colour, colour.WithAlpha(0.6f));
        line.sharedMaterials = [new Material("Lit", Color.White) { name = name, unlit = true, blend = BlendMode.Additive }];
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (colour, 2f, 5f);
        if (sound)
        {
            var aud = root.AddComponent<AudioSource>();
            (aud.clip, aud.volume, aud.spatialBlend) = (Clip(NailgunSounds.Zap), 0.4f, 1f);
        }
        // A bolt is a flash that clears itself away after 0.12 seconds, so its spawner need not
        // keep track of it.
        root.AddComponent<RemoveOnTime>().time = 0.12f;
        return root;
    }

    /// <summary>
    /// Uses the same SparkBurst as the flare with each of its non-zero numbers raised, then adds
    /// the blast to the root it returns.
    /// </summary>
    static GameObject BuildBurst()
    {
        var root = ImpactEffects.SparkBurst(Burst, Color.White, Violet, 60, 0.6f, 30f, 0f, 12f);
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.volume, aud.spatialBlend) = (Clip(ExplosionSounds.BigBlast), 1f, 1f);
        return root;
    }

    static readonly Lazy<Mesh> CannonMesh = new(() =>
    {
        var b = new MeshBuilder { tileSize = 0.4f };
        // The builder's cylinders stand along y. This quarter turn about x lays them along z, with
        // the top end forward, so topRadius narrows the muzzle.
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        b.BevelBox(new Vector3(0.14f, 0.14f, 0.3f), 0.02f, MeshBuilder.At(new Vector3(0f, 0.02f, -0.05f)), Color.Hex(0x404048));
        b.Cylinder(0.09f, 0.3f, 12, topRadius: 0.06f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.03f, 0.22f), along), color: Color.Hex(0x606070));
        // The rings sit at z 0.12, 0.21 and 0.30 with radii 0.09, 0.08 and 0.07, shrinking with
        // the barrel so that each stays just proud of its surface.
        for (var i = 0; i < 3; i++)
            b.Torus(0.09f - i * 0.01f, 0.012f, 14, 6, at: MeshBuilder.At(new Vector3(0f, 0.03f, 0.12f + i * 0.09f), along), color: Color.Hex(0x9060E0));
        // The grip leans by 18 degrees, turned into radians because CreateFromAxisAngle expects
        // them.
        b.TaperedBox(new Vector2(0.074f, 0.1f), new Vector2(0.07f, 0.085f), 0.22f, new Vector2(0f, 0.03f), 0.016f, MeshBuilder.At(new Vector3(0f, -0.15f, -0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -18f * MathF.PI / 180f)), Color.Hex(0x2A2A2E));
        return b.Build("Black hole cannon");
    });

    /// <summary>The prototype cannon in hand. No loadout gives it: a scene hands it out where it wants it.</summary>
    static GameObject BuildCannon()
    {
        var root = GameObject.Template(Cannon);
        root.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0.55f);
        root.Transform.LocalScale = Vector3.One * 1.2f;
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.playOnAwake, aud.volume) = (Clip(NailgunSounds.HoleShot), false, 0.7f);
        var cannon = root.AddComponent<BlackHoleCannon>();
        // The cannon fires the player's version of the hole, which must be registered by the time
        // this runs.
        cannon.bh = TemplateCatalog.Get(Hole);
        cannon.lmask = LayerMaskDefaults.Get(LMD.Environment);
        cannon.emptyClick = Clip(NailgunSounds.Empty);
        root.AddComponent<WeaponIdentifier>();
        root.AddComponent<WeaponPos>();
        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        RevolverTemplates.Piece(model.Transform, "Arm", Vector3.Zero, RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        var gun = RevolverTemplates.Piece(model.Transform, "Gun", Vector3.Zero, CannonMesh.Value, RevolverModel.Metal);
        // The barrel is 0.3 long about z 0.22 and so ends at 0.37. The orb at 0.38 sits right in
        // its mouth.
        var orb = RevolverTemplates.Piece(gun.Transform, "Charge", new Vector3(0f, 0.03f, 0.38f), CoreMesh.Value,
            new Material("Lit", Violet) { name = "Cannon glow", unlit = true, blend = BlendMode.Additive, emission = Violet * 2f });
        // The core mesh has a radius of 0.5, so this gives an orb of radius 0.04, inside the
        // muzzle's 0.06.
        orb.Transform.LocalScale = Vector3.One * 0.08f;
        orb.AddComponent<Spin>().speed = 240f;
        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = "Singularity", icon = NailgunIcon.Gun, glowIcon = NailgunIcon.GunGlow, variationColor = WeaponVariant.GoldVariant };
        // Comes after the last piece is attached, so that the layer can reach the arm, the gun and
        // the orb as well.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        // The weapon is left inactive, so it neither shows nor runs until something activates it.
        root.SetActive(false);
        return root;
    }
}
