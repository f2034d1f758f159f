namespace Morvantic.Tests;

public sealed class MachineBodyTests : GameTest
{
    sealed class ParryListener : Behaviour
    {
        public int parries;

        public void GotParried() => parries++;
    }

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
        enemy.Hit(enemy.torso, HitTypes.Punch, 1f);
        Assert.Equal((14f, 1, false), (machine.health, listener.parries, machine.parryable));
    }
}
