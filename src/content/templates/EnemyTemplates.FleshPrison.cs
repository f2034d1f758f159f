namespace Morvantic.Content;

/// <summary>
/// The prison of flesh and its weapons: the spinning tower of meat and eyes itself, in its normal and its
/// alternate version; the glowing homing shots of its stream; the flare of each wind-up, in the colour of what
/// comes; the beams along which its drones feed it and the swell of each heal at its crown.
/// </summary>
public static partial class EnemyTemplates
{
    public const string FleshPrison = "Flesh Prison";
    public const string FleshPrisonAlt = "Flesh Prison Alt";
    public const string PrisonShot = "Prison Shot";
    public const string PrisonShotAlt = "Prison Shot Alt";
    public const string PrisonWindUp = "Prison Wind Up";
    public const string PrisonHealBeam = "Prison Heal Beam";
    public const string PrisonHeal = "Prison Heal";
    public const string PrisonGrunt = "Prison Grunt";

    static readonly Color BileGreen = new(0f, 1f, 0.9f);
    static readonly Color AltShotOrange = new(1f, 0.75f, 0f);
    static readonly Color HealGreen = Color.Hex(0x7CFF6A);
    static readonly Color PrisonBar = Color.Hex(0xE8E040);
    static readonly Color WetRed = Color.Hex(0x8E1E34);

    static partial void RegisterFleshPrison()
    {
        foreach (var clip in FleshPrisonSounds.All) clip.Request();
        TemplateCatalog.Register(PrisonShot, () => BuildPrisonShot(PrisonShot, BileGreen));
        TemplateCatalog.Register(PrisonShotAlt, () => BuildPrisonShot(PrisonShotAlt, AltShotOrange));
        TemplateCatalog.Register(PrisonWindUp, BuildPrisonWindUp);
        TemplateCatalog.Register(PrisonHealBeam, BuildHealBeam);
        TemplateCatalog.Register(PrisonHeal, BuildPrisonHeal);
        RegisterFleshDrones();
        TemplateCatalog.Register(FleshPrison, () => BuildFleshPrison(FleshPrison, alt: false));
        TemplateCatalog.Register(FleshPrisonAlt, () => BuildFleshPrison(FleshPrisonAlt, alt: true));
    }

    static GameObject BuildFleshPrison(string name, bool alt)
    {
        var health = Balance.Bosses.FleshPrisonHealth;
        var root = GameObject.Template(name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyClass, eid.enemyType, eid.health, eid.bigEnemy) = (EnemyClass.Demon, EnemyType.FleshPrison, health, true);
        // The chorus of a wave is the root's own source; the body's grunts and its death come from a voice apart.
        var chorus = root.AddComponent<AudioSource>();
        (chorus.clip, chorus.loop, chorus.playOnAwake, chorus.spatialBlend, chorus.minDistance, chorus.maxDistance) = (EnemyKit.Clip(FleshPrisonSounds.Chorus), true, false, 1f, 40f, 400f);
        var voiceGo = EnemyRig.Child(root.Transform, "Voice", new Vector3(0f, FleshPrisonModel.BoneHeight - 8f, 0f));
        var voice = voiceGo.AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend, voice.minDistance, voice.maxDistance) = (false, 1f, 40f, 400f);
        var glow = alt ? FleshPrisonModel.AltEyeGlow : FleshPrisonModel.EyeGlow;
        var materials = FleshPrisonModel.Materials(name, glow);
        var figure = FleshPrisonModel.Build(root, materials, alt ? 7 : 3);
        HitZones(figure);
        // Its middle is its body's, high over the mound, for whatever aims at it (a homing shot, a coin): the root
        // stands on the floor.
        eid.overrideCenter = figure.body.Transform.Find("Flesh");
        Solids(root);

        var stat = root.AddComponent<Statue>();
        stat.health = health;
        stat.hurtSounds = [EnemyKit.Clip(FleshPrisonSounds.Grunt)];
        stat.deathSound = EnemyKit.Clip(FleshPrisonSounds.Collapse);
        stat.aud = voice;
        // It trembles, bleeds from every part, and bursts into gibs: its wave counts it once the burst is over.
        stat.massDeath = true;
        root.AddComponent<Animator>().Controller = FleshPrisonClips.Controller(name);
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (EnemyType.FleshPrison, health);

        var prison = root.AddComponent<Morvantic.FleshPrison>();
        prison.altVersion = alt;
        prison.rotationBone = figure.bone;
        prison.mainRenderer = figure.body;
        prison.attackTexture = TextureLibrary.Get(FleshPrisonModel.Flushed, alt ? 66 : 65);
        (prison.fleshDrone, prison.skullDrone) = (TemplateCatalog.Get(alt ? FleshDroneAlt : FleshDrone), TemplateCatalog.Get(SkullDrone));
        (prison.healingTargetEffect, prison.healingEffect) = (TemplateCatalog.Get(PrisonHealBeam), TemplateCatalog.Get(PrisonHeal));
        prison.insignia = TemplateCatalog.Get(VirtueInsignia);
        prison.homingProjectile = TemplateCatalog.Get(alt ? PrisonShotAlt : PrisonShot);
        prison.attackWindUp = TemplateCatalog.Get(PrisonWindUp);
        prison.blackHole = TemplateCatalog.Get(BlackHoleTemplates.EnemyHole);
        EyeLight(figure.bone, glow);
        Drips(figure.bone.GetChild(0).GameObject, alt ? Color.Hex(0x3E8A50) : WetRed);

        // The bar and its thin bar, the time to the next wave, wait for the reveal's end.
        var bar = root.AddComponent<BossHealthBar>();
        bar.secondaryBar = true;
        bar.secondaryColor = PrisonBar;
        bar.Enabled = false;
        var intro = root.AddComponent<AnimationEventToMorvanticEvent>();
        intro.eventNumber = FleshPrisonClips.IntroOverEvent;
        intro.onEvent.onActivate.Add(bar, static b => b.Enabled = true);
        root.AddComponent<BossIdentifier>();
        return root;
    }

    /// <summary>
    /// Where it can be hurt, all on the spinning body: the body itself, and its largest eyes, which count as a head.
    /// </summary>
    static void HitZones(FleshPrisonModel.Figure figure)
    {
        var body = figure.body.GameObject;
        var zone = EnemyRig.Child(body.Transform, "Flesh", new Vector3(0f, -9f, 0f));
        (zone.tag, zone.Layer) = (Tags.Body, Layers.EnemyHitBox);
        var capsule = zone.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height) = (FleshPrisonModel.Radius - 0.5f, FleshPrisonModel.Height);
        zone.AddComponent<EnemyIdentifierIdentifier>();
        var rb = zone.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        for (var k = 0; k < figure.eyes.Length; k += FleshPrisonModel.BigEyeEvery)
        {
            var eye = EnemyRig.Child(body.Transform, "Eye " + k, figure.eyes[k]);
            (eye.tag, eye.Layer) = (Tags.Head, Layers.EnemyHitBox);
            eye.AddComponent<SphereCollider>().Radius = 3.8f;
            eye.AddComponent<EnemyIdentifierIdentifier>();
            var eyeBody = eye.AddComponent<Rigidbody>();
            (eyeBody.IsKinematic, eyeBody.UseGravity) = (true, false);
        }
    }

    /// <summary>What stops the player: the mound, which can be climbed, and the body above it, which cannot be walked through.</summary>
    static void Solids(GameObject root)
    {
        var mound = EnemyRig.Child(root.Transform, "Mound solid", new Vector3(0f, 2f, 0f));
        mound.Layer = Layers.EnemyBody;
        var foot = mound.AddComponent<CapsuleCollider>();
        (foot.Radius, foot.Height, foot.Direction) = (2.2f, 30f, 0);
        var round = EnemyRig.Child(root.Transform, "Mound drum", new Vector3(0f, 1.6f, 0f));
        round.Layer = Layers.EnemyBody;
        var drum = round.AddComponent<CapsuleCollider>();
        (drum.Radius, drum.Height) = (14f, 3.2f);
        var wall = EnemyRig.Child(root.Transform, "Body solid", new Vector3(0f, FleshPrisonModel.BoneHeight - 9f, 0f));
        wall.Layer = Layers.PlayerOnly;
        var column = wall.AddComponent<CapsuleCollider>();
        (column.Radius, column.Height) = (FleshPrisonModel.Radius - 1f, FleshPrisonModel.Height);
    }

    static void EyeLight(Transform bone, Color glow)
    {
        var light = EnemyRig.Child(bone, "Eye light", Vector3.Zero).AddComponent<Light>();
        (light.color, light.range, light.intensity) = (glow, 40f, 2.5f);
    }

    /// <summary>Wet drops that run off the turning body and fall, in the colour of its blood.</summary>
    static void Drips(GameObject body, Color blood)
    {
        var go = EnemyRig.Child(body.Transform, "Drips", new Vector3(0f, -8f, 0f));
        var drops = PlayerEffects.Stream(go, ParticleSprites.Material("Prison drips " + blood, ParticleSprite.Drop, BlendMode.Transparent), blood, 14f,
            life: (1.2f, 2f), speed: (0.2f, 1f), size: (0.35f, 0.7f));
        (drops.gravityModifier, drops.shape.type, drops.shape.radius, drops.simulationSpace) = (1.2f, ParticleShapeType.Sphere, FleshPrisonModel.Radius, ParticleSimulationSpace.World);
    }

    // A glowing bead of bile with a white core that steers for the player and trails soft motes.
    static GameObject BuildPrisonShot(string name, Color colour)
    {
        var shot = EnemyKit.Orb(name, colour, 0.55f, Balance.Bosses.PrisonShotSpeed / 2f, Balance.Bosses.PrisonShotDamage, shot: true);
        var p = shot.GetComponent<Projectile>()!;
        (p.homingType, p.turnSpeed, p.safeEnemyType) = (HomingType.Gradual, 60f, EnemyType.FleshPrison);
        var motes = PlayerEffects.Stream(shot, ParticleSprites.Material(name + " motes", ParticleSprite.Glow, BlendMode.Additive), Color.Lerp(colour, Color.White, 0.4f).WithAlpha(0.7f), 30f,
            life: (0.25f, 0.5f), speed: (0f, 0.5f), size: (0.12f, 0.28f));
        (motes.shape.type, motes.shape.radius) = (ParticleShapeType.Sphere, 0.2f);
        var spit = shot.GetComponent<AudioSource>()!;
        (spit.clip, spit.playOnAwake, spit.volume) = (EnemyKit.Clip(FleshPrisonSounds.Spit), true, 0.5f);
        return shot;
    }

    /// <summary>
    /// The flare at the crown before each attack: a swelling glow and a ring of sparks drawn inward, with the
    /// breath; the prison colours its sprite and its light for what is coming.
    /// </summary>
    static GameObject BuildPrisonWindUp()
    {
        var go = GameObject.Template(PrisonWindUp);
        var flare = EnemyRig.Child(go.Transform, "Flare", Vector3.Zero);
        var sprite = flare.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.color) = (ParticleSprites.Get(ParticleSprite.Flare), Vector2.One * 14f, Color.White);
        sprite.sharedMaterials = [new Material("Lit", Color.White) { name = "Prison wind-up flare", unlit = true, blend = BlendMode.Additive }];
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (Color.White, 40f, 6f);
        var drawn = EnemyRig.Child(go.Transform, "Drawn in", Vector3.Zero);
        var sparks = PlayerEffects.Burst(drawn, ParticleSprites.Material("Prison wind-up motes", ParticleSprite.Glow, BlendMode.Additive), Color.White.WithAlpha(0.8f), (30f, 40f),
            life: (0.6f, 0.9f), speed: (-14f, -9f), size: (0.4f, 0.8f));
        (sparks.shape.type, sparks.shape.radius) = (ParticleShapeType.Sphere, 10f);
        var breath = go.AddComponent<AudioSource>();
        (breath.clip, breath.playOnAwake, breath.spatialBlend, breath.minDistance, breath.maxDistance) = (EnemyKit.Clip(FleshPrisonSounds.Breath), true, 1f, 40f, 300f);
        flare.Transform.LocalScale = Vector3.One * 0.3f;
        var grow = flare.AddComponent<ScaleTransform>();
        (grow.target, grow.speed) = (Vector3.One * 1.2f, 0.9f);
        go.AddComponent<RemoveOnTime>().time = 1.1f;
        return go;
    }

    /// <summary>The feeding beam from a drone to the crown: a sick green line with a glow about it and motes at the drone.</summary>
    static GameObject BuildHealBeam()
    {
        var go = GameObject.Template(PrisonHealBeam);
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        (line.startWidth, line.endWidth, line.useWorldSpace) = (0.5f, 1.4f, true);
        (line.startColor, line.endColor) = (HealGreen, HealGreen.WithAlpha(0.5f));
        line.sharedMaterials = [new Material("Lit", Color.White) { name = "Prison heal beam", unlit = true, blend = BlendMode.Additive, mainTexture = ParticleSprites.Get(ParticleSprite.Wake) }];
        go.AddComponent<LineToPoint>().targets = [go.Transform, null];
        var motes = PlayerEffects.Stream(go, ParticleSprites.Material("Prison heal motes", ParticleSprite.Glow, BlendMode.Additive), HealGreen.WithAlpha(0.7f), 24f,
            life: (0.4f, 0.7f), speed: (0.5f, 2f), size: (0.2f, 0.45f));
        (motes.shape.type, motes.shape.radius) = (ParticleShapeType.Sphere, 1.2f);
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (HealGreen, 6f, 2f);
        return go;
    }

    /// <summary>A heal arriving at the crown: a green swell of soft light and motes rising off the body, and the slurp.</summary>
    static GameObject BuildPrisonHeal()
    {
        var go = GameObject.Template(PrisonHeal);
        var burst = PlayerEffects.Burst(go, ParticleSprites.Material("Prison heal swell", ParticleSprite.Glow, BlendMode.Additive), HealGreen.WithAlpha(0.8f), (24f, 32f),
            life: (0.5f, 0.9f), speed: (4f, 10f), size: (0.8f, 1.6f));
        (burst.shape.type, burst.shape.radius, burst.gravityModifier) = (ParticleShapeType.Sphere, 6f, -0.2f);
        burst.colorOverLifetime = Gradient.FadeOut(Color.White);
        ImpactEffects.Flash(go, PrisonHeal, Color.White, HealGreen, 12f, 0.25f);
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (HealGreen, 30f, 4f);
        var slurp = go.AddComponent<AudioSource>();
        (slurp.clip, slurp.playOnAwake, slurp.spatialBlend, slurp.minDistance, slurp.maxDistance) = (EnemyKit.Clip(FleshPrisonSounds.Slurp), true, 1f, 30f, 300f);
        go.AddComponent<RemoveOnTime>().time = 1.2f;
        return go;
    }
}
