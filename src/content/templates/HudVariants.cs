namespace Morvantic.Content;

/// <summary>
/// The alternative HUDs, beside the classic one and hidden until the options choose one: a single strip in
/// the lower left with the held weapon's icon, the health bar with its number, the stamina bar, the
/// railcannon's charge and the arm icon. One is drawn in the meters' own colours, the other in white and greys.
/// </summary>
public static class HudVariants
{
    public const string ColourName = "Alternative HUD";
    public const string ColourlessName = "Alternative HUD Colourless";

    static readonly Vector2 StripSize = new(700f, 132f);
    static readonly Color Backing = new(0.06f, 0.06f, 0.08f, 0.8f);
    static readonly Color Track = new(0.16f, 0.16f, 0.19f, 0.9f);
    static readonly Color Grey = new(0.7f, 0.7f, 0.72f);

    public static void Build(GameObject hud, PlayerHud.Meters meters, FistControl slot)
    {
        var railcannon = hud.GetComponentInChildren<RailcannonMeter>(includeInactive: true)!;
        Strip(hud, ColourName, colorless: false, meters, slot, railcannon);
        Strip(hud, ColourlessName, colorless: true, meters, slot, railcannon);
    }

    static void Strip(GameObject hud, string name, bool colorless, PlayerHud.Meters meters, FistControl slot, RailcannonMeter railcannon)
    {
        var root = ScreenKit.Child(hud, name);
        root.AddComponent<UIRect>().Stretch();
        var controller = root.AddComponent<HudController>();
        (controller.altHud, controller.colorless) = (true, colorless);

        var strip = ScreenKit.Panel(root, "Strip", new Vector2(0f, 0f), StripSize, new Vector2(40f, 40f), Backing);
        strip.raycastTarget = false;
        if (colorless) strip.Transform.Find("Edge")!.GetComponent<Image>()!.color = Grey;
        controller.altHudObj = strip.GameObject;
        controller.hudBackgrounds = [strip];

        var weapon = ScreenKit.Child(strip.GameObject, "Weapon Icon");
        ScreenKit.Rect(weapon, new Vector2(0f, 0.5f), new Vector2(168f, 84f), new Vector2(16f, 0f));
        var weaponImage = Picture(weapon, Color.White);
        var copy = weapon.AddComponent<CopyImage>();
        (copy.img, copy.copyType, copy.copyColor) = (weaponImage, CopyType.WeaponIcon, !colorless);
        controller.weaponIcon = weapon;

        const float left = 200f, width = 300f;
        Bar(strip.GameObject, "Health", meters.health, new Vector2(left, -20f), new Vector2(width, 34f), colorless ? Color.White : null);
        var number = ScreenKit.Text(strip.GameObject, "Health Number", "", ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(90f, 40f), new Vector2(left + width + 10f, -17f), 0f);
        number.wrap = false;
        number.GameObject.AddComponent<CopyText>().target = meters.healthText;
        Bar(strip.GameObject, "Stamina", meters.stamina, new Vector2(left, -64f), new Vector2(width, 16f), colorless ? Grey : null);

        var charge = ScreenKit.Child(strip.GameObject, "Railcannon Panel");
        ScreenKit.Rect(charge, new Vector2(0f, 1f), new Vector2(width, 10f), new Vector2(left, -94f));
        Picture(charge, Track);
        var chargeFill = ScreenKit.Fill(charge, "Fill", Color.White);
        (chargeFill.type, chargeFill.raycastTarget) = (ImageType.Filled, false);
        charge.SetActive(false);
        railcannon.altHudPanels = [.. railcannon.altHudPanels, charge];
        // The colourless strip keeps its charge white, as the classic meter's shine does.
        if (!colorless) railcannon.meters = [.. railcannon.meters, chargeFill];

        var arm = ScreenKit.Child(strip.GameObject, "Arm Icon");
        ScreenKit.Rect(arm, new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-14f, 0f));
        var armImage = Picture(arm, colorless ? Grey : Color.White);
        var armCopy = arm.AddComponent<CopyImage>();
        (armCopy.img, armCopy.imgToCopy, armCopy.copyColor) = (armImage, slot.fistIcon, !colorless);
        controller.armIcon = arm;
        strip.GameObject.SetActive(false);
    }

    /// <summary>A bar over a dark track that shows a meter's share, in the meter's colour or in a colour of its own.</summary>
    static void Bar(GameObject strip, string name, Slider meter, Vector2 at, Vector2 size, Color? colour)
    {
        var track = ScreenKit.Child(strip, name);
        ScreenKit.Rect(track, new Vector2(0f, 1f), size, at);
        Picture(track, Track);
        var fill = ScreenKit.Fill(track, "Fill", colour ?? Color.White);
        (fill.type, fill.fillMethod, fill.raycastTarget) = (ImageType.Filled, FillMethod.Horizontal, false);
        var mirror = fill.GameObject.AddComponent<SliderToFillAmount>();
        (mirror.targetSlider, mirror.copyColor) = (meter, colour is null);
    }

    static Image Picture(GameObject go, Color colour)
    {
        var image = go.AddComponent<Image>();
        (image.color, image.raycastTarget) = (colour, false);
        return image;
    }
}
