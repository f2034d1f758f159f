namespace Morvantic.Content;

/// <summary>
/// What every enemy template is made of, written once: the root with its identity, body collider, voice,
/// agent and animator, the ground sensor at its feet, the melee hit box in front of it, and its shots.
/// An enemy template is a description handed to these.
/// </summary>
public static class EnemyKit
{
    const float AgentRadius = 0.5f;
    const float GroundSensorRadius = 0.3f;

    /// <summary>How an enemy kind is put together, beyond its looks.</summary>
    public sealed record Kind
    {
        public required RigLook look;
        public required EnemyType type;
        public EnemyClass enemyClass = EnemyClass.Husk;
        public required float health;
        public HuskClips.Attack attack = HuskClips.Attack.Claw;
        public bool melee;
        public bool block;
        public LazyClip hurt = EnemySounds.HuskHurt;
        public LazyClip death = EnemySounds.HuskDeath;
        public LazyClip scream = EnemySounds.HuskScream;
    }

    public static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>The material a figure is drawn in: its painted sheet, under white so that the sheet's colours show as painted.</summary>
    public static Material Paint(FigureSheet sheet) =>
        new("Lit", Color.White) { name = sheet.name + " skin", mainTexture = TextureLibrary.Get(sheet) };

    public static Material Glow(RigLook look) => new("Lit", look.glow * 0.5f) { name = look.name + " glow", emission = look.glow * 2f };

    /// <summary>A husk's root and rig: identity, body, voice, agent, animator and sensor; the behaviour comes after.</summary>
    public static (GameObject root, Zombie body, EnemyRig.Bones bones) Husk(Kind kind)
    {
        var (root, bones) = Figure(kind, HuskClips.Controller(kind.look.name, kind.attack, kind.melee, kind.block));
        // A husk takes the looks too: buffed it glows, simplified it wears its kind's colour.
        EnemyLooks.AddSimplifiers(root, kind.look.Skin);
        // Dead flesh burns: every part can catch, and the hips, first of them, light the rest.
        foreach (var part in root.GetComponentsInChildren<EnemyIdentifierIdentifier>(includeInactive: true))
            WorldPieceTemplates.Flammable(part.GameObject);
        var body = root.AddComponent<Zombie>();
        body.health = kind.health;
        body.chest = bones.chest;
        body.chestExplosionStuff = TemplateCatalog.Get(GoreTemplates.BurstName(GoreType.Splatter));
        body.hurtSounds = [Clip(kind.hurt)];
        body.deathSound = Clip(kind.death);
        body.scream = Clip(kind.scream);
        body.aud = root.GetComponent<AudioSource>();
        body.variableSpeed = true;
        return (root, body, bones);
    }

    /// <summary>
    /// A machine's root and rig with its body: the servo's whine when hurt and its death rattle, and the looks
    /// that buff and simplify it. The behaviour comes after.
    /// </summary>
    /// <param name="walker">False for a machine that floats or flies and has no agent.</param>
    public static (GameObject root, Machine body, EnemyRig.Bones bones) Machine(Kind kind, AnimatorController controller, bool walker = true)
    {
        var (root, bones) = Figure(kind, controller, walker: walker);
        EnemyLooks.AddSimplifiers(root, kind.look.Skin);
        var body = root.AddComponent<Machine>();
        body.health = kind.health;
        body.chest = bones.chest;
        body.hurtSounds = [Clip(BossSounds.MachinePain)];
        body.deathSound = Clip(BossSounds.MachineDeath);
        body.aud = root.GetComponent<AudioSource>();
        return (root, body, bones);
    }

    /// <summary>
    /// Any humanoid enemy's root and rig: identity, body collider, voice, agent, the jointed rig, its animator
    /// with the given state machine and the ground sensor. The body and behaviour are the kind's own.
    /// </summary>
    /// <param name="model">The rig and its animator go on a child, so that the figure can look one way while its root runs another.</param>
    /// <param name="walker">False for a figure that moves by its rigid body alone and has no agent.</param>
    public static (GameObject root, EnemyRig.Bones bones) Figure(Kind kind, AnimatorController controller, bool model = false, bool walker = true)
    {
        var root = GameObject.Template(kind.look.name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var eid = root.AddComponent<EnemyIdentifier>();
        eid.enemyClass = kind.enemyClass;
        eid.enemyType = kind.type;
        eid.health = kind.health;
        var capsule = root.AddComponent<CapsuleCollider>();
        var height = kind.look.height * EnemyRig.Scale;
        capsule.Height = height;
        capsule.Radius = AgentRadius * kind.look.bulk * EnemyRig.Scale;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        var voice = root.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.spatialBlend = 1f;
        if (walker)
        {
            var agent = root.AddComponent<NavMeshAgent>();
            agent.radius = capsule.Radius;
            agent.height = height;
        }
        var rig = model ? EnemyRig.Child(root.Transform, "Model", Vector3.Zero) : root;
        var bones = EnemyRig.Build(rig, kind.look, Paint(kind.look.paint), Glow(kind.look));
        // Coins and ricochets aim for the head.
        eid.weakPoint = bones.head;
        // After the bones, so that the controller binds to a whole rig.
        rig.AddComponent<Animator>().Controller = controller;
        // The stride's clip events leave a step sound where the feet are.
        rig.AddComponent<Footsteps>().footstep = TemplateCatalog.Get(StepName);
        // A body thrown far out of the level is taken out of play before its numbers go wrong.
        root.AddComponent<FloatingPointErrorPreventer>();
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (kind.type, kind.health);
        GroundSensor(root);
        return (root, bones);
    }

    /// <summary>The step sound that a walking enemy leaves behind at each footfall.</summary>
    public const string StepName = "Enemy Step";

    public static void RegisterStep() => TemplateCatalog.Register(StepName, () => OneShot(StepName, EnemySounds.Stomp, volume: 0.55f));

    /// <summary>A sound that plays once where it is spawned and then removes itself.</summary>
    public static GameObject OneShot(string name, LazyClip clip, float volume = 1f, float pitch = 1f)
    {
        var go = GameObject.Template(name);
        var s = go.AddComponent<AudioSource>();
        s.clip = Clip(clip);
        s.volume = volume;
        s.pitch = pitch;
        s.spatialBlend = 1f;
        s.playOnAwake = true;
        go.AddComponent<RemoveOnTime>().time = 4f;
        return go;
    }

    public static void GroundSensor(GameObject root)
    {
        var sensor = EnemyRig.Child(root.Transform, "GroundCheck", Vector3.Zero);
        sensor.Layer = Layers.GroundSensor;
        var col = sensor.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.Radius = GroundSensorRadius;
        sensor.AddComponent<Rigidbody>().IsKinematic = true;
        sensor.AddComponent<GroundCheckEnemy>();
    }

    /// <summary>The melee hit box: a trigger in front of the chest, opened by the clip.</summary>
    public static SwingCheck2 SwingBox(GameObject root, Vector3 size, Vector3 at, int damage)
    {
        var box = EnemyRig.Child(root.Transform, "SwingCheck", at * EnemyRig.Scale);
        box.Layer = Layers.EnemyHitBox;
        var col = box.AddComponent<BoxCollider>();
        col.isTrigger = true;
        col.Size = size * EnemyRig.Scale;
        var whoosh = box.AddComponent<AudioSource>();
        whoosh.playOnAwake = false;
        whoosh.clip = Clip(EnemySounds.ClawSwing);
        whoosh.spatialBlend = 1f;
        var swing = box.AddComponent<SwingCheck2>();
        swing.damage = damage;
        return swing;
    }

    /// <summary>A claw trail on a hand, shown only while the blow cuts.</summary>
    public static TrailRenderer Trail(GameObject hand, Color colour)
    {
        var trail = hand.AddComponent<TrailRenderer>();
        trail.time = 0.2f;
        trail.startWidth = 0.25f * EnemyRig.Scale;
        trail.startColor = colour;
        trail.endColor = colour.WithAlpha(0f);
        trail.emitting = false;
        trail.sharedMaterials = [new Material("Lit", colour) { name = "Claw trail", unlit = true, blend = BlendMode.Additive }];
        return trail;
    }

    // An orb's look: a white-hot core under half its size, a soft glow of the kind's colour about it
    // and a wider, fainter halo, so that it reads as light and not as a ball.
    const float CoreSize = 0.4f;
    const float CoreWhite = 0.4f;
    const float GlowSize = 2.6f;
    const float HaloSize = 5f;
    const float HaloAlpha = 0.6f;
    const float WakeSeconds = 0.22f;

    /// <summary>
    /// A glowing ball: the held charge when it has no shot, or the shot itself, which leaves a fading wake. Each
    /// kind's look is made once, with its template.
    /// </summary>
    public static GameObject Orb(string name, Color colour, float radius, float speed, float damage, bool shot)
    {
        var root = GameObject.Template(name);
        var r = root.AddComponent<MeshRenderer>();
        var hot = Color.Lerp(colour, Color.White, CoreWhite);
        r.mesh = new MeshBuilder().Sphere(radius * CoreSize, 8, 6).Build(name);
        r.sharedMaterials = [new Material("Lit", hot) { name = name, unlit = true, emission = hot }];
        var glow = new Material("Lit", Color.White) { name = name + " glow", unlit = true, blend = BlendMode.Additive };
        Shine(root, "Glow", glow, Color.Lerp(colour, hot, 0.5f), radius * GlowSize);
        Shine(root, "Halo", glow, colour.WithAlpha(HaloAlpha), radius * HaloSize);
        var light = root.AddComponent<Light>();
        light.color = colour;
        light.range = 6f;
        light.intensity = 2f;
        if (!shot) return root;
        root.Layer = Layers.Projectile;
        var col = root.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.Radius = radius;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var p = root.AddComponent<Projectile>();
        p.speed = speed;
        p.damage = damage;
        p.radius = radius;
        var hum = root.AddComponent<AudioSource>();
        hum.clip = Clip(EnemySounds.Bolt);
        hum.spatialBlend = 1f;
        root.AddComponent<RemoveOnTime>().time = Balance.Enemies.ShotLifetime;
        Wake(root.Transform, name, colour, radius * 1.6f, WakeSeconds);
        return root;
    }

    static void Shine(GameObject root, string name, Material glow, Color colour, float size)
    {
        var sprite = EnemyRig.Child(root.Transform, name, Vector3.Zero).AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.color, sprite.size) = (ParticleSprites.Get(ParticleSprite.Glow), colour, new Vector2(size));
        sprite.sharedMaterials = [glow];
    }

    /// <summary>The soft, fading wake behind a glowing shot, on a piece of its own that outlives the shot a moment.</summary>
    public static TrailRenderer Wake(Transform shot, string name, Color colour, float width, float seconds)
    {
        var trail = GameObject.Template("Trail");
        trail.Transform.SetParent(shot, false);
        var t = trail.AddComponent<TrailRenderer>();
        (t.time, t.startWidth, t.endWidth) = (seconds, width, 0f);
        (t.startColor, t.endColor) = (colour.WithAlpha(0.8f), colour.WithAlpha(0f));
        t.sharedMaterials = [new Material("Lit", Color.White) { name = name + " wake", unlit = true, blend = BlendMode.Additive, mainTexture = ParticleSprites.Get(ParticleSprite.Wake) }];
        return t;
    }
}
