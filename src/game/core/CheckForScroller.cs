/*
 * Ties an object to scrolling surfaces by adding its transform to their attachedObjects. Start can
 * do this once for surfaces close by, then collision enter and exit add and remove it as contact
 * changes. The static search also serves callers with an object of their own. Only a transform
 * listed in the scene database counts as a surface.
 */
namespace Morvantic;

/// <summary>Lets a scrolling surface, such as a conveyor, carry this object along while it rests on it.</summary>
public sealed class CheckForScroller : Behaviour
{
    const float StartRadius = 1f;

    /// <summary>
    /// Each search overwrites this buffer, so its contents hold only within one call, and a search
    /// sees at most 32 colliders.
    /// </summary>
    static Collider[] overlapBuffer => overlapBufferSlot.Value;
    static readonly PerWorld<Collider[]> overlapBufferSlot = new(() => new Collider[32]);
    static readonly int environmentMask = LayerMaskDefaults.Get(LMD.Environment);

    public bool checkOnStart = true;
    public bool checkOnCollision = true;
    public ScrollingTexture? scroller;

    /// <summary>
    /// Null both without a database and with an empty list, so callers stop before any lookup.
    /// </summary>
    static List<Transform>? Scrollers => ComponentsDatabase.Instance is { scrollers.Count: > 0 } database ? database.scrollers : null;

    protected override void Start()
    {
        if (checkOnStart) AttachToScrollersNear(Transform, Transform.Position, StartRadius);
        if (!checkOnCollision) Obj.Destroy(this);
    }

    /// <summary>Lets every scrolling surface within <paramref name="radius"/> of a point carry an object along.</summary>
    public static void AttachToScrollersNear(Transform carried, Vector3 at, float radius)
    {
        if (Scrollers is not { } scrollers) return;
        var found = Physics.OverlapSphereNonAlloc(at, radius, overlapBuffer, environmentMask);
        for (var i = 0; i < found; i++)
            if (ScrollerOf(overlapBuffer[i].Transform, scrollers) is { } surface) surface.attachedObjects.Add(carried);
        // The buffer outlives the call; clearing the used entries stops it from keeping those
        // colliders referenced.
        Array.Clear(overlapBuffer, 0, found);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!checkOnCollision || Scrollers is not { } scrollers) return;
        if (ScrollerOf(collision.Transform, scrollers) is not { } surface) return;
        scroller = surface;
        surface.attachedObjects.Add(Transform);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!checkOnCollision || !scroller.Exists() || collision.Transform != scroller.Transform) return;
        scroller.attachedObjects.Remove(Transform);
    }

    static ScrollingTexture? ScrollerOf(Transform touched, List<Transform> scrollers) =>
        scrollers.Contains(touched) ? touched.GameObject.GetComponent<ScrollingTexture>() : null;
}
