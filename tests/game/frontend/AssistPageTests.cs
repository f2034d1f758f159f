/*
 * Checks that the page's widgets, the stored preferences and the live AssistController values
 * agree, or differ only where they are meant to. xUnit builds a new instance for each test case,
 * so each case starts its own proving-grounds game and disposes of it afterwards. The tests reach
 * the page through Open, then either click in the game or set widget values directly. Calls to
 * game.Run let frames pass, so an assertion after one sees what those frames did, while an
 * assertion straight after a widget change demands an immediate effect.
 */
namespace Morvantic.Tests;

/// <summary>The assist page of the options in a level, opened from the pause menu as a player opens it.</summary>
public sealed class AssistPageTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static PrefsManager Prefs => PrefsManager.Required;

    static AssistController Assists => AssistController.Required;

    /// <summary>
    /// The level runs briefly before the page is asked for, and the component is looked up only
    /// once the page is open, because this lookup does not ask for inactive objects.
    /// </summary>
    AssistOptions Open()
    {
        game.Run(0.2f).OpenPage("ASSISTS").Run(0.05f);
        return Obj.FindFirst<AssistOptions>()!;
    }

    [Fact]
    public void A_fresh_install_runs_at_full_speed_with_major_assists_blocked_and_no_boss_override()
    {
        var page = Open();
        Assert.False(page.majorEnable!.IsOn);
        Assert.True(page.majorBlocker!.ActiveSelf);
        // A game speed never stored is full speed, and the slider shows it so.
        Assert.Equal((100f, 1f, 1f), (page.gameSpeed!.Value, Prefs.GetFloat(ConfigProperties.GameSpeed), Assists.gameSpeed));
        // The slider works in percent, so this is a tenth of the normal damage.
        Assert.Equal(10f, page.damageTaken!.Value);
        Assert.False(page.autoAim!.IsOn);
        Assert.False(page.autoAimGroup!.ActiveSelf);
        Assert.Equal(-1, Assists.difficultyOverride);
    }

    [Fact]
    public void Major_assists_wait_for_the_popup_then_mark_the_level_and_a_second_switch_turns_them_off_at_once()
    {
        var page = Open();
        // The level is under way: its timer runs.
        StatsManager.Instance!.timer = true;
        var major = page.majorEnable!;
        // The click only raises the popup. The toggle, the preference and the controller stay off
        // until the dialog is confirmed.
        game.ClickOn(major).Run(0.05f);
        Assert.True(page.majorPopup!.GameObject.ActiveSelf);
        Assert.False(major.IsOn);
        Assert.False(Prefs.GetBool(ConfigProperties.MajorAssist) || Assists.majorEnabled);

        game.ClickOn(game.Button(DialogScreen.ConfirmName)).Run(0.05f);
        Assert.Equal((true, true, true), (Prefs.GetBool(ConfigProperties.MajorAssist), Assists.majorEnabled, major.IsOn));
        Assert.False(page.majorBlocker!.ActiveSelf || page.majorPopup.GameObject.ActiveSelf);
        Assert.True(StatsManager.Instance!.majorUsed);

        game.ClickOn(major).Run(0.05f);
        Assert.Equal((false, false, true), (Prefs.GetBool(ConfigProperties.MajorAssist), Assists.majorEnabled, page.majorBlocker.ActiveSelf));
        // The level's mark outlives the switch: turning the assists off again does not clear
        // majorUsed.
        Assert.True(StatsManager.Instance.majorUsed);
    }

    [Fact]
    public void The_game_speed_slows_time_under_major_assists_and_holds_after_a_restart()
    {
        var page = Open();
        // Enables major assists directly, past the popup, which has its own test.
        page.MajorEnable();
        // The sliders hold percentages and the controller holds factors: 50 becomes 0.5 and 150
        // becomes 1.5.
        page.gameSpeed!.Value = 50f;
        page.damageTaken!.Value = 150f;
        page.infiniteStamina!.IsOn = true;
        page.disableHardDamage!.IsOn = true;
        page.disableWhiplashHardDamage!.IsOn = true;
        page.disableWeaponFreshness!.IsOn = true;
        page.hidePopup!.IsOn = true;
        // The time scale is read only after the menu is closed and the game has run on.
        OptionsManager.Required.UnPause();
        game.Run(0.1f);
        Assert.Equal(0.5f, Time.TimeScale, 3);
        Assert.Equal((0.5f, 1.5f, true), (Assists.gameSpeed, Assists.damageTaken, Assists.infiniteStamina));

        // The restarted level must take these values from the preferences, as the page has not
        // been opened in it yet.
        game.Restart().Run(0.3f);
        Assert.Equal((true, 0.5f, 1.5f, true), (Assists.majorEnabled, Assists.gameSpeed, Assists.damageTaken, Assists.infiniteStamina));
        Assert.Equal((true, true, true), (Assists.disableHardDamage, Assists.disableWhiplashHardDamage, Assists.disableWeaponFreshness));
        Assert.Equal(0.5f, Time.TimeScale, 3);
        // The popup flag reaches the assist holder only through the page.
        var again = Open();
        Assert.True(again.hidePopup!.IsOn && Assists.hidePopup);
    }

    [Fact]
    public void Aim_strength_is_stored_while_aim_assist_is_off_and_reaches_the_targeter_only_once_it_is_on()
    {
        var page = Open();
        var targeter = CameraFrustumTargeter.Instance!;
        // The starting strength is kept for comparison, since the first slider move must leave it
        // alone: 40 is stored as 0.4 and goes no further.
        var before = targeter.maxHorAim;
        page.autoAimSlider!.Value = 40f;
        Assert.Equal((0.4f, before), (Prefs.GetFloat(ConfigProperties.AutoAimAmount), targeter.maxHorAim));

        page.autoAim!.IsOn = true;
        Assert.True(targeter.autoAimEnabled && page.autoAimGroup!.ActiveSelf && Prefs.GetBool(ConfigProperties.AutoAim));
        // With aim assist on, the same slider reaches the targeter as well, 70 arriving as 0.7.
        page.autoAimSlider.Value = 70f;
        Assert.Equal(0.7f, targeter.maxHorAim, 4);
    }

    /// <summary>
    /// The difficulty is the entry less one: entry 4 gives 3, and entry 0 gives -1, the value for
    /// no override.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(4, 3)]
    public void A_boss_override_entry_sets_the_bosses_to_the_difficulty_below_it(int entry, int difficulty)
    {
        var page = Open();
        // Moves off entry 0 first. A fresh page already has no override, so without this step the
        // 0 case could pass without the handler doing anything.
        page.bossDifficultyOverride!.Value = 1;
        page.bossDifficultyOverride.Value = entry;
        Assert.Equal((entry, difficulty), (Prefs.GetInt(ConfigProperties.BossDifficultyOverride), Assists.difficultyOverride));
    }
}
