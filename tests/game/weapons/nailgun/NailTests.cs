/*
 * Nails and sawblades are made bare and told directly whom they hit, so damage, scoring and
 * sticking can be checked without flight or aim. MakeNail and Burst supply the projectiles,
 * TestEnemy the victims, and the damage is read from the enemy's body. Only the grinding saw needs
 * time to pass, since its later cuts come over several frames.
 */
namespace Morvantic.Tests;

public sealed class NailTests : GameTest
{
    static Nail MakeNail(bool sawblade = false, float damage = 1f)
    {
        var nail = new GameObject(sawblade ? "saw" : "nail").AddComponent<Nail>();
        (nail.sawblade, nail.damage, nail.weaponType) = (sawblade, damage, "nailgun1");
        return nail;
    }

    /// <summary>
    /// The link runs both ways: each nail points to the controller and the controller lists each
    /// nail. All are marked launched, as a burst thrown off by a magnet.
    /// </summary>
    static NailBurstController Burst(int nails)
    {
        var controller = new GameObject(Magnet.BurstName).AddComponent<NailBurstController>();
        for (var i = 0; i < nails; i++)
        {
            var n = MakeNail();
            (n.nbc, n.launched) = (controller, true);
            controller.nails.Add(n);
        }
        return controller;
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(5, 2f)]
    public void A_burst_hurts_each_enemy_once_by_half_its_nails(int nails, float expected)
    {
        var enemy = new TestEnemy(health: 50f);
        var burst = Burst(nails);
        // All the nails strike the same enemy, but the damage is dealt once and halved downwards:
        // 5 nails take 2 health, 2 take 1 and a lone nail takes none.
        foreach (var n in burst.nails) n!.DamageEnemy(enemy.torso.Transform, enemy.eid);
        Assert.Equal(50f - expected, enemy.body.health, 0.001f);
        // Every nail still sticks and counts, whether or not it was the one that hurt.
        Assert.Equal(nails, enemy.eid.nailsAmount);
        Assert.Single(burst.damagedEnemies);
    }

    [Fact]
    public void A_kill_scores_by_the_magnets_that_hold_the_nail_before_it_counts_as_a_nail_bomb()
    {
        var style = new GameObject("style").AddComponent<StyleHUD>();
        var magnet = new GameObject("magnet").AddComponent<Magnet>();
        var held = MakeNail(damage: 5f);
        // This nail is both caught and launched, so the test shows that the magnet's score goes
        // before the nail bomb's.
        held.MagnetCaught(magnet);
        held.launched = true;
        held.DamageEnemy(new TestEnemy(health: 1f).torso.Transform, Enemy(out var first));
        var launched = MakeNail(damage: 5f);
        launched.launched = true;
        var second = new TestEnemy(health: 1f);
        launched.DamageEnemy(second.torso.Transform, second.eid);
        var alive = new TestEnemy(health: 100f);
        // The same launched nail hits an enemy that survives, which earns the grey line and not
        // the full one.
        launched.DamageEnemy(alive.torso.Transform, alive.eid);
        Assert.True(first.dead);
        Assert.Contains(style.hudItemsQueue, l => l.Contains("ATTRAPTOR", StringComparison.Ordinal));
        // Matched whole, so the grey line for a mere hit cannot stand in for the kill.
        Assert.Contains(style.hudItemsQueue, l => l == "+ NAILBOMBED");
        Assert.Contains(style.hudItemsQueue, l => l.Contains("<color=grey>NAILBOMBED", StringComparison.Ordinal));

        // Gives the identifier back twice, as the argument of the call and as a variable to check
        // afterwards.
        EnemyIdentifier Enemy(out EnemyIdentifier eid)
        {
            var e = new TestEnemy(health: 1f);
            return eid = e.eid;
        }
    }

    [Fact]
    public void A_fodder_boosted_saw_compounds_its_damage_on_each_live_fodder_it_cuts()
    {
        var saw = MakeNail(sawblade: true, damage: 1f);
        saw.fodderDamageBoost = true;
        var first = new TestEnemy(health: 50f);
        var second = new TestEnemy(health: 50f);
        saw.DamageEnemy(first.torso.Transform, first.eid);
        saw.DamageEnemy(second.torso.Transform, second.eid);
        // The damage doubles before each cut lands: 1 becomes 2 and leaves 48, then 2 becomes 4
        // and leaves 46.
        Assert.Equal(48f, first.body.health, 0.001f);
        Assert.Equal(46f, second.body.health, 0.001f);
        Assert.Equal(4f, saw.damage);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_saw_that_grinds_once_or_never_cuts_through_on_touch(int multiHit)
    {
        var saw = MakeNail(sawblade: true);
        saw.multiHitAmount = multiHit;
        var enemy = new TestEnemy(health: 50f);
        saw.TouchEnemy(enemy.torso.Transform);
        Assert.False(saw.stopped);
        // Each cut spends 1 of hitAmount: one cut leaves 2.9 here, and the three cuts of the
        // grinding saw below leave 0.9.
        Assert.Equal(2.9f, saw.hitAmount, 0.001f);
        Assert.Equal(49f, enemy.body.health, 0.001f);
        // The same enemy is not cut again within the cooldown.
        saw.TouchEnemy(enemy.torso.Transform);
        Assert.Equal(49f, enemy.body.health, 0.001f);
    }

    [Fact]
    public void A_multi_hit_saw_stops_on_a_live_enemy_and_grinds_it_then_flies_on()
    {
        var saw = MakeNail(sawblade: true, damage: 1f);
        saw.multiHitAmount = 3;
        var enemy = new TestEnemy(health: 50f);
        world.Frame(0.02f);
        saw.TouchEnemy(enemy.torso.Transform);
        Assert.True(saw.stopped);
        // Forty frames of 0.02 s give 0.8 s, time enough for all three cuts and for the saw to be
        // let go.
        for (var i = 0; i < 40; i++) world.Frame(0.02f);
        Assert.False(saw.stopped);
        // Three cuts of 1 damage, the one on touch included.
        Assert.Equal(47f, enemy.body.health, 0.001f);
        Assert.Equal(0.9f, saw.hitAmount, 0.001f);
    }

    [Fact]
    public void A_nail_stuck_in_an_enemy_is_zapped_by_an_electric_hit()
    {
        var enemy = new TestEnemy(health: 50f);
        var nail = MakeNail(damage: 0.1f);
        nail.HitEnemy(enemy.torso.Transform);
        Assert.Same(enemy.torso.Transform, nail.Transform.Parent);
        // The attribute is set on the enemy before the hit, because Hit is given only a kind and
        // an amount.
        enemy.eid.hitterAttributes.Add(HitterAttribute.Electricity);
        enemy.Hit(enemy.torso, HitTypes.Railcannon, 0.1f);
        Assert.True(nail.zapped);
        Assert.True(enemy.eid.beingZapped);
    }
}
