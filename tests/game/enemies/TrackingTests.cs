/*
 * Checks how enemies and their targets are followed through the world: the tracker's list, a
 * target's predicted position, the removal of stray hit boxes and the layout of a projectile
 * spread. Each test builds its few objects in code, runs the world for a frame or more so that
 * they start, then reads the result from their fields or transforms.
 */
namespace Morvantic.Tests;

public sealed class TrackingTests : GameTest
{
    [Fact]
    public void The_tracker_lists_the_living_newest_first_and_forgets_the_dead()
    {
        var tracker = new GameObject("tracker").AddComponent<EnemyTracker>();
        var first = new TestEnemy(health: 5f);
        var second = new TestEnemy(health: 5f, type: EnemyType.Stray);
        world.Frame(0.01f);
        Assert.Equal([second.eid, first.eid], tracker.GetCurrentEnemies());
        Assert.Equal([0, 0], tracker.enemyRanks);
        // No frame runs between the kill and the checks below, so the enemy and its rank must be
        // gone by the time the tracker is next asked.
        first.eid.InstaKill();
        Assert.Equal([second.eid], tracker.GetCurrentEnemies());
        Assert.Single(tracker.enemyRanks);
        Assert.Equal([second.eid], tracker.GetEnemiesOfType(EnemyType.Stray));
    }

    [Fact]
    public void A_prediction_stops_at_the_wall_ahead()
    {
        var wall = new GameObject("wall") { Layer = Layers.Environment };
        wall.Transform.Position = new Vector3(0f, 0f, 4.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        var mover = new GameObject("mover");
        var rb = mover.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        world.Frame(0.01f);
        rb.Velocity = new Vector3(0f, 0f, 10f);
        var target = new EnemyTarget(mover.Transform);
        // Unhindered, the mover would reach 10 after one second. The wall is centred at 4.5 and 1
        // thick, so its near face, where the prediction must end, lies at 4.
        Assert.Equal(4f, target.PredictTargetPosition(1f).Z, 0.05f);
    }

    /// <summary>
    /// At 1000 sideways a dead enemy's box goes and a living one's stays; at 10000 a living one's
    /// goes too. For the dead, 1000 down removes the box and 1000 up does not.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, false, false)]
    [InlineData(1000f, 0f, true, true)]
    [InlineData(10000f, 0f, false, true)]
    [InlineData(0f, -1000f, true, true)]
    [InlineData(0f, 1000f, true, false)]
    public void Hit_boxes_that_leave_the_world_are_removed(float sideways, float height, bool dead, bool removed)
    {
        var enemy = new TestEnemy(health: 5f);
        if (dead) enemy.eid.dead = true;
        world.Frame(0.01f);
        // Detached first, so that the limb travels alone and the rest of the enemy stays behind.
        enemy.limb.Transform.SetParent(null, true);
        enemy.limb.Transform.Position = new Vector3(sideways, height, 0f);
        world.Run(3.2f);
        var box = enemy.limb.GetComponent<EnemyIdentifierIdentifier>()!;
        Assert.Equal(removed, box.deactivated);
        // A box lost by a living enemy must kill its owner as well.
        if (removed && !dead) Assert.True(enemy.eid.dead);
    }

    [Fact]
    public void A_ring_of_six_holds_its_first_shot_and_seven_copies()
    {
        var group = new GameObject("group");
        // Kept inactive until the amounts are set and the shot is a child, since the spread works
        // from both once it wakes.
        group.SetActive(false);
        var spread = group.AddComponent<ProjectileSpread>();
        spread.spreadAmount = 10f;
        spread.projectileAmount = 6;
        var shot = new GameObject("shot");
        shot.AddComponent<Projectile>();
        shot.Transform.SetParent(group.Transform, false);
        group.SetActive(true);
        world.Frame(0.01f);
        // An amount of 6 gives seven copies, and the first shot stays as child 0: 1 + 7 = 8. Child
        // 1 is therefore a copy, tilted by the spread amount.
        Assert.Equal(8, group.Transform.ChildCount);
        var tilt = MathX.Angle(Vector3.UnitZ, group.Transform.GetChild(1).Forward);
        Assert.Equal(10f, tilt, 0.1f);
    }
}
