/*
 * Plays whole game sessions against the save error dialog and the storage beneath it. Each test
 * starts a Playtest in the main menu, runs it briefly, and then brings a failed write, an
 * unreadable save or a merge question about. Failures come from a folder put in the file's place,
 * a file held open exclusively, or Storage.FailWritesUnder, whose effect is static and is
 * therefore undone in a finally block. The player's answers are mostly key presses, and the tests
 * then compare the panels, the quit request and the bytes on disk.
 */
namespace Morvantic.Tests;

/// <summary>The save dialog as the running game has it: one for the whole run, over every scene.</summary>
public sealed class SaveDialogPlayTests : IDisposable
{
    // The first pause controller of the run places the progress checker that gates which failures are shown.
    readonly Playtest game = StartInMainMenu();

    static Playtest StartInMainMenu()
    {
        return Playtest.Start(SceneNames.MainMenu);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_run_has_a_dialog_that_outlives_scene_loads_and_answers_the_merge_question()
    {
        game.Run(0.1f);
        var dialog = SaveLoadFailMessage.Instance;
        Assert.True(dialog.Exists());
        SaveLoadFailMessage.DisplayMergeConsent(new SaveSlotMenu.SlotData(), new SaveSlotMenu.SlotData());
        Assert.True(dialog.saveMergeConsentPanel!.ActiveInHierarchy);
        // Confirming closes the panel and leaves a scene load pending. Loading another scene at
        // once then shows that the same dialog instance survives the change.
        dialog.ConfirmMergeFirstSlot();
        Assert.False(dialog.saveMergeConsentPanel.ActiveInHierarchy);
        Assert.True(game.World.Scenes.LoadPending);
        game.World.Scenes.LoadNow("Empty");
        game.Run(0.1f);
        Assert.Same(dialog, SaveLoadFailMessage.Instance);
        dialog.ShowError(SaveLoadError.Generic, "", null);
        game.Press(Key.N);
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void A_save_that_cannot_be_written_shows_its_error_once_and_Y_plays_on()
    {
        game.Run(0.1f);
        var dialog = SaveLoadFailMessage.Instance!;
        // A folder where the file belongs makes every write of it fail.
        if (File.Exists(GameProgressSaver.generalProgressPath)) File.Delete(GameProgressSaver.generalProgressPath);
        Directory.CreateDirectory(GameProgressSaver.generalProgressPath);
        // The failed write returns false and raises the error within the same call: no frame runs
        // before the panel is checked.
        Assert.False(GameProgressSaver.WriteFile(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear()));
        Assert.True(dialog.errorGeneric!.ActiveInHierarchy);
        game.Press(Key.Y);
        Assert.False(dialog.errorGeneric.ActiveInHierarchy);
        Assert.False(game.World.QuitRequested);
        // The folder still stands in the way, so this write fails as well, and the panel must stay
        // closed because the player has already answered.
        GameProgressSaver.WriteFile(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear());
        Assert.False(dialog.errorGeneric.ActiveInHierarchy);
    }

    [Fact]
    public void On_a_full_disk_every_kind_of_write_fails_quietly_the_player_is_told_once_and_play_goes_on()
    {
        game.Run(0.1f);
        GameProgressSaver.AddMoney(100);
        // Taken after a write that worked and before writes start to fail, so the comparison at
        // the end proves that the later AddMoney left the file as it was, byte for byte.
        var saved = File.ReadAllBytes(GameProgressSaver.generalProgressPath);
        var dialog = SaveLoadFailMessage.Instance!;
        Storage.FailWritesUnder(Storage.DataFolder);
        try
        {
            // Failures from the key-value store, the progress file and the preferences pile up
            // before the player answers, and one Y must settle them together.
            KeyValueStore.SetInt("CurSlo", 4);
            GameProgressSaver.AddMoney(50);
            Assert.False(PrefsManager.Required.CommitPrefs(local: true));
            PrefsManager.Required.SetInt("frameRateLimit", 3);
            game.Run(0.2f);

            Assert.True(dialog.errorGeneric!.ActiveInHierarchy);
            game.Press(Key.Y);
            // One more failing write after the answer must not bring the panel back.
            KeyValueStore.SetInt("CurSlo", 5);
            game.Run(0.2f);
            Assert.False(dialog.errorGeneric.ActiveInHierarchy);
        }
        finally
        {
            Storage.StopFailingWritesUnder(Storage.DataFolder);
        }
        Assert.False(game.World.QuitRequested);
        Assert.Equal(saved, File.ReadAllBytes(GameProgressSaver.generalProgressPath));
        // A write that fails halfway may not leave its temporary file behind, in any subfolder.
        Assert.Empty(Directory.GetFiles(Storage.DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_write_that_fails_on_a_worker_thread_is_shown_on_the_main_thread()
    {
        game.Run(0.1f);
        var dialog = SaveLoadFailMessage.Instance!;
        // The panel is still inactive here, so OnEnable first runs when the error is shown.
        var shownOn = dialog.errorGeneric!.AddComponent<EnabledOn>();
        var mainThread = Environment.CurrentManagedThreadId;
        Storage.FailWritesUnder(Storage.DataFolder);
        try
        {
            // A video is made away from the frame, and its write is the one that meets the full disk.
            var wrote = true;
            // The flag starts out true, so the check for false passes only if the worker really
            // ran and its write reported failure.
            var worker = new Thread(() => wrote = Storage.WriteAllText(Storage.PathIn("StreamingAssets", "made.bin"), "frames"));
            worker.Start();
            // Joining first means the failure is complete before the next frame, which is then
            // left to carry it over to the main thread.
            worker.Join();
            Assert.False(wrote);
            game.Run(0.1f);
        }
        finally
        {
            Storage.StopFailingWritesUnder(Storage.DataFolder);
        }
        Assert.True(dialog.errorGeneric.ActiveInHierarchy);
        Assert.Equal([mainThread], shownOn.threads);
    }

    [Fact]
    public void A_write_that_failed_before_the_dialog_listened_is_told_when_it_does()
    {
        game.Run(0.1f);
        var checker = ProgressChecker.Instance!;
        var dialog = SaveLoadFailMessage.Instance!;
        // With the checker disabled nobody passes the failure on, so the panel stays closed even
        // after frames have run.
        checker.Enabled = false;
        Storage.FailWritesUnder(Storage.DataFolder);
        try
        {
            Assert.False(Storage.WriteAllText(Storage.PathIn("StreamingAssets", "made.bin"), "frames"));
        }
        finally
        {
            Storage.StopFailingWritesUnder(Storage.DataFolder);
        }
        game.Run(0.1f);
        Assert.False(dialog.errorGeneric!.ActiveInHierarchy);

        // Writes work again by now, so what appears can only be the remembered failure. Enabling
        // has to deliver it directly, since no frame follows before the check.
        checker.Enabled = true;

        Assert.True(dialog.errorGeneric.ActiveInHierarchy);
    }

    /// <summary>
    /// Notes the thread of each OnEnable. The number of entries tells how often the panel was
    /// shown, and their values tell on which thread.
    /// </summary>
    sealed class EnabledOn : Behaviour
    {
        public readonly List<int> threads = [];
        protected override void OnEnable() => threads.Add(Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void A_save_the_game_may_not_read_is_not_replaced_by_the_next_purchase()
    {
        game.Run(0.1f);
        GameProgressSaver.AddMoney(100);
        var path = GameProgressSaver.generalProgressPath;
        var saved = File.ReadAllBytes(path);
        // FileShare.None refuses other opens while the stream is held, so AddMoney meets a save
        // that exists but cannot be read. Treating that as a missing save would lose the first
        // 100.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            GameProgressSaver.AddMoney(5000);
            game.Run(0.1f);
        }
        Assert.Equal(saved, File.ReadAllBytes(path));
    }
}
