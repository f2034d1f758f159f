/*
 * Builds templates for the launchers, what they fire and their blasts, and fills a weapon holder's
 * rocket slots with them. RocketTemplates.Register calls Blasts.Register, requests the clips, then
 * gives TemplateCatalog a builder under each name. The builders find one another through the
 * catalog: a launcher asks for the rocket, the cannonball gun for the ball too, and those ask for
 * their blasts and sounds, so names must be registered before something that needs them is built.
 * FillSlots therefore comes after Register. Meshes are lazy statics, and the slots set while
 * building one must match the renderer's material list.
 */
namespace Morvantic.Content;

/// <summary>
/// The rocket launchers in hand (freeze, cannonball and plain), their rockets with flame, smoke trail and
/// frost, the player's cannonball and its shatter, and the launcher's flashes and sounds.
/// </summary>
public static class RocketTemplates
{
    public const string FreezeLauncher = "Rocket Launcher Freeze";
    public const string CannonLauncher = "Rocket Launcher Cannonball";
    public const string PlainLauncher = "Rocket Launcher Plain";
    public const string Rocket = "Rocket";
    public const string Cannonball = "Cannonball";
    public const string CannonballBreak = "Cannonball Break";
    public const string MuzzleFlash = "Rocket Muzzle Flash";
    public const string FreezeSound = "Rocket Freeze Sound";
    public const string UnfreezeSound = "Rocket Unfreeze Sound";
    public const string TickSound = "Rocket Tick Sound";
    public const string WindupSound = "Rocket Windup Sound";
    public const string ClunkSound = "Rocket Clunk Sound";
    public const string RideSound = "Rocket Ride Sound";
    public const string BounceSound = "Cannonball Bounce Sound";

    static readonly Vector3 HoldPosition = new(0.34f, -0.3f, 0.45f);
    /// <summary>
    /// Differs from HoldPosition only in x, which is 0 to bring the launcher to the middle. A
    /// change to the height or the distance belongs in both.
    /// </summary>
    static readonly Vector3 CentredHoldPosition = new(0f, -0.3f, 0.45f);
    /// <summary>
    /// Set on the launcher's root, so it also stretches the offsets of the pieces under it: the
    /// front band at z 0.42 ends up 0.462 from the root.
    /// </summary>
    const float HoldScale = 1.1f;

    static readonly Color Flame = new(1f, 0.6f, 0.15f);
    static readonly Color Frost = new(0.55f, 0.85f, 1f);

    /// <summary>
    /// Each mesh is built when a builder first reads Value, and the same Mesh is handed out after
    /// that. The player's rocket and an enemy's share one, so changing it in place would change
    /// both.
    /// </summary>
    static readonly Lazy<Mesh> rocketMesh = new(BuildRocketMesh);
    /// <summary>
    /// The quarter turn is the opposite of the one the warhead gets, so the cone points along -z.
    /// Centred at -0.75 and 0.5 long, it runs from -0.5, just inside the tail, back to -1.
    /// </summary>
    static readonly Lazy<Mesh> flameMesh = new(() => new MeshBuilder().Cone(0.09f, 0.5f, 8, at: MeshBuilder.At(new Vector3(0f, 0f, -0.75f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f))).Build("Rocket flame"));
    static readonly Lazy<Mesh> frostMesh = new(() => new MeshBuilder().Sphere(0.6f, 10, 8, smooth: false).Build("Rocket frost"));
    static readonly Lazy<Mesh> ballMesh = new(BuildBallMesh);
    /// <summary>
    /// The cone is centred half its length forward, so its base lies at the origin and its tip at z
    /// 0.5. The torus rings that base, and the flash therefore grows out of the point where it is
    /// placed.
    /// </summary>
    static readonly Lazy<Mesh> flashMesh = new(() => new MeshBuilder()
        .Cone(0.2f, 0.5f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 0.25f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)))
        .Torus(0.16f, 0.05f, 12, 5, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)))
        .Build("Rocket flash"));

    public static void Register()
    {
        // The rocket and the cannonball read their blasts from the catalog while they are being
        // built, so those names go in first.
        Blasts.Register();
        // Requested together ahead of the builders, so that work on the clips can be under way
        // before Clip has to wait for one.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[RocketSounds.Launch, RocketSounds.Burn, RocketSounds.Freeze, RocketSounds.Unfreeze, RocketSounds.Tick, RocketSounds.Windup,
                     RocketSounds.Clunk, RocketSounds.CannonCharge, RocketSounds.CannonShot, RocketSounds.Bounce, RocketSounds.Shatter, RocketSounds.Ride, RocketSounds.Draw])
            clip.Request();
        TemplateCatalog.Register(FreezeSound, () => ShotgunTemplates.Sound(FreezeSound, RocketSounds.Freeze, 0.6f, 1.5f));
        TemplateCatalog.Register(UnfreezeSound, () => ShotgunTemplates.Sound(UnfreezeSound, RocketSounds.Unfreeze, 0.6f, 1.5f));
        // The tick is the one looping sound here. A loop does not end by itself, so the code that
        // starts it also has to stop it.
        TemplateCatalog.Register(TickSound, () => ShotgunTemplates.Sound(TickSound, RocketSounds.Tick, 0.5f, 0f, loop: true));
        TemplateCatalog.Register(WindupSound, () => ShotgunTemplates.Sound(WindupSound, RocketSounds.Windup, 0.5f, 1f));
        TemplateCatalog.Register(ClunkSound, () => ShotgunTemplates.Sound(ClunkSound, RocketSounds.Clunk, 0.5f, 1f));
        TemplateCatalog.Register(RideSound, () => ShotgunTemplates.Sound(RideSound, RocketSounds.Ride, 0.6f, 1f));
        TemplateCatalog.Register(BounceSound, () => ShotgunTemplates.Sound(BounceSound, RocketSounds.Bounce, 0.8f, 1.5f));
        TemplateCatalog.Register(MuzzleFlash, BuildMuzzleFlash);
        TemplateCatalog.Register(CannonballBreak, BuildBreak);
        // The same constant serves as the catalog key and the template's own name. The rocket is
        // registered before the launchers, whose builders ask for it.
        TemplateCatalog.Register(Rocket, () => BuildRocket(Rocket, Balance.Rockets.RocketSpeed, enemy: false));
        TemplateCatalog.Register(Cannonball, BuildCannonball);
        TemplateCatalog.Register(FreezeLauncher, () => BuildLauncher(FreezeLauncher, RocketLauncher.Freeze, "Freezeframe", Balance.Rockets.FreezeRateOfFire));
        TemplateCatalog.Register(CannonLauncher, () => BuildLauncher(CannonLauncher, RocketLauncher.CannonballGun, "S.R.S. Cannon", Balance.Rockets.CannonballRateOfFire));
        TemplateCatalog.Register(PlainLauncher, () => BuildLauncher(PlainLauncher, RocketLauncher.Plain, "Firestarter", Balance.Rockets.PlainRateOfFire));
    }

    /// <summary>
    /// Wait gives back the finished clip, holding up the builder that asked until it is ready.
    /// </summary>
    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>Fills the rocket launcher slot of a weapon holder, and lets the touch stick steer a ridden rocket.</summary>
    public static void FillSlots(GunSetter setter)
    {
        // Call this once for each holder. A second call would add another RocketDriver, while the
        // three slots would merely be overwritten.
        setter.GameObject.AddComponent<RocketDriver>();
        // Each slot takes a list, here with a single template: blue is the freeze launcher, green
        // the cannonball gun and red the plain one.
        setter.rocketBlue = [TemplateCatalog.Get(FreezeLauncher)];
        setter.rocketGreen = [TemplateCatalog.Get(CannonLauncher)];
        setter.rocketRed = [TemplateCatalog.Get(PlainLauncher)];
    }

    /// <summary>
    /// Makes one launcher from the parts shared by the three, then adds what its variation needs.
    /// The variation number also picks the tube mesh and the colour and is cast to WeaponVariant
    /// for the icon, so a new number must mean the same thing in all of those places.
    /// </summary>
    static GameObject BuildLauncher(string name, int variation, string title, float rate)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        var launcher = root.AddComponent<RocketLauncher>();
        launcher.variation = variation;
        launcher.rateOfFire = rate;
        launcher.rocket = TemplateCatalog.Get(Rocket);
        launcher.muzzleFlash = TemplateCatalog.Get(MuzzleFlash);
        launcher.clunkSound = TemplateCatalog.Get(ClunkSound);
        var aud = root.AddComponent<AudioSource>();
        aud.playOnAwake = false;
        // The root's source holds the firing sound: the cannon's shot for the cannonball gun, the
        // rocket's launch for the other two.
        aud.clip = Clip(variation == RocketLauncher.CannonballGun ? RocketSounds.CannonShot : RocketSounds.Launch);
        aud.volume = 0.6f;
        root.AddComponent<WeaponIdentifier>();
        root.AddComponent<WeaponPos>().middlePos = CentredHoldPosition;
        root.AddComponent<Animator>().Controller = RocketLauncherClips.Controller();
        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        RevolverTemplates.Piece(model.Transform, "Arm", new Vector3(0f, -0.02f, 0f), RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        var tube = RevolverTemplates.Piece(model.Transform, "Tube", Vector3.Zero, RocketLauncherModel.Tube(variation), RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark);
        // The muzzle hangs from the tube and not from the root, so the point that shots leave from
        // follows the tube when it moves.
        launcher.shootPoint = RevolverTemplates.Child(tube.Transform, "Muzzle", RocketLauncherModel.Muzzle).Transform;
        var colour = ColorBlindSettings.VariationColor(variation);
        var bandFront = RevolverTemplates.Piece(tube.Transform, "Band Front", new Vector3(0f, 0f, 0.42f), RocketLauncherModel.Band, RevolverModel.Glow(colour));
        var bandBack = RevolverTemplates.Piece(tube.Transform, "Band Back", new Vector3(0f, 0f, -0.1f), RocketLauncherModel.Band, RevolverModel.Glow(colour));
        // The launcher keeps the renderers of both bands, so that it can reach them to colour them
        // for its variation.
        launcher.variationColorables = [bandFront.GetComponent<MeshRenderer>(), bandBack.GetComponent<MeshRenderer>()];
        // The freeze launcher and the cannonball gun have a dial and a timer bar. On the plain
        // launcher timerArm and timerMeter stay unset, so code that moves them must allow for
        // that.
        if (variation != RocketLauncher.Plain)
        {
            var dial = RevolverTemplates.Piece(tube.Transform, "Dial", RocketLauncherModel.DialCentre, RocketLauncherModel.Dial, RevolverModel.Metal,
                new Material("Lit", Color.Hex(0x202020)) { name = "Dial face", emission = new Color(0.05f, 0.05f, 0.05f) });
            // A child of the dial, so it turns about a point on the dial. The offset of 0.012
            // along -x lifts it off the dial's centre.
            var hand = RevolverTemplates.Piece(dial.Transform, "Hand", new Vector3(-0.012f, 0f, 0f), RocketLauncherModel.Hand, RevolverModel.Glow(colour));
            launcher.timerArm = hand.Transform;
            var bar = RevolverTemplates.Piece(tube.Transform, "Timer Bar", RocketLauncherModel.BarStart, RocketLauncherModel.Bar, RevolverModel.Glow(colour));
            launcher.timerMeter = bar.Transform;
        }
        // These four sounds go to the freeze launcher. The cannonball gun gets only the windup
        // from among them, in its own branch below, and the plain launcher gets none.
        if (variation == RocketLauncher.Freeze)
        {
            launcher.timerFreezeSound = TemplateCatalog.Get(FreezeSound);
            launcher.timerUnfreezeSound = TemplateCatalog.Get(UnfreezeSound);
            launcher.timerTickSound = TemplateCatalog.Get(TickSound);
            launcher.timerWindupSound = TemplateCatalog.Get(WindupSound);
        }
        if (variation == RocketLauncher.CannonballGun)
        {
            // The launcher holds the ball by its Rigidbody, not its GameObject. This works because
            // BuildCannonball puts the body on the template's root, where GetComponent looks.
            launcher.cannonBall = TemplateCatalog.Get(Cannonball).GetComponent<Rigidbody>();
            launcher.timerWindupSound = TemplateCatalog.Get(WindupSound);
            // A second source on a child of its own, so the looping charge keeps its own clip and
            // volume and leaves the firing sound on the root alone.
            var charge = RevolverTemplates.Child(root.Transform, "Charge Sound", Vector3.Zero).AddComponent<AudioSource>();
            charge.playOnAwake = false;
            charge.clip = Clip(RocketSounds.CannonCharge);
            charge.loop = true;
            charge.volume = 0.5f;
            launcher.chargeSound = charge;
        }
        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = title, icon = ArsenalIcons.Launcher(false), glowIcon = ArsenalIcons.Launcher(true), variationColor = (WeaponVariant)variation };
        // Comes after the last piece is attached, so that the first person layer can reach the
        // whole model. A piece added below this line would miss it.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        // The launcher is returned switched off and shows only once something activates it.
        root.SetActive(false);
        return root;
    }

    // The body in slot 0, the warhead's red in slot 1, the fins' steel in slot 2; the nose along +z.
    static Mesh BuildRocketMesh()
    {
        var b = new MeshBuilder { tileSize = 0.2f };
        // Turns the builder's upright y axis onto +z, so cylinders and cones lie along the line of
        // flight and the torus rings it.
        var alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Pieces are placed by their centres, so the body, 0.9 long at -0.1, runs from -0.55 to
        // 0.35. The warhead, 0.3 long at 0.5, starts exactly there and ends at 0.65. Changing one
        // length means moving its neighbours.
        b.Cylinder(0.1f, 0.9f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, -0.1f), alongZ), color: Color.Hex(0xD8D4C8));
        b.Torus(0.1f, 0.015f, 10, 4, at: MeshBuilder.At(new Vector3(0f, 0f, 0.15f), alongZ), color: Color.Hex(0x404040));
        // Pieces added from here on go to slot 1, until Material is called again. The order of the
        // calls thus decides which material a piece wears.
        b.Material(1);
        b.Cone(0.1f, 0.3f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, 0.5f), alongZ), color: Color.Hex(0xC03020));
        b.Material(2);
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns: 0, 90, 180 and 270 degrees. The same angle sets the fin's place
            // around the body and its turn about z, so its long side points outward. A fin 0.14
            // wide centred at 0.15 reaches from 0.08 to 0.22, with its root sunk 0.02 into the
            // body's radius of 0.1.
            var a = i * MathF.PI / 2f;
            b.BevelBox(new Vector3(0.14f, 0.014f, 0.2f), 0.004f, MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.15f, MathF.Sin(a) * 0.15f, -0.48f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a)), Color.Hex(0x505860));
        }
        b.Cylinder(0.07f, 0.06f, 10, at: MeshBuilder.At(new Vector3(0f, 0f, -0.58f), alongZ), color: Color.Hex(0x202020));
        return b.Build("Rocket");
    }

    /// <summary>
    /// A rocket in flight: the player's, or an enemy's, which the player may meet and which sets off its full blast
    /// wherever it lands.
    /// </summary>
    public static GameObject BuildRocket(string name, float speed, bool enemy)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.Projectile;
        // Metal, so that a magnet stuck in an enemy takes hold of it.
        root.tag = Tags.Metal;
        var body = root.AddComponent<Rigidbody>();
        // Without gravity and with its rotation frozen, the rocket is neither pulled down nor
        // turned by collisions, so its course is left to the code that drives it.
        body.UseGravity = false;
        body.Mass = 2f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var col = root.AddComponent<CapsuleCollider>();
        col.Radius = 0.15f;
        col.Height = 1.2f;
        // Direction 2 lays the capsule along z, the way the mesh points. Its height of 1.2 reaches
        // 0.6 each way, close to the mesh's tail at -0.61 and tip at 0.65, so a longer mesh needs
        // a longer capsule.
        col.Direction = 2;
        var g = root.AddComponent<Grenade>();
        g.rocket = true;
        g.enemy = enemy;
        g.rocketSpeed = speed;
        g.hitterWeapon = "rocket";
        g.explosion = Blasts.Rocket;
        // The player's rocket on a wall only throws the player; an enemy's there hurts as much as a direct hit.
        g.harmlessExplosion = enemy ? Blasts.Rocket : Blasts.RocketHarmless;
        g.superExplosion = Blasts.RocketSuper;
        g.playerRideSound = TemplateCatalog.Get(RideSound);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = rocketMesh.Value;
        // One entry for each slot of BuildRocketMesh, in order: body, warhead, fins. The warhead's
        // material is white because its red is already in the mesh.
        r.sharedMaterials = [RevolverModel.Metal, new Material("Lit", Color.White) { name = "Warhead" }, RevolverModel.Metal];
        var flame = RevolverTemplates.Piece(root.Transform, "Flame", Vector3.Zero, flameMesh.Value,
            new Material("Lit", Flame) { name = "Rocket flame", unlit = true, blend = BlendMode.Additive, emission = Flame * 2.5f });
        flame.AddComponent<Spin>().speed = 900f;
        var light = root.AddComponent<Light>();
        light.color = Flame;
        light.intensity = 4f;
        light.range = 9f;
        var burn = root.AddComponent<AudioSource>();
        burn.clip = Clip(RocketSounds.Burn);
        burn.loop = true;
        // Fully positional, so the burning is heard from where the rocket is.
        burn.spatialBlend = 1f;
        burn.volume = 0.5f;
        burn.minDistance = 4f;
        // A grey smoke trail that hangs in the air behind the rocket.
        ShotgunTemplates.Trail(root.Transform, "Rocket smoke", new Vector3(0f, 0f, -0.6f), 0.6f, 0.25f, 0.9f, new Color(0.85f, 0.8f, 0.75f, 0.6f), new Color(0.5f, 0.5f, 0.5f, 0f), BlendMode.Transparent);
        var frost = RevolverTemplates.Piece(root.Transform, "Frost", Vector3.Zero, frostMesh.Value,
            new Material("Lit", Frost.WithAlpha(0.35f)) { name = "Rocket frost", unlit = true, blend = BlendMode.Transparent, emission = Frost * 0.8f });
        frost.AddComponent<Spin>().speed = 60f;
        // The frost shell is built with the rocket but hidden, and the Grenade is given it as
        // freezeEffect to show when needed.
        frost.SetActive(false);
        g.freezeEffect = frost;
        ShotgunTemplates.ShotTarget(root.Transform, 0.6f);
        root.AddComponent<RemoveOnTime>().time = 12f;
        return root;
    }

    static GameObject BuildMuzzleFlash() =>
        ImpactEffects.MuzzleFlash(MuzzleFlash, flashMesh.Value, Flame, glow: 2f, intensity: 7f, range: 10f, seconds: 0.08f, firstPerson: true, flareSize: 0.9f);

    // Slot 0 the iron, slot 1 the riveted bands.
    static Mesh BuildBallMesh()
    {
        var b = new MeshBuilder { tileSize = 0.3f };
        b.Sphere(0.5f, 14, 10, color: Color.Hex(0x2A2C30));
        b.Material(1);
        // The ring has the ball's own radius and a thickness of 0.04, so the band stands 0.04
        // proud of the iron. The second is turned a quarter about z and crosses the first at right
        // angles.
        b.Torus(0.5f, 0.04f, 18, 5, color: Color.Hex(0x6A6458));
        b.Torus(0.5f, 0.04f, 18, 5, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: Color.Hex(0x6A6458));
        return b.Build("Cannonball");
    }

    static GameObject BuildCannonball()
    {
        var root = GameObject.Template(Cannonball);
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 20f;
        // The solid collider has the same radius as the mesh's sphere, so the ball meets the
        // ground where it is seen to. Change the two together.
        root.AddComponent<SphereCollider>().Radius = 0.5f;
        // The hit zone reaches half a unit past the iron, so that a ball meets an enemy before it strikes it.
        var zone = root.AddComponent<SphereCollider>();
        // A trigger reports overlaps without pushing back, so this wider sphere does not alter how
        // the ball bounces.
        zone.isTrigger = true;
        zone.Radius = 1f;
        var ball = root.AddComponent<Morvantic.Cannonball>();
        ball.physicsCannonball = true;
        ball.damage = Balance.Rockets.CannonballDamage;
        ball.speed = Balance.Rockets.CannonballSpeed;
        ball.maxBounces = Balance.Rockets.CannonballBounces;
        ball.breakEffect = TemplateCatalog.Get(CannonballBreak);
        ball.bounceSound = TemplateCatalog.Get(BounceSound);
        // This blast and the slam wave below are not registered by either Register method here, so
        // their own templates must be in the catalog before a ball is built.
        ball.interruptionExplosion = Blasts.Big;
        // A hard landing on the floor sends the player's ring out along it, pushed by the ball's speed.
        ball.groundHitShockwave = TemplateCatalog.Get(WorldPieceTemplates.SlamWave);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = ballMesh.Value;
        // The mesh has two slots, and each needs an entry even though both wear the same metal.
        r.sharedMaterials = [RevolverModel.Metal, RevolverModel.Metal];
        ShotgunTemplates.ShotTarget(root.Transform, 0.7f);
        ShotgunTemplates.Trail(root.Transform, "Cannonball trail", Vector3.Zero, 0.2f, 0.8f, 0f, new Color(0.7f, 0.7f, 0.75f, 0.35f), new Color(0.7f, 0.7f, 0.75f, 0f), BlendMode.Transparent);
        root.AddComponent<RemoveOnTime>().time = 15f;
        return root;
    }

    // Iron shards and grit thrown out, with the crack of it.
    static GameObject BuildBreak()
    {
        var root = ImpactEffects.SparkBurst(CannonballBreak, new Color(0.8f, 0.78f, 0.7f), new Color(0.3f, 0.3f, 0.32f), 40, 1.5f, speed: 14f, gravity: 1.5f, light: 1f);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(RocketSounds.Shatter);
        // Heard from the place where the ball broke, not evenly everywhere.
        aud.spatialBlend = 1f;
        aud.volume = 0.8f;
        aud.minDistance = 5f;
        return root;
    }
}

/// <summary>The blasts that cores, rockets and the hammer's pump set off.</summary>
static class Blasts
{
    public const string RocketBlast = "Rocket Blast";
    public const string RocketHarmlessBlast = "Rocket Blast Harmless";
    public const string RocketSuperBlast = "Rocket Blast Super";

    /// <summary>
    /// Adds the three rocket blasts. The normal, big and small ones are registered under names that
    /// belong to ExplosionTemplates.
    /// </summary>
    public static void Register()
    {
        TemplateCatalog.Register(RocketBlast, () => ExplosionTemplates.Make(RocketBlast, ExplosionTemplates.Fire, Balance.Explosions.Size, Balance.Explosions.Speed, Balance.Rockets.RocketBlastDamage));
        // A player's rocket on a wall launches the player without hurting them: the rocket jump.
        TemplateCatalog.Register(RocketHarmlessBlast, () =>
        {
            // Made with the same look, size, speed and damage as the ordinary rocket blast, so
            // only what the player suffers differs.
            var blast = ExplosionTemplates.Make(RocketHarmlessBlast, ExplosionTemplates.Fire, Balance.Explosions.Size, Balance.Explosions.Speed, Balance.Rockets.RocketBlastDamage);
            // A blast can hold several Explosion components, some on inactive children. Without
            // includeInactive those would be passed over and keep their normal damage to the
            // player.
            foreach (var e in blast.GetComponentsInChildren<Explosion>(includeInactive: true)) e.playerDamageOverride = 0;
            return blast;
        });
        // The with expression copies Fire and changes the size and the clip in the copy, so the
        // other blasts made from Fire are not affected.
        TemplateCatalog.Register(RocketSuperBlast, () => ExplosionTemplates.Make(RocketSuperBlast, ExplosionTemplates.Fire with { size = 1.7f, clip = ExplosionSounds.BigBlast },
            Balance.Explosions.BigSize, Balance.Explosions.BigSpeed, Balance.Rockets.RocketSuperBlastDamage));
    }

    /// <summary>
    /// These properties ask the catalog at each read and keep nothing, so they may be read only
    /// after the names are registered.
    /// </summary>
    public static GameObject Normal => TemplateCatalog.Get(ExplosionTemplates.Normal);
    public static GameObject Big => TemplateCatalog.Get(ExplosionTemplates.Big);
    public static GameObject Small => TemplateCatalog.Get(ExplosionTemplates.Small);
    public static GameObject Rocket => TemplateCatalog.Get(RocketBlast);
    public static GameObject RocketHarmless => TemplateCatalog.Get(RocketHarmlessBlast);
    public static GameObject RocketSuper => TemplateCatalog.Get(RocketSuperBlast);
}
