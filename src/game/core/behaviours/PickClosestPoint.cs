/*
 * Finds the point nearest to a reference and places the target there, on enable or whenever Pick
 * is called. The target either becomes a child of that point or copies the chosen parts of its
 * transform. Without a reference, a target or a usable point, nothing moves.
 */
namespace Morvantic;

/// <summary>Moves a target onto the nearest of several points, nearest to the player unless told otherwise.</summary>
public sealed class PickClosestPoint : Behaviour
{
    public Transform? target;
    public Transform?[] points = [];
    public Transform? customComparisonPoint;
    public bool pickOnEnable = true;
    public bool parentTargetToClosestPoint = true;
    public bool mimicRotation = true;
    public bool mimicPosition = true;
    public bool mimicScale = true;
    public bool closestToPlayer = true;

    protected override void OnEnable()
    {
        if (pickOnEnable) Pick();
    }

    public void Pick()
    {
        // With closestToPlayer set, a missing player does not fall back to the custom point.
        var reference = closestToPlayer ? PlayerTracker.Instance?.GetPlayer() : customComparisonPoint;
        if (points.Length == 0)
        {
            Log.Warning("Unable to find closest point");
            return;
        }
        if (reference is null || !target.Exists()) return;
        var closest = Closest(reference.Position);
        if (closest is null) return;
        if (parentTargetToClosestPoint)
        {
            // The local values are reset after parenting because they are relative to the new
            // parent; the target then sits exactly on the point, and the mimic flags play no part.
            target.SetParent(closest, worldPositionStays: false);
            target.LocalRotation = Quaternion.Identity;
            target.LocalScale = Vector3.One;
            target.LocalPosition = Vector3.Zero;
            return;
        }
        if (mimicRotation) target.Rotation = closest.Rotation;
        // Copies local scale, so differently scaled parents still give different world sizes.
        if (mimicScale) target.LocalScale = closest.LocalScale;
        if (mimicPosition) target.Position = closest.Position;
    }

    // The first of equally near points wins.
    Transform? Closest(Vector3 from)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var point in points)
        {
            if (point is null) continue;
            // Squared distances rank the points in the same order without a square root.
            var distance = Vector3.DistanceSquared(point.Position, from);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point;
        }
        return best;
    }
}
