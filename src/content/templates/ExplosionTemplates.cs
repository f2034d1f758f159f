namespace Morvantic.Content;

/// <summary>
/// The blasts. Each is a white flash and a white-hot core inside a fireball that swells to the blast's reach
/// and fades, billows of flame rolling out past it, a burst of sparks, a ring of dust thrown along the
/// ground, a pall of smoke and its boom; these hold under the simple settings. Beyond them, a light, thrown
/// scraps and lingering embers show only to a player who has not asked for simple blasts. The acting sphere is the "Blast" child, which grows in scale.
/// </summary>
public static class ExplosionTemplates
{
    public const string Normal = "Explosion";
    public const string Big = "Explosion Big";
    public const string Small = "Explosion Small";
    public const string Malicious = "Explosion Malicious";
    public const string Incendiary = "Explosion Incendiary";
    public const string Chunk = "Explosion Chunk";
    public const string IneffectiveSound = "Ineffective Sound";

    /// <summary>How a blast looks: its hot and cool colours and its size in the look, apart from its reach.</summary>
    public readonly record struct Look(Color core, Color fire, Color smoke, float size, LazyClip clip);

    // Colours are linear: a fire that reads orange on screen is deep red-orange here.
    public static readonly Look Fire = new(new Color(1f, 0.8f, 0.45f), new Color(1f, 0.24f, 0.03f), new Color(0.09f, 0.08f, 0.07f), 1f, ExplosionSounds.Blast);
    public static readonly Look Hellfire = new(new Color(1f, 0.6f, 0.65f), new Color(0.9f, 0.03f, 0.05f), new Color(0.07f, 0.015f, 0.02f), 1.2f, ExplosionSounds.EnemyBlast);

    static readonly Lazy<Mesh> fireball = new(() => new MeshBuilder().Sphere(1f, 16, 11).Build("Fireball"));
    static readonly Lazy<Texture2D> billows = new(PaintBillows);
    static readonly Lazy<Mesh> shard = new(() => new MeshBuilder().TaperedBox(new Vector2(0.5f, 0.4f), new Vector2(0.15f, 0.1f), 0.45f, new Vector2(0.1f, 0.05f), 0.05f).Build("Debris"));

    public static void Register()
    {
        foreach (var clip in (ReadOnlySpan<LazyClip>)[ExplosionSounds.Blast, ExplosionSounds.BigBlast, ExplosionSounds.SmallBlast, ExplosionSounds.EnemyBlast, ExplosionSounds.Ineffective])
            clip.Request();
        TemplateCatalog.Register(Chunk, BuildChunk);
        TemplateCatalog.Register(IneffectiveSound, BuildIneffective);
        TemplateCatalog.Register(Normal, () => Make(Normal, Fire, Balance.Explosions.Size, Balance.Explosions.Speed, Balance.Explosions.Damage));
        TemplateCatalog.Register(Big, () => Make(Big, Fire with { size = 1.7f, clip = ExplosionSounds.BigBlast }, Balance.Explosions.BigSize,
            Balance.Explosions.BigSpeed, Balance.Explosions.BigDamage));
        TemplateCatalog.Register(Small, () => Make(Small, Fire with { size = 0.6f, clip = ExplosionSounds.SmallBlast }, Balance.Explosions.SmallSize,
            Balance.Explosions.SmallSpeed, Balance.Explosions.SmallDamage));
        TemplateCatalog.Register(Malicious, BuildMalicious);
        TemplateCatalog.Register(Incendiary, BuildIncendiary);
    }

    /// <summary>The scene's shared blasts: the plain one, the big one a beam sets off in a shot, and the clank of a wasted blast.</summary>
    public static void AddReferences(GameObject managers)
    {
        var references = managers.GetComponent<DefaultReferenceManager>() ?? managers.AddComponent<DefaultReferenceManager>();
        references.explosion = TemplateCatalog.Get(Normal);
        references.superExplosion = TemplateCatalog.Get(Big);
        references.ineffectiveSound = TemplateCatalog.Get(IneffectiveSound);
    }

    // A fuel blast: a yellower, smokier fireball that sets alight whatever it reaches.
    static GameObject BuildIncendiary()
    {
        var look = new Look(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0.04f), new Color(0.42f, 0.38f, 0.35f), 1.2f, ExplosionSounds.Blast);
        var root = Make(Incendiary, look, Balance.Explosions.Size, Balance.Explosions.Speed, Balance.Explosions.Damage);
        root.GetComponentInChildren<Explosion>()!.ignite = true;
        return root;
    }

    static GameObject BuildMalicious()
    {
        var root = Make(Malicious, Hellfire, Balance.Explosions.MaliciousSize, Balance.Explosions.MaliciousSpeed, Balance.Explosions.MaliciousDamage);
        root.GetComponentInChildren<Explosion>()!.enemy = true;
        return root;
    }

    /// <summary>
    /// A blast template of the given look that reaches <paramref name="maxSize"/> at <paramref name="speed"/>;
    /// other templates (an enemy's shot, the heavy fist) build theirs through this too.
    /// </summary>
    public static GameObject Make(string name, Look look, float maxSize, float speed, int damage)
    {
        var root = GameObject.Template(name);
        var s = look.size;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = look.clip.Wait();
        aud.spatialBlend = 1f;
        aud.minDistance = 6f * s;
        aud.pitch = 1f;
        Sparks(root, look, s);
        ImpactEffects.Flash(root, name, Color.White, look.core, maxSize * 1.1f, 0.16f);
        Heat(Child(root, "Heat"), look, maxSize);
        Flames(Child(root, "Fire"), look, maxSize);
        Dust(Child(root, "Dust"), look, s);
        Smoke(Child(root, "Smoke"), look, s);
        var embers = Child(root, "Embers");
        Embers(embers, look, s);
        Debris(Child(embers, "Debris"), s);
        embers.SetActive(false);
        var controller = root.AddComponent<ExplosionController>();
        controller.toActivate = [embers];
        root.AddComponent<RemoveOnTime>().time = 3.5f * MathF.Max(s, 1f);
        AddBlast(root, look, maxSize, speed, damage);
        return root;
    }

    static void AddBlast(GameObject root, Look look, float maxSize, float speed, int damage)
    {
        var sphere = Child(root, "Blast");
        sphere.Layer = Layers.Sensor;
        var col = sphere.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.Radius = 1f;
        var blast = sphere.AddComponent<Explosion>();
        blast.maxSize = maxSize;
        blast.speed = speed;
        blast.damage = damage;
        blast.explosionChunk = TemplateCatalog.Get(Chunk);
        var r = sphere.AddComponent<MeshRenderer>();
        r.mesh = fireball.Value;
        // The fireball shows the blast's reach as added light, faint beside the billows that roll through it.
        var fireballMaterial = new Material("Lit", look.fire.WithAlpha(0.5f)) { name = "Fireball", unlit = true, blend = BlendMode.Additive, mainTexture = billows.Value };
        fireballMaterial.textureScale = new Vector2(3f, 2f);
        fireballMaterial.EnableKeyword(Material.SoftRim);
        r.sharedMaterials = [fireballMaterial];
        var glow = Child(sphere, "Light");
        var light = glow.AddComponent<Light>();
        light.color = look.fire;
        light.intensity = 9f;
        light.range = maxSize * 0.6f;
        light.Enabled = false;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    // Rolling fire over the fireball's skin: bright tongues and thin, darker gaps, so that the sphere never reads as a ball.
    static Texture2D PaintBillows()
    {
        const int Side = 32;
        var texture = new Texture2D(Side, Side) { name = "Fireball billows", filterMode = FilterMode.Bilinear };
        for (var y = 0; y < Side; y++)
            for (var x = 0; x < Side; x++)
            {
                var heat = Noise.Fbm((x + 0.5f) / Side, (y + 0.5f) / Side, 3, 3, 41);
                var tone = 0.55f + 0.45f * heat;
                texture.SetPixel(x, y, new Color(1f, tone, tone * 0.8f, Math.Clamp(heat * 1.6f - 0.25f, 0.15f, 1f)));
            }
        texture.Apply();
        return texture;
    }

    // One burst of particles in world space, from a sphere unless told otherwise, fading out as it dies.
    static ParticleSystem Burst(GameObject go, string name, ParticleSprite sprite, BlendMode blend, ColorRange colours, FloatRange count, FloatRange life, FloatRange speed, FloatRange size)
    {
        var ps = PlayerEffects.Burst(go, ParticleSprites.Material(name, sprite, blend), Color.White, count, life, speed, size);
        ps.startColor = colours;
        ps.colorOverLifetime = Gradient.FadeOut(Color.White);
        ps.sizeOverLifetime = null;
        ps.maxParticles = 400;
        ps.shape.type = ParticleShapeType.Sphere;
        return ps;
    }

    static void Sparks(GameObject root, Look look, float s)
    {
        var sparks = Burst(root, "Blast sparks", ParticleSprite.Spark, BlendMode.Additive, new ColorRange(look.core, look.fire),
            count: (50f * s, 80f * s), life: (0.3f, 0.9f), speed: (14f * s, 48f * s), size: (0.12f * s, 0.3f * s));
        sparks.gravityModifier = 0.8f;
        sparks.drag = 1.5f;
        sparks.shape.radius = 0.5f * s;
        var r = root.GetComponent<ParticleRenderer>()!;
        r.renderMode = ParticleRenderMode.Stretched;
        r.lengthScale = 3f;
    }

    // Grit blown out flat and fast, so a blast on the floor reads at a glance.
    static void Dust(GameObject go, Look look, float s)
    {
        var dust = Burst(go, "Blast dust", ParticleSprite.Dust, BlendMode.Transparent,
            new ColorRange(look.fire.WithAlpha(0.7f), Color.Lerp(look.smoke, look.fire, 0.4f).WithAlpha(0.6f)),
            count: (28f * s, 36f * s), life: (0.5f, 1f), speed: (18f * s, 30f * s), size: (1f * s, 2f * s));
        dust.drag = 4f;
        dust.shape.type = ParticleShapeType.Cone;
        dust.shape.angle = 88f;
        dust.shape.radius = 0.5f * s;
        dust.sizeOverLifetime = FloatCurve.Line(0.6f, 1.6f);
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
    }

    const float SmokeDelay = 0.2f;

    static void Smoke(GameObject go, Look look, float s)
    {
        var smoke = Burst(go, "Blast smoke", ParticleSprite.Smoke, BlendMode.Transparent,
            new ColorRange(look.smoke.WithAlpha(0.85f), Color.Lerp(look.smoke, Color.White, 0.15f).WithAlpha(0.7f)),
            count: (14f * s, 20f * s), life: (1.2f, 2.4f), speed: (2f * s, 7f * s), size: (2.5f * s, 4.5f * s));
        // The smoke rolls out once the fireball has swelled, not in front of its heat; the system plays on past
        // the burst, or a burst timed after its end would never come.
        smoke.bursts[0] = new ParticleBurst(SmokeDelay, smoke.bursts[0].count);
        smoke.duration = SmokeDelay + 0.1f;
        smoke.gravityModifier = -0.08f;
        smoke.drag = 1.2f;
        smoke.startRotation = new FloatRange(0f, 360f);
        smoke.shape.radius = 1.5f * s;
        smoke.sizeOverLifetime = FloatCurve.Line(0.5f, 1.8f);
        smoke.colorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0f)), (0.1f, Color.White), (1f, Color.White.WithAlpha(0f)));
    }

    // The white heat at the heart of the blast, gone before the fireball has finished swelling.
    static void Heat(GameObject go, Look look, float reach)
    {
        var heat = Burst(go, "Blast heat", ParticleSprite.Glow, BlendMode.Additive, new ColorRange(Color.White, look.core),
            count: (5f, 7f), life: (0.12f, 0.22f), speed: (0.2f * reach, 0.6f * reach), size: (0.45f * reach, 0.7f * reach));
        heat.drag = 6f;
        heat.shape.radius = 0.05f * reach;
        heat.sizeOverLifetime = FloatCurve.Line(0.6f, 1.2f);
        heat.colorOverLifetime = new Gradient((0f, Color.White), (0.5f, look.fire * 2f), (1f, look.fire.WithAlpha(0f)));
    }

    // Billows of flame that roll out to the blast's reach and burn down to red before they go.
    static void Flames(GameObject go, Look look, float reach)
    {
        var fire = Burst(go, "Blast fire", ParticleSprite.Smoke, BlendMode.Additive, new ColorRange(look.core, look.fire),
            count: (18f, 24f), life: (0.35f, 0.75f), speed: (0.8f * reach, 2f * reach), size: (0.35f * reach, 0.65f * reach));
        fire.drag = 4f;
        fire.gravityModifier = -0.15f;
        fire.shape.radius = 0.1f * reach;
        fire.startRotation = new FloatRange(0f, 360f);
        fire.angularVelocity = new FloatRange(-60f, 60f);
        fire.sizeOverLifetime = FloatCurve.Line(0.6f, 1.5f);
        fire.colorOverLifetime = new Gradient((0f, Color.White), (0.3f, look.fire * 1.6f), (0.7f, look.fire * 0.5f), (1f, look.fire.WithAlpha(0f) * 0.2f));
    }

    // Dark scraps thrown high that tumble down and bounce where they land.
    static void Debris(GameObject go, float s)
    {
        var debris = Burst(go, "Blast debris", ParticleSprite.Chunk, BlendMode.Cutout, new ColorRange(new Color(0.22f, 0.18f, 0.15f), new Color(0.45f, 0.4f, 0.35f)),
            count: (16f * s, 24f * s), life: (1.2f, 2.2f), speed: (8f * s, 20f * s), size: (0.12f * s, 0.3f * s));
        go.GetComponent<ParticleRenderer>()!.SharedMaterial!.unlit = false;
        debris.gravityModifier = 1.6f;
        debris.startRotation = new FloatRange(0f, 360f);
        debris.angularVelocity = new FloatRange(-500f, 500f);
        debris.colorOverLifetime = null;
        debris.collision.enabled = true;
        debris.collision.bounce = 0.3f;
        debris.collision.dampen = 0.5f;
    }

    static void Embers(GameObject go, Look look, float s)
    {
        var embers = Burst(go, "Blast embers", ParticleSprite.Glow, BlendMode.Additive, new ColorRange(look.core, look.fire),
            count: (30f * s, 40f * s), life: (1.2f, 2.6f), speed: (4f * s, 16f * s), size: (0.08f, 0.16f));
        embers.gravityModifier = 0.6f;
        embers.drag = 0.8f;
        embers.shape.radius = s;
        embers.collision.enabled = true;
    }

    // A hot, tumbling scrap that trails smoke and lies a moment where it lands.
    static GameObject BuildChunk()
    {
        var root = GameObject.Template(Chunk);
        root.Layer = Layers.Gib;
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        rb.Drag = 0.6f;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.35f, 0.4f);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = shard.Value;
        r.sharedMaterials = [new Material("Lit", new Color(0.18f, 0.14f, 0.12f)) { name = "Debris", emission = new Color(0.6f, 0.18f, 0.03f) }];
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.35f;
        trail.startWidth = 0.3f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 0.55f, 0.15f, 0.9f);
        trail.endColor = new Color(0.2f, 0.2f, 0.2f, 0f);
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = "Debris trail", unlit = true, blend = BlendMode.Additive }];
        root.AddComponent<ExplosionChunk>().rb = rb;
        return root;
    }

    static GameObject BuildIneffective()
    {
        var root = GameObject.Template(IneffectiveSound);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = ExplosionSounds.Ineffective.Wait();
        aud.spatialBlend = 1f;
        aud.minDistance = 5f;
        root.AddComponent<RemoveOnTime>().time = 1f;
        return root;
    }
}
