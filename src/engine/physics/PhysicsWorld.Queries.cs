using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Jitter2.Collision.DynamicTree;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    // The state of the query under way, read by filters that are made once, so that queries allocate nothing.
    int queryMask;
    bool queryTriggers;
    PhysicsBody? querySkip;
    RaycastHit[]? queryInto;
    int queryCount;
    bool queryAll;
    JVector queryOrigin, queryDirection;
    float queryLength;
    // The nearest hit among the parts of rigs, which the tree's own casts do not reach, for a cast that wants one.
    RaycastHit groupHit;
    bool groupFound;
    readonly List<RaycastHit> allHits = [];
    readonly List<Collider> overlapFound = [];
    RayCastFilterPre? rayPre;
    RayCastFilterPost? rayPost;
    SweepCastFilterPre? sweepPre;
    SweepCastFilterPost? sweepPost;

    /// <summary>
    /// Nearest first, and of hits at one distance the oldest shape's first. The tree meets shapes in the order of its
    /// layout, which differs from process to process, and two faces flush with each other (floor tiles that abut,
    /// a ledge on a wall) are struck at the very same distance: whatever takes the first hit must take the same one.
    /// </summary>
    static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.order.CompareTo(b.order);

    static bool Before(in RaycastHit a, in RaycastHit b) => a.distance != b.distance ? a.distance < b.distance : a.order < b.order;

    // The nearest hit of a cast that wants one, as its filter has seen them.
    RaycastHit nearest;
    bool nearestFound;
    readonly List<IDynamicTreeProxy> tieCandidates = [];

    /// <summary>How far about a ray's hit the shapes are looked for that the ray may strike at the same distance.</summary>
    const float TieReach = 1e-3f;

    void BeginQuery(int mask, QueryTriggerInteraction triggers, PhysicsBody? skip = null)
    {
        SyncTransforms();
        queryMask = mask;
        queryTriggers = triggers == QueryTriggerInteraction.Use || triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers;
        querySkip = skip;
        queryInto = null;
        queryCount = 0;
        queryAll = false;
        queryLength = float.PositiveInfinity;
        groupFound = false;
        nearestFound = false;
        allHits.Clear();
        rayPre ??= AcceptOnRay;
        sweepPre ??= AcceptOnSweep;
        rayPost ??= AcceptRay;
        sweepPost ??= AcceptSweep;
    }

    bool Accept(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { } c && AcceptCollider(c);

    bool AcceptCollider(Collider c) =>
        ((queryMask >> c.layer) & 1) != 0 && (queryTriggers || !c.isTrigger) && (querySkip is null || c.host != querySkip);

    /// <summary>A cast reaching a rig's box sweeps its parts, through the group's own sweep (<see cref="SweepParts"/>).</summary>
    bool AcceptOnSweep(IDynamicTreeProxy proxy) => proxy is HitBoxGroup || Accept(proxy);

    /// <summary>A ray reaching a rig's box is cast at its parts there and then; the tree itself casts at shapes alone.</summary>
    bool AcceptOnRay(IDynamicTreeProxy proxy)
    {
        if (proxy is not HitBoxGroup group) return Accept(proxy);
        RayGroup(group);
        return false;
    }

    bool AcceptRay(RayCastResult result)
    {
        // A ray that starts inside a shape does not hit it.
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f) return false;
        return Collect(MakeHit(result.Entity!, queryOrigin + queryDirection * result.Lambda, result.Normal, result.Lambda));
    }

    bool AcceptSweep(SweepCastResult result)
    {
        // Nor does a cast hit what it starts in.
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f) return false;
        var hit = MakeHit(result.Entity!, result.PointB, -result.Normal, result.Lambda);
        if (queryAll) return Collect(hit);
        // The tree offers each hit no farther than its best; one as near but of a younger shape is turned down.
        if (nearestFound && !Before(hit, nearest)) return false;
        (nearest, nearestFound) = (hit, true);
        return true;
    }

    /// <summary>For casts that want every hit: keeps the hit and tells the tree to go on.</summary>
    bool Collect(in RaycastHit hit)
    {
        if (!queryAll) return true;
        if (queryInto is not null)
        {
            if (queryCount < queryInto.Length) queryInto[queryCount++] = hit;
        }
        else allHits.Add(hit);
        return false;
    }

    static RaycastHit MakeHit(IDynamicTreeProxy proxy, Vector3 point, Vector3 normal, float distance) => new()
    {
        collider = ColliderOf(proxy)!,
        point = point,
        normal = normal.LengthSquared() > 0f ? normal.Normalized() : normal,
        distance = distance,
        triangleIndex = proxy is MeshTriangleShape t ? t.Index : -1,
        order = proxy is Shape s ? s.ShapeId : 0,
    };

    static bool Ray(Vector3 origin, Vector3 direction, ref float maxDistance, out Vector3 unit)
    {
        unit = default;
        if (!Guard.Finite(origin, "a cast origin") || !Guard.Finite(direction, "a cast direction")) return false;
        if (float.IsNaN(maxDistance))
        {
            Log.Error("Refused a cast length that is not a number.");
            return false;
        }
        if (maxDistance <= 0f || direction.LengthSquared() < 1e-20f) return false;
        maxDistance = MathF.Min(maxDistance, float.MaxValue);
        unit = direction.Normalized();
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Ray(origin, direction, ref maxDistance, out var unit)) return false;
        BeginQuery(mask, triggers);
        queryOrigin = origin;
        queryDirection = unit;
        queryLength = maxDistance;
        var found = jitter.DynamicTree.RayCast(origin, unit, maxDistance, rayPre, rayPost, out var proxy, out var normal, out var lambda);
        if (found) hit = OldestAtDistance(MakeHit(proxy!, origin + unit * lambda, normal, lambda));
        if (groupFound && (!found || Before(groupHit, hit))) hit = groupHit;
        return found || groupFound;
    }

    /// <summary>
    /// Of the shapes a ray strikes at its hit's distance, the oldest: the tree keeps the first it met, and takes no
    /// other as near. Those shapes' boxes hold the hit's point, so they are looked for about it alone.
    /// </summary>
    RaycastHit OldestAtDistance(RaycastHit hit)
    {
        var reach = new JVector(TieReach);
        JVector point = hit.point;
        // The tree's own search, unsorted and with rigs left as their groups: a rig's parts are weighed apart.
        var sink = new ListSink(tieCandidates);
        jitter.DynamicTree.Query(ref sink, new JBoundingBox(point - reach, point + reach));
        foreach (var proxy in tieCandidates)
        {
            if (proxy is not Shape shape || shape.ShapeId >= hit.order || proxy is not IRayCastable cast || !Accept(proxy)) continue;
            if (!cast.RayCast(queryOrigin, queryDirection, out var normal, out var lambda) || lambda != hit.distance) continue;
            if (lambda <= 0f && normal.LengthSquared() == 0f) continue;
            hit = MakeHit(proxy, hit.point, normal, lambda);
        }
        tieCandidates.Clear();
        return hit;
    }

    /// <summary>Every hit along a ray, nearest first, into the list kept for this (read it before the next query).</summary>
    List<RaycastHit> RaycastEvery(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers, RaycastHit[]? into)
    {
        allHits.Clear();
        if (!Ray(origin, direction, ref maxDistance, out var unit)) return allHits;
        BeginQuery(mask, triggers);
        queryAll = true;
        queryInto = into;
        queryOrigin = origin;
        queryDirection = unit;
        queryLength = maxDistance;
        jitter.DynamicTree.RayCast(origin, unit, maxDistance, rayPre, rayPost, out _, out _, out _);
        return allHits;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        var hits = RaycastEvery(origin, direction, maxDistance, mask, triggers, null);
        hits.Sort(ByDistance);
        return [.. hits];
    }

    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        RaycastEvery(origin, direction, maxDistance, mask, triggers, results);
        var count = queryCount;
        results.AsSpan(0, count).Sort(ByDistance);
        return count;
    }

    /// <summary>Sweeps a convex query shape: the nearest hit, or every hit into the given array or the kept list.</summary>
    bool Sweep<T>(in T shape, Quaternion rotation, Vector3 origin, Vector3 direction, float maxDistance, int mask,
        QueryTriggerInteraction triggers, bool all, RaycastHit[]? into, PhysicsBody? skip, out RaycastHit hit) where T : ISupportMappable
    {
        hit = default;
        if (!Ray(origin, direction, ref maxDistance, out var unit) || !Guard.Finite(rotation, "a cast rotation")) return false;
        BeginQuery(mask, triggers, skip);
        queryAll = all;
        queryInto = into;
        queryLength = maxDistance;
        JQuaternion q = rotation;
        JVector o = origin;
        JVector d = unit;
        var found = jitter.DynamicTree.SweepCast(shape, q, o, d, maxDistance, sweepPre, sweepPost, out var proxy, out _, out _, out _, out _);
        if (all) return (into is null ? allHits.Count : queryCount) > 0;
        found &= proxy is not null && nearestFound;
        if (found) hit = nearest;
        if (groupFound && (!found || Before(groupHit, hit))) hit = groupHit;
        return found || groupFound;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        if (!Guard.Finite(radius, "a cast radius")) { hit = default; return false; }
        if (radius <= 0f) return Raycast(origin, direction, out hit, maxDistance, mask, triggers);
        return Sweep(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, origin, direction, maxDistance, mask, triggers, false, null, null, out hit);
    }

    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        if (radius <= 0f) return RaycastAll(origin, direction, maxDistance, mask, triggers);
        Sweep(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, origin, direction, maxDistance, mask, triggers, true, null, null, out _);
        allHits.Sort(ByDistance);
        return [.. allHits];
    }

    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        if (radius <= 0f) return RaycastNonAlloc(origin, direction, results, maxDistance, mask, triggers);
        Sweep(SupportPrimitives.CreateSphere(radius), Quaternion.Identity, origin, direction, maxDistance, mask, triggers, true, results, null, out _);
        var count = queryCount;
        results.AsSpan(0, count).Sort(ByDistance);
        return count;
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Guard.Finite(halfExtents, "a box size")) return false;
        halfExtents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-5f));
        return Sweep(SupportPrimitives.CreateBox(Vector3.Abs(halfExtents)), orientation, center, direction, maxDistance, mask, triggers, false, null, null, out hit);
    }

    /// <summary>Every hit of a box or capsule cast (a capsule when <paramref name="radius"/> is given), nearest first.</summary>
    internal RaycastHit[] ShapeCastAll(Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 point1, Vector3 point2, float radius,
        Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        allHits.Clear();
        if (radius > 0f)
        {
            var (middle, turn, half) = CapsuleFrame(point1, point2);
            Sweep(SupportPrimitives.CreateCapsule(radius, half), turn, middle, direction, maxDistance, mask, triggers, true, null, null, out _);
        }
        else Sweep(SupportPrimitives.CreateBox(Vector3.Abs(halfExtents)), rotation, center, direction, maxDistance, mask, triggers, true, null, null, out _);
        allHits.Sort(ByDistance);
        return [.. allHits];
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!Guard.Finite(point1, "a capsule end") || !Guard.Finite(point2, "a capsule end") || !Guard.Finite(radius, "a cast radius")) return false;
        var (center, rotation, half) = CapsuleFrame(point1, point2);
        if (radius <= 0f) radius = 1e-4f;
        return Sweep(SupportPrimitives.CreateCapsule(radius, half), rotation, center, direction, maxDistance, mask, triggers, false, null, null, out hit);
    }

    public int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        if (!Guard.Finite(point1, "a capsule end") || !Guard.Finite(point2, "a capsule end") || !Guard.Finite(radius, "a cast radius")) return 0;
        var (center, rotation, half) = CapsuleFrame(point1, point2);
        Sweep(SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), half), rotation, center, direction, maxDistance, mask, triggers, true, results, null, out _);
        var count = queryCount;
        results.AsSpan(0, count).Sort(ByDistance);
        return count;
    }

    /// <summary>Jitter's capsules lie along Y about their middle.</summary>
    static (Vector3 center, Quaternion rotation, float half) CapsuleFrame(Vector3 p1, Vector3 p2)
    {
        var axis = p2 - p1;
        var length = axis.Length();
        var rotation = length < 1e-6f ? Quaternion.Identity : MathX.FromToRotation(Vector3.UnitY, axis / length);
        return ((p1 + p2) * 0.5f, rotation, length * 0.5f);
    }

    internal bool SweepBody(Rigidbody rb, Vector3 direction, float maxDistance, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        SyncTransforms();
        if (rb.physics is not { } body) return false;
        var found = false;
        var best = float.PositiveInfinity;
        foreach (var c in body.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var shape in c.shapes)
            {
                if (shape is not ColliderShape convex) continue;
                if (!Sweep(convex, body.body.Orientation, body.body.Position, direction, maxDistance, ~0, triggers, false, null, body, out var h)) continue;
                if (h.distance >= best) continue;
                best = h.distance;
                hit = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every hit of the body's own shape cast along a direction, nearest first, each collider once.</summary>
    internal RaycastHit[] SweepBodyAll(Rigidbody rb, Vector3 direction, float maxDistance, QueryTriggerInteraction triggers)
    {
        SyncTransforms();
        if (rb.physics is not { } body) return [];
        var found = new List<RaycastHit>();
        foreach (var c in body.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var shape in c.shapes)
            {
                if (shape is not ColliderShape convex) continue;
                Sweep(convex, body.body.Orientation, body.body.Position, direction, maxDistance, ~0, triggers, true, null, body, out _);
                foreach (var hit in allHits)
                {
                    var at = found.FindIndex(h => h.collider == hit.collider);
                    if (at < 0) found.Add(hit);
                    else if (Before(hit, found[at])) found[at] = hit;
                }
            }
        }
        found.Sort(ByDistance);
        return [.. found];
    }

    // ---- overlaps ----

    /// <summary>The colliders a convex query shape overlaps, into the kept list, or the first only.</summary>
    List<Collider> Overlap<T>(in T shape, Quaternion rotation, Vector3 position, int mask, QueryTriggerInteraction triggers, bool first) where T : ISupportMappable
    {
        overlapFound.Clear();
        if (!Guard.Finite(position, "an overlap position") || !Guard.Finite(rotation, "an overlap rotation")) return overlapFound;
        BeginQuery(mask, triggers);
        JQuaternion q = rotation;
        JVector p = position;
        ShapeHelper.CalculateBoundingBox(shape, q, p, out var box);
        QueryTree(candidates, box);
        foreach (var proxy in candidates)
        {
            if (!Accept(proxy) || proxy is not RigidBodyShape other) continue;
            var c = ColliderOf(proxy)!;
            if (overlapFound.Contains(c)) continue;
            ref var od = ref BodyOf(other)!.Data;
            if (!NarrowPhase.Overlap(shape, other, q, od.Orientation, p, od.Position)) continue;
            overlapFound.Add(c);
            if (first) break;
        }
        return overlapFound;
    }

    internal List<Collider> OverlapSphere(Vector3 position, float radius, int mask, QueryTriggerInteraction triggers, bool first)
    {
        overlapFound.Clear();
        if (!Guard.Finite(radius, "an overlap radius")) return overlapFound;
        return Overlap(SupportPrimitives.CreateSphere(MathF.Max(MathF.Abs(radius), 1e-5f)), Quaternion.Identity, position, mask, triggers, first);
    }

    internal List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int mask, QueryTriggerInteraction triggers, bool first)
    {
        overlapFound.Clear();
        if (!Guard.Finite(halfExtents, "an overlap box")) return overlapFound;
        return Overlap(SupportPrimitives.CreateBox(Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-5f))), rotation, center, mask, triggers, first);
    }

    internal List<Collider> OverlapCapsule(Vector3 p1, Vector3 p2, float radius, int mask, QueryTriggerInteraction triggers, bool first)
    {
        overlapFound.Clear();
        if (!Guard.Finite(p1, "a capsule end") || !Guard.Finite(p2, "a capsule end") || !Guard.Finite(radius, "an overlap radius")) return overlapFound;
        var (center, rotation, half) = CapsuleFrame(p1, p2);
        return Overlap(SupportPrimitives.CreateCapsule(MathF.Max(MathF.Abs(radius), 1e-5f), half), rotation, center, mask, triggers, first);
    }

    /// <summary>Whether a point lies inside a solid static collider other than the one given, for the seam filter.</summary>
    internal bool SolidAt(in JVector point, RigidBodyShape except)
    {
        var box = new JBoundingBox(point - new JVector(1e-3f), point + new JVector(1e-3f));
        var found = seamCandidates;
        found.Clear();
        var sink = new ListSink(found);
        jitter.DynamicTree.Query(ref sink, box);
        foreach (var proxy in found)
        {
            if (proxy == except || proxy is not ColliderShape { collider.isTrigger: false } shape) continue;
            if (shape.RigidBody is not { MotionType: MotionType.Static } body) continue;
            var orientation = JMatrix.CreateFromQuaternion(body.Orientation);
            if (NarrowPhase.PointTest(shape, orientation, body.Position, point)) return true;
        }
        return false;
    }

    readonly List<IDynamicTreeProxy> seamCandidates = [];

    // ---- closest points ----

    internal Vector3 ClosestPoint(Collider c, Vector3 point)
    {
        SyncTransforms();
        if (c.host is null || !Guard.Finite(point, "a point")) return point;
        ref var data = ref c.host.body.Data;
        return Closest(c, point, data.Orientation, data.Position);
    }

    Vector3 Closest(Collider c, Vector3 point, JQuaternion orientation, JVector position)
    {
        var best = point;
        var bestDistance = float.PositiveInfinity;
        var probe = SupportPrimitives.CreatePoint();
        JVector p = point;
        foreach (var shape in c.shapes)
        {
            if (!NarrowPhase.Distance(probe, shape, JQuaternion.Identity, orientation, p, position, out _, out var onShape, out _, out var distance))
                return point;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = onShape;
        }
        return best;
    }

    /// <summary>The pose of a collider's body frame if the collider's transform stood at the given pose.</summary>
    static (JQuaternion rotation, JVector position) BodyFrameAt(Collider c, Vector3 position, Quaternion rotation)
    {
        var host = c.host!;
        var t = c.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        var relativeRotation = inverse * (Quaternion)host.body.Orientation;
        var relativePosition = Vector3.Transform((Vector3)host.body.Position - t.Position, inverse);
        return (Quaternion.Normalize(rotation * relativeRotation), position + Vector3.Transform(relativePosition, rotation));
    }

    internal Vector3 ClosestPoint(Vector3 point, Collider c, Vector3 position, Quaternion rotation)
    {
        SyncTransforms();
        if (c.host is null) return point;
        var (q, p) = BodyFrameAt(c, position, rotation);
        return Closest(c, point, q, p);
    }

    internal bool ComputePenetration(Collider a, Vector3 positionA, Quaternion rotationA, Collider b, Vector3 positionB, Quaternion rotationB,
        out Vector3 direction, out float distance)
    {
        SyncTransforms();
        direction = Vector3.Zero;
        distance = 0f;
        if (a.host is null || b.host is null) return false;
        var (qa, pa) = BodyFrameAt(a, positionA, rotationA);
        var (qb, pb) = BodyFrameAt(b, positionB, rotationB);
        foreach (var sa in a.shapes)
            foreach (var sb in b.shapes)
            {
                if (!NarrowPhase.MprEpa(sa, sb, qa, qb, pa, pb, out _, out _, out var normal, out var depth) || depth <= distance) continue;
                distance = depth;
                direction = -(Vector3)normal;
            }
        return distance > 0f;
    }
}
