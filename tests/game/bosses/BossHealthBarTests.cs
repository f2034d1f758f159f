/*
 * Drives boss bars against a real bar screen, stepping 1/60 s frames and reading the sliders,
 * colours and scales they end up with. The constructor puts up the screen and its manager, which
 * the bars of a test share; Boss then makes an enemy with its bar, SetHealth changes its health
 * without the effects of a hit, and Run lets time pass. Several tests wait some seconds first to
 * outlast the opening fill, which would otherwise blur the change under test.
 */
namespace Morvantic.Tests;

/// <summary>The boss bars on the real HUD screen: layers, the opening fill, after-images, heals, shakes and the squash.</summary>
public sealed class BossHealthBarTests : GameTest
{
    const float Dt = 1f / 60f;
    readonly BossBarManager manager;

    public BossHealthBarTests()
    {
        var screens = GameObject.Template("Screens");
        BossBarScreen.Build(ScreenKit.Canvas(screens, "Canvas", 20));
        manager = Obj.Instantiate(screens).GetComponentInChildren<BossBarManager>(includeInactive: true)!;
        world.Frame(Dt);
    }

    (TestEnemy enemy, BossHealthBar bar) Boss(float health, params float[] layers)
    {
        var enemy = new TestEnemy(EnemyClass.Machine, health);
        // The enemy is switched off while the bar is added, so the bar wakes with its layers
        // already set. With no layers given the array is empty, and the first slider carries the
        // whole health.
        enemy.eid.GameObject.SetActive(false);
        var bar = enemy.eid.GameObject.AddComponent<BossHealthBar>();
        bar.healthLayers = [.. layers.Select(h => new HealthLayer { health = h })];
        enemy.eid.GameObject.SetActive(true);
        return (enemy, bar);
    }

    void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt) world.Frame(Dt);
    }

    /// <summary>
    /// The health is kept in two places, the body and the identifier; both are set so they cannot
    /// disagree.
    /// </summary>
    static void SetHealth(TestEnemy enemy, float health) => (enemy.body.health, enemy.eid.health) = (health, health);

    [Fact]
    public void Two_layers_split_the_health_and_a_hit_across_them_moves_both_indices_in_order()
    {
        var (enemy, bar) = Boss(200f, 100f, 100f);
        Assert.Equal([(0f, 100f), (100f, 200f)], bar.hpSlider.Select(s => (s.minValue, s.maxValue)));
        Assert.Equal((1, 1), (bar.currentHpSlider, bar.currentAfterImageSlider));
        Assert.True(bar.bossBar!.ActiveSelf);

        Run(4f);
        Assert.Equal(100f, bar.hpSlider[0].Value);
        Assert.InRange(bar.hpSlider[1].Value, 199f, 200f);
        Assert.Equal(0f, bar.hpAfterImage[0].Value);
        Assert.Equal(bar.hpSlider[1].Value, bar.hpAfterImage[1].Value);

        SetHealth(enemy, 80f);
        world.Frame(Dt);
        // The fall from 200 to 80 crosses the boundary at 100: the bar moves to layer 0 in one
        // frame, while the after-image is still on layer 1 and follows later.
        Assert.Equal((0, 80f, 1), (bar.currentHpSlider, bar.hpSlider[0].Value, bar.currentAfterImageSlider));
        Assert.Equal(10f, bar.shakeTime, 0.5f);
        Run(0.1f);
        Assert.True(bar.hpAfterImage[1].Value > 190f, "the after-image holds still for a moment after the hit");
        Run(1.5f);
        Assert.Equal((0, 80f), (bar.currentAfterImageSlider, bar.hpAfterImage[0].Value));
        Assert.Equal(100f, bar.hpAfterImage[1].Value);
    }

    [Fact]
    public void A_heal_turns_the_bar_green_at_once_and_fades_back_while_a_small_hit_shakes_it_for_a_second()
    {
        var (enemy, bar) = Boss(1000f);
        Run(8f);
        SetHealth(enemy, 500f);
        Run(1f);
        // The resting colour, sampled once the bar has settled, is what the green must fade back
        // to.
        var rest = bar.hpColors[0];

        SetHealth(enemy, 510f);
        world.Frame(Dt);
        // Green at once; the fade back has taken its first frame's step.
        Assert.Equal((510f, Color.Lerp(new Color(0f, 1f, 0f, 1f), rest, 2f * Dt)), (bar.hpSlider[0].Value, bar.hpSlider[0].Graphic!.color));
        Assert.Equal(0f, bar.shakeTime);
        Run(0.6f);
        Assert.Equal(rest, bar.hpSlider[0].Graphic!.color);
        Assert.Equal(510f, bar.hpAfterImage[0].Value);

        SetHealth(enemy, 505f);
        world.Frame(Dt);
        // The shake starts at 10 and loses 10 a second, so one frame leaves 10 - 10/60, about
        // 9.83, and 1.05 s more is enough to end it.
        Assert.Equal(10f - 10f * Dt, bar.shakeTime, 0.01f);
        Run(1.05f);
        Assert.Equal(0f, bar.shakeTime);
        Assert.Equal(bar.originalPosition, bar.filler!.Transform.LocalPosition);
    }

    [Fact]
    public void A_hit_during_the_opening_fill_ends_it_and_shows_at_once()
    {
        var (enemy, bar) = Boss(1000f);
        Run(0.2f);
        var reached = bar.introCharge;
        Assert.InRange(reached, 300f, 600f);
        // 200 lies below what the fill had reached, at least 300, so the next frame must show a
        // drop and not a further step of the fill.
        SetHealth(enemy, 200f);
        world.Frame(Dt);
        Assert.Equal(200f, bar.hpSlider[0].Value);
        Assert.True(bar.shakeTime > 0f);
    }

    [Fact]
    public void More_than_two_bars_squash_the_column_and_a_bar_counts_from_the_next_change_after_its_own()
    {
        var bars = new List<BossHealthBar>();
        // Entry n is the height scale right after bar n is made, when n - 1 bars count. Three
        // counted give 0.68 and each further one takes 0.14 off; six would give 0.26 but are held
        // at 0.3.
        var expected = new[] { 1f, 1f, 1f, 0.68f, 0.54f, 0.40f, 0.3f };
        for (var n = 1; n <= 7; n++)
        {
            bars.Add(Boss(100f).bar);
            // The bar just made is still hidden while the squash is worked out.
            Assert.Equal(expected[n - 1], manager.containerRect.Transform.LocalScale.Y, 0.001f);
        }
        var lettering = bars[3].bossBar!.GetComponent<BossHealthBarTemplate>()!.textInstances;
        // The lettering is narrowed by the same 0.3 as the column's height, which keeps the
        // letters in proportion.
        Assert.Equal(0.3f, lettering.Single().Transform.LocalScale.X, 0.001f);

        // Four of seven go, leaving three, hence 0.68 again. The first frame removes the bars and
        // the second counts those left.
        for (var k = 0; k < 4; k++) bars[k].DisappearBar();
        world.Frame(Dt);
        world.Frame(Dt);
        Assert.Equal(0.68f, manager.containerRect.Transform.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void A_dead_boss_keeps_its_bar_three_seconds_after_it_empties_and_a_dead_enemy_shows_none()
    {
        var (enemy, bar) = Boss(50f);
        Run(3f);
        enemy.Hit(enemy.torso, HitTypes.Revolver, 100f);
        Run(2.5f);
        Assert.True(bar.bossBar.Exists());
        Run(1f);
        Assert.False(bar.bossBar.Exists());
        Assert.False(bar.Enabled);

        var corpse = new TestEnemy(EnemyClass.Machine, 0f);
        corpse.eid.Death();
        var late = corpse.eid.GameObject.AddComponent<BossHealthBar>();
        Assert.False(late.bossBar!.ActiveSelf);
    }

    [Fact]
    public void The_secondary_bar_takes_values_and_new_colours_only()
    {
        var enemy = new TestEnemy(EnemyClass.Machine, 100f);
        enemy.eid.GameObject.SetActive(false);
        var bar = enemy.eid.GameObject.AddComponent<BossHealthBar>();
        bar.secondaryBar = true;
        enemy.eid.GameObject.SetActive(true);
        bar.UpdateSecondaryBar(0.4f);
        bar.SetSecondaryBarColor(Color.Red);
        Assert.Equal((0.4f, Color.Red), (bar.secondarySlider!.Value, bar.secondarySlider.Graphic!.color));
        bar.DestroyBar();
        world.Frame(Dt);
        bar.UpdateSecondaryBar(0.9f);
        Assert.False(bar.secondaryObject.Exists());
    }

    [Fact]
    public void A_combined_bar_shows_the_summed_health_of_its_enemies()
    {
        var (first, second) = (new TestEnemy(EnemyClass.Machine, 60f), new TestEnemy(EnemyClass.Machine, 40f));
        var holder = new GameObject("Pair");
        // Inactive until the name and the enemies are set. The null entry among them must be
        // tolerated by the sum.
        holder.SetActive(false);
        var combined = holder.AddComponent<CombinedBossBar>();
        (combined.fullName, combined.enemies) = ("The Pair", [first.eid, second.eid, null]);
        holder.SetActive(true);
        var bar = holder.GetComponent<BossHealthBar>()!;
        Run(4f);
        Assert.InRange(bar.hpSlider[0].Value, 99f, 100f);
        Assert.Equal("THE PAIR", bar.bossBar!.GetComponent<BossHealthBarTemplate>()!.bossNameText.text);

        first.Hit(first.torso, HitTypes.Revolver, 100f);
        world.Frame(Dt);
        // The hit of 100 on 60 health leaves 40, the second enemy's share, so the overkill is not
        // taken off the sum.
        Assert.Equal(40f, bar.hpSlider[0].Value);
        Assert.False(combined.Dead);

        var empty = new GameObject("Nobody").AddComponent<CombinedBossBar>();
        Assert.Equal((true, true, 0f), (empty.Dead, empty.Blessed, empty.Health));
    }

    [Theory]
    [InlineData(true, 4, 4)]
    [InlineData(false, 4, -1)]
    public void A_boss_takes_the_assists_boss_difficulty_only_while_major_assists_are_on(bool major, int assisted, int expected)
    {
        var assist = new GameObject("Assist").AddComponent<AssistController>();
        (assist.majorEnabled, assist.difficultyOverride) = (major, assisted);
        var enemy = new TestEnemy(EnemyClass.Machine, 10f);
        // Starting from 1 separates both outcomes from an untouched value: 4 is the assist's, and
        // -1 is what the boss gets while major assists are off.
        enemy.eid.difficultyOverride = 1;
        enemy.eid.GameObject.AddComponent<BossIdentifier>();
        Assert.Equal(expected, enemy.eid.difficultyOverride);
    }

    [Fact]
    public void The_sandbox_switch_gives_a_living_enemy_a_bar_and_taking_it_away_removes_the_bar_and_squashes_the_rest_a_step_later()
    {
        Boss(100f);
        Boss(100f);
        var enemy = new TestEnemy(EnemyClass.Machine, 50f);
        var option = Assert.Single(enemy.eid.options);
        Assert.Equal(("health-bar", false), (option.key, option.value));
        option.callback!(true);
        world.Frame(Dt);
        var bar = enemy.eid.GetComponent<BossHealthBar>()!;
        Assert.True(bar.bossBar!.ActiveSelf);
        Assert.True(Assert.Single(enemy.eid.options).value);
        // A new bar makes the manager count again, which brings the sandbox bar into its list.
        Boss(100f);
        var shown = bar.bossBar.GetComponent<BossHealthBarTemplate>()!;
        Assert.Contains(shown, manager.activeBossBars);

        option.callback!(false);
        world.Frame(Dt);
        Assert.False(bar.bossBar.Exists());
        // The bar's object goes in the first frame, its entry in the manager's list by the second.
        world.Frame(Dt);
        Assert.DoesNotContain(shown, manager.activeBossBars);
        Assert.Equal(3, manager.activeBossBars.Count);
    }
}
