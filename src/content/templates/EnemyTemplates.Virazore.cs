/*
 * Builds the templates of a stone boss, the orb it throws, its stomp ring, its rage glow and the
 * statue that releases it. RegisterVirazore requests the boss sounds and then gives the catalog a
 * builder for each name. BuildVirazore puts two components on one figure: Statue holds health,
 * wounds and hurt sounds, and StatueBoss holds the attacks and their effects. BuildVirazoreStatue
 * poses the same look in dull stone and keeps the living template to spawn. ShockRing also serves
 * the robot boss's landing.
 */
namespace Morvantic.Content;

/// <summary>
/// The Virazore: a horned colossus of pale carved stone with a molten seam across its chest, carrying a
/// glowing amber orb in its left hand; and the sleeping statue it wakes from.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Virazore = "Virazore";
    public const string VirazoreStatue = "Virazore Statue";
    public const string VirazoreOrb = "Virazore Orb";
    public const string StompWave = "Stomp Wave";
    public const string VirazoreEnrage = "Virazore Enrage";

    static readonly Color StoneGlow = Color.Hex(0xFFA020);
    /// <summary>
    /// Tints the wounded skin faintly, the enraged wounded skin strongly, and the enrage glow.
    /// </summary>
    static readonly Color RageGlow = Color.Hex(0xFF3010);

    /// <summary>
    /// Shared by the living boss and the statue, so a change of proportions here alters both and
    /// keeps them alike.
    /// </summary>
    static readonly RigLook VirazoreLook = new()
    {
        name = Virazore,
        paint = new(Virazore, new(FigureMaterial.Stone, 0xC8C0AE), new(FigureMaterial.Stone, 0x7E7466), new(FigureMaterial.Bone, 0x3A3430), new(FigureMaterial.Stone, 0x968C7C)),
        glow = StoneGlow,
        head = HeadKind.Horned,
        height = 2.7f,
        shoulders = 0.42f,
        bulk = 1.9f,
        limbs = 1.6f,
        arms = 0.5f,
        hunch = 14f,
        pauldrons = true,
    };

    static partial void RegisterVirazore()
    {
        // Covers the whole list of boss sounds, which the other bosses' builders draw on too, and
        // asks for them at registration instead of at first use.
        foreach (var clip in BossSounds.All) clip.Request();
        TemplateCatalog.Register(Virazore, BuildVirazore);
        TemplateCatalog.Register(VirazoreStatue, BuildVirazoreStatue);
        TemplateCatalog.Register(VirazoreOrb, BuildVirazoreOrb);
        TemplateCatalog.Register(StompWave, BuildStompWave);
        TemplateCatalog.Register(VirazoreEnrage, () => EnemyKit.Orb(VirazoreEnrage, RageGlow, 0.9f, 0f, 0f, shot: false));
    }

    static GameObject BuildVirazore()
    {
        var kind = new EnemyKit.Kind { look = VirazoreLook, type = EnemyType.Virazore, enemyClass = EnemyClass.Demon, health = Balance.Bosses.VirazoreHealth };
        // Figure is left to its default walker setting, which supplies the NavMeshAgent fetched
        // below; the robot boss turns it off and has none.
        var (root, bones) = EnemyKit.Figure(kind, VirazoreClips.Controller(Virazore));
        EnemyLooks.AddSimplifiers(root, VirazoreLook.Skin);
        var agent = root.GetComponent<NavMeshAgent>()!;
        agent.speed = 9f;
        agent.acceleration = 30f;
        agent.angularSpeed = 600f;
        var body = root.AddComponent<Statue>();
        body.health = Balance.Bosses.VirazoreHealth;
        body.chest = bones.chest;
        body.smr = bones.chest.GetComponent<Renderer>();
        body.hurtSounds = [EnemyKit.Clip(BossSounds.StoneHurt)];
        body.deathSound = EnemyKit.Clip(BossSounds.StoneDeath);
        body.aud = root.GetComponent<AudioSource>();
        // The texture comes from the chest renderer's current material, so body.smr must be set
        // before this line; the enraged material then copies it from this one. Their emission
        // rises from 0.25 to 1.2 of the rage colour.
        body.woundedMaterial = new Material("Lit", Color.Hex(0xE0A080)) { name = "Virazore wounded", mainTexture = body.smr!.SharedMaterial!.mainTexture, emission = RageGlow * 0.25f };
        body.woundedEnrageMaterial = new Material("Lit", Color.Hex(0xB03820)) { name = "Virazore wounded enraged", mainTexture = body.woundedMaterial.mainTexture, emission = RageGlow * 1.2f };
        // The head alone is listed as a weak point, so the multiplier below applies to hits there.
        body.extraDamageZones = [bones.head];
        body.extraDamageMultiplier = Balance.Bosses.VirazoreWeakPoint;
        var boss = root.AddComponent<StatueBoss>();
        // On the floor 2.2 ahead of the root, in front of the body and not under it.
        boss.stompPos = EnemyRig.Child(root.Transform, "StompPos", new Vector3(0f, 0f, 2.2f)).Transform;
        boss.stompWave = TemplateCatalog.Get(StompWave);
        boss.orbProjectile = TemplateCatalog.Get(VirazoreOrb);
        // The orb in the hand is for show: no speed, no damage and a radius of 0.18. The one that
        // flies is the separate VirazoreOrb template, with a radius of 0.55.
        var orb = EnemyKit.Orb("Orb", StoneGlow, 0.18f, 0f, 0f, shot: false);
        orb.Transform.SetParent(bones.handL.Transform, worldPositionStays: false);
        orb.Transform.LocalPosition = new Vector3(0f, -0.75f, 0.12f);
        orb.GetComponent<Light>()!.range = 8f;
        boss.orbLight = orb.GetComponent<Light>();
        boss.stepSound = EnemyKit.OneShot("Virazore step", BossSounds.StoneStep, 0.8f);
        boss.statueChargeSound = EnemyKit.OneShot("Stomp wind-up", BossSounds.StompWindUp);
        boss.statueChargeSound2 = EnemyKit.OneShot("Orb wind-up", BossSounds.OrbWindUp);
        // Clean for the throw; the enrage roar turns it up.
        boss.statueChargeSound2.AddComponent<AudioDistortionFilter>().distortionLevel = 0f;
        boss.statueChargeSound3 = EnemyKit.OneShot("Tackle wind-up", BossSounds.TackleWindUp);
        boss.enrageEffect = TemplateCatalog.Get(VirazoreEnrage);
        // Centred 1.4 up and 1.2 ahead, the box runs from the floor to 2.8 and from 0.1 behind the
        // root to 2.5 in front.
        boss.swingCheck = EnemyKit.SwingBox(root, new Vector3(2.6f, 2.8f, 2.6f), new Vector3(0f, 1.4f, 1.2f), 25);
        boss.swingCheck.type = EnemyType.Virazore;
        // No field is given this child, so its name is the handle to it; its dust and its dash
        // sound both stay quiet until played.
        var dodge = EnemyRig.Child(root.Transform, "DodgeParticle", new Vector3(0f, 1.5f, 0f));
        var dust = dodge.AddComponent<ParticleSystem>();
        dust.playOnAwake = false;
        var dash = dodge.AddComponent<AudioSource>();
        dash.clip = EnemyKit.Clip(BossSounds.Dash);
        dash.playOnAwake = false;
        dash.spatialBlend = 1f;
        return root;
    }

    static GameObject BuildVirazoreOrb()
    {
        // The speed is zero, unlike the shotgun pellet's: the orb gets a mass for its flight, and
        // its push must come from the throw.
        var orb = EnemyKit.Orb(VirazoreOrb, StoneGlow, 0.55f, 0f, Balance.Bosses.VirazoreOrbDamage, shot: true);
        var rb = orb.GetComponent<Rigidbody>()!;
        rb.Mass = Balance.Bosses.VirazoreOrbMass;
        var p = orb.GetComponent<Projectile>()!;
        p.explosive = true;
        p.bigExplosion = true;
        // Marks the thrower's own kind as the one the orb spares.
        p.safeEnemyType = EnemyType.Virazore;
        return orb;
    }

    // A low ring of dust and amber light that the stomp sends out along the floor.
    const float StompShake = 1.5f;

    static GameObject BuildStompWave() => ShockRing(StompWave, StoneGlow, BossSounds.StompImpact);

    /// <summary>A ring of light along the floor that grows by scaling and throws back what it meets, felt as it leaves.</summary>
    static GameObject ShockRing(string name, Color colour, LazyClip sound)
    {
        var root = GameObject.Template(name);
        var r = root.AddComponent<MeshRenderer>();
        // Drawn and felt at a radius of one; the wave grows by scaling across the floor.
        r.mesh = new MeshBuilder().Ring(0.9f, 1f, 0.35f, 32, color: colour).Build(name);
        // Unlit and additive, so the ring brightens the floor beneath it whatever the light in the
        // room.
        r.sharedMaterials = [new Material("Lit", colour) { name = name, unlit = true, blend = BlendMode.Additive, emission = colour * 2f }];
        var feel = root.AddComponent<BoxCollider>();
        feel.isTrigger = true;
        // The box reaches 0.9 to each side, the ring's inner radius, and about 1.27 at its
        // corners; centred at 0.4 with a height of 0.8, it rests on the floor. It sits on the
        // root, so it grows with the ring.
        feel.Size = new Vector3(1.8f, 0.8f, 1.8f);
        feel.Center = new Vector3(0f, 0.4f, 0f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        root.AddComponent<PhysicalShockwave>();
        var boom = root.AddComponent<AudioSource>();
        boom.clip = EnemyKit.Clip(sound);
        boom.spatialBlend = 1f;
        root.AddComponent<CameraShake>().amount = StompShake;
        // Ends the wave after eight seconds, however far it has spread.
        root.AddComponent<RemoveOnTime>().time = 8f;
        return root;
    }

    /// <summary>The Virazore asleep on its plinth in dull stone; awakened, it cracks and the living one steps out.</summary>
    static GameObject BuildVirazoreStatue()
    {
        var sleeping = new FigureSheet(VirazoreStatue, new(FigureMaterial.Stone, 0x8C887E), new(FigureMaterial.Stone, 0x5A564E), new(FigureMaterial.Stone, 0x4A463E), new(FigureMaterial.Stone, 0x6A665E));
        // The copy changes name, paint and glow and leaves VirazoreLook itself untouched, so the
        // sleeper has the very build of the boss that replaces it.
        var look = VirazoreLook with { name = VirazoreStatue, paint = sleeping, glow = Color.Hex(0x403A30) };
        var root = GameObject.Template(VirazoreStatue);
        var stone = EnemyKit.Paint(sleeping);
        // Raised by 0.6, the plinth's height, so that the feet stand on its top.
        var figure = EnemyRig.Child(root.Transform, "Figure", new Vector3(0f, 0.6f, 0f));
        // The same dull stone fills both material arguments, and the figure is built as not
        // living.
        EnemyRig.Build(figure, look, stone, stone, living: false);
        var plinth = EnemyRig.Child(root.Transform, "Plinth", Vector3.Zero);
        plinth.Layer = Layers.Environment;
        var pr = plinth.AddComponent<MeshRenderer>();
        pr.mesh = FigureSheet.Builder(scale: 3f).Within(FigureSlot.Cloth).BevelBox(new Vector3(3.6f, 0.6f, 3.6f), 0.08f, MeshBuilder.At(new Vector3(0f, 0.3f, 0f)), Color.White).Build("Plinth");
        pr.sharedMaterials = [stone];
        // Size and centre repeat the mesh's box, from the floor to 0.6. Change the mesh, this
        // collider and the figure's height together, or the figure will float or sink.
        plinth.AddComponent<BoxCollider>().Size = new Vector3(3.6f, 0.6f, 3.6f);
        plinth.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.3f, 0f);
        var anim = figure.AddComponent<Animator>();
        anim.Controller = VirazoreClips.Statue(VirazoreStatue);
        var crack = figure.AddComponent<AudioSource>();
        crack.clip = EnemyKit.Clip(BossSounds.StatueCrack);
        crack.playOnAwake = false;
        crack.spatialBlend = 1f;
        figure.AddComponent<ParticleSystem>().playOnAwake = false;
        var fake = figure.AddComponent<StatueFake>();
        // Names the figure and not the root, so the plinth is still standing after the statue
        // gives way.
        fake.toDeactivate = [figure];
        fake.spawn = true;
        // The living boss is fetched by name while the statue is being built, so its registration
        // has to come first.
        fake.enemyObject = TemplateCatalog.Get(Virazore);
        return root;
    }
}
