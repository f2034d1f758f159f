namespace Morvantic.Content;

/// <summary>
/// What water throws up: a tall crown of spray for a plunge, a low slap for small things, the ring of
/// foam that follows a wader, rising bubbles under the surface and the drips of something just out.
/// </summary>
public static class WaterTemplates
{
    public const string Splash = "Water Splash";
    public const string SmallSplash = "Water Small Splash";
    public const string Bubbles = "Water Bubbles";
    public const string Wading = "Water Wading";
    public const string WadingSound = "Water Wading Sound";
    public const string Drip = "Water Drip";

    static readonly Color Foam = new(0.85f, 0.95f, 1f, 0.85f);
    static readonly Color Bubble = new(0.7f, 0.9f, 1f, 0.6f);
    static readonly Material Spray = ParticleSprites.Material("Water spray", ParticleSprite.Drop, BlendMode.Transparent);

    public static void Register()
    {
        // What the player hears going under and coming up: the player is built in every level.
        WaterSounds.Underwater.Request();
        WaterSounds.Surfacing.Request();
        TemplateCatalog.Register(Splash, () => MakeSplash(Splash, WaterSounds.Splash, count: (40f, 56f), speed: (8f, 16f), spread: 20f));
        TemplateCatalog.Register(SmallSplash, () => MakeSplash(SmallSplash, WaterSounds.SmallSplash, count: (14f, 20f), speed: (3f, 7f), spread: 35f));
        TemplateCatalog.Register(Bubbles, MakeBubbles);
        TemplateCatalog.Register(WadingSound, MakeWadingSound);
        TemplateCatalog.Register(Wading, MakeWading);
        TemplateCatalog.Register(Drip, MakeDrip);
    }

    /// <summary>The scene's shared water effects: the wading ring and the drips of something just out.</summary>
    public static void AddReferences(GameObject managers)
    {
        var references = managers.GetComponent<DefaultReferenceManager>() ?? managers.AddComponent<DefaultReferenceManager>();
        references.continuousSplash = TemplateCatalog.Get(Wading);
        references.wetParticle = TemplateCatalog.Get(Drip);
    }

    /// <summary>Spray thrown up in a crown (the splash faces up) with its sound at a slightly random pitch.</summary>
    static GameObject MakeSplash(string name, LazyClip clip, FloatRange count, FloatRange speed, float spread)
    {
        var go = GameObject.Template(name);
        var ps = PlayerEffects.Burst(go, Spray, Foam, count, life: (0.5f, 1.1f), speed, size: (0.04f, 0.1f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = spread;
        ps.gravityModifier = 1.6f;
        var source = go.AddComponent<AudioSource>();
        source.clip = ZoneSounds.Clip(clip);
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        var pitch = go.AddComponent<RandomPitch>();
        (pitch.pitchVariation, pitch.nailgunOverheatFix) = (0.08f, true);
        go.AddComponent<RemoveOnTime>().time = 3f;
        return go;
    }

    /// <summary>Bubbles rising slowly from all round what is under water.</summary>
    static GameObject MakeBubbles() => Droplets(Bubbles, 6f, life: (1.2f, 2f), speed: (0.8f, 1.6f), size: (0.05f, 0.14f), radius: 0.6f, gravity: -0.2f);

    static GameObject Droplets(string name, float rate, FloatRange life, FloatRange speed, FloatRange size, float radius, float gravity)
    {
        var go = GameObject.Template(name);
        var ps = PlayerEffects.Stream(go, Spray, Bubble, rate, life, speed, size);
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = radius;
        ps.gravityModifier = gravity;
        ps.drag = 1f;
        return go;
    }

    static GameObject MakeWadingSound()
    {
        var go = GameObject.Template(WadingSound);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.volume = 0.7f;
        go.AddComponent<RemoveOnTime>().time = 1f;
        return go;
    }

    /// <summary>A low ring of foam at the surface, thicker while the wader moves.</summary>
    static GameObject MakeWading()
    {
        var go = GameObject.Template(Wading);
        var ps = PlayerEffects.Stream(go, Spray, Foam with { a = 0.6f }, 2f, life: (0.4f, 0.8f), speed: (0.5f, 1.5f), size: (0.02f, 0.05f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = 70f;
        ps.gravityModifier = 0.8f;
        var wading = go.AddComponent<SplashContinuous>();
        wading.particles = ps;
        wading.wadingSound = TemplateCatalog.Get(WadingSound);
        wading.wadingSounds = [.. WaterSounds.Wading.Select(ZoneSounds.Clip)];
        return go;
    }

    /// <summary>Drops falling off something just out of the water, for as long as it takes to dry.</summary>
    static GameObject MakeDrip()
    {
        var go = Droplets(Drip, 8f, life: (0.4f, 0.7f), speed: (0f, 0.2f), size: (0.03f, 0.06f), radius: 0.4f, gravity: 1f);
        go.AddComponent<RemoveOnTime>().time = Wet.DryingSeconds + 1f;
        return go;
    }
}
