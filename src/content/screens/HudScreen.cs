/*
 * Builds the HUD options page and wires its controls to one HUDOptions component on that page.
 * Build makes the left column through Choice, Caption and IconPreview, then the right column from
 * the Switches table, placing both on the row grid that At computes. Each control is given to
 * HUDOptions twice over: as a change listener with that component as its owner, and as a field
 * holding the control. The two lists filled on the way decide pad navigation, so controls must be
 * added from top to bottom and linked only when both lists are complete.
 */
namespace Morvantic.Content;

/// <summary>
/// The HUD page: on the left the choice of HUD, the crosshair, its colour and its bars, the icon pack and the
/// backgrounds' opacity; on the right a switch for each part of the HUD the player may hide.
/// </summary>
public static class HudScreen
{
    public const string ObjectName = "HUD";
    /// <summary>
    /// A choice reaches its HUDOptions handler as a number, its place in the array: ALTERNATIVE
    /// arrives as 2. Reordering or inserting entries therefore changes what the handlers receive,
    /// here and in the crosshair arrays below.
    /// </summary>
    public static readonly string[] HudTypes = ["NONE", "CLASSIC", "ALTERNATIVE", "MONOCHROME"];
    public static readonly string[] CrosshairTypes = ["NONE", "CROSS"];
    public static readonly string[] CrosshairColours = ["INVERTED", "WHITE", "GREY", "BLACK", "RED", "GREEN", "BLUE", "CYAN", "YELLOW", "MAGENTA"];
    public static readonly string[] CrosshairBars = ["NONE", "THIN", "THICK"];
    const float IconWidth = 72f;
    const float Row = 84f;
    const float Top = -130f;
    /// <summary>
    /// Clears the left column: captions start at 50, and 330 of caption plus 280 of control end at
    /// 660, 30 short of this.
    /// </summary>
    const float RightColumn = 690f;
    static readonly Vector2 LabelBox = new(330f, 64f);
    static readonly Vector2 Control = new(280f, 64f);
    static readonly Vector2 Wide = new(560f, 64f);
    const float ValueWidth = 80f;

    /// <summary>The switches, top to bottom, with the handler each drives.</summary>
    static readonly (string name, string caption, Action<HUDOptions, bool> changed, Action<HUDOptions, Toggle> bind)[] Switches =
    [
        ("Weapon icon", "WEAPON ICON", static (o, on) => o.WeaponIcon(on), static (o, t) => o.weaponIcon = t),
        ("Arm icon", "ARM ICON", static (o, on) => o.ArmIcon(on), static (o, t) => o.armIcon = t),
        ("Railcannon meter", "RAILCANNON METER", static (o, on) => o.RailcannonMeterOption(on), static (o, t) => o.railcannonMeter = t),
        ("Style meter", "STYLE METER", static (o, on) => o.StyleMeter(on), static (o, t) => o.styleMeter = t),
        ("Style info", "STYLE INFORMATION", static (o, on) => o.StyleInfo(on), static (o, t) => o.styleInfo = t),
        ("Power-up meter", "POWER-UP METER", static (o, on) => o.PowerUpMeterEnable(on), static (o, t) => o.powerUpMeter = t),
        ("Crosshair bar fade", "FADE CROSSHAIR BARS", static (o, on) => o.HudFade(on), static (o, t) => o.crossHairHudFade = t),
        ("Always on top", "HUD OVER THE WORLD", static (o, on) => o.AlwaysOnTop(on), static (o, t) => o.alwaysOnTop = t),
    ];

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "HUD");
        var options = page.AddComponent<HUDOptions>();
        var left = new List<Selectable>();
        options.hudType = Choice(page, options, At(50f, 0), "HUD", HudTypes, left, static (o, v) => o.HudType(v));
        options.crossHairType = Choice(page, options, At(50f, 1), "CROSSHAIR", CrosshairTypes, left, static (o, v) => o.CrossHairType(v));
        options.crossHairColor = Choice(page, options, At(50f, 2), "CROSSHAIR COLOUR", CrosshairColours, left, static (o, v) => o.CrossHairColor(v));
        options.crossHairHud = Choice(page, options, At(50f, 3), "CROSSHAIR BARS", CrosshairBars, left, static (o, v) => o.CrossHairHud(v));
        options.iconPackDropdown = Choice(page, options, At(50f, 4), "ICON PACK", IconPacks.Names, left, static (o, v) => o.SetIconPack(v));
        IconPreview(page, At(50f, 6));
        Caption(page, "BACKGROUNDS", At(50f, 5));
        // The slider gives up part of the control width to its number: 280 - 20 - 80 leaves 180.
        // The range is 0 to 100, so BgOpacity receives a percentage, not a fraction.
        var opacity = ScreenKit.Slider(page, "BACKGROUNDS", new Vector2(0f, 1f), new Vector2(Control.X - 20f - ValueWidth, 22f), At(50f, 5) + new Vector2(LabelBox.X + 10f, -21f), 0f, 100f);
        opacity.wholeNumbers = true;
        var shown = ScreenKit.Text(opacity.GameObject, "Value", "", ScreenTheme.BodySize, new Vector2(1f, 0.5f), new Vector2(ValueWidth, 50f), new Vector2(ValueWidth + 12f, 0f), alignment: 1f);
        var percent = shown.GameObject.AddComponent<SliderLabel>();
        (percent.slider, percent.postfix) = (opacity, "%");
        opacity.onValueChanged.Add(options, static (o, v) => o.BgOpacity(v));
        options.bgOpacity = opacity;
        left.Add(opacity);

        var right = new List<Selectable>();
        for (var i = 0; i < Switches.Length; i++)
        {
            // The two delegates of an entry must name the same HUD part, since one handles the
            // toggle's changes and the other stores that toggle in the options.
            var (name, caption, changed, bind) = Switches[i];
            var toggle = ScreenKit.Toggle(page, name, caption, new Vector2(0f, 1f), Wide, At(RightColumn, i));
            toggle.onValueChanged.Add(options, changed);
            bind(options, toggle);
            right.Add(toggle);
        }

        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        // Added before chaining, so that the button ends the left column as its seventh entry,
        // index 6.
        left.Add(back);
        OptionsScreen.Chain(left);
        OptionsScreen.Chain(right);
        // Left and right step across between the columns, row by row.
        for (var i = 0; i < right.Count; i++)
        {
            // The right column has eight entries and the left seven, so the index is clamped:
            // right entries 6 and 7 both lead left to the back button.
            var across = left[Math.Min(i, left.Count - 1)];
            right[i].left = across;
            // Without this check the last switch, index 7, would read past the end of the left
            // list; the back button leads right to switch 6.
            if (i < left.Count) left[i].right = right[i];
        }
        page.AddComponent<GamepadObjectSelector>().mainTarget = options.hudType.GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    /// <summary>
    /// Offsets are from the page's top left corner with y pointing up, so lower rows are more
    /// negative: row 0 is at -130 and row 5 at -130 - 5 * 84 = -550.
    /// </summary>
    static Vector2 At(float x, int row) => new(x, Top - row * Row);

    /// <summary>Every weapon's icon in the chosen pack, in a row, so the pack shows as it is chosen.</summary>
    static void IconPreview(GameObject page, Vector2 at)
    {
        var keys = IconPacks.WeaponKeys;
        for (var i = 0; i < keys.Count; i++)
        {
            var go = ScreenKit.Child(page, "Icon preview " + keys[i]);
            // Icons are 72 by 36 and step by 76, leaving a gap of 4; the third starts 152 right of
            // the first.
            ScreenKit.Rect(go, new Vector2(0f, 1f), new Vector2(IconWidth, IconWidth / 2f), at + new Vector2(i * (IconWidth + 4f), -14f));
            var image = go.AddComponent<Image>();
            (image.color, image.raycastTarget) = (ScreenTheme.Text, false);
            go.AddComponent<IconPackSprite>().sprites = IconPacks.Sprites(keys[i]);
        }
    }

    /// <summary>
    /// Also appends the dropdown to items, so the order of calls sets the order of navigation.
    /// </summary>
    static Dropdown Choice(GameObject page, HUDOptions options, Vector2 at, string caption, string[] choices, List<Selectable> items, Action<HUDOptions, int> changed)
    {
        Caption(page, caption, at);
        var choice = ScreenKit.Choice(page, caption, choices, new Vector2(0f, 1f), Control, at + new Vector2(LabelBox.X, 0f));
        choice.onValueChanged.Add(options, changed);
        items.Add(choice);
        return choice;
    }

    /// <summary>
    /// The suffix keeps the label's object name distinct from that of its control, which is named
    /// by the bare caption.
    /// </summary>
    static void Caption(GameObject page, string caption, Vector2 at) =>
        ScreenKit.Text(page, caption + " caption", caption, ScreenTheme.BodySize, new Vector2(0f, 1f), LabelBox, at, color: ScreenTheme.Dim);
}
