/*
 * Kills a Filth, by the shot alone or with the chest burst's end called as well, and checks two
 * seconds later that its ground sensor has not fallen away.
 */
namespace Morvantic.Tests;

public sealed class RagdollSensorTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ragdoll_leaves_its_ground_sensor_where_it_lies_instead_of_dropping_it_through_the_floor(bool chestBurst)
    {
        using var game = FistRange.Start();
        var enemy = FistRange.Spawn(EnemyTemplates.Filth, 10f);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        game.Run(0.2f);
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(eid.FirstHitBox(skipRoot: true)!.GameObject, Vector3.Zero, enemy.Transform.Position, 100f, false);
        // The end of a chest burst turns the body to a ragdoll a second way.
        if (chestBurst) enemy.GetComponent<Zombie>()!.ChestExplodeEnd();
        game.Run(2f);
        Assert.True(eid.dead);
        var sensor = enemy.GetComponentInChildren<GroundCheckEnemy>(includeInactive: true)!;
        // Gravity doesn't move a kinematic body, which is what keeps the sensor from sinking past
        // the floor.
        Assert.True(sensor.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(sensor.Transform.Position.Y > -1f);
    }
}
