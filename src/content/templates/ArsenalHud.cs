/*
 * Builds three HUD pieces, the weapon wheel, the railcannon meter and the power-up meter, and
 * registers the two sounds they play. Register files the sounds in the TemplateCatalog under the
 * two constants, and Add fetches them by the same names, so Register has to run first. Each helper
 * under Add makes child objects, puts a behaviour component on the piece's root and hands it the
 * images it works with.
 */
namespace Morvantic.Content;

/// <summary>
/// The arsenal's pieces of the HUD: the weapon wheel in the middle of the screen, the railcannon's charge
/// under the weapon icon (and its mini version beside the crosshair), and the power-up's bar and tint.
/// </summary>
public static class ArsenalHud
{
    public const string WheelTick = "Weapon Wheel Tick";
    public const string PowerUpEnd = "Power-up End";

    static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    static readonly Color Track = new(0.05f, 0.05f, 0.06f, 0.7f);

    public static void Register()
    {
        ArsenalSounds.WheelTick.Request();
        ArsenalSounds.PowerDown.Request();
        // The wheel's tick is heard in the slow motion it opens; both are flat, heard in the head.
        TemplateCatalog.Register(WheelTick, () => RevolverTemplates.OneShot(WheelTick, ArsenalSounds.WheelTick, 0.5f, spatialBlend: 0f, life: 1f));
        // No life is passed, so OneShot's own default applies here, where the tick asks for one
        // second.
        TemplateCatalog.Register(PowerUpEnd, () => RevolverTemplates.OneShot(PowerUpEnd, ArsenalSounds.PowerDown, 0.6f, spatialBlend: 0f));
    }

    /// <summary>
    /// The railcannon meter needs both parents: its main bar hangs on weaponPanel and its mini
    /// version on hud.
    /// </summary>
    public static void Add(GameObject hud, GameObject weaponPanel)
    {
        AddWheel(hud);
        AddRailcannonMeter(hud, weaponPanel);
        AddPowerUpMeter(hud);
    }

    static void AddWheel(GameObject hud)
    {
        var root = ScreenKit.Child(hud, "Weapon Wheel");
        ScreenKit.Rect(root, new Vector2(0.5f, 0.5f), new Vector2(256f, 256f));
        var backdrop = ScreenKit.Child(root, "Backdrop");
        backdrop.AddComponent<UIRect>().Stretch(-24f);
        var disc = backdrop.AddComponent<Image>();
        disc.texture = RailcannonIcons.Disc;
        disc.color = Backdrop;
        disc.raycastTarget = false;
        // Only the disc starts hidden. The root stays active so that the WeaponWheel on it can run
        // while nothing shows.
        backdrop.SetActive(false);
        var wheel = root.AddComponent<WeaponWheel>();
        wheel.background = backdrop;
        wheel.clickSound = TemplateCatalog.Get(WheelTick);
    }

    static void AddRailcannonMeter(GameObject hud, GameObject weaponPanel)
    {
        var root = ScreenKit.Child(weaponPanel, "Railcannon Meter");
        ScreenKit.Rect(root, new Vector2(1f, 1f), new Vector2(192f, 14f));
        var self = Bar(root, 1f, Color.White);
        var meter = root.AddComponent<RailcannonMeter>();
        meter.self = self;
        var background = Child(root, "Background", Track);
        var full = Child(root, "Fill", Color.White);
        // Background keeps the plain image type and shows whole, while the fills need the Filled
        // type before a fill amount has any effect on them.
        Fill(full);
        var shine = Child(root, "Shine", Color.White);
        Fill(shine);
        shine.Rect.Stretch();
        // On a stretched rect sizeDelta is added to the parent's size, so 14 - 10 leaves a strip 4
        // units high at full width. It has to follow Stretch, which lays the rect out afresh.
        shine.Rect.sizeDelta = new Vector2(0f, -10f);
        var mini = ScreenKit.Child(hud, "Railcannon Mini Meter");
        ScreenKit.Rect(mini, new Vector2(0.5f, 0.5f), new Vector2(48f, 5f), new Vector2(0f, -34f));
        var miniFill = Child(mini, "Fill", Color.White);
        Fill(miniFill);
        // The mini bar starts hidden under hud, and the meter reaches it through miniVersion.
        mini.SetActive(false);
        meter.meterBackground = background;
        // The large and the mini fill share one array, so one charge value can be written to both.
        meter.meters = [full, miniFill];
        meter.colorlessMeter = shine;
        meter.miniVersion = mini;
    }

    static void AddPowerUpMeter(GameObject hud)
    {
        // A clear colour keeps the full-screen tint invisible until its alpha is raised.
        var vignette = ScreenKit.Fill(hud, "Power-up Vignette", Color.Clear);
        vignette.texture = RailcannonIcons.Vignette;
        var root = ScreenKit.Child(hud, "Power-up Meter");
        ScreenKit.Rect(root, new Vector2(0.5f, 0f), new Vector2(360f, 10f), new Vector2(0f, 24f));
        var bar = Bar(root, 0f, new Color(1f, 0.7f, 0.2f, 1f));
        var meter = root.AddComponent<PowerUpMeter>();
        meter.meter = bar;
        meter.vignette = vignette;
        meter.endEffect = TemplateCatalog.Get(PowerUpEnd);
    }

    /// <summary>
    /// Puts a filled bar on the given object itself, where Child makes a new object stretched over
    /// its parent.
    /// </summary>
    static Image Bar(GameObject go, float fill, Color colour)
    {
        var image = go.AddComponent<Image>();
        image.texture = RailcannonIcons.Bar;
        image.type = ImageType.Filled;
        image.FillAmount = fill;
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    static Image Child(GameObject parent, string name, Color colour)
    {
        var go = ScreenKit.Child(parent, name);
        go.AddComponent<UIRect>().Stretch();
        var image = go.AddComponent<Image>();
        image.texture = RailcannonIcons.Bar;
        image.color = colour;
        image.raycastTarget = false;
        return image;
    }

    static void Fill(Image image) => image.type = ImageType.Filled;
}
