/*
 * Builds the coin and the effects that go with it: a beam, three glints, a break and a hit sound.
 * Register first requests the clips, then files each builder in the TemplateCatalog by name, and
 * the builders wait for the clips they use. The coin comes last because BuildCoin looks up the
 * other six templates and stores them on its Coin component. The coin and star meshes are made on
 * first use, and the three glints share the star.
 */
namespace Morvantic.Content;

/// <summary>
/// The coin gun's coin with its trail, its timed-window flashes, the line it draws when it passes a shot on,
/// the dull break of a dead coin and the red warning of a coin an enemy has turned.
/// </summary>
public static class CoinTemplates
{
    public const string Coin = "Coin";
    public const string Beam = "Coin Beam";
    public const string Flash = "Coin Flash";
    public const string Charge = "Coin Charge";
    public const string EnemyFlash = "Coin Enemy Flash";
    public const string Break = "Coin Break";
    public const string HitSound = "Coin Hit Sound";

    /// <summary>
    /// Both the mesh and the solid box collider are sized from these, so the coin's look and its
    /// collision change together.
    /// </summary>
    const float Radius = 0.11f, Thickness = 0.022f;

    /// <summary>Beams and fists meet this sphere, a good deal larger than the coin itself.</summary>
    const float TargetRadius = 0.7f;

    static readonly Color Gold = Color.Hex(0xF0C850);
    static readonly Color PaleGold = Color.Hex(0xFFE9A0);
    static readonly Color DarkGold = Color.Hex(0x9A7420);
    static readonly Color Warning = new(1f, 0.1f, 0.05f);

    static readonly Lazy<Mesh> coinMesh = new(BuildCoinMesh);
    static readonly Lazy<Mesh> starMesh = new(BuildStar);

    public static void Register()
    {
        // Requesting the clips together lets them load side by side, before a builder has to wait
        // for one.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[CoinSounds.Flip, CoinSounds.Window, CoinSounds.Ping, CoinSounds.Clink, CoinSounds.Warning])
            clip.Request();
        TemplateCatalog.Register(Flash, () => Glint(Flash, PaleGold, 0.35f, 0.25f, CoinSounds.Window));
        // A life of 0 means no timer: this glint and the enemy flash stay until something else
        // removes them, while the plain flash goes after 0.25 seconds.
        TemplateCatalog.Register(Charge, () => Glint(Charge, new Color(1f, 0.7f, 0.2f), 0.5f, 0f, CoinSounds.Window));
        TemplateCatalog.Register(EnemyFlash, () => Glint(EnemyFlash, Warning, 0.9f, 0f, CoinSounds.Warning));
        TemplateCatalog.Register(Break, BuildBreak);
        TemplateCatalog.Register(HitSound, () => RevolverTemplates.OneShot(HitSound, CoinSounds.Ping, 0.7f, spatialBlend: 0.7f));
        TemplateCatalog.Register(Beam, BuildBeam);
        TemplateCatalog.Register(Coin, BuildCoin);
    }

    // A gold disc with a raised rim, a stamped star on each face and a milled edge.
    static Mesh BuildCoinMesh()
    {
        var b = new MeshBuilder { tileSize = 0.2f };
        b.Cylinder(Radius, Thickness, 16, smooth: false, color: Gold);
        b.Torus(Radius - 0.006f, 0.007f, 16, 5, at: MeshBuilder.At(Vector3.Zero), color: PaleGold);
        // Each stamp is a five-sided disc centred on the face at y -0.011 or 0.011. Half of its
        // 0.004 thickness is sunk in the coin and the other half stands out.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Cylinder(Radius * 0.45f, 0.004f, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, side * Thickness * 0.5f, 0f)), color: DarkGold);
        return b.Build("Coin");
    }

    // Four crossed blades: a twinkle seen from any side.
    static Mesh BuildStar()
    {
        var b = new MeshBuilder();
        // The blades are turned in steps of 45 degrees: 0, 45, 90 and 135.
        for (var i = 0; i < 4; i++)
            b.TaperedBox(new Vector2(0.06f, 0.015f), new Vector2(0.003f, 0.003f), 0.35f,
                at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        b.Sphere(0.06f, 8, 6);
        return b.Build("Coin glint");
    }

    static GameObject BuildCoin()
    {
        var root = GameObject.Template(Coin);
        root.tag = Tags.Coin;
        root.Layer = Layers.EnemyHitBox;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = coinMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Coin gold", emission = new Color(0.45f, 0.32f, 0.08f) }];
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        // The disc's axis is y, so a spin about x tumbles it face over edge. At 25 radians a
        // second that is about four turns each second.
        body.AngularVelocity = new Vector3(25f, 0f, 0f);
        // The solid shape that meets the world, 0.22 by 0.022 by 0.22, close around the disc.
        root.AddComponent<BoxCollider>().Size = new Vector3(Radius * 2f, Thickness, Radius * 2f);
        // The target is a trigger more than six times the coin's radius. Were it solid, the coin
        // would come to rest far above the floor.
        var target = root.AddComponent<SphereCollider>();
        target.Radius = TargetRadius;
        target.isTrigger = true;
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.startWidth = 0.12f;
        // The trail narrows to nothing as its colour fades to zero alpha, so it ends without a
        // hard edge.
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 0.85f, 0.4f, 0.8f);
        trail.endColor = new Color(1f, 0.6f, 0.1f, 0f);
        trail.sharedMaterials = [new Material("Lit", Color.White) { name = "Coin trail", unlit = true, blend = BlendMode.Additive }];
        var flip = root.AddComponent<AudioSource>();
        flip.clip = CoinSounds.Flip.Wait();
        flip.volume = 0.5f;
        flip.spatialBlend = 1f;
        // The namespace is needed because plain Coin means the string constant inside this class.
        var coin = root.AddComponent<Morvantic.Coin>();
        // The object has two colliders, so the coin is told which of them is its target sphere.
        coin.sphereCollider = target;
        coin.lmask = LayerMaskDefaults.Get(LMD.Environment);
        // These six lookups need their names registered before the coin is built.
        coin.refBeam = TemplateCatalog.Get(Beam);
        coin.flash = TemplateCatalog.Get(Flash);
        coin.chargeEffect = TemplateCatalog.Get(Charge);
        coin.enemyFlash = TemplateCatalog.Get(EnemyFlash);
        coin.coinBreak = TemplateCatalog.Get(Break);
        coin.coinHitSound = TemplateCatalog.Get(HitSound);
        // The dead coin's material has no emission, unlike the live gold, so a spent coin stops
        // glowing.
        coin.uselessMaterial = new Material("Lit", Color.Hex(0x5A5248)) { name = "Dead coin" };
        return root;
    }

    // The line a coin draws: brighter and thinner than the revolver's own beam, in gold.
    static GameObject BuildBeam()
    {
        var root = GameObject.Template(Beam);
        var beam = root.AddComponent<RevolverBeam>();
        beam.fake = true;
        AddLine(root, new Color(1f, 0.95f, 0.7f), 0.05f);
        // The glow is a second line, so it goes on a child with its own LineRenderer. It is four
        // times as wide as the core and half transparent, and its points have to be placed as well
        // as the root's.
        var glow = RevolverTemplates.Child(root.Transform, "Glow", Vector3.Zero);
        AddLine(glow, new Color(1f, 0.75f, 0.2f, 0.5f), 0.2f);
        var ping = root.AddComponent<AudioSource>();
        ping.clip = CoinSounds.Ping.Wait();
        ping.volume = 0.6f;
        ping.spatialBlend = 0.6f;
        var light = root.AddComponent<Light>();
        light.color = new Color(1f, 0.8f, 0.4f);
        light.intensity = 6f;
        light.range = 6f;
        return root;
    }

    static void AddLine(GameObject go, Color colour, float width)
    {
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterials = [new Material("Lit", colour) { name = "Coin beam", unlit = true, blend = BlendMode.Additive }];
        line.PositionCount = 2;
        line.startWidth = width;
        // Each line tapers slightly toward its far end: the core from 0.05 to 0.04, the glow from
        // 0.2 to 0.16.
        line.endWidth = width * 0.8f;
        line.startColor = colour;
        line.endColor = colour;
    }

    // A glint parented to the coin for a window: the twinkle, a light and a bell.
    static GameObject Glint(string name, Color colour, float scale, float life, LazyClip sound)
    {
        var root = GameObject.Template(name);
        var star = RevolverTemplates.Child(root.Transform, "Star", Vector3.Zero);
        // The star's blades are 0.35 long, so dividing by that makes scale the blade length
        // wanted. The flash's 0.35 gives a factor of 1, and the enemy flash's 0.9 about 2.57. Only
        // the star is scaled, and the light's range stays the same.
        star.Transform.LocalScale = Vector3.One * scale / 0.35f;
        var r = star.AddComponent<MeshRenderer>();
        r.mesh = starMesh.Value;
        r.sharedMaterials = [new Material("Lit", colour) { name = name, unlit = true, blend = BlendMode.Additive, emission = colour * 2f }];
        var light = root.AddComponent<Light>();
        light.color = colour;
        light.intensity = 5f;
        light.range = 4f;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = sound.Wait();
        aud.volume = 0.45f;
        aud.spatialBlend = 0.8f;
        // Without a positive life no timer is added, and whoever spawned the glint has to end it.
        if (life > 0f) root.AddComponent<RemoveOnTime>().time = life;
        return root;
    }

    // A dead coin's puff of dull flakes and a clink.
    static GameObject BuildBreak()
    {
        var root = GameObject.Template(Break);
        var bits = ImpactEffects.OneBurst(root, "Coin flakes", ParticleSprite.Chunk, BlendMode.Cutout, 0.2f, new FloatRange(6f, 9f), new FloatRange(0.3f, 0.6f),
            new FloatRange(2f, 5f), new FloatRange(0.04f, 0.07f), new ColorRange(DarkGold, Color.Hex(0x6A6050)));
        // Full gravity makes the flakes drop like solid bits, not hang like sparks.
        bits.gravityModifier = 1f;
        bits.shape.type = ParticleShapeType.Sphere;
        // The flakes start within 0.05 of the centre, inside the coin's own 0.11 radius, so they
        // seem to come out of it.
        bits.shape.radius = 0.05f;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = CoinSounds.Clink.Wait();
        aud.volume = 0.5f;
        aud.spatialBlend = 1f;
        // The flakes and the clink share this root, so both are gone after one second.
        root.AddComponent<RemoveOnTime>().time = 1f;
        return root;
    }
}
