/*
 * On touching a water trigger, probes above the burst for depth, rules out air pockets, then takes
 * a replacement from BloodsplatterManager, places it and hides the parent burst.
 */
namespace Morvantic;

/// <summary>Swaps a blood burst that appears deep in water for an underwater one.</summary>
public sealed class VudavUnderwaterChecker : Behaviour
{
    const float ProbeHeight = 1.5f;
    /// <summary>
    /// Square of 0.5, the largest gap allowed between the probe and the water's bounds.
    /// </summary>
    const float ReachSqr = 0.25f;

    public bool cancelled;

    protected override void OnTriggerEnter(Collider other)
    {
        if (cancelled || other.GameObject.Layer != Layers.Water) return;
        // For a burst at height 2 the probe sits at 3.5: water bounds topping out at 3.2 directly
        // below it pass (0.09), while 2.9 fails (0.36).
        var probe = Transform.Position + Vector3.UnitY * ProbeHeight;
        // Only water that reaches well above the burst counts.
        if (Vector3.DistanceSquared(other.Bounds.ClosestPoint(probe), probe) >= ReachSqr) return;
        if (InAirPocket(Transform.Position)) return;
        var swap = BloodsplatterManager.Instance?.GetGore(GoreType.Body, true, false, false);
        if (swap is null) return;
        var parent = Transform.Parent?.GetComponent<Bloodsplatter>();
        if (parent.Exists() && swap.TryGetComponent<Bloodsplatter>(out var bs))
        {
            bs.hpAmount = parent.hpAmount;
            bs.ready = parent.ready;
        }
        swap.Transform.Position = Transform.Position;
        if (GetComponentInParent<GoreZone>() is { goreZone: { } container }) swap.Transform.SetParent(container, true);
        // Activated after values, position and container are set, so that enabling code sees them
        // in place.
        swap.SetActive(true);
        if (parent.Exists()) parent.GameObject.SetActive(false);
    }

    /// <summary>A burst inside an air pocket stays a regular one.</summary>
    static bool InAirPocket(Vector3 at)
    {
        if (MonoSingleton<DryZoneController>.Instance is not { dryZones.Count: > 0 } dry) return false;
        foreach (var zone in dry.dryZones)
            foreach (var col in zone.GameObject.GetComponents<Collider>())
                if (col.Bounds.Contains(at)) return true;
        return false;
    }
}
