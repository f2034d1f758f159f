/*
 * Starts the Proving Grounds afresh for each test, drives the player, the keyboard or the
 * controller itself, and then reads the scene objects that should have followed cheat mode. The
 * test framework builds a new instance per test, so the playtest held in the field belongs to one
 * test and ends in Dispose. The controller is looked up again at each use, and its flags are
 * compared with the pad, the pause menu's note, the event watcher and the key sequence.
 */
namespace Morvantic.Tests;

/// <summary>
/// The scene pieces around cheat mode where the game places them: the Proving Grounds' cheat pad, the pause
/// menu's note that the results will mark the run, and the level's managers running cheat mode's frame.
/// </summary>
public sealed class CheatSceneComponentsTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static CheatsController Controller => CheatsController.Instance!;

    [Fact]
    public void Stepping_on_the_cheat_pad_gives_cheat_mode_without_the_sequence_or_the_question()
    {
        var pad = game.Find<ObjectActivator>("Cheat pad").Transform.Position;
        // The player is put 8 units along positive z from the pad, far enough that cheat mode must
        // still be off before walking backwards onto it.
        game.PlacePlayer(pad + new Vector3(0f, 0.5f, 8f)).Run(0.2f);
        Assert.False(Controller.cheatsEnabled);

        // The player faces north from the start, so the pad lies behind.
        game.Hold(Key.S, 0.6f).Run(0.2f);
        Assert.True(Controller.cheatsEnabled);
        Assert.True(AssistController.Instance!.cheatsEnabled);
        Assert.False(Controller.consentScreen!.ActiveSelf);
        Assert.True(Controller.cheatsEnabledPanel!.ActiveSelf);
        Assert.False(OptionsManager.Instance!.paused);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_pause_menu_says_the_results_will_mark_the_run_once_cheats_or_a_major_assist_are_used(bool cheats, bool assisted)
    {
        var note = OptionsManager.Instance!.pauseMenu!.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.GameObject.name == PauseMenu.MarkedRunName);
        game.Press(Key.Escape).Run(0.1f);
        Assert.False(note.GameObject.ActiveSelf);
        // The menu is closed again so that the later Escape opens it afresh, after the run has
        // been marked.
        game.Press(Key.Escape).Run(0.1f);

        StatsManager.Instance!.majorUsed = assisted;
        if (cheats) Controller.ActivateCheats();
        game.Run(0.1f);
        game.Press(Key.Escape).Run(0.1f);
        Assert.True(OptionsManager.Instance.paused);
        Assert.Equal(cheats || assisted, note.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, true)]
    public void The_cheats_event_fires_once_when_cheats_are_on_or_when_it_counts_a_major_assist_that_was_used(bool cheats, bool assisted, bool countsAssists, bool fires)
    {
        var shown = new GameObject("Shown by cheats");
        shown.SetActive(false);
        var watcher = new GameObject("Cheats watcher").AddComponent<OnCheatsEnable>();
        watcher.includeMajorAssists = countsAssists;
        watcher.onCheatsEnable.toActivateObjects = [shown];
        // A few frames pass with nothing used yet, which shows that the watcher does not fire
        // merely by being added.
        game.Run(0.1f);
        Assert.False(shown.ActiveSelf);

        StatsManager.Instance!.majorUsed = assisted;
        if (cheats) Controller.ActivateCheats();
        game.Run(0.1f);
        Assert.Equal(fires, shown.ActiveSelf);
        // Firing also disables the watcher, while one that has not fired must stay enabled to go
        // on watching.
        Assert.Equal(!fires, watcher.Enabled);

        // Once fired it stays quiet.
        shown.SetActive(false);
        game.Run(0.1f);
        Assert.False(shown.ActiveSelf && fires);
    }

    [Fact]
    public void The_level_hears_the_cheat_keys_once_a_frame_and_still_while_the_cheat_screens_sleep()
    {
        game.Press(Key.Q).Run(0.05f);
        // One key moves the sequence on by exactly one, so a key handled twice in its frame would
        // show up here.
        Assert.Equal(1, Controller.sequenceIndex);

        // With the controller's own object inactive, the next key can only count if something else
        // in the level runs the sequence.
        Controller.GameObject.SetActive(false);
        game.Press(Key.W).Run(0.05f);
        Assert.Equal(2, Controller.sequenceIndex);
    }
}
