/*
 * Tests the save dialog by itself, built by SaveDialogScreen in a bare test world. Errors reach it
 * either directly through ShowError or through a ProgressChecker, which can hold them back.
 * Answers come from simulated keys, and frames have to run for the dialog to notice them. The last
 * two tests need no dialog: they check where a ProgressChecker sends the player, judging by the
 * stored tutorial and intro flags.
 */
namespace Morvantic.Tests;

public sealed class SaveDialogTests : GameTest
{
    readonly SimulatedInput keys = new("Dialog");

    public override void Dispose()
    {
        // Input state is static, so it is reset here to keep the simulated keys out of the next
        // test.
        InputSystem.Reset();
        base.Dispose();
    }

    SaveLoadFailMessage Dialog() => SaveDialogScreen.Build(new GameObject("Screens").Transform);

    /// <summary>
    /// All the keys go down before the first frame, so the dialog sees them together. The second
    /// frame lets the release register, so that a later press of the same key counts as a new one.
    /// </summary>
    void Press(params Key[] pressed)
    {
        foreach (var key in pressed) keys.Press(key);
        world.Frame(0.01f);
        foreach (var key in pressed) keys.Release(key);
        world.Frame(0.01f);
    }

    // A panel is as tall as what it holds: under its last line no more room than twice that over its title.
    [Fact]
    public void Each_error_panel_ends_a_margin_under_its_last_line()
    {
        var dialog = Dialog();
        dialog.tempErrorCode!.text = "GENERALPROGRESS DID NOT READ BACK";
        dialog.tempErrorCode.GameObject.SetActive(true);
        foreach (var shade in new[] { dialog.errorGeneric!, dialog.errorTempValidation! })
        {
            var panel = shade.Transform.Children[0].GetComponent<UIRect>()!;
            var labels = panel.GameObject.GetComponentsInChildren<Label>().ToArray();
            // Y grows downwards, and heights are measured at the panel's width so that wrapped
            // lines count. With a title at 20 and a last line at 150 that is 30 tall, the bottom
            // is 180; a panel of 210 then leaves 30, within the limit of 40.
            var top = labels.Min(l => l.GetComponent<UIRect>()!.anchoredPosition.Y);
            var bottom = labels.Max(l => l.GetComponent<UIRect>()!.anchoredPosition.Y + l.PreferredSize(panel.sizeDelta.X).Y);
            var under = panel.sizeDelta.Y - bottom;
            Assert.True(under > 0f && under <= 2f * top, $"{shade.name}: {under} under its last line, {top} over its title");
        }
    }

    [Fact]
    public void A_question_asked_before_any_dialog_is_shown_by_the_first_dialog_with_its_summaries()
    {
        var root = new SaveSlotMenu.SlotData { exists = true, highestLvlNumber = 9, highestDifficulty = 1 };
        var slotOne = new SaveSlotMenu.SlotData();
        SaveLoadFailMessage.DisplayMergeConsent(root, slotOne);
        // The expected text below is formatted after this change, so the dialog has to agree with
        // the slot as it stands when the dialog is built, not as it stood when the question was
        // asked.
        root.highestLvlNumber = 3;
        var dialog = Dialog();
        var sep = Path.DirectorySeparatorChar;
        Assert.True(dialog.saveMergeConsentPanel!.ActiveSelf);
        Assert.Equal($"<b>Saves{sep}</b>\n{root}", dialog.rootMergeOptionBtnText!.text);
        Assert.Equal($"<b>Saves{sep}Slot1{sep}</b>\nEMPTY", dialog.slotOneMergeOptionBtnText!.text);
        Assert.False(dialog.errorGeneric!.ActiveSelf);
    }

    [Fact]
    public void A_validation_error_without_a_code_keeps_the_code_hidden_and_N_gives_up_showing_errors()
    {
        var checker = new GameObject("checker").AddComponent<ProgressChecker>();
        var dialog = Dialog();
        var redone = 0;
        // The callback counts retries. Y on the first error runs it once, N on the second does
        // not, so the count ends at 1.
        checker.SaveLoadError(SaveLoadError.TempValidation, "", () => redone++);
        Assert.True(dialog.errorTempValidation!.ActiveSelf);
        Assert.False(dialog.tempErrorCode!.GameObject.ActiveSelf);
        Press(Key.Y);
        Assert.Equal((1, false), (redone, dialog.errorTempValidation.ActiveSelf));
        checker.SaveLoadError(SaveLoadError.TempValidation, "E-17", () => redone++);
        Assert.Equal("E-17", dialog.tempErrorCode.text);
        Press(Key.N);
        // N clears beenActivated, and from then on the checker shows nothing, not even an error of
        // the other kind.
        Assert.False(dialog.beenActivated);
        checker.SaveLoadError(SaveLoadError.Generic, "", null);
        Assert.False(dialog.errorGeneric!.ActiveSelf);
        Assert.Equal(1, redone);
    }

    [Fact]
    public void Y_on_a_validation_error_with_nothing_to_retry_ignores_N_in_the_same_frame()
    {
        var dialog = Dialog();
        dialog.ShowError(SaveLoadError.TempValidation, "", null);
        // Y is handled first and, with no callback to run, leaves the panel open. N in the same
        // frame must then neither give up on errors nor quit.
        Press(Key.Y, Key.N);
        Assert.True(dialog.beenActivated);
        Assert.True(dialog.errorTempValidation!.ActiveSelf);
        Assert.False(world.QuitRequested);
    }

    [Fact]
    public void A_generic_error_is_shown_once_a_run_and_N_quits()
    {
        var checker = new GameObject("checker").AddComponent<ProgressChecker>();
        var dialog = Dialog();
        checker.SaveLoadError(SaveLoadError.Generic, "", null);
        Press(Key.Y);
        Assert.False(dialog.errorGeneric!.ActiveSelf);
        checker.SaveLoadError(SaveLoadError.Generic, "", null);
        Assert.False(dialog.beenActivated);
        // The checker has just held back a second generic error. Calling the dialog directly goes
        // past that gate, which puts the panel up again so that N can be tried.
        dialog.ShowError(SaveLoadError.Generic, "", null);
        Press(Key.N);
        Assert.True(world.QuitRequested);
    }

    [Fact]
    public void A_player_who_has_not_seen_the_intro_is_sent_to_the_tutorial_with_the_first_arm()
    {
        // With the tutorial marked as done, the missing intro is the one reason left for sending
        // the player away.
        GameProgressSaver.SetTutorial(true);
        new GameObject("checker").AddComponent<ProgressChecker>();
        Assert.Equal(SceneNames.Tutorial, SceneHelper.PendingScene);
        Assert.Equal(1, PrefsManager.Required.GetInt(Bootstrap.FirstArmKey));
    }

    [Fact]
    public void A_player_who_has_seen_both_stays()
    {
        GameProgressSaver.SetTutorial(true);
        GameProgressSaver.SetIntro(true);
        // Both flags are set, so adding the checker must request no scene.
        new GameObject("checker").AddComponent<ProgressChecker>();
        Assert.Null(SceneHelper.PendingScene);
    }
}
