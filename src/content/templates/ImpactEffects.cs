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
        var sparks = OneBurst(root, name + " sparks", BlendMode.Additive, 0.3f, new FloatRange(count * 0.7f, count), new FloatRange(0.2f, 0.5f * size),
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
        root.AddComponent<RemoveOnTime>().time = 1.5f * size;
        return root;
    }

    /// <summary>
    /// One burst of particles on a template that fires once: <paramref name="count"/> of them, flung out over
    /// <paramref name="duration"/> and left in the world, drawn unlit in their own material.
    /// </summary>
    public static ParticleSystem OneBurst(GameObject root, string material, BlendMode blend, float duration, FloatRange count,
        FloatRange life, FloatRange speed, FloatRange size, ColorRange colour)
    {
        var ps = root.AddComponent<ParticleSystem>();
        (ps.looping, ps.duration, ps.rateOverTime) = (false, duration, 0f);
        ps.bursts = [new ParticleBurst(0f, count)];
        (ps.startLifetime, ps.startSpeed, ps.startSize, ps.startColor) = (life, speed, size, colour);
        ps.simulationSpace = ParticleSimulationSpace.World;
        root.AddComponent<ParticleRenderer>().sharedMaterials = [new Material("Lit", Color.White) { name = material, unlit = true, blend = blend }];
        return ps;
    }

    /// <summary>
    /// A muzzle flash that removes itself after <paramref name="seconds"/>: a glowing shape of the gun's own
    /// and a light of its colour, drawn with the first-person layer when it is held by the player.
    /// </summary>
    public static GameObject MuzzleFlash(string name, Mesh shape, Color colour, float glow, float intensity, float range, float seconds, bool firstPerson)
    {
        var root = GameObject.Template(name);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = shape;
        r.sharedMaterials = [new Material("Lit", colour) { name = name, unlit = true, blend = BlendMode.Additive, emission = colour * glow }];
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (colour, intensity, range);
        root.AddComponent<RemoveOnTime>().time = seconds;
        if (firstPerson) RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        return root;
    }
}
