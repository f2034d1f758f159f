/*
 * Starts the main menu over a save with two filled slots and works the save slots page through its
 * buttons, checking what the rows show and what GameProgressSaver holds afterwards. The
 * constructor fills slots 0 and 2 and leaves slot 0 current, and the tests count on that layout.
 * They open the page by mouse through Open or by pad through Press. A confirmed choice loads the
 * main menu again, so a test calls Reloaded before it reads the result, and opens the page anew
 * before it looks at the rows.
 */
namespace Morvantic.Tests;

/// <summary>The save slots page of the main menu, played with the mouse and with the pad.</summary>
public sealed class SaveSlotMenuTests : IDisposable
{
    readonly Playtest game;

    public SaveSlotMenuTests()
    {
        GameContent.Register();
        game = Playtest.Start(MainMenu.SceneName);
        // The first slot reached the second level at the default difficulty, the third the fourth on FIERCE.
        GameProgressSaver.AddMoney(100);
        GameProgressSaver.SaveProgress(2);
        GameProgressSaver.SetSlot(2);
        // Set before the save below, since a slot's row shows the difficulty its progress was
        // saved at: 3 reads as FIERCE in the third row.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
        GameProgressSaver.AddMoney(100);
        GameProgressSaver.SaveProgress(4);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 2);
        // Back to slot 0, which the tests take as the current one when they first open the page.
        GameProgressSaver.SetSlot(0);
        game.Run(0.3f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because a confirmed choice loads the scene again and with it
    /// the menu. Single throws when no page is open, so this works just while one is shown;
    /// MenuShown answers for a page that may be closed.
    /// </summary>
    static SaveSlotMenu Menu => Obj.FindAll<SaveSlotMenu>().Single(static m => m.GameObject.ActiveInHierarchy);

    static SlotRowPanel Row(int i) => Menu.slots![i];

    static string? Selected => World.Current!.UI.Selected?.name;

    Playtest Press(GamepadButton button, int times = 1)
    {
        // A frame runs after each press, so that two presses of one button count as two moves of
        // the selection.
        for (var i = 0; i < times; i++) game.Press(button).Run(Playtest.FrameSeconds);
        return game;
    }

    Playtest Open() => game.ClickOn(game.Button(MainMenuScreen.SlotsCaption)).Run(0.1f);

    /// <summary>After a confirmed choice the main menu loads again; the loading has its frames.</summary>
    void Reloaded() => game.Run(0.8f);

    [Fact]
    public void The_rows_show_each_slot_marked_by_whether_it_is_current_kept_or_empty()
    {
        Open();
        Assert.Equal(SaveSlotMenu.Slots, Menu.slots!.Length);
        Assert.False(Menu.templateRow!.GameObject.ActiveSelf);
        (int row, string number, string state, Color text, bool select, string caption, bool delete)[] expected =
        [
            (0, "Slot 1", "0-2: THE MEATGRINDER (NORMAL)", Color.Black, false, "SELECTED", true),
            (1, "Slot 2", "EMPTY", Color.Red, true, "SELECT", false),
            (2, "Slot 3", "0-4: A ONE-MACHINE ARMY (FIERCE)", Color.White, true, "SELECT", true),
            (4, "Slot 5", "EMPTY", Color.Red, true, "SELECT", false),
        ];
        // Row indexes count from 0, the numbers on the rows from 1. Slot 0 is current, so its
        // select button is off while its delete button works; an empty slot is the reverse, as it
        // has nothing to delete.
        foreach (var (i, number, state, text, select, caption, delete) in expected)
        {
            var row = Row(i);
            Assert.Equal((number, state, text, text), (row.slotNumberLabel!.text, row.stateLabel!.text, row.slotNumberLabel.color, row.stateLabel.color));
            Assert.Equal(i == 0 ? SaveSlotMenu.ActiveColor : Color.Black, row.backgroundPanel!.color);
            Assert.Equal((select, caption, delete),
                (row.selectButton!.interactable, row.selectButton.GetComponentInChildren<Label>()!.text, row.deleteButton!.interactable));
        }
        // Rows stand one under the other, not on top of each other.
        Assert.True(Row(1).GetComponent<UIRect>()!.ScreenRect.y > Row(0).GetComponent<UIRect>()!.ScreenRect.y);
    }

    [Fact]
    public void The_mouse_switches_slot_after_consent_and_the_menu_then_reads_the_new_slot()
    {
        Open();
        game.ClickOn(Row(2).selectButton!).Run(0.1f);
        var consent = game.Find<BasicConfirmationDialog>(SaveSlotScreen.ReloadDialogName);
        Assert.True(consent.GameObject.ActiveSelf && consent.blocker!.ActiveSelf);
        // Backing out changes nothing.
        game.ClickOn(game.Button(DialogScreen.CancelName)).Run(0.1f);
        Assert.False(consent.GameObject.ActiveSelf);
        Assert.Equal(0, GameProgressSaver.CurrentSlot);
        // The page stays open after a refusal, so the same button can be pressed again without
        // another Open.
        game.ClickOn(Row(2).selectButton!).Run(0.1f);
        game.ClickOn(game.Button(DialogScreen.ConfirmName));
        Reloaded();
        Assert.Equal(2, GameProgressSaver.CurrentSlot);
        // The slot is written to the prefs as well, and the restart at the end shows that the
        // choice outlasts the running game.
        Assert.Equal(2, PrefsManager.Required.GetInt(ConfigProperties.SelectedSaveSlot));
        // The progress the levels read follows the slot.
        Assert.Equal(4, GameProgressSaver.GetProgress(2));
        Open();
        Assert.Equal(("SELECTED", SaveSlotMenu.ActiveColor), (Row(2).selectButton!.GetComponentInChildren<Label>()!.text, Row(2).backgroundPanel!.color));
        Assert.Equal("SELECT", Row(0).selectButton!.GetComponentInChildren<Label>()!.text);
        game.Restart().Run(0.3f);
        Assert.Equal(2, GameProgressSaver.CurrentSlot);
    }

    [Fact]
    public void Deleting_asks_about_the_right_slot_and_the_current_slot_stays_current_but_empty()
    {
        Open();
        game.ClickOn(Row(2).deleteButton!).Run(0.1f);
        // The question names the slot as the player sees it, index plus one: row 2 asks about SLOT
        // 3.
        Assert.Equal("Are you sure you want to <color=red>DELETE SLOT 3</color>?", Menu.wipeConsentContent!.text);
        Press(GamepadButton.East);
        Assert.False(Menu.wipeConsentWrapper!.ActiveSelf);
        // The save is read here, not the row, to show that backing out with east left the third
        // slot's level 4 in place.
        Assert.Equal(4, GameProgressSaver.GetSlots()[2].highestLvlNumber);
        game.ClickOn(Row(0).deleteButton!).Run(0.1f);
        Assert.Equal("Are you sure you want to <color=red>DELETE SLOT 1</color>?", Menu.wipeConsentContent!.text);
        game.ClickOn(game.Button(DialogScreen.ConfirmName));
        Reloaded();
        Assert.Equal(0, GameProgressSaver.CurrentSlot);
        // An emptied slot reads progress 1, not 0, while the money the constructor put in it is
        // gone altogether.
        Assert.Equal(1, GameProgressSaver.GetProgress(2));
        Assert.Equal(0, GameProgressSaver.GetMoney());
        Open();
        // The current slot's row keeps its dark text on its lit background, empty or not.
        Assert.Equal(("EMPTY", Color.Black, false), (Row(0).stateLabel!.text, Row(0).stateLabel!.color, Row(0).deleteButton!.interactable));
        Assert.Equal("SELECTED", Row(0).selectButton!.GetComponentInChildren<Label>()!.text);
        // Deleting slot 0 must leave the other saves alone, so the third row still shows its level
        // and difficulty.
        Assert.Equal("0-4: A ONE-MACHINE ARMY (FIERCE)", Row(2).stateLabel!.text);
    }

    [Fact]
    public void The_pad_walks_the_rows_and_switches_slot_with_consent()
    {
        Press(GamepadButton.DpadDown, times: 2);
        Assert.Equal(MainMenuScreen.SlotsCaption, Selected);
        Press(GamepadButton.South);
        game.Run(Playtest.FrameSeconds * 2);
        Assert.True(Menu.GameObject.ActiveInHierarchy);
        // The current slot's select button is off, and the selection starts on the delete button
        // beside it.
        Assert.Equal(Row(0).deleteButton!.GameObject, World.Current!.UI.Selected);
        // Across to the row's other button, down the column, and from the last row to the way back and round.
        Press(GamepadButton.DpadDown, times: 4);
        // Four steps from row 0 reach row 4: the delete buttons of empty rows cannot be pressed
        // but still take the selection.
        Assert.Equal(Row(4).deleteButton!.GameObject, World.Current.UI.Selected);
        Press(GamepadButton.DpadLeft);
        Assert.Equal(Row(4).selectButton!.GameObject, World.Current.UI.Selected);
        Press(GamepadButton.DpadDown);
        Assert.Equal(OptionsScreen.BackCaption, Selected);
        Press(GamepadButton.DpadUp);
        Assert.Equal(Row(4).selectButton!.GameObject, World.Current.UI.Selected);
        // The back button's down link leads to the first row, which closes the ring without
        // walking it here.
        Assert.Same(Row(0).selectButton, Menu.closeButton!.down);
        Press(GamepadButton.DpadUp, times: 2);
        Assert.Equal(Row(2).selectButton!.GameObject, World.Current.UI.Selected);
        Press(GamepadButton.South);
        Assert.True(game.Find<BasicConfirmationDialog>(SaveSlotScreen.ReloadDialogName).GameObject.ActiveSelf);
        // The dialog starts on the way back; the confirming button is beside it.
        Assert.Equal(DialogScreen.CancelName, Selected);
        Press(GamepadButton.DpadLeft);
        Press(GamepadButton.South);
        Reloaded();
        Assert.Equal(2, GameProgressSaver.CurrentSlot);
        // Back out of the page with east.
        Press(GamepadButton.DpadDown, times: 2);
        // The main menu is new after the reload, so the page is reached by the same two steps down
        // and south as at the start.
        Press(GamepadButton.South);
        game.Run(Playtest.FrameSeconds * 2);
        Press(GamepadButton.East);
        Assert.False(MenuShown());
    }

    static bool MenuShown() => Obj.FindAll<SaveSlotMenu>().Any(static m => m.GameObject.ActiveInHierarchy);
}
