/*
 * Checks how style points, the rank ladder, weapon freshness and the feed respond to hits, awards
 * and passing time. StyleTest builds the scene, with a held revolver, ranks that hold 100 to 800
 * points and four freshness bands. A test sends a hit through the calculator or awards points
 * straight to the hud, then reads stats and the hud. Points count at once, while climbing a rank
 * and refreshing a label take a world frame.
 */
namespace Morvantic.Tests;

public sealed class StyleMeterTests : StyleTest
{
    [Theory]
    [InlineData("revolver", "head", false, 25, "")]
    [InlineData("revolver", "head", true, 80, StyleIds.Headshot)]
    [InlineData("revolver", "torso", true, 30, StyleIds.Kill)]
    [InlineData("shotgun", "torso", false, 4, StyleIds.ShotgunHit)]
    [InlineData("shotgunzone", "torso", true, 100, StyleIds.Overkill)]
    [InlineData("punch", "head", true, 60, StyleIds.CriticalPunch)]
    [InlineData("fire", "torso", true, 20, "FRIED")]
    public void A_hit_earns_the_points_of_its_type_and_a_kill_also_feeds_the_kill_meter(string hitter, string limb, bool dead, int points, string id)
    {
        calculator.HitCalculator(hitter, "filth", limb, dead, null, null);
        Assert.Equal(points, stats.stylePoints);
        // A kill adds 1 to the kill meter whatever it earned in points, and a hit that leaves the
        // enemy alive adds nothing.
        Assert.Equal(dead ? 1f : 0f, guns.killCharge);
        Assert.Equal(hud.GetLocalizedName(id).Length > 0, hud.hudItemsQueue.Count > 0);
    }

    [Fact]
    public void A_weapon_used_again_and_again_goes_stale_and_earns_less_while_the_others_stay_fresh()
    {
        var earned = new List<int>();
        // No frame runs inside the loop, so the awards alone wear the revolver down: the first
        // pays 100 as Fresh, the last 100 * 0.5 = 50 as Stale.
        for (var i = 0; i < 14; i++)
        {
            var before = stats.stylePoints;
            hud.AddPoints(100, StyleIds.Headshot, revolver);
            earned.Add(stats.stylePoints - before);
        }
        Assert.Equal(100, earned[0]);
        Assert.Equal(StyleFreshnessState.Stale, hud.GetFreshnessState(revolver));
        Assert.Equal(50, earned[^1]);
        Assert.Equal(10f, hud.GetFreshness(shotgun));

        // An id without decay leaves every weapon's freshness where it was.
        var stale = hud.GetFreshness(revolver);
        hud.AddPoints(100, StyleIds.Quickdraw, revolver);
        Assert.Equal(stale, hud.GetFreshness(revolver));
    }

    [Fact]
    public void Points_climb_the_ladder_and_an_empty_meter_drops_a_rung_then_ends_the_combo()
    {
        hud.AddPoints(150, "", null);
        world.Frame(0.01f);
        Assert.Equal(1, hud.rankIndex);
        Assert.True(hud.comboActive);

        hud.currentMeter = -1f;
        world.Frame(0.01f);
        Assert.Equal(0, hud.rankIndex);
        // The drop enters rank 0 at three quarters of its 100, and the tolerance leaves room for
        // the drain during the frame.
        Assert.Equal(75f, hud.currentMeter, 0.5f);

        // There is no rung below rank 0, so this time the combo ends, but the highest rank reached
        // is kept.
        hud.currentMeter = -1f;
        world.Frame(0.01f);
        Assert.False(hud.comboActive);
        Assert.Equal(1, hud.maxReachedRank);
    }

    [Fact]
    public void A_heavy_hit_drops_the_rank_three_quarters_full_and_style_never_stays_below_zero()
    {
        // The first three rungs take 100 + 200 + 300 = 600, which leaves rank 3. Descending then
        // sets the meter to 0.75 * 300 = 225.
        hud.AddPoints(700, "", null);
        world.Frame(0.001f);
        Assert.Equal(3, hud.rankIndex);
        hud.DescendRank();
        Assert.Equal((2, 225f), (hud.rankIndex, hud.currentMeter));

        stats.stylePoints = -40;
        world.Frame(0.01f);
        Assert.Equal(0, stats.stylePoints);
    }

    [Fact]
    public void Kills_in_quick_succession_award_double_triple_and_multi_kills()
    {
        for (var i = 0; i < 4; i++)
        {
            calculator.HitCalculator("enemy", "filth", "torso", true, null, null);
            world.Frame(0.03f);
        }
        // The first kill pays nothing; the second, third and fourth bring 25, 50 and 100.
        Assert.Equal(25 + 50 + 100, stats.stylePoints);
        Assert.Contains("+ <color=orange>MULTIKILL</color> x4", hud.hudItemsQueue);
    }

    [Fact]
    public void Style_earned_in_the_air_is_worth_up_to_three_times_as_much()
    {
        calculator.airTime = 2.5f;
        calculator.HitCalculator("revolver", "spider", "head", true, null, null);
        Assert.Equal(375, stats.stylePoints);
    }

    [Fact]
    public void After_a_switch_the_freshness_label_names_the_new_weapons_state_without_waiting_for_an_award()
    {
        hud.freshnessSliderText = new GameObject("freshness").AddComponent<Label>();
        foreach (var row in hud.freshnessStateData) row.text = row.state.ToString();
        // Puts the shotgun in the Stale band (2 to 4) while the held revolver stays Fresh, so the
        // text tells which weapon the label follows.
        hud.SetFreshness(shotgun, 3f);
        world.Frame(0.01f);
        Assert.Equal("Fresh", hud.freshnessSliderText.text);

        guns.currentWeapon = shotgun;
        hud.SnapFreshnessSlider();
        world.Frame(0.01f);
        Assert.Equal("Stale", hud.freshnessSliderText.text);
    }

    [Fact]
    public void The_feed_shows_one_line_at_a_time_also_after_the_meter_was_switched_off_and_on()
    {
        hud.Enabled = false;
        hud.Enabled = true;
        hud.styleInfo = new GameObject("feed").AddComponent<Label>();
        hud.AddPoints(10, StyleIds.Kill);
        hud.AddPoints(10, StyleIds.Headshot);
        world.Frame(0.01f);
        Assert.Equal("+ KILL\n", hud.styleInfo.text);
    }
}
