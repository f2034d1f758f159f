/*
 * Keeps two lists, walls and enemy bodies, filled and emptied by trigger events. CheckForCols and
 * CheckForEnemyCols search them on demand and queue stale or distant entries, which DeleteQueued
 * then removes. An entry culled this way is listed again by OnTriggerEnter only when it enters
 * anew.
 */
namespace Morvantic;

/// <summary>The trigger around the player that lists touching walls and enemies and finds the nearest wall point.</summary>
[ExecutionOrder(-1)]
public sealed class WallCheck : Behaviour
{
    const float CloseDistanceSqr = 25f;
    const float FarCullDistanceSqr = 25f;
    const float EnemyCheckDistanceSqr = 1600f;

    public bool onWall;

    /// <summary>The nearest wall point found by the last <see cref="CheckForCols"/>; zero when none.</summary>
    public Vector3 poc;

    public readonly List<Collider> cols = [];
    public readonly List<Collider> enemyCols = [];
    /// <summary>
    /// Holds removals until a loop has ended, since changing a list inside its own foreach throws.
    /// </summary>
    readonly List<Collider> colsToDelete = [];

    static bool IsWallLayer(int layer) => layer is Layers.Environment or Layers.Outdoors or Layers.BigEnemy;

    /// <summary>
    /// Callers test Exists first, as this reads the collider's own state.
    /// </summary>
    static bool IsLive(Collider c) => c.Enabled && c.GameObject.ActiveInHierarchy;

    protected override void OnTriggerEnter(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (IsWallLayer(layer) && !other.isTrigger)
        {
            onWall = true;
            cols.Add(other);
        }
        else if (layer == Layers.EnemyBody)
        {
            enemyCols.Add(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var layer = other.GameObject.Layer;
        // The layer is read at exit, so a wall that turned inert while inside must still be taken
        // off the list.
        if (IsWallLayer(layer) || layer == Layers.Inert) cols.Remove(other);
        else if (layer == Layers.EnemyBody) enemyCols.Remove(other);
    }

    protected override void Update()
    {
        // Checked here and not on exit, because the searches shrink the list too.
        if (cols.Count == 0) onWall = false;
    }

    /// <summary>Whether a wall point lies within 5 units; sets <see cref="poc"/>.</summary>
    public bool CheckForCols()
    {
        poc = Vector3.Zero;
        var p = Transform.Position;
        var found = false;
        if (cols.Count > 1)
        {
            var best = 10000f;
            foreach (var c in cols)
            {
                if (!c.Exists() || !IsLive(c) || c.GameObject.Layer is not (Layers.Environment or Layers.Outdoors) || c.isTrigger)
                {
                    colsToDelete.Add(c);
                    continue;
                }
                // Floors and ceilings of a level mesh are no walls to jump off.
                var q = ColliderUtility.FindClosestPoint(c, p, ignoreVerticalTriangles: true);
                var d = Vector3.DistanceSquared(p, q);
                // Distances are squared, so 25 means 5 units. With points 3 and 4 units away, 9
                // wins and 16 changes nothing, yet that collider stays listed; at exactly 25 or
                // more it is queued for removal.
                if (d < best && d < CloseDistanceSqr)
                {
                    poc = q;
                    found = true;
                    best = d;
                }
                else if (d >= FarCullDistanceSqr)
                {
                    colsToDelete.Add(c);
                }
            }
        }
        else if (cols.Count == 1)
        {
            var c = cols[0];
            if (!c.Exists())
            {
                colsToDelete.Add(c);
            }
            else
            {
                // A lone collider is measured by its plain closest point, with no triangle filter,
                // and stays listed when it is far away.
                var q = c.ClosestPoint(p);
                var near = Vector3.DistanceSquared(p, q) < CloseDistanceSqr;
                if (near && IsLive(c))
                {
                    poc = q;
                    found = true;
                }
                else if (near)
                {
                    colsToDelete.Add(c);
                }
            }
        }
        DeleteQueued();
        return found;
    }

    /// <summary>Whether an enemy collider lies within 40 units; never while riding a rocket.</summary>
    public bool CheckForEnemyCols()
    {
        var body = NewMovement.Instance;
        // Riding or an empty list answers at once, without pruning.
        if (body.Exists() && body.ridingRocket is not null || enemyCols.Count == 0) return false;
        var p = Transform.Position;
        var found = false;
        foreach (var c in enemyCols)
        {
            // Measured to the collider's transform, not its surface. The loop runs on after a hit
            // so that the remaining entries are pruned as well.
            if (c.Exists() && IsLive(c) && Vector3.DistanceSquared(p, c.Transform.Position) < EnemyCheckDistanceSqr) found = true;
            else colsToDelete.Add(c);
        }
        DeleteQueued();
        return found;
    }

    void DeleteQueued()
    {
        // One queue serves both lists: Remove returns false when the collider is not among the
        // walls, and only then are the enemies tried.
        foreach (var c in colsToDelete)
            if (!cols.Remove(c)) enemyCols.Remove(c);
        colsToDelete.Clear();
    }
}
