/*
 * Checks how the Wicked switches between patrol, chase and its jump away when shot. Spawn builds
 * the pen, four corner points and the enemy, and Wall puts up a barrier that hides the player. The
 * tests change what the enemy can see by adding or destroying a wall or moving the player, then
 * read lineOfSight, the playerSpotTime countdown and the NavMeshAgent's speed or destination.
 */
namespace Morvantic.Tests;

/// <summary>The Wicked played from its template on a bare floor, with patrol points at its corners.</summary>
public sealed class WickedTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Null until Spawn assigns it, so a test may touch pen.player only after that call. Wall does
    /// not use it and can come first.
    /// </summary>
    HuskPen pen = null!;

    (GameObject enemy, Wicked w, EnemyIdentifier eid, Transform[] points) Spawn(int difficulty)
    {
        pen = new HuskPen(100f);
        EnemyLooks.AddReferences(new GameObject("Managers"));
        world.Run(0.1f);
        var points = new Transform[4];
        // The corners run in order around the square, so indexes 0 and 2 are opposite each other;
        // the shot test relies on that.
        foreach (var (k, x, z) in (ReadOnlySpan<(int, float, float)>)[(0, -30f, 30f), (1, 30f, 30f), (2, 30f, -30f), (3, -30f, -30f)])
        {
            points[k] = new GameObject("Patrol point " + k).Transform;
            points[k].Position = new Vector3(x, 0f, z);
        }
        var enemy = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Wicked), new Vector3(0f, 0f, 25f), Quaternion.Identity, pen.wave.Transform);
        var w = enemy.GetComponent<Wicked>()!;
        // The points and the difficulty are set before the first frame, so the enemy's first
        // update already has them.
        w.patrolPoints = points;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, w, eid, points);
    }

    /// <summary>
    /// The box is 8 high and centred at 4, so it stands on the floor, and 100 wide, too long to see
    /// around from the middle. The default depth of 12 puts it in front of the enemy's spawn at 25.
    /// </summary>
    GameObject Wall(float z = 12f)
    {
        var wall = new GameObject("Wall") { Layer = Layers.Environment, tag = Tags.Wall };
        wall.Transform.Position = new Vector3(0f, 4f, z);
        wall.AddComponent<BoxCollider>().Size = new Vector3(100f, 8f, 1f);
        return wall;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_patrols_unseen_runs_at_a_player_it_sees_and_a_shot_sends_it_unharmed_to_the_farthest_point(int difficulty)
    {
        var wall = Wall();
        var (enemy, w, eid, points) = Spawn(difficulty);
        world.Run(4f);
        Assert.False(w.lineOfSight);
        Assert.Equal(0f, w.playerSpotTime);
        Assert.Contains(w.targetPoint, points);
        Assert.Equal(Wicked.PatrolSpeed, enemy.GetComponent<NavMeshAgent>()!.speed, 0.01f);

        Obj.Destroy(wall);
        world.Run(0.3f);
        Assert.True(w.lineOfSight);
        // While the player is in sight the countdown is kept full: 0.3 seconds after the wall goes
        // it has not run down.
        Assert.Equal(Wicked.PursuitTime, w.playerSpotTime, 0.01f);
        Assert.Equal(Wicked.ChaseSpeed, enemy.GetComponent<NavMeshAgent>()!.speed, 0.01f);

        // The player stands by the first corner: the far corner is the third.
        pen.player.Transform.Position = new Vector3(-25f, 0f, 25f);
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        var health = eid.health;
        eid.hitter = "revolver";
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 50f, false);
        world.Frame(Frame);
        // From the player at (-25, 25), corner 2 is about 77.8 away, corners 1 and 3 about 55.2
        // and corner 0 about 7.1. One frame is enough to arrive, so this is a jump and not a run.
        Assert.Equal(points[2].Position.X, enemy.Transform.Position.X, 0.6f);
        Assert.Equal(points[2].Position.Z, enemy.Transform.Position.Z, 0.6f);
        Assert.False(eid.dead);
        // None of the 50 points of damage may reach health, and the hit leaves no attribute
        // behind.
        Assert.Equal(health, eid.health);
        Assert.Empty(eid.hitterAttributes);
    }

    [Fact]
    public void Out_of_sight_it_keeps_running_at_the_player_for_five_seconds_then_patrols_again()
    {
        var (enemy, w, _, _) = Spawn(2);
        world.Run(0.3f);
        Assert.True(w.lineOfSight);
        Wall(-40f);
        pen.player.Transform.Position = new Vector3(20f, 0f, -45f);
        world.Run(1.5f);
        Assert.False(w.lineOfSight);
        // Five seconds less the 1.5 just run leaves about 3.5.
        Assert.InRange(w.playerSpotTime, 3f, 4f);
        var agent = enemy.GetComponent<NavMeshAgent>()!;
        // The destination is still the hidden player at -45; the patrol corners, at 30 and -30,
        // are too far off to pass for it.
        Assert.Equal(-45f, agent.Destination.Z, 1f);
        // 5.5 seconds out of sight exceed the five, and the countdown rests at zero.
        world.Run(4f);
        Assert.Equal(0f, w.playerSpotTime);
        Assert.Equal(w.targetPoint!.Position.Z, agent.Destination.Z, 1f);
    }

    [Fact]
    public void Disabled_and_enabled_again_it_takes_up_its_patrol()
    {
        var wall = Wall();
        var (enemy, w, _, points) = Spawn(2);
        world.Run(1f);
        enemy.SetActive(false);
        world.Run(1f);
        enemy.SetActive(true);
        // A point it was not walking to: only a think tick after the enable sends it there.
        var next = points.First(p => p != w.targetPoint);
        w.targetPoint = next;
        world.Run(1f);
        var agent = enemy.GetComponent<NavMeshAgent>()!;
        Assert.Equal(next.Position.X, agent.Destination.X, 1f);
        Assert.Equal(next.Position.Z, agent.Destination.Z, 1f);
        // The wall stood throughout, so the destination came from patrol and not from a chase.
        Assert.True(wall.Exists());
    }
}
