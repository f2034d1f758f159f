namespace GameConsole;

/// <summary>
/// The small notice of errors that stays on screen outside the console. It flashes at each new error, and an
/// error seen outside the console leaves the alert lit until the console is opened.
/// </summary>
public sealed class ErrorBadge : Behaviour
{
    const float FlashDelay = 0.03f;
    const float FlashRise = 0.2f;
    const float FlashFall = 0.1f;

    public GameObject? badgeContainer;
    public Label? errorCountText;
    public CanvasGroup? flashGroup;
    public CanvasGroup? alertGroup;
    public bool hidden;
    int lastErrorCount = -1;
    Routine? flash;
    Console? subscribed;

    protected override void OnEnable() => Subscribe();

    protected override void Start() => Subscribe();

    protected override void OnDisable()
    {
        if (subscribed.Exists()) subscribed.onError.Remove(OnError);
        subscribed = null;
    }

    void Subscribe()
    {
        if (subscribed.Exists() || Console.Instance is not { } console) return;
        console.onError.Add(OnError);
        subscribed = console;
    }

    protected override void Update()
    {
        if (ConsoleLog.errorCount != lastErrorCount) RefreshText();
    }

    void RefreshText()
    {
        lastErrorCount = ConsoleLog.errorCount;
        if (errorCountText.Exists()) errorCountText.text = lastErrorCount + " error" + (lastErrorCount == 1 ? "" : "s");
    }

    public void OnError()
    {
        if (badgeContainer.Exists()) badgeContainer.SetActive(!hidden);
        RefreshText();
        if (flashGroup.Exists()) flashGroup.alpha = 0f;
        StopRoutine(flash);
        flash = null;
        if (!hidden && flashGroup.Exists()) flash = StartRoutine(Flash(flashGroup));
    }

    IEnumerator<Wait?> Flash(CanvasGroup group)
    {
        while (group.alpha < 1f)
        {
            group.alpha += FlashRise;
            RaiseAlert(group.alpha);
            yield return Wait.Realtime(FlashDelay);
        }
        group.alpha = 1f;
        RaiseAlert(1f);
        while (group.alpha > 0f)
        {
            group.alpha -= FlashFall;
            yield return Wait.Realtime(FlashDelay);
        }
        group.alpha = 0f;
    }

    // An error that arrives while the console is open is seen there already.
    void RaiseAlert(float to)
    {
        if (alertGroup.Exists() && alertGroup.alpha < to) alertGroup.alpha = Console.IsOpen ? 0f : to;
    }

    public void SetEnabled(bool enabled)
    {
        hidden = !enabled;
        if (!enabled)
        {
            if (badgeContainer.Exists()) badgeContainer.SetActive(false);
            return;
        }
        if (ConsoleLog.errorCount <= 0) return;
        if (badgeContainer.Exists()) badgeContainer.SetActive(true);
        RefreshText();
    }

    /// <summary>Stops the flash and clears the alert; the console calls it as it opens.</summary>
    public void Dismiss()
    {
        StopRoutine(flash);
        flash = null;
        if (alertGroup.Exists()) alertGroup.alpha = 0f;
    }
}
