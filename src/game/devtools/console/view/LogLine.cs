namespace GameConsole;

/// <summary>One row of the console's log view: time, text and a background by kind, with a flash for a new line.</summary>
public sealed class LogLine : Behaviour
{
    const float FlashRise = 0.2f;
    const float FlashFall = 0.3f;

    public Label? timestamp;
    public Label? message;
    public Image? mainPanel;
    public CanvasGroup? attentionFlashGroup;
    public Color normalLogColor, warningLogColor, errorLogColor, cliLogColor;
    public float normalHeight = 35f;
    public float expandedHeight = 120f;
    UIRect? rectTransform;
    [CloneFresh] public CapturedLog? log;

    protected override void Awake() => rectTransform = GetComponent<UIRect>();

    public void Wipe()
    {
        log = null;
        if (timestamp.Exists()) timestamp.text = "";
        if (message.Exists()) message.text = "";
        if (mainPanel.Exists()) mainPanel.color = normalLogColor;
        SetHeight(normalHeight);
    }

    public void PopulateLine(CapturedLog line)
    {
        log = line;
        if (timestamp.Exists()) timestamp.text = string.Format("{0:HH:mm:ss.f}", line.time);
        RefreshSize();
        if (message.Exists())
            message.text = line.expanded && line.stackTrace.Length > 0
                ? "<b>" + line.message + "</b>\n" + line.stackTrace.Replace("\r", "").Replace("\n", "")
                : line.message;
        if (mainPanel.Exists())
            mainPanel.color = line.type switch
            {
                ConsoleLogType.Log => normalLogColor,
                ConsoleLogType.Warning => warningLogColor,
                ConsoleLogType.Cli => cliLogColor,
                _ => errorLogColor,
            };
        if (line.timeSinceLogged < FlashRise + FlashFall && GameObject.ActiveInHierarchy && attentionFlashGroup.Exists())
            attentionFlashGroup.alpha = TimeSinceToFlashAlpha(line.timeSinceLogged);
    }

    protected override void Update()
    {
        if (log is null || !attentionFlashGroup.Exists()) return;
        float age = log.timeSinceLogged;
        attentionFlashGroup.alpha = age > FlashRise + FlashFall ? 0f : TimeSinceToFlashAlpha(age);
    }

    /// <summary>The row's button: shows or hides the line's stack trace.</summary>
    public void ToggleExpand()
    {
        if (log is null) return;
        log.expanded = !log.expanded;
        PopulateLine(log);
    }

    public void RefreshSize() => SetHeight(log is { expanded: true } ? expandedHeight : normalHeight);

    void SetHeight(float height)
    {
        rectTransform ??= GetComponent<UIRect>();
        if (rectTransform.Exists()) rectTransform.sizeDelta = new Vector2(rectTransform.sizeDelta.X, height);
    }

    /// <summary>The highlight rises over 0.2 s and fades over the next 0.3 s.</summary>
    public static float TimeSinceToFlashAlpha(float t) => t < FlashRise ? t / FlashRise : 1f - (t - FlashRise) / FlashFall;
}
