namespace Morvantic.Content;

/// <summary>
/// The Zovoziz Uroz: a heap of pale flesh under a shell of bone, with two club arms that shoot from their
/// maws, a tail that rears over it with a spear on a tether, and two turquoise weak zones; its shots, its slam's
/// wave, its spear; and the sleeping one that lies as a heap of meat until its room wakes it.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Mass = "Zovoziz Uroz";
    public const string MassSleeping = "Zovoziz Uroz Sleeping";
    public const string MassHomingShot = "Zovoziz Uroz Homing Shot";
    public const string MassExplosiveShot = "Zovoziz Uroz Bursting Shot";
    public const string MassWave = "Zovoziz Uroz Wave";
    public const string MassSpear = "Zovoziz Uroz Spear";
    public const string MassSpearFlash = "Zovoziz Uroz Spear Flash";
    public const string MassEnrage = "Zovoziz Uroz Enrage";
    public const string MassGroundBreak = "Zovoziz Uroz Ground Break";
    public const string MassSmallGroundBreak = "Zovoziz Uroz Small Ground Break";
    public const string MassSpearChip = "Zovoziz Uroz Spear Chip";

    static readonly Color BileOrange = Color.Hex(0xFF8A34);
    static readonly Color Sinew = Color.Hex(0xC86A70);
    static readonly Color MeatChunk = Color.Hex(0x8A3A48);

    static readonly (string name, LazyClip clip, float volume)[] MassVoices =
    [
        ("Zovoziz Uroz Heave", MassSounds.Regurgitate, 0.9f), ("Zovoziz Uroz Bellow", MassSounds.BigPain, 1f), ("Zovoziz Uroz Inhale", MassSounds.Windup, 0.9f),
        ("Zovoziz Uroz Step", MassSounds.Step, 0.7f),
    ];

    static partial void RegisterMass()
    {
        foreach (var clip in MassSounds.All) clip.Request();
        foreach (var (name, clip, volume) in MassVoices) TemplateCatalog.Register(name, () => MassVoice(name, clip, volume));
        TemplateCatalog.Register(MassHomingShot, BuildMassHomingShot);
        TemplateCatalog.Register(MassExplosiveShot, BuildMassExplosiveShot);
        TemplateCatalog.Register(MassWave, () => ShockRing(MassWave, MassModel.WeakGlow, MassSounds.Slam));
        TemplateCatalog.Register(MassSpear, BuildMassSpear);
        TemplateCatalog.Register(MassSpearFlash, () => Flash(MassSpearFlash, ParryBlue, 0.6f));
        TemplateCatalog.Register(MassEnrage, BuildMassEnrage);
        TemplateCatalog.Register(MassGroundBreak, () => MassBreak(MassGroundBreak, 1f));
        TemplateCatalog.Register(MassSmallGroundBreak, () => MassBreak(MassSmallGroundBreak, 0.45f));
        TemplateCatalog.Register(MassSpearChip, BuildMassSpearChip);
        TemplateCatalog.Register(Mass, BuildMass);
        TemplateCatalog.Register(MassSleeping, BuildMassSleeping);
    }

    /// <summary>A voice heard across its room.</summary>
    static GameObject MassVoice(string name, LazyClip clip, float volume)
    {
        var go = EnemyKit.OneShot(name, clip, volume);
        var s = go.GetComponent<AudioSource>()!;
        (s.minDistance, s.maxDistance) = (12f, 160f);
        return go;
    }

    static GameObject MassSound(int k) => TemplateCatalog.Get(MassVoices[k].name);

    static Material MassGlow(string name) => new("Lit", MassModel.WeakGlow * 0.6f) { name = name + " glow", emission = MassModel.WeakGlow * 2.4f };

    static GameObject BuildMass()
    {
        var root = GameObject.Template(Mass);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyClass, eid.enemyType, eid.health) = (EnemyClass.Demon, EnemyType.HideousMass, Balance.Mass.Health);
        // Its bulk stands in the way: the player walks round it, not through.
        var bulk = root.AddComponent<CapsuleCollider>();
        (bulk.Radius, bulk.Height, bulk.Center) = (3f, 7f, new Vector3(0f, 3.5f, -0.2f));
        var rb = root.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity, rb.Constraints) = (true, false, RigidbodyConstraints.FreezeRotation);
        // The roar its enrage sets off.
        var roar = root.AddComponent<AudioSource>();
        (roar.clip, roar.playOnAwake, roar.spatialBlend, roar.minDistance, roar.maxDistance) = (EnemyKit.Clip(MassSounds.Roar), false, 1f, 15f, 200f);
        var model = EnemyRig.Child(root.Transform, "Model", Vector3.Zero);
        var skin = EnemyKit.Paint(MassModel.Paint);
        var parts = MassModel.Build(model, skin, MassGlow(Mass), zones: true);
        eid.weakPoint = parts.blisters;
        model.AddComponent<Animator>().Controller = MassClips.Controller(Mass);
        var receiver = model.AddComponent<MassAnimationReceiver>();
        receiver.footstep = MassSound(3);
        (receiver.groundBreakEffect, receiver.smallGroundBreakEffect) = (TemplateCatalog.Get(MassGroundBreak), TemplateCatalog.Get(MassSmallGroundBreak));
        var voice = EnemyRig.Child(root.Transform, "Voice", new Vector3(0f, 4f, 1f)).AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend, voice.minDistance, voice.maxDistance) = (false, 1f, 12f, 160f);
        var body = root.AddComponent<Statue>();
        body.health = Balance.Mass.Health;
        body.chest = parts.body;
        body.smr = parts.bodyRenderer;
        body.aud = voice;
        body.hurtSounds = [EnemyKit.Clip(MassSounds.Hurt)];
        body.deathSound = EnemyKit.Clip(MassSounds.Death);
        body.extraDamageZones = [parts.blisters, parts.heart];
        body.extraDamageMultiplier = Balance.Mass.WeakZoneMultiplier;
        body.woundedMaterial = new Material("Lit", Color.Hex(0xE0A8A0)) { name = Mass + " wounded", mainTexture = skin.mainTexture, emission = Color.Hex(0x501018) };
        var mass = root.AddComponent<Morvantic.Mass>();
        var slamPoint = EnemyRig.Child(root.Transform, "Slam point", new Vector3(0f, 0f, 5f)).Transform;
        mass.shootPoints = [parts.muzzleR, parts.muzzleL, slamPoint];
        (mass.homingProjectile, mass.explosiveProjectile) = (TemplateCatalog.Get(MassHomingShot), TemplateCatalog.Get(MassExplosiveShot));
        mass.slamExplosion = TemplateCatalog.Get(MassWave);
        mass.highVisShockwave = new Material("Lit", Color.White) { name = Mass + " wave", unlit = true, blend = BlendMode.Additive, emission = Color.Lerp(MassModel.WeakGlow, Color.White, 0.4f) * 2.5f };
        (mass.tailEnd, mass.tailSpear, mass.tailHitboxes) = (parts.tailEnd, parts.tailSpear, parts.tail);
        (mass.spear, mass.spearFlash) = (TemplateCatalog.Get(MassSpear), TemplateCatalog.Get(MassSpearFlash));
        (mass.regurgitateSound, mass.bigPainSound, mass.windupSound) = (MassSound(0), MassSound(1), MassSound(2));
        mass.crazyModeHealth = Balance.Mass.CrazyHealth;
        mass.enrageEffect = TemplateCatalog.Get(MassEnrage);
        mass.enrageMaterial = new Material("Lit", Color.Lerp(Color.White, EnemyLooks.Rage, 0.5f)) { name = Mass + " enraged", mainTexture = skin.mainTexture, emission = EnemyLooks.Rage * 0.4f };
        body.woundedEnrageMaterial = mass.enrageMaterial;
        // The blow's reach: the whole sweep of a club before it, opened by the swing's clip.
        var swing = EnemyRig.Child(root.Transform, "SwingCheck", new Vector3(0f, 2.5f, 4.5f));
        swing.Layer = Layers.EnemyHitBox;
        var box = swing.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(10f, 5f, 6f));
        var hit = swing.AddComponent<SwingCheck2>();
        (hit.damage, hit.type) = (Balance.Mass.SwingDamage, EnemyType.HideousMass);
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (EnemyType.HideousMass, Balance.Mass.Health);
        root.AddComponent<FloatingPointErrorPreventer>();
        EnemyLooks.AddSimplifiers(root, MassModel.FlatColour);
        // Simplified or not, the weak zones keep their glow: they are what a player looks for.
        foreach (var zone in (GameObject[])[parts.heart, parts.blisters]) zone.GetComponent<EnemySimplifier>()!.neverOutlineAndRemoveSimplifier = true;
        return root;
    }

    /// <summary>
    /// The sleeping one: the same heap slumped on the floor with the real one hidden beside it, and a waker that
    /// its room switches on. Woken, it heaves itself up, turns on the player and gives way to the real one.
    /// </summary>
    static GameObject BuildMassSleeping()
    {
        var root = GameObject.Template(MassSleeping);
        var model = EnemyRig.Child(root.Transform, "Sleeping model", Vector3.Zero);
        MassModel.Build(model, EnemyKit.Paint(MassModel.Paint), MassGlow(MassSleeping), zones: false);
        model.AddComponent<Animator>().Controller = MassClips.SleepingController(MassSleeping);
        var receiver = model.AddComponent<MassAnimationReceiver>();
        receiver.fakeMass = true;
        (receiver.groundBreakEffect, receiver.smallGroundBreakEffect) = (TemplateCatalog.Get(MassGroundBreak), TemplateCatalog.Get(MassSmallGroundBreak));
        // A heap that shots strike and the player climbs round.
        var heap = EnemyRig.Child(root.Transform, "Heap", Vector3.Zero);
        heap.Layer = Layers.Environment;
        var solid = heap.AddComponent<BoxCollider>();
        (solid.Size, solid.Center) = (new Vector3(6f, 3f, 6f), new Vector3(0f, 1.5f, 0f));
        var real = BuildMass();
        real.Transform.SetParent(root.Transform, worldPositionStays: false);
        real.SetActive(false);
        receiver.realMass = real;
        var waker = EnemyRig.Child(root.Transform, "Waker", Vector3.Zero);
        waker.AddComponent<FakeMassActivator>();
        waker.SetActive(false);
        // The solid goes with the model when the real one takes its place.
        heap.Transform.SetParent(model.Transform, worldPositionStays: false);
        return root;
    }

    // A gob of burning bile that climbs from the maw and bends onto its target, bursting where it lands.
    static GameObject BuildMassExplosiveShot()
    {
        var shot = EnemyKit.Orb(MassExplosiveShot, BileOrange, 0.55f, Balance.Mass.ShotSpeed, Balance.Mass.ShotDamage, shot: true);
        var p = shot.GetComponent<Projectile>()!;
        (p.homingType, p.turnSpeed, p.explosive, p.safeEnemyType) = (HomingType.Gradual, 90f, true, EnemyType.HideousMass);
        p.explosionEffect = TemplateCatalog.Get(ExplosionTemplates.Small);
        MassShotDrip(shot, BileOrange);
        return shot;
    }

    // A turquoise spore that drifts out of the maw and hunts.
    static GameObject BuildMassHomingShot()
    {
        var shot = EnemyKit.Orb(MassHomingShot, MassModel.WeakGlow, 0.4f, Balance.Mass.HomingSpeed, Balance.Mass.HomingDamage, shot: true);
        var p = shot.GetComponent<Projectile>()!;
        (p.homingType, p.turnSpeed, p.safeEnemyType) = (HomingType.Gradual, 120f, EnemyType.HideousMass);
        MassShotDrip(shot, MassModel.WeakGlow);
        return shot;
    }

    /// <summary>The soft droplets a shot sheds as it flies.</summary>
    static void MassShotDrip(GameObject shot, Color colour)
    {
        var drip = PlayerEffects.Stream(shot, ParticleSprites.Material(shot.name + " drip", ParticleSprite.Drop, BlendMode.Additive), colour.WithAlpha(0.8f), 30f,
            life: (0.3f, 0.6f), speed: (0.2f, 1f), size: (0.12f, 0.28f));
        (drip.shape.type, drip.shape.radius, drip.gravityModifier) = (ParticleShapeType.Sphere, 0.25f, 0.6f);
    }

    /// <summary>
    /// The spear in flight: the bone shaft and iron head pointing along its flight, on a tether of raw sinew
    /// back to the tail; a trigger that finds the player or a wall.
    /// </summary>
    static GameObject BuildMassSpear()
    {
        var root = GameObject.Template(MassSpear);
        root.Layer = Layers.Projectile;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = MassModel.SpearMesh().Build(MassSpear);
        r.sharedMaterials = [EnemyKit.Paint(MassModel.Paint)];
        var col = root.AddComponent<CapsuleCollider>();
        (col.isTrigger, col.Radius, col.Height, col.Direction, col.Center) = (true, 0.5f, MassModel.SpearLength, 2, new Vector3(0f, 0f, MassModel.SpearLength / 2f));
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var tether = root.AddComponent<LineRenderer>();
        tether.PositionCount = 2;
        (tether.startWidth, tether.endWidth, tether.useWorldSpace) = (0.22f, 0.12f, true);
        (tether.startColor, tether.endColor) = (Sinew, Color.Lerp(Sinew, Color.White, 0.3f));
        tether.sharedMaterials = [new Material("Lit", Color.White) { name = MassSpear + " tether" }];
        var aud = root.AddComponent<AudioSource>();
        (aud.spatialBlend, aud.playOnAwake, aud.minDistance) = (1f, false, 8f);
        var spear = root.AddComponent<Morvantic.MassSpear>();
        (spear.hit, spear.stop) = (EnemyKit.Clip(MassSounds.SpearHit), EnemyKit.Clip(MassSounds.SpearStop));
        spear.spearHealth = Balance.Mass.SpearHold;
        spear.breakMetalSmall = TemplateCatalog.Get(MassSpearChip);
        // The head glints blue as it flies: a punch sends it home.
        var glint = EnemyRig.Child(root.Transform, "Glint", new Vector3(0f, 0f, MassModel.SpearLength - 0.4f));
        var light = glint.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (ParryBlue, 4f, 1.5f);
        EnemyKit.Wake(glint.Transform, MassSpear, ParryBlue, 0.25f, 0.15f);
        root.AddComponent<RemoveOnTime>().time = 30f;
        return root;
    }

    // Sparks and bone chips off the spear where a blow lands on it.
    static GameObject BuildMassSpearChip()
    {
        var root = ImpactEffects.SparkBurst(MassSpearChip, Color.White, Color.Hex(0xFFC070), 14, 0.8f, 8f, 1f, 2f);
        var chips = EnemyRig.Child(root.Transform, "Chips", Vector3.Zero);
        var ps = ImpactEffects.OneBurst(chips, MassSpearChip + " chips", ParticleSprite.Chunk, BlendMode.Transparent, 0.05f, new FloatRange(6f, 9f),
            new FloatRange(0.4f, 0.8f), new FloatRange(3f, 6f), new FloatRange(0.06f, 0.14f), new ColorRange(Color.Hex(0xE4D6B4), Color.Hex(0xB8A888)));
        ps.gravityModifier = 1.4f;
        return root;
    }

    /// <summary>The glow of its madness about its chest, and the red light it throws.</summary>
    static GameObject BuildMassEnrage()
    {
        var glow = EnemyKit.Orb(MassEnrage, EnemyLooks.Rage, 1.2f, 0f, 0f, shot: false);
        (glow.GetComponent<Light>()!.range, glow.GetComponent<Light>()!.intensity) = (14f, 3f);
        var motes = PlayerEffects.Stream(glow, ParticleSprites.Material(MassEnrage + " motes", ParticleSprite.Glow, BlendMode.Additive), EnemyLooks.Rage.WithAlpha(0.7f), 24f,
            life: (0.5f, 1f), speed: (0.5f, 1.5f), size: (0.3f, 0.7f));
        (motes.shape.type, motes.shape.radius, motes.gravityModifier) = (ParticleShapeType.Sphere, 1.5f, -0.2f);
        glow.AddComponent<EnrageEffect>();
        return glow;
    }

    /// <summary>The floor torn up as the heap heaves against it: a spray of meat and grit, and dust rolling out.</summary>
    static GameObject MassBreak(string name, float size)
    {
        var go = GameObject.Template(name);
        var up = EnemyRig.Child(go.Transform, "Chunks", Vector3.Zero);
        up.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var chunks = PlayerEffects.Burst(up, ParticleSprites.Material(name + " chunks", ParticleSprite.Chunk, BlendMode.Transparent), MeatChunk, (18f * size, 26f * size), (0.8f, 1.4f), (5f * size, 12f * size), (0.2f * size, 0.6f * size));
        (chunks.gravityModifier, chunks.shape.type, chunks.shape.angle, chunks.shape.radius, chunks.startRotation) = (1.5f, ParticleShapeType.Cone, 50f, 3f * size, new FloatRange(0f, 360f));
        var ring = EnemyRig.Child(go.Transform, "Dust", new Vector3(0f, 0.3f, 0f));
        ring.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var dust = PlayerEffects.Burst(ring, ParticleSprites.Material(name + " dust", ParticleSprite.Dust, BlendMode.Transparent), Color.Hex(0x8A6A66).WithAlpha(0.55f), (16f * size, 22f * size), (1.2f, 2f), (4f * size, 9f * size), (1.5f * size, 3f * size));
        (dust.drag, dust.shape.type, dust.shape.angle, dust.shape.radius) = (3f, ParticleShapeType.Cone, 85f, 3.5f * size);
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 2f);
        var tear = go.AddComponent<AudioSource>();
        (tear.clip, tear.spatialBlend, tear.minDistance, tear.playOnAwake, tear.volume) = (EnemyKit.Clip(MassSounds.GroundBreak), 1f, 15f, true, 0.5f + 0.5f * size);
        go.AddComponent<CameraShake>().amount = size;
        go.AddComponent<RemoveOnTime>().time = 3f;
        return go;
    }
}
