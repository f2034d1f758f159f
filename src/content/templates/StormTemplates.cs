namespace Morvantic.Content;

/// <summary>
/// The storm's pieces: the bolt that falls on marked metal (a big blast, or the railcannon's electric beam
/// from above when a coin hangs over the mark), and the crackling ring of warning that follows a mark.
/// </summary>
public static class StormTemplates
{
    public const string Bolt = "Lightning Bolt";
    public const string Warning = "Lightning Warning";

    static readonly Color Arc = Color.Hex(0xB8D8FF);

    public static void Register()
    {
        TemplateCatalog.Register(Bolt, BuildBolt);
        TemplateCatalog.Register(Warning, BuildWarning);
    }

    static GameObject BuildBolt()
    {
        var root = GameObject.Template(Bolt);
        var strike = root.AddComponent<LightningStrikeExplosive>();
        (strike.normal, strike.reflected) = (TemplateCatalog.Get(ExplosionTemplates.Big), TemplateCatalog.Get(RailcannonTemplates.ElectricBeam));
        return root;
    }

    // A ring of pale blue light round the mark with sparks spitting off it, so that the player sees which
    // enemy is about to be struck and has the three seconds to get clear of it.
    static GameObject BuildWarning()
    {
        var root = GameObject.Template(Warning);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Torus(1.2f, 0.08f, 16, 4, smooth: false, color: Color.White).Build(Warning);
        r.sharedMaterials = [new Material("Lit", Arc) { name = Warning, unlit = true, emission = Arc * 2f }];
        var light = root.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (Arc, 8f, 2f);
        var sparks = root.AddComponent<ParticleSystem>();
        (sparks.rateOverTime, sparks.startSpeed, sparks.startLifetime, sparks.startSize) = (40f, new FloatRange(2f, 6f), 0.3f, 0.08f);
        (sparks.startColor, sparks.simulationSpace, sparks.looping) = (Arc, ParticleSimulationSpace.World, true);
        sparks.shape.type = ParticleShapeType.Sphere;
        sparks.shape.radius = 1.2f;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        var look = ParticleSprites.Look(root.AddComponent<ParticleRenderer>(), Warning + " sparks", ParticleSprite.Spark, BlendMode.Additive);
        (look.renderMode, look.velocityScale) = (ParticleRenderMode.Stretched, 0.04f);
        return root;
    }
}
