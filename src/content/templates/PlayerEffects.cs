namespace Morvantic.Content;

/// <summary>
/// The particles of the player's moves: grit thrown up by hard landings, sparks from slides and wall
/// clings, the blue-white streak of a slam and the burst of a dash. All are additive and short, so that
/// they read at speed without hiding what lies ahead.
/// </summary>
public static class PlayerEffects
{
    static readonly Color Grit = new(0.75f, 0.7f, 0.62f, 0.9f);
    static readonly Color Spark = new(1f, 0.72f, 0.3f);
    static readonly Color SlamBlue = new(0.55f, 0.8f, 1f);
    static readonly Color DashWhite = new(0.9f, 0.95f, 1f, 0.8f);

    static readonly Material Glow = ParticleSprites.Material("Player glow", ParticleSprite.Glow, BlendMode.Additive);
    static readonly Material Streak = ParticleSprites.Material("Player sparks", ParticleSprite.Spark, BlendMode.Additive);
    static readonly Material Dust = ParticleSprites.Material("Player dust", ParticleSprite.Dust, BlendMode.Transparent);

    /// <summary>A ring of grit kicked outward across the floor, and a dull thud under it.</summary>
    public static void ImpactDust(GameObject effect)
    {
        var ps = Burst(effect, Dust, Grit, count: (24f, 32f), life: (0.4f, 0.8f), speed: (6f, 14f), size: (0.25f, 0.6f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = 80f;
        ps.gravityModifier = 0.6f;
        ps.drag = 3f;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.sizeOverLifetime = FloatCurve.Line(0.7f, 1.5f);
    }

    /// <summary>Sparks sprayed back from where the boots scrape.</summary>
    public static void Sparks(GameObject effect, float rate)
    {
        var ps = Stream(effect, Glow, Spark, rate, life: (0.15f, 0.35f), speed: (4f, 10f), size: (0.03f, 0.06f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = 35f;
        ps.gravityModifier = 1.5f;
        Stretch(effect);
    }

    /// <summary>The slam's trail: long pale-blue streaks rushing upward past the view.</summary>
    public static void SlamTrail(GameObject effect)
    {
        var ps = Stream(effect, Glow, SlamBlue, 90f, life: (0.2f, 0.35f), speed: (20f, 30f), size: (0.08f, 0.16f));
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = new Vector3(2.5f, 0.2f, 2.5f);
        ps.shape.position = new Vector3(0f, -2f, 0f);
        ps.shape.rotation = new Vector3(-90f, 0f, 0f);
        ps.simulationSpace = ParticleSimulationSpace.Local;
        Stretch(effect);
    }

    /// <summary>The slide's trail: a faint wake of dust and sparks far ahead in the slide's direction.</summary>
    public static void SlideTrail(GameObject effect)
    {
        var ps = Stream(effect, Dust, Grit with { a = 0.5f }, 40f, life: (0.3f, 0.6f), speed: (2f, 5f), size: (0.3f, 0.7f));
        ps.startRotation = new FloatRange(0f, 360f);
        ps.sizeOverLifetime = FloatCurve.Line(0.6f, 1.4f);
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = new Vector3(3f, 0.2f, 1f);
    }

    /// <summary>A dash: a flash of white streaks thrown back along the dash.</summary>
    public static void DashBurst(GameObject effect)
    {
        var ps = Burst(effect, Glow, DashWhite, count: (16f, 22f), life: (0.15f, 0.3f), speed: (25f, 40f), size: (0.06f, 0.12f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = 20f;
        Stretch(effect);
    }

    /// <summary>A spray of hot sparks off a struck surface, with a flash of light: the hook's claw glancing off.</summary>
    public static void ClinkSparks(GameObject effect, float scale = 1f)
    {
        var ps = Burst(effect, Glow, Spark, count: (14f * scale, 20f * scale), life: (0.2f, 0.45f), speed: (6f, 16f), size: (0.04f, 0.09f));
        ps.shape.type = ParticleShapeType.Cone;
        ps.shape.angle = 45f;
        ps.gravityModifier = 1.2f;
        Stretch(effect);
        var flash = effect.AddComponent<Light>();
        flash.color = Spark;
        flash.intensity = 3f * scale;
        flash.range = 4f;
    }

    /// <summary>A ring of glowing motes thrown out from an anchor, in its colour.</summary>
    public static void AnchorBurst(GameObject effect, Color colour)
    {
        var ps = Burst(effect, Glow, colour, count: (26f, 34f), life: (0.35f, 0.7f), speed: (5f, 12f), size: (0.08f, 0.18f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.drag = 2.5f;
    }

    /// <summary>Motes drifting slowly up around an anchor while it is switched on.</summary>
    public static void AnchorMotes(GameObject effect, Color colour)
    {
        var ps = Stream(effect, Glow, colour, 6f, life: (1.2f, 2f), speed: (0.3f, 0.8f), size: (0.06f, 0.12f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 1.2f;
        ps.gravityModifier = -0.05f;
    }

    internal static ParticleSystem Burst(GameObject effect, Material material, Color color, FloatRange count, FloatRange life, FloatRange speed, FloatRange size)
    {
        var ps = System(effect, material, color, life, speed, size);
        ps.looping = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    internal static ParticleSystem Stream(GameObject effect, Material material, Color color, float rate, FloatRange life, FloatRange speed, FloatRange size)
    {
        var ps = System(effect, material, color, life, speed, size);
        ps.rateOverTime = rate;
        return ps;
    }

    static ParticleSystem System(GameObject effect, Material material, Color color, FloatRange life, FloatRange speed, FloatRange size)
    {
        var ps = effect.AddComponent<ParticleSystem>();
        ps.startLifetime = life;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.startColor = color;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sizeOverLifetime = FloatCurve.Line(1f, 0.1f);
        ps.colorOverLifetime = Gradient.FadeOut(color);
        ps.maxParticles = 200;
        effect.AddComponent<ParticleRenderer>().SharedMaterial = material;
        return ps;
    }

    // A streak is drawn as a spark's hot head and fading tail, whatever it was made with.
    static void Stretch(GameObject effect)
    {
        var renderer = effect.GetComponent<ParticleRenderer>()!;
        renderer.SharedMaterial = Streak;
        renderer.renderMode = ParticleRenderMode.Stretched;
        renderer.velocityScale = 0.04f;
        renderer.lengthScale = 1f;
    }
}
