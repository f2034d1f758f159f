namespace Morvantic;

/// <summary>How often an enemy's slow update should run: near and settled means the short interval.</summary>
public static class EnemyUpdateUtility
{
    public static float GetUpdateRate(NavMeshAgent? agent, float min, float max, float distanceThreshold) =>
        agent.Exists() && agent.Enabled && (agent.PathPending || agent.IsOnNavMesh && agent.RemainingDistance >= distanceThreshold) ? max : min;

    public static float GetUpdateRateBySqrDistance(float sqrDistance, float min, float max, float distanceThreshold) =>
        sqrDistance < distanceThreshold * distanceThreshold ? min : max;
}
