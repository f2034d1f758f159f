/*
 * Checks how husks, whose body is a Zombie, take their speed from the difficulty, how hits and
 * parries cost them health, and how their deaths are counted. TestEnemy builds the enemy, and its
 * Hit sends damage through a chosen part, while the tests set the husk's state directly and read
 * the result at once without running the world. In the counting tests the wave and stats objects
 * exist before the enemy, which is parented under the wave so that its death is reported there.
 */
namespace Morvantic.Tests;

public sealed class HuskBodyTests : GameTest
{
    /// <summary>
    /// The last two rows agree: difficulty 5 moves like 3. With a buff of 2, difficulty 0 ends at
    /// acceleration 30, angular speed 800, speed 20 and multiplier 1.
    /// </summary>
    [Theory]
    [InlineData(0, 15f, 400f, 10f, 0.5f)]
    [InlineData(1, 30f, 400f, 15f, 0.75f)]
    [InlineData(2, 30f, 800f, 20f, 1f)]
    [InlineData(3, 60f, 2600f, 20f, 1.25f)]
    [InlineData(5, 60f, 2600f, 20f, 1.25f)]
    public void A_husk_moves_by_the_difficulty_table_times_its_speed_buff(int difficulty, float acceleration, float angular, float speed, float multiplier)
    {
        var enemy = new TestEnemy();
        var agent = enemy.eid.GameObject.AddComponent<NavMeshAgent>();
        var husk = (Zombie)enemy.body;
        husk.nma = agent;
        // Must come before SetSpeed, because the first call fixes the difficulty the husk keeps.
        enemy.eid.difficultyOverride = difficulty;
        enemy.eid.totalSpeedModifier = 2f;
        husk.SetSpeed();
        Assert.Equal((acceleration * 2f, angular * 2f, speed * 2f, multiplier * 2f), (agent.acceleration, agent.angularSpeed, agent.speed, husk.speedMultiplier));
        // The stored default already includes the buff, so applying the modifier to it again would
        // count it twice.
        Assert.Equal(agent.speed, husk.defaultSpeed);
    }

    [Fact]
    public void A_husk_keeps_the_difficulty_of_its_first_set_up_when_its_buffs_change()
    {
        var enemy = new TestEnemy();
        var agent = enemy.eid.GameObject.AddComponent<NavMeshAgent>();
        var husk = (Zombie)enemy.body;
        husk.nma = agent;
        enemy.eid.difficultyOverride = 3;
        husk.SetSpeed();
        enemy.eid.difficultyOverride = 0;
        enemy.eid.totalSpeedModifier = 2f;
        // The new buff is taken up but the new difficulty is not: acceleration becomes 60 * 2 =
        // 120, where difficulty 0 would give 15 * 2 = 30.
        husk.UpdateBuff();
        Assert.Equal(3, husk.difficulty);
        Assert.Equal((60f * 2f, 2600f * 2f, 20f * 2f), (agent.acceleration, agent.angularSpeed, agent.speed));
    }

    /// <summary>
    /// A blast of 2 is doubled to 4 by a parry through the chest, costs its plain 2 through another
    /// part of an attacking husk, and costs a calm husk nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, 4f)]
    [InlineData(true, false, 2f)]
    [InlineData(false, true, 0f)]
    public void A_point_blank_blast_parries_an_attacking_husk_through_the_chest_and_spares_a_calm_one(bool attacking, bool chest, float lost)
    {
        var enemy = new TestEnemy(health: 10f);
        var husk = (Zombie)enemy.body;
        husk.chest = enemy.torso;
        husk.attacking = attacking;
        var part = chest ? enemy.torso : new GameObject("Plate") { tag = Tags.Body };
        // Hung under the torso so that the plate still belongs to this enemy, though it is not the
        // chest.
        if (!chest) part.Transform.SetParent(enemy.torso.Transform, false);
        enemy.Hit(part, HitTypes.ShotgunZone, 2f);
        Assert.Equal(10f - lost, husk.health, 0.0001f);
        // Only the parry through the chest ends the attack.
        Assert.Equal(attacking && !chest, husk.attacking);
    }

    [Fact]
    public void A_husk_in_the_air_takes_half_again_as_much()
    {
        var enemy = new TestEnemy(health: 10f);
        var sensor = new GameObject("Ground check").AddComponent<GroundCheckEnemy>();
        sensor.Transform.SetParent(enemy.eid.Transform, false);
        enemy.body.gc = sensor;
        sensor.onGround = false;
        enemy.Hit(enemy.head, HitTypes.Revolver, 1f, crit: 1f);
        // The critical head hit would cost 2 on the ground, and in the air 2 * 1.5 = 3.
        Assert.Equal(10f - 3f, enemy.body.health, 0.0001f);
    }

    [Fact]
    public void A_friendly_husk_counts_for_its_wave_but_not_as_a_kill()
    {
        var wave = new GameObject("Wave").AddComponent<ActivateNextWave>();
        var stats = new GameObject("Stats").AddComponent<StatsManager>();
        var enemy = new TestEnemy(health: 1f, parent: wave.Transform);
        ((Zombie)enemy.body).friendly = true;
        enemy.Hit(enemy.head, HitTypes.Revolver, 5f);
        // The wave must still count the friendly husk, or a wave waiting for its dead could never
        // finish.
        Assert.Equal((1, 0), (wave.deadEnemies, stats.kills));
    }

    [Fact]
    public void A_husk_killed_in_its_chest_burst_counts_for_its_wave_once()
    {
        var wave = new GameObject("Wave").AddComponent<ActivateNextWave>();
        var stats = new GameObject("Stats").AddComponent<StatsManager>();
        var enemy = new TestEnemy(health: 1f, parent: wave.Transform);
        var husk = (Zombie)enemy.body;
        husk.chestExploding = true;
        enemy.Hit(enemy.head, HitTypes.Revolver, 5f);
        // The killing hit, the end of the burst and a further hit on the body are three chances to
        // report the same death, and the totals must stay at one.
        husk.ChestExplodeEnd();
        enemy.Hit(enemy.torso, HitTypes.Revolver, 5f);
        Assert.True(husk.limp);
        Assert.Equal((1, 1), (wave.deadEnemies, stats.kills));
    }
}
