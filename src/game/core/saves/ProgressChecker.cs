namespace Morvantic;

/// <summary>
/// Sends a player who is new to the game to the tutorial when it first wakes, and lets a save failure
/// reach the dialog only until the player chooses to go on without saving.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ProgressChecker : MonoSingleton<ProgressChecker>
{
    /// <summary>Once set, further failures are not shown; saving itself goes on.</summary>
    public bool continueWithoutSaving;

    /// <summary>Whether waking sends a new player to the tutorial; a checker that only gates errors clears it.</summary>
    public bool checkTutorialOnWake = true;

    protected override void Awake()
    {
        base.Awake();
        Obj.KeepAcrossLoads(GameObject);
        if (!checkTutorialOnWake || !Bootstrap.IsNewPlayer) return;
        Bootstrap.SendToTutorial(noBlocker: false);
        continueWithoutSaving = false;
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
