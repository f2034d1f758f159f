namespace Morvantic;

/// <summary>
/// The menu that lists the save slots: one row per slot, cloned from the template the first time the menu
/// shows, to make a slot current or to delete one. Both ask first, and both reload the main menu so that
/// everything reads the slot anew.
/// </summary>
public sealed class SaveSlotMenu : Behaviour
{
    public const int Slots = 5;
    public const string WipeQuestion = "Are you sure you want to <color=red>DELETE SLOT {0}</color>?";

    public static readonly Color ActiveColor = new(1f, 0.66f, 0f, 1f);
    static readonly Color DisabledCaption = new(0.5f, 0.5f, 0.5f, 1f);

    public SlotRowPanel? templateRow;
    public Button? closeButton;
    public GameObject? reloadConsentWrapper;
    public Label? wipeConsentContent;
    public GameObject? wipeConsentWrapper;
    public int queuedSlot;
    public SlotRowPanel[]? slots;

    /// <summary>What a slot holds, as its row shows it.</summary>
    public sealed class SlotData
    {
        public bool exists;
        public int highestLvlNumber;
        public int highestDifficulty;

        /// <summary>"EMPTY", or the highest level's mission name with, past the menu, its difficulty.</summary>
        public override string ToString()
        {
            if (!exists) return "EMPTY";
            var mission = GetMissionName.GetMission(highestLvlNumber);
            if (highestLvlNumber <= 0) return mission + " ";
            var difficulty = highestDifficulty is >= 0 && highestDifficulty < Difficulty.Count ? Difficulty.Names[highestDifficulty] : "?";
            return $"{mission} ({difficulty})";
        }
    }

    protected override void OnEnable()
    {
        if (slots != null || !templateRow.Exists()) return;
        var data = GameProgressSaver.GetSlots();
        var rows = new SlotRowPanel[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var copy = Obj.Instantiate(templateRow.GameObject, templateRow.Transform.Parent, worldPositionStays: false);
            copy.name = $"Slot {i + 1}";
            var row = copy.GetComponent<SlotRowPanel>()!;
            row.slotIndex = i;
            copy.SetActive(true);
            UpdateSlotState(row, data[i]);
            row.selectButton?.onClick.Add(row, static r => r.GetComponentInParent<SaveSlotMenu>()?.SelectSlot(r.slotIndex));
            row.deleteButton?.onClick.Add(row, static r => r.GetComponentInParent<SaveSlotMenu>()?.ClearSlot(r.slotIndex));
            rows[i] = row;
        }
        Navigate(rows);
        slots = rows;
        templateRow.GameObject.SetActive(false);
    }

    /// <summary>The pad goes up and down a column of the rows and across between a row's two buttons; past the last row is the close button.</summary>
    void Navigate(SlotRowPanel[] rows)
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var (select, delete) = (rows[i].selectButton, rows[i].deleteButton);
            var before = i > 0 ? rows[i - 1] : null;
            var after = i < rows.Length - 1 ? rows[i + 1] : null;
            if (select.Exists())
            {
                select.navigation = NavigationMode.Explicit;
                (select.up, select.down, select.left, select.right) = (before?.selectButton, after is null ? closeButton : after.selectButton, delete, delete);
            }
            if (delete.Exists())
            {
                delete.navigation = NavigationMode.Explicit;
                (delete.up, delete.down, delete.left, delete.right) = (before?.deleteButton, after is null ? closeButton : after.deleteButton, select, select);
            }
        }
        if (!closeButton.Exists()) return;
        closeButton.navigation = NavigationMode.Explicit;
        (closeButton.up, closeButton.down, closeButton.left, closeButton.right) = (rows[^1].selectButton, rows[0].selectButton, null, null);
    }

    public void SelectSlot(int slot)
    {
        queuedSlot = slot;
        Show(reloadConsentWrapper);
    }

    public void ClearSlot(int slot)
    {
        queuedSlot = slot;
        if (wipeConsentContent.Exists()) wipeConsentContent.text = string.Format(WipeQuestion, slot + 1);
        Show(wipeConsentWrapper);
    }

    public void ConfirmReload()
    {
        GameProgressSaver.SetSlot(queuedSlot);
        SceneHelper.LoadScene(SceneNames.MainMenu);
    }

    public void ConfirmWipe()
    {
        GameProgressSaver.WipeSlot(queuedSlot);
        SceneHelper.LoadScene(SceneNames.MainMenu);
    }

    public void CancelConsent()
    {
        Hide(reloadConsentWrapper);
        Hide(wipeConsentWrapper);
    }

    /// <summary>A consent dialog brings its blocker along; a bare object just shows.</summary>
    static void Show(GameObject? wrapper)
    {
        if (!wrapper.Exists()) return;
        if (wrapper.GetComponent<BasicConfirmationDialog>() is { } dialog) dialog.ShowDialog();
        else wrapper.SetActive(true);
    }

    static void Hide(GameObject? wrapper)
    {
        if (!wrapper.Exists()) return;
        if (wrapper.GetComponent<BasicConfirmationDialog>() is { } dialog) dialog.Cancel();
        else wrapper.SetActive(false);
    }

    public static void UpdateSlotState(SlotRowPanel row, SlotData data)
    {
        var current = row.slotIndex == GameProgressSaver.CurrentSlot;
        if (row.backgroundPanel.Exists()) row.backgroundPanel.color = current ? ActiveColor : Color.Black;
        var textColor = current ? Color.Black : data.exists ? Color.White : Color.Red;
        if (row.slotNumberLabel.Exists())
        {
            row.slotNumberLabel.text = $"Slot {row.slotIndex + 1}";
            row.slotNumberLabel.color = textColor;
        }
        if (row.stateLabel.Exists())
        {
            row.stateLabel.text = data.ToString();
            row.stateLabel.color = textColor;
        }
        if (row.selectButton.Exists())
        {
            Enable(row.selectButton, !current);
            if (row.selectButton.GetComponentInChildren<Label>() is { } caption) caption.text = current ? "SELECTED" : "SELECT";
        }
        if (row.deleteButton.Exists()) Enable(row.deleteButton, data.exists);
    }

    /// <summary>A button that cannot be pressed shows its caption greyed.</summary>
    static void Enable(Button button, bool on)
    {
        button.interactable = on;
        if (button.GetComponentInChildren<Label>() is { } caption) caption.color = on ? Color.White : DisabledCaption;
    }
}
