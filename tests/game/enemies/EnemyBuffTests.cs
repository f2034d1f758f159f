/*
 * Checks how requests, strengths and the radiance tier combine into an enemy's speed, health and
 * damage modifiers, and how sand, blessing and glow effects come and go with its state. Most tests
 * build a TestEnemy and call its identifier directly, running a frame where a component must
 * react. Forced radiance and its tier are static, so they outlive a test's world and are put back
 * in Dispose.
 */
namespace Morvantic.Tests;

/// <summary>Buff requests, the radiance maths, sand, blessing and the scene's marked-for-death switch.</summary>
public sealed class EnemyBuffTests : GameTest
{
    public override void Dispose()
    {
        (OptionsManager.forceRadiance, OptionsManager.radianceTier) = (false, 1f);
        base.Dispose();
    }

    /// <summary>
    /// Counts the notices that the identifier sends to components on its object when a buff request
    /// changes. Nothing here calls UpdateBuff, so its name must stay as it is.
    /// </summary>
    sealed class BuffListener : Behaviour
    {
        public int heard;

        public void UpdateBuff() => heard++;
    }

    /// <summary>
    /// Above 1, each tier adds a quarter: tier 2 gives 1.5 × 1.25 = 1.875 and tier 5 gives 1 × 2.
    /// Below 1 the tier itself is the factor, so 0.5 gives 0.75. Damage stays at its 1.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5f, 1.5f)]
    [InlineData(2f, 1.5f, 1.875f)]
    [InlineData(3f, 1.5f, 2.25f)]
    [InlineData(5f, 1f, 2f)]
    [InlineData(0.5f, 1.5f, 0.75f)]
    public void The_radiance_tier_scales_speed_and_health_but_never_damage(float tier, float strength, float speedAndHealth)
    {
        OptionsManager.radianceTier = tier;
        var eid = new TestEnemy().eid;
        eid.radianceTier = tier;
        eid.SpeedBuff(strength);
        eid.HealthBuff(strength);
        eid.DamageBuff();
        Assert.Equal((speedAndHealth, speedAndHealth, 1.5f), (eid.totalSpeedModifier, eid.totalHealthModifier, eid.totalDamageModifier));
    }

    [Fact]
    public void Requests_count_up_and_down_and_a_strength_given_once_holds_for_later_requests()
    {
        var eid = new TestEnemy().eid;
        var listener = eid.GameObject.AddComponent<BuffListener>();
        eid.SpeedBuff(2f);
        // Without a strength the request keeps the 2 given before. One release then leaves one
        // request open, so the buff holds.
        eid.SpeedBuff();
        eid.SpeedUnbuff();
        Assert.Equal((true, 2f, 2f), (eid.speedBuff, eid.speedBuffModifier, eid.totalSpeedModifier));
        eid.SpeedUnbuff();
        eid.HealthUnbuff();
        Assert.False(eid.speedBuff);
        Assert.Equal((0, 0, 1f), (eid.speedBuffRequests, eid.healthBuffRequests, eid.totalSpeedModifier));
        // Two speed requests, two releases and one health release make five notices; the health
        // release counts even though nothing was requested.
        Assert.Equal(5, listener.heard);

        eid.BuffAll();
        eid.DamageUnbuff();
        eid.DamageUnbuff();
        // BuffAll brings each counter to 1, and two releases take damage to -1. The health request
        // alone keeps the enemy buffed.
        Assert.Equal((1, -1, true), (eid.healthBuffRequests, eid.damageBuffRequests, eid.Buffed));
    }

    [Fact]
    public void Forced_radiance_buffs_an_enemy_that_nothing_requested_and_keeps_its_counters()
    {
        OptionsManager.forceRadiance = true;
        var eid = new TestEnemy().eid;
        eid.DamageUnbuff();
        // The damage modifier is 1.5 even with its counter at -1, as the forced state is weighed
        // apart from the requests.
        Assert.Equal((1.5f, 1.5f, -1), (eid.totalSpeedModifier, eid.totalDamageModifier, eid.damageBuffRequests));
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, true, 3f)]
    public void A_level_start_clears_forced_radiance_unless_cheats_are_on(bool cheats, bool forced, float tier)
    {
        (OptionsManager.forceRadiance, OptionsManager.radianceTier) = (true, 3f);
        // The cheats must exist before the options' first frame, which is when the reset is
        // decided.
        new GameObject("Cheats").AddComponent<CheatsController>().cheatsEnabled = cheats;
        new GameObject("Options").AddComponent<OptionsManager>();
        world.Frame(1f / 60f);
        Assert.Equal((forced, tier), (OptionsManager.forceRadiance, OptionsManager.radianceTier));
    }

    [Fact]
    public void Sand_and_blessing_hang_an_effect_on_every_hit_box_and_death_takes_both_away()
    {
        var refs = new GameObject("Refs").AddComponent<DefaultReferenceManager>();
        (refs.sandDrip, refs.blessingGlow, refs.sandificationEffect) = (GameObject.Template("drip"), GameObject.Template("glow"), GameObject.Template("puff"));
        var enemy = new TestEnemy(EnemyClass.Machine, 10f);
        var eid = enemy.eid;
        eid.Sandify();
        eid.Sandify();
        eid.Bless();
        // One effect for each of the three hit boxes; the second Sandify adds no more, or there
        // would be six.
        Assert.Equal((3, 3), (eid.sandifiedParticles.Count, eid.blessingGlows.Count));
        // Sorted by torso, head and limb, so the check does not lean on the order in which the
        // effects were hung.
        Assert.Equal([enemy.torso.Transform, enemy.head.Transform, enemy.limb.Transform], eid.sandifiedParticles.Select(p => p!.Transform.Parent!).OrderBy(t => t.name == Tags.Body ? 0 : t.name == Tags.Head ? 1 : 2));

        enemy.Hit(enemy.torso, HitTypes.Revolver, 5f);
        Assert.Equal(10f, ((Machine)enemy.body).health);

        // The blessing has to go first, since under it even a hit of 50 would not kill.
        eid.Unbless();
        enemy.Hit(enemy.torso, HitTypes.Revolver, 50f);
        world.Frame(0.01f);
        // Death clears the effects but leaves the sandified flag set.
        Assert.Equal((true, 0, 0), (eid.sandified, eid.sandifiedParticles.Count, eid.blessingGlows.Count));
        Assert.DoesNotContain(Obj.FindAll<Transform>(), t => t.name.StartsWith("drip", StringComparison.Ordinal));
    }

    [Fact]
    public void A_buffed_enemy_glows_with_a_second_drawing_that_goes_when_its_last_buff_does()
    {
        // Makes the options only where the test world has none, so there are not two.
        if (OptionsManager.Instance is null) new GameObject("Options").AddComponent<OptionsManager>();
        var enemy = new TestEnemy(EnemyClass.Machine, 10f);
        enemy.torso.AddComponent<MeshRenderer>();
        var look = enemy.torso.AddComponent<EnemySimplifier>();
        look.eid = enemy.eid;
        world.Frame(0.01f);
        Assert.Null(enemy.torso.GetComponent<DoubleRender>());
        enemy.eid.SpeedBuff();
        world.Frame(0.01f);
        var glow = enemy.torso.GetComponent<DoubleRender>();
        Assert.NotNull(glow);
        Assert.Same(glow, look.radianceEffect);
        enemy.eid.SpeedUnbuff();
        world.Frame(0.01f);
        Assert.False(glow.Exists());
        Assert.Null(look.radianceEffect);
    }

    /// <summary>
    /// The burn is a whole number: 12.4 of antiHp at difficulty 2 gives 22. Low health gives 99
    /// instead, and difficulty 1 gives null, no burn.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 0f, null)]
    [InlineData(2, 60, 12.4f, 22)]
    [InlineData(2, 10, 0f, 99)]
    [InlineData(4, 60, 0f, 50)]
    [InlineData(4, 8, 0f, 99)]
    public void Sand_burns_the_player_only_from_normal_difficulty_up(int difficulty, int hp, float antiHp, int? burn) =>
        Assert.Equal(burn, SandificationZone.BurnFor(difficulty, hp, antiHp));

    [Fact]
    public void Marking_the_player_for_death_turns_every_living_enemy_and_every_later_one_on_the_player()
    {
        var before = new TestEnemy().eid;
        before.attackEnemies = true;
        new GameObject("Marked").AddComponent<MarkedForDeath>();
        var after = new TestEnemy().eid;
        // Set after the mark exists, so the frame below must clear it on a newcomer as well as on
        // the earlier enemy.
        after.attackEnemies = true;
        world.Frame(0.01f);
        Assert.Equal((false, false), (before.attackEnemies, after.attackEnemies));
    }
}
