namespace Morvantic;

/// <summary>
/// The results of an endless run, which ends only with the player's death: time slows to a stop, the run's
/// time, waves, kills and style count up one after another beside the best at this difficulty, and a new
/// best flashes and is kept. The points (100 a whole wave, and the style) are paid as money whatever the run.
/// A press then shows the boards, and the next starts the arena again.
/// </summary>
public sealed partial class FinalEndlessRank : Behaviour
{
    const float StopRate = 0.01f;
    const float FlashFadeRate = 0.5f;
    const int PointsPerWave = 100;

    public Label? waveText, killsText, styleText, timeText;
    public Label? bestWaveText, bestKillsText, bestStyleText, bestTimeText;
    public Label? pointsText;

    /// <summary>The screen's elements, shown one after another.</summary>
    public GameObject?[] toAppear = [];

    public float timeBetween = 0.25f;
    public bool skipping;

    /// <summary>Waves reached, with the fraction of the current one.</summary>
    public float savedWaves;
    public int savedKills;
    public int savedStyle;
    public float savedTime;

    public float checkedSeconds, seconds, minutes, checkedWaves, checkedKills, checkedStyle;
    public bool countTime, countWaves, countKills, countStyle;
    public int totalPoints;
    public int i;
    public bool gameOver, complete, newBest;
    public EndlessRankData? previousBest;
    public bool flashFade;
    public Color flashColor;
    public Image? flashPanel;
    public bool wasPaused;
    public bool highScoresDisplayed;
    public GameObject? previousElements, highScoreElement;
    public GameObject? friendContainer, globalContainer, friendPlaceholder, globalPlaceholder;

    /// <summary>A board row: rank, name, score and percent.</summary>
    public GameObject? template;

    public Label? tRank, tUsername, tScore, tPercent;

    int lastTimeDisplayMs = -1;
    int lastWaveDisplayFloor = int.MinValue, lastKillDisplayFloor = int.MinValue, lastStyleDisplayFloor = int.MinValue;
    int lastPointsNum2 = int.MinValue, lastPointsNum3 = int.MinValue;
    TimeController? timeController;
    OptionsManager? opm;
    StatsManager? sman;
    AudioSource? timeAud, waveAud, killsAud, styleAud;

    protected override void Start()
    {
        sman = StatsManager.Instance;
        timeAud = timeText?.GetComponent<AudioSource>();
        waveAud = waveText?.GetComponent<AudioSource>();
        killsAud = killsText?.GetComponent<AudioSource>();
        styleAud = styleText?.GetComponent<AudioSource>();
        foreach (var element in toAppear)
            if (element.Exists()) element.SetActive(false);
        if (NewMovement.Instance is { } body) body.endlessMode = true;
    }

    /// <summary>Ends the run: freezes the clock, measures the run, and keeps it when it beats the best.</summary>
    public void GameOver()
    {
        if (gameOver) return;
        var d = Difficulty.Current;
        gameOver = true;
        if (!sman.Exists()) sman = StatsManager.Instance;
        if (sman.Exists())
        {
            sman.StopTimer();
            sman.HideShit();
        }
        timeController = TimeController.Instance;
        if (timeController.Exists()) timeController.controlTimeScale = false;
        savedTime = sman.Exists() ? sman.seconds : 0f;
        savedKills = sman.Exists() ? sman.kills : 0;
        savedStyle = sman.Exists() ? Math.Max(sman.stylePoints, 0) : 0;
        savedWaves = MeasureWaves(EndlessGrid.Instance, EndlessGrid.Instance?.anw);
        previousBest = GameProgressSaver.GetBestEndless();
        ShowBest(previousBest, d);
        var grid = EndlessGrid.Instance;
        var excluded = (sman.Exists() && sman.majorUsed) || (AssistController.Instance is { cheatsEnabled: true }) || (grid.Exists() && grid.customPatternMode);
        if (excluded) return;
        if (GameStateManager.CanSubmitScores)
            LeaderboardController.Instance?.SubmitRovezOraviScore(d, savedWaves, savedKills, savedStyle, savedTime);
        if (Beats(previousBest, d)) NewBest();
    }

    /// <summary>
    /// The waves as a fraction: the wave the player died in counts by the share of its enemies killed. A wave
    /// being filled, or one without enemies, adds nothing.
    /// </summary>
    public static float MeasureWaves(EndlessGrid? grid, ActivateNextWave? counter)
    {
        if (!grid.Exists()) return 0f;
        var dead = counter.Exists() ? counter.deadEnemies : 0;
        var fraction = grid.enemyAmount > 0 ? Math.Clamp(dead / (float)grid.enemyAmount, 0f, 1f) : 0f;
        return grid.currentWave + fraction;
    }

    /// <summary>Whether this run beats the best: more waves, then more kills, then more style, then a longer time.</summary>
    public bool Beats(EndlessRankData best, int d)
    {
        var waves = best.preciseWavesByDifficulty![d];
        if (savedWaves != waves) return savedWaves > waves;
        if (savedKills != best.kills![d]) return savedKills > best.kills[d];
        if (savedStyle != best.style![d]) return savedStyle > best.style[d];
        return savedTime > best.time![d];
    }

    public void NewBest()
    {
        GameProgressSaver.SetBestEndless(this);
        newBest = true;
    }

    void ShowBest(EndlessRankData best, int d)
    {
        if (bestWaveText.Exists()) bestWaveText.text = WavesText(best.preciseWavesByDifficulty![d]);
        if (bestKillsText.Exists()) bestKillsText.text = Whole(best.kills![d]);
        if (bestStyleText.Exists()) bestStyleText.text = Whole(best.style![d]);
        if (bestTimeText.Exists()) bestTimeText.text = TimeText(best.time![d]);
    }

    protected override void Update()
    {
        if (gameOver) SlowToAStop();
        Count();
        FadeFlash();
        if (gameOver) ResetMixersAfterPause();
        if (!GameStateManager.ShowLeaderboards || (EndlessGrid.Instance is { customPatternMode: true })) highScoresDisplayed = true;
        if (gameOver) Confirm();
    }

    void SlowToAStop()
    {
        if (!timeController.Exists() || timeController.timeScale <= 0f) return;
        var scale = MathX.MoveTowards(timeController.timeScale, 0f, Time.UnscaledDeltaTime * (timeController.timeScale + StopRate));
        timeController.timeScale = scale;
        Time.TimeScale = scale * timeController.timeScaleModifier;
        SetMixers(scale, scale * 0.5f + 0.5f);
        if (MusicManager.Instance is { } music) music.volume = scale * 0.5f + 0.5f;
        if (scale > 0f) return;
        Appear();
        if (MusicManager.Instance is { } stopped)
        {
            stopped.forcedOff = true;
            stopped.StopMusic();
        }
    }

    static void SetMixers(float pitch, float volume)
    {
        if (AudioMixerController.Instance is not { } mixers || !mixers.Exists()) return;
        mixers.allSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
        mixers.allSound?.SetFloat(AudioMixerController.VolumeParameter, volume);
        mixers.musicSound?.SetFloat(AudioMixerController.PitchParameter, pitch);
    }

    void ResetMixersAfterPause()
    {
        if (!opm.Exists()) opm = OptionsManager.Instance;
        if (opm.Exists() && opm.paused)
        {
            wasPaused = true;
            return;
        }
        if (!wasPaused) return;
        wasPaused = false;
        SetMixers(0f, 0.5f);
        if (AudioMixerController.Instance is { } mixers && mixers.Exists()) mixers.musicSound?.SetFloat(AudioMixerController.VolumeParameter, 0.5f);
    }

    void FadeFlash()
    {
        if (!flashFade || !flashPanel.Exists()) return;
        var c = flashPanel.color;
        c.a = MathX.MoveTowards(c.a, 0f, Time.UnscaledDeltaTime * FlashFadeRate);
        flashPanel.color = c;
        if (c.a <= 0f) flashFade = false;
    }

    void Confirm()
    {
        if (InputManager.Instance is not { } input || input.PerformingCheatMenuCombo()) return;
        if (opm.Exists() && opm.paused) return;
        var source = input.InputSource;
        if (!source.Fire1.WasPerformedThisFrame && !source.Jump.WasPerformedThisFrame) return;
        if (complete)
        {
            if (highScoresDisplayed)
            {
                SceneHelper.RestartScene();
                return;
            }
            highScoresDisplayed = true;
            if (previousElements.Exists()) previousElements.SetActive(false);
            if (highScoreElement.Exists()) highScoreElement.SetActive(true);
            _ = FetchTheScores();
            return;
        }
        if (!timeController.Exists() || timeController.timeScale <= 0f)
        {
            skipping = true;
            timeBetween = 0.01f;
        }
    }
}
