#if DEBUG
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The debug category, which development builds alone carry.</summary>
public sealed class DebugCheatTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public DebugCheatTests() => CheatsController.Instance!.ActivateCheats();

    public void Dispose() => game.Dispose();

    static CheatsController Controller => CheatsController.Instance!;

    [Fact]
    public void Hiding_the_status_hides_both_panels_and_the_menu_key_still_works()
    {
        game.Run(0.05f);
        Assert.True(Controller.cheatsInfoPanel!.ActiveSelf && Controller.cheatsEnabledPanel!.ActiveSelf);
        game.ClickState("morvantic.debug.hide-cheats-status").Play();
        Assert.False(Controller.cheatsInfoPanel.ActiveSelf || Controller.cheatsEnabledPanel!.ActiveSelf);
        game.Press(Key.Home).Run(0.05f);
        Assert.True(CheatsManager.Instance!.IsMenuVisible);
        Assert.False(Controller.cheatsEnabledPanel.ActiveSelf);
    }

    [Fact]
    public void The_parenting_overlay_lists_each_carrier_with_what_it_carries_the_player_on()
    {
        game.ClickState("morvantic.debug.player-parent-debug").Run(2 * Playtest.FrameSeconds);
        var carrier = PlayerMovementParenting.Instance!;
        var overlay = Controller.overlay!;
        Assert.Equal("Player Parenting Debug\n" + carrier.GameObject.name + "\nAttached to:\n------------------------------\n", overlay.text);

        carrier.AttachPlayer(new GameObject("Lift"));
        game.Run(2 * Playtest.FrameSeconds);
        Assert.EndsWith("\nAttached to:\n- Lift\n------------------------------\n", overlay.text);
    }

    [Fact]
    public void The_game_state_overlay_lists_the_pause_freeze_shop_and_weapon_flags_and_goes_with_the_cheat()
    {
        game.ClickState("morvantic.debug.game-state");
        var overlay = Controller.overlay!;
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.StartsWith("Game State:\nopman paused: True\nopman frozen: False\nfc shopping: False\ngc activated: False\n", overlay.text);
        game.ClickState("morvantic.debug.game-state");
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Gun_control_debug_shows_the_held_and_the_last_used_slot_as_the_player_switches()
    {
        var guns = GunControl.Instance!;
        var first = guns.currentSlot;
        var other = Enumerable.Range(1, guns.slots.Count).First(s => s != first && guns.slots[s - 1].Count > 0);
        game.ClickState("morvantic.debug.gun-control").Play();
        var overlay = Controller.overlay!;
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.StartsWith("Gun Control:\n", overlay.text);
        Assert.Contains("\ncurrent slot: " + first + "\n", overlay.text);

        game.Press(Key.Digit1 + (other - 1)).Run(0.3f);
        Assert.Contains("\ncurrent slot: " + other + "\n", overlay.text);
        Assert.Contains("\nlast used slot: " + first + "\n", overlay.text);

        game.ClickState("morvantic.debug.gun-control");
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pause_timed_bombs_raises_the_switch_the_fuses_read()
    {
        game.ClickState("morvantic.pause-timed-bombs");
        Assert.True(PauseTimedBombs.Paused);
        game.ClickState("morvantic.pause-timed-bombs");
        Assert.False(PauseTimedBombs.Paused);
    }
}
#endif
