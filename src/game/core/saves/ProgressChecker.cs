namespace Morvantic;

/// <summary>
/// Sends a player who is new to the game to the tutorial when it first wakes, and lets a save failure
/// reach the dialog only until the player chooses to go on without saving. The first pause controller of a
/// run places it, and it stays for the rest of the run.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ProgressChecker : MonoSingleton<ProgressChecker>
{
    /// <summary>
    /// The run was started straight in a scene by a developer (a tool, a test, the command line's scene option),
    /// who means to play that scene: a new profile is not sent to the tutorial then.
    /// </summary>
    public static bool developerStart
    {
        get => flowDeveloperStart.Value;
        set => flowDeveloperStart.Value = value;
    }

    // A launch choice, made before the world exists: it holds for the flow of work that launched the game (the
    // host's threads and the world's), as the data folder does, so that games started side by side keep theirs.
    static readonly AsyncLocal<bool> flowDeveloperStart = new();

    /// <summary>Once set, further failures are not shown; saving itself goes on.</summary>
    public bool continueWithoutSaving;

    protected override void Awake()
    {
        base.Awake();
        Obj.KeepAcrossLoads(GameObject);
        if (developerStart || !Bootstrap.IsNewPlayer) return;
        Bootstrap.SendToTutorial(noBlocker: false);
        continueWithoutSaving = false;
    }

    // The data folder of this game, so that a write that failed for another game in the same process is not shown here.
    string? dataFolder;

    // The frame's thread, where the dialog is shown when a write made on the side (a video) fails.
    SynchronizationContext? mainThread;

    protected override void OnEnable()
    {
        base.OnEnable();
        dataFolder = Storage.DataFolder;
        mainThread = SynchronizationContext.Current;
        Storage.WriteFailed += OnWriteFailed;
        // A file that could not be kept before the dialog was there (the intro's video, made at start) is told now.
        if (Storage.HasFailedWritesIn(dataFolder)) TellWriteFailed();
    }

    protected override void OnDisable() => Storage.WriteFailed -= OnWriteFailed;

    /// <summary>Any file the game could not keep (a full or read-only disk) is told once, as a failed save is.</summary>
    void OnWriteFailed(string path, string why)
    {
        if (dataFolder is null || !path.StartsWith(dataFolder, StringComparison.Ordinal)) return;
        if (mainThread is null || SynchronizationContext.Current == mainThread) TellWriteFailed();
        else mainThread.Post(static checker => ((ProgressChecker)checker!).TellWriteFailed(), this);
    }

    void TellWriteFailed()
    {
        if (this.Exists()) SaveLoadError(Morvantic.SaveLoadError.Generic, "", null);
    }

    public void DisableSaving() => continueWithoutSaving = true;

    /// <summary>Shows a failure; a generic one is shown once a run, and nothing after the player gave up saving.</summary>
    public void SaveLoadError(SaveLoadError error, string tempValidationError, Action? saveRedo)
    {
        if (continueWithoutSaving) return;
        if (error == Morvantic.SaveLoadError.Generic) continueWithoutSaving = true;
        SaveLoadFailMessage.Instance?.ShowError(error, tempValidationError, saveRedo);
    }
}
