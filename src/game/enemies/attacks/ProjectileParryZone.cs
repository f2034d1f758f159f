/*
 * Keeps a list of projectile objects inside a trigger and picks the one to parry. Entering adds an
 * object and swaps its material as a mark; leaving undoes both. CheckParryZone walks the list on
 * demand and also clears out entries that no longer qualify, because an object may be destroyed or
 * disabled while listed.
 */
namespace Morvantic;

/// <summary>The trigger beside the fists that lists the projectiles a punch can reach.</summary>
public sealed class ProjectileParryZone : Behaviour
{
    const float ReachSqr = 10000f;

    public readonly List<GameObject?> projs = [];
    public Material? origMat;
    public Material? newMat;
    readonly List<GameObject?> dropped = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != Layers.Projectile || other.GetComponentInChildren<Projectile>() is null) return;
        projs.Add(other.GameObject);
        Swap(other.GameObject, origMat, newMat);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != Layers.Projectile || !projs.Remove(other.GameObject)) return;
        Swap(other.GameObject, newMat, origMat);
    }

    static void Swap(GameObject go, Material? from, Material? to)
    {
        // Only a renderer wearing exactly the expected material is changed.
        if (from is not null && go.GetComponent<MeshRenderer>() is { } mr && mr.SharedMaterial == from) mr.SharedMaterial = to;
    }

    /// <summary>The nearest parryable projectile in reach, or none.</summary>
    public Projectile? CheckParryZone()
    {
        var from = (Transform.Parent ?? Transform).Position;
        var best = ReachSqr;
        Projectile? chosen = null;
        foreach (var go in projs)
        {
            if (!go.Exists() || !go.ActiveInHierarchy)
            {
                // Collected here and removed after the loop, since a list must not change while it
                // is being enumerated.
                dropped.Add(go);
                continue;
            }
            var sqr = Vector3.DistanceSquared(go.Transform.Position, from);
            // Works on squared distances, so the starting limit of 10000 means 100 units; on a tie
            // the earlier entry stays.
            if (sqr >= best) continue;
            var candidate = go.GetComponentInChildren<Projectile>();
            if (candidate is null || candidate.undeflectable)
            {
                dropped.Add(go);
                continue;
            }
            chosen = candidate;
            best = sqr;
        }
        foreach (var go in dropped) projs.Remove(go);
        dropped.Clear();
        return chosen;
    }
}
