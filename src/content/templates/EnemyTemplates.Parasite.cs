namespace Morvantic.Content;

public static partial class EnemyTemplates
{
    public const string Parasite = "Parasite";
    public const string ParasiteSpit = "Parasite Spit";
    public const string ParasiteSpray = "Parasite Spray";
    public const string MortarPost = "Mortar Post";
    public const string Mortar = "Mortar";

    const string SacPath = "Holder/Sac";

    /// <summary>The sac's wet meat, and the teeth round its mouth.</summary>
    static readonly FigurePatch ParasiteMeat = new(FigureMaterial.Meat, 0xB0485A);
    static readonly FigurePatch ParasiteTeeth = new(FigureMaterial.Bone, 0xE0D4B0);

    /// <summary>Units of the sac that one repeat of its meat spans: the sac is too big for a sheet's quarter.</summary>
    const float ParasiteMeatTile = 0.8f;

    static readonly Color Bile = Color.Hex(0xB8FF3A);
    static readonly Color MortarRed = Color.Hex(0xFF5020);

    static partial void RegisterHazards()
    {
        RegisterHeldGuns();
        TemplateCatalog.Register(ParasiteSpit, () => EnemyKit.Orb(ParasiteSpit, Bile, 0.3f, Balance.Hazards.ParasiteShotSpeed, Balance.Hazards.ParasiteShotDamage, shot: true));
        TemplateCatalog.Register(ParasiteSpray, BuildParasiteSpray);
        TemplateCatalog.Register(Parasite, BuildParasite);
        TemplateCatalog.Register(Mortar, BuildMortar);
        TemplateCatalog.Register(MortarPost, BuildMortarPost);
    }

    /// <summary>A ring of bile globs that opens as it flies: the parasite's second shot.</summary>
    static GameObject BuildParasiteSpray()
    {
        var root = GameObject.Template(ParasiteSpray);
        var glob = EnemyKit.Orb("Glob", Bile, 0.3f, Balance.Hazards.ParasiteShotSpeed, Balance.Hazards.ParasiteShotDamage, shot: true);
        glob.Transform.SetParent(root.Transform, worldPositionStays: false);
        root.AddComponent<ProjectileSpread>();
        return root;
    }

    // A swollen pink sac on a stalk with a round lipped mouth that always turns to the player's eye.
    static GameObject BuildParasite()
    {
        var root = GameObject.Template(Parasite);
        var skin = new Material("Lit", Color.White) { name = Parasite + " meat", mainTexture = TextureLibrary.Get(ParasiteMeat, 41) };
        var teeth = new Material("Lit", Color.White) { name = Parasite + " teeth", mainTexture = TextureLibrary.Get(ParasiteTeeth, 42) };
        var glow = FlyerKit.Glow(Parasite, Bile);
        // Big enough to read across a hall; the clips swell the sac inside the holder.
        var holder = EnemyRig.Child(root.Transform, "Holder", Vector3.Zero);
        holder.Transform.LocalScale = Vector3.One * 2.2f;
        var sac = EnemyRig.Child(holder.Transform, "Sac", Vector3.Zero);
        var r = sac.AddComponent<MeshRenderer>();
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Slot 0 the meat, 1 the glowing throat, 2 the teeth.
        var sacMesh = new MeshBuilder { tileSize = ParasiteMeatTile }
            .Lathe([new(0.1f, -0.9f), new(0.6f, -0.6f), new(0.8f, 0f), new(0.65f, 0.5f), new(0.4f, 0.8f)], 10, smooth: false, at: MeshBuilder.At(Vector3.Zero, along), color: Color.White)
            .Torus(0.38f, 0.12f, 12, 5, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.82f), along), color: Color.Hex(0x9A8088))
            .Material(2);
        // A ring of hooked teeth round the lips, leaning in to the throat.
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8f;
            var lean = Quaternion.CreateFromAxisAngle(new Vector3(-MathF.Sin(a), MathF.Cos(a), 0f), -1.1f) * along;
            sacMesh.Cone(0.05f, 0.18f, 4, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.3f, 0.86f), lean), color: Color.White);
        }
        // Swollen boils on the sac.
        sacMesh.Material(0);
        for (var k = 0; k < 5; k++)
        {
            var a = k * 2.4f;
            sacMesh.Sphere(0.14f + 0.04f * (k % 2), 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.66f, MathF.Sin(a) * 0.66f, -0.1f + 0.12f * k - 0.3f)), color: Color.Hex(0xC0A8B0));
        }
        r.mesh = sacMesh
            .Material(1).Cylinder(0.28f, 0.05f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 0.8f), along), color: Color.White).Material(0)
            .Build(Parasite);
        r.sharedMaterials = [skin, glow, teeth];
        // A sickly green light in its mouth.
        var mouth = EnemyRig.Child(sac.Transform, "Mouth", new Vector3(0f, 0f, 1f));
        var maw = mouth.AddComponent<Light>();
        (maw.color, maw.range, maw.intensity) = (Bile, 7f, 2.5f);
        root.AddComponent<Animator>().Controller = ParasiteClips();
        var parasite = root.AddComponent<Parasite>();
        parasite.projectileSpawnPos = mouth.Transform;
        parasite.decProjectiles = [EnemyKit.Orb("Parasite glob", Bile, 0.1f, 0f, 0f, shot: false), EnemyKit.Orb("Parasite globs", Bile, 0.14f, 0f, 0f, shot: false)];
        parasite.projectiles = [TemplateCatalog.Get(ParasiteSpit), TemplateCatalog.Get(ParasiteSpray)];
        var gurgle = GameObject.Template("Parasite wind-up");
        var s = gurgle.AddComponent<AudioSource>();
        (s.clip, s.spatialBlend, s.playOnAwake) = (EnemyKit.Clip(FlyerSounds.ParasiteSpit), 1f, true);
        gurgle.AddComponent<RemoveOnTime>().time = 1f;
        parasite.windUpSound = gurgle;
        return root;
    }

    /// <summary>The sac swells for the wind-up and snaps forward as it spits; one glob, or a ring of them.</summary>
    static AnimatorController ParasiteClips()
    {
        static AnimationClip Spit(string name, float swell) => new AnimationClip(name, 1.2f)
            .Scale(SacPath, (0f, Vector3.One), (0.6f, new Vector3(swell, swell, 0.85f)), (0.75f, new Vector3(0.85f, 0.85f, 1.25f)), (1.2f, Vector3.One))
            .Event(0.15f, "SpawnProjectile")
            .Event(0.7f, "ShootProjectile")
            .Event(1.15f, "StopAction");
        var c = new AnimatorController(Parasite);
        var one = c.AddTrigger("Shoot1");
        var two = c.AddTrigger("Shoot2");
        var layer = c.Base;
        var idle = layer.AddState("Idle", new AnimationClip("Pulse", 1.6f, loop: true)
            .Scale(SacPath, (0f, Vector3.One), (0.8f, new Vector3(1.06f, 1.06f, 0.96f)), (1.6f, Vector3.One))
            .Event(0.05f, "StopAction"));
        var first = layer.AddState("Shoot1", Spit("Spit", 1.2f)).Tag(HuskClips.WiringTag);
        var second = layer.AddState("Shoot2", Spit("Spray", 1.4f)).Tag(HuskClips.WiringTag);
        layer.DefaultState = idle;
        idle.To(first).If(one).Fade(0.05f);
        idle.To(second).If(two).Fade(0.05f);
        first.To(idle).AtExit().Fade(0.1f);
        second.To(idle).AtExit().Fade(0.1f);
        return c;
    }

    /// <summary>A red shell that climbs, turns on its target and bursts where it lands.</summary>
    static GameObject BuildMortar()
    {
        var go = EnemyKit.Orb(Mortar, MortarRed, 0.45f, Balance.Hazards.MortarForce, Balance.Hazards.MortarDamage, shot: true);
        var p = go.GetComponent<Projectile>()!;
        (p.homingType, p.turnSpeed, p.explosive) = (HomingType.Gradual, 60f, true);
        p.explosionEffect = TemplateCatalog.Get(ExplosionTemplates.Small);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        go.SetActive(false);
        return go;
    }

    // A squat machine with a stubby upturned tube; it thumps a shell up at its target on a steady beat.
    static GameObject BuildMortarPost()
    {
        var root = MachineTarget.Build();
        root.name = MortarPost;
        // Bolted to its bracket: no shot or blast knocks it off to lie shelling from the floor.
        root.GetComponent<EnemyIdentifier>()!.poise = true;
        var chest = root.GetComponentInChildren<Machine>()!.chest!;
        var tube = EnemyRig.Child(chest.Transform, "Launcher", new Vector3(0f, 0.2f, 0.1f));
        tube.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 3f);
        var r = tube.AddComponent<MeshRenderer>();
        r.mesh = FigureSheet.Builder()
            .Within(FigureSlot.Bone).Cylinder(0.2f, 0.9f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.45f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White)
            .Within(FigureSlot.Cloth).Cylinder(0.24f, 0.12f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, 0.8f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White)
            .Within(null).Material(1).Cylinder(0.14f, 0.02f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, 0.91f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: MortarRed).Material(0)
            .Build(MortarPost);
        r.sharedMaterials = [EnemyKit.Paint(MachineTarget.Paint), FlyerKit.Glow(MortarPost, MortarRed)];
        var muzzle = EnemyRig.Child(tube.Transform, "Shoot Point", new Vector3(0f, 0f, 1f));
        var launcher = tube.AddComponent<MortarLauncher>();
        launcher.shootPoint = muzzle.Transform;
        launcher.mortar = TemplateCatalog.Get(Mortar).GetComponent<Projectile>();
        (launcher.firingDelay, launcher.projectileForce) = (Balance.Hazards.MortarDelay, Balance.Hazards.MortarForce);
        var thump = tube.AddComponent<AudioSource>();
        (thump.clip, thump.spatialBlend, thump.playOnAwake) = (EnemyKit.Clip(FlyerSounds.MortarThump), 1f, false);
        launcher.onFire.onActivate.Add(thump, static a => a.Play());
        return root;
    }
}
