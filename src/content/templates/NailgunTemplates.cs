/*
 * Builds the six held guns with their muzzle flashes and one-shot sounds, and registers them with
 * TemplateCatalog. One builder, BuildGun, makes every gun from a variation number and a saw flag:
 * it sets up the Nailgun component on the root, then has Barrels, Magazine, Screen and Steam hang
 * parts on the gun body, with Barrels and Screen also storing references in the component.
 * Register has to run before Fill, which fetches the finished guns for a GunSetter. Projectiles
 * come from NailTemplates, which is registered first.
 */
namespace Morvantic.Content;

/// <summary>
/// The nailguns and sawblade launchers in hand: three variants, each in its normal and sawblade version,
/// with their muzzle flashes, screens and sounds. Each gun is saved hidden, so that only the held copy shows.
/// </summary>
public static class NailgunTemplates
{
    /// <summary>
    /// These are catalogue names, not variation numbers: MagnetGun here is a string, whereas
    /// Nailgun.MagnetGun is the number that BuildGun and the switches work with.
    /// </summary>
    public const string MagnetGun = "Nailgun Magnet";
    public const string OverheatGun = "Nailgun Overheat";
    public const string RedGun = "Nailgun Red";
    public const string MagnetSaws = "Sawblade Launcher Magnet";
    public const string OverheatSaws = "Sawblade Launcher Overheat";
    public const string RedSaws = "Sawblade Launcher Red";
    public const string Flash = "Nailgun Flash";
    public const string HotFlash = "Nailgun Flash Hot";
    public const string SawFlash = "Sawblade Launcher Flash";
    public const string EmptySound = "Nailgun Empty Sound";
    public const string LastShotSound = "Nailgun Last Shot Sound";
    public const string SnapSound = "Nailgun Snap Sound";

    /// <summary>Every gun, magnet first: the loadout pads and the soak use the list.</summary>
    public static readonly string[] Guns = [MagnetGun, OverheatGun, RedGun, MagnetSaws, OverheatSaws, RedSaws];

    /// <summary>The nailgun rests a little lower and wider than the revolver: it is the bigger gun.</summary>
    static readonly Vector3 HoldPosition = new(0.3f, -0.3f, 0.55f);
    /// <summary>
    /// Handed to WeaponPos as the middle position: the same distance ahead as the side position,
    /// with no sideways offset and 0.03 lower.
    /// </summary>
    static readonly Vector3 CentredHoldPosition = new(0f, -0.33f, 0.55f);
    const float HoldScale = 1.2f;

    /// <summary>The muzzle star's roll, a little off square so that its points do not line up with the screen's edges.</summary>
    const float FlashTilt = MathF.PI / 9f;

    /// <summary>
    /// One orange for everything that shows heat: the hot flash, the barrels' glow and light, and
    /// the heat bar on the screen.
    /// </summary>
    static readonly Color Heat = new(1f, 0.45f, 0.1f);

    public static void Register()
    {
        // Every clip is requested before any template is registered, so the clips can be under way
        // together instead of one by one as builders reach Clip and wait.
        foreach (var clip in NailgunSounds.All) clip.Request();
        // Must precede the guns, since BuildGun asks the catalogue for nails, saws and the
        // harpoon. The flashes and one-shot sounds below come before the guns for the same reason.
        NailTemplates.Register();
        TemplateCatalog.Register(Flash, () => BuildFlash(Flash, new Color(1f, 0.8f, 0.4f), 0.6f, NailgunSounds.NailShot));
        TemplateCatalog.Register(HotFlash, () => BuildFlash(HotFlash, Heat, 0.9f, NailgunSounds.NailShot));
        TemplateCatalog.Register(SawFlash, () => BuildFlash(SawFlash, new Color(0.9f, 0.95f, 1f), 1.1f, NailgunSounds.SawShot));
        TemplateCatalog.Register(EmptySound, () => OneShot(EmptySound, NailgunSounds.Empty, 0.5f));
        TemplateCatalog.Register(LastShotSound, () => OneShot(LastShotSound, NailgunSounds.LastShot, 0.5f));
        TemplateCatalog.Register(SnapSound, () => OneShot(SnapSound, NailgunSounds.Snap, 0.45f));
        TemplateCatalog.Register(MagnetGun, () => BuildGun(MagnetGun, Nailgun.MagnetGun, saw: false, "Lodestone"));
        TemplateCatalog.Register(OverheatGun, () => BuildGun(OverheatGun, Nailgun.Overheat, saw: false, "Kiln"));
        TemplateCatalog.Register(RedGun, () => BuildGun(RedGun, Nailgun.Red, saw: false, "Riveter"));
        TemplateCatalog.Register(MagnetSaws, () => BuildGun(MagnetSaws, Nailgun.MagnetGun, saw: true, "Lodestone Saws"));
        TemplateCatalog.Register(OverheatSaws, () => BuildGun(OverheatSaws, Nailgun.Overheat, saw: true, "Kiln Saws"));
        TemplateCatalog.Register(RedSaws, () => BuildGun(RedSaws, Nailgun.Red, saw: true, "Riveter Saws"));
    }

    /// <summary>Fills the holder's nailgun slots. The gear digit is not the variation: "nai0" is the magnet gun.</summary>
    public static void Fill(GunSetter setter)
    {
        // The order inside each pair matters: the normal gun is at index 0 and its sawblade
        // version at index 1.
        setter.nailMagnet = [TemplateCatalog.Get(MagnetGun), TemplateCatalog.Get(MagnetSaws)];
        setter.nailOverheat = [TemplateCatalog.Get(OverheatGun), TemplateCatalog.Get(OverheatSaws)];
        setter.nailRed = [TemplateCatalog.Get(RedGun), TemplateCatalog.Get(RedSaws)];
    }

    static AudioClip Clip(LazyClip clip) => clip.Wait();

    // The gun's colour index: the overheat gun is green and the magnet gun blue.
    static WeaponVariant Colour(int variation) => variation switch
    {
        Nailgun.MagnetGun => WeaponVariant.BlueVariant,
        Nailgun.Overheat => WeaponVariant.GreenVariant,
        _ => WeaponVariant.RedVariant,
    };

    /// <summary>
    /// Builds one gun from its variation and saw flag; the title is what the weapon descriptor
    /// shows as its name. Everything visible is attached before the layer is set and the root
    /// hidden at the end, so new parts belong above those two steps.
    /// </summary>
    static GameObject BuildGun(string name, int variation, bool saw, string title)
    {
        var root = GameObject.Template(name);
        root.Transform.LocalPosition = HoldPosition;
        root.Transform.LocalScale = Vector3.One * HoldScale;
        var gun = root.AddComponent<Nailgun>();
        gun.variation = variation;
        gun.altVersion = saw;
        // Arms are tried from the top, so the red gun is reached by falling through: (Red, false)
        // passes the first two arms and matches the third. Any other number would get the red
        // rates as well, just as Colour falls back to red.
        gun.fireRate = (variation, saw) switch
        {
            (Nailgun.MagnetGun, false) => Balance.Nailgun.MagnetFireRate,
            (Nailgun.Overheat, false) => Balance.Nailgun.OverheatFireRate,
            (_, false) => Balance.Nailgun.RedFireRate,
            (Nailgun.MagnetGun, true) => Balance.Nailgun.MagnetSawFireRate,
            (Nailgun.Overheat, true) => Balance.Nailgun.OverheatSawFireRate,
            _ => Balance.Nailgun.RedSawFireRate,
        };
        // Saws fly exactly where they are aimed; only nails scatter.
        gun.spread = saw ? 0f : Balance.Nailgun.Spread;
        // Only the red gun has basic ammunition of its own. The overheat gun fires plain nails or
        // saws here and gets its heated ones through heatedNail below.
        gun.nail = TemplateCatalog.Get((variation, saw) switch
        {
            (Nailgun.Red, false) => NailTemplates.RedNail,
            (Nailgun.Red, true) => NailTemplates.RedSawblade,
            (_, false) => NailTemplates.Nail,
            _ => NailTemplates.Sawblade,
        });
        // The heated and magnet projectiles are set only on the variation that uses them and stay
        // unset on the others. Both versions of the magnet gun throw the same harpoon.
        if (variation == Nailgun.Overheat) gun.heatedNail = TemplateCatalog.Get(saw ? NailTemplates.HeatedSawblade : NailTemplates.HeatedNail);
        if (variation == Nailgun.MagnetGun) gun.magnetNail = TemplateCatalog.Get(NailTemplates.MagnetHarpoon);
        gun.muzzleFlash = TemplateCatalog.Get(saw ? SawFlash : Flash);
        // The second flash is the hot one on nailguns; the sawblade launchers have no hot version
        // and use the same flash in both fields.
        gun.muzzleFlash2 = TemplateCatalog.Get(saw ? SawFlash : HotFlash);
        gun.noAmmoSound = TemplateCatalog.Get(EmptySound);
        gun.lastShotSound = TemplateCatalog.Get(LastShotSound);
        gun.snapSound = TemplateCatalog.Get(SnapSound);
        var chime = root.AddComponent<AudioSource>();
        (chime.playOnAwake, chime.clip, chime.volume) = (false, Clip(NailgunSounds.Pip), 0.35f);
        root.AddComponent<WeaponIdentifier>();
        root.AddComponent<WeaponPos>().middlePos = CentredHoldPosition;

        // The strip takes its colour from the colour-blind settings, using the same Colour index
        // that the descriptor stores below, so the gun and its icon agree. A change to Colour
        // moves both.
        var variantColour = ColorBlindSettings.VariationColor((int)Colour(variation));
        var model = RevolverTemplates.Child(root.Transform, "Model", Vector3.Zero);
        // The Animator sits on the Model child, while the hold position, scale and WeaponPos are
        // on the root. Arm and gun hang under Model and so move with its animation without
        // disturbing where the weapon is held.
        model.AddComponent<Animator>().Controller = NailgunClips.Controller();
        model.AddComponent<NailgunAnimationReceiver>();
        RevolverTemplates.Piece(model.Transform, "Arm", Vector3.Zero, RevolverModel.Arm, RevolverModel.Glove, RevolverModel.Sleeve);
        var body = RevolverTemplates.Piece(model.Transform, "Gun", Vector3.Zero, saw ? NailgunModel.SawBody : NailgunModel.Body, NailgunModel.Metal, NailgunModel.Grip, NailgunModel.Dark);
        Barrels(gun, body.Transform, variantColour);
        Magazine(body.Transform, saw);
        var strip = RevolverTemplates.Piece(body.Transform, "Strip", new Vector3(0.066f, -0.02f, 0f), NailgunModel.Strip, RevolverModel.Glow(variantColour));
        var icon = root.AddComponent<WeaponIcon>();
        icon.weaponDescriptor = new WeaponDescriptor
        {
            weaponName = title,
            icon = saw ? NailgunIcon.Saw : NailgunIcon.Gun,
            glowIcon = saw ? NailgunIcon.SawGlow : NailgunIcon.GunGlow,
            variationColor = Colour(variation),
        };
        icon.variationColoredRenderers = [strip.GetComponent<MeshRenderer>()];
        Screen(gun, body.Transform, variation, saw);
        if (!saw) Steam(body.Transform);
        // The weapon camera that LowResolution sets up draws the FirstPerson layer only. Setting
        // it last reaches the parts added above; one attached later would need the layer set by
        // hand.
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        root.SetActive(false);
        return root;
    }

    // The spinning cluster: its whine, its glow, its four muzzles, and a light beside it that the heat brightens.
    static void Barrels(Nailgun gun, Transform body, Color variantColour)
    {
        // The heat glow and the muzzles are children of this cluster, so they turn with it. The
        // Spin starts at speed 0, which leaves the barrels at rest until the speed is raised.
        var cluster = RevolverTemplates.Piece(body, "Barrels", NailgunModel.BarrelAxis, NailgunModel.Barrels, NailgunModel.Metal, NailgunModel.Dark);
        var spin = cluster.AddComponent<Spin>();
        (spin.spinDirection, spin.speed) = (Vector3.UnitZ, 0f);
        var whine = cluster.AddComponent<AudioSource>();
        (whine.clip, whine.loop, whine.playOnAwake, whine.volume) = (Clip(NailgunSounds.BarrelWhine), true, true, 0.18f);
        var heat = RevolverTemplates.Piece(cluster.Transform, "Heat", Vector3.Zero, NailgunModel.BarrelHeat, NailgunModel.HeatGlow(Heat));
        gun.barrelHeats = [heat.GetComponent<MeshRenderer>()];
        var muzzles = new Transform?[NailgunModel.BarrelCount];
        // One firing point for each barrel, in barrel order. The array is sized from the model's
        // BarrelCount, so a model with more barrels gets more points without a change here.
        for (var i = 0; i < muzzles.Length; i++) muzzles[i] = RevolverTemplates.Child(cluster.Transform, "Muzzle " + i, NailgunModel.Muzzle(i)).Transform;
        gun.shootPoints = muzzles;
        // The light hangs on the body and not on the cluster, so it does not circle as the barrels
        // turn. It starts at intensity 0, and its colour is three parts heat to one part variant
        // colour.
        var glow = RevolverTemplates.Child(body, "Barrel Glow", NailgunModel.BarrelAxis + new Vector3(0f, 0f, 0.2f));
        var light = glow.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (Color.Lerp(Heat, variantColour, 0.25f), 0f, 2.5f);
    }

    /// <summary>
    /// A nailgun gets a fixed drum and returns early; only the saw launcher has a blade that moves.
    /// </summary>
    static void Magazine(Transform body, bool saw)
    {
        if (!saw)
        {
            RevolverTemplates.Piece(body, "Magazine", NailgunModel.DrumCentre, NailgunModel.Drum, NailgunModel.Metal);
            return;
        }
        var blade = RevolverTemplates.Piece(body, "Magazine", NailgunModel.BladeCentre, NailgunModel.Blade, NailgunModel.Metal);
        // The loaded blade lies in its housing, tipped up to the player's eye, and turns with the barrels.
        blade.AddComponent<Spin>().spinDirection = Vector3.UnitY;
        // A turn of -25 degrees about x leans the blade's upper face towards -z, the player's
        // side. The spin was set about y, the blade's own upright axis.
        blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f);
    }

    // The screen on the back: the heat bar, the pips (heat sinks, or the magnet gun's magnets) and the magnet gun's count.
    static void Screen(Nailgun gun, Transform body, int variation, bool saw)
    {
        var screen = RevolverTemplates.Child(body, "Screen", NailgunModel.ScreenCentre);
        // A half turn about y makes the canvas face back towards the player, as the gun points
        // along +z.
        screen.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var canvas = screen.AddComponent<Canvas>();
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, 0.0004f);
        // At 0.0004 world units a pixel, 150 by 100 pixels come to 0.06 by 0.04 units, before the
        // root's scale of 1.2. Sizes further down are in these pixels.
        screen.AddComponent<UIRect>().sizeDelta = new Vector2(150f, 100f);
        ScreenKit.Fill(screen, "Face", new Color(0.04f, 0.05f, 0.06f, 1f));
        var meter = ScreenKit.Meter(screen, "Heat", new Vector2(0.5f, 1f), new Vector2(130f, 22f), new Vector2(0f, -12f), Heat);
        gun.heatSlider = meter;
        // The number of charges to show: three for the magnet gun in either version, two heat
        // sinks for the overheat nailgun but one for its saw launcher, none for the red gun.
        var pips = variation switch
        {
            Nailgun.MagnetGun => 3,
            Nailgun.Overheat => saw ? 1 : 2,
            _ => 0,
        };
        var images = new Image?[pips];
        for (var i = 0; i < pips; i++)
        {
            var pip = ScreenKit.Child(screen, "Pip " + i);
            // Pips are 30 pixels wide and 38 apart, which leaves gaps of 8: they start at 12, 50
            // and 88 from the left edge.
            ScreenKit.Rect(pip, new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(12f + i * 38f, 12f), new Vector2(0f, 0f));
            // A vertically filled image can be shown in part, so a pip is able to display a charge
            // that is still coming back.
            var image = pip.AddComponent<Image>();
            (image.texture, image.type, image.fillMethod, image.raycastTarget) = (NailgunIcon.Pip, ImageType.Filled, FillMethod.Vertical, false);
            images[i] = image;
        }
        // For the red gun this is an empty array and not null, so a loop over the pips simply does
        // nothing.
        gun.heatSinkImages = images;
        // Only the magnet gun has a counter, so ammoText stays unset on the others. The 10 or 100
        // is the text it starts with.
        if (variation == Nailgun.MagnetGun)
            gun.ammoText = ScreenKit.Text(screen, "Ammo", saw ? "10" : "100", 34f, new Vector2(1f, 0f), new Vector2(70f, 40f), new Vector2(-8f, 8f), alignment: 1f);
    }

    // Steam that the barrels vent in a burn-out, with its hiss.
    static void Steam(Transform body)
    {
        // Neither the particles nor the hiss starts by itself, and both repeat once started, so
        // whatever starts them must also stop them.
        var steam = RevolverTemplates.Child(body, "Steam", NailgunModel.BarrelAxis + new Vector3(0f, 0.05f, 0.05f));
        var particles = steam.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.looping = true;
        // At 40 a second, each living 0.3 to 0.6 seconds, roughly 18 puffs are in the air at once.
        particles.rateOverTime = 40f;
        particles.startLifetime = new FloatRange(0.3f, 0.6f);
        particles.startSpeed = new FloatRange(0.3f, 0.8f);
        particles.startSize = new FloatRange(0.04f, 0.09f);
        particles.startColor = new ColorRange(new Color(1f, 1f, 1f, 0.5f), new Color(0.8f, 0.8f, 0.85f, 0.3f));
        particles.gravityModifier = -0.2f;
        particles.shape.type = ParticleShapeType.Cone;
        particles.shape.angle = 25f;
        particles.shape.radius = 0.03f;
        particles.colorOverLifetime = Gradient.FadeOut(Color.White);
        // The turn carries +z to +y, so the cone blows upwards from the barrels; the negative
        // gravity above keeps the steam rising after that.
        steam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        particles.startRotation = new FloatRange(0f, 360f);
        particles.sizeOverLifetime = FloatCurve.Line(0.7f, 2f);
        ParticleSprites.Look(steam.AddComponent<ParticleRenderer>(), "Steam", ParticleSprite.Smoke, BlendMode.Transparent);
        var hiss = steam.AddComponent<AudioSource>();
        (hiss.clip, hiss.loop, hiss.playOnAwake, hiss.volume) = (Clip(NailgunSounds.Steam), true, false, 0.4f);
    }

    // A four-pointed star and a flash of light at the muzzle, and the shot's sound, which lives on after the flash.
    static GameObject BuildFlash(string name, Color colour, float size, LazyClip sound)
    {
        // Two lifetimes are at work: the root lasts 1 second so that the sound and the smoke can
        // finish, while the star and its light, on the child, go after 0.04 seconds. Putting the
        // sound on the child would cut it off.
        var root = GameObject.Template(name);
        root.Layer = Layers.FirstPerson;
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.volume, aud.pitch) = (Clip(sound), 0.65f, 1f);
        root.AddComponent<RemoveOnTime>().time = 1f;
        var flash = RevolverTemplates.Piece(root.Transform, "Flash", Vector3.Zero, FlashMesh.Value,
            ImpactEffects.FlashMaterial(name, colour, 2f));
        flash.Layer = Layers.FirstPerson;
        flash.Transform.LocalScale = Vector3.One * size;
        flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, FlashTilt);
        // The light grows with the flash: size 0.6 gives intensity 1.8 and range 2.4, size 1.1
        // gives 3.3 and 4.4.
        var light = flash.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (colour, 3f * size, 4f * size);
        flash.AddComponent<RemoveOnTime>().time = 0.04f;
        ImpactEffects.Flash(flash, name, Color.White, colour, 0.22f, 0.05f);
        ImpactEffects.Puff(root, name, new Color(0.7f, 0.7f, 0.72f, 0.35f), 3, 0.05f, 0.35f);
        RevolverTemplates.SetLayer(root.Transform, Layers.FirstPerson);
        return root;
    }

    static readonly Lazy<Mesh> FlashMesh = new(() =>
    {
        var b = new MeshBuilder();
        // Four rays a quarter turn apart. In the product the right-hand turn about y is applied
        // first, setting the ray's wide side along the barrel, and the turn about z then fans the
        // rays out. The box after the loop is a spike pointing forwards.
        for (var i = 0; i < 4; i++)
            b.TaperedBox(new Vector2(0.05f, 0.012f), new Vector2(0.004f, 0.004f), 0.12f, at: MeshBuilder.At(new Vector3(0f, 0f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f)));
        b.TaperedBox(new Vector2(0.03f, 0.03f), new Vector2(0.005f, 0.005f), 0.14f, at: MeshBuilder.At(new Vector3(0f, 0f, 0.07f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        return b.Build("Nail flash");
    });

    /// <summary>
    /// A sound without position, since the spatial blend is 0, for cues that belong to the player's
    /// own gun. The object removes itself after 1.5 seconds, so a longer clip would be cut short.
    /// </summary>
    internal static GameObject OneShot(string name, LazyClip clip, float volume)
    {
        var root = GameObject.Template(name);
        var aud = root.AddComponent<AudioSource>();
        (aud.clip, aud.volume, aud.spatialBlend) = (Clip(clip), volume, 0f);
        root.AddComponent<RemoveOnTime>().time = 1.5f;
        return root;
    }
}
