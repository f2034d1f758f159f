/*
 * Builds the gore prefabs in code and registers them by name with the template catalog. Register
 * is the way in: it requests the burst clips, then hands the catalog a delegate for each template,
 * with Burst, BuildStain, Chunk and BuildPool doing the building. The templates find one another
 * by name through the catalog: a burst fetches the stain, and the pool fetches the bursts and
 * chunks, so those names must be registered before either is built. The Bursts and Chunks tables
 * are read by position as well as looped over, so their row order matters.
 */
namespace Morvantic.Content;

/// <summary>
/// Blood bursts for every size of hit, with their sounds and the stains they leave; the chunks a body
/// comes apart into; and the gore pool that a level places once, wired to all of them.
/// </summary>
public static class GoreTemplates
{
    public const string Pool = "Gore Pool";
    public const string Stain = "Blood Stain";
    const float HealRadius = 1.2f;

    /// <summary>
    /// Row order must follow the numeric values of GoreType, since BurstName uses the value as an
    /// index, and BuildPool picks rows 0 to 5 by number. A moved row would give a hit the wrong
    /// burst with no compile error. Size scales droplet speed, droplet size, mist and heal radius
    /// together, while drops sets only the count.
    /// </summary>
    static readonly (string name, GoreType type, LazyClip clip, float size, int drops, int heal)[] Bursts =
    [
        ("Blood Head", GoreType.Head, GoreSounds.Head, 1.2f, 40, Balance.Gore.HeadHeal),
        ("Blood Limb", GoreType.Limb, GoreSounds.Limb, 0.9f, 26, Balance.Gore.LimbHeal),
        ("Blood Body", GoreType.Body, GoreSounds.Body, 1f, 30, Balance.Gore.BodyHeal),
        ("Blood Small", GoreType.Small, GoreSounds.Small, 0.5f, 12, Balance.Gore.SmallHeal),
        ("Blood Splatter", GoreType.Splatter, GoreSounds.Splatter, 1.6f, 70, Balance.Gore.SplatterHeal),
        ("Blood Smallest", GoreType.Smallest, GoreSounds.Smallest, 0.35f, 6, Balance.Gore.SmallHeal),
    ];

    const string Underwater = "Blood Underwater";
    const string Sand = "Blood Sand";
    const string Blessing = "Blood Blessing";

    /// <summary>
    /// BuildPool reads these rows by index too. The meshes sit behind delegates, so filling the
    /// table reads no mesh; each is fetched when its chunk is built.
    /// </summary>
    static readonly (string name, Func<Mesh> mesh, Material material)[] Chunks =
    [
        ("Gib Brain", () => GoreModels.Brain, GoreModels.Wet),
        ("Gib Skull", () => GoreModels.Skull, GoreModels.Wet),
        ("Gib Eye", () => GoreModels.Eye, GoreModels.Wet),
        ("Gib Jaw", () => GoreModels.Jaw, GoreModels.Wet),
    ];

    /// <summary>
    /// Register and BuildPool both take lump names from here, so the two cannot drift apart. The
    /// index starts at 0 and the name at 1: k = 0 gives "Gib Lump 1".
    /// </summary>
    static string LumpName(int k) => "Gib Lump " + (k + 1);

    /// <summary>
    /// Reads the table and not the catalog, so it works before Register has run. A value outside
    /// the table throws an IndexOutOfRangeException.
    /// </summary>
    public static string BurstName(GoreType type) => Bursts[(int)type].name;

    public static void Register()
    {
        foreach (var b in Bursts)
        {
            // Requested ahead of the build, because Burst waits on the clip when it assigns it.
            b.clip.Request();
            TemplateCatalog.Register(b.name, () => Burst(b.name, b.clip, Color.Hex(0xB01010), b.size, b.drops, b.heal, underwater: false));
        }
        TemplateCatalog.Register(Underwater, () => Burst(Underwater, GoreSounds.Underwater, Color.Hex(0x801818), 1f, 30, Balance.Gore.BodyHeal, underwater: true));
        // Sand and blessing pass a heal of 0: they keep the same trigger as the other bursts, but
        // their hpAmount is nothing.
        TemplateCatalog.Register(Sand, () => Burst(Sand, GoreSounds.Sand, Color.Hex(0xC8A870), 1f, 30, 0, underwater: false));
        TemplateCatalog.Register(Blessing, () => Burst(Blessing, GoreSounds.Blessing, Color.Hex(0xFFE9A0), 0.6f, 20, 0, underwater: false));
        TemplateCatalog.Register(Stain, BuildStain);
        foreach (var c in Chunks) TemplateCatalog.Register(c.name, () => Chunk(c.name, c.mesh(), c.material));
        for (var k = 0; k < GoreModels.LumpCount; k++)
        {
            // A for loop has one k shared by all its lambdas, so a delegate run after the loop
            // would see k equal to LumpCount. The copy gives each delegate its own index; the
            // foreach loops above need none, as their variable is new on each pass.
            var index = k;
            TemplateCatalog.Register(LumpName(index), () => Chunk(LumpName(index), GoreModels.Lumps(index), GoreModels.Flesh));
        }
        TemplateCatalog.Register(Pool, BuildPool);
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    // A spray of droplets thrown up and out, falling back with gravity and staining what they land on.
    static GameObject Burst(string name, LazyClip clip, Color colour, float size, int drops, int heal, bool underwater)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Gib;
        var spray = root.AddComponent<ParticleSystem>();
        spray.looping = false;
        // The burst starts its own spray, and only where the player has blood on.
        spray.playOnAwake = false;
        spray.duration = 0.4f;
        // With no steady flow, the whole spray comes from the single burst at time 0, which emits
        // 80 to 100 percent of drops: 32 to 40 droplets for the head's 40.
        spray.rateOverTime = 0f;
        spray.bursts = [new ParticleBurst(0f, new FloatRange(drops * 0.8f, drops))];
        spray.startLifetime = new FloatRange(0.6f, 1.4f);
        // A head burst of size 1.2 throws droplets at 4.8 to 13.2, the smallest of size 0.35 at
        // 1.4 to 3.85.
        spray.startSpeed = new FloatRange(4f * size, 11f * size);
        spray.startSize = new FloatRange(0.12f * size, 0.3f * size);
        spray.startColor = new ColorRange(colour, colour * 0.6f);
        // Under water the droplets hardly sink and the drag soon slows them; in air they fall hard
        // with no drag.
        spray.gravityModifier = underwater ? 0.15f : 1.4f;
        spray.drag = underwater ? 3f : 0f;
        // World space lets droplets already in flight keep their own path if the burst object is
        // moved.
        spray.simulationSpace = ParticleSimulationSpace.World;
        spray.shape.type = ParticleShapeType.Sphere;
        spray.shape.radius = 0.2f * size;
        spray.collision.enabled = true;
        spray.collision.collidesWith = LayerMaskDefaults.Get(LMD.EnvironmentAndPlayer);
        spray.collision.dampen = 0.9f;
        spray.collision.bounce = 0.1f;
        spray.collision.lifetimeLoss = 1f;
        spray.sizeOverLifetime = FloatCurve.Line(1f, 0.6f);
        // Drops run long in flight and round again as they slow, so that the spray reads as liquid.
        var look = root.AddComponent<ParticleRenderer>();
        (look.renderMode, look.lengthScale, look.velocityScale) = (ParticleRenderMode.Stretched, 1f, 0.03f);
        look.sharedMaterials = [GoreModels.Blood];
        Mist(root, colour, size);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(clip);
        aud.playOnAwake = false;
        aud.spatialBlend = 1f;
        aud.volume = 0.9f;
        aud.minDistance = 4f;
        aud.outputGroup = GameMixers.Gore.master;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        // Bigger hits can be reached from farther off: 1.92 for the splatter, 1.44 for the head,
        // 0.42 for the smallest.
        trigger.Radius = HealRadius * size;
        var splatter = root.AddComponent<Bloodsplatter>();
        splatter.hpAmount = heal;
        splatter.underwater = underwater;
        splatter.vudavStain = TemplateCatalog.Get(Stain);
        splatter.spriteCount = GoreModels.StainVariants;
        // The comparison is strict, so the small burst at exactly 0.5 is left out; of the sizes
        // registered here only the smallest, at 0.35, sets the flag.
        splatter.halfChance = size < 0.5f;
        // A regular burst that opens deep in water gives way to the underwater one.
        if (!underwater) UnderwaterCheck(root);
        return root;
    }

    // A fine wet haze where the hit lands, thinning as the drops fly out of it; it plays with the spray.
    static void Mist(GameObject burst, Color colour, float size)
    {
        // The haze grows with the burst: the splatter's 1.6 gives 0.9 * 1.6 = 1.44.
        var mist = ImpactEffects.Puff(burst, burst.name + " mist", colour.WithAlpha(0.55f), 5, 0.9f * size, 0.5f);
        mist.playOnAwake = false;
        mist.GameObject.Layer = Layers.Gib;
    }

    static void UnderwaterCheck(GameObject burst)
    {
        var check = GameObject.Template("Underwater check");
        check.Layer = Layers.Gib;
        // Dropping the world position keeps the probe at the burst's centre wherever the burst is
        // placed. Its radius of 0.1 is far smaller than any heal trigger here, so water that
        // touches only the edge of the burst does not reach it.
        check.Transform.SetParent(burst.Transform, worldPositionStays: false);
        var probe = check.AddComponent<SphereCollider>();
        (probe.isTrigger, probe.Radius) = (true, 0.1f);
        check.AddComponent<VudavUnderwaterChecker>();
    }

    static GameObject BuildStain()
    {
        var root = GameObject.Template(Stain);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = GoreModels.StainQuad;
        r.sharedMaterials = [GoreModels.Stain];
        root.AddComponent<Bloodstain>();
        return root;
    }

    static GameObject Chunk(string name, Mesh mesh, Material material)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Gib;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = [material];
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.Drag = 0.2f;
        // Extents are half the size of the bounds, so their length runs from the centre to a
        // corner, and 0.6 of it brings the ball in near the faces. A cube with a half side of 0.1
        // has a length of about 0.173 and gets a radius of about 0.104.
        root.AddComponent<SphereCollider>().Radius = mesh.bounds.extents.Length() * 0.6f;
        root.AddComponent<GoreSplatter>();
        return root;
    }

    static GameObject BuildPool()
    {
        var root = GameObject.Template(Pool);
        // Inactive, so that the pool's copies wait under it unseen and still until a hit takes one.
        var store = GameObject.Template("Gore Store");
        store.SetActive(false);
        store.Transform.SetParent(root.Transform, false);
        var pool = root.AddComponent<BloodsplatterManager>();
        // These numbers repeat the row order of Bursts, so a row inserted or moved there must be
        // matched here.
        pool.head = TemplateCatalog.Get(Bursts[0].name);
        pool.limb = TemplateCatalog.Get(Bursts[1].name);
        pool.body = TemplateCatalog.Get(Bursts[2].name);
        pool.small = TemplateCatalog.Get(Bursts[3].name);
        pool.splatter = TemplateCatalog.Get(Bursts[4].name);
        pool.smallest = TemplateCatalog.Get(Bursts[5].name);
        pool.underwater = TemplateCatalog.Get(Underwater);
        pool.sand = TemplateCatalog.Get(Sand);
        pool.blessing = TemplateCatalog.Get(Blessing);
        // The same holds for Chunks: brain, skull, eye and jaw are rows 0 to 3.
        pool.brainChunk = TemplateCatalog.Get(Chunks[0].name);
        pool.skullChunk = TemplateCatalog.Get(Chunks[1].name);
        pool.eyeball = TemplateCatalog.Get(Chunks[2].name);
        pool.jawChunk = TemplateCatalog.Get(Chunks[3].name);
        // Asks for the same names that Register gave out, so gib[k] is lump k and the array grows
        // with LumpCount.
        pool.gib = [.. Enumerable.Range(0, GoreModels.LumpCount).Select(k => TemplateCatalog.Get(LumpName(k)))];
        // The hit sounds by zone stay with the pool, beside the bursts that carry them.
        var sounds = root.AddComponent<BloodsplatterSoundpicker>();
        (sounds.head, sounds.limb, sounds.body) = (GoreSounds.Head.Wait(), GoreSounds.Limb.Wait(), GoreSounds.Body.Wait());
        return root;
    }
}
