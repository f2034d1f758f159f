/*
 * Exercises the damage rules of Machine bodies, each test building TestEnemy figures, setting
 * fields on the Machine behind them and striking with Hit. Health left over shows what a blow
 * cost, while limp, the limb's parent and a listener on the same object show the side effects. The
 * symbiote test depends on the order of its hits, since each partner's state decides what the next
 * one does.
 */
namespace Morvantic.Tests;

public sealed class MachineBodyTests : GameTest
{
    sealed class ParryListener : Behaviour
    {
        public int parries;

        public void GotParried() => parries++;
    }

    /// <summary>
    /// A blast of strength 2 on the chest costs nothing at 10 health, takes all of 2 health, and
    /// costs 3 when parryable.
    /// </summary>
    [Theory]
    [InlineData(false, 10f, 0f)]
    [InlineData(false, 2f, 2f)]
    [InlineData(true, 10f, 3f)]
    public void A_point_blank_blast_on_the_frame_hurts_only_a_parryable_machine_or_one_it_kills_through_the_chest(bool parryable, float health, float lost)
    {
        var enemy = new TestEnemy(EnemyClass.Machine, health: health);
        var machine = (Machine)enemy.body;
        machine.chest = enemy.torso;
        machine.parryable = parryable;
        enemy.Hit(enemy.torso, HitTypes.ShotgunZone, 2f);
        Assert.Equal(health - lost, machine.health, 0.0001f);
    }

    [Fact]
    public void A_punch_in_the_parry_window_costs_five_and_tells_the_behaviour()
    {
        var enemy = new TestEnemy(EnemyClass.Machine, health: 20f);
        var listener = enemy.eid.GameObject.AddComponent<ParryListener>();
        var machine = (Machine)enemy.body;
        machine.parryable = true;
        // The punch's own 1 comes on top of the parry's 5, so 20 falls to 14.
        enemy.Hit(enemy.torso, HitTypes.Punch, 1f);
        Assert.Equal((14f, 1, false), (machine.health, listener.parries, machine.parryable));
    }

    [Fact]
    public void A_symbiotic_machine_waits_while_its_partner_lives_and_the_hit_that_ends_the_pair_tears_nothing_off()
    {
        var first = new TestEnemy(EnemyClass.Machine, health: 1f);
        var second = new TestEnemy(EnemyClass.Machine, health: 1f);
        var (a, b) = ((Machine)first.body, (Machine)second.body);
        (a.symbiote, b.symbiote, a.dismemberment) = (b, a, true);
        new GameObject("hand").Transform.SetParent(first.limb.Transform, false);
        world.Frame(0.01f);

        // This takes more than the machine's 1 health, yet it stays up because its symbiote is
        // still alive.
        first.Hit(first.limb, HitTypes.Revolver, 5f);
        Assert.False(a.limp);
        second.Hit(second.torso, HitTypes.Revolver, 5f);
        Assert.True(b.limp);
        first.Hit(first.limb, HitTypes.Revolver, 5f);
        Assert.True(a.limp);
        Assert.Same(first.torso.Transform, first.limb.Transform.Parent);
    }
}
