/*
 * Builds the colour page as a scrolling list with one row for each entry of three tables: HUD
 * colours, weapon variants and enemies. Build passes Row a small action that marks the row's
 * setter with the kind of colour it changes, and Row adds the swatch, the three sliders and the
 * reset, all wired to that setter. The setters sit on direct children of the list's content, which
 * the page's activator is given as their parent, and the button that resets them all calls the
 * activator. Row hands back its red slider, so the page can start the pad on the first one.
 */
namespace Morvantic.Content;

/// <summary>
/// The colour page: a scrolling list of every colour a player may change for colour-blind play (the HUD's
/// bars, the weapon variants and the flat colours of simplified enemies), each with its swatch, three
/// sliders and a reset, and a reset of them all.
/// </summary>
public static class ColourScreen
{
    public const string ObjectName = "Colours";
    public const string ResetAllCaption = "RESET ALL";
    const float RowHeight = 70f;
    const float RowWidth = 1180f;
    const float ViewHeight = 740f;
    const float BarWidth = 12f;
    static readonly Vector2 SliderSize = new(170f, 22f);

    /// <summary>
    /// The type goes to the setter and to the component that paints the row's name, so the two stay
    /// on the same colour. The key becomes the setter's name, and the caption also names the row
    /// object, so neither should repeat within the list.
    /// </summary>
    static readonly (HudColorType type, string key, string caption)[] HudRows =
    [
        (HudColorType.Health, "health", "HEALTH"),
        (HudColorType.HealthAfterImage, "healthAfterImage", "HEALTH AFTER-IMAGE"),
        (HudColorType.AntiHp, "antiHp", "HARD DAMAGE"),
        (HudColorType.Overheal, "overheal", "OVERHEAL"),
        (HudColorType.HealthText, "healthText", "HEALTH NUMBER"),
        (HudColorType.Stamina, "stamina", "STAMINA"),
        (HudColorType.StaminaCharging, "staminaCharging", "STAMINA CHARGING"),
        (HudColorType.StaminaEmpty, "staminaEmpty", "STAMINA EMPTY"),
        (HudColorType.RailcannonFull, "railcannonFull", "RAILCANNON FULL"),
        (HudColorType.RailcannonCharging, "railcannonCharging", "RAILCANNON CHARGING"),
    ];

    /// <summary>
    /// The position is the variant number: BLUE VARIANT is 0 and GOLD VARIANT is 3. Reordering the
    /// captions would put them on other variants' colours.
    /// </summary>
    static readonly string[] VariantCaptions = ["BLUE VARIANT", "GREEN VARIANT", "RED VARIANT", "GOLD VARIANT"];

    static readonly EnemyType[] EnemyRows =
    [
        EnemyType.Filth, EnemyType.Stray, EnemyType.Schism, EnemyType.Soldier, EnemyType.Stalker, EnemyType.Drone,
        EnemyType.Streetcleaner, EnemyType.Swordsmachine, EnemyType.Mindflayer, EnemyType.V2, EnemyType.Turret,
        EnemyType.MaliciousFace, EnemyType.Virazore, EnemyType.Idol, EnemyType.Mannequin, EnemyType.Virtue,
        EnemyType.Ferryman, EnemyType.Rezoridu,
    ];

    /// <summary>
    /// Sets the height of the scrolled content, 10 + 4 + 18 = 32 rows or 2240 at 70 each, so a row
    /// added to a table gets its room without further change.
    /// </summary>
    public static int RowCount => HudRows.Length + VariantCaptions.Length + EnemyRows.Length;

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "COLOURS");
        var activator = page.AddComponent<ColorBlindActivator>();

        var (scroll, content) = ScreenKit.ScrollList(page, "Rows", new Vector2(RowWidth, ViewHeight), new Vector2(50f, -120f), RowHeight * RowCount);
        scroll.verticalScrollbar = ScreenKit.ScrollBar(page, "Row Bar", new Vector2(BarWidth, ViewHeight), new Vector2(60f + RowWidth, -120f));
        // Rows must stay direct children of this content, since it is what the activator gets for
        // finding their setters.
        activator.parentOfSetters = content.Transform;

        var first = default(Selectable);
        foreach (var (type, key, caption) in HudRows)
        {
            var row = Row(content, caption, key, r => r.hct = type, p => p.hct = type);
            // Keeps only the first row's slider, the red one of HEALTH. HudRows has to hold at
            // least one entry, or the selector below would fail on null.
            first ??= row;
        }
        for (var i = 0; i < VariantCaptions.Length; i++)
        {
            // A for loop shares one i among its lambdas. Row runs the action at once, but the copy
            // keeps the number right even if the action were kept for later.
            var variant = i;
            Row(content, VariantCaptions[i], "variation" + i, r => (r.variationColor, r.variationNumber) = (true, variant));
        }
        foreach (var enemy in EnemyRows) Row(content, EnemyCaption(enemy), EnemyKey(enemy), r => (r.enemyColor, r.ect) = (true, enemy));

        var reset = ScreenKit.Button(page, ResetAllCaption, ResetAllCaption, new Vector2(1f, 0f), new Vector2(300f, 64f), new Vector2(-50f, 30f));
        reset.onClick.Add(activator, static a => a.ResetToDefault());
        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        page.AddComponent<GamepadObjectSelector>().mainTarget = first!.GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    static string EnemyKey(EnemyType enemy)
    {
        var name = enemy.ToString();
        // Lowers just the first letter: MaliciousFace gives maliciousFace and V2 gives v2.
        // Renaming an enum member therefore changes its key.
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>The enemy's name as the page prints it: capitals, words apart.</summary>
    static string EnemyCaption(EnemyType enemy)
    {
        var name = enemy.ToString();
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            // Puts a space before a capital that follows a small letter: MaliciousFace becomes
            // MALICIOUS FACE, while V2 stays whole because a digit is no capital.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsDigit(name[i - 1]) && char.IsLower(name[i - 1])) text.Append(' ');
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }

    /// <summary>
    /// One colour: its name (the row's first child, which the setter reads), swatch, three sliders and a reset.
    /// A HUD colour's name is written in that colour, and follows the sliders.
    /// </summary>
    static Selectable Row(GameObject content, string caption, string key, Action<ColorBlindSetter> kind, Action<ColorBlindGet>? paint = null)
    {
        var row = ScreenKit.Child(content, caption);
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(RowWidth, RowHeight));
        // Has to be added before anything else in the row, or another object would become the
        // first child and be read as the name.
        var name = ScreenKit.Text(row, "Name", caption, ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(360f, RowHeight), new Vector2(10f, 0f));
        if (paint is not null) paint(name.GameObject.AddComponent<ColorBlindGet>());
        var setter = row.AddComponent<ColorBlindSetter>();
        setter.name = key;
        // Runs once the key is set and before the sliders exist, so the action may set only the
        // setter's kind and must not reach for its sliders or swatch.
        kind(setter);
        var swatch = ScreenKit.Child(row, "Swatch");
        ScreenKit.Rect(swatch, new Vector2(0f, 0.5f), new Vector2(90f, 46f), new Vector2(370f, 0f));
        setter.colorExample = swatch.AddComponent<Image>();
        setter.colorExample.raycastTarget = false;
        setter.redSlider = Channel(row, "Red", 0, new Color(0.9f, 0.15f, 0.1f), setter, static (s, v) => s.ChangeRed(v));
        setter.greenSlider = Channel(row, "Green", 1, new Color(0.2f, 0.85f, 0.2f), setter, static (s, v) => s.ChangeGreen(v));
        setter.blueSlider = Channel(row, "Blue", 2, new Color(0.2f, 0.4f, 1f), setter, static (s, v) => s.ChangeBlue(v));
        var reset = ScreenKit.Button(row, RumbleScreen.ResetCaption, RumbleScreen.ResetCaption, new Vector2(1f, 0.5f), new Vector2(100f, 52f), new Vector2(-20f, 0f));
        reset.GameObject.GetComponentInChildren<Label>()!.fontSize = ScreenTheme.SmallSize;
        reset.onClick.Add(setter, static s => s.ResetToDefault());
        return setter.redSlider;
    }

    static Slider Channel(GameObject row, string name, int index, Color tint, ColorBlindSetter setter, Action<ColorBlindSetter, float> changed)
    {
        // The sliders start at 490, 685 and 880, each step being 170 + 25, and the last ends at
        // 1050. The reset button begins at 1060, so wider sliders would run into it. Values go
        // from 0 to 1, as colour channels do.
        var slider = ScreenKit.Slider(row, name, new Vector2(0f, 0.5f), SliderSize, new Vector2(490f + index * (SliderSize.X + 25f), 0f), 0f, 1f);
        slider.fill!.color = tint;
        slider.onValueChanged.Add(setter, changed);
        return slider;
    }
}
