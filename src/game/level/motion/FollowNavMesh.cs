/*
 * Start takes the player as target if none is set, then Track keeps rescheduling itself and steers
 * the agent. Each pass picks its goal afresh, so when no enemy qualifies the walk falls back to
 * target.
 */
namespace Morvantic;

/// <summary>Walks after the player on the navigation mesh, or after the nearest enemy on the ground when asked to chase them.</summary>
public sealed class FollowNavMesh : Behaviour
{
    const float FollowDistance = 10f;
    const float GroundRay = 50f;

    public Transform? target;
    public NavMeshAgent? nma;
    /// <summary>
    /// The delay between two passes of Track, so a smaller value means more frequent ones.
    /// </summary>
    public float trackFrequency = 0.1f;
    public bool chaseEnemies;
    public float chaseEnemiesRange = 50f;
    public float chaseEnemiesRangeSqr;

    protected override void Start()
    {
        nma = GetComponent<NavMeshAgent>();
        chaseEnemiesRangeSqr = chaseEnemiesRange * chaseEnemiesRange;
        target ??= PlayerTracker.Instance?.GetPlayer();
        After(trackFrequency, Track);
    }

    public void Track()
    {
        // Rescheduled before anything else, so the early return below cannot end the loop.
        After(trackFrequency, Track);
        var goal = target;
        var chasing = false;
        if (chaseEnemies && EnemyTracker.Instance is { } tracker)
        {
            // Starting from the squared range makes one comparison serve both limits: with a range
            // of 50, an enemy must be nearer than 2500 squared.
            var nearest = chaseEnemiesRangeSqr;
            foreach (var enemy in tracker.GetCurrentEnemies())
            {
                if (!enemy.Exists() || enemy.dead || enemy.flying) continue;
                var d = Vector3.DistanceSquared(enemy.Transform.Position, Transform.Position);
                if (d >= nearest) continue;
                nearest = d;
                goal = enemy.Transform;
                chasing = true;
            }
        }
        if (!nma.Exists()) return;
        nma.stoppingDistance = chasing ? 0f : FollowDistance;
        // With no ground within 50 units below the goal, no new destination is given.
        if (goal is not null && goal.Exists() && Physics.Raycast(goal.Position, -Vector3.UnitY, out _, GroundRay, LayerMaskDefaults.Get(LMD.Environment)))
            nma.SetDestination(goal.Position);
    }
}
