/*
 * Black holes are built bare here, without the cannon, and driven by direct calls to Explode and
 * Activate. The tests fill shootList or hang enemy parts under the hole by hand, then read back
 * the kills, the style meter and the health lost. Time passes only through world.Frame, so the
 * strike times can be worked out exactly.
 */
namespace Morvantic.Tests;

public sealed class BlackHoleTests : GameTest
{
    /// <summary>
    /// Gravity is off so that the hole stays where it was made while frames pass.
    /// </summary>
    static BlackHoleProjectile Hole(bool enemy = false)
    {
        var go = new GameObject("hole");
        go.AddComponent<Rigidbody>().UseGravity = false;
        var hole = go.AddComponent<BlackHoleProjectile>();
        hole.enemy = enemy;
        return hole;
    }

    [Fact]
    public void Each_enemy_a_hole_swallows_scores_ten_less_than_the_one_before()
    {
        var style = new GameObject("style").AddComponent<StyleHUD>();
        var hole = Hole();
        var enemies = new List<TestEnemy>();
        for (var i = 0; i < 6; i++)
        {
            var enemy = new TestEnemy(health: 500f);
            // Hanging under the hole is what makes a part swallowed. Two parts of each enemy are
            // hung there, yet killAmount must come to 6 and not 12: an enemy counts once.
            enemy.head.Transform.SetParent(hole.Transform, worldPositionStays: true);
            enemy.torso.Transform.SetParent(hole.Transform, worldPositionStays: true);
            enemies.Add(enemy);
        }
        var meter = style.currentMeter;
        hole.Explode();
        Assert.Equal(6, hole.killAmount);
        Assert.All(enemies, e => Assert.True(e.eid.exploded));
        Assert.Equal(6, style.hudItemsQueue.Count(l => l.Contains("COMPRESSED", StringComparison.Ordinal)));
        // 40, 30, 20, 10, then nothing and a negative award, which shows but takes nothing away.
        Assert.Equal(meter + 100f, style.currentMeter, 0.5f);
        Assert.Contains(logged, e => e.message == "Explode. FadeIn: False");
    }

    [Fact]
    public void Lightning_pulls_only_what_it_killed_and_drops_enemies_gone_or_killed_elsewhere()
    {
        var hole = Hole();
        var struck = new TestEnemy(health: 0.5f);
        var killedElsewhere = new TestEnemy(health: 0.5f);
        var destroyed = new TestEnemy(health: 5f);
        killedElsewhere.eid.InstaKill();
        hole.shootList.AddRange([struck.eid, killedElsewhere.eid, destroyed.eid]);
        Obj.Destroy(destroyed.eid.GameObject);
        // The frame lets the destruction take effect, so that the list holds an enemy that is gone
        // when the lightning strikes.
        world.Frame(0.01f);
        new GameObject("body").AddComponent<Rigidbody>().Transform.SetParent(struck.eid.Transform, false);
        hole.Activate();
        Assert.True(struck.eid.dead);
        Assert.Equal(HitTypes.Secret, struck.eid.hitter);
        Assert.Empty(hole.shootList);
        // Three enemies were listed, but only the one the lightning killed may leave something to
        // pull.
        Assert.Single(hole.caughtList);
    }

    [Fact]
    public void Arming_a_player_hole_again_starts_another_lightning_cycle_and_collapse()
    {
        var hole = Hole();
        var target = new TestEnemy(health: 1000f);
        hole.shootList.Add(target.eid);
        hole.Activate();
        // The damage of one strike is measured from the first arming, so the count below holds
        // whatever a strike deals.
        var strike = 1000f - target.body.health;
        for (var i = 0; i < 5; i++) world.Frame(0.05f);
        // Five frames of 0.05 s put this arming at 0.25 s, between two strikes of the first cycle.
        // Were the first cycle replaced and not joined, only four strikes would have landed by
        // 1.35 s, not six.
        hole.Activate();
        for (var i = 0; i < 22; i++) world.Frame(0.05f);
        // By 1.35 s: the two armings' own strikes, the first cycle's at 0.5 and 1 s, the second's at 0.75 and 1.25 s.
        Assert.True(strike > 0f);
        Assert.Equal(6f * strike, 1000f - target.body.health, 0.01f);
        for (var i = 0; i < 40; i++) world.Frame(0.05f);
        Assert.True(hole.collapsing);
        Assert.True(hole.Exists());
    }
}
