/*
 * Checks that Restart, which begins a new game in the same process, clears static state. Each test
 * gives static state a value from the old game, restarts, and then looks for traces of it. One
 * covers the glass targets that coins aim at, the other the cheat switches and a few options.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>A new game in the same process, as playtests start one after another, finds nothing of the last one.</summary>
public sealed class RunStateTests : GameTest
{
    static Glass Pane()
    {
        var go = new GameObject("pane") { Layer = Layers.Environment, tag = Tags.Glass };
        go.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 0.4f);
        var glass = go.AddComponent<Glass>();
        glass.wall = true;
        return glass;
    }

    [Fact]
    public void A_coin_in_a_new_game_aims_at_its_own_panes_not_at_those_the_last_game_had_in_the_same_frame()
    {
        var old = Pane();
        Assert.Equal([old.GameObject], Coin.GetGlassTargets());
        // The frame count must be the same after the restart. Otherwise targets remembered by
        // frame number would be dropped anyway, and the test would prove nothing.
        var frame = Time.FrameCount;

        Restart();
        var pane = Pane();

        Assert.Equal(frame, Time.FrameCount);
        Assert.Equal([pane.GameObject], Coin.GetGlassTargets());
    }

    [Fact]
    public void A_new_game_starts_without_the_cheats_and_console_settings_of_the_last()
    {
        // Each switch and option is set away from its starting value, for example radianceTier to
        // 3 where 1 is expected afterwards, so one that is not reset shows up.
        InvincibleEnemies.Enabled = BlindEnemies.Blind = true;
        MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = MORVANTIC.Cheats.InfinitePowerUps.Enabled = MORVANTIC.Cheats.PauseTimedBombs.Paused = true;
        MORVANTIC.Cheats.NonConvexJumpDebug.Active = MORVANTIC.Cheats.DisableEnemySpawns.DisableArenaTriggers = true;
        (OptionsManager.forceRadiance, OptionsManager.radianceTier, Explosion.globalSizeMulti, HUDOptions.powerUpMeterEnabled) = (true, 3f, 2f, false);

        Restart();

        Assert.False(InvincibleEnemies.Enabled || BlindEnemies.Blind || MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown || MORVANTIC.Cheats.InfinitePowerUps.Enabled
            || MORVANTIC.Cheats.PauseTimedBombs.Paused || MORVANTIC.Cheats.NonConvexJumpDebug.Active || MORVANTIC.Cheats.DisableEnemySpawns.DisableArenaTriggers);
        Assert.Equal((false, 1f, 1f, true), (OptionsManager.forceRadiance, OptionsManager.radianceTier, Explosion.globalSizeMulti, HUDOptions.powerUpMeterEnabled));
    }
}
