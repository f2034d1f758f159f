namespace Morvantic.Tests;

/// <summary>The save dialog as the running game has it: one for the whole run, over every scene.</summary>
public sealed class SaveDialogPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start("Empty");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_run_has_a_dialog_that_outlives_scene_loads_and_answers_the_merge_question()
    {
        game.Run(0.1f);
        var dialog = SaveLoadFailMessage.Instance;
        Assert.True(dialog.Exists());
        SaveLoadFailMessage.DisplayMergeConsent(new SaveSlotMenu.SlotData(), new SaveSlotMenu.SlotData());
        Assert.True(dialog.saveMergeConsentPanel!.ActiveInHierarchy);
        game.World.Scenes.LoadNow("Empty");
        game.Run(0.1f);
        Assert.Same(dialog, SaveLoadFailMessage.Instance);
        dialog.ShowError(SaveLoadError.Generic, "", null);
        game.Press(Key.N);
        Assert.True(game.World.QuitRequested);
    }
}
