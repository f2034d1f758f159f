namespace Morvantic;

/// <summary>
/// The level's one challenge: condition components set <see cref="challengeDone"/> and
/// <see cref="challengeFailed"/> while the level is played, and the results screen completes a done,
/// unfailed challenge when it shows this panel: gold, saved, flashed. A failure is final.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ChallengeManager : MonoSingleton<ChallengeManager>
{
    static readonly Color Completed = new(1f, 0.696f, 0f, 1f);
    static readonly Color CompletedBefore = new(1f, 0.696f, 0f, 0.5f);
    const int FlashChild = 2;

    /// <summary>The challenge's panel on the results screen.</summary>
    public GameObject? challengePanel;
    public FinalRank? fr;
    public bool challengeDone;
    public bool challengeFailed;
    public bool completedCheck;
    public bool startCheckingForChallenge;

    protected override void Awake()
    {
        base.Awake();
        if (RemovedAsDuplicate) return;
        if (!fr.Exists()) fr = GetComponentInParent<FinalRank>(includeInactive: true);
        // Switched off until the results screen shows it; switching it off runs its neighbours' disable work.
        GameObject.SetActive(false);
        startCheckingForChallenge = true;
    }

    // It takes over the accessor only when it wakes: the panel shown by the results screen is the one that woke.
    protected override void OnEnable()
    {
        if (!startCheckingForChallenge) return;
        if (challengeDone && !completedCheck && !challengeFailed) ChallengeDone();
        var stats = StatsManager.Instance ?? Obj.FindFirst<StatsManager>();
        if (stats is { challengeComplete: true } && !completedCheck) ShowPanel(CompletedBefore, muted: true);
    }

    /// <summary>Completes the challenge at once and saves it, unless it has failed.</summary>
    public void ChallengeDone()
    {
        if (challengeFailed) return;
        if (!fr.Exists()) fr = GetComponentInParent<FinalRank>(includeInactive: true) ?? FinalRank.Instance;
        challengeDone = true;
        Log.Info("! CHALLENGE COMPLETE !");
        ShowPanel(Completed, muted: false);
        GameProgressSaver.ChallengeComplete();
        completedCheck = true;
        if (fr.Exists() && challengePanel.Exists() && challengePanel.Transform.Parent is { } holder && holder.ChildCount > FlashChild)
            fr.FlashPanel(holder.GetChild(FlashChild).GameObject);
    }

    public void ChallengeFailed() => challengeFailed = true;

    void ShowPanel(Color colour, bool muted)
    {
        if (!challengePanel.Exists()) return;
        if (challengePanel.GetComponent<Image>() is { } image) image.color = colour;
        if (muted && challengePanel.GetComponent<AudioSource>() is { } sound) sound.volume = 0f;
        challengePanel.SetActive(true);
    }
}
