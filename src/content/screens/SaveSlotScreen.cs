/*
 * Builds the save slot page once and hands back its SaveSlotMenu with the references wired in.
 * Build makes the page, gets a row template from Row, then adds two dialogs whose confirm buttons
 * call back into that same menu. The page ends up inactive, so a caller has to activate it to show
 * it.
 */
namespace Morvantic.Content;

/// <summary>
/// The save slots page of the main menu: a row template that the menu clones five times, the way back,
/// and the two questions it asks before switching or deleting a slot.
/// </summary>
public static class SaveSlotScreen
{
    public const string ObjectName = "Save slots";
    public const string TemplateName = "Slot row";
    public const string SelectName = "Select";
    public const string DeleteName = "Delete";
    public const string ReloadDialogName = "Slot switch question";
    public const string WipeDialogName = "Slot delete question";
    static readonly Vector2 RowSize = new(1200f, 136f);
    const float RowSpacing = 16f;
    static readonly Vector2 RowButtonSize = new(250f, 72f);

    public static SaveSlotMenu Build(GameObject menu, GameObject canvas)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "SAVE SLOTS");
        // Offsets count upwards from the anchor, so the negative y puts the note 104 units below
        // the page's top edge.
        ScreenKit.Text(page, "Note", "EACH SLOT KEEPS ITS OWN LEVELS, RANKS, MONEY AND GEAR.", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(1100f, 40f),
            new Vector2(54f, -104f), color: ScreenTheme.Dim);
        var slots = page.AddComponent<SaveSlotMenu>();
        slots.templateRow = Row(page);
        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        slots.closeButton = back;

        // Both dialogs are parented to the canvas rather than the page, so hiding the page does
        // not hide them.
        var reload = DialogScreen.Build(canvas, ReloadDialogName, "PLAY ON THIS SAVE SLOT? THE MENU WILL RELOAD.", "LOAD", slots, static s => s.ConfirmReload());
        var wipe = DialogScreen.Build(canvas, WipeDialogName, string.Format(SaveSlotMenu.WipeQuestion, 1), "DELETE", slots, static s => s.ConfirmWipe());
        (slots.reloadConsentWrapper, slots.wipeConsentWrapper) = (reload.GameObject, wipe.GameObject);
        // The lookup depends on the dialog having a direct child named "Question"; renaming it
        // there makes this line throw. Keeping the label lets the text, formatted for slot 1
        // above, be changed for another slot.
        slots.wipeConsentContent = wipe.Transform.Find("Question")!.GetComponent<Label>();

        // The row copies do not exist yet, so the selector gets the page with firstChild set
        // instead of a particular button.
        var selector = page.AddComponent<GamepadObjectSelector>();
        (selector.mainTarget, selector.firstChild) = (page, true);
        page.AddComponent<MenuEsc>();
        page.SetActive(false);
        return slots;
    }

    /// <summary>The hidden row the menu copies: the slot's number and state on the left, its two buttons on the right.</summary>
    static SlotRowPanel Row(GameObject page)
    {
        var rows = ScreenKit.Child(page, "Rows");
        // The height covers every row plus the gaps between them: five slots give 5 × 136 + 4 × 16
        // = 744.
        ScreenKit.Rect(rows, new Vector2(0f, 1f), new Vector2(RowSize.X, SaveSlotMenu.Slots * RowSize.Y + (SaveSlotMenu.Slots - 1) * RowSpacing), new Vector2(50f, -160f));
        var layout = rows.AddComponent<LayoutGroup>();
        (layout.spacing, layout.stretchAcross) = (RowSpacing, false);
        var image = ScreenKit.Panel(rows, TemplateName, new Vector2(0f, 1f), RowSize);
        var go = image.GameObject;
        var row = go.AddComponent<SlotRowPanel>();
        row.backgroundPanel = image;
        row.slotNumberLabel = ScreenKit.Text(go, "Number", "Slot", ScreenTheme.HeadingSize, new Vector2(0f, 0.5f), new Vector2(200f, 60f), new Vector2(30f, 0f));
        row.stateLabel = ScreenKit.Text(go, "State", "", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(420f, 60f), new Vector2(220f, 0f));
        // Anchor and pivot are both the right edge, so this button spans 650 to 900 of the row's
        // 1200 units. The state label ends at 640, and a wider label or button would make them
        // overlap.
        row.selectButton = ScreenKit.Button(go, SelectName, "SELECT", new Vector2(1f, 0.5f), RowButtonSize, new Vector2(-300f, 0f));
        row.deleteButton = ScreenKit.Button(go, DeleteName, "DELETE", new Vector2(1f, 0.5f), RowButtonSize, new Vector2(-24f, 0f));
        return row;
    }
}
