namespace Morvantic.Content;

/// <summary>
/// The Stalker: a gaunt machine bent double under a tall glass canister of sand that rises over its hooded
/// head, wrapped in sun-bleached cloth over dusty casing. The canister's sand glows with its charge, amber
/// as it fills, green when full and red in its countdown, and a lamp on its cap blinks the warning. It
/// bursts in a cloud of pale, ochre and rust sand.
/// </summary>
public static partial class EnemyTemplates
{
    public const string Stalker = "Stalker";
    public const string SandExplosion = "Sand Explosion";
    public const string StalkerScream = "Stalker Scream";
    public const string StalkerStep = "Stalker Step";

    static readonly Color SandPale = Color.Hex(0xF2DDA4);
    static readonly Color SandOchre = Color.Hex(0xC98A32);
    static readonly Color SandRust = Color.Hex(0x7A4526);

    /// <summary>Dusty dark casing, bleached wrappings, yellowed bone and tarnished brass.</summary>
    static readonly FigureSheet StalkerPaint = new(Stalker, new(FigureMaterial.Machine, 0x575048), new(FigureMaterial.Rags, 0xCDB88E),
        new(FigureMaterial.Bone, 0xD6C49A), new(FigureMaterial.Plate, 0x9A7440));

    /// <summary>The canister's glass frame: brass caps and ribs, dark iron straps.</summary>
    static readonly FigureSheet CanisterFramePaint = new("Stalker canister", new(FigureMaterial.Plate, 0xA8803E), new(FigureMaterial.Rags, 0x6A5A44),
        new(FigureMaterial.Machine, 0x3C3834), new(FigureMaterial.Plate, 0x8C6A38));

    const float StalkerSpeed = 5f;

    static partial void RegisterStalker()
    {
        foreach (var clip in StalkerSounds.All) clip.Request();
        TemplateCatalog.Register(SandExplosion, BuildSandExplosion);
        TemplateCatalog.Register(StalkerScream, () => EnemyKit.OneShot(StalkerScream, StalkerSounds.Scream, volume: 0.9f));
        TemplateCatalog.Register(StalkerStep, () => EnemyKit.OneShot(StalkerStep, StalkerSounds.Step, volume: 0.5f));
        TemplateCatalog.Register(Stalker, BuildStalker);
    }

    static GameObject BuildStalker()
    {
        var look = new RigLook
        {
            name = Stalker,
            paint = StalkerPaint,
            glow = SandOchre,
            head = HeadKind.Hood,
            height = 2.35f,
            shoulders = 0.36f,
            bulk = 0.85f,
            limbs = 0.85f,
            arms = 0.56f,
            hunch = 32f,
            rags = true,
        };
        var kind = new EnemyKit.Kind { look = look, type = EnemyType.Stalker, enemyClass = EnemyClass.Machine, health = Balance.Enemies.StalkerHealth };
        var (root, _, bones) = EnemyKit.Machine(kind, StalkerClips.Controller(Stalker));
        root.GetComponent<NavMeshAgent>()!.speed = StalkerSpeed;
        var stalker = root.AddComponent<Morvantic.Stalker>();
        stalker.explosion = TemplateCatalog.Get(SandExplosion);
        stalker.screamSound = TemplateCatalog.Get(StalkerScream);
        stalker.stepSound = TemplateCatalog.Get(StalkerStep);
        stalker.lightSounds = [EnemyKit.Clip(StalkerSounds.Charging), EnemyKit.Clip(StalkerSounds.Ready), EnemyKit.Clip(StalkerSounds.Countdown)];
        stalker.lightColors = [Color.Hex(0xFFB040), Color.Hex(0x70FF8C), Color.Hex(0xFF2A14)];
        SandCanister(bones.chest, stalker);
        return root;
    }

    /// <summary>
    /// The tall canister on its back: a glass drum of glowing sand between brass caps, strapped to the
    /// chest, with a lamp on its cap; a hit zone of the body. Its sand takes the lamp's colour.
    /// </summary>
    static void SandCanister(GameObject chest, Morvantic.Stalker stalker)
    {
        var can = EnemyRig.Child(chest.Transform, "Canister", new Vector3(0f, 0.5f, -0.34f));
        can.tag = Tags.Body;
        can.Layer = Layers.EnemyHitBox;
        // Leaning back against the hunch, so that it stands nearly upright over the head.
        can.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -26f * MathX.Deg2Rad);
        var frame = can.AddComponent<MeshRenderer>();
        var b = FigureSheet.Builder(solid: true).Within(FigureSlot.Skin);
        foreach (var (y, flip) in ((float, float)[])[(-0.62f, 1f), (0.62f, -1f)])
            b.Lathe([new(0.05f, 0f), new(0.27f, 0.02f * flip), new(0.27f, 0.1f * flip), new(0.2f, 0.16f * flip)], 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: Color.White);
        // Four ribs hold the caps apart; the glass shows between them.
        for (var k = 0; k < 4; k++)
        {
            var a = (k + 0.5f) * MathF.PI / 2f;
            b.Cylinder(0.03f, 1.24f, 5, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.245f, 0f, MathF.Sin(a) * 0.245f)), color: new Color(0.85f, 0.85f, 0.85f));
        }
        b.Within(FigureSlot.Bone);
        foreach (var y in (float[])[-0.2f, 0.25f])
            b.Cylinder(0.262f, 0.05f, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, y, 0f)), color: new Color(0.75f, 0.75f, 0.75f));
        // The straps over the shoulders and the lamp's cage on the cap.
        b.Within(FigureSlot.Cloth);
        for (var side = -1; side <= 1; side += 2)
            b.BevelBox(new Vector3(0.07f, 0.05f, 0.5f), 0.01f, MeshBuilder.At(new Vector3(side * 0.17f, -0.3f, 0.24f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f)), Color.White);
        b.Within(FigureSlot.Metal).Cylinder(0.09f, 0.14f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.84f, 0f)), color: Color.White);
        frame.mesh = b.Build("Stalker canister");
        frame.sharedMaterials = [EnemyKit.Paint(CanisterFramePaint)];
        var col = can.AddComponent<CapsuleCollider>();
        (col.Radius, col.Height) = (0.28f, 1.5f);
        can.AddComponent<EnemyIdentifierIdentifier>();
        // The sand inside: a glowing column seen through the glass, heaped a little at its foot.
        var sand = EnemyRig.Child(can.Transform, "Sand", Vector3.Zero);
        var glass = sand.AddComponent<MeshRenderer>();
        glass.mesh = new MeshBuilder()
            .Lathe([new(0.01f, -0.5f), new(0.23f, -0.48f), new(0.24f, 0.1f), new(0.22f, 0.35f), new(0.08f, 0.42f)], 12, smooth: true, color: Color.White)
            .Build("Stalker sand");
        var sandMaterial = new Material("Lit", SandPale) { name = "Stalker sand", emission = SandOchre };
        glass.sharedMaterials = [sandMaterial];
        stalker.canRenderer = glass;
        // Grit drifting up out of the cap, the colour of the sand.
        var cap = EnemyRig.Child(can.Transform, "Lamp", new Vector3(0f, 0.95f, 0f));
        var lamp = cap.AddComponent<MeshRenderer>();
        lamp.mesh = new MeshBuilder().Sphere(0.08f, 8, 6).Build("Stalker lamp");
        lamp.sharedMaterials = [new Material("Lit", Color.White) { name = "Stalker lamp", unlit = true, emission = SandPale * 2f }];
        var light = cap.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (stalker.lightColors[0], 9f, 2.2f);
        var hum = cap.AddComponent<AudioSource>();
        (hum.spatialBlend, hum.playOnAwake) = (1f, false);
        var wisp = PlayerEffects.Stream(cap, new Material("Lit", Color.White) { name = "Sand wisp" }, SandPale.WithAlpha(0.5f), 6f, life: (0.8f, 1.4f), speed: (0.3f, 0.8f), size: (0.06f, 0.14f));
        ParticleSprites.Look(cap.GetComponent<ParticleRenderer>()!, "Sand wisp", ParticleSprite.Dust, BlendMode.Transparent);
        wisp.gravityModifier = -0.02f;
    }

    /// <summary>
    /// The burst: a pale flash inside an ochre cloud that swells to 11 and settles into rust-brown dust. It hurts
    /// only the player; every enemy it reaches is turned to sand.
    /// </summary>
    static GameObject BuildSandExplosion()
    {
        var look = new ExplosionTemplates.Look(SandPale, SandOchre, SandRust, 1.3f, StalkerSounds.Burst);
        var root = ExplosionTemplates.Make(SandExplosion, look, Balance.Explosions.SandSize, Balance.Explosions.SandSpeed, Balance.Explosions.SandDamage);
        var blast = root.GetComponentInChildren<Explosion>()!;
        blast.canHit = AffectedSubjects.PlayerOnly;
        blast.enemy = true;
        blast.explosionChunk = null;
        blast.GameObject.AddComponent<SandificationZone>();
        // Beyond the blast's own cloud, the sand itself: grains of each colour flung out and raining down, and
        // a slow pall of fine dust that hangs where it burst.
        foreach (var (colour, k) in ((Color, int)[])[(SandPale, 0), (SandOchre, 1), (SandRust, 2)])
        {
            var grains = EnemyRig.Child(root.Transform, "Sand grains " + k, Vector3.Zero);
            var ps = PlayerEffects.Burst(grains, ParticleSprites.Material("Sand grain", ParticleSprite.Dust, BlendMode.Transparent), colour, (50f, 70f), (0.9f, 1.8f), (6f + 3f * k, 18f + 4f * k), (0.18f, 0.42f));
            (ps.shape.type, ps.gravityModifier, ps.drag, ps.maxParticles) = (ParticleShapeType.Sphere, 1.1f, 0.8f, 120);
            ps.shape.radius = 0.6f;
            ps.sizeOverLifetime = FloatCurve.Line(1f, 0.6f);
        }
        var pall = EnemyRig.Child(root.Transform, "Sand pall", Vector3.Zero);
        var dust = PlayerEffects.Burst(pall, ParticleSprites.Material("Sand pall", ParticleSprite.Smoke, BlendMode.Transparent), SandOchre.WithAlpha(0.55f), (16f, 22f), (2.2f, 3.2f), (1.5f, 5f), (3f, 5.5f));
        dust.startColor = new ColorRange(SandPale.WithAlpha(0.5f), SandOchre.WithAlpha(0.6f));
        (dust.shape.type, dust.gravityModifier, dust.drag) = (ParticleShapeType.Sphere, 0.04f, 1.5f);
        dust.shape.radius = 2f;
        dust.sizeOverLifetime = FloatCurve.Line(0.7f, 1.5f);
        return root;
    }
}
