namespace Morvantic;

/// <summary>The statistics of the level being played: time, kills, style and restarts.</summary>
// TODO: the level timer, kills, style, ranks and restarts; the "game" state it registers while it lives.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StatsManager : MonoSingleton<StatsManager>
{
    /// <summary>The number of the loaded level; set in the scene.</summary>
    public int levelNumber;

    /// <summary>A major assist was used in this level.</summary>
    public bool majorUsed;

    /// <summary>The level's kill count.</summary>
    public int kills;

    /// <summary>The crosshair, whose parent the level's end hides.</summary>
    public GameObject? crosshair;

    /// <summary>Style points earned in this level.</summary>
    public int stylePoints;

    /// <summary>The player was hurt in this level.</summary>
    public bool tookDamage;

    public CheckPoint? currentCheckPoint;
    public int restarts;
    public float seconds;
    public bool timer;

    /// <summary>The results have gone to the results screen.</summary>
    public bool infoSent;

    /// <summary>The results screen that <see cref="SendInfo"/> shows.</summary>
    public FinalRank? finalRank;

    protected override void Awake()
    {
        base.Awake();
        // The level's own state: it frees the player and the camera once the arrival's state has lapsed.
        GameStateManager.Instance?.RegisterState(new GameState(StateProperties.Game, GameObject)
        {
            playerInputLock = LockMode.Unlock,
            cameraInputLock = LockMode.Unlock,
            cursorLock = LockMode.Lock,
        });
    }

    protected override void OnDestroy() => GameStateManager.Instance?.PopState(StateProperties.Game);

    protected override void Update()
    {
        if (timer) seconds += Time.DeltaTime;
    }

    public void StartTimer() => timer = true;

    public void StopTimer() => timer = false;

    /// <summary>Hides the in-level panels before the results show.</summary>
    public void HideShit() { }

    /// <summary>Grades the level and shows the results screen.</summary>
    // TODO: the grading of time, kills and style and the rank record.
    public void SendInfo()
    {
        infoSent = true;
        if (finalRank.Exists()) finalRank.GameObject.SetActive(true);
    }

    /// <summary>Back to the current checkpoint; without one the map variables go and the scene reloads.</summary>
    public void Restart()
    {
        restarts++;
        if (currentCheckPoint.Exists())
        {
            currentCheckPoint.OnRespawn();
            return;
        }
        if (Logic.MapVarManager.Instance is { } vars && vars.Exists()) vars.ResetStores();
        SceneHelper.RestartScene();
    }

    /// <summary>Marks the level as played with major assists.</summary>
    // TODO: only while the level timer runs, with the HUD message the first time unless the popup is hidden.
    public void MajorUsed() => majorUsed = true;
}
