/*
 * Switches cheats and rebinds their keys through the cheat menu, then restarts the level or
 * presses the keys to see what was stored and what takes effect. Each test begins with cheat mode
 * on, which the constructor sees to. The checks pair the live state from the managers with the
 * entries in the preferences, because a restart replaces the scene and only stored values can
 * carry a choice over. The managers are therefore fetched through their instances at each use, not
 * kept from before the restart.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>What the cheats keep from one start of a level to the next: their states, cheat mode itself, and their key binds.</summary>
public sealed class CheatStateTests : IDisposable
{
    const string Blind = "morvantic.blind-enemies";

    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    /// <summary>
    /// Field initialisers run before this body, so the level is already playing and the controller
    /// exists.
    /// </summary>
    public CheatStateTests() => CheatsController.Instance!.ActivateCheats();

    public void Dispose() => game.Dispose();

    static CheatsManager Cheats => CheatsManager.Instance!;

    static PrefsManager Prefs => PrefsManager.Required;

    void Restart()
    {
        game.Restart().Run(0.5f);
    }

    [Fact]
    public void With_keep_cheats_enabled_cheat_mode_and_the_persistent_cheats_are_back_at_the_next_start_but_noclip_is_not()
    {
        game.ClickState(CheatsManager.KeepEnabledId).ClickState(Blind).ClickState(FullBright.Id).ClickState(Noclip.Id);
        Assert.Equal((true, true, true, true), (Cheats.GetCheatState(CheatsManager.KeepEnabledId), Cheats.GetCheatState(Blind), Cheats.GetCheatState(FullBright.Id), Cheats.GetCheatState(Noclip.Id)));
        Assert.True(Prefs.GetBool(CheatsManager.StatePrefix + Blind));
        Restart();
        Assert.True(CheatsController.Instance!.cheatsEnabled);
        Assert.True(AssistController.Instance!.cheatsEnabled);
        Assert.False(CheatsController.Instance.consentScreen!.ActiveSelf);
        // The stored state alone is not enough: the cheat's effect must be switched on again as
        // well.
        Assert.True(Cheats.GetCheatState(Blind) && BlindEnemies.Blind);
        Assert.True(Cheats.GetCheatState(FullBright.Id));
        // Noclip was on before the restart, so this shows that keeping cheats is decided per
        // cheat.
        Assert.False(Cheats.GetCheatState(Noclip.Id));
        Assert.Equal("STAY ACTIVE", CheatMenuPlay.Row(CheatsManager.KeepEnabledId).stateText!.text);
    }

    [Fact]
    public void Without_keep_cheats_enabled_the_next_start_wipes_every_stored_state_and_starts_with_cheats_off()
    {
        game.ClickState(Blind).ClickState(FullBright.Id);
        Assert.True(Prefs.GetBool(CheatsManager.StatePrefix + FullBright.Id));
        Restart();
        Assert.False(CheatsController.Instance!.cheatsEnabled);
        // The three conditions are joined by or, so a single one that survived the restart fails
        // the check.
        Assert.False(Cheats.GetCheatState(Blind) || BlindEnemies.Blind || Cheats.GetCheatState(FullBright.Id));
        // The keys must be gone, not just hold false, since GetBool could not tell the two apart.
        Assert.False(Prefs.HasKey(CheatsManager.StatePrefix + Blind));
        Assert.False(Prefs.HasKey(CheatsManager.StatePrefix + FullBright.Id));
    }

    [Fact]
    public void Escape_while_rebinding_unbinds_a_cheat_for_good_and_its_reset_brings_the_default_back()
    {
        game.ClickRow(Flight.Id, static r => r.bindButton!);
        var row = CheatMenuPlay.Row(Flight.Id);
        Assert.Equal("Press any key", row.bindButtonText!.text);
        Assert.True(OptionsManager.Instance!.dontUnpause);
        game.Press(Key.Escape).Run(0.05f);
        Assert.Equal("Press to Bind", row.bindButtonText.text);
        // Unbinding stores a marker of its own; removing the key would mean the default bind, as
        // the reset below shows.
        Assert.Equal(CheatBinds.Unbound, Prefs.GetString(CheatBinds.BindingPrefix + Flight.Id));

        Restart();
        // The restart left cheat mode off, so without this call B would do nothing for a different
        // reason than the missing bind.
        CheatsController.Instance!.ActivateCheats();
        game.Press(Key.B).Run(0.05f);
        Assert.False(Cheats.GetCheatState(Flight.Id));
        game.ClickRow(Flight.Id, static r => r.resetBindButton!);
        Assert.Equal("B", CheatMenuPlay.Row(Flight.Id).bindButtonText!.text);
        Assert.False(Prefs.HasKey(CheatBinds.BindingPrefix + Flight.Id));
        game.Play().Press(Key.B).Run(0.05f);
        Assert.True(Cheats.GetCheatState(Flight.Id));
    }

    [Fact]
    public void A_rebind_ignores_the_menu_keys_and_the_main_mouse_buttons_and_takes_the_next_key_which_then_switches_the_cheat()
    {
        game.ClickRow(Noclip.Id, static r => r.bindButton!);
        // The waiting rebind must swallow none of these three as its new bind, and the menu must
        // not close on its own keys either.
        game.Press(Key.Home).Run(0.05f).Press(Key.Backquote).Run(0.05f).Click(MouseButton.Right).Run(0.05f);
        Assert.True(CheatBinds.Instance!.isRebinding);
        Assert.True(Cheats.IsMenuVisible);
        game.Press(Key.G).Run(0.05f);
        Assert.False(CheatBinds.Instance.isRebinding);
        Assert.False(OptionsManager.Instance!.dontUnpause);
        Assert.Equal("G", CheatMenuPlay.Row(Noclip.Id).bindButtonText!.text);
        Assert.Equal("<Keyboard>/g", Prefs.GetString(CheatBinds.BindingPrefix + Noclip.Id));

        // V is pressed first to show that the new bind replaces the old key and is not added to
        // it.
        game.Play().Press(Key.V).Run(0.05f);
        Assert.False(Cheats.GetCheatState(Noclip.Id));
        game.Press(Key.G).Run(0.05f);
        Assert.True(Cheats.GetCheatState(Noclip.Id));
        Assert.Contains("[<color=orange>G</color>] <color=white>Noclip</color>", CheatsController.Instance!.cheatsInfo!.text);
    }

    [Fact]
    public void The_middle_mouse_button_can_be_bound_and_a_second_press_of_a_bind_button_calls_the_wait_off()
    {
        game.ClickRow(Blind, static r => r.bindButton!);
        // The second click ends the wait without storing anything, so the label returns to the
        // bind it had, M.
        game.ClickRow(Blind, static r => r.bindButton!);
        Assert.False(CheatBinds.Instance!.isRebinding);
        Assert.Equal("M", CheatMenuPlay.Row(Blind).bindButtonText!.text);

        game.ClickRow(Blind, static r => r.bindButton!);
        game.Click(MouseButton.Middle).Run(0.05f);
        Assert.Equal("<Mouse>/middleButton", Prefs.GetString(CheatBinds.BindingPrefix + Blind));
        Assert.Equal("MIDDLE MOUSE BUTTON", CheatMenuPlay.Row(Blind).bindButtonText!.text);
    }
}
