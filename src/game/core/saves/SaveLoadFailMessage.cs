namespace Morvantic;

/// <summary>
/// The dialog that asks whether the saves found loose in the save folder or those of the first slot
/// survive, and that shows save errors answered with Y and N. A question asked before any dialog exists
/// waits until one is enabled, in whatever scene that is.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class SaveLoadFailMessage : MonoSingleton<SaveLoadFailMessage>
{
    const string RootLabelFormat = "<b>Saves{0}</b>\n{1}";
    const string SlotOneLabelFormat = "<b>Saves{0}Slot1{1}</b>\n{2}";

    static ref bool consentQueued => ref consentQueuedSlot.Value;
    static readonly PerWorld<bool> consentQueuedSlot = new();
    static ref SaveSlotMenu.SlotData? queuedRootSlot => ref queuedRootSlotSlot.Value;
    static readonly PerWorld<SaveSlotMenu.SlotData?> queuedRootSlotSlot = new();
    static ref SaveSlotMenu.SlotData? queuedSlotOneData => ref queuedSlotOneDataSlot.Value;
    static readonly PerWorld<SaveSlotMenu.SlotData?> queuedSlotOneDataSlot = new();

    public GameObject? saveMergeConsentPanel;
    public Label? rootMergeOptionBtnText;
    public Label? slotOneMergeOptionBtnText;
    public GameObject? errorGeneric;
    public GameObject? errorTempValidation;
    public Label? tempErrorCode;

    public SaveLoadError currentError;

    /// <summary>An error panel is up and the keys answer it.</summary>
    public bool beenActivated;

    /// <summary>Repeats the save that failed, offered by Y on a validation error.</summary>
    public Action? potentialSaveRedo;

    public static void DisplayMergeConsent(SaveSlotMenu.SlotData rootSlot, SaveSlotMenu.SlotData slotOneData)
    {
        var dialog = Instance;
        if (dialog.Exists())
        {
            dialog.DisplayMergeConsentInstance(rootSlot, slotOneData);
            return;
        }
        queuedRootSlot = rootSlot;
        queuedSlotOneData = slotOneData;
        consentQueued = true;
    }

    internal static void ResetRun()
    {
        consentQueued = false;
        queuedRootSlot = null;
        queuedSlotOneData = null;
    }

    // Registers only when it wakes: enabling a later copy again does not take over.
    protected override void OnEnable()
    {
        if (!consentQueued) return;
        consentQueued = false;
        DisplayMergeConsentInstance(queuedRootSlot!, queuedSlotOneData!);
    }

    public void DisplayMergeConsentInstance(SaveSlotMenu.SlotData rootSlot, SaveSlotMenu.SlotData slotOneData)
    {
        var separator = Path.DirectorySeparatorChar;
        if (rootMergeOptionBtnText.Exists()) rootMergeOptionBtnText.text = string.Format(RootLabelFormat, separator, rootSlot);
        if (slotOneMergeOptionBtnText.Exists())
            slotOneMergeOptionBtnText.text = string.Format(SlotOneLabelFormat, separator, separator, slotOneData);
        if (saveMergeConsentPanel.Exists()) saveMergeConsentPanel.SetActive(true);
    }

    /// <summary>The loose saves replace same-named saves of the first slot.</summary>
    public void ConfirmMergeRoot()
    {
        GameProgressSaver.MergeRootWithSlotOne(keepRoot: true);
        StartOverAfterMerge();
    }

    /// <summary>The loose saves are deleted and the first slot stays as it is.</summary>
    public void ConfirmMergeFirstSlot()
    {
        GameProgressSaver.MergeRootWithSlotOne(keepRoot: false);
        StartOverAfterMerge();
    }

    // The dialog outlives the load, so the answered question goes first. A game without a main menu
    // starts its current scene again, which then reads the saves that stayed.
    void StartOverAfterMerge()
    {
        HideAll();
        var scenes = World.Require().Scenes;
        scenes.Load(SceneManager.Exists(SceneNames.MainMenu) ? SceneNames.MainMenu : scenes.Active.Name);
    }

    /// <summary>Leaves the loose saves in place, so the next run asks again.</summary>
    public void QuitGame() => World.Require().Quit();

    public void ShowError(SaveLoadError error, string errorCode, Action? saveRedo)
    {
        currentError = error;
        if (error == SaveLoadError.TempValidation)
        {
            potentialSaveRedo = saveRedo;
            if (errorTempValidation.Exists()) errorTempValidation.SetActive(true);
            if (!string.IsNullOrEmpty(errorCode) && tempErrorCode.Exists())
            {
                tempErrorCode.text = errorCode;
                tempErrorCode.GameObject.SetActive(true);
            }
        }
        else if (errorGeneric.Exists())
        {
            errorGeneric.SetActive(true);
        }
        beenActivated = true;
    }

    public void HideAll()
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(false);
        beenActivated = false;
    }

    protected override void Update()
    {
        if (!beenActivated) return;
        if (KeyQuery.WasPressedThisFrame(Key.Y))
        {
            // A validation error with nothing to retry ignores both keys this frame.
            if (currentError == SaveLoadError.TempValidation && potentialSaveRedo is null) return;
            HideAll();
            if (currentError == SaveLoadError.TempValidation) potentialSaveRedo!();
        }
        if (!KeyQuery.WasPressedThisFrame(Key.N)) return;
        if (currentError == SaveLoadError.TempValidation)
        {
            HideAll();
            ProgressChecker.Instance?.DisableSaving();
        }
        else
        {
            QuitGame();
        }
    }
}
