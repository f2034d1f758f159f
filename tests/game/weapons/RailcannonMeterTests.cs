/*
 * Sets up a railcannon meter next to a gun holder and a WeaponCharges, then checks its fill,
 * colour, flash and visibility. Draw feeds it a charge and a time scale and lets two frames pass
 * before the case reads the result. WeaponCharges is disabled, so raicharge changes only when a
 * case sets it.
 */
namespace Morvantic.Tests;

/// <summary>A HUD railcannon meter beside a holder that carries an owned railcannon.</summary>
public sealed class RailcannonMeterTests : GameTest
{
    readonly RailcannonMeter meter;
    readonly WeaponCharges charges;
    readonly GunControl guns;
    readonly Image bar;
    readonly GameObject mini;
    readonly ColorBlindSettings colours;

    public RailcannonMeterTests()
    {
        mini = new GameObject("mini meter");
        GameProgressSaver.AddGear("rai0");
        PrefsManager.Required.SetBool(ConfigProperties.RailcannonMeter, true);
        PrefsManager.Required.SetBool(ConfigProperties.WeaponIcons, true);
        colours = new GameObject("colours").AddComponent<ColorBlindSettings>();
        var holder = new GameObject("holder");
        guns = holder.AddComponent<GunControl>();
        guns.slot4.Add(new GameObject("railcannon"));
        charges = holder.AddComponent<WeaponCharges>();
        // The charge stays where each case puts it.
        charges.Enabled = false;
        var hud = new GameObject("railcannon meter");
        // The object stays inactive until meters and miniVersion are assigned, so that the meter
        // first runs with its references in place.
        hud.SetActive(false);
        hud.AddComponent<Image>();
        meter = hud.AddComponent<RailcannonMeter>();
        bar = new GameObject("bar").AddComponent<Image>();
        (meter.meters, meter.miniVersion) = ([bar], mini);
        hud.SetActive(true);
        world.Frame(0.01f);
        world.Frame(0.01f);
    }

    /// <summary>
    /// The time scale falls back to 1 on each call, so a paused draw does not leak into the next
    /// one.
    /// </summary>
    void Draw(float charge, float timeScale = 1f)
    {
        charges.raicharge = charge;
        Time.TimeScale = timeScale;
        world.Frame(0.01f);
        world.Frame(0.01f);
    }

    [Fact]
    public void Four_fifths_is_still_charging_and_more_is_full_with_one_flash_that_waits_for_an_unpaused_game()
    {
        // A charge of 4 already fills the bar completely, but its colour remains the charging one;
        // only the colour tells it apart from full.
        Draw(4f);
        Assert.Equal((1f, colours.railcannonChargingColor), (bar.FillAmount, bar.color));

        // At 4.5 the meter is full, but with time stopped no flash has begun, so the bar has the
        // plain full colour.
        Draw(4.5f, timeScale: 0f);
        Assert.Equal((0f, colours.railcannonFullColor), (meter.flashAmount, bar.color));

        // Going back to 4 leaves the full state, so that the next rise to 4.5 counts as newly full
        // and flashes. While the flash lasts the bar's colour differs from the plain full colour.
        Draw(4f);
        Draw(4.5f);
        Assert.True(meter.flashAmount > 0f);
        Assert.NotEqual(colours.railcannonFullColor, bar.color);

        Draw(0f);
        Assert.Equal((0f, colours.railcannonChargingColor), (bar.FillAmount, bar.color));
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    public void The_meter_stands_by_the_weapon_icon_or_in_its_mini_version_only_with_an_equipped_railcannon(bool equipped, bool icons, bool full, bool small)
    {
        // The stored 1 means equipped and 2 stands for the unequipped case, in which neither
        // version of the meter may show.
        PrefsManager.Required.SetInt(WeaponPrefs.Equipped("rai0"), equipped ? 1 : 2);
        PrefsManager.Required.SetBool(ConfigProperties.WeaponIcons, icons);
        meter.CheckStatus();
        Assert.Equal((full, small), (meter.self!.Enabled, mini.ActiveSelf));
    }
}
