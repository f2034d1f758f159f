/*
 * Builds the cheat-mode interface as one template tree and hands out copies of it. Build puts the
 * controller and the registry on the root first; the helpers then add their parts under one shared
 * canvas, most handing back what the controller has to hold, while Menu fills the registry's
 * fields itself. Each part starts inactive, so a fresh copy shows nothing until something turns a
 * part on. The consent buttons call back into the controller, which therefore has to exist before
 * they are made. Template keeps the built tree and Place copies it into a level.
 */
namespace Morvantic.Content;

/// <summary>
/// Everything of cheat mode on one canvas over the level's screens: the consent question, the marker that
/// cheats are on with the list of active ones under it, the cheat menu of rows by category, the teleport list
/// and the debug overlay's column. The cheat registry and the cheat-mode controller ride on the same object.
/// </summary>
public static class CheatScreens
{
    public const string TemplateName = "Cheat Screens";
    public const string ConsentName = "Cheat consent";
    public const string AcceptName = "Enable cheats";
    public const string DeclineName = "Back";
    public const string MenuName = "Cheat menu";
    public const string TeleportName = "Teleport panel";
    public const string RowName = "Cheat row";
    public const string CategoryRowName = "Cheat category";
    public const string StateButtonName = "State";
    public const string BindButtonName = "Bind";
    public const string ResetButtonName = "Reset bind";
    public const string EntryName = "Teleport entry";
    /// <summary>
    /// Lower than the developer console's 90, so the console draws over cheat mode when both are
    /// open.
    /// </summary>
    const int SortOrder = 25;

    const string ConsentText =
        "Cheats change how the game plays. Once they are on, this level keeps no rank and sends no score, " +
        "until the level is left.\nThey stay on for the rest of the level.";

    static readonly Vector2 ConsentSize = new(1100f, 470f);
    static readonly Vector2 MenuSize = new(1300f, 900f);
    /// <summary>
    /// CheatRow and CategoryRow take their width from here, but the parts of a cheat row sit at
    /// fixed offsets worked out for 1200, so a narrower list needs its buttons moved too.
    /// </summary>
    static readonly Vector2 ListSize = new(1200f, 660f);
    const float RowHeight = 60f;
    const float RowSpacing = 6f;
    // Room for every row a development build lists, so the list scrolls only as far as it has rows.
    const int MostRows = 32;
    static readonly Vector2 TeleportSize = new(700f, 940f);
    static readonly Vector2 EntrySize = new(600f, 64f);
    static readonly Color RowColor = new(0.09f, 0.09f, 0.11f, 0.95f);
    static readonly Color StatusColor = new(0.02f, 0.02f, 0.03f, 0.72f);

    /// <summary>
    /// Takes Build as a method and not as a finished tree, so that a new game can have the tree
    /// made afresh.
    /// </summary>
    static readonly TemplatePerWorld template = new(Build);

    /// <summary>The template of the running game, built once for each new game.</summary>
    public static GameObject Template => template.Value;

    /// <summary>Places cheat mode in a level.</summary>
    public static GameObject Place() => Obj.Instantiate(Template);

    /// <summary>
    /// Each call makes a new tree, and a new light beside it; Template is the way to the shared
    /// one.
    /// </summary>
    public static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        var controller = root.AddComponent<CheatsController>();
        var manager = root.AddComponent<CheatsManager>();
        // The light is a template of its own and no child of the root, so the controller's field
        // is the only link to it from here.
        controller.fullBrightLight = FullBrightLight();
        (controller.cheatsEnabledPanel, controller.cheatsInfoPanel, controller.cheatsInfo) = StatusPanels(canvas);
        controller.overlay = Overlay(canvas);
        Menu(canvas, manager);
        controller.cheatsTeleportPanel = TeleportPanel(canvas);
        controller.consentScreen = Consent(canvas, controller);
        controller.cheatEnabledSound = ScreenKit.Sound(root, MenuSounds.Clip(CheatSounds.On), volume: 0.7f);
        controller.cheatDisabledSound = ScreenKit.Sound(root, MenuSounds.Clip(CheatSounds.Off), volume: 0.7f);
        // The menu can open over the pause menu, and these two sounds have to be heard even while
        // the game's audio is paused.
        foreach (var sound in new[] { controller.cheatEnabledSound, controller.cheatDisabledSound }) sound.ignoreListenerPause = true;
        // Comes after the panels, so that the buttons built above are already under the canvas
        // when it is passed on.
        ScreenKit.Clicks(canvas);
        return root;
    }

    /// <summary>A plain white light from above, for the full-bright cheat: every wall lit alike.</summary>
    static GameObject FullBrightLight()
    {
        var go = GameObject.Template("Full bright light");
        // A quarter turn about the x axis points the light straight down, which gives upright
        // walls the same angle to it whichever way they face.
        go.Transform.Rotation = MathX.Euler(90f, 0f, 0f);
        var light = go.AddComponent<Light>();
        (light.type, light.color, light.intensity) = (LightType.Directional, Color.White, 1.2f);
        return go;
    }

    /// <summary>The marker at the right edge, under the style meter and over the weapon, and the active cheats listed under it.</summary>
    static (GameObject marker, GameObject status, Label text) StatusPanels(GameObject canvas)
    {
        // Starts 400 below the top edge and is 52 tall, so it ends at 452; the status panel begins
        // at 458 and leaves a gap of 6. Move or resize one and the other has to follow.
        var marker = ScreenKit.Panel(canvas, "Cheats enabled", new Vector2(1f, 1f), new Vector2(360f, 52f), new Vector2(-24f, -400f), ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(marker, "Caption", "CHEATS ENABLED", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(340f, 52f), alignment: 0.5f, color: ScreenTheme.Edge);
        marker.SetActive(false);
        // The panel takes the height of its lines, and shows no plate while there are none.
        var status = ScreenKit.Panel(canvas, "Cheats status", new Vector2(1f, 1f), new Vector2(360f, 20f), new Vector2(-24f, -458f), StatusColor).GameObject;
        var text = ScreenKit.Text(status, "Status", "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(320f, 0f), new Vector2(24f, -10f));
        // Zero aligns the text to the top, so lines run downwards from a box that is given no
        // height of its own.
        text.verticalAlignment = 0f;
        // Relies on the panel having a child named Edge; without it this line throws while the
        // template is built. With the edge off, an empty panel leaves no stripe on the screen.
        status.Transform.Find("Edge")!.GameObject.SetActive(false);
        status.SetActive(false);
        return (marker, status, text);
    }

    static Label Overlay(GameObject canvas)
    {
        var overlay = ScreenKit.Text(canvas, "Debug overlay", "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(700f, 900f), new Vector2(24f, -24f));
        // The box is 900 tall; aligned to its top, the column grows down from the screen's corner.
        overlay.verticalAlignment = 0f;
        overlay.GameObject.SetActive(false);
        return overlay.GetComponent<Label>()!;
    }

    /// <summary>The question that cheat mode asks first; the pad starts on the way back.</summary>
    static GameObject Consent(GameObject canvas, CheatsController controller)
    {
        var screen = ScreenKit.Child(canvas, ConsentName);
        screen.AddComponent<UIRect>().Stretch();
        // The shade covers the whole screen and takes the pointer, so a click beside the question
        // does not reach the screens beneath.
        ScreenKit.Fill(screen, "Shade", ScreenTheme.Shade).raycastTarget = true;
        var panel = ScreenKit.Panel(screen, "Question", new Vector2(0.5f, 0.5f), ConsentSize, color: ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(panel, "Title", "ENABLE CHEATS?", ScreenTheme.TitleSize, new Vector2(0.5f, 1f), new Vector2(1000f, 90f), new Vector2(0f, -30f), alignment: 0.5f, color: ScreenTheme.Edge);
        var body = ScreenKit.Text(panel, "Body", ConsentText, ScreenTheme.BodySize, new Vector2(0.5f, 1f), new Vector2(960f, 190f), new Vector2(0f, -130f), alignment: 0.5f);
        // The text has one line break of its own, and its first part is too long for the 960
        // width, so it has to wrap as well.
        body.wrap = true;
        var size = new Vector2(380f, 72f);
        // Each button's centre lies half its width plus 20 from the middle: 380 / 2 + 20 = 210 to
        // either side, which leaves 40 between them.
        var accept = ScreenKit.Button(panel, AcceptName, "ENABLE CHEATS", new Vector2(0.5f, 0f), size, new Vector2(-size.X / 2f - 20f, 40f));
        accept.onClick.Add(controller, static c => c.ActivateCheats());
        // Both buttons must exist before their navigation is set, since each names the other for
        // left and for right. Sideways moves on the pad therefore swap between the two and never
        // leave the question.
        var decline = ScreenKit.Button(panel, DeclineName, "BACK", new Vector2(0.5f, 0f), size, new Vector2(size.X / 2f + 20f, 40f));
        decline.onClick.Add(controller, static c => c.Cancel());
        (accept.navigation, decline.navigation) = (NavigationMode.Explicit, NavigationMode.Explicit);
        (accept.right, accept.left, decline.left, decline.right) = (decline, decline, accept, accept);
        panel.AddComponent<GamepadObjectSelector>().mainTarget = decline.GameObject;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The cheat menu: a title, the scrolling rows, and the two row templates the registry copies.</summary>
    static void Menu(GameObject canvas, CheatsManager manager)
    {
        // On the right, so the pause menu it opens over stays readable beside it.
        var menu = ScreenKit.Panel(canvas, MenuName, new Vector2(1f, 0.5f), MenuSize, new Vector2(-30f, 0f), ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(menu, "Title", "CHEATS", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(800f, 90f), new Vector2(50f, -24f));
        ScreenKit.Text(menu, "Hint", "HOME OR ` CLOSES THIS MENU", ScreenTheme.SmallSize, new Vector2(1f, 1f), new Vector2(600f, 90f), new Vector2(-50f, -24f), alignment: 1f, color: ScreenTheme.Dim);
        // The content height comes to (60 + 6) * 32 = 2112 against a view of 660. A cheat list
        // that outgrows 32 rows needs MostRows raised with it.
        var (view, content) = ScreenKit.ScrollList(menu, "Rows", ListSize, new Vector2(50f, -130f), (RowHeight + RowSpacing) * MostRows, RowSpacing);
        // Stands 12 to the right of the list: 50 + 1200 + 12 = 1262, and 12 wide, inside the
        // menu's 1300.
        view.verticalScrollbar = ScreenKit.ScrollBar(menu, "Scroll bar", new Vector2(12f, ListSize.Y), new Vector2(50f + ListSize.X + 12f, -130f));
        // Both row templates are made inside the scrolling content, the same object the registry
        // gets as its item container.
        manager.template = CheatRow(content);
        manager.categoryTemplate = CategoryRow(content);
        (manager.itemContainer, manager.cheatsManagerMenu) = (content, menu);
        (manager.enabledColor, manager.disabledColor) = (new Color(0.12f, 0.62f, 0.2f, 1f), new Color(0.62f, 0.08f, 0.06f, 1f));
        // The rows are copied in later, so no button can be named as the pad's target here; the
        // selector gets the container and is told to take its first child.
        var selector = menu.AddComponent<GamepadObjectSelector>();
        (selector.mainTarget, selector.firstChild) = (content, true);
        menu.SetActive(false);
    }

    static CheatMenuItem CheatRow(GameObject content)
    {
        // From left to right a row holds the icon at 14, the name from 76 to 556, the state button
        // from 570 to 890, the bind button from 902 to 1072 and the reset from 1084 to 1188, out
        // of 1200. The spans leave gaps of 12 to 14, so widening one part means shifting those
        // after it.
        var row = ScreenKit.Child(content, RowName);
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(ListSize.X, RowHeight));
        row.AddComponent<Image>().color = RowColor;
        var item = row.AddComponent<CheatMenuItem>();
        var icon = ScreenKit.Child(row, "Icon");
        ScreenKit.Rect(icon, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(14f, 0f));
        item.iconTarget = icon.AddComponent<Image>();
        (item.iconTarget.color, item.iconTarget.raycastTarget) = (Color.White, false);
        item.longName = ScreenKit.Text(row, "Name", "", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(480f, RowHeight), new Vector2(76f, 0f));

        item.stateButton = ScreenKit.Button(row, StateButtonName, "", new Vector2(0f, 0.5f), new Vector2(320f, RowHeight - 10f), new Vector2(570f, 0f));
        item.stateBackground = item.stateButton.GetComponent<Image>();
        item.stateText = Caption(item.stateButton, ScreenTheme.SmallSize);

        item.bindButton = ScreenKit.Button(row, BindButtonName, "", new Vector2(0f, 0.5f), new Vector2(170f, RowHeight - 10f), new Vector2(902f, 0f));
        var waiting = ScreenKit.Fill(item.bindButton.GameObject, "Waiting", ScreenTheme.Edge with { a = 0.55f });
        // Siblings draw in order, and the tint was added after the button's caption. Moved to the
        // front of the order, it lies under the text and leaves it readable while the row waits
        // for a key.
        waiting.Transform.SetSiblingIndex(0);
        item.bindButtonBack = waiting.GameObject;
        waiting.GameObject.SetActive(false);
        item.bindButtonText = Caption(item.bindButton, ScreenTheme.SmallSize);

        item.resetBindButton = ScreenKit.Button(row, ResetButtonName, "RESET", new Vector2(0f, 0.5f), new Vector2(104f, RowHeight - 10f), new Vector2(1084f, 0f));
        // Called only to shrink the text; no field of the item needs this label.
        Caption(item.resetBindButton, ScreenTheme.SmallSize);
        return item;
    }

    static CheatMenuItem CategoryRow(GameObject content)
    {
        // Uses the same component as a cheat row but sets only its name. The icon, state, bind and
        // reset fields stay unassigned, so code that fills a heading must not touch them.
        var row = ScreenKit.Child(content, CategoryRowName);
        ScreenKit.Rect(row, new Vector2(0f, 1f), new Vector2(ListSize.X, RowHeight));
        var item = row.AddComponent<CheatMenuItem>();
        item.longName = ScreenKit.Text(row, "Name", "", ScreenTheme.HeadingSize, new Vector2(0f, 0.5f), new Vector2(ListSize.X, RowHeight), new Vector2(8f, -4f), color: ScreenTheme.Edge);
        return item;
    }

    static Label Caption(Button button, float size)
    {
        // Looks the label up by the child name Caption and throws if the button has none. It also
        // sets the font size, so a call changes the button as well as reading it.
        var caption = button.Transform.Find("Caption")!.GetComponent<Label>()!;
        caption.fontSize = size;
        return caption;
    }

    /// <summary>The teleport list down the left of the screen, with the entry the list copies.</summary>
    static GameObject TeleportPanel(GameObject canvas)
    {
        // Opaque: it stands over the HUD in play, and the meters under it would show through.
        var panel = ScreenKit.Panel(canvas, TeleportName, new Vector2(0f, 0.5f), TeleportSize, new Vector2(40f, 0f), ScreenTheme.PanelDeep with { a = 1f }).GameObject;
        ScreenKit.Text(panel, "Title", "TELEPORT", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(600f, 90f), new Vector2(50f, -24f));
        ScreenKit.Text(panel, "Hint", "ESCAPE CLOSES THE LIST WHERE YOU STAND", ScreenTheme.SmallSize, new Vector2(0f, 0f), new Vector2(600f, 60f), new Vector2(50f, 16f), color: ScreenTheme.Dim);
        // Content height is (64 + 6) * 32 = 2240 for a view of 740. The view itself is dropped, as
        // this list gets no scroll bar.
        var (_, content) = ScreenKit.ScrollList(panel, "Entries", new Vector2(EntrySize.X, 740f), new Vector2(50f, -130f), (EntrySize.Y + RowSpacing) * MostRows, RowSpacing);
        var entry = ScreenKit.Button(content, EntryName, "", new Vector2(0f, 1f), EntrySize, default);
        var caption = Caption(entry, ScreenTheme.BodySize);
        (caption.alignment, caption.wrap) = (0f, false);
        // Insets the label by 20, so that names aligned to the left do not touch the button's
        // edge.
        caption.GetComponent<UIRect>()!.Stretch(20f);
        // Entries are told apart by colour alone: checkpoints take the normal text colour, rooms
        // an orange one.
        var teleport = panel.AddComponent<TeleportCheat>();
        (teleport.buttonTemplate, teleport.checkpointColor, teleport.roomColor) = (entry.GameObject, ScreenTheme.Text, new Color(1f, 0.62f, 0.22f, 1f));
        var selector = panel.AddComponent<GamepadObjectSelector>();
        (selector.mainTarget, selector.firstChild) = (content, true);
        panel.SetActive(false);
        return panel;
    }
}
