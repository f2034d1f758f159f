/*
 * Builds the key-binding page under an options menu and wires it to the ControlsOptions component
 * that it puts on the page. Build walks one index through Captions, ControlsOptions.PageBindings
 * and the label array, then hands the labels to the component's fields by position, so all of
 * these must keep the same order. Clicks and value changes go to ControlsOptions, and this class
 * keeps no state between calls. The pad hint has to exist before HideHintFrom runs, because that
 * method finds it on the page by name.
 */
namespace Morvantic.Content;

/// <summary>
/// The controls page: the 19 keys in two columns, each a caption beside a button that shows its key and,
/// once clicked, waits for a new one; under them the mouse-wheel options and the reset.
/// </summary>
public static class ControlsScreen
{
    public const string ObjectName = "Controls";
    public const string ResetCaption = "RESET TO DEFAULTS";
    public const string KeyLabelName = "Key";
    public static readonly string[] WheelChoices = ["WEAPONS", "VARIATIONS", "BOTH"];

    // Captions in the page's order of bindings.
    static readonly string[] Captions =
    [
        "FORWARD", "BACK", "LEFT", "RIGHT", "JUMP", "DASH", "SLIDE", "FIRE", "ALT FIRE", "PUNCH",
        "LAST WEAPON", "CHANGE VARIATION", "CHANGE ARM", "HOOK", "WEAPON 1", "WEAPON 2", "WEAPON 3", "WEAPON 4", "WEAPON 5",
    ];

    /// <summary>
    /// Splits the 19 captions into ten on the left and nine on the right.
    /// </summary>
    const int RowsPerColumn = 10;
    const float RowHeight = 62f;
    const float ColumnWidth = 600f;
    /// <summary>
    /// The button takes the right 300 of the 600 wide column, which leaves ColumnWidth - KeySize.X
    /// = 300 for the caption.
    /// </summary>
    static readonly Vector2 KeySize = new(300f, 52f);
    static readonly Color Waiting = new(0.55f, 0.05f, 0.03f, 1f);

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "CONTROLS");
        // Sits on the page itself, above the key buttons, because their click handlers look for it
        // among their parents.
        var options = page.AddComponent<ControlsOptions>();
        (options.normalColor, options.pressedColor) = (ScreenTheme.PanelDeep, Waiting);
        options.listenSound = MenuSound(page, MenuSounds.Listen);
        options.boundSound = MenuSound(page, MenuSounds.Bound);
        options.cancelSound = MenuSound(page, MenuSounds.Cancelled);
        var labels = new Label[Captions.Length];
        var keys = new List<Selectable>();
        for (var i = 0; i < Captions.Length; i++)
        {
            // The division is between integers, so it yields the column, and the remainder yields
            // the row. HOOK, at index 13, lands in column 1 and row 3: x = 50 + 630 = 680 and y =
            // -130 - 186 = -316.
            var x = 50f + i / RowsPerColumn * (ColumnWidth + 30f);
            var y = -130f - i % RowsPerColumn * RowHeight;
            ScreenKit.Text(page, Captions[i], Captions[i], ScreenTheme.BodySize, new Vector2(0f, 1f), new Vector2(ColumnWidth - KeySize.X, KeySize.Y), new Vector2(x, y), color: ScreenTheme.Dim);
            // The button is named after the binding at the same index, so PageBindings needs an
            // entry for each caption, or this indexing throws.
            var button = KeyButton(page, ControlsOptions.PageBindings[i].name, new Vector2(x + ColumnWidth - KeySize.X, y));
            // The handler gets the button's own object, which tells ChangeKey which key was
            // clicked. A button with no ControlsOptions above it ignores the click.
            button.onClick.Add(button.GameObject, static b => b.GetComponentInParent<ControlsOptions>()?.ChangeKey(b));
            // KeyButton has already made the child of this name; the lookup and the creation share
            // the constant so that they can't drift apart.
            labels[i] = button.GameObject.Transform.Find(KeyLabelName)!.GameObject.GetComponent<Label>()!;
            keys.Add(button);
        }
        PadHint(page, keys);
        (options.wText, options.sText, options.aText, options.dText, options.jumpText) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        (options.dodgeText, options.slideText, options.fire1Text, options.fire2Text, options.punchText) = (labels[5], labels[6], labels[7], labels[8], labels[9]);
        (options.lastUsedWeaponText, options.changeVariation, options.changeFist, options.hook) = (labels[10], labels[11], labels[12], labels[13]);
        (options.slot1text, options.slot2text, options.slot3text, options.slot4text, options.slot5text) = (labels[14], labels[15], labels[16], labels[17], labels[18]);

        // Offsets of 50, 460 and 870 are one width of 380 plus a gap of 30 apart. They count from
        // the bottom left corner, unlike the keys, which hang from the top left.
        var wheelSize = new Vector2(380f, 60f);
        var wheel = ScreenKit.Toggle(page, "Scroll Wheel", "MOUSE WHEEL", new Vector2(0f, 0f), wheelSize, new Vector2(50f, 110f));
        wheel.onValueChanged.Add(options, static (o, on) => o.ScrollOn(on));
        var cycles = ScreenKit.Choice(page, "Wheel Cycles", WheelChoices, new Vector2(0f, 0f), wheelSize, new Vector2(460f, 110f));
        cycles.onValueChanged.Add(options, static (o, choice) => o.ScrollVariations(choice));
        var reverse = ScreenKit.Toggle(page, "Reverse Wheel", "REVERSE WHEEL", new Vector2(0f, 0f), wheelSize, new Vector2(870f, 110f));
        reverse.onValueChanged.Add(options, static (o, on) => o.ScrollReverse(on));
        (options.scrollWheel, options.variationWheel, options.reverseWheel) = (wheel, cycles, reverse);
        var reset = ScreenKit.Button(page, ResetCaption, ResetCaption, new Vector2(0f, 0f), new Vector2(500f, 60f), new Vector2(50f, 30f));
        reset.onClick.Add(options, static o => o.ResetKeys());
        // Must follow PadHint: without the hint on the page this would do nothing, and the hint
        // would stay up when selection moves down from the keys.
        HideHintFrom(page, [wheel, cycles, reverse, reset]);
        page.AddComponent<GamepadObjectSelector>().mainTarget = keys[0].GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    public const string PadHintName = "Pad hint";

    /// <summary>
    /// With a pad, a line under the keys says how to change one: a key button shows it when selected, and
    /// any other control of the options hides it.
    /// </summary>
    static void PadHint(GameObject page, List<Selectable> keys)
    {
        var hint = ScreenKit.Text(page, PadHintName, "SOUTH BUTTON: WAIT FOR A NEW KEY      EAST BUTTON: BACK", ScreenTheme.SmallSize,
            new Vector2(0f, 0f), new Vector2(1200f, 36f), new Vector2(50f, 190f), color: ScreenTheme.Dim).GameObject;
        // Starts hidden, so it shows only after a key button has been selected.
        hint.SetActive(false);
        // The buttons share one hint object, so moving from key to key leaves the same line in
        // place.
        foreach (var key in keys) key.GameObject.AddComponent<GamepadEnableWhileSelected>().EnableObjects = [hint];
    }

    /// <summary>Selecting one of these hides the pad hint of the controls page.</summary>
    public static void HideHintFrom(GameObject page, IEnumerable<Selectable> others)
    {
        // A page without the hint is left as it is, with no components added.
        if (page.Transform.Find(PadHintName)?.GameObject is not { } hint) return;
        foreach (var other in others) other.GameObject.AddComponent<GamepadEnableWhileSelected>().Disable = [hint];
    }

    // Heard over the paused game.
    static AudioSource MenuSound(GameObject page, LazyClip clip)
    {
        var source = ScreenKit.Sound(page, MenuSounds.Clip(clip), volume: 0.7f);
        source.ignoreListenerPause = true;
        return source;
    }

    static Button KeyButton(GameObject page, string name, Vector2 offset)
    {
        var image = ScreenKit.Panel(page, name, new Vector2(0f, 1f), KeySize, offset, ScreenTheme.PanelDeep);
        // The image has to take pointer hits, as it is what the button offers to the mouse.
        image.raycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor) = (image, ScreenTheme.Edge, ScreenTheme.Edge);
        // Left empty here; Build passes this label to ControlsOptions, which has the key names to
        // show.
        ScreenKit.Text(image.GameObject, KeyLabelName, "", ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), KeySize, alignment: 0.5f);
        return button;
    }
}
