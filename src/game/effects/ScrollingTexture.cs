/*
 * Start records the texture scale of each textured slot and, when the surface carries things,
 * registers it and measures its bounds. Each Update advances one offset, writes it to the recorded
 * slots, then moves the attached objects. An object that strays too far from the bounds is hidden
 * and queued, and SlowUpdate destroys the queue. The attached objects and their trackers are
 * public lists that this class only prunes, so other code has to fill them.
 */
namespace Morvantic;

/// <summary>
/// A surface whose texture flows, such as a conveyor or a sluice: it scrolls the texture offset of every
/// material slot at a steady speed through one shared property block, so that the materials stay shared,
/// and it may carry loose things lying on it along, dropping and clearing away what leaves its bounds.
/// </summary>
public sealed class ScrollingTexture : Behaviour
{
    public const float AttachedDetachDistance = 1f;
    public const float AttachedDetachDistanceSqr = AttachedDetachDistance * AttachedDetachDistance;
    const float CleanUpInterval = 5f;

    static ref MaterialPropertyBlock? _propertyBlock => ref _propertyBlockSlot.Value;
    static readonly PerWorld<MaterialPropertyBlock?> _propertyBlockSlot = new();

    public float scrollSpeedX, scrollSpeedY;
    public bool scrollAttachedObjects;
    public Vector3 force;
    public bool relativeDirection;
    public readonly List<Transform> attachedObjects = [];
    public readonly List<WaterDryTracker> specialScrollers = [];

    public Bounds bounds;
    public Vector2 offset;
    readonly List<GameObject> cleanUp = [];
    /// <summary>
    /// Keyed by material slot; slots without a main texture get no entry, so Scroll leaves them
    /// alone.
    /// </summary>
    readonly Dictionary<int, Vector4> baseValues = [];
    MeshRenderer? mr;
    bool valuesSet;

    protected override void Start()
    {
        _propertyBlock ??= new MaterialPropertyBlock();
        mr = GetComponent<MeshRenderer>();
        if (mr.Exists())
        {
            // Each slot's texture scale is kept; its offset is replaced by the flow.
            for (var k = 0; k < mr.sharedMaterials.Length; k++)
                if (mr.sharedMaterials[k] is { mainTexture: not null } m)
                    baseValues[k] = new Vector4(m.textureScale.X, m.textureScale.Y, m.textureOffset.X, m.textureOffset.Y);
        }
        if (scrollAttachedObjects && !valuesSet) Register();
    }

    void Register()
    {
        valuesSet = true;
        ComponentsDatabase.Required.scrollers.Add(Transform);
        // The object's own collider wins; otherwise the bounds enclose the child colliders that
        // belong to its rigidbody. They are measured once here in world space.
        if (GetComponent<Collider>() is { } own) bounds = own.Bounds;
        else if (GetComponent<Rigidbody>() is { } body)
        {
            var first = true;
            foreach (var c in GetComponentsInChildren<Collider>())
            {
                if (c.AttachedRigidbody != body) continue;
                // The first collider replaces the default bounds, which would otherwise stretch
                // the box to include the origin.
                if (first) bounds = c.Bounds;
                else bounds.Encapsulate(c.Bounds);
                first = false;
            }
        }
        After(CleanUpInterval, SlowUpdate);
    }

    protected override void Update()
    {
        offset += new Vector2(scrollSpeedX, scrollSpeedY) * Time.DeltaTime;
        Scroll();
        if (scrollAttachedObjects && attachedObjects.Count > 0) Carry();
    }

    void Scroll()
    {
        if (!mr.Exists() || _propertyBlock is not { } block) return;
        foreach (var (slot, start) in baseValues)
        {
            // The block is shared, so it is refilled from this slot before one value changes;
            // otherwise it could carry over what another slot left in it.
            mr.GetPropertyBlock(block, slot);
            block.textureTransform = new Vector4(start.X, start.Y, offset.X, offset.Y);
            mr.SetPropertyBlock(block, slot);
        }
    }

    void Carry()
    {
        var v = force;
        // Multiplies axis by axis: a force of (2, 2, 2) with forward (0, 0, 1) gives (0, 0, 2).
        if (relativeDirection) v *= Transform.Forward;
        v *= Time.DeltaTime;
        // Runs backwards so that removing an entry does not skip the next one.
        for (var i = attachedObjects.Count - 1; i >= 0; i--)
        {
            var carried = attachedObjects[i];
            if (!carried.Exists())
            {
                attachedObjects.RemoveAt(i);
                continue;
            }
            carried.Position += v;
            var tracker = TrackerOf(carried);
            var p = carried.Position + (tracker?.closestPosition ?? Vector3.Zero);
            // The distance is zero inside the bounds. A contact point 0.8 outside gives 0.64 and
            // stays; one 1.2 outside gives 1.44 and is dropped.
            if (Vector3.DistanceSquared(p, bounds.ClosestPoint(p)) <= AttachedDetachDistanceSqr) continue;
            if (tracker is not null) specialScrollers.Remove(tracker);
            cleanUp.Add(carried.GameObject);
            carried.GameObject.SetActive(false);
            attachedObjects.RemoveAt(i);
        }
    }

    WaterDryTracker? TrackerOf(Transform carried)
    {
        // Also prunes trackers whose object is gone, again backwards; null means the object's
        // origin serves as its contact point.
        for (var j = specialScrollers.Count - 1; j >= 0; j--)
        {
            var t = specialScrollers[j];
            if (!t.tf.Exists()) specialScrollers.RemoveAt(j);
            else if (t.tf == carried) return t;
        }
        return null;
    }

    /// <summary>What fell off is destroyed in batches, a few seconds after it was hidden.</summary>
    void SlowUpdate()
    {
        foreach (var go in cleanUp) Obj.Destroy(go);
        cleanUp.Clear();
        After(CleanUpInterval, SlowUpdate);
    }

    protected override void OnDestroy()
    {
        if (ComponentsDatabase.Instance is { } database) database.scrollers.Remove(Transform);
    }
}
