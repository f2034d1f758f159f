namespace Morvantic.Content;

/// <summary>
/// How an enemy shows its standing: sand trickling off a sanded one with a puff when it turns, a soft gold
/// halo on each part of a blessed one, the red flare and glow of an enraged one, and the flat colours of
/// the simplified look that the options offer. Every enemy template takes its looks from here.
/// </summary>
public static class EnemyLooks
{
    public const string SandDrip = "Sand Drip";
    public const string Sandification = "Sandification";
    public const string BlessingGlow = "Blessing Glow";
    public const string Enrage = "Enrage Glow";
    public const string EnrageEnd = "Enrage End";

    static readonly Color Sand = new(0.86f, 0.72f, 0.46f, 0.9f);
    static readonly Color Gold = new(1f, 0.86f, 0.45f, 0.7f);
    public static readonly Color Rage = new(1f, 0.12f, 0.05f);
    static readonly Material Dust = ParticleSprites.Material("Enemy dust", ParticleSprite.Dust, BlendMode.Transparent);
    static readonly Material Shine = ParticleSprites.Material("Enemy shine", ParticleSprite.Glow, BlendMode.Additive);

    public static void Register()
    {
        TemplateCatalog.Register(SandDrip, MakeSandDrip);
        TemplateCatalog.Register(Sandification, MakeSandification);
        TemplateCatalog.Register(BlessingGlow, MakeBlessingGlow);
        TemplateCatalog.Register(EnrageEnd, MakeEnrageEnd);
        TemplateCatalog.Register(Enrage, MakeEnrage);
    }

    /// <summary>The scene's shared looks of sand, blessing and rage.</summary>
    public static void AddReferences(GameObject managers)
    {
        var references = managers.GetComponent<DefaultReferenceManager>() ?? managers.AddComponent<DefaultReferenceManager>();
        references.sandDrip = TemplateCatalog.Get(SandDrip);
        references.sandificationEffect = TemplateCatalog.Get(Sandification);
        references.blessingGlow = TemplateCatalog.Get(BlessingGlow);
        references.enrageEffect = TemplateCatalog.Get(Enrage);
        // A blow that a punch parries is announced by the same blue flash as the Swordsmachine's.
        references.parryableFlash = TemplateCatalog.Get(EnemyTemplates.SwordFlash);
        references.unparryableFlash = TemplateCatalog.Get(EnemyTemplates.UnparryableFlash);
    }

    // Sized to the hit box it hangs on: a unit box of grains falling away.
    static GameObject MakeSandDrip()
    {
        var go = GameObject.Template(SandDrip);
        var ps = PlayerEffects.Stream(go, Dust, Sand, 10f, life: (0.5f, 0.9f), speed: (0f, 0.3f), size: (0.04f, 0.08f));
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = Vector3.One;
        ps.gravityModifier = 1f;
        return go;
    }

    static GameObject MakeSandification()
    {
        var go = GameObject.Template(Sandification);
        var ps = PlayerEffects.Burst(go, Dust, Sand, count: (40f, 55f), life: (0.6f, 1.2f), speed: (4f, 9f), size: (0.1f, 0.25f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.drag = 2f;
        ps.gravityModifier = 0.4f;
        var hiss = go.AddComponent<AudioSource>();
        hiss.clip = EnemyKit.Clip(FlyerSounds.SandHiss);
        hiss.spatialBlend = 1f;
        go.AddComponent<RemoveOnTime>().time = 2f;
        return go;
    }

    static GameObject MakeBlessingGlow()
    {
        var go = GameObject.Template(BlessingGlow);
        var ps = PlayerEffects.Stream(go, Shine, Gold, 5f, life: (0.8f, 1.4f), speed: (0.2f, 0.5f), size: (0.15f, 0.3f));
        ps.shape.type = ParticleShapeType.Box;
        ps.shape.boxSize = Vector3.One;
        ps.gravityModifier = -0.1f;
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (Gold, 3f, 1.2f);
        return go;
    }

    /// <summary>What an enraged enemy wears: a red light and sparks streaming off it, style once, a hiss when it ends.</summary>
    static GameObject MakeEnrage()
    {
        var go = GameObject.Template(Enrage);
        var ps = PlayerEffects.Stream(go, Shine, Rage, 18f, life: (0.3f, 0.6f), speed: (1f, 3f), size: (0.1f, 0.22f));
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 1.2f;
        ps.gravityModifier = -0.3f;
        var light = go.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (Rage, 8f, 2.5f);
        var roar = go.AddComponent<AudioSource>();
        (roar.clip, roar.spatialBlend, roar.playOnAwake) = (EnemyKit.Clip(FlyerSounds.Enrage), 1f, true);
        go.AddComponent<EnrageEffect>().endSound = TemplateCatalog.Get(EnrageEnd);
        return go;
    }

    static GameObject MakeEnrageEnd()
    {
        var go = GameObject.Template(EnrageEnd);
        var hiss = go.AddComponent<AudioSource>();
        (hiss.clip, hiss.spatialBlend, hiss.playOnAwake) = (EnemyKit.Clip(FlyerSounds.SandHiss), 1f, true);
        go.AddComponent<RemoveOnTime>().time = 1.5f;
        return go;
    }

    /// <summary>
    /// Gives every renderer of a figure its other looks: its kind's colour when enemies are simplified, and
    /// glowing red while it is enraged (flat red when both). Each lies over the renderer's painted texture, so
    /// that the figure still reads as itself: simplified, the paint is drawn unlit in its kind's colour, which is
    /// what reads from across a room; glowing parts simply take the flat colour.
    /// </summary>
    public static void AddSimplifiers(GameObject root, Color kindColour)
    {
        var flat = new Material("Lit", kindColour) { name = root.name + " simplified", unlit = true };
        var looks = new Dictionary<Material, (Material simplified, Material raging, Material flatRage)>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // A piece fitted after the rig is given its looks by a second call; what has them keeps them.
            if (r.GameObject.GetComponent<EnemySimplifier>() is not null) continue;
            var s = r.GameObject.AddComponent<EnemySimplifier>();
            (s.simplifiedMaterial, s.enragedMaterial, s.enragedSimplifiedMaterial) = Over(r.SharedMaterial, looks, root.name, kindColour);
            if (r.sharedMaterials.Length > 1) s.simplifiedMaterial2 = flat;
        }
    }

    /// <summary>The simplified, enraged and enraged simplified twins of a painted material, made once for each material of the figure.</summary>
    static (Material simplified, Material raging, Material flatRage) Over(Material? painted, Dictionary<Material, (Material, Material, Material)> made, string name, Color kindColour)
    {
        if (painted is not null && made.TryGetValue(painted, out var twins)) return twins;
        var texture = painted?.mainTexture;
        twins = (
            new Material("Lit", kindColour) { name = name + " simplified", unlit = true, mainTexture = texture },
            new Material("Lit", Color.Lerp(Color.White, Rage, 0.55f)) { name = name + " enraged", mainTexture = texture, emission = Rage * 0.45f },
            new Material("Lit", Rage) { name = name + " enraged simplified", unlit = true, mainTexture = texture });
        if (painted is not null) made.Add(painted, twins);
        return twins;
    }
}
