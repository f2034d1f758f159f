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
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.looping = false;
        sparks.duration = 0.3f;
        sparks.rateOverTime = 0f;
        sparks.bursts = [new ParticleBurst(0f, new FloatRange(count * 0.7f, count))];
        sparks.startLifetime = new FloatRange(0.2f, 0.5f * size);
        sparks.startSpeed = new FloatRange(speed * 0.28f * size, speed * size);
        sparks.startSize = new FloatRange(0.08f * size, 0.21f * size);
        sparks.startColor = new ColorRange(core, colour);
        sparks.gravityModifier = gravity;
        sparks.simulationSpace = ParticleSimulationSpace.World;
        sparks.shape.type = ParticleShapeType.Sphere;
        sparks.shape.radius = 0.1f * size;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        var look = root.AddComponent<ParticleRenderer>();
        look.renderMode = ParticleRenderMode.Stretched;
        look.lengthScale = 2f;
        look.sharedMaterials = [new Material("Lit", Color.White) { name = name + " sparks", unlit = true, blend = BlendMode.Additive }];
        var flash = root.AddComponent<Light>();
        flash.color = colour;
        flash.intensity = light * size;
        flash.range = light * 1.5f * size;
        root.AddComponent<RemoveOnTime>().time = 1.5f * size;
        return root;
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
