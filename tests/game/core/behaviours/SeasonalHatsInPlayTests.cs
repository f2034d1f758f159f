namespace Morvantic.Tests;

/// <summary>The "SEASONAL EVENTS" switch of the general options, as a player sets it, and the hats the enemies wear for it.</summary>
public sealed class SeasonalHatsInPlayTests : IDisposable
{
    readonly Func<DateTime> deviceClock = LocalClock.source;
    readonly Playtest game = Playtest.Start(Level0_1.SceneName).Run(1f);

    public void Dispose()
    {
        LocalClock.source = deviceClock;
        game.Dispose();
    }

    static string RoamingFile => Storage.PathIn("Preferences", "Prefs.json");

    /// <summary>Opens the general options from the pause menu and flips the switch; the menu stays up.</summary>
    void FlipTheSwitch()
    {
        game.Press(Key.Escape).Run(0.1f);
        game.ClickOn(game.Button("OPTIONS")).Run(0.1f);
        game.ClickOn(game.Button("GENERAL")).Run(0.1f);
        game.ClickOn(OptionsMenuToManager.Instance!.seasonalEvents!).Run(0.1f);
    }

    [Fact]
    public void The_switch_is_kept_as_soon_as_the_menu_closes_though_time_stood_while_it_was_up()
    {
        game.Run(PrefsManager.SlowTickCommitInterval + 0.1f);
        FlipTheSwitch();
        Assert.Equal(0f, Time.TimeScale);
        Assert.DoesNotContain(ConfigProperties.SeasonalEvents, File.ReadAllText(RoamingFile));

        // Escape closes the options and the pause menu at once; the very next frame is too soon for the slow tick.
        game.Press(Key.Escape);

        Assert.False(OptionsManager.Instance!.paused);
        Assert.Contains($"\"{ConfigProperties.SeasonalEvents}\": true", File.ReadAllText(RoamingFile));
    }

    [Theory]
    [InlineData(10, 31, true, "Halloween")]
    [InlineData(12, 25, true, "Christmas")]
    [InlineData(4, 19, true, "Easter")]
    [InlineData(10, 31, false, null)]
    [InlineData(7, 14, true, null)]
    public void An_enemy_wears_the_hat_of_the_day_only_while_the_switch_is_on(int month, int day, bool switchedOn, string? worn)
    {
        LocalClock.source = () => new DateTime(2025, month, day, 20, 0, 0);
        if (switchedOn)
        {
            FlipTheSwitch();
            game.Press(Key.Escape).Run(0.1f);
        }

        var player = game.Player.Transform;
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), player.Position + player.Forward * 12f, Quaternion.Identity);
        game.Run(0.1f);

        var hats = husk.GetComponentInChildren<SeasonalHats>(includeInactive: true)!;
        Assert.Same(husk.GetComponent<EnemyIdentifier>()!.weakPoint, hats.Transform.Parent!.GameObject);
        var shown = hats.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.name);
        Assert.Equal(worn is null ? [] : [worn], shown);
    }
}
