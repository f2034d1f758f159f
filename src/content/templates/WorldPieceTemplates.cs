namespace Morvantic.Content;

/// <summary>
/// The world's violent pieces: crates that splinter and burn, weak walls that crumble and drop their loose
/// bricks, red barrels that blow up, glass panes and floors that burst, the flames that burning things
/// carry, and the player's slam shockwave.
/// </summary>
public static class WorldPieceTemplates
{
    public const string Crate = "Crate";
    public const string ScrapCrate = "Scrap Crate";
    public const string ScrapClatter = "Scrap Clatter";
    public const string WeakWall = "Weak Wall";
    public const string Barrel = "Explosive Barrel";
    public const string FuelBarrel = "Fuel Barrel";
    public const string Pyre = "Pyre";
    public const string Log = "Log";
    public const string GlassPane = "Glass Pane";
    public const string GlassFloor = "Glass Floor";
    public const string Fire = "Fire";
    public const string SimpleFire = "Fire Simple";
    public const string SlamWave = "Slam Shockwave";
    public const string BloodVessel = "Blood Vessel";
    public const string SplashingChain = "Splashing Chain";
    public const string Torch = "Torch";
    const string ChainSplash = "Chain Splash";

    /// <summary>The splashing chain's links and their spacing, from its top down.</summary>
    public const int ChainLinks = 22;
    public const float ChainLinkSpacing = 0.8f;
    const string BloodStream = "Blood Stream";
    const string Splinters = "Crate Splinters";
    const string Rubble = "Wall Rubble";
    const string RubbleChunk = "Rubble Chunk";
    const string Shards = "Glass Shards";

    /// <summary>The weak wall's size: a slab to fill a doorway.</summary>
    public static readonly Vector3 WeakWallSize = new(10f, 12f, 1.5f);

    static readonly Color WoodBrown = new(0.55f, 0.36f, 0.2f);
    static readonly Color Iron = new(0.2f, 0.2f, 0.22f);
    static readonly Color BarrelRed = new(0.75f, 0.08f, 0.05f);
    static readonly Color FuelYellow = new(0.85f, 0.6f, 0.05f);
    static readonly Color Concrete = new(0.55f, 0.53f, 0.5f);
    static readonly Color GlassBlue = new(0.55f, 0.85f, 1f);
    static readonly Color Flame = new(1f, 0.5f, 0.1f);

    public static void Register()
    {
        foreach (var clip in (ReadOnlySpan<LazyClip>)[WorldSounds.GlassShatter, WorldSounds.WoodBreak, WorldSounds.Crumble, WorldSounds.Fire, WorldSounds.Shockwave, WorldSounds.Heartbeat, WorldSounds.Slurp])
            clip.Request();
        TemplateCatalog.Register(Splinters, () => Debris(Splinters, WoodBrown, new Color(0.3f, 0.2f, 0.1f), WorldSounds.WoodBreak, 40, 0.35f, 9f));
        TemplateCatalog.Register(RubbleChunk, BuildRubbleChunk);
        TemplateCatalog.Register(Rubble, BuildRubble);
        TemplateCatalog.Register(Shards, () => Debris(Shards, GlassBlue, Color.White, WorldSounds.GlassShatter, 90, 0.25f, 12f, glassy: true));
        TemplateCatalog.Register(Fire, () => BuildFire(Fire, 1f, lit: true));
        TemplateCatalog.Register(SimpleFire, () => BuildFire(SimpleFire, 0.6f, lit: false));
        TemplateCatalog.Register(Crate, BuildCrate);
        TemplateCatalog.Register(ScrapClatter, () => EnemyKit.OneShot(ScrapClatter, EnemySounds.MachineHurt, volume: 0.8f, pitch: 0.7f));
        TemplateCatalog.Register(ScrapCrate, BuildScrapCrate);
        TemplateCatalog.Register(WeakWall, BuildWeakWall);
        TemplateCatalog.Register(Barrel, () => BuildBarrel(Barrel, BarrelRed, ExplosionTemplates.Normal));
        TemplateCatalog.Register(FuelBarrel, () => BuildBarrel(FuelBarrel, FuelYellow, ExplosionTemplates.Incendiary));
        TemplateCatalog.Register(Pyre, BuildPyre);
        TemplateCatalog.Register(Log, BuildLog);
        TemplateCatalog.Register(GlassPane, () => BuildGlass(GlassPane, new Vector3(8f, 8f, 0.3f), wall: true));
        TemplateCatalog.Register(GlassFloor, () => BuildGlass(GlassFloor, new Vector3(12f, 0.4f, 12f), wall: false));
        TemplateCatalog.Register(SlamWave, BuildSlamWave);
        TemplateCatalog.Register(BloodStream, BuildBloodStream);
        TemplateCatalog.Register(BloodVessel, BuildBloodVessel);
        TemplateCatalog.Register(ChainSplash, BuildChainSplash);
        TemplateCatalog.Register(SplashingChain, BuildSplashingChain);
        TemplateCatalog.Register(Torch, BuildTorch);
    }

    static Material Lit(string name, Color colour, Surface? surface = null, float glow = 0f) => new("Lit", colour)
    {
        name = name,
        mainTexture = surface is { } s ? TextureLibrary.Get(s, Palettes.Foundation) : null,
        emission = colour * glow,
    };

    static GameObject Solid(string name, string tag, Vector3 size)
    {
        var root = GameObject.Template(name);
        root.tag = tag;
        root.Layer = Layers.Environment;
        root.AddComponent<BoxCollider>().Size = size;
        return root;
    }

    static Breakable Breaks(GameObject root, string particle, bool weak)
    {
        var breakable = root.AddComponent<Breakable>();
        breakable.weak = weak;
        breakable.breakParticle = TemplateCatalog.Get(particle);
        breakable.particleAtBoundsCenter = true;
        return breakable;
    }

    /// <summary>Lets <paramref name="root"/> catch fire: a scene piece, or one part of an enemy's body.</summary>
    public static void Flammable(GameObject root)
    {
        var f = root.AddComponent<Flammable>();
        f.fire = TemplateCatalog.Get(Fire);
        f.simpleFire = TemplateCatalog.Get(SimpleFire);
    }

    // A crate of planks with iron corners: a fist breaks it, and it burns.
    static GameObject BuildCrate()
    {
        var size = new Vector3(3f, 3f, 3f);
        var root = Solid(Crate, Tags.Breakable, size);
        CrateLook(root, Crate, size);
        Breaks(root, Splinters, weak: true);
        Flammable(root);
        return root;
    }

    /// <summary>How hard a loose scrap crate must strike something to burst.</summary>
    public const float ScrapCrateImpact = 14f;

    // A loose crate of scrap: it tumbles when knocked, and bursts with a clatter on a hard landing or in the
    // crucible's heat.
    static GameObject BuildScrapCrate()
    {
        var size = new Vector3(2.4f, 2.4f, 2.4f);
        var root = GameObject.Template(ScrapCrate);
        (root.tag, root.Layer) = (Tags.Breakable, Layers.Gib);
        root.AddComponent<BoxCollider>().Size = size;
        root.AddComponent<Rigidbody>().Mass = 20f;
        CrateLook(root, ScrapCrate, size);
        Breaks(root, Splinters, weak: true);
        root.AddComponent<BreakOnImpact>().minImpactForce = ScrapCrateImpact;
        root.AddComponent<BreakParticle>().particle = TemplateCatalog.Get(ScrapClatter);
        Flammable(root);
        return root;
    }

    static void CrateLook(GameObject root, string name, Vector3 size)
    {
        // The corner posts and bands are drawn for a crate 3 across and scaled with it.
        var k = size.X / 3f;
        var b = new MeshBuilder { tileSize = 3f }.BevelBox(size, 0.12f, at: MeshBuilder.At(new Vector3(0f, 0f, 0f)));
        b.Material(1);
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
                b.Box(new Vector3(0.35f, 3.1f, 0.35f) * k, MeshBuilder.At(new Vector3(x * 1.4f, 0f, z * 1.4f) * k));
        b.Box(new Vector3(3.1f, 0.3f, 0.3f) * k, MeshBuilder.At(new Vector3(0f, 0f, 1.5f) * k, 0f, null), Iron)
            .Box(new Vector3(3.1f, 0.3f, 0.3f) * k, MeshBuilder.At(new Vector3(0f, 0f, -1.5f) * k), Iron);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = b.Build(name);
        r.sharedMaterials = [Lit("Crate wood", WoodBrown, Surface.Wood), Lit("Crate iron", Iron, Surface.MetalPlate)];
    }

    // A cracked slab whose glowing seams say it will give; two loose blocks in it fall free when it does.
    static GameObject BuildWeakWall()
    {
        var size = WeakWallSize;
        var root = Solid(WeakWall, Tags.Wall, size);
        var b = new MeshBuilder { tileSize = 4f }.BevelBox(size, 0.2f);
        b.Material(1);
        (float x, float y, float angle, float length)[] cracks = [(-2f, 2f, 35f, 6f), (1.5f, -1f, -50f, 7f), (3f, 3.5f, 70f, 4f), (-3f, -3f, -20f, 5f)];
        foreach (var (x, y, angle, length) in cracks)
            b.Box(new Vector3(length, 0.18f, size.Z + 0.1f), MeshBuilder.At(new Vector3(x, y, 0f), MathX.Euler(0f, 0f, angle)));
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = b.Build(WeakWall);
        r.sharedMaterials = [Lit("Weak wall", Concrete, Surface.Concrete), Lit("Weak wall seams", Flame, glow: 1.4f)];
        Breaks(root, Rubble, weak: true);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-2.5f, 4f), (2.5f, -3.5f)])
        {
            var brick = GameObject.Template("Loose block");
            brick.Transform.SetParent(root.Transform, false);
            brick.Transform.LocalPosition = new Vector3(x, y, 0f);
            brick.Layer = Layers.Gib;
            var body = brick.AddComponent<Rigidbody>();
            (body.IsKinematic, body.UseGravity, body.Mass) = (true, false, 20f);
            brick.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1.2f, 1.2f);
            var look = brick.AddComponent<MeshRenderer>();
            look.mesh = new MeshBuilder().BevelBox(new Vector3(1.6f, 1.2f, 1.2f), 0.15f).Build("Loose block");
            look.sharedMaterials = [Lit("Loose block", Concrete * 0.8f, Surface.Concrete)];
        }
        return root;
    }

    // A painted drum with hazard bands: whatever breaks it sets off its blast.
    static GameObject BuildBarrel(string name, Color paint, string blast)
    {
        var root = Solid(name, Tags.Breakable, new Vector3(2.2f, 3.2f, 2.2f));
        var b = new MeshBuilder().Cylinder(1.1f, 3.2f, 12, smooth: true);
        b.Material(1);
        foreach (var y in (ReadOnlySpan<float>)[-1.1f, 0f, 1.1f])
            b.Cylinder(1.18f, 0.22f, 12, at: MeshBuilder.At(new Vector3(0f, y, 0f)));
        b.Cylinder(0.25f, 0.2f, 8, at: MeshBuilder.At(new Vector3(0.5f, 1.65f, 0.2f)));
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = b.Build(name);
        r.sharedMaterials = [Lit(name + " paint", paint, glow: 0.3f), Lit("Barrel bands", new Color(1f, 0.8f, 0.1f), Surface.HazardStripes)];
        var breakable = root.AddComponent<Breakable>();
        // Weak, so that any shot or blow sets it off.
        breakable.weak = true;
        breakable.breakParticle = TemplateCatalog.Get(blast);
        breakable.particleAtBoundsCenter = true;
        // A blast breaks a barrel like any breakable, so barrels go up in chains; fire sets one off as well.
        var fuse = root.AddComponent<Flammable>();
        fuse.specialFlammable = true;
        fuse.onSpecialActivate.Add(breakable, static b => b.Break());
        return root;
    }

    // A stack of split logs on a stone hearth: it burns once lit until water or nothing is left of it.
    static GameObject BuildPyre()
    {
        var root = Solid(Pyre, Tags.Floor, new Vector3(4f, 2.4f, 4f));
        var b = new MeshBuilder { tileSize = 2f };
        b.Material(1).BevelBox(new Vector3(4.4f, 0.5f, 4.4f), 0.1f, MeshBuilder.At(new Vector3(0f, -0.95f, 0f)));
        b.Material(0);
        for (var layer = 0; layer < 3; layer++)
            for (var k = -1; k <= 1; k++)
            {
                var along = layer % 2 == 0;
                var at = new Vector3(along ? 0f : k * 1.2f, -0.35f + layer * 0.65f, along ? k * 1.2f : 0f);
                b.Cylinder(0.3f, 3.8f, 7, smooth: false, at: MeshBuilder.At(at, MathX.Euler(along ? 0f : 90f, 0f, along ? 90f : 0f)));
            }
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = b.Build(Pyre);
        r.sharedMaterials = [Lit("Logs", WoodBrown, Surface.Wood), Lit("Hearth", Concrete * 0.7f, Surface.StoneTiles)];
        Flammable(root);
        return root;
    }

    // A loose log: blasts throw it, fire takes it, and water puts it out.
    static GameObject BuildLog()
    {
        var root = GameObject.Template(Log);
        root.Layer = Layers.Gib;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 15f;
        root.AddComponent<BoxCollider>().Size = new Vector3(3.6f, 0.6f, 0.6f);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder { tileSize = 2f }.Cylinder(0.3f, 3.6f, 7, smooth: false, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(0f, 0f, 90f))).Build(Log);
        r.sharedMaterials = [Lit("Log", WoodBrown, Surface.Wood)];
        Flammable(root);
        return root;
    }

    // A pane of pale blue glass on a thin frame. Its trigger, a little proud of it, feels who stands on it.
    static GameObject BuildGlass(string name, Vector3 size, bool wall)
    {
        var root = Solid(name, wall ? Tags.Glass : Tags.GlassFloor, size);
        // What stands on the glass or falls through it is felt by a child off the solid layers, so that shots and
        // sight lines over a floor stop at nothing; the kinematic body hands the child's touches to the glass.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var sense = GameObject.Template("Feel");
        sense.Transform.SetParent(root.Transform, false);
        sense.Layer = Layers.Inert;
        var feel = sense.AddComponent<BoxCollider>();
        feel.isTrigger = true;
        feel.Size = wall ? size + new Vector3(0.4f, 0.4f, 1.2f) : size + new Vector3(0.4f, 3f, 0.4f);
        feel.Center = wall ? Vector3.Zero : new Vector3(0f, 1.5f, 0f);
        var glass = root.AddComponent<Glass>();
        glass.wall = wall;
        glass.shatterParticle = TemplateCatalog.Get(Shards);
        var hole = root.AddComponent<NavMeshObstacle>();
        hole.size = size + new Vector3(0f, 2f, 0f);
        hole.Enabled = false;
        var pane = GameObject.Template("Pane");
        pane.Transform.SetParent(root.Transform, false);
        var r = pane.AddComponent<MeshRenderer>();
        var b = new MeshBuilder().Box(size * new Vector3(0.98f, 0.9f, 0.98f) + (wall ? Vector3.Zero : new Vector3(0f, 0.02f, 0f)));
        b.Material(1);
        var rim = 0.25f;
        var flat = wall ? new Vector3(size.X, rim, size.Z + 0.1f) : new Vector3(size.X, size.Y + 0.1f, rim);
        var side = wall ? new Vector3(rim, size.Y, size.Z + 0.1f) : new Vector3(rim, size.Y + 0.1f, size.Z);
        var up = wall ? new Vector3(0f, size.Y / 2f, 0f) : new Vector3(0f, 0f, size.Z / 2f);
        b.Box(flat, MeshBuilder.At(up)).Box(flat, MeshBuilder.At(-up))
            .Box(side, MeshBuilder.At(new Vector3(size.X / 2f, 0f, 0f))).Box(side, MeshBuilder.At(new Vector3(-size.X / 2f, 0f, 0f)));
        r.mesh = b.Build(name);
        r.sharedMaterials =
        [
            new Material("Lit", GlassBlue.WithAlpha(0.35f)) { name = "Glass", blend = BlendMode.Transparent, emission = GlassBlue * 0.12f, doubleSided = true },
            Lit("Glass frame", Iron, Surface.MetalPlate),
        ];
        return root;
    }

    // A crumbling wall throws real chunks as well as dust and grit.
    static GameObject BuildRubble()
    {
        var root = Debris(Rubble, Concrete, new Color(0.35f, 0.33f, 0.3f), WorldSounds.Crumble, 70, 0.6f, 6f);
        var chunk = TemplateCatalog.Get(RubbleChunk);
        root.AddComponent<BreakChunks>().chunks = [chunk, chunk, chunk, chunk, chunk, chunk];
        return root;
    }

    static GameObject BuildRubbleChunk()
    {
        var root = GameObject.Template(RubbleChunk);
        root.Layer = Layers.Gib;
        root.AddComponent<Rigidbody>().Mass = 10f;
        root.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.8f, 0.9f);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().TaperedBox(new Vector2(1.1f, 0.9f), new Vector2(0.6f, 0.5f), 0.8f, new Vector2(0.15f, -0.1f), 0.1f).Build(RubbleChunk);
        r.sharedMaterials = [Lit("Rubble", Concrete * 0.85f, Surface.Concrete)];
        root.AddComponent<RemoveOnTime>().time = 6f;
        return root;
    }

    // What is left when something breaks: chunks of its colour flung out and falling, with its sound.
    static GameObject Debris(string name, Color colour, Color dark, LazyClip clip, int count, float size, float speed, bool glassy = false)
    {
        var root = GameObject.Template(name);
        var ps = PlayerEffects.Burst(root, DebrisMaterial(name, glassy),
            colour, count: (count * 0.8f, count), life: (0.8f, 1.6f), speed: (speed * 0.3f, speed), size: (size * 0.5f, size));
        ps.startColor = new ColorRange(colour, dark);
        ps.gravityModifier = 1.4f;
        ps.shape.type = ParticleShapeType.Sphere;
        ps.shape.radius = 1.2f;
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-400f, 400f);
        ps.collision.enabled = true;
        ps.collision.collidesWith = 1 << Layers.Environment | 1 << Layers.Outdoors;
        ps.maxParticles = 300;
        var aud = root.AddComponent<AudioSource>();
        aud.clip = clip.Wait();
        aud.spatialBlend = 1f;
        aud.minDistance = 8f;
        root.AddComponent<RemoveOnTime>().time = 2.5f;
        return root;
    }

    // Glass glints as it falls; anything else is a lit flake with ragged edges.
    static Material DebrisMaterial(string name, bool glassy)
    {
        var material = ParticleSprites.Material(name, ParticleSprite.Chunk, glassy ? BlendMode.Additive : BlendMode.Cutout);
        material.unlit = glassy;
        return material;
    }

    /// <summary>Fire over its life: yellow-white at the foot, reddening as it rises, and gone at the top.</summary>
    static readonly Gradient FlameLife = new((0f, Color.White.WithAlpha(0f)), (0.12f, new Color(1f, 0.85f, 0.6f)), (0.55f, new Color(1f, 0.45f, 0.2f)), (1f, new Color(0.7f, 0.12f, 0.03f, 0f)));

    // Flames licking up from the whole of what burns (the fire is scaled to its bounds), with its roar and,
    // for a primary fire, a light that the simple fire setting leaves off.
    static GameObject BuildFire(string name, float strength, bool lit)
    {
        var root = GameObject.Template(name);
        var flames = PlayerEffects.Stream(root, ParticleSprites.Material(name, ParticleSprite.Flame, BlendMode.Additive),
            Flame, rate: 60f * strength, life: (0.35f, 0.8f), speed: (0.2f, 0.6f), size: (0.35f, 0.7f));
        flames.colorOverLifetime = FlameLife;
        flames.startRotation = new FloatRange(-15f, 15f);
        flames.startColor = new ColorRange(new Color(1f, 0.85f, 0.4f), new Color(1f, 0.3f, 0.05f));
        flames.simulationSpace = ParticleSimulationSpace.Local;
        flames.gravityModifier = -0.9f;
        flames.shape.type = ParticleShapeType.Box;
        flames.shape.boxSize = new Vector3(1f, 0.6f, 1f);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = WorldSounds.Fire.Wait();
        aud.loop = true;
        aud.spatialBlend = 1f;
        aud.volume = 0.7f * strength;
        aud.minDistance = 4f;
        if (!lit) return root;
        var glow = GameObject.Template("Fire light");
        glow.Transform.SetParent(root.Transform, false);
        var light = glow.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (Flame, 3f, 9f);
        light.Enabled = false;
        return root;
    }

    // A pitch torch to carry: a wooden haft, an iron cup and a burning head. Carried, its light falls where
    // the player looks, and whatever burnable thing it is swung at catches.
    static GameObject BuildTorch()
    {
        const float Haft = 1.6f;
        var root = GameObject.Template(Torch);
        root.Layer = Layers.Item;
        var box = root.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(0.5f, Haft + 0.5f, 0.5f), new Vector3(0f, 0.25f, 0f));
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var b = new MeshBuilder { tileSize = 1f }
            .Cylinder(0.07f, Haft, 6, topRadius: 0.1f, smooth: false, at: MeshBuilder.At(Vector3.Zero));
        b.Material(1)
            .Cylinder(0.16f, 0.22f, 8, topRadius: 0.2f, smooth: false, at: MeshBuilder.At(new Vector3(0f, Haft / 2f + 0.05f, 0f)))
            .Ring(0.1f, 0.14f, 0.08f, 8, MeshBuilder.At(new Vector3(0f, Haft / 2f - 0.35f, 0f)));
        b.Material(2).Sphere(0.15f, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(0f, Haft / 2f + 0.22f, 0f)));
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = b.Build(Torch);
        r.sharedMaterials = [Lit("Torch haft", WoodBrown * 0.8f, Surface.Wood), Lit("Torch cup", Iron, Surface.MetalPlate), Lit("Torch pitch", Flame, glow: 1.5f)];

        var head = GameObject.Template("Torch flame");
        head.Transform.SetParent(root.Transform, false);
        head.Transform.LocalPosition = new Vector3(0f, Haft / 2f + 0.3f, 0f);
        var flames = PlayerEffects.Stream(head, ParticleSprites.Material("Torch flame", ParticleSprite.Flame, BlendMode.Additive),
            Flame, rate: 60f, life: (0.3f, 0.6f), speed: (0.4f, 0.9f), size: (0.3f, 0.5f));
        flames.colorOverLifetime = FlameLife;
        flames.startColor = new ColorRange(new Color(1f, 0.85f, 0.4f), new Color(1f, 0.3f, 0.05f));
        flames.gravityModifier = -0.8f;
        flames.shape.type = ParticleShapeType.Sphere;
        flames.shape.radius = 0.12f;
        var aud = head.AddComponent<AudioSource>();
        aud.clip = WorldSounds.Fire.Wait();
        aud.loop = true;
        aud.spatialBlend = 1f;
        (aud.volume, aud.minDistance) = (0.35f, 2f);

        var glow = GameObject.Template("Torch light");
        glow.Transform.SetParent(root.Transform, false);
        glow.Transform.LocalPosition = new Vector3(0f, Haft / 2f + 0.6f, 0f);
        var light = glow.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (Flame, 2.5f, 12f);

        var item = root.AddComponent<ItemIdentifier>();
        item.itemType = ItemType.Torch;
        // Smaller in the hand, held upright and leaning away from the face.
        item.reverseTransformSettings = true;
        (item.putDownPosition, item.putDownRotation, item.putDownScale) = (new Vector3(0f, 0.3f, 0f), new Vector3(25f, 0f, 0f), Vector3.One * 0.6f);
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        root.AddComponent<Morvantic.Torch>();
        return root;
    }

    static readonly Color SlamGlow = new(1f, 0.58f, 0.26f, 0.9f);
    static readonly Color SlamGrit = new(0.62f, 0.5f, 0.4f, 0.75f);

    /// <summary>How fast the wave's glow thins: it is nearly gone as the wave reaches its full size.</summary>
    static readonly float SlamFade = SlamGlow.a / ((Balance.Explosions.SlamWaveSize - 1f) / Balance.Explosions.SlamWaveSpeed) * 0.85f;

    // The player's slam: a soft amber wave racing out along the floor and thinning as it goes, grit thrown
    // flat from the slam's point, and a thud as it leaves. It throws enemies up and breaks weak things at the
    // slam's point, and never hits the player who made it.
    static GameObject BuildSlamWave()
    {
        var root = GameObject.Template(SlamWave);
        root.Layer = Layers.Sensor;
        // Three units tall, so that it meets the legs of whatever stands on the floor round the slam.
        root.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var col = root.AddComponent<SphereCollider>();
        (col.isTrigger, col.Radius) = (true, 0.5f);
        var wave = root.AddComponent<PhysicalShockwave>();
        wave.damage = Balance.Explosions.SlamWaveDamage;
        wave.force = Balance.Explosions.SlamWaveForce;
        wave.speed = Balance.Explosions.SlamWaveSpeed;
        wave.maxSize = Balance.Explosions.SlamWaveSize;
        wave.hasHurtPlayer = true;
        root.AddComponent<Shockwave>().lifeTime = 0.1f;
        SlamWaveLook(root);
        SlamGritBurst(root);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = WorldSounds.Shockwave.Wait();
        aud.spatialBlend = 1f;
        aud.minDistance = 8f;
        return root;
    }

    // A flat sheet as wide as the wave's reach, a hand above the floor, painted with the soft ring and fading out.
    static void SlamWaveLook(GameObject root)
    {
        var look = GameObject.Template("Wave");
        look.Transform.SetParent(root.Transform, false);
        look.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var r = look.AddComponent<MeshRenderer>();
        r.mesh = waveSheet.Value;
        var glow = ParticleSprites.Material("Shockwave", ParticleSprite.Wave, BlendMode.Additive);
        (glow.color, glow.doubleSided) = (SlamGlow, true);
        r.sharedMaterials = [glow];
        var fade = look.AddComponent<ScaleNFade>();
        (fade.fade, fade.ft, fade.fadeSpeed, fade.dontDestroyOnZero) = (true, FadeType.Renderer, SlamFade, true);
    }

    // One sprite across the whole sheet, its corners at the sprite's corners.
    static readonly Lazy<Mesh> waveSheet = new(() =>
    {
        var sheet = new Mesh
        {
            name = "Shockwave sheet",
            vertices = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
            normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            colors = [Color.White, Color.White, Color.White, Color.White],
            subMeshes = [[0, 1, 2, 0, 2, 3]],
        };
        sheet.RecalculateBounds();
        return sheet;
    });

    // The grit outlives the wave, so it leaves the wave as it starts and goes in its own time.
    static void SlamGritBurst(GameObject root)
    {
        var go = GameObject.Template("Grit");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var grit = ImpactEffects.OneBurst(go, "Slam grit", ParticleSprite.Dust, BlendMode.Transparent, 0.05f, new FloatRange(24f, 32f),
            new FloatRange(0.45f, 0.9f), new FloatRange(14f, 26f), new FloatRange(0.6f, 1.2f), new ColorRange(SlamGrit, SlamGrit * 0.75f));
        (grit.drag, grit.gravityModifier) = (4.5f, 0.2f);
        // Born on the cone's rim, every grain leans all the way out, and the grit stays low along the floor.
        (grit.shape.type, grit.shape.angle, grit.shape.radius, grit.shape.radiusThickness) = (ParticleShapeType.Cone, 86f, 0.4f, 0f);
        grit.sizeOverLifetime = FloatCurve.Line(0.6f, 1.8f);
        grit.colorOverLifetime = Gradient.FadeOut(Color.White);
        go.AddComponent<DetachFromParent>().detachOnStart = true;
        go.AddComponent<RemoveOnTime>().time = 1.2f;
    }

    static readonly Color Blood = new(0.55f, 0.02f, 0.04f);

    /// <summary>The vessel's height and radius; its blood rises from its floor.</summary>
    public const float VesselHeight = 7f;
    const float VesselRadius = 1.6f;

    // A tall glass jar on an iron plinth, bound in iron hoops, with a dark pulse of blood in it that rises as it fills.
    static GameObject BuildBloodVessel()
    {
        var root = GameObject.Template(BloodVessel);
        root.Layer = Layers.Environment;
        root.tag = Tags.Wall;
        var col = root.AddComponent<CapsuleCollider>();
        (col.Radius, col.Height, col.Center) = (VesselRadius + 0.2f, VesselHeight + 1f, new Vector3(0f, VesselHeight / 2f, 0f));
        var jar = new MeshBuilder();
        jar.Lathe([new(VesselRadius, 0.6f), new(VesselRadius + 0.15f, VesselHeight * 0.5f), new(VesselRadius, VesselHeight - 0.4f), new(VesselRadius * 0.6f, VesselHeight)], 16);
        jar.Material(1).Cylinder(VesselRadius + 0.5f, 0.6f, 12, at: MeshBuilder.At(new Vector3(0f, 0.3f, 0f)))
            .Cylinder(VesselRadius * 0.7f, 0.4f, 12, at: MeshBuilder.At(new Vector3(0f, VesselHeight + 0.2f, 0f)));
        foreach (var y in (ReadOnlySpan<float>)[2.2f, 4.6f])
            jar.Torus(VesselRadius + 0.15f, 0.12f, 16, 5, at: MeshBuilder.At(new Vector3(0f, y, 0f)));
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = jar.Build(BloodVessel);
        r.sharedMaterials =
        [
            new Material("Lit", new Color(0.7f, 0.85f, 0.9f, 0.3f)) { name = "Vessel glass", blend = BlendMode.Transparent, doubleSided = true },
            Lit("Vessel iron", Iron, Surface.MetalPlate),
        ];
        var blood = GameObject.Template("Blood");
        blood.Transform.SetParent(root.Transform, false);
        blood.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var br = blood.AddComponent<MeshRenderer>();
        br.mesh = new MeshBuilder().Cylinder(VesselRadius - 0.1f, VesselHeight - 1f, 14, at: MeshBuilder.At(new Vector3(0f, (VesselHeight - 1f) / 2f, 0f))).Build("Blood column");
        br.sharedMaterials = [Lit("Vessel blood", Blood, Surface.Flesh, glow: 0.5f)];
        blood.AddComponent<VudavFillLevel>().vessel = r;
        var filler = root.AddComponent<VudavFiller>();
        filler.vudavIngestParticle = TemplateCatalog.Get(BloodStream);
        var beat = root.AddComponent<AudioSource>();
        (beat.clip, beat.playOnAwake, beat.spatialBlend, beat.minDistance) = (WorldSounds.Heartbeat.Wait(), false, 1f, 6f);
        return root;
    }

    // Drops of blood thrown toward the vessel, with a slurp.
    static GameObject BuildBloodStream()
    {
        var root = GameObject.Template(BloodStream);
        var ps = PlayerEffects.Burst(root, ParticleSprites.Material(BloodStream, ParticleSprite.Drop, BlendMode.Transparent), Blood, count: (20f, 30f), life: (0.3f, 0.6f), speed: (8f, 16f), size: (0.15f, 0.3f));
        ps.shape.angle = 12f;
        ps.gravityModifier = 0.5f;
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.spatialBlend, aud.minDistance) = (WorldSounds.Slurp.Wait(), 1f, 5f);
        root.AddComponent<RemoveOnTime>().time = 1.2f;
        return root;
    }

    // A heavy iron chain hanging from its top; each link splashes where it crosses the water.
    static GameObject BuildSplashingChain()
    {
        var root = GameObject.Template(SplashingChain);
        var link = new MeshBuilder().Torus(0.32f, 0.09f, 10, 5, smooth: false, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Chain link");
        var iron = Lit("Chain iron", Iron * 1.4f, Surface.MetalPlate);
        for (var i = 0; i < ChainLinks; i++)
        {
            var piece = GameObject.Template("Link " + i);
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = new Vector3(0f, -i * ChainLinkSpacing, 0f);
            piece.Transform.LocalRotation = MathX.Euler(0f, i % 2 * 90f, 0f);
            var r = piece.AddComponent<MeshRenderer>();
            (r.mesh, r.sharedMaterials) = (link, [iron]);
            piece.AddComponent<SplashingElement>();
        }
        root.AddComponent<ComplexSplasher>().splashParticles = TemplateCatalog.Get(ChainSplash).GetComponent<ParticleCluster>();
        return root;
    }

    // White water thrown up round a crossing, falling back in a ring, for as long as something feeds it.
    static GameObject BuildChainSplash()
    {
        var root = GameObject.Template(ChainSplash);
        // The cluster stands three units over the crossing; the spray leaves from the surface, upward.
        var jet = GameObject.Template("Spray");
        jet.Transform.SetParent(root.Transform, false);
        jet.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        jet.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var spray = PlayerEffects.Stream(jet, ParticleSprites.Material(ChainSplash, ParticleSprite.Drop, BlendMode.Transparent),
            new Color(0.85f, 0.95f, 1f, 0.8f), rate: 70f, life: (0.4f, 0.8f), speed: (4f, 9f), size: (0.1f, 0.25f));
        spray.shape.type = ParticleShapeType.Cone;
        spray.shape.angle = 30f;
        spray.gravityModifier = 1.5f;
        root.AddComponent<ParticleCluster>().particles = [spray];
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.loop, aud.spatialBlend, aud.volume, aud.minDistance) = (WaterSounds.Wading[0].Wait(), true, 1f, 0.6f, 4f);
        return root;
    }
}
