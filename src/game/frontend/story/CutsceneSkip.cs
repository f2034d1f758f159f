namespace Morvantic;

/// <summary>
/// Lets a player who has finished the level before skip a scripted sequence with the pause key. The level
/// timer is charged the part of the sequence not watched, and the weapons charge as if it had played, so a
/// skip gains no time.
/// </summary>
public sealed class CutsceneSkip : Behaviour
{
    /// <summary>The sequence's length in seconds.</summary>
    public float addToTimer;
    public float timeLeft;
    /// <summary>What a skip does in the scene: jumps the sequence to its end.</summary>
    public MorvanticEvent onSkip = new();
    public bool waitingForInput;
    public bool printLengthOfCutscene = true;
    public float startTime;
    FramePhase phase;

    static CutsceneSkipText? Prompt => CutsceneSkipText.Instance is { } text && text.Exists() ? text : null;

    static StatsManager? Stats => StatsManager.HasInstance ? StatsManager.Required : null;

    protected override void Start()
    {
        phase = new FramePhase(this);
        if (!CheckLevelRank.CheckLevelStatus() && !Consts.CONSOLE_ERROR_BADGE) return;
        waitingForInput = true;
        timeLeft = addToTimer;
        Prompt?.Show();
        startTime = Stats?.seconds ?? 0f;
    }

    protected override void OnEnable()
    {
        if (waitingForInput) Prompt?.Show();
    }

    protected override void OnDisable()
    {
        if (waitingForInput) Prompt?.Hide();
        // A sequence that ran to its end, or whose player died, tells the developer how long it was; a skipped one does not.
        if (printLengthOfCutscene && Consts.CONSOLE_ERROR_BADGE) Log.Info("Length of cutscene: " + ((Stats?.seconds ?? 0f) - startTime));
    }

    protected override void Update()
    {
        if (!waitingForInput) return;
        if (phase.IsThisFrame) CountDown();
    }

    void CountDown()
    {
        if (Stats is { timer: true }) timeLeft = MathX.MoveTowards(timeLeft, 0f, Time.DeltaTime * 2f);
        if (NewMovement.Instance is { dead: true } player && player.Exists())
        {
            waitingForInput = false;
            Prompt?.Hide();
        }
    }

    // After the pause controller's own step, which sees the same press first and pauses.
    protected override void LateUpdate()
    {
        if (!waitingForInput || !PausePressed()) return;
        Skip();
    }

    static bool PausePressed() => MonoSingleton<InputManager>.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame;

    void Skip()
    {
        (waitingForInput, printLengthOfCutscene) = (false, false);
        if (MonoSingleton<OptionsManager>.Instance is { paused: true } options && options.Exists()) options.UnPause();
        onSkip.Invoke();
        Prompt?.Hide();
        if (timeLeft <= 0f) return;
        if (Stats is { } stats) stats.seconds += timeLeft;
        WeaponCharges.Instance?.Charge(timeLeft);
    }
}
