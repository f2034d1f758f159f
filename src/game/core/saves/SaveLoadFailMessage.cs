namespace Morvantic;

/// <summary>
/// The dialog that asks whether the saves found loose in the save folder or those of the first slot
/// survive. A question asked before any dialog exists waits until one is enabled.
/// </summary>
// TODO: the consent panel and its two button labels, the error panels and their Y and N keys.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class SaveLoadFailMessage : MonoSingleton<SaveLoadFailMessage>
{
    static bool consentQueued;
    static SaveSlotMenu.SlotData? queuedRootSlot;
    static SaveSlotMenu.SlotData? queuedSlotOneData;

    /// <summary>The question that is up, if any.</summary>
    public (SaveSlotMenu.SlotData root, SaveSlotMenu.SlotData slotOne)? shownConsent;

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

    public void DisplayMergeConsentInstance(SaveSlotMenu.SlotData rootSlot, SaveSlotMenu.SlotData slotOneData) =>
        shownConsent = (rootSlot, slotOneData);

    /// <summary>The loose saves replace same-named saves of the first slot.</summary>
    public void ConfirmMergeRoot()
    {
        GameProgressSaver.MergeRootWithSlotOne(keepRoot: true);
        World.Require().Scenes.Load(SceneNames.MainMenu);
    }

    /// <summary>The loose saves are deleted and the first slot stays as it is.</summary>
    public void ConfirmMergeFirstSlot()
    {
        GameProgressSaver.MergeRootWithSlotOne(keepRoot: false);
        World.Require().Scenes.Load(SceneNames.MainMenu);
    }
}
