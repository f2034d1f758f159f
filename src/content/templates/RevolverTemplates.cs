/*
 * Registers and builds the revolvers, their beams, sparks and sounds, the holder and the
 * crosshair. Register stores a builder for each name, and the builders find one another through
 * the catalog: the holder fetches the guns, a gun fetches its beams, a beam its sparks and sounds.
 * Every name a builder asks for must therefore be registered before that builder runs.
 * BuildRevolver makes one common gun and adds parts according to the variation. Child, Piece,
 * SetLayer and OneShot are small helpers that the railcannon templates use as well, so a change to
 * them reaches those guns too.
 */
namespace Morvantic.Content;

/// <summary>
/// The revolvers in hand, their beams, sparks and sounds, the weapon holder that carries them, and the
/// crosshair. Each revolver is saved hidden, so that only the held copy shows.
/// </summary>
public static class RevolverTemplates
{
    public const string Holder = "Weapon Holder";
    public const string Piercer = "Revolver Piercer";
    public const string CoinGun = "Revolver Coin";
    public const string TwirlGun = "Revolver Twirl";
    public const string Beam = "Revolver Beam";
    public const string ChargedBeam = "Revolver Beam Charged";
    public const string TwirlBeam = "Revolver Beam Twirl";
    public const string Sparks = "Revolver Sparks";
    public const string HitSound = "Revolver Hit Sound";
    public const string RicochetSound = "Revolver Ricochet Sound";
    public const string ClickSound = "Revolver Click Sound";
    public const string Coin = CoinTemplates.Coin;
    public const string CrosshairName = "Crosshair";
    public const string CrosshairHealthBar = "Health Bar";
    public const string CrosshairStaminaBar = "Stamina Bar";

    /// <summary>Where the revolver rests in front of the camera.</summary>
    static readonly Vector3 HoldPosition = new(0.27f, -0.27f, 0.5f);
    const float HoldScale = 1.2f;

    /// <summary>The centred hold, for players who choose it: below the crosshair, the barrel on the line of sight.</summary>
    static readonly Vector3 CentredHoldPosition = new(0f, -0.3f, 0.5f);

    static readonly Color BeamCore = new(1f, 0.95f, 0.75f);
    static readonly Color BeamGlow = new(1f, 0.6f, 0.15f, 0.45f);
    static readonly Color ChargedGlow = new(0.35f, 0.8f, 1f, 0.55f);

    public static void Register()
    {
        // The requests come first because Clip blocks until its clip is ready, and the builders
        // call it many times.
        foreach (var clip in (ReadOnlySpan<LazyClip>)[RevolverSounds.Shot, RevolverSounds.ChargedShot, RevolverSounds.Charging, RevolverSounds.Charged, RevolverSounds.Click, RevolverSounds.Draw, RevolverSounds.Hit, RevolverSounds.Ricochet])
            clip.Request();
        TemplateCatalog.Register(Holder, NewHolder);
        TemplateCatalog.Register(Piercer, () => BuildRevolver(Piercer, Revolver.Piercer, WeaponVariant.BlueVariant, "Piercer"));
        TemplateCatalog.Register(CoinGun, () => BuildRevolver(CoinGun, Revolver.CoinGun, WeaponVariant.GreenVariant, "Marksman"));
        TemplateCatalog.Register(TwirlGun, () => BuildRevolver(TwirlGun, Revolver.Twirl, WeaponVariant.RedVariant, "Sharpshooter"));
        // A plain shot stops at one hit; the charged and twirl beams share one set of hits, damage
        // and force and differ in colour and width.
        TemplateCatalog.Register(Beam, () => BuildBeam(Beam, BeamGlow, 0.09f, hits: 1, Balance.Revolver.BeamDamage, Balance.Revolver.BeamForce, strong: false));
        TemplateCatalog.Register(ChargedBeam, () => BuildBeam(ChargedBeam, ChargedGlow, 0.2f, Balance.Revolver.ChargedBeamHits, Balance.Revolver.ChargedBeamDamage, Balance.Revolver.ChargedBeamForce, strong: true));
        // The twirl's beam walks its hits, so that it can bounce off walls.
        TemplateCatalog.Register(TwirlBeam, () => BuildBeam(TwirlBeam, new Color(1f, 0.3f, 0.25f, 0.5f), 0.16f, Balance.Revolver.ChargedBeamHits, Balance.Revolver.ChargedBeamDamage, Balance.Revolver.ChargedBeamForce, strong: true));
        TemplateCatalog.Register(Sparks, () => SparkBurst(Sparks));
        TemplateCatalog.Register(HitSound, () => OneShot(HitSound, RevolverSounds.Hit, 0.8f));
        TemplateCatalog.Register(RicochetSound, () => OneShot(RicochetSound, RevolverSounds.Ricochet, 0.7f));
        TemplateCatalog.Register(ClickSound, () => OneShot(ClickSound, RevolverSounds.Click, 0.4f));
        TemplateCatalog.Register(CrosshairName, NewCrosshair);
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    /// <summary>A fresh holder template, to be put under a camera template: the player's carries one.</summary>
    public static GameObject NewHolder()
    {
        var holder = GameObject.Template(Holder);
        var aud = holder.AddComponent<AudioSource>();
        // The source is shared with GunControl, which is given it below. It stays silent until
        // told to play, so the draw sound is not heard just because a holder appears.
        aud.playOnAwake = false;
        aud.clip = Clip(RevolverSounds.Draw);
        aud.volume = 0.5f;
        holder.AddComponent<GunControl>().aud = aud;
        // Has to be on the holder before the full-charge sound is handed to it further down, where
        // it is fetched without a check for null.
        holder.AddComponent<WeaponCharges>();
        // The guns themselves kick and return to their rest; the holder sways them all as the player walks.
        holder.AddComponent<WalkingBob>();
        var setter = holder.AddComponent<GunSetter>();
        // The gear digit is not the variation: "rev1" is the twirl, "rev2" the coin gun.
        setter.revolverPierce = [TemplateCatalog.Get(Piercer)];
        // Each slot takes an array, here with one template in it. The templates are referred to
        // and not copied, so a change made to a slot's object changes the registered gun.
        setter.revolverTwirl = [TemplateCatalog.Get(TwirlGun)];
        setter.revolverRicochet = [TemplateCatalog.Get(CoinGun)];
        setter.railCannon = [TemplateCatalog.Get(RailcannonTemplates.Electric)];
        setter.railHarpoon = [TemplateCatalog.Get(RailcannonTemplates.Screwdriver)];
        setter.railMalicious = [TemplateCatalog.Get(RailcannonTemplates.Malicious)];
        holder.GetComponent<WeaponCharges>()!.railCannonFullChargeSound = TemplateCatalog.Get(RailcannonTemplates.FullChargeSound);
        // The other weapon families fill their own slots on the same setter, so the setter has to
        // exist, but their order among themselves is not relied on here.
        NailgunTemplates.Fill(setter);
        ShotgunTemplates.FillSlots(setter);
        RocketTemplates.FillSlots(setter);
        return holder;
    }

    /// <summary>
    /// The variation decides the extras. The piercer gets the battery screen, the coin gun the
    /// coin, and the twirl its own strong beam and a bone to spin. The piercer and the twirl also
    /// get the charge glow; the coin gun does not. A new variation would fall into the "not"
    /// branches: the charged beam and a charge glow.
    /// </summary>
    static GameObject BuildRevolver(string name, int variation, WeaponVariant colour, string title)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        var rev = root.AddComponent<Revolver>();
        rev.gunVariation = variation;
        var gunAud = root.AddComponent<AudioSource>();
        gunAud.playOnAwake = false;
        rev.gunShots = [Clip(RevolverSounds.Shot)];
        rev.superGunShots = [Clip(RevolverSounds.ChargedShot)];
        rev.chargingSound = Clip(RevolverSounds.Charging);
        rev.chargedSound = Clip(RevolverSounds.Charged);
        rev.revolverBeam = TemplateCatalog.Get(Beam);
        // Only the twirl has a different strong beam. The coin gun is given the charged beam too,
        // although it has no charge effect.
        rev.revolverBeamSuper = TemplateCatalog.Get(variation == Revolver.Twirl ? TwirlBeam : ChargedBeam);
        if (variation == Revolver.CoinGun) rev.coin = TemplateCatalog.Get(Coin);
        root.AddComponent<WeaponIdentifier>();
        var hold = root.AddComponent<WeaponPos>();
        hold.middlePos = CentredHoldPosition;
        // An object of its own at the root's origin, with a second audio source, so that the
        // root's source and this one can sound at once.
        var kick = Child(root.Transform, "Kick Back", Vector3.Zero);
        var superAud = kick.AddComponent<AudioSource>();
        superAud.playOnAwake = false;
        rev.kickBackPos = kick.Transform;

        var model = Child(root.Transform, "Model", Vector3.Zero);
        model.AddComponent<Animator>().Controller = RevolverClips.Controller();
        // The receiver sits on the same object as the Animator and holds the click template that
        // it spawns.
        model.AddComponent<RevolverAnimationReceiver>().click = TemplateCatalog.Get(ClickSound);
        // The arm is a sibling of the gun under Model, so it follows the model's animation but not
        // a turn of the gun alone.
        Piece(model.Transform, "Arm", Vector3.Zero, RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        var gun = Piece(model.Transform, "Gun", Vector3.Zero, RevolverModel.Frame, RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark);
        // The held gun paints with copies of its own, so that nothing done to its colours reaches the revolver
        // on a plinth or another variant sharing the same metal.
        var colours = gun.AddComponent<GunColorGetter>();
        (colours.defaultMaterials, colours.weaponNumber, colours.altVersion) = ([RevolverModel.Metal, RevolverModel.Wood, RevolverModel.Dark], 1, false);
        // One material for each slot of the mesh, in order; the first two slots are both metal,
        // which is why it is named twice.
        var cylinder = Piece(gun.Transform, "Cylinder", RevolverModel.CylinderCentre, RevolverModel.Cylinder, RevolverModel.Metal, RevolverModel.Metal, RevolverModel.Dark);
        var spin = cylinder.AddComponent<RevolverCylinder>();
        spin.rotationAxis = Vector3.UnitZ;
        spin.speed = 900f;
        // The cylinder has its own source for its quiet click, handed to RevolverCylinder below,
        // so that it does not cut into the shot on the root.
        var settle = cylinder.AddComponent<AudioSource>();
        settle.playOnAwake = false;
        settle.clip = Clip(RevolverSounds.Click);
        settle.volume = 0.25f;
        spin.aud = settle;
        Piece(gun.Transform, "Hammer", RevolverModel.HammerPivot, RevolverModel.Hammer, RevolverModel.Metal);
        // The colour follows the player's colour-blind settings as they stand when the gun is
        // built; the strip, the battery screen and the charge glow all use it.
        var variantColour = ColorBlindSettings.VariationColor((int)colour);
        var strip = Piece(gun.Transform, "Strip", new Vector3(0f, -0.035f, 0.03f), RevolverModel.Strip, RevolverModel.Glow(variantColour));
        // The muzzle point hangs under the gun, so it moves with kicks and twirls of the gun.
        rev.gunBarrel = Child(gun.Transform, "Barrel", RevolverModel.Muzzle);

        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor { weaponName = title, icon = RevolverIcon.Icon, glowIcon = RevolverIcon.Glow, variationColor = colour };
        // The strip is a separate piece so that its whole renderer can be recoloured for the
        // variation without touching the gun's metal.
        icon.variationColoredRenderers = [strip.GetComponent<MeshRenderer>()];

        if (variation == Revolver.Piercer)
        {
            // The screen is black under light and glows in the variant colour through its battery
            // picture. It starts with Battery(3), the same picture that is used for full.
            var screen = Piece(gun.Transform, "Screen", new Vector3(0.045f, 0.005f, -0.02f), RevolverModel.Screen,
                new Material("Lit", Color.Black) { name = "Battery screen", emission = variantColour, mainTexture = RevolverIcon.Battery(3) });
            var screenAud = screen.AddComponent<AudioSource>();
            screenAud.playOnAwake = false;
            rev.screenMR = screen.GetComponent<MeshRenderer>();
            rev.batteryLow = RevolverIcon.Battery(1);
            rev.batteryMid = RevolverIcon.Battery(2);
            rev.batteryFull = RevolverIcon.Battery(3);
            // Index 0 holds the lowest charge: entries 0, 1 and 2 are Battery(1), Battery(2) and
            // Battery(3). Code that picks from a level of 1 to 3 has to take one off.
            rev.batteryCharges = [RevolverIcon.Battery(1), RevolverIcon.Battery(2), RevolverIcon.Battery(3)];
        }
        if (variation != Revolver.CoinGun) rev.chargeEffect = ChargeEffect(gun.Transform, variantColour);
        // Turning the gun's transform carries the cylinder, hammer, strip, barrel and charge glow
        // with it, while the arm stays still.
        if (variation == Revolver.Twirl) rev.twirlBone = gun.Transform;
        // SetLayer walks only the children that exist now, so a part added after this line would
        // stay off the first-person layer.
        SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    // A glowing ball at the muzzle that swells with the charge, with its light and hum.
    static GameObject ChargeEffect(Transform gun, Color colour)
    {
        // Set 0.03 ahead of the muzzle, measured in the gun's own units: with the hold scale of
        // 1.2 that comes to 0.036.
        var effect = Piece(gun, "Charge Effect", RevolverModel.Muzzle + new Vector3(0f, 0f, 0.03f), Ball.Value,
            new Material("Lit", colour) { name = "Charge glow", unlit = true, blend = BlendMode.Additive, emission = colour * 2f });
        // The object stays active, so it is made unnoticeable in three ways: no size, the light
        // off and the hum not started. Whoever shows the charge has to raise all three.
        effect.Transform.LocalScale = Vector3.Zero;
        var light = effect.AddComponent<Light>();
        light.color = colour;
        light.intensity = 4f;
        light.Enabled = false;
        var hum = effect.AddComponent<AudioSource>();
        hum.clip = Clip(RevolverSounds.Charging);
        hum.loop = true;
        hum.playOnAwake = false;
        hum.volume = 0.25f;
        return effect;
    }

    // The charge scales it up to twice its size, a ball about the barrel's width.
    static readonly Lazy<Mesh> Ball = new(() => new MeshBuilder().Sphere(0.025f, 10, 8).Build("Glow ball"));
    /// <summary>
    /// Built on first use and then shared by the beams made here; a beam's own colour comes from
    /// its material, not from the mesh.
    /// </summary>
    static readonly Lazy<Mesh> Flash = new(BuildFlash);

    // Four crossed blades: a star seen from any side.
    static Mesh BuildFlash()
    {
        var b = new MeshBuilder();
        // The product applies its right-hand factor first: a quarter turn about X brings the Y
        // axis onto Z, then the blade is rolled about Z by 0, 45, 90 or 135 degrees. A flat blade
        // looks the same after half a turn, so four steps of 45 degrees fill the circle.
        for (var i = 0; i < 4; i++)
            b.TaperedBox(new Vector2(0.08f, 0.02f), new Vector2(0.005f, 0.005f), 0.5f, at: MeshBuilder.At(new Vector3(0f, 0f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        b.Sphere(0.08f, 8, 6);
        return b.Build("Muzzle flash");
    }

    /// <summary>
    /// Makes a beam of two additive lines and a muzzle flash. From width come a core of 0.45 and a
    /// halo of 2.2 times it: the plain beam's 0.09 gives about 0.04 and 0.2. The strong flag is
    /// passed to the beam and also enlarges the flash from 0.7 to 1.1.
    /// </summary>
    internal static GameObject BuildBeam(string name, Color glow, float width, int hits, float damage, int force, bool strong)
    {
        var root = GameObject.Template(name);
        var beam = root.AddComponent<RevolverBeam>();
        beam.beamType = BeamType.Revolver;
        beam.hitAmount = hits;
        beam.maxHitsPerTarget = 1;
        beam.damage = damage;
        beam.bulletForce = force;
        beam.strongAlt = strong;
        // The sparks and sounds are taken from the catalog, so every beam built here points to the
        // same three templates.
        beam.hitParticle = TemplateCatalog.Get(Sparks);
        beam.enemyHitSound = TemplateCatalog.Get(HitSound);
        beam.ricochetSound = TemplateCatalog.Get(RicochetSound);
        beam.enemyLayerMask = LayerMaskDefaults.Get(LMD.Enemies);
        beam.pierceLayerMask = LayerMaskDefaults.Get(LMD.Environment);
        Line(root, new Material("Lit", BeamCore) { name = "Beam core", unlit = true, blend = BlendMode.Additive }, width * 0.45f, BeamCore);
        var light = root.AddComponent<Light>();
        // The alpha in glow belongs to the halo; the light and the flash take the colour at full
        // alpha.
        light.color = glow.WithAlpha(1f);
        light.intensity = 8f;
        light.range = 7f;
        // The first child is the muzzle flash.
        var flash = Child(root.Transform, "Muzzle Flash", Vector3.Zero);
        var r = flash.AddComponent<MeshRenderer>();
        r.mesh = Flash.Value;
        r.sharedMaterials = [ImpactEffects.FlashMaterial("Muzzle flash", glow.WithAlpha(1f), 2f)];
        ImpactEffects.Flash(flash, name, Color.White, glow.WithAlpha(1f), strong ? 1.1f : 0.7f, 0.08f);
        // Added after the flash, to keep the flash the first child, and on its own object because
        // the root already holds the core line.
        var halo = Child(root.Transform, "Glow", Vector3.Zero);
        Line(halo, new Material("Lit", glow) { name = "Beam glow", unlit = true, blend = BlendMode.Additive }, width * 2.2f, glow);
        return root;
    }

    static void Line(GameObject go, Material material, float width, Color colour)
    {
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterials = [material];
        // A line from start to end; the two positions are not set here.
        line.PositionCount = 2;
        line.startWidth = width;
        // The beam narrows and fades towards its end: the plain glow's alpha goes from 0.45 at the
        // start to about 0.32.
        line.endWidth = width * 0.6f;
        line.startColor = colour;
        line.endColor = colour.WithAlpha(colour.a * 0.7f);
    }

    /// <summary>A burst of stretched sparks along the surface normal, with a quick flash of light.</summary>
    internal static GameObject SparkBurst(string name)
    {
        var root = GameObject.Template(name);
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.looping = false;
        sparks.duration = 0.3f;
        // With no steady rate, the burst at time 0 is the only source of sparks: 12 to 18 of them,
        // once, as looping is off.
        sparks.rateOverTime = 0f;
        sparks.bursts = [new ParticleBurst(0f, new FloatRange(12f, 18f))];
        sparks.startLifetime = new FloatRange(0.2f, 0.45f);
        sparks.startSpeed = new FloatRange(6f, 15f);
        sparks.startSize = new FloatRange(0.04f, 0.08f);
        sparks.startColor = new ColorRange(new Color(1f, 0.9f, 0.5f), new Color(1f, 0.55f, 0.1f));
        sparks.gravityModifier = 1.2f;
        // Sparks move in world space, so they fly on undisturbed if the effect's object moves.
        sparks.simulationSpace = ParticleSimulationSpace.World;
        sparks.shape.type = ParticleShapeType.Cone;
        sparks.shape.angle = 40f;
        sparks.shape.radius = 0.05f;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White);
        sparks.collision.enabled = true;
        var renderer = root.AddComponent<ParticleRenderer>();
        (renderer.renderMode, renderer.lengthScale, renderer.velocityScale) = (ParticleRenderMode.Stretched, 3f, 0.02f);
        ParticleSprites.Look(renderer, "Sparks", ParticleSprite.Spark, BlendMode.Additive);
        ImpactEffects.Flash(root, name, Color.White, new Color(1f, 0.75f, 0.35f), 0.7f, 0.07f);
        var light = root.AddComponent<Light>();
        light.color = new Color(1f, 0.7f, 0.3f);
        light.intensity = 3f;
        light.range = 4f;
        // One second leaves room for the longest spark, which lives 0.45 seconds, before the
        // object goes.
        root.AddComponent<RemoveOnTime>().time = 1f;
        root.AddComponent<PooledEffect>();
        return root;
    }

    /// <summary>A sound that plays once where it is spawned and then removes itself.</summary>
    internal static GameObject OneShot(string name, LazyClip clip, float volume, float spatialBlend = 1f, float life = 2f)
    {
        // The source's playOnAwake is left as it comes, unlike on the guns, where it is switched
        // off; nothing here calls for playing. The life has to be longer than the clip, or the
        // removal cuts the sound short.
        var root = GameObject.Template(name);
        var aud = root.AddComponent<AudioSource>();
        aud.clip = Clip(clip);
        aud.volume = volume;
        aud.pitch = 1f;
        aud.spatialBlend = spatialBlend;
        root.AddComponent<RemoveOnTime>().time = life;
        return root;
    }

    /// <summary>Puts the crosshair in the middle of a HUD template and the held weapon's icon in the weapon panel.</summary>
    public static void AddHud(GameObject hud, GameObject weaponPanel)
    {
        // The HUD gets a crosshair of its own, built afresh and not taken from the catalog, so
        // that moving it under the HUD leaves the registered one alone.
        NewCrosshair().Transform.SetParent(hud.Transform, worldPositionStays: false);
        var icon = Child(weaponPanel.Transform, "Weapon Icon", Vector3.Zero);
        // Anchored by the corner value (1, 0) of the weapon panel, in a box twice as wide as it is
        // high.
        icon.AddComponent<UIRect>().Place(new Vector2(1f, 0f), new Vector2(192f, 96f));
        icon.AddComponent<Image>().raycastTarget = false;
        icon.AddComponent<WeaponHUD>();
    }

    /// <summary>
    /// A fresh crosshair template, for a HUD template to hold: the cross, and an upright bar on either side of
    /// it, which the HUD fills with the player's health and stamina.
    /// </summary>
    public static GameObject NewCrosshair()
    {
        var root = GameObject.Template(CrosshairName);
        root.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(48f, 48f));
        var image = root.AddComponent<Image>();
        image.texture = RevolverIcon.Cross;
        image.raycastTarget = false;
        var bars = new Image[2];
        // The number paired with each name is its place in the array: 0 for health on the left, 1
        // for stamina on the right. The Crosshair receives the array in this order, so swapping
        // the pairs would swap what the bars stand for.
        foreach (var (k, name) in (ReadOnlySpan<(int, string)>)[(0, CrosshairHealthBar), (1, CrosshairStaminaBar)])
        {
            var bar = Child(root.Transform, name, Vector3.Zero);
            // The bars stand 40 to either side of the centre. Each is 10 wide and the cross is 48,
            // so the gap between the cross and a bar is 40 - 24 - 5 = 11.
            bar.AddComponent<UIRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 60f), new Vector2(k == 0 ? -40f : 40f, 0f));
            // The bars start disabled and filled vertically, so neither shows until something
            // enables it.
            bars[k] = bar.AddComponent<Image>();
            (bars[k].raycastTarget, bars[k].type, bars[k].fillMethod, bars[k].Enabled) = (false, ImageType.Filled, FillMethod.Vertical, false);
        }
        var crosshair = root.AddComponent<Crosshair>();
        // The same two Image components that were built above, not copies: a fill set through the
        // crosshair shows on the bars at once.
        crosshair.chuds = bars;
        crosshair.circles = [RevolverIcon.Bar(2), RevolverIcon.Bar(5)];
        crosshair.invertMaterial = new Material("Unlit", Color.White) { name = "Crosshair invert", blend = BlendMode.Invert };
        root.AddComponent<FadeOutBars>();
        return root;
    }

    /// <summary>
    /// Creates an empty object under parent. The position is local, so it is scaled and turned by
    /// everything above it.
    /// </summary>
    internal static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = GameObject.Template(name);
        // The parent is set first and the position after it, so that at is measured from the new
        // parent.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    internal static GameObject Piece(Transform parent, string name, Vector3 at, Mesh mesh, params Material[] materials)
    {
        var go = Child(parent, name, at);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        // The materials go in as one list, matched to the mesh by slot; the caller has to know the
        // slot order of the mesh it passes.
        r.sharedMaterials = materials;
        return go;
    }

    /// <summary>
    /// Sets the layer on the object and on its whole subtree, depth first, whether or not a child
    /// is active. With no children the loop ends at once.
    /// </summary>
    internal static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
