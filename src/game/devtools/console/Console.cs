using Morvantic;

namespace GameConsole;

/// <summary>
/// The developer console: an overlay window over any scene that runs typed command lines and shows the
/// game's log together with what the commands print. It owns the command registry, the opening and closing
/// with the "console" game state, the 20-row view of the run's log with its filter, scrolling and the
/// command history.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class Console : MonoSingleton<Console>
{
    public const int MaxLogLines = 20;
    public const string MainMenuScene = SceneNames.MainMenu;
    const string ConsoleState = StateProperties.Console;
    const int ConsoleStatePriority = 100;
    const float FadeDelay = 0.03f;
    const float FadeStep = 0.2f;
    /// <summary>Submitted lines kept; the oldest go first.</summary>
    const int MaxHistory = 200;

    /// <summary>The window stays on screen when closed; set by the pin button.</summary>
    public bool pinned;
    public bool consoleOpen;
    public ConsoleLogType filters = ConsoleLogType.All;
    public readonly List<LogLine> logLinePool = [];
    readonly List<CapturedLog> filteredLogsBuffer = [];

    /// <summary>The whole console display; shown while the console is open, or while pinned.</summary>
    public GameObject? consoleContainer;
    public CanvasGroup? consoleBlocker;
    public InputField? consoleInput;
    public LogLine? logLine;
    public GameObject? logContainer;
    public GameObject? scroller;
    public Label? scrollText;
    public Label? openBindText;
    public ErrorBadge? errorBadge;
    public GameObject?[] hideOnPin = [];
    public GameObject?[] hideOnPinNoReopen = [];
    public Image?[] backgrounds = [];
    public CanvasGroup? masterGroup;
    public ConsoleWindow? consoleWindow;

    bool openedDuringPause;
    OptionsManager? rememberedOptionsManager;
    readonly Dictionary<string, ICommand> recognizedCommands = new(StringComparer.Ordinal);
    readonly HashSet<Type> registeredCommandTypes = [];
    public int scrollState;
    public readonly List<string> commandHistory = [];
    public int commandHistoryIndex = -1;

    /// <summary>Called for every error line; the error badge listens.</summary>
    public readonly List<Action> onError = [];
    public Binds? binds;

    /// <summary>Every captured line of the run, oldest first.</summary>
    public static List<CapturedLog> logs => ConsoleLog.lines;
    public int errorCount => ConsoleLog.errorCount;
    public int warningCount => ConsoleLog.warningCount;
    public int infoCount => ConsoleLog.infoCount;

    /// <summary>The registered commands by word, in registration order.</summary>
    public IReadOnlyDictionary<string, ICommand> RecognizedCommands => recognizedCommands;

    /// <summary>
    /// Whether the console is on screen. A pinned console that has been closed still counts, because its
    /// container stays shown.
    /// </summary>
    public static bool IsOpen => HasInstance && Instance is { } console && console.consoleContainer.Exists() && console.consoleContainer.ActiveInHierarchy;

    protected override void Awake()
    {
        base.Awake();
        // Heard from the first console of the run on, so that a scene's own start-up lines are kept too.
        ConsoleLog.Listen();
    }

    protected override void Start()
    {
        if (Instance != this)
        {
            Obj.Destroy(GameObject);
            return;
        }
        binds = new Binds();
        binds.Initialize();
        UpdateDisplayString();
        RegisterCommands(BuiltInCommands());
        MakeRows();
        ConsoleLog.Captured -= InsertLog;
        ConsoleLog.Captured += InsertLog;
        if (!Consts.CONSOLE_ERROR_BADGE && errorBadge.Exists()) errorBadge.SetEnabled(false);
        RepopulateLogs();
        UpdateScroller();
        StartVrelWhenAsked();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ConsoleLog.Captured -= InsertLog;
        if (consoleOpen) GameStateManager.Instance?.PopState(ConsoleState);
    }

    protected override void OnDestroy()
    {
        binds?.Dispose();
        binds = null;
    }

    static List<ICommand> BuiltInCommands()
    {
        List<ICommand> commands =
        [
            new Commands.Help(), new Commands.Clear(), new Commands.Echo(), new Commands.Exit(),
            new Commands.Prefs(), new Commands.Scenes(), new Commands.Scene(), new Commands.ConsoleCmd(), new Commands.Style(),
            new Commands.Buffs(), new Commands.MapVar(), new Commands.InputCommands(), new Commands.Rumble(),
        ];
        AddDebugCommands(commands);
        return commands;
    }

    static partial void AddDebugCommands(List<ICommand> commands);

    partial void StartVrelWhenAsked();

    void MakeRows()
    {
        if (!logLine.Exists() || !logContainer.Exists()) return;
        for (var i = 0; i < MaxLogLines; i++)
        {
            var row = Obj.Instantiate(logLine.GameObject, logContainer.Transform).GetComponent<LogLine>()!;
            // The container lays its rows out top-down; the first row of the pool is the bottom one.
            row.Transform.SetSiblingIndex(0);
            row.Wipe();
            row.GameObject.SetActive(false);
            logLinePool.Add(row);
        }
        logLine.GameObject.SetActive(false);
    }

    public void RegisterCommands(IEnumerable<ICommand> commands)
    {
        foreach (var command in commands) RegisterCommand(command);
    }

    public void RegisterCommand(ICommand command)
    {
        var type = command.GetType();
        if (registeredCommandTypes.Contains(type))
        {
            PrintLine("Command " + type.Name + " already registered!");
            return;
        }
        var word = command.Command.ToLowerInvariant();
        // A word holds one command: a second claim would silently shadow the first.
        if (recognizedCommands.ContainsKey(word))
            throw new InvalidOperationException($"The word \"{word}\" already belongs to {recognizedCommands[word].GetType().Name}; {type.Name} cannot take it.");
        recognizedCommands.Add(word, command);
        registeredCommandTypes.Add(type);
    }

    public bool IsRegistered(Type commandType) => registeredCommandTypes.Contains(commandType);

    /// <summary>Runs one command line.</summary>
    public void ProcessUserInput(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var words = text.Split(' ');
        var word = words[0].ToLowerInvariant();
        PrintLine("> " + text, ConsoleLogType.Cli, "");
        if (text.Equals("sv_cheats 1", StringComparison.OrdinalIgnoreCase))
        {
            PrintLine("Cheats are switched on by entering the cheat sequence during play, not from the console.", ConsoleLogType.Warning, "");
            return;
        }
        if (!recognizedCommands.TryGetValue(word, out var command))
        {
            PrintLine("Unknown command: '" + word + "'", ConsoleLogType.Warning, "");
            return;
        }
        try
        {
            command.Execute(this, words[1..]);
        }
        catch (Exception e)
        {
            // A failing command is that command's failure, never the console's.
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            PrintLine("Command <b>'" + word + "'</b> failed.\n" + cause.Message, ConsoleLogType.Error, cause.StackTrace ?? "");
        }
    }

    public void PrintLine(string text) => PrintLine(text, ConsoleLogType.Log, "");

    public void PrintLine(string text, ConsoleLogType type, string stackTrace)
    {
        var line = new CapturedLog(text, stackTrace, type);
        ConsoleLog.Add(line);
        MirrorToVrel(line);
    }

    partial void MirrorToVrel(CapturedLog line);

    /// <summary>Counts a new line into the view and tells the error listeners.</summary>
    void InsertLog(CapturedLog line)
    {
        if (scrollState > 0)
        {
            // A scrolled view keeps showing the same lines.
            scrollState++;
            UpdateScroller();
        }
        RepopulateLogs();
        if (line.type == ConsoleLogType.Error)
            foreach (var listener in onError) listener();
    }

    /// <summary>False when cheats may be used; otherwise says so and is true.</summary>
    public bool CheatBlocker()
    {
        var controller = CheatsController.HasInstance ? CheatsController.Instance : null;
        var allowed = controller.Exists() ? controller.cheatsEnabled : CheatsManager.KeepCheatsEnabled;
        if (allowed) return false;
        PrintLine("Cheats aren't enabled!", ConsoleLogType.Error, "");
        return true;
    }

    public void Clear()
    {
        scrollState = 0;
        ConsoleLog.Clear();
        RepopulateLogs();
        UpdateScroller();
        if (errorBadge.Exists()) errorBadge.SetEnabled(false);
    }

    public void UpdateFilters(bool showErrors, bool showWarnings, bool showLogs)
    {
        scrollState = 0;
        UpdateScroller();
        filters = showErrors && showWarnings && showLogs
            ? ConsoleLogType.All
            : (showErrors ? ConsoleLogType.Error : 0) | (showWarnings ? ConsoleLogType.Warning : 0) | (showLogs ? ConsoleLogType.Log : 0);
        RepopulateLogs();
    }

    void RepopulateLogs()
    {
        var source = logs;
        if (filters != ConsoleLogType.All)
        {
            filteredLogsBuffer.Clear();
            foreach (var line in logs)
                if ((line.type & filters) != 0) filteredLogsBuffer.Add(line);
            source = filteredLogsBuffer;
        }
        for (var i = 0; i < logLinePool.Count; i++)
        {
            var row = logLinePool[i];
            var index = source.Count - 1 - i - scrollState;
            if (index < 0)
            {
                row.GameObject.SetActive(false);
                continue;
            }
            row.GameObject.SetActive(true);
            row.PopulateLine(source[index]);
        }
    }

    void UpdateScroller()
    {
        if (scroller.Exists()) scroller.SetActive(scrollState > 0);
        if (scrollState > 0 && scrollText.Exists()) scrollText.text = string.Format("{0} lines below", scrollState);
    }

    int ScrollCap => Math.Max(0, logs.Count - 1);

    public void ScrollUp()
    {
        timeSinceScrollTick = 0f;
        scrollState = Math.Min(scrollState + 1, ScrollCap);
        UpdateScroller();
        RepopulateLogs();
    }

    public void ScrollDown()
    {
        timeSinceScrollTick = 0f;
        scrollState = Math.Max(scrollState - 1, 0);
        UpdateScroller();
        RepopulateLogs();
    }

    /// <summary>Shows the key that opens the console; called again after a rebind.</summary>
    public void UpdateDisplayString()
    {
        if (binds?.registeredBinds is { } table && table.TryGetValue(Binds.Open, out var open) && open.Action.Bindings.Count > 0 && openBindText.Exists())
            openBindText.text = open.Action.GetBindingDisplayString(0);
    }
}
