/*
 * Registers, under fixed names, the builders for the shotgun slot's weapons and for the things
 * they fire, drop, flash and sound. Register asks for the clips and stores the builders in
 * TemplateCatalog, where one runs when its name is looked up; FillSlots then looks up the six
 * weapons for a GunSetter. A builder that needs another template takes it from the catalogue too,
 * so building a gun also builds its pellet, shell and flash, and these look-ups must never form a
 * circle. Meshes used here sit in Lazy fields and are built once, then shared by the templates
 * that show them.
 */
namespace Morvantic.Content;

/// <summary>
/// The shotgun slot in hand: the three shotguns (core eject, pump charge, plain) and the three impact
/// hammers in the same colours; the pellets, the core, the spent shell and their flashes and sounds.
/// </summary>
public static class ShotgunTemplates
{
    /// <summary>
    /// Each name is both the catalogue key and the name given to the built object. Keys must stay
    /// distinct, because registering a name again replaces the builder stored under it.
    /// </summary>
    public const string CoreGun = "Shotgun Core";
    public const string PumpGun = "Shotgun Pump";
    public const string PlainGun = "Shotgun Plain";
    public const string BlueHammer = "Impact Hammer Blue";
    public const string GreenHammer = "Impact Hammer Green";
    public const string RedHammer = "Impact Hammer Red";
    public const string Pellet = "Shotgun Pellet";
    public const string Core = "Shotgun Core Grenade";
    public const string Shell = "Shotgun Shell";
    public const string MuzzleFlash = "Shotgun Muzzle Flash";
    public const string PelletSpark = "Shotgun Pellet Spark";
    public const string HammerSpark = "Impact Hammer Spark";
    public const string HammerShot = "Impact Hammer Shot";
    public const string SoundBubble = "Shotgun Sound";
    public const string ChargeSound = "Shotgun Charge Sound";
    public const string PumpChargeSound = "Shotgun Pump Charge Sound";
    public const string WarningBeep = "Shotgun Warning Beep";

    static readonly Vector3 HoldPosition = new(0.3f, -0.32f, 0.55f);
    /// <summary>
    /// Shared by the shotguns and the hammers as WeaponPos.middlePos, so a change here moves both
    /// kinds of weapon, while their ordinary hold positions differ.
    /// </summary>
    static readonly Vector3 CentredHoldPosition = new(0f, -0.34f, 0.55f);
    static readonly Vector3 HammerHoldPosition = new(0.32f, -0.36f, 0.5f);
    /// <summary>
    /// Set on the weapon's root, so it stretches the offsets of the parts below as well as their
    /// meshes: a part moved by 0.1 inside the gun moves by 0.11 outside it.
    /// </summary>
    const float HoldScale = 1.1f;

    static readonly Color PelletCore = new(1f, 0.95f, 0.7f);
    static readonly Color PelletGlow = new(1f, 0.55f, 0.15f);
    static readonly Color CoreGlow = new(0.35f, 0.85f, 1f);
    static readonly Color Heat = new(1f, 0.45f, 0.1f);

    /// <summary>
    /// Shared by the pellet and the hammer's batted shot, which enlarges it through its root's
    /// scale; reshaping it changes both.
    /// </summary>
    static readonly Lazy<Mesh> pelletMesh = new(() => new MeshBuilder().Sphere(0.06f, 6, 4).Build("Pellet"));
    static readonly Lazy<Mesh> coreMesh = new(BuildCoreMesh);
    /// <summary>
    /// Red case and brass base are coloured in the mesh itself, so BuildShell needs only one white
    /// material to show both. The base is 0.002 wider than the case, which leaves a rim.
    /// </summary>
    static readonly Lazy<Mesh> shellMesh = new(() => new MeshBuilder { tileSize = 0.1f }
        .Cylinder(0.022f, 0.07f, 8, color: Color.Hex(0xC02828))
        .Cylinder(0.024f, 0.02f, 8, at: MeshBuilder.At(new Vector3(0f, -0.04f, 0f)), color: Color.Hex(0xD8B050))
        .Build("Shotgun shell"));
    static readonly Lazy<Mesh> flashMesh = new(BuildFlash);

    public static void Register()
    {
        // The clips are asked for before any builder is registered, since a builder later takes
        // its clips through Clip, which waits for them.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[ShotgunSounds.Shot, ShotgunSounds.PumpBack, ShotgunSounds.PumpForward, ShotgunSounds.Click, ShotgunSounds.ChargedClick,
                     ShotgunSounds.Smack, ShotgunSounds.CoreCharge, ShotgunSounds.CoreThrow, ShotgunSounds.PumpCharge, ShotgunSounds.WarningBeep, ShotgunSounds.HeatRelease,
                     ShotgunSounds.Shell, ShotgunSounds.Draw, HammerSounds.Motor, HammerSounds.Pull, HammerSounds.Hit, HammerSounds.EnemyImpact, HammerSounds.HitStopLoop,
                     HammerSounds.HitStopExit, HammerSounds.Cooling, HammerSounds.PumpIn, HammerSounds.PumpLock])
            clip.Request();
        // Registering only stores a builder and runs nothing, so the order of these lines is free:
        // the guns may look up the pellet, core or shell wherever those are registered.
        TemplateCatalog.Register(SoundBubble, () => Sound(SoundBubble, ShotgunSounds.CoreThrow, 0.45f, 2f));
        // A life of 0 means that Sound adds no RemoveOnTime, so this loop goes on until something
        // else stops or removes it. The other three sounds are given a life and remove themselves.
        TemplateCatalog.Register(ChargeSound, () => Sound(ChargeSound, ShotgunSounds.CoreCharge, 0.5f, 0f, loop: true));
        TemplateCatalog.Register(PumpChargeSound, () => Sound(PumpChargeSound, ShotgunSounds.PumpCharge, 0.5f, 1f));
        TemplateCatalog.Register(WarningBeep, () => Sound(WarningBeep, ShotgunSounds.WarningBeep, 0.4f, 0.5f));
        TemplateCatalog.Register(MuzzleFlash, BuildMuzzleFlash);
        TemplateCatalog.Register(PelletSpark, () => ImpactEffects.SparkBurst(PelletSpark, PelletCore, PelletGlow, 5, 0.35f, speed: 9f, gravity: 0.8f, light: 0f));
        TemplateCatalog.Register(HammerSpark, () => ImpactEffects.SparkBurst(HammerSpark, Color.White, new Color(1f, 0.7f, 0.3f), 30, 1.2f, speed: 16f, gravity: 1f, light: 4f));
        TemplateCatalog.Register(Pellet, BuildPellet);
        TemplateCatalog.Register(HammerShot, BuildHammerShot);
        TemplateCatalog.Register(Core, BuildCore);
        TemplateCatalog.Register(Shell, BuildShell);
        TemplateCatalog.Register(CoreGun, () => BuildShotgun(CoreGun, Shotgun.CoreEject, "Core Eject"));
        TemplateCatalog.Register(PumpGun, () => BuildShotgun(PumpGun, Shotgun.PumpCharge, "Pump Charge"));
        // The bare 2 is the plain gun's variation. BuildShotgun tests for it to choose the long
        // barrel and the muzzle further forward, and it matches neither the core eject nor the
        // pump charge branches, so this gun gets no meter, core or pump charge parts.
        TemplateCatalog.Register(PlainGun, () => BuildShotgun(PlainGun, 2, "Scattergun"));
        // The three hammers differ only in name, strip colour and the variant on their icon; their
        // sounds, explosions and shot are the same.
        TemplateCatalog.Register(BlueHammer, () => BuildHammer(BlueHammer, WeaponVariant.BlueVariant));
        TemplateCatalog.Register(GreenHammer, () => BuildHammer(GreenHammer, WeaponVariant.GreenVariant));
        TemplateCatalog.Register(RedHammer, () => BuildHammer(RedHammer, WeaponVariant.RedVariant));
    }

    /// <summary>
    /// Waits for the clip, so a builder can hold up whoever looked its template up.
    /// TemplateCatalog.Ahead lets that happen on a worker instead.
    /// </summary>
    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>Fills the shotgun slot of a weapon holder: each variant's shotgun, then its hammer.</summary>
    public static void FillSlots(GunSetter setter)
    {
        // Within each array the shotgun comes first and the hammer second; keep the three in step.
        // Looking up all six here means that those not built yet are built during this call, with
        // whatever they look up in turn.
        setter.shotgunGrenade = [TemplateCatalog.Get(CoreGun), TemplateCatalog.Get(BlueHammer)];
        setter.shotgunPump = [TemplateCatalog.Get(PumpGun), TemplateCatalog.Get(GreenHammer)];
        setter.shotgunRed = [TemplateCatalog.Get(PlainGun), TemplateCatalog.Get(RedHammer)];
    }

    /// <summary>
    /// One builder serves the three shotguns. The common parts come first, and the tests on
    /// variation then add what belongs to one or two of them.
    /// </summary>
    static GameObject BuildShotgun(string name, int variation, string title)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        var gun = root.AddComponent<Shotgun>();
        gun.variation = variation;
        var aud = root.AddComponent<AudioSource>();
        aud.playOnAwake = false;
        gun.shootSound = Clip(ShotgunSounds.Shot);
        gun.clickSound = Clip(ShotgunSounds.Click);
        gun.clickChargeSound = Clip(ShotgunSounds.ChargedClick);
        gun.smackSound = Clip(ShotgunSounds.Smack);
        gun.pump1sound = Clip(ShotgunSounds.PumpBack);
        gun.pump2sound = Clip(ShotgunSounds.PumpForward);
        // The look-up builds the pellet if it has not been built yet, and the pellet's builder
        // does the same for its spark.
        gun.bullet = TemplateCatalog.Get(Pellet);
        gun.spread = Balance.Shotgun.PelletSpread;
        gun.muzzleFlash = TemplateCatalog.Get(MuzzleFlash);
        gun.grenadeSoundBubble = TemplateCatalog.Get(SoundBubble);
        gun.shotgunZoneLayerMask = LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment);
        // Only the core eject gun gets a core and a charging sound. The other two leave these
        // fields at their defaults, so code that reads them has to know which variation it holds.
        if (variation == Shotgun.CoreEject)
        {
            gun.grenade = TemplateCatalog.Get(Core);
            gun.chargeSoundBubble = TemplateCatalog.Get(ChargeSound);
        }
        // Likewise for the pump gun alone: the explosion, the pumping sound and the warning beep
        // stay unset on the other two.
        if (variation == Shotgun.PumpCharge)
        {
            gun.explosion = Blasts.Normal;
            gun.pumpChargeSound = TemplateCatalog.Get(PumpChargeSound);
            gun.warningBeep = TemplateCatalog.Get(WarningBeep);
        }
        root.AddComponent<WeaponIdentifier>();
        root.AddComponent<WeaponPos>().middlePos = CentredHoldPosition;

        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        // The animator and the receiver sit together on Model, below the root, so moving the model
        // leaves the root's own hold position alone.
        model.AddComponent<Animator>().Controller = ShotgunClips.Controller();
        var receiver = model.AddComponent<ShotgunAnimationReceiver>();
        receiver.shell = TemplateCatalog.Get(Shell);
        RevolverTemplates.Piece(model.Transform, "Arm", new Vector3(0f, -0.01f, -0.02f), RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        // The pump, heat sinks, strip, muzzle, ejection port and meter all hang from this object,
        // so they follow the gun when it moves, while the arm beside it does not.
        var body = RevolverTemplates.Piece(model.Transform, "Gun", Vector3.Zero, ShotgunModel.Body(longBarrel: variation == 2), RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark);
        RevolverTemplates.Piece(body.Transform, "Pump", ShotgunModel.PumpRest, ShotgunModel.Pump(doubleRow: variation == Shotgun.PumpCharge), RevolverModel.Metal);
        var sinks = RevolverTemplates.Piece(body.Transform, "Heat Sinks", Vector3.Zero, ShotgunModel.HeatSinks, ShotgunModel.HeatSinkMaterials(Heat));
        // The hiss has a source of its own on the sinks, so its clip and volume stay apart from
        // those of the source on the root.
        var hiss = sinks.AddComponent<AudioSource>();
        hiss.playOnAwake = false;
        hiss.clip = Clip(ShotgunSounds.HeatRelease);
        hiss.volume = 0.35f;
        gun.heatSinkSMR = sinks.GetComponent<MeshRenderer>();
        Steam(sinks.Transform);
        // One colour feeds both the strip and the meter's fill. It is read when the template is
        // built, and the catalogue then keeps that template.
        var colour = ColorBlindSettings.VariationColor(variation);
        var strip = RevolverTemplates.Piece(body.Transform, "Strip", new Vector3(0f, -0.062f, 0f), ShotgunModel.Strip, RevolverModel.Glow(colour));
        // The plain gun's shots leave from 0.1 further forward, to go with its longer barrel. If
        // the length of that barrel changes, this offset has to change with it.
        var muzzle = RevolverTemplates.Child(body.Transform, "Muzzle", ShotgunModel.Muzzle + (variation == 2 ? new Vector3(0f, 0f, 0.1f) : Vector3.Zero));
        // A single shoot point: the muzzle is an empty child of the gun, so it keeps its place on
        // the barrel through any movement or scaling.
        gun.shootPoints = [muzzle.Transform];
        receiver.ejectionPort = RevolverTemplates.Child(body.Transform, "Ejection Port", new Vector3(0.055f, 0.03f, 0.03f)).Transform;
        // The plain gun has nothing to fill a meter with, so its chargeSlider and sliderFill stay
        // unset.
        if (variation is Shotgun.CoreEject or Shotgun.PumpCharge) Meter(gun, body.Transform, colour);
        if (variation == Shotgun.CoreEject)
            RevolverTemplates.Piece(body.Transform, "Core Cage", Vector3.Zero, ShotgunModel.CoreCage, RevolverModel.Metal,
                new Material("Lit", CoreGlow * 0.5f) { name = "Core glow", emission = CoreGlow * 1.8f });
        if (variation == Shotgun.PumpCharge)
            RevolverTemplates.Piece(body.Transform, "Gauge", Vector3.Zero, ShotgunModel.Gauge, RevolverModel.Metal,
                new Material("Lit", Color.Hex(0xE8E0C0)) { name = "Gauge face", emission = new Color(0.3f, 0.28f, 0.2f) });

        var icon = root.AddComponent<WeaponIcon>();
        // The cast relies on the variation numbers and the WeaponVariant values lining up;
        // renumbering one without the other would give the icon the wrong colour.
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = title, icon = ArsenalIcons.Shotgun(false), glowIcon = ArsenalIcons.Shotgun(true), variationColor = (WeaponVariant)variation };
        icon.variationColoredRenderers = [strip.GetComponent<MeshRenderer>()];
        // Has to come after the last part is attached, because a part added below this line would
        // miss the first-person layer.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        // Weapons are handed out inactive, unlike the projectiles and sounds built here, so
        // whatever places one has to switch it on.
        root.SetActive(false);
        return root;
    }

    // A framed bar on the receiver's left flank: the charge or the pumps.
    static void Meter(Shotgun gun, Transform body, Color colour)
    {
        // The frame is placed half the meter's length along, at its middle, while the bar is
        // placed at the start. The bar's origin is therefore at one end, and stretching its
        // transform along Z fills the frame from there instead of from the centre. The bar also
        // sits 0.005 further out, so that the frame does not cover it.
        RevolverTemplates.Piece(body, "Meter Frame", ShotgunModel.MeterStart + new Vector3(-0.002f, 0f, ShotgunModel.MeterLength / 2f), ShotgunModel.MeterFrame, RevolverModel.Dark);
        // The fill gets a material of its own, so recolouring it through sliderFill leaves the
        // strip as it was.
        var bar = RevolverTemplates.Piece(body, "Meter", ShotgunModel.MeterStart + new Vector3(-0.007f, 0f, 0f), ShotgunModel.MeterBar,
            new Material("Lit", colour * 0.3f) { name = "Meter fill", emission = colour * 1.5f });
        gun.chargeSlider = bar.Transform;
        gun.sliderFill = bar.GetComponent<MeshRenderer>();
    }

    // The heat sinks' vent: a puff of grey steam.
    static void Steam(Transform sinks)
    {
        var vent = RevolverTemplates.Child(sinks, "Steam", new Vector3(0f, 0.09f, 0.27f));
        var p = vent.AddComponent<ParticleSystem>();
        // Nothing is let out until the system is played, and each play is one short burst: 40 a
        // second for 0.3 seconds is about 12 puffs, the last of which is gone within 0.9 seconds
        // of the start.
        p.playOnAwake = false;
        p.looping = false;
        p.duration = 0.3f;
        p.rateOverTime = 40f;
        p.startLifetime = new FloatRange(0.3f, 0.6f);
        p.startSpeed = new FloatRange(0.3f, 0.8f);
        p.startSize = new FloatRange(0.03f, 0.07f);
        p.startColor = new ColorRange(new Color(0.85f, 0.85f, 0.85f, 0.35f), new Color(0.7f, 0.7f, 0.72f, 0.2f));
        // Negative gravity makes the steam drift upwards.
        p.gravityModifier = -0.05f;
        p.shape.type = ParticleShapeType.Cone;
        p.shape.angle = 15f;
        p.startRotation = new FloatRange(0f, 360f);
        // Puffs swell as they fade: one that starts at 0.05 is drawn at 0.035 first and at 0.1 by
        // its end.
        p.sizeOverLifetime = FloatCurve.Line(0.7f, 2f);
        p.colorOverLifetime = Gradient.FadeOut(Color.White);
        ParticleSprites.Look(vent.AddComponent<ParticleRenderer>(), "Steam", ParticleSprite.Smoke, BlendMode.Transparent);
    }

    static GameObject BuildMuzzleFlash() =>
        ImpactEffects.MuzzleFlash(MuzzleFlash, flashMesh.Value, PelletGlow, glow: 2.5f, intensity: 6f, range: 8f, seconds: 0.06f, firstPerson: true, flareSize: 0.8f);

    // A wide, ragged star of six blades: the shotgun's flash is a spray, not a point.
    static Mesh BuildFlash()
    {
        var b = new MeshBuilder();
        // The right-hand rotation applies first: a quarter turn about X lays the blade, built
        // upright along Y, along Z. The left-hand one then turns it by 60 degrees for each step,
        // so blade 2 stands at 120 degrees. Blades 0 and 3 are half a turn apart and would
        // coincide, but i % 2 shifts the tips of the odd ones by 0.05, which keeps the outline
        // ragged. At 0.35 long and centred on 0.15, a blade runs from -0.025 to 0.325.
        for (var i = 0; i < 6; i++)
            b.TaperedBox(new Vector2(0.12f, 0.03f), new Vector2(0.01f, 0.01f), 0.35f, new Vector2(0f, 0.05f * (i % 2)),
                at: MeshBuilder.At(new Vector3(0f, 0f, 0.15f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        b.Sphere(0.1f, 8, 6);
        return b.Build("Shotgun flash");
    }

    static GameObject BuildPellet()
    {
        var root = GameObject.Template(Pellet);
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        // Without gravity the pellet flies straight, and as a trigger it reports what it touches
        // without shoving it.
        body.UseGravity = false;
        body.Mass = 0.05f;
        var col = root.AddComponent<SphereCollider>();
        col.isTrigger = true;
        // The same number is given to shot.radius below; keep the two equal, so that the
        // projectile's own checks and the collider agree on the pellet's size. Both are a little
        // larger than the 0.06 mesh.
        col.Radius = 0.08f;
        var shot = root.AddComponent<Projectile>();
        shot.speed = Balance.Shotgun.PelletSpeed;
        shot.speedRandomizer = 20f;
        shot.damage = Balance.Shotgun.PelletDamage;
        shot.friendly = true;
        shot.playerBullet = true;
        shot.bulletType = HitTypes.Shotgun;
        shot.radius = 0.08f;
        shot.precheckForCollisions = true;
        shot.canHitCoin = true;
        shot.explosionEffect = TemplateCatalog.Get(PelletSpark);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = pelletMesh.Value;
        r.sharedMaterials = [new Material("Lit", PelletCore) { name = "Pellet", unlit = true, emission = PelletCore }];
        // Both ends have the same orange and only the alpha falls, from 0.9 to 0, so the trail
        // thins out without changing hue.
        Trail(root.Transform, "Pellet trail", Vector3.Zero, 0.06f, 0.07f, 0f, PelletGlow.WithAlpha(0.9f), PelletGlow.WithAlpha(0f), BlendMode.Additive);
        // Clears away a pellet that never hits anything.
        root.AddComponent<RemoveOnTime>().time = 1.5f;
        return root;
    }

    // Slot 0 the dark shell, slot 1 the glowing bands.
    static Mesh BuildCoreMesh()
    {
        var b = new MeshBuilder { tileSize = 0.1f };
        b.Sphere(0.12f, 10, 8, color: Color.Hex(0x30343A));
        // Shapes added from here on go to the second material slot, so the list in BuildCore has
        // to keep the metal first and the glow second.
        b.Material(1);
        b.Torus(0.12f, 0.018f, 14, 5, color: Color.White);
        // The same ring turned a quarter about X, so the two bands cross at right angles. Their
        // radius equals the sphere's, which leaves them half sunk in its surface and standing out
        // by 0.018.
        b.Torus(0.12f, 0.018f, 14, 5, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White);
        return b.Build("Shotgun core");
    }

    static GameObject BuildCore()
    {
        var root = GameObject.Template(Core);
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1f;
        var col = root.AddComponent<CapsuleCollider>();
        // The height is exactly twice the radius, so the capsule has no straight middle and acts
        // as a ball. Gravity is left alone on this body, unlike on the pellet's.
        col.Radius = 0.15f;
        col.Height = 0.3f;
        var g = root.AddComponent<Grenade>();
        // Combines the shotgun's hit type with the core eject variation, where the pellet carries
        // the hit type alone.
        g.hitterWeapon = HitTypes.Shotgun + Shotgun.CoreEject;
        g.explosion = Blasts.Normal;
        g.superExplosion = Blasts.Big;
        g.harmlessExplosion = Blasts.Normal;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = coreMesh.Value;
        r.sharedMaterials = [RevolverModel.Metal, new Material("Lit", CoreGlow * 0.5f) { name = "Core glow", emission = CoreGlow * 2f }];
        var light = root.AddComponent<Light>();
        light.color = CoreGlow;
        light.intensity = 2.5f;
        light.range = 5f;
        // The target's radius is three times that of the core's own collider, 0.45 against 0.15,
        // which makes a core in flight much easier to shoot.
        ShotTarget(root.Transform, 0.45f);
        root.AddComponent<RemoveOnTime>().time = 10f;
        return root;
    }

    static GameObject BuildShell()
    {
        var root = GameObject.Template(Shell);
        root.Layer = Layers.Gib;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        var col = root.AddComponent<CapsuleCollider>();
        col.Radius = 0.03f;
        col.Height = 0.1f;
        // The collider starts switched off, so the shell passes through things, the gun it leaves
        // included, until something enables it.
        col.Enabled = false;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = shellMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Shell" }];
        var aud = root.AddComponent<AudioSource>();
        aud.playOnAwake = false;
        aud.clip = Clip(ShotgunSounds.Shell);
        // Fully placed in the world, where the sounds made by Sound are only 0.6 so.
        aud.spatialBlend = 1f;
        aud.volume = 0.35f;
        root.AddComponent<ShotgunShell>();
        root.AddComponent<RemoveOnTime>().time = 20f;
        return root;
    }

    // The shot a batted projectile becomes: a fast, heavy slug of light.
    static GameObject BuildHammerShot()
    {
        var root = GameObject.Template(HammerShot);
        root.Layer = Layers.Projectile;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var col = root.AddComponent<SphereCollider>();
        col.isTrigger = true;
        col.Radius = 0.3f;
        var shot = root.AddComponent<Projectile>();
        shot.speed = 250f;
        // Four times the balance value, so retuning BattedShotDamage by 1 moves this shot by 4.
        shot.damage = Balance.Hammer.BattedShotDamage * 4f;
        shot.friendly = true;
        shot.playerBullet = true;
        shot.bulletType = HitTypes.Hammer;
        shot.weaponType = HitTypes.Hammer;
        shot.radius = 0.3f;
        shot.precheckForCollisions = true;
        shot.strong = true;
        shot.explosionEffect = TemplateCatalog.Get(HammerSpark);
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = pelletMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Batted shot", unlit = true, emission = new Color(1f, 0.8f, 0.4f) * 2f }];
        // Scales the shared pellet mesh from 0.06 to 0.24, which is why the slug needs no mesh of
        // its own.
        root.Transform.LocalScale = Vector3.One * 4f;
        var light = root.AddComponent<Light>();
        light.color = new Color(1f, 0.7f, 0.3f);
        light.intensity = 4f;
        light.range = 8f;
        root.AddComponent<RemoveOnTime>().time = 4f;
        return root;
    }

    static GameObject BuildHammer(string name, WeaponVariant variant)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HammerHoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        root.AddComponent<WeaponIdentifier>();
        root.AddComponent<WeaponPos>().middlePos = CentredHoldPosition;
        var colour = ColorBlindSettings.VariationColor((int)variant);
        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        var hammerObject = root;
        // The animator is on the root here, next to ShotgunHammer, and not on Model as it is for
        // the shotguns.
        root.AddComponent<Animator>().Controller = HammerClips.Controller();
        RevolverTemplates.Piece(model.Transform, "Arm", new Vector3(0f, 0.01f, 0.04f), RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        var frame = RevolverTemplates.Piece(model.Transform, "Frame", Vector3.Zero, HammerModel.Frame, RevolverModel.Metal, RevolverModel.Wood, new Material("Lit", Color.White) { name = "Brass", emission = new Color(0.08f, 0.06f, 0.02f) });
        // The head is a separate piece below the frame, so that hammerPullable can move it while
        // the frame stays still.
        var head = RevolverTemplates.Piece(frame.Transform, "Head", HammerModel.HeadRest, HammerModel.Head, RevolverModel.Metal);
        var dial = RevolverTemplates.Piece(frame.Transform, "Dial", HammerModel.DialCentre, HammerModel.Dial, RevolverModel.Metal,
            new Material("Lit", Color.Hex(0x181818)) { name = "Dial face", emission = Color.Black });
        // The needle is a child of the dial, raised by 0.016 to clear its face, so turning it as
        // meterHand leaves the dial alone.
        var needle = RevolverTemplates.Piece(dial.Transform, "Needle", new Vector3(0f, 0.016f, 0f), HammerModel.Needle, new Material("Lit", Color.Hex(0xF04030)) { name = "Needle", emission = new Color(0.6f, 0.1f, 0.05f) });
        var lamp = RevolverTemplates.Piece(frame.Transform, "Pump Lamp", HammerModel.LampAt, HammerModel.Lamp, RevolverModel.Glow(Color.White));
        var strip = RevolverTemplates.Piece(frame.Transform, "Strip", new Vector3(0f, -0.045f, 0.05f), ShotgunModel.Strip, RevolverModel.Glow(colour));

        var hammer = hammerObject.AddComponent<ShotgunHammer>();
        hammer.modelTransform = model.Transform;
        hammer.hammerPullable = head.Transform;
        hammer.meterHand = needle.Transform;
        hammer.meter = dial.GetComponent<MeshRenderer>();
        // Three steps from blue through orange to red. The factor of 1.6 lifts the last to (1.6,
        // 0.16, 0.08), brighter than the others.
        hammer.meterEmissives = [new Color(0.15f, 0.4f, 0.9f), new Color(1f, 0.6f, 0.1f), new Color(1f, 0.1f, 0.05f) * 1.6f];
        hammer.secondaryMeter = lamp.GetComponent<MeshRenderer>();
        hammer.defaultMeterColor = new Color(0.3f, 0.3f, 0.3f);
        // Each sound gets its own source, so they can overlap and be set one by one. The pull,
        // motor and cooling loops start at volume 0 and stay silent, even when playing, until
        // something raises it.
        hammer.hammerPullSound = Source(root, HammerSounds.Pull, 0f, loop: true);
        hammer.motorSound = Source(root, HammerSounds.Motor, 0f, loop: true);
        hammer.hitSound = Source(root, HammerSounds.Hit, 0.8f, loop: false);
        hammer.hitStopLoopSound = Source(root, HammerSounds.HitStopLoop, 0.6f, loop: true);
        hammer.hitStopExitSound = Source(root, HammerSounds.HitStopExit, 0.6f, loop: false);
        hammer.cooldownLoopSound = Source(root, HammerSounds.Cooling, 0f, loop: true);
        hammer.enemyHitImpactSound = Clip(HammerSounds.EnemyImpact);
        hammer.pump1Sound = Clip(HammerSounds.PumpIn);
        hammer.pump2Sound = Clip(HammerSounds.PumpLock);
        // Three entries, of which the last two are the same large burst; only the first uses the
        // pellet's small spark.
        hammer.hitImpactParticle = [TemplateCatalog.Get(PelletSpark), TemplateCatalog.Get(HammerSpark), TemplateCatalog.Get(HammerSpark)];
        hammer.pumpExplosion = Blasts.Small;
        hammer.overPumpExplosion = Blasts.Big;
        hammer.hitscan = TemplateCatalog.Get(HammerShot);

        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = "Impact Hammer", icon = ArsenalIcons.Hammer(false), glowIcon = ArsenalIcons.Hammer(true), variationColor = variant };
        icon.variationColoredRenderers = [strip.GetComponent<MeshRenderer>()];
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The beams' and coins' target on a core or rocket: a hit box that a shot in the air can strike. A body of
    /// its own keeps it apart from the grenade's, so that the hook's sweep still finds the grenade itself.
    /// </summary>
    internal static void ShotTarget(Transform grenade, float radius)
    {
        var target = RevolverTemplates.Child(grenade, "Shot Target", Vector3.Zero);
        target.Layer = Layers.EnemyHitBox;
        // Kinematic, so neither gravity nor a knock moves the target by itself and it stays
        // centred on its parent.
        target.AddComponent<Rigidbody>().IsKinematic = true;
        var zone = target.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.Radius = radius;
    }

    /// <summary>A trail behind a flying thing, from its start colour and width to its end ones over its time.</summary>
    internal static void Trail(Transform parent, string name, Vector3 at, float time, float startWidth, float endWidth, Color start, Color end, BlendMode blend)
    {
        // The child is always called "Trail"; the name passed in goes to the material.
        var t = RevolverTemplates.Child(parent, "Trail", at).AddComponent<TrailRenderer>();
        t.time = time;
        t.startWidth = startWidth;
        t.endWidth = endWidth;
        t.startColor = start;
        t.endColor = end;
        t.sharedMaterials = [new Material("Lit", Color.White) { name = name, unlit = true, blend = blend }];
    }

    /// <summary>
    /// Adds a new source on each call and never reuses one, which lets BuildHammer stack several on
    /// the same object. Playing on waking is turned off, so even a looping one waits to be started.
    /// </summary>
    static AudioSource Source(GameObject on, LazyClip clip, float volume, bool loop)
    {
        var a = on.AddComponent<AudioSource>();
        a.playOnAwake = false;
        a.clip = Clip(clip);
        a.volume = volume;
        a.loop = loop;
        return a;
    }

    /// <summary>
    /// Makes an object that exists only to carry one sound. Unlike Source, it leaves playOnAwake at
    /// its default.
    /// </summary>
    internal static GameObject Sound(string name, LazyClip clip, float volume, float life, bool loop = false)
    {
        var root = GameObject.Template(name);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(clip);
        aud.volume = volume;
        aud.loop = loop;
        aud.spatialBlend = 0.6f;
        // Zero or less means no timed removal: the warning beep goes after 0.5 seconds, while the
        // looping charge sound is left for others to end.
        if (life > 0f) root.AddComponent<RemoveOnTime>().time = life;
        return root;
    }
}
