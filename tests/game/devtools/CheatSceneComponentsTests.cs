namespace Morvantic.Tests;

/// <summary>The scene pieces around cheat mode: a scene that gives it, an event that waits for it, and a proxy that runs its frame.</summary>
public sealed class CheatSceneComponentsTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static CheatsController Controller => CheatsController.Instance!;

    [Fact]
    public void A_scene_with_the_enabler_has_cheat_mode_from_its_start_without_being_asked()
    {
        Assert.False(Controller.cheatsEnabled);
        new GameObject("Cheats enabler").AddComponent<CheatsEnabler>();
        game.Run(0.1f);
        Assert.True(Controller.cheatsEnabled);
        Assert.True(AssistController.Instance!.cheatsEnabled);
        Assert.False(Controller.consentScreen!.ActiveSelf);
        Assert.True(Controller.cheatsEnabledPanel!.ActiveSelf);
        Assert.False(OptionsManager.Instance!.paused);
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
        game.Run(0.1f);
        Assert.False(shown.ActiveSelf);

        StatsManager.Instance!.majorUsed = assisted;
        if (cheats) Controller.ActivateCheats();
        game.Run(0.1f);
        Assert.Equal(fires, shown.ActiveSelf);
        Assert.Equal(!fires, watcher.Enabled);

        // Once fired it stays quiet.
        shown.SetActive(false);
        game.Run(0.1f);
        Assert.False(shown.ActiveSelf && fires);
    }

    [Fact]
    public void The_proxy_runs_the_controller_s_frame_once_a_frame_even_beside_the_controller_s_own()
    {
        new GameObject("Cheats proxy").AddComponent<CheatsControllerProxy>();
        game.Run(0.1f);
        game.Press(Key.Q).Run(0.05f);
        Assert.Equal(1, Controller.sequenceIndex);

        // With the controller's own object asleep, the proxy alone carries the sequence on.
        Controller.Enabled = false;
        game.Press(Key.W).Run(0.05f);
        Assert.Equal(2, Controller.sequenceIndex);
    }
}
