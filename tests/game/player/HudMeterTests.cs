/*
 * Sets health, stamina charge or the colour table directly, runs the game for a chosen time and
 * reads the sliders, numbers and colours back from the meters found under the player. The meters
 * follow the body only as frames run, so a change needs a run before it is checked. xUnit builds a
 * new instance for each test case, so no two cases share a Playtest.
 */
namespace Morvantic.Tests;

/// <summary>The health and stamina meters of the player's HUD, read off the real template.</summary>
public sealed class HudMeterTests : IDisposable
{
    readonly Playtest game;

    public HudMeterTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.RunAt(1f, 60f);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    HealthBar Health => Body.GetComponentInChildren<HealthBar>()!;

    StaminaMeter Stamina => Body.GetComponentInChildren<StaminaMeter>()!;

    [Fact]
    public void Damage_drops_the_health_bar_at_once_and_the_after_image_drains_after_it()
    {
        Body.hp = 100;
        game.RunAt(0.5f, 60f);
        Body.GetHurt(40, invincible: false);
        // One frame is enough for the front slider to show 100 − 40 = 60, while the after-image
        // may have lost no more than 10 of its 100.
        game.RunAt(1f / 60f, 60f);
        Assert.Equal(60f, Health.hpSliders[0].Value);
        var afterImage = Health.afterImageSliders[0].Value;
        Assert.InRange(afterImage, 90f, 100f);
        game.RunAt(2f, 60f);
        Assert.Equal(60f, Health.afterImageSliders[0].Value, 0.5f);
        Assert.Equal("60", Health.hpText!.text);
    }

    [Theory]
    [InlineData(30, "Red")]
    [InlineData(50, "Yellow")]
    [InlineData(80, "White")]
    public void The_health_number_turns_red_and_yellow_as_health_runs_low(int hp, string colour)
    {
        Body.hp = hp;
        game.RunAt(0.1f, 60f);
        // The colour travels as a name because attribute arguments must be constants; a name other
        // than Red or Yellow means white.
        var expected = colour switch { "Red" => Color.Red, "Yellow" => Color.Yellow, _ => Color.White };
        Assert.Equal(expected, Health.hpText!.color);
    }

    [Theory]
    [InlineData(150f, "1.50")]
    [InlineData(99.4f, "0.99")]
    [InlineData(300f, "3.00")]
    public void The_stamina_number_counts_dashes_with_a_decimal_point(float charge, string text)
    {
        Body.boostCharge = charge;
        // The number must still match the charge after a second, so nothing may refill it
        // meanwhile: 99.4 / 100 reads 0.99, and in red, being short of one dash.
        Body.slowMode = true;
        game.RunAt(1f, 60f);
        Assert.Equal(text, Stamina.stmText!.text);
        Assert.Equal(charge < 100f ? Color.Red : Stamina.origColor, Stamina.stmText.color);
    }

    [Fact]
    public void The_meters_take_their_colours_from_the_colour_table()
    {
        var table = new GameObject("Colours").AddComponent<ColorBlindSettings>();
        table.healthBarTextColor = new Color(0.1f, 0.2f, 0.3f);
        table.staminaColor = new Color(0.4f, 0.5f, 0.6f);
        table.staminaChargingColor = new Color(0.7f, 0.8f, 0.9f);
        table.UpdateHudColors();
        // Turned off so that the number takes the table's colour; at 80 health the test above
        // expects white.
        Health.changeTextColor = false;
        Body.hp = 80;
        Body.boostCharge = 150f;
        Body.slowMode = true;
        game.RunAt(1f, 60f);
        Assert.Equal(table.healthBarTextColor, Health.hpText!.color);
        Assert.Equal(table.staminaColor, Stamina.stmText!.color);
        Assert.Equal(table.staminaChargingColor, Stamina.staminaBar!.color);
    }

    [Fact]
    public void A_dash_without_stamina_flashes_the_bar_red()
    {
        // Half of the 100 a dash takes, so the tap is refused.
        Body.boostCharge = 50f;
        game.TapAt(Key.LeftShift, 60f).RunAt(1f / 60f, 60f);
        Assert.Equal(1f, Stamina.staminaFlash!.color.r);
        Assert.Equal(0f, Stamina.staminaFlash.color.g);
        Assert.True(Stamina.staminaFlash.color.a > 0.9f);
    }

    [Fact]
    public void A_heal_splashes_screen_blood_that_fades_away_when_the_player_wants_it()
    {
        // The splash depends on this preference, so it is set before the heal.
        PrefsManager.Instance!.SetBoolLocal(ConfigProperties.Local.VudavEnabled, true);
        Body.hp = 50;
        Body.GetHealth(30, silent: false);
        game.RunAt(1f / 60f, 60f);
        Assert.Single(Obj.FindAll<ScreenVudav>());
        game.RunAt(1.5f, 60f);
        Assert.Empty(Obj.FindAll<ScreenVudav>());
    }
}
