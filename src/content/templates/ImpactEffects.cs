namespace Morvantic.Content;

/// <summary>The one burst of an impact, sparks thrown out from a point and stretched along their flight, and the one muzzle flash.</summary>
public static class ImpactEffects
{
    /// <summary>
    /// A template that bursts once and removes itself: about <paramref name="count"/> sparks from white-hot
    /// <paramref name="core"/> to <paramref name="colour"/>, scaled by <paramref name="size"/>, and a light of
    /// that colour. <paramref name="speed"/> is the sparks' top speed at size 1.
    /// </summary>
    public static GameObject SparkBurst(string name, Color core, Color colour, int count, float size, float speed, float gravity, float light)
    {
        var root = GameObject.Template(name);
        var sparks = OneBurst(root, name + " sparks", ParticleSprite.Spark, BlendMode.Additive, 0.3f, new FloatRange(count * 0.7f, count), new FloatRange(0.2f, 0.5f * size),
            new FloatRange(speed * 0.28f * size, speed * size), new FloatRange(0.08f * size, 0.21f * size), new ColorRange(core, colour));
        sparks.gravityModifier = gravity;
        sparks.shape.type = ParticleShapeType.Sphere;
        sparks.shape.radius = 0.1f * size;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        var look = root.GetComponent<ParticleRenderer>()!;
        look.renderMode = ParticleRenderMode.Stretched;
        look.lengthScale = 2f;
        var flash = root.AddComponent<Light>();
        flash.color = colour;
        flash.intensity = light * size;
        flash.range = light * 1.5f * size;
        Flash(root, name, core, colour, 1.1f * size, 0.09f);
        root.AddComponent<RemoveOnTime>().time = 1.5f * size;
        root.AddComponent<PooledEffect>();
        return root;
    }

    /// <summary>
    /// One burst of particles on a template that fires once: <paramref name="count"/> of them, flung out over
    /// <paramref name="duration"/> and left in the world, drawn unlit as <paramref name="sprite"/> in their own material.
    /// </summary>
    public static ParticleSystem OneBurst(GameObject root, string material, ParticleSprite sprite, BlendMode blend, float duration, FloatRange count,
        FloatRange life, FloatRange speed, FloatRange size, ColorRange colour)
    {
        var ps = root.AddComponent<ParticleSystem>();
        (ps.looping, ps.duration, ps.rateOverTime) = (false, duration, 0f);
        ps.bursts = [new ParticleBurst(0f, count)];
        (ps.startLifetime, ps.startSpeed, ps.startSize, ps.startColor) = (life, speed, size, colour);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ParticleSprites.Look(root.AddComponent<ParticleRenderer>(), material, sprite, blend);
        return ps;
    }

    /// <summary>The glowing stuff of a muzzle flash's shape: added light that thins towards its outline, so that the shape has no hard edge.</summary>
    public static Material FlashMaterial(string name, Color colour, float glow)
    {
        var material = new Material("Lit", colour) { name = name, unlit = true, blend = BlendMode.Additive, emission = colour * glow };
        material.EnableKeyword(Material.SoftRim);
        return material;
    }

    /// <summary>
    /// The white-hot flash of a shot or a blow on a child of its own: one rayed flare that swells from
    /// <paramref name="core"/> to <paramref name="colour"/> and is gone in <paramref name="seconds"/>.
    /// </summary>
    public static ParticleSystem Flash(GameObject parent, string name, Color core, Color colour, float size, float seconds)
    {
        var go = GameObject.Template(name + " flash");
        go.Transform.SetParent(parent.Transform, false);
        var ps = OneBurst(go, name + " flash", ParticleSprite.Flare, BlendMode.Additive, 0.05f, new FloatRange(1f, 1f),
            new FloatRange(seconds * 0.8f, seconds), 0f, new FloatRange(size * 0.85f, size), core);
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 0f;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.sizeOverLifetime = FloatCurve.Line(0.7f, 1.3f);
        ps.colorOverLifetime = new Gradient((0f, Color.White), (0.4f, colour), (1f, colour.WithAlpha(0f)));
        return ps;
    }

    /// <summary>A few soft puffs of <paramref name="colour"/> that drift up and thin out: the smoke of a shot or the dust of a blow.</summary>
    public static ParticleSystem Puff(GameObject parent, string name, Color colour, int count, float size, float seconds)
    {
        var go = GameObject.Template(name + " puff");
        go.Transform.SetParent(parent.Transform, false);
        var ps = OneBurst(go, name + " puff", ParticleSprite.Smoke, BlendMode.Transparent, 0.05f, new FloatRange(count * 0.6f, count),
            new FloatRange(seconds * 0.6f, seconds), new FloatRange(0.3f * size, 1.5f * size), new FloatRange(size * 0.5f, size), colour);
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 0.1f * size;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-40f, 40f);
        ps.gravityModifier = -0.05f;
        ps.drag = 2f;
        ps.sizeOverLifetime = FloatCurve.Line(0.6f, 1.8f);
        ps.colorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, Color.White.WithAlpha(0f)));
        return ps;
    }

    /// <summary>
    /// A muzzle flash that removes itself after <paramref name="seconds"/>: a glowing shape of the gun's own,
    /// a soft flare about it and a light of its colour, drawn with the first-person layer when it is held by the player.
    /// </summary>
    public static GameObject MuzzleFlash(string name, Mesh shape, Color colour, float glow, float intensity, float range, float seconds, bool firstPerson, float flareSize = 0.5f)
    {
        var root = GameObject.Template(name);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = shape;
        r.sharedMaterials = [FlashMaterial(name, colour, glow)];
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (colour, intensity, range);
        Flash(root, name, Color.White, colour, flareSize, seconds);
        root.AddComponent<RemoveOnTime>().time = seconds;
        if (firstPerson) RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        return root;
    }
}
