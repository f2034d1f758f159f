namespace Morvantic;

/// <summary>An air pocket inside a water: what is inside it counts as out of the water.</summary>
public sealed class DryZone : Behaviour
{
    public readonly List<Collider> cols = [];

    Collider[] own = [];
    bool woken;

    // Switched off with its object, the pocket's colliders leave physics and enter afresh when it comes back.
    bool leftPhysics;

    protected override void Awake()
    {
        own = [.. GameObject.GetComponents<Collider>()];
        Register();
        woken = true;
    }

    protected override void OnEnable()
    {
        if (!woken) return;
        Register();
        if (leftPhysics)
        {
            cols.Clear();
            leftPhysics = false;
            return;
        }
        // What left while the pocket was off is forgotten; only what is still inside is taken back.
        cols.RemoveAll(c => !StillInside(c));
        if (MonoSingleton<DryZoneController>.Instance is not { } controller) return;
        foreach (var col in cols) controller.AddCollider(col);
    }

    void Register()
    {
        if (MonoSingleton<DryZoneController>.Instance is { } controller && !controller.dryZones.Contains(this)) controller.dryZones.Add(this);
    }

    protected override void OnDisable()
    {
        if (GameObject.Scene is { IsLoaded: false }) return;
        leftPhysics = !GameObject.ActiveInHierarchy;
        if (Obj.FindFirst<DryZoneController>() is not { } controller) return;
        foreach (var col in cols) controller.RemoveCollider(col);
        controller.dryZones.Remove(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsActiveAndEnabled || !other.AttachedRigidbody.Exists()) return;
        cols.Add(other);
        MonoSingleton<DryZoneController>.Instance?.AddCollider(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsActiveAndEnabled || !cols.Remove(other)) return;
        MonoSingleton<DryZoneController>.Instance?.RemoveCollider(other);
    }

    bool StillInside(Collider col)
    {
        if (!col.Exists() || !col.Enabled || !col.GameObject.ActiveInHierarchy) return false;
        foreach (var zone in own)
        {
            if (!zone.Exists()) continue;
            if (Physics.ComputePenetration(col, col.Transform.Position, col.Transform.Rotation, zone, zone.Transform.Position, zone.Transform.Rotation, out _, out _))
                return true;
        }
        return false;
    }
}
