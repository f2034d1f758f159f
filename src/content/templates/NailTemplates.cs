/*
 * Registers the nailguns' projectiles, traps and effects with TemplateCatalog, each as a name and
 * a factory. Nails and saws go through Projectile for the body, trigger, sound and trail, then
 * through Wire for the Nail component, before BuildNail or BuildSaw adds what differs; the magnet
 * harpoon and the drill share BaseHarpoon in the same way. Builders take the effects they hand to
 * a component from the catalogue by name, so those names have to be registered as well. Meshes and
 * the common materials are Lazy statics, made on first use and shared between templates.
 */
namespace Morvantic.Content;

/// <summary>
/// What the nailguns throw: nails (plain, heated and the red gun's heavy ones), sawblades, the magnet
/// harpoon with its magnet and time bomb, the railcannon's drill, and their sparks, shards and blasts.
/// Nails and saws carry trigger spheres on the projectile layer, tagged as metal, so that magnets take them.
/// </summary>
public static class NailTemplates
{
    /// <summary>
    /// Each constant is the catalogue key and also the name given to the object built under it, and
    /// NailgunTemplates looks projectiles up through the same constants. Nail and Landmine are
    /// component types too: used as a value the word means this string, used as a type argument it
    /// means the component.
    /// </summary>
    public const string Nail = "Nail";
    public const string HeatedNail = "Nail Heated";
    public const string RedNail = "Nail Red";
    public const string Sawblade = "Sawblade";
    public const string HeatedSawblade = "Sawblade Heated";
    public const string RedSawblade = "Sawblade Red";
    public const string SawBounce = "Sawblade Bounce";
    public const string SawBreak = "Sawblade Break";
    public const string ZapSparks = "Nail Zap Sparks";
    public const string MagnetHarpoon = "Magnet Harpoon";
    public const string Drill = "Drill Harpoon";
    public const string DrillBreak = "Drill Break";
    public const string DrillSound = "Drill Sound";
    public const string Beeper = "Bomb Beeper";
    public const string BombBlast = "Magnet Bomb Blast";
    public const string Landmine = "Landmine";
    public const string MineBlast = "Landmine Blast";
    public const string SuperMineBlast = "Landmine Blast Punched";

    static readonly Color NailSteel = Color.Hex(0xC0C8D0);
    static readonly Color HotOrange = new(1f, 0.45f, 0.1f);
    static readonly Color RedSteel = Color.Hex(0xB03A30);
    static readonly Color MagnetRed = Color.Hex(0xD02828), MagnetBlue = Color.Hex(0x2858D0);
    static readonly Color ZapBlue = new(0.4f, 0.85f, 1f);

    /// <summary>
    /// NailgunTemplates.Register calls this before it registers the guns, whose builder asks for
    /// nails, saws and the magnet harpoon by these names. Damage, sizes and speeds are read from
    /// Balance inside the factories, so they take the values that hold when a factory runs.
    /// </summary>
    public static void Register()
    {
        // Effects are registered ahead of the builders that fetch them: the saw effects and zap
        // sparks before nails and saws, the beeper and bomb blast before the magnet harpoon, the
        // drill's sound and break before the drill, both mine blasts before the landmine. Keep a
        // new effect above its user.
        TemplateCatalog.Register(SawBounce, () => WithSound(ImpactEffects.SparkBurst(SawBounce, Color.White, new Color(1f, 0.75f, 0.3f), 14, 0.6f, 14f, 1.5f, 3f), NailgunSounds.SawBounce, 0.5f));
        TemplateCatalog.Register(SawBreak, () => WithSound(ImpactEffects.SparkBurst(SawBreak, Color.White, NailSteel, 26, 1f, 18f, 2f, 5f), NailgunSounds.SawBreak, 0.7f));
        TemplateCatalog.Register(ZapSparks, () => ImpactEffects.SparkBurst(ZapSparks, Color.White, ZapBlue, 10, 0.5f, 10f, 0.5f, 3f));
        TemplateCatalog.Register(DrillBreak, () => WithSound(ImpactEffects.SparkBurst(DrillBreak, Color.White, new Color(1f, 0.6f, 0.2f), 20, 0.8f, 14f, 2f, 4f), NailgunSounds.SawBreak, 0.5f));
        // Nails and saws each come in three kinds that differ only in damage, material and two
        // flags. The heated flag goes with the hot material and the fodder flag with the red one;
        // no kind sets both.
        TemplateCatalog.Register(Nail, () => BuildNail(Nail, Balance.Nailgun.NailDamage, Steel.Value, heated: false, fodder: false));
        TemplateCatalog.Register(HeatedNail, () => BuildNail(HeatedNail, Balance.Nailgun.HeatedNailDamage, Hot.Value, heated: true, fodder: false));
        TemplateCatalog.Register(RedNail, () => BuildNail(RedNail, Balance.Nailgun.RedNailDamage, Red.Value, heated: false, fodder: true));
        TemplateCatalog.Register(Sawblade, () => BuildSaw(Sawblade, Balance.Nailgun.SawDamage, Steel.Value, heated: false, fodder: false));
        TemplateCatalog.Register(HeatedSawblade, () => BuildSaw(HeatedSawblade, Balance.Nailgun.HeatedSawDamage, Hot.Value, heated: true, fodder: false));
        TemplateCatalog.Register(RedSawblade, () => BuildSaw(RedSawblade, Balance.Nailgun.RedSawDamage, Red.Value, heated: false, fodder: true));
        TemplateCatalog.Register(Beeper, BuildBeeper);
        TemplateCatalog.Register(BombBlast, () => ExplosionTemplates.Make(BombBlast, MagnetBlastLook, Balance.Nailgun.BombBlastSize, Balance.Explosions.Speed, Balance.Nailgun.BombBlastDamage));
        TemplateCatalog.Register(MineBlast, () => ExplosionTemplates.Make(MineBlast, ExplosionTemplates.Fire with { size = 0.8f }, Balance.Nailgun.MineBlastSize, Balance.Explosions.Speed, Balance.Nailgun.MineBlastDamage));
        TemplateCatalog.Register(SuperMineBlast, () => ExplosionTemplates.Make(SuperMineBlast, PunchedMineLook, Balance.Nailgun.SuperMineBlastSize, Balance.Explosions.BigSpeed, Balance.Nailgun.SuperMineBlastDamage));
        TemplateCatalog.Register(DrillSound, () => Loop(DrillSound, NailgunSounds.Drill, 0.5f));
        TemplateCatalog.Register(MagnetHarpoon, BuildMagnetHarpoon);
        TemplateCatalog.Register(Drill, BuildDrill);
        TemplateCatalog.Register(Landmine, BuildLandmine);
        BlackHoleTemplates.Register();
    }

    /// <summary>
    /// Turns a LazyClip into the AudioClip that a component needs. NailgunTemplates.Register
    /// requests the whole NailgunSounds.All list before anything is registered, which gives the
    /// clips a head start on this Wait.
    /// </summary>
    static AudioClip Clip(LazyClip clip) => clip.Wait();

    // The magnet's bomb burns blue-white, the punched mine cyan: the player knows whose blast it was.
    static readonly ExplosionTemplates.Look MagnetBlastLook = ExplosionTemplates.Fire with { core = new Color(0.9f, 0.95f, 1f), fire = new Color(0.3f, 0.55f, 1f), size = 0.8f };
    /// <summary>
    /// The with expression copies the Fire look and changes the named values only, so
    /// ExplosionTemplates.Fire stays as it was for other blasts. This look replaces the clip too,
    /// while the magnet's blast keeps the one from Fire.
    /// </summary>
    static readonly ExplosionTemplates.Look PunchedMineLook = ExplosionTemplates.Fire with { core = new Color(0.85f, 1f, 1f), fire = new Color(0.1f, 0.9f, 1f), size = 1.4f, clip = ExplosionSounds.BigBlast };

    /// <summary>
    /// The factory runs at the first Value and the same material comes back afterwards. Steel
    /// therefore serves the nail, the sawblade and the harpoon's spike at once, and changing it on
    /// one of them at run time would change the others.
    /// </summary>
    static readonly Lazy<Material> Steel = new(() => new Material("Lit", NailSteel) { name = "Nail steel", emission = NailSteel * 0.15f });
    static readonly Lazy<Material> Hot = new(() => new Material("Lit", HotOrange) { name = "Nail hot", emission = HotOrange * 1.8f });
    static readonly Lazy<Material> Red = new(() => new Material("Lit", RedSteel) { name = "Nail red", emission = RedSteel * 0.4f });
    /// <summary>
    /// Not worn by any template as it is built: Wire hands it to the Nail component as zapMaterial,
    /// so it has to be a finished material there and not a colour.
    /// </summary>
    static readonly Lazy<Material> Zap = new(() => new Material("Lit", ZapBlue) { name = "Nail zapped", unlit = true, emission = ZapBlue * 2f });
    static readonly Lazy<Material> Dark = new(() => new Material("Lit", Color.Hex(0x303438)) { name = "Harpoon dark" });

    /// <summary>
    /// A quarter turn about x carries +y to +z. The mesh builder's cylinders and cones stand along
    /// y, so this lays them along the line of flight with a cone's tip forward; the nail's own tip
    /// uses the opposite turn to face -z.
    /// </summary>
    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // The tip points along -z: a flying nail faces against its velocity.
    static readonly Lazy<Mesh> NailMesh = new(() =>
    {
        // The shaft is 0.5 long and centred, so it runs from z -0.25 to 0.25. The tip is 0.08 long
        // and centred at -0.29, which puts its base at -0.25, flush with the shaft, and the flat
        // head sits over the other end at 0.26. If the shaft's length changes, both offsets must
        // follow.
        var b = new MeshBuilder { tileSize = 0.2f };
        b.Cylinder(0.022f, 0.5f, 6, at: MeshBuilder.At(Vector3.Zero, AlongZ));
        b.Cone(0.022f, 0.08f, 6, at: MeshBuilder.At(new Vector3(0f, 0f, -0.29f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)));
        b.Cylinder(0.06f, 0.025f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.26f), AlongZ));
        return b.Build("Nail");
    });

    /// <summary>
    /// The blade is cut to the same SawRadius that BuildSaw gives the trigger sphere, so the
    /// visible edge and the touching edge stay together when the balance value changes.
    /// </summary>
    static readonly Lazy<Mesh> SawMesh = new(() => NailgunModel.BuildBlade(Balance.Nailgun.SawRadius, 0.05f, 14, "Sawblade"));

    /// <summary>
    /// The common base of nails and saws. It leaves the root without a model or a Nail component:
    /// the caller must add both, Wire for the component and a Piece for the model.
    /// </summary>
    static GameObject Projectile(string name, float radius, float mass, Material material)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Projectile;
        root.tag = Tags.Metal;
        var body = root.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity) = (mass, false);
        // Physics moves the body in fixed steps; interpolation draws it between them, so that a
        // fast projectile does not appear to jump from step to step.
        body.interpolation = RigidbodyInterpolation.Interpolate;
        // As a trigger the sphere reports what it touches without being pushed back by it, which
        // leaves the reaction to a hit to the Nail component.
        var sphere = root.AddComponent<SphereCollider>();
        (sphere.Radius, sphere.isTrigger) = (radius, true);
        var aud = root.AddComponent<AudioSource>();
        (aud.playOnAwake, aud.spatialBlend) = (false, 1f);
        // The trail tapers from 0.4 of the trigger's radius to nothing within 0.08 seconds, so its
        // width follows the projectile's size: a radius of 0.5 would give a trail 0.2 wide at the
        // front.
        var trail = root.AddComponent<TrailRenderer>();
        (trail.time, trail.startWidth, trail.endWidth) = (0.08f, radius * 0.4f, 0f);
        trail.startColor = material.emission.WithAlpha(0.5f) == Color.Clear ? Color.White.WithAlpha(0.4f) : material.color.WithAlpha(0.5f);
        // A material of its own for each template, named after it, so a change to one projectile's
        // trail does not reach the others.
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = name + " trail", unlit = true, blend = BlendMode.Additive }];
        return root;
    }

    /// <summary>
    /// Adds the Nail component and the settings that nails and saws have in common. The hit sounds
    /// and zap effect are resolved here, while the template is built, so ZapSparks must already be
    /// in the catalogue. The component is returned because BuildSaw goes on to set its saw fields.
    /// </summary>
    static Nail Wire(GameObject root, float damage, bool heated, bool fodder)
    {
        var nail = root.AddComponent<Nail>();
        nail.damage = damage;
        nail.heated = heated;
        nail.fodderDamageBoost = fodder;
        nail.environmentHitSound = Clip(NailgunSounds.NailWall);
        nail.enemyHitSound = Clip(NailgunSounds.NailFlesh);
        nail.zapMaterial = Zap.Value;
        nail.zapParticle = TemplateCatalog.Get(ZapSparks);
        return nail;
    }

    /// <summary>
    /// The component that Wire returns is not needed here, since a nail has no settings beyond the
    /// shared ones. The model is a separate object with a layer of its own, hence the second layer
    /// assignment.
    /// </summary>
    static GameObject BuildNail(string name, float damage, Material material, bool heated, bool fodder)
    {
        var root = Projectile(name, Balance.Nailgun.NailRadius, Balance.Nailgun.NailMass, material);
        Wire(root, damage, heated, fodder);
        RevolverTemplates.Piece(root.Transform, "Model", Vector3.Zero, NailMesh.Value, material).Layer = Layers.Projectile;
        // Only a heated nail carries a light; the plain and red ones rely on their material's
        // emission, which keeps a stream of nails from adding a light apiece.
        if (heated)
        {
            var glow = root.AddComponent<Light>();
            (glow.color, glow.intensity, glow.range) = (HotOrange, 1.5f, 2.5f);
        }
        return root;
    }

    /// <summary>
    /// Starts like a nail but marks the Nail component as a sawblade and gives it the bounce and
    /// break effects. A saw always has a light, whose colour and strength depend on the heat: 2.5
    /// in orange when heated, 0.8 in pale blue otherwise.
    /// </summary>
    static GameObject BuildSaw(string name, float damage, Material material, bool heated, bool fodder)
    {
        var root = Projectile(name, Balance.Nailgun.SawRadius, Balance.Nailgun.SawMass, material);
        var nail = Wire(root, damage, heated, fodder);
        nail.sawblade = true;
        nail.sawBounceEffect = TemplateCatalog.Get(SawBounce);
        nail.sawBreakEffect = TemplateCatalog.Get(SawBreak);
        // The grinding loop needs its own object and source because the root's AudioSource is set
        // up without a clip and does not play by itself. The Nail component receives this source
        // as stoppedAud and so can control it apart from the hit sounds.
        var grind = RevolverTemplates.Child(root.Transform, "Grind", Vector3.Zero);
        var stopped = grind.AddComponent<AudioSource>();
        (stopped.clip, stopped.loop, stopped.playOnAwake, stopped.volume, stopped.spatialBlend) = (Clip(NailgunSounds.Grind), true, true, 0.25f, 1f);
        nail.stoppedAud = stopped;
        // The blade mesh takes three materials in slot order, with the dark one in the middle. The
        // spin sits on this child, so the trigger and the physics body on the root do not turn
        // with it.
        var model = RevolverTemplates.Piece(root.Transform, "Model", Vector3.Zero, SawMesh.Value, material, Dark.Value, material);
        model.Layer = Layers.Projectile;
        model.AddComponent<Spin>().speed = 1800f;
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (heated ? HotOrange : new Color(0.8f, 0.9f, 1f), heated ? 2.5f : 0.8f, 3f);
        return root;
    }

    /// <summary>
    /// Adds a positional sound to an effect that is already built and returns that same object, so
    /// the call can wrap SparkBurst inside a registration.
    /// </summary>
    static GameObject WithSound(GameObject effect, LazyClip clip, float volume)
    {
        var aud = effect.AddComponent<AudioSource>();
        (aud.clip, aud.volume, aud.spatialBlend) = (Clip(clip), volume, 1f);
        return effect;
    }

    /// <summary>
    /// A bare object that repeats its clip. No lifetime is attached, unlike
    /// NailgunTemplates.OneShot, so whoever spawns a copy also has to end it.
    /// </summary>
    static GameObject Loop(string name, LazyClip clip, float volume)
    {
        var root = GameObject.Template(name);
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.loop, aud.volume, aud.spatialBlend) = (Clip(clip), true, volume, 1f);
        return root;
    }

    /// <summary>The bomb's light: a green dot that the magnet turns red as it fills, and its beep.</summary>
    static GameObject BuildBeeper()
    {
        var root = GameObject.Template(Beeper);
        var sprite = root.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size) = (NailgunIcon.Dot, Vector2.One);
        sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Beeper", unlit = true, blend = BlendMode.Additive }];
        // The beep is loaded but does not start by itself; each beep needs a Play from the code
        // that owns the beeper.
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.playOnAwake, aud.volume, aud.spatialBlend) = (Clip(NailgunSounds.Beep), false, 0.6f, 1f);
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (new Color(0.3f, 1f, 0.3f), 2f, 4f);
        return root;
    }

    static readonly Lazy<Mesh> SpikeMesh = new(() =>
    {
        // The shaft is 1.4 long and centred at -0.2, so it spans z -0.9 to 0.5. The four-sided
        // head spans 0.475 to 0.825, sinking 0.025 into the shaft so that no gap shows at the
        // joint.
        var b = new MeshBuilder { tileSize = 0.3f };
        b.Cylinder(0.05f, 1.4f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, -0.2f), AlongZ));
        b.Cone(0.11f, 0.35f, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.65f), AlongZ));
        // Three fins at the tail, each turned a third of a circle about the shaft: 0, 120 and 240
        // degrees.
        for (var i = 0; i < 3; i++)
            b.TaperedBox(new Vector2(0.02f, 0.3f), new Vector2(0.02f, 0.05f), 0.12f, at: MeshBuilder.At(new Vector3(0f, 0f, -0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 3f)));
        return b.Build("Harpoon spike");
    });

    // A horseshoe magnet round the spike: one pole red, one blue.
    static readonly Lazy<Mesh> MagnetMesh = new(() =>
    {
        var b = new MeshBuilder { tileSize = 0.3f };
        b.Torus(0.2f, 0.06f, 12, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.06f, 0f)), color: Color.Hex(0x909090));
        b.BevelBox(new Vector3(0.12f, 0.14f, 0.12f), 0.02f, MeshBuilder.At(new Vector3(0.2f, -0.06f, 0f)), MagnetRed);
        b.BevelBox(new Vector3(0.12f, 0.14f, 0.12f), 0.02f, MeshBuilder.At(new Vector3(-0.2f, -0.06f, 0f)), MagnetBlue);
        return b.Build("Magnet");
    });

    /// <summary>
    /// Adds to a root made by the caller what the magnet harpoon and the drill share: body, tip
    /// trigger, sound, trail and the Harpoon component. The caller then fills in either the magnet
    /// or the drill settings on the returned component.
    /// </summary>
    static Harpoon BaseHarpoon(GameObject root, float damage)
    {
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        (body.Mass, body.UseGravity) = (1f, false);
        body.interpolation = RigidbodyInterpolation.Interpolate;
        // The trigger sits at the front and not at the centre: with radius 0.3 around z 0.6 it
        // covers 0.3 to 0.9, which takes in the spike's tip at 0.825. A longer mesh needs the
        // centre moved along with it.
        var tip = root.AddComponent<SphereCollider>();
        (tip.Radius, tip.isTrigger, tip.Center) = (0.3f, true, new Vector3(0f, 0f, 0.6f));
        var aud = root.AddComponent<AudioSource>();
        (aud.playOnAwake, aud.spatialBlend) = (false, 1f);
        var trail = root.AddComponent<TrailRenderer>();
        (trail.time, trail.startWidth, trail.endWidth) = (0.25f, 0.12f, 0f);
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = "Harpoon trail", unlit = true, blend = BlendMode.Additive }];
        var harpoon = root.AddComponent<Harpoon>();
        harpoon.damage = damage;
        harpoon.environmentHitSound = Clip(NailgunSounds.HarpoonWall);
        harpoon.enemyHitSound = Clip(NailgunSounds.HarpoonFlesh);
        return harpoon;
    }

    /// <summary>
    /// The magnet gun's harpoon: a spike carrying the magnet (its own kinematic body, so that its wide sphere
    /// never counts as the spike's touch) and the time bomb that starts when it sticks.
    /// </summary>
    static GameObject BuildMagnetHarpoon()
    {
        var root = GameObject.Template(MagnetHarpoon);
        var harpoon = BaseHarpoon(root, Balance.Nailgun.HarpoonDamage);
        RevolverTemplates.Piece(root.Transform, "Spike", Vector3.Zero, SpikeMesh.Value, Steel.Value);
        // With dontStartOnAwake set, the fuse does not run while the harpoon is in flight. The
        // beeper and the blast are catalogue templates, so both have to be registered before this
        // builder runs.
        var bomb = root.AddComponent<TimeBomb>();
        (bomb.dontStartOnAwake, bomb.timer, bomb.beeperSize) = (true, Balance.Nailgun.HarpoonFuseSeconds, 0.9f);
        bomb.beepLight = TemplateCatalog.Get(Beeper);
        bomb.explosion = TemplateCatalog.Get(BombBlast);
        var magnetObject = RevolverTemplates.Piece(root.Transform, "Magnet", new Vector3(0f, 0f, -0.35f), MagnetMesh.Value, Metal.Value);
        var magnetBody = magnetObject.AddComponent<Rigidbody>();
        magnetBody.IsKinematic = true;
        // The trigger's radius is the magnet's reach. The same collider is handed to the Magnet as
        // col, so the reach is set in one place only.
        var sphere = magnetObject.AddComponent<SphereCollider>();
        (sphere.Radius, sphere.isTrigger) = (Balance.Nailgun.MagnetRadius, true);
        var magnet = magnetObject.AddComponent<Magnet>();
        magnet.strength = Balance.Nailgun.MagnetStrength;
        magnet.lmask = LayerMaskDefaults.Get(LMD.Environment);
        magnet.col = sphere;
        harpoon.magnet = magnet;
        var hum = magnetObject.AddComponent<Light>();
        (hum.color, hum.intensity, hum.range) = (new Color(0.5f, 0.6f, 1f), 1.5f, 5f);
        return root;
    }

    /// <summary>
    /// The base colour is white so that the colours painted into the mesh show unchanged: the red
    /// and blue poles of the magnet, and the brass flutes of the drill, which uses this material as
    /// well.
    /// </summary>
    static readonly Lazy<Material> Metal = new(() => new Material("Lit", Color.White) { name = "Magnet", emission = new Color(0.08f, 0.08f, 0.1f) });

    // A fluted drill bit: stacked, turned blades that read as a spiral when it spins.
    static readonly Lazy<Mesh> DrillMesh = new(() =>
    {
        var b = new MeshBuilder { tileSize = 0.3f };
        b.Cylinder(0.09f, 0.4f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, -0.5f), AlongZ), color: Color.Hex(0x505860));
        for (var i = 0; i < 8; i++)
        {
            // Each blade is narrower than the one behind it. Dividing by 9 over eight blades keeps
            // the last from vanishing: r falls from 0.14 at i = 0 to about 0.031 at i = 7. Blades
            // are 0.14 deep but only 0.12 apart, so they overlap, and each is turned half a radian
            // further, about 200 degrees from first to last.
            var r = 0.14f * (1f - i / 9f);
            b.BevelBox(new Vector3(r * 2f, 0.05f, 0.14f), 0.01f, MeshBuilder.At(new Vector3(0f, 0f, -0.25f + i * 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * 0.5f)), Color.Hex(0xD0A040));
        }
        b.Cone(0.05f, 0.2f, 6, at: MeshBuilder.At(new Vector3(0f, 0f, 0.78f), AlongZ), color: Color.Hex(0xE0E0E0));
        return b.Build("Drill bit");
    });

    /// <summary>The railcannon's drill: it grinds the enemy it bores into, then breaks.</summary>
    static GameObject BuildDrill()
    {
        var root = GameObject.Template(Drill);
        var harpoon = BaseHarpoon(root, Balance.Nailgun.DrillDamage);
        // The drill flag and hit count are what set this harpoon apart; its magnet field is left
        // unset, and no TimeBomb is added.
        harpoon.drill = true;
        harpoon.drillHits = Balance.Nailgun.DrillHits;
        harpoon.drillSound = TemplateCatalog.Get(DrillSound);
        harpoon.breakEffect = TemplateCatalog.Get(DrillBreak);
        RevolverTemplates.Piece(root.Transform, "Bit", Vector3.Zero, DrillMesh.Value, Metal.Value);
        return root;
    }

    static readonly Lazy<Mesh> MineMesh = new(() =>
    {
        var b = new MeshBuilder { tileSize = 0.4f };
        b.Cylinder(0.6f, 0.25f, 12, topRadius: 0.5f, smooth: false, color: Color.Hex(0x4A5040));
        b.Torus(0.55f, 0.05f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0.02f, 0f)), color: Color.Hex(0x303428));
        for (var i = 0; i < 4; i++)
        {
            // Four studs a quarter turn apart on a circle of radius 0.35: the first lies at (0.35,
            // 0) in x and z, the second at (0, 0.35).
            var a = i * MathF.Tau / 4f;
            b.BevelBox(new Vector3(0.12f, 0.08f, 0.12f), 0.02f, MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.35f, 0.15f, MathF.Sin(a) * 0.35f)), Color.Hex(0x707868));
        }
        // What follows goes into the second material slot. BuildLandmine passes the lamp material
        // second for this reason; swapping its two materials would light the casing and darken the
        // lamp.
        b.Material(1);
        b.Cylinder(0.14f, 0.12f, 10, at: MeshBuilder.At(new Vector3(0f, 0.18f, 0f)), color: Color.White);
        return b.Build("Landmine");
    });

    /// <summary>The landmine: a squat disc with a lamp, armed until something steps on it.</summary>
    static GameObject BuildLandmine()
    {
        var root = GameObject.Template(Landmine);
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        (body.Mass, body.IsKinematic) = (2f, true);
        // Two boxes with different work: this solid one is the mine's body, while the wider
        // trigger below notices what comes near. The trigger is 1.2 high around y 0.5, so it
        // reaches from -0.1 to 1.1, well above the disc.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 0.3f, 1.1f);
        var sensor = root.AddComponent<BoxCollider>();
        (sensor.Size, sensor.Center, sensor.isTrigger) = (new Vector3(1.6f, 1.2f, 1.6f), new Vector3(0f, 0.5f, 0f), true);
        var aud = root.AddComponent<AudioSource>();
        (aud.playOnAwake, aud.spatialBlend) = (false, 1f);
        var mine = root.AddComponent<Landmine>();
        mine.activatedBeep = Clip(NailgunSounds.Beep);
        mine.explosion = TemplateCatalog.Get(MineBlast);
        mine.superExplosion = TemplateCatalog.Get(SuperMineBlast);
        RevolverTemplates.Piece(root.Transform, "Model", Vector3.Zero, MineMesh.Value, Dark.Value,
            new Material("Lit", Color.White) { name = "Mine lamp", emission = new Color(1f, 0.1f, 0.1f) });
        var lamp = RevolverTemplates.Child(root.Transform, "Light Cylinder", new Vector3(0f, 0.4f, 0f));
        var sprite = lamp.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.color) = (NailgunIcon.Dot, Vector2.One * 0.8f, new Color(1f, 0.1f, 0.1f));
        sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Mine glow", unlit = true, blend = BlendMode.Additive }];
        var light = lamp.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (new Color(1f, 0.1f, 0.1f), 2f, 5f);
        // The lamp object carries both the glow sprite and the light, so the Landmine component
        // can handle the two together through one reference.
        mine.lightCylinder = lamp;
        var zone = RevolverTemplates.Child(root.Transform, "Parry Zone", new Vector3(0f, 0.3f, 0f));
        var zoneBox = zone.AddComponent<BoxCollider>();
        (zoneBox.Size, zoneBox.isTrigger) = (new Vector3(2.5f, 2.5f, 2.5f), true);
        // The parry zone starts switched off, so its trigger takes no part until the object is
        // activated. The mine keeps the reference, because a search that skips inactive objects
        // would miss it.
        zone.SetActive(false);
        mine.parryZone = zone;
        return root;
    }
}
