/*
 * Builds the developer console as a template tree that Place copies into a scene. Build makes the
 * console component first, and the helpers then hang their parts on the window and store them in
 * the console's fields. The order matters: the title bar and the corner grip read the console's
 * window, the title buttons need the popups they open, and the pin lists need all of these. The
 * error badge hangs on the canvas beside the container, so it can show while the container is
 * inactive, as it is at the start. Sizes derive from the constants at the top, mostly through
 * Stretched, so that the parts follow the window when it is resized.
 */
using GameConsole;

namespace Morvantic.Content;

/// <summary>
/// The developer console over any scene: a shade, a window of twenty log rows with the input line under
/// them, a title bar with the open key, the filter, clipboard and pin buttons, a grip to resize it, and the
/// error badge that stays in the corner of the screen while the console is shut.
/// </summary>
public static class ConsoleScreen
{
    public const string TemplateName = "Developer console";
    public const string ContainerName = "Console";
    public const string InputName = "Input";
    /// <summary>
    /// Above the cheat screens' 25, so the console covers them.
    /// </summary>
    const int SortOrder = 90;
    const float TitleHeight = 52f;
    const float InputHeight = 56f;
    const float Margin = 12f;
    const float RowHeight = 35f;
    const float RowSpacing = 2f;
    const float RowText = 22f;
    /// <summary>
    /// The height adds up to 52 + 56 + 48 + 37 * 20 = 896. The twenty rows are a plain number here,
    /// while LogArea takes its height from MaxLogLines, so the two have to be changed together.
    /// </summary>
    static readonly Vector2 WindowSize = new(1500f, TitleHeight + InputHeight + Margin * 4f + (RowHeight + RowSpacing) * 20f);
    static readonly Vector2 SmallButton = new(190f, 40f);
    static readonly Color LogColour = new(0.03f, 0.03f, 0.04f, 0.95f);
    static readonly Color WarningColour = new(0.13f, 0.085f, 0.01f, 0.95f);
    static readonly Color ErrorColour = new(0.16f, 0.015f, 0.01f, 0.95f);
    static readonly Color CliColour = new(0.015f, 0.045f, 0.075f, 0.95f);
    static readonly Color Typed = new(0.55f, 0.85f, 1f, 1f);
    // The input line is darker than the rows, so typed text stands out on it; editing lifts it a little.
    static readonly Color Field = new(0.012f, 0.012f, 0.018f, 1f);
    /// <summary>
    /// Values above one brighten: this multiplies the field's own colour and is no colour itself. A
    /// channel of 0.012 becomes about 0.026.
    /// </summary>
    static readonly Color Editing = new(2.2f, 2.2f, 2.2f);
    const float GripSize = 28f;

    /// <summary>
    /// Receives Build as a method, so the tree is made through Template and not by the callers.
    /// </summary>
    static readonly TemplatePerWorld template = new(Build);

    public static GameObject Template => template.Value;

    /// <summary>Places the console in the scene being built.</summary>
    public static GameObject Place() => Obj.Instantiate(Template);

    static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        var console = root.AddComponent<GameConsole.Console>();
        // Made before the container, so the open console's shade and window draw over the badge.
        console.errorBadge = Badge(canvas);

        var container = ScreenKit.Child(canvas, ContainerName);
        container.AddComponent<UIRect>().Stretch();
        console.consoleContainer = container;
        var blocker = ScreenKit.Fill(container, "Shade", ScreenTheme.Shade);
        blocker.raycastTarget = true;
        // The shade has a group apart from the window's masterGroup, so either can be faded
        // without the other.
        console.consoleBlocker = blocker.GameObject.AddComponent<CanvasGroup>();

        var window = ScreenKit.Child(container, "Window");
        window.AddComponent<UIRect>().sizeDelta = WindowSize;
        // Must be set before TitleBar and Corner run, as both pass this window on to their own
        // components.
        console.consoleWindow = window.AddComponent<ConsoleWindow>();
        console.masterGroup = window.AddComponent<CanvasGroup>();
        var background = ScreenKit.Fill(window, "Background", ScreenTheme.PanelDeep);
        var edge = ScreenKit.Child(window, "Edge");
        Stretched(edge, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(ScreenTheme.EdgeWidth, 0f));
        edge.AddComponent<Image>().color = ScreenTheme.Edge;

        var title = TitleBar(window, console);
        LogArea(window, console);
        var input = InputLine(window, console);
        // Popups come after the log and the input line because later siblings draw on top, and an
        // open popup hangs down over the rows. The buttons that open them are added to the title
        // bar afterwards, when their targets exist.
        var (filters, clipboard) = Popups(window);
        TitleButtons(title, filters, clipboard);
        var corner = Corner(window, console.consoleWindow);

        // Pinning hides the shade and the controls and leaves the log in view. The popups go in a
        // list of their own, for things that are not opened again when the pin is released.
        console.hideOnPin = [blocker.GameObject, title, input, corner];
        console.hideOnPinNoReopen = [filters.popup, clipboard.popup];
        console.backgrounds = [background];
        ScreenKit.Clicks(canvas);
        // Last step: only the container is switched off. The root and the canvas stay as they are,
        // which the console component and the badge depend on.
        container.SetActive(false);
        return root;
    }

    /// <summary>
    /// Anchors a rect between two points of its parent. Here y runs downwards, 0 being the top and
    /// 1 the bottom, the reverse of the anchors passed to ScreenKit. Along an axis where min and
    /// max differ, the size is added to the parent's: -36 in a window 1500 wide gives 1464. The
    /// pivot is min, so the offset counts from that corner.
    /// </summary>
    static UIRect Stretched(GameObject go, Vector2 min, Vector2 max, Vector2 size, Vector2 offset = default)
    {
        // Panels from ScreenKit already carry a rect, while a plain child has none; this serves
        // both.
        var rect = go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta, rect.anchoredPosition) = (min, max, min, size, offset);
        return rect;
    }

    static GameObject TitleBar(GameObject window, GameConsole.Console console)
    {
        var bar = ScreenKit.Panel(window, "Title bar", new Vector2(0.5f, 1f), new Vector2(WindowSize.X, TitleHeight), color: ScreenTheme.Panel);
        bar.raycastTarget = true;
        // Replaces the fixed width given just above, so the bar spans the window at any size.
        Stretched(bar.GameObject, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, TitleHeight));
        bar.GameObject.AddComponent<ConsoleTitleBar>().consoleWindow = console.consoleWindow;
        ScreenKit.Text(bar.GameObject, "Caption", "DEVELOPER CONSOLE", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(420f, TitleHeight), new Vector2(Margin * 2f, 0f));
        ScreenKit.Text(bar.GameObject, "Open key caption", "OPEN / CLOSE", ScreenTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(170f, TitleHeight), new Vector2(400f, 0f),
            color: ScreenTheme.Dim);
        // The key shown is a starting text; the console holds the label so that it can print the
        // key in use.
        console.openBindText = ScreenKit.Text(bar.GameObject, "Open key", "F8", ScreenTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(120f, TitleHeight), new Vector2(580f, 0f),
            color: ScreenTheme.Edge);
        return bar.GameObject;
    }

    static void LogArea(GameObject window, GameConsole.Console console)
    {
        var rowsHeight = (RowHeight + RowSpacing) * GameConsole.Console.MaxLogLines;
        var area = ScreenKit.Child(window, "Log");
        // Leaves 24 at the left and 12 at the right, and starts at 52 + 12 = 64 from the top.
        // Twenty rows then end at 804, which is 24 above the input line.
        Stretched(area, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-Margin * 3f, rowsHeight), new Vector2(Margin * 2f, TitleHeight + Margin));
        // Clips the rows to this area, so that an expanded message cannot spill over the title
        // bar.
        area.AddComponent<RectMask>();
        var column = area.AddComponent<LayoutGroup>();
        // The newest line sits at the bottom, just over the input line, as the rows fill upward.
        (column.spacing, column.alignment, column.stretchAcross) = (RowSpacing, 1f, true);
        console.logContainer = area;
        console.logLine = Row(area);

        // This anchor is ScreenKit's, measured from the bottom: 56 + 30 = 86 up, so the notice
        // lies over the right end of the lowest rows.
        var notice = ScreenKit.Panel(window, "Lines below", new Vector2(1f, 0f), new Vector2(300f, 36f), new Vector2(-Margin * 2f, InputHeight + Margin * 2.5f),
            ScreenTheme.Panel);
        console.scroller = notice.GameObject;
        console.scrollText = ScreenKit.Text(notice.GameObject, "Caption", "", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(280f, 36f), alignment: 0.5f);
        notice.GameObject.SetActive(false);
    }

    static LogLine Row(GameObject area)
    {
        var row = ScreenKit.Child(area, "Row");
        // The console copies this row for its lines, and the column stretches the copies to the
        // width of the area.
        row.AddComponent<UIRect>().sizeDelta = new Vector2(WindowSize.X - Margin * 3f, RowHeight);
        var panel = row.AddComponent<Image>();
        panel.color = LogColour;
        // A message of several lines shows its first in a collapsed row; expanding shows the rest.
        row.AddComponent<RectMask>();
        var button = row.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor, button.navigation) = (panel, new Color(1.3f, 1.3f, 1.3f), new Color(1.3f, 1.3f, 1.3f), NavigationMode.None);
        var line = row.AddComponent<LogLine>();
        button.onClick.Add(line, static l => l.ToggleExpand());
        (line.mainPanel, line.normalLogColor, line.warningLogColor, line.errorLogColor, line.cliLogColor) = (panel, LogColour, WarningColour, ErrorColour, CliColour);
        var flash = ScreenKit.Fill(row, "Flash", new Color(1f, 1f, 1f, 0.25f));
        line.attentionFlashGroup = flash.GameObject.AddComponent<CanvasGroup>();
        // The flash lies over the whole row, so it has to start fully transparent.
        line.attentionFlashGroup.alpha = 0f;
        line.timestamp = ScreenKit.Text(row, "Time", "", RowText, new Vector2(0f, 1f), new Vector2(150f, RowHeight), new Vector2(Margin, 0f), color: ScreenTheme.Dim);
        var message = ScreenKit.Text(row, "Message", "", RowText, new Vector2(0f, 1f), new Vector2(1300f, RowHeight), new Vector2(170f, 0f));
        // Stretches the message with its row, so that a row made taller shows more lines. Its
        // width is the row's less 180: 170 for the time column and 10 at the right.
        var rect = Stretched(message.GameObject, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-180f, 0f), new Vector2(170f, 0f));
        rect.pivot = new Vector2(0f, 0f);
        (message.verticalAlignment, message.wrap) = (0f, true);
        // Moves the text 4 down from the top edge, as y grows downwards here.
        rect.anchoredPosition = new Vector2(170f, 4f);
        line.message = message;
        return line;
    }

    static GameObject InputLine(GameObject window, GameConsole.Console console)
    {
        var box = ScreenKit.Panel(window, InputName, new Vector2(0.5f, 0f), new Vector2(WindowSize.X - Margin * 3f, InputHeight), color: Field);
        // The line stops short of the resize grip in the corner.
        Stretched(box.GameObject, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-Margin * 3f - GripSize, InputHeight), new Vector2(Margin * 2f, -Margin));
        box.raycastTarget = true;
        var field = box.GameObject.AddComponent<InputField>();
        (field.targetGraphic, field.highlightedColor, field.selectedColor) = (box, Editing, Editing);
        ScreenKit.Text(box.GameObject, "Prompt", ">", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(30f, InputHeight), new Vector2(Margin * 1.5f, 0f), color: ScreenTheme.Edge);
        // The typed text and the placeholder share one place and size, so the hint stands exactly
        // where typing begins.
        field.textLabel = ScreenKit.Text(box.GameObject, "Text", "", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(WindowSize.X - 120f, InputHeight), new Vector2(50f, 0f), color: Typed);
        field.placeholder = ScreenKit.Text(box.GameObject, "Placeholder", "type a command; help lists them", ScreenTheme.BodySize, new Vector2(0f, 0.5f),
            new Vector2(WindowSize.X - 120f, InputHeight), new Vector2(50f, 0f), color: ScreenTheme.Dim);
        console.consoleInput = field;
        // The pad lands on the input line, and moves from there to the buttons.
        window.AddComponent<GamepadObjectSelector>().mainTarget = box.GameObject;
        return box.GameObject;
    }

    static (ConsoleFilters filters, ClipboardStuff clipboard) Popups(GameObject window)
    {
        // The component sits on the window and not on its popup: the popup starts inactive, and
        // the toggle has to work from outside it.
        var filters = window.AddComponent<ConsoleFilters>();
        var filterPanel = Popup(window, "Filters", 3);
        filters.popup = filterPanel;
        // The counts in brackets are starting texts. Each FilterButton keeps its label, so that
        // the numbers can be rewritten.
        filters.errorsFilter = Filter(filterPanel, 0, "errors (0)", ErrorColour, filters, static f => f.ToggleErrorFiltering());
        filters.warningsFilter = Filter(filterPanel, 1, "warnings (0)", WarningColour, filters, static f => f.ToggleWarningFiltering());
        filters.logsFilter = Filter(filterPanel, 2, "logs (0)", LogColour, filters, static f => f.ToggleLogFiltering());

        var clipboard = window.AddComponent<ClipboardStuff>();
        var clipPanel = Popup(window, "Clipboard", 2);
        clipboard.popup = clipPanel;
        PopupButton(clipPanel, 0, "COPY LOG").onClick.Add(clipboard, static c => c.CopyToClipboard());
        PopupButton(clipPanel, 1, "OPEN LOG FILE").onClick.Add(clipboard, static c => c.OpenLogFile());
        return (filters, clipboard);
    }

    static GameObject Popup(GameObject window, string name, int rows)
    {
        // Each row takes 52, a button of 44 and a gap of 8, and 16 is left for the borders: three
        // rows give 172, two give 120.
        var size = new Vector2(320f, rows * 52f + 16f);
        var panel = ScreenKit.Panel(window, name, new Vector2(1f, 1f), size, new Vector2(-Margin, -TitleHeight - 4f), ScreenTheme.PanelDeep);
        panel.raycastTarget = true;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    static Button PopupButton(GameObject panel, int row, string caption) =>
        ScreenKit.Button(panel, caption, caption, new Vector2(0.5f, 1f), new Vector2(290f, 44f), new Vector2(0f, -10f - row * 52f));

    /// <summary>
    /// Turns a plain popup button into a toggle with a coloured marker and a check. The target
    /// travels beside the action, so the callers' static lambdas capture nothing.
    /// </summary>
    static FilterButton Filter<T>(GameObject panel, int row, string caption, Color colour, T target, Action<T> toggle) where T : EngineObject
    {
        var button = PopupButton(panel, row, caption);
        button.onClick.Add(target, toggle);
        var label = button.GetComponentInChildren<Label>()!;
        (label.fontSize, label.alignment) = (ScreenTheme.SmallSize, 0f);
        // Shifts the label from where the button put it, to clear the marker that takes up 12 to
        // 38 at the left.
        label.Rect.anchoredPosition += new Vector2(50f, 0f);
        // The row colours are slightly see-through at 0.95; the marker uses the same shade made
        // opaque.
        var marker = ScreenKit.Panel(button.GameObject, "Marker", new Vector2(0f, 0.5f), new Vector2(26f, 26f), new Vector2(12f, 0f), colour with { a = 1f });
        var check = ScreenKit.Child(marker.GameObject, "Check");
        check.AddComponent<UIRect>().Stretch(6f);
        check.AddComponent<Image>().color = ScreenTheme.Text;
        // The cast expects the button's target graphic to be an Image and throws for another kind.
        return new FilterButton { text = label, buttonBackground = (Image)button.targetGraphic!, miniIndicator = marker, checkmark = check };
    }

    static void TitleButtons(GameObject bar, ConsoleFilters filters, ClipboardStuff clipboard)
    {
        var filter = ScreenKit.Button(bar, "Filter", "FILTER", new Vector2(1f, 0.5f), SmallButton, new Vector2(-Margin - SmallButton.X * 2f - 100f, 0f));
        filter.onClick.Add(filters, static f => f.TogglePopup());
        var copy = ScreenKit.Button(bar, "Clipboard", "LOG", new Vector2(1f, 0.5f), SmallButton, new Vector2(-Margin - SmallButton.X - 90f, 0f));
        copy.onClick.Add(clipboard, static c => c.TogglePopup());
        var pin = ScreenKit.Button(bar, "Pin", "PIN", new Vector2(1f, 0.5f), new Vector2(80f, 40f), new Vector2(-Margin, 0f));
        // The pin component rides on the button itself, and the click calls it there.
        var pinner = pin.GameObject.AddComponent<PinConsole>();
        pin.onClick.Add(pinner, static p => p.TogglePin());
        // Shrinks the button captions only. The title and the key texts are direct children of the
        // bar and keep the sizes they were given.
        foreach (var label in bar.GetComponentsInChildren<Label>(includeInactive: true))
            if (label.Transform.Parent != bar.Transform) label.fontSize = ScreenTheme.SmallSize;
    }

    static GameObject Corner(GameObject window, ConsoleWindow consoleWindow)
    {
        var corner = ScreenKit.Child(window, "Corner");
        // Here (1, 1) is the lower right corner, and the negative offset pulls the grip 4 inwards
        // on both sides.
        Stretched(corner, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(GripSize, GripSize), new Vector2(-4f, -4f));
        var grip = corner.AddComponent<Image>();
        grip.color = ScreenTheme.Dim;
        var handle = corner.AddComponent<ConsoleWindowCorner>();
        handle.consoleWindow = consoleWindow;
        var feedback = ScreenKit.Child(corner, "Lit");
        feedback.AddComponent<UIRect>().Stretch();
        feedback.AddComponent<Image>().color = ScreenTheme.Edge;
        // The lit square covers the grip entirely, so it stays off until the corner component
        // shows it.
        feedback.SetActive(false);
        handle.feedbackIcon = feedback;
        return corner;
    }

    static ErrorBadge Badge(GameObject canvas)
    {
        var holder = ScreenKit.Child(canvas, "Error badge");
        // The upper left corner is the one the player's meters leave free.
        ScreenKit.Rect(holder, new Vector2(0f, 1f), new Vector2(260f, 56f), new Vector2(24f, -24f));
        // The component goes on the holder while the panel inside is what gets hidden, so hiding
        // the badge does not switch off the component that has to bring it back.
        var badge = holder.AddComponent<ErrorBadge>();
        var panel = ScreenKit.Panel(holder, "Badge", new Vector2(0.5f, 0.5f), new Vector2(260f, 56f), color: ScreenTheme.PanelDeep);
        // The alert, the flash and then the count are added in this order, so the number draws
        // over both tints. Each tint has its own group at alpha 0, which lets one fade without the
        // other.
        var alert = ScreenKit.Fill(panel.GameObject, "Alert", ScreenTheme.Edge with { a = 0.55f });
        badge.alertGroup = alert.GameObject.AddComponent<CanvasGroup>();
        badge.alertGroup.alpha = 0f;
        var flash = ScreenKit.Fill(panel.GameObject, "Flash", new Color(1f, 1f, 1f, 0.6f));
        badge.flashGroup = flash.GameObject.AddComponent<CanvasGroup>();
        badge.flashGroup.alpha = 0f;
        badge.errorCountText = ScreenKit.Text(panel.GameObject, "Count", "0 errors", ScreenTheme.SmallSize, new Vector2(0.5f, 0.5f), new Vector2(240f, 56f), alignment: 0.5f);
        badge.badgeContainer = panel.GameObject;
        panel.GameObject.SetActive(false);
        return badge;
    }
}
