namespace Morvantic.Content;

/// <summary>
/// The giant: a colossus of dead grey flesh chained by its collar in a pit, seen from the waist up, its sunken
/// eyes burning amber under an iron band; and its arm, which rises alone out of the ground elsewhere. Its blows
/// land in a burst of grit and stone, and the ground sheds rubble as the arm heaves.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Giant = "Giant";
    public const string GiantArm = "Giant Arm";
    public const string GiantImpact = "Giant Impact";
    public const string GiantWave = "Giant Slam Wave";
    public const string GiantRubble = "Giant Rubble";

    static readonly Color Grit = Color.Hex(0x9A8C78);
    static readonly Color GritDark = Color.Hex(0x5E5446);
    static readonly Color WaveGlow = Color.Hex(0xFFB050);

    static readonly (string name, LazyClip clip, float volume)[] GiantVoices =
    [
        ("Giant Groan", GiantSounds.Groan, 1f), ("Giant Roar", GiantSounds.Roar, 1f), ("Giant Howl", GiantSounds.Howl, 1f),
        ("Giant Rumble", GiantSounds.Rumble, 1f),
    ];

    static partial void RegisterGiant()
    {
        foreach (var clip in GiantSounds.All) clip.Request();
        foreach (var (name, clip, volume) in GiantVoices) TemplateCatalog.Register(name, () => GiantVoice(name, clip, volume));
        TemplateCatalog.Register(GiantImpact, BuildGiantImpact);
        TemplateCatalog.Register(GiantWave, () => ShockRing(GiantWave, WaveGlow, GiantSounds.Slam));
        TemplateCatalog.Register(GiantRubble, BuildGiantRubble);
        TemplateCatalog.Register(Giant, BuildGiant);
        TemplateCatalog.Register(GiantArm, BuildGiantArm);
    }

    /// <summary>A voice heard across the whole court: it carries far before it fades.</summary>
    static GameObject GiantVoice(string name, LazyClip clip, float volume)
    {
        var go = EnemyKit.OneShot(name, clip, volume);
        var s = go.GetComponent<AudioSource>()!;
        (s.minDistance, s.maxDistance) = (40f, 400f);
        go.GetComponent<RemoveOnTime>()!.time = 6f;
        return go;
    }

    static GameObject GiantSound(int k) => TemplateCatalog.Get(GiantVoices[k].name);

    static GameObject BuildGiant()
    {
        var root = GiantRoot(Giant, EnemyType.Minos, Balance.Bosses.GiantHealth, GiantClips.Controller(Giant));
        var materials = GiantModel.Materials(Giant);
        var eyeMaterial = new Material("Lit", GiantModel.EyeGlow) { name = "Giant eyes", unlit = true, emission = GiantModel.EyeGlow * 2.5f };
        var body = GiantModel.Build(root, materials, eyeMaterial);
        var stat = root.GetComponent<Statue>()!;
        stat.chest = body.torso;
        stat.specialDeath = true;
        var boss = root.AddComponent<MinosBoss>();
        boss.head = body.head.Transform;
        (boss.rightArm, boss.rightHand, boss.leftArm, boss.leftHand) = (body.armR.Transform, body.knucklesR, body.armL.Transform, body.knucklesL);
        foreach (var hand in (GameObject[])[body.handR, body.handL])
        {
            // The fist and the forearm above it strike; the upper arm only swings.
            FistBox(hand, new Vector3(12f, GiantModel.Hand + 3f, 11f), new Vector3(0f, -GiantModel.Hand / 2f, 0.5f));
            FistBox(hand.Transform.Parent!.GameObject, new Vector3(10f, GiantModel.Forearm * 0.6f, 10f), new Vector3(0f, -GiantModel.Forearm * 0.7f, 0f));
        }
        (boss.windupSound, boss.bigHurtSound) = (GiantSound(0), GiantSound(1));
        boss.punchExplosion = TemplateCatalog.Get(GiantImpact);
        boss.blackHole = TemplateCatalog.Get(BlackHoleTemplates.EnemyHole);
        boss.blackHoleSpawnPos = EnemyRig.Child(root.Transform, "Black hole spawn", new Vector3(0f, 28f, 20f)).Transform;
        boss.eyes = body.eyes;
        boss.eyeless = GiantModel.Tiled("Giant torn", GiantModel.Torn, 55);
        boss.bodyRenderer = body.head.GetComponent<MeshRenderer>();
        boss.parasites = [GiantParasite(body.head, 1f), GiantParasite(body.head, -1f)];
        stat.deathSound = EnemyKit.Clip(GiantSounds.Howl);
        // The bar waits for the intro: its clip's last event switches it on, and with it the boss music.
        var bar = root.AddComponent<BossHealthBar>();
        bar.healthLayers = [new HealthLayer { health = Balance.Bosses.GiantHealth / 2f }, new HealthLayer { health = Balance.Bosses.GiantHealth / 2f }];
        bar.Enabled = false;
        var intro = root.AddComponent<AnimationEventToMorvanticEvent>();
        intro.eventNumber = GiantClips.IntroOverEvent;
        intro.onEvent.onActivate.Add(bar, static b => b.Enabled = true);
        root.AddComponent<BossIdentifier>();
        return root;
    }

    /// <summary>
    /// The root every giant part is built on: identity, the body that holds its health, its voice and its animator.
    /// It stands where it is placed: no agent walks it and it does not fall.
    /// </summary>
    static GameObject GiantRoot(string name, EnemyType type, float health, AnimatorController controller)
    {
        var root = GameObject.Template(name);
        root.tag = Tags.Enemy;
        root.Layer = Layers.EnemyBody;
        var eid = root.AddComponent<EnemyIdentifier>();
        (eid.enemyClass, eid.enemyType, eid.health) = (EnemyClass.Demon, type, health);
        var voice = root.AddComponent<AudioSource>();
        (voice.playOnAwake, voice.spatialBlend, voice.minDistance, voice.maxDistance) = (false, 1f, 40f, 400f);
        var stat = root.AddComponent<Statue>();
        stat.health = health;
        stat.hurtSounds = [EnemyKit.Clip(GiantSounds.Grunt)];
        stat.aud = voice;
        root.AddComponent<Animator>().Controller = controller;
        var relay = root.AddComponent<BasicEnemyDataRelay>();
        (relay.enemyType, relay.health) = (type, health);
        return root;
    }

    /// <summary>A slam's hit box on a part: a trigger opened by the clip, on the hit-box layer.</summary>
    static void FistBox(GameObject part, Vector3 size, Vector3 centre)
    {
        var box = EnemyRig.Child(part.Transform, "SwingCheck", centre);
        box.Layer = Layers.EnemyHitBox;
        var col = box.AddComponent<BoxCollider>();
        (col.isTrigger, col.Size) = (true, size);
        var swing = box.AddComponent<SwingCheck2>();
        swing.type = EnemyType.Minos;
    }

    /// <summary>
    /// A parasite waiting, hidden, in an eye socket until the eyes burst; it carries a hit zone of the giant's
    /// head, so that shooting it hurts the giant as a head shot does.
    /// </summary>
    static Parasite GiantParasite(GameObject head, float side)
    {
        var p = BuildParasite();
        p.Transform.SetParent(head.Transform, worldPositionStays: false);
        p.name = side > 0f ? "Parasite R" : "Parasite L";
        p.Transform.LocalPosition = GiantModel.EyeAt(side) + new Vector3(side * 0.4f, 0.2f, 1.2f);
        p.Transform.LocalScale = Vector3.One * 2f;
        var spot = EnemyRig.Child(p.Transform, "Weak spot", Vector3.Zero);
        spot.tag = Tags.Head;
        spot.Layer = Layers.EnemyHitBox;
        spot.AddComponent<SphereCollider>().Radius = 1.9f;
        spot.AddComponent<EnemyIdentifierIdentifier>();
        var rb = spot.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        p.SetActive(false);
        return p.GetComponent<Parasite>()!;
    }

    /// <summary>
    /// The lone arm: shoulder sunk out of sight under the floor, upper arm, forearm and fist rising from it, the
    /// same dead skin, shackle and broken chain as the giant's own. It slams where its clips aim, shaking rubble
    /// down from above, and sinks back when beaten.
    /// </summary>
    static GameObject BuildGiantArm()
    {
        var root = GiantRoot(GiantArm, EnemyType.Minos, Balance.Bosses.GiantArmHealth, GiantClips.ArmController(GiantArm));
        var materials = GiantModel.Materials(GiantArm);
        var shoulder = EnemyRig.Child(root.Transform, GiantClips.ArmShoulder, GiantClips.ArmShoulderAt);
        var (upper, fore, hand) = GiantClips.ArmLengths;
        var (_, fist, _) = GiantModel.Arm(shoulder.Transform, "", 1f, materials, upper, fore, hand);
        var arm = root.AddComponent<MinosArm>();
        arm.hand = fist.Transform;
        arm.slamWave = TemplateCatalog.Get(GiantWave);
        (arm.impactSound, arm.hurtSound, arm.bigHurtSound) = (GiantVoice("Giant arm impact", GiantSounds.Slam, 1f), GiantSound(1), GiantSound(2));
        // The rubble falls from high over the arm; the spawner copies it where it hangs.
        var spawner = EnemyRig.Child(root.Transform, "Rubble spawner", Vector3.Zero).AddComponent<ObjectSpawner>();
        var rubble = BuildGiantRubble();
        rubble.Transform.SetParent(spawner.Transform, worldPositionStays: false);
        rubble.Transform.LocalPosition = new Vector3(0f, 38f, 16f);
        rubble.SetActive(false);
        spawner.spawnables = [rubble];
        arm.rubbleSpawner = spawner;
        var shake = ShakeEffect(root);
        arm.shakeEffect = shake;
        var rumble = shake.AddComponent<AudioSource>();
        (rumble.clip, rumble.loop, rumble.playOnAwake, rumble.spatialBlend, rumble.minDistance) = (EnemyKit.Clip(GiantSounds.Rumble), true, true, 1f, 30f);
        root.AddComponent<BossHealthBar>();
        root.AddComponent<BossIdentifier>();
        return root;
    }

    // Where a fist lands: a flat burst of grit and stone chips along the floor, a ring of dust rolling out and
    // settling, and the blast that throws back whoever stood too close.
    static GameObject BuildGiantImpact()
    {
        var go = GameObject.Template(GiantImpact);
        var boom = go.AddComponent<AudioSource>();
        (boom.clip, boom.spatialBlend, boom.minDistance, boom.maxDistance, boom.playOnAwake) = (EnemyKit.Clip(GiantSounds.Slam), 1f, 30f, 400f, true);
        var up = EnemyRig.Child(go.Transform, "Chips", Vector3.Zero);
        up.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var chips = PlayerEffects.Burst(up, ParticleSprites.Material("Giant impact chips", ParticleSprite.Chunk, BlendMode.Transparent), GritDark, (26f, 34f), (0.9f, 1.6f), (10f, 24f), (0.4f, 1.1f));
        (chips.gravityModifier, chips.shape.type, chips.shape.angle, chips.startRotation) = (1.6f, ParticleShapeType.Cone, 55f, new FloatRange(0f, 360f));
        var ring = EnemyRig.Child(go.Transform, "Dust ring", new Vector3(0f, 0.5f, 0f));
        ring.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var dust = PlayerEffects.Burst(ring, ParticleSprites.Material("Giant impact dust", ParticleSprite.Dust, BlendMode.Transparent), Grit.WithAlpha(0.6f), (30f, 38f), (1.4f, 2.4f), (14f, 22f), (2.5f, 4.5f));
        (dust.drag, dust.shape.type, dust.shape.angle, dust.shape.radius) = (3f, ParticleShapeType.Cone, 86f, 4f);
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 2.2f);
        dust.colorOverLifetime = new Gradient((0f, Color.White), (0.6f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0f)));
        var cloud = EnemyRig.Child(go.Transform, "Cloud", new Vector3(0f, 2f, 0f));
        var puff = PlayerEffects.Burst(cloud, ParticleSprites.Material("Giant impact cloud", ParticleSprite.Smoke, BlendMode.Transparent), Color.Lerp(Grit, GritDark, 0.4f).WithAlpha(0.55f), (10f, 14f), (2f, 3.2f), (1f, 4f), (5f, 8f));
        (puff.gravityModifier, puff.shape.radius, puff.startRotation) = (-0.05f, 4f, new FloatRange(0f, 360f));
        puff.sizeOverLifetime = FloatCurve.Line(0.5f, 1.8f);
        ImpactEffects.Flash(go, GiantImpact, Color.White, WaveGlow, Balance.Bosses.GiantImpactSize * 1.2f, 0.12f);
        var blast = EnemyRig.Child(go.Transform, "Blast", Vector3.Zero);
        blast.Layer = Layers.Sensor;
        var col = blast.AddComponent<SphereCollider>();
        (col.isTrigger, col.Radius) = (true, 1f);
        var explosion = blast.AddComponent<Explosion>();
        (explosion.maxSize, explosion.speed, explosion.damage, explosion.enemy) = (Balance.Bosses.GiantImpactSize, Balance.Bosses.GiantImpactSize * 6f, Balance.Bosses.GiantImpactDamage, true);
        explosion.toIgnore.Add(EnemyType.Minos);
        go.AddComponent<CameraShake>().amount = 1.5f;
        go.AddComponent<RemoveOnTime>().time = 4f;
        return go;
    }

    /// <summary>While the ground shakes: grit and dust rising all about the arm's foot, and the rumble under it.</summary>
    static GameObject ShakeEffect(GameObject root)
    {
        var go = EnemyRig.Child(root.Transform, "Shake effect", new Vector3(0f, 0.5f, 0f));
        var up = EnemyRig.Child(go.Transform, "Grit", Vector3.Zero);
        up.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var grit = PlayerEffects.Stream(up, ParticleSprites.Material("Giant shake grit", ParticleSprite.Chunk, BlendMode.Transparent), GritDark, 30f, (0.8f, 1.4f), (3f, 8f), (0.3f, 0.8f));
        (grit.gravityModifier, grit.shape.type, grit.shape.radius, grit.startRotation) = (1.4f, ParticleShapeType.Sphere, 12f, new FloatRange(0f, 360f));
        var puff = EnemyRig.Child(go.Transform, "Dust", Vector3.Zero);
        var dust = PlayerEffects.Stream(puff, ParticleSprites.Material("Giant shake dust", ParticleSprite.Dust, BlendMode.Transparent), Grit.WithAlpha(0.45f), 12f, (1.6f, 2.4f), (1f, 3f), (3f, 6f));
        (dust.shape.type, dust.shape.radius) = (ParticleShapeType.Sphere, 12f);
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 1.8f);
        go.SetActive(false);
        return go;
    }

    // Stones of every size shaken down from high above, tumbling and trailing dust, with their clatter.
    static GameObject BuildGiantRubble()
    {
        var go = GameObject.Template(GiantRubble);
        var fall = EnemyRig.Child(go.Transform, "Stones", Vector3.Zero);
        fall.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var stones = PlayerEffects.Burst(fall, ParticleSprites.Material("Giant rubble stones", ParticleSprite.Chunk, BlendMode.Transparent), GritDark, (22f, 30f), (1.6f, 2.4f), (0f, 3f), (0.5f, 1.6f));
        (stones.gravityModifier, stones.shape.type, stones.shape.radius, stones.startRotation) = (1.2f, ParticleShapeType.Sphere, 18f, new FloatRange(0f, 360f));
        var sift = EnemyRig.Child(go.Transform, "Dust", Vector3.Zero);
        var dust = PlayerEffects.Burst(sift, ParticleSprites.Material("Giant rubble dust", ParticleSprite.Dust, BlendMode.Transparent), Grit.WithAlpha(0.4f), (14f, 20f), (2f, 3f), (0.5f, 2f), (3f, 6f));
        (dust.gravityModifier, dust.shape.type, dust.shape.radius) = (0.25f, ParticleShapeType.Sphere, 18f);
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 1.6f);
        var clatter = go.AddComponent<AudioSource>();
        (clatter.clip, clatter.spatialBlend, clatter.minDistance, clatter.playOnAwake) = (EnemyKit.Clip(GiantSounds.Rubble), 1f, 30f, true);
        go.AddComponent<RemoveOnTime>().time = 4f;
        return go;
    }
}
