/*
 * Registers and builds the enemy orbs and the effects they end in. Register asks for the clips and
 * hands the catalog one builder for each name; BuildOrb then looks up its ending by name, the
 * blast for the explosive orb and the spark burst for the plain one. The two orbs share their
 * meshes and differ in glow colour, ending and the explosive flag.
 */
namespace Morvantic.Content;

/// <summary>
/// The enemy orb: a hot glowing core in a flickering shell, lit from inside, humming as it comes, with a
/// fading trail behind it; the wet pop where it lands; and an explosive orb that ends in a blast.
/// </summary>
public static class ProjectileTemplates
{
    public const string Orb = "Enemy Orb";
    public const string ExplosiveOrb = "Enemy Orb Explosive";
    public const string Impact = "Orb Impact";
    public const string Blast = "Orb Blast";

    static readonly Color Core = new(1f, 0.78f, 0.35f);
    static readonly Color Shell = new(1f, 0.35f, 0.1f);
    static readonly Color BlastColour = new(1f, 0.5f, 0.15f);

    /// <summary>
    /// Both meshes are made on first use, at size 1, so that the scale given to Piece is the
    /// finished size.
    /// </summary>
    static readonly Lazy<Mesh> coreMesh = new(() => new MeshBuilder().Sphere(1f, 8, 6).Build("Orb core"));
    static readonly Lazy<Mesh> shellMesh = new(() => new MeshBuilder().Sphere(1f, 6, 4, smooth: false).Build("Orb shell"));

    public static void Register()
    {
        // The clips are all requested before any builder is registered, since Clip waits for its
        // clip when a builder runs.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[ProjectileSounds.Hum, ProjectileSounds.Impact, ProjectileSounds.Blast]) clip.Request();
        TemplateCatalog.Register(Impact, () => Burst(Impact, ProjectileSounds.Impact, Shell, 1f, 18, 1f));
        TemplateCatalog.Register(Blast, BuildBlast);
        TemplateCatalog.Register(Orb, () => BuildOrb(Orb, explosive: false));
        TemplateCatalog.Register(ExplosiveOrb, () => BuildOrb(ExplosiveOrb, explosive: true));
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    static GameObject BuildOrb(string name, bool explosive)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Projectile;
        // One radius serves the trigger, the projectile and the shell, so what is seen matches
        // what hits; the core is 0.55 of it and the wake is given 1.6 times it.
        var radius = Balance.EnemyAttacks.OrbRadius;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 1f;
        var col = root.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.Radius = radius;
        var shot = root.AddComponent<Projectile>();
        shot.speed = Balance.EnemyAttacks.OrbSpeed;
        shot.damage = Balance.EnemyAttacks.OrbDamage;
        shot.radius = radius;
        shot.precheckForCollisions = true;
        shot.keepTrail = true;
        shot.canHitCoin = true;
        shot.explosive = explosive;
        // The ending is fetched while the orb is being built, so Impact and Blast have to be
        // registered by then.
        shot.explosionEffect = TemplateCatalog.Get(explosive ? Blast : Impact);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(ProjectileSounds.Hum);
        aud.loop = true;
        aud.spatialBlend = 1f;
        aud.volume = 0.55f;
        aud.minDistance = 3f;
        // The glow tints the shell, the light and the wake; the core keeps its colour in both
        // orbs.
        var glow = explosive ? new Color(1f, 0.25f, 0.45f) : Shell;
        Piece(root.Transform, "Core", coreMesh.Value, radius * 0.55f, new Material("Lit", Core) { name = "Orb core", unlit = true, emission = Core * 0.9f });
        var shell = Piece(root.Transform, "Shell", shellMesh.Value, radius, new Material("Lit", glow.WithAlpha(0.7f)) { name = "Orb shell", unlit = true, blend = BlendMode.Transparent, emission = glow * 0.6f });
        shell.AddComponent<Spin>().speed = 540f;
        var light = root.AddComponent<Light>();
        light.color = glow;
        light.intensity = 2.5f;
        light.range = 6f;
        EnemyKit.Wake(root.Transform, name, glow, radius * 1.6f, 0.25f);
        // An orb that finds nothing goes out on its own.
        root.AddComponent<RemoveOnTime>().time = 10f;
        return root;
    }

    static GameObject Piece(Transform parent, string name, Mesh mesh, float size, Material material)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = new Vector3(size);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = [material];
        return go;
    }

    // Embers thrown out from the point of impact, a flash of light, and the sound.
    static GameObject Burst(string name, LazyClip clip, Color colour, float size, int count, float lifetime)
    {
        var root = ImpactEffects.SparkBurst(name, Core, colour, count, size, speed: 12f, gravity: 0.6f, light: 3.3f);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(clip);
        aud.spatialBlend = 1f;
        aud.volume = 0.8f;
        aud.minDistance = 4f * size;
        // SparkBurst has already put a RemoveOnTime on the root, and this resets it. The longer
        // time wins: Impact passes lifetime 1 and size 1, so it stays 1.5 seconds.
        root.GetComponent<RemoveOnTime>()!.time = MathF.Max(lifetime, 1.5f * size);
        return root;
    }

    static GameObject BuildBlast()
    {
        var look = new ExplosionTemplates.Look(Core, BlastColour, new Color(0.44f, 0.34f, 0.3f), 0.8f, ProjectileSounds.Blast);
        // The blast takes the orb's own damage figure, cut to a whole number by the cast.
        var root = ExplosionTemplates.Make(Blast, look, 6f, Balance.Explosions.EnemySpeed, (int)Balance.EnemyAttacks.OrbDamage);
        // The flag goes on the first Explosion found in the tree that Make returns.
        root.GetComponentInChildren<Explosion>()!.enemy = true;
        return root;
    }
}
