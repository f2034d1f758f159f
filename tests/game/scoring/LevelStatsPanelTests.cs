/*
 * Plays one level three times in a row to follow its statistics panel. The first run is ungraded
 * and has no panel, the second is a replay where the key opens it, and the third shows that the
 * kept-open choice survives a restart.
 */
namespace Morvantic.Tests;

/// <summary>Level 0-1's statistics panel: nowhere on a first run; on a replay, held open by the stats key and kept open by a double tap.</summary>
public sealed class LevelStatsPanelTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName).Run(2f);

    public void Dispose() => game.Dispose();

    static LevelStatsEnabler Enabler => Obj.FindFirst<LevelStatsEnabler>(includeInactive: true)!;

    static string Hint => HudMessageReceiver.Instance!.message;

    [Fact]
    public void The_panel_is_only_for_replays_shows_while_the_key_is_held_and_a_double_tap_keeps_it_open_across_runs()
    {
        Assert.False(Enabler.Enabled);
        Assert.DoesNotContain("REPLAYING", Hint);

        // Grading the run is what makes the next one a replay.
        StatsManager.Required.SendInfo();
        game.Run(0.5f).Restart().Run(1f);
        // The hint is still absent one second in and must be there after two.
        Assert.DoesNotContain("REPLAYING", Hint);
        game.Run(1f);
        Assert.Contains("REPLAYING", Hint);
        var panel = Enabler.levelStats!;
        Assert.False(panel.ActiveSelf);

        game.KeyDown(Key.Tab).Run(0.1f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("0", panel.GetComponent<LevelStats>()!.kills!.text);
        game.KeyUp(Key.Tab).Run(0.1f);
        Assert.False(panel.ActiveSelf);
        // A single press completes the double tap, because the hold released 0.1 s earlier counts
        // as the first one.
        game.Press(Key.Tab).Run(1f);
        Assert.True(panel.ActiveSelf);

        game.Restart().Run(2f);
        panel = Enabler.levelStats!;
        Assert.True(panel.ActiveSelf);
        Assert.DoesNotContain("REPLAYING", Hint);
        game.Press(Key.Tab).Run(0.1f);
        Assert.False(panel.ActiveSelf);
        // Closing removes the stored key altogether.
        Assert.False(KeyValueStore.HasKey(LevelStatsEnabler.KeepOpenKey));
    }
}
