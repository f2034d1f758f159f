using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Morvantic.Engine;

/// <summary>
/// The world's physics, on a Jitter world: colliders, bodies, joints, the step, trigger and contact
/// events, and queries. Scene objects tell it what changed; it syncs what moved before each step and query.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, IDisposable
{
    internal static ref PhysicsWorld? current => ref currentSlot.Value;
    static readonly PerWorld<PhysicsWorld?> currentSlot = new();

    internal static PhysicsWorld Require() => current ?? throw new InvalidOperationException("No world is running.");

    internal readonly JWorld jitter = new();
    readonly List<PhysicsLink> moved = [];
    readonly List<PhysicsBody> touched = [];
    bool syncing;
    readonly List<Collider> reshape = [];
    readonly List<Collider> colliders = [];
    readonly List<PhysicsBody> bodies = [];
    readonly Dictionary<ulong, Collider> shapeOwners = [];
    Vector3 gravity = -WorldConstants.Gravity * WorldConstants.Up;
    bool bodiesUnsorted;

    public PhysicsWorld()
    {
        current = this;
        beginCollide = BeginCollide;
        endCollide = EndCollide;
        // Gravity is ours to add before each step, like every other force, so that it acts in the step it is due.
        jitter.Gravity = JVector.Zero;
        jitter.BroadPhaseFilter = new PairFilter(this);
        jitter.DynamicTree.Filter = TreePair;
        jitter.NarrowPhaseFilter = new SeamFilter(this);
        // The regular solver takes contacts in an order that differs from process to process, and a body
        // pressed by several contacts at once (a husk's capsule among its own hit boxes) then comes out a
        // different way each time. Play must repeat exactly under the same seed and input.
        jitter.SolveMode = Jitter2.SolveMode.Deterministic;
    }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!Guard.Finite(value, "a gravity")) return;
            gravity = value;
        }
    }

    /// <summary>Bodies at rest for a while sleep until something touches them; on by default.</summary>
    public bool AllowSleeping
    {
        get => jitter.AllowDeactivation;
        set => jitter.AllowDeactivation = value;
    }

    /// <summary>Whether queries hit triggers when they do not say.</summary>
    public bool queriesHitTriggers = true;

    public int ColliderCount => colliders.Count;

    internal void QueueMoved(PhysicsLink link)
    {
        link.queued = true;
        moved.Add(link);
    }

    internal void QueueReshape(Collider c)
    {
        if (c.shapeDirty) return;
        c.shapeDirty = true;
        reshape.Add(c);
    }

    /// <summary>Brings physics up to date with transforms and colliders changed by code since the last sync.</summary>
    public void SyncTransforms()
    {
        if (moved.Count == 0 && reshape.Count == 0)
        {
            UpdateGroups();
            return;
        }
        syncing = true;
        try
        {
            // Bodies first, so that a collider placed in its body's frame meets the body where it now is.
            foreach (var link in moved) SyncBody(link);
            for (var i = 0; i < moved.Count; i++)
            {
                var link = moved[i];
                link.queued = false;
                SyncColliders(link);
            }
            moved.Clear();
            for (var i = 0; i < reshape.Count; i++)
            {
                var c = reshape[i];
                if (!c.shapeDirty) continue;
                c.shapeDirty = false;
                if (c.host is not null) Replace(c, force: true);
            }
            reshape.Clear();
        }
        finally
        {
            syncing = false;
            TouchPlaced();
            UpdateGroups();
        }
    }

    /// <summary>A body whose pose or colliders change is touched once, after the whole sync.</summary>
    void Touch(PhysicsBody body)
    {
        if (!syncing)
        {
            body.Touch();
            return;
        }
        if (body.touchPending) return;
        body.touchPending = true;
        touched.Add(body);
    }

    void TouchPlaced()
    {
        foreach (var body in touched)
            if (body.touchPending && body.body.IsValid) body.Touch();
        touched.Clear();
    }

    void SyncBody(PhysicsLink link)
    {
        var t = link.transform;
        if (t.Version == link.seenVersion || link.body?.physics is not { } body) return;
        var position = t.Position;
        var rotation = t.Rotation;
        // Bodies are stepped parents first; most moves leave the depth, and the order, as it was.
        var depth = Depth(t);
        if (depth != body.depth)
        {
            body.depth = depth;
            bodiesUnsorted = true;
        }
        if (Moved(body, position, rotation))
        {
            body.Place(position, rotation);
            Touch(body);
        }
    }

    /// <summary>
    /// Whether a transform has left its body's pose. A kinematic body goes exactly where its transform goes: a
    /// turn too small to count as a move would be taken up by its colliders' placements instead, which
    /// rebuilds their shapes and the body's mass, for each bone of an animated rig at every sync.
    /// </summary>
    static bool Moved(PhysicsBody body, Vector3 position, Quaternion rotation) =>
        body.component!.IsKinematic
            ? position != (Vector3)body.body.Position || rotation != (Quaternion)body.body.Orientation
            : !position.ApproxEquals(body.body.Position) || !rotation.ApproxEquals(body.body.Orientation);

    void SyncColliders(PhysicsLink link)
    {
        var t = link.transform;
        if (t.Version == link.seenVersion) return;
        _ = t.LocalToWorldMatrix;
        link.seenVersion = t.Version;
        // A collider may move to another body while this runs, which edits the list.
        for (var i = link.colliders.Count - 1; i >= 0; i--)
            if (i < link.colliders.Count) Replace(link.colliders[i], force: false);
    }

    static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    // ---- colliders ----

    internal void Add(Collider c)
    {
        if (c.registered || c.destroyed) return;
        var link = PhysicsLink.Of(c.Transform);
        if (!link.colliders.Contains(c)) link.colliders.Add(c);
        link.seenVersion = -1;
        c.registered = true;
        colliders.Add(c);
        Attach(c);
    }

    internal void Remove(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        ForgetPairs(c);
        if (c.host is not null) Detach(c);
        colliders.Remove(c);
        var link = c.Transform.physicsLink;
        if (link is null) return;
        link.colliders.Remove(c);
        link.DropIfEmpty();
    }

    /// <summary>The body a collider belongs to: the nearest active rigid body on its object or above.</summary>
    static PhysicsBody? OwnerOf(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.physicsLink?.body?.physics is { } body) return body;
        return null;
    }

    void Attach(Collider c)
    {
        var owner = OwnerOf(c);
        var host = owner ?? new PhysicsBody(jitter, c.Transform, null);
        c.host = host;
        host.colliders.Add(c);
        c.layer = c.GameObject.Layer & (LayerCount - 1);
        c.wasTrigger = c.isTrigger;
        c.placement = Placement(c, host);
        c.shapes.Clear();
        Build(c, c.placement);
        MarkPairing(c);
        AddShapes(host, c);
        if (owner is not null)
        {
            owner.UpdateMass();
            Touch(owner);
        }
    }

    void Detach(Collider c)
    {
        var host = c.host!;
        RemoveShapes(host, c);
        host.colliders.Remove(c);
        c.shapes.Clear();
        c.host = null;
        c.shapeDirty = false;
        if (host.IsStatic) jitter.Remove(host.body);
        else
        {
            host.UpdateMass();
            host.body.SetActivationState(true);
        }
    }

    /// <summary>
    /// The collider's space in its host body's frame: its whole world matrix less the body's pose. The body's
    /// position is taken off before it is turned back, rather than through an inverse of the whole pose, whose
    /// rounding far from the origin would move a collider on its body's own object by a hair at every sync,
    /// and so rebuild its shape and its body's mass each time.
    /// </summary>
    static Matrix4x4 Placement(Collider c, PhysicsBody host)
    {
        var (rotation, position) = host.IsStatic
            ? (c.Transform.Rotation, c.Transform.Position)
            : ((Quaternion)host.body.Orientation, (Vector3)host.body.Position);
        var world = c.Transform.LocalToWorldMatrix;
        world.Translation -= position;
        return world * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
    }

    /// <summary>Follows a collider that moved, was re-parented or resized.</summary>
    void Replace(Collider c, bool force)
    {
        var host = c.host!;
        if (OwnerOf(c) is var owner && owner != (host.IsStatic ? null : host))
        {
            Detach(c);
            Attach(c);
            return;
        }
        if (host.IsStatic)
        {
            var t = c.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            if (!position.ApproxEquals(host.body.Position) || !rotation.ApproxEquals(host.body.Orientation))
            {
                host.Place(position, rotation);
                Touch(host);
                c.movedByCode = true;
            }
        }
        var placement = Placement(c, host);
        var mesh = c is MeshCollider { MeshEdited: true };
        if (!force && !mesh && Near(placement, c.placement)) return;
        c.placement = placement;
        if (host.IsStatic) c.movedByCode = true;
        if (mesh || !c.Reshape(placement))
        {
            RemoveShapes(host, c);
            c.shapes.Clear();
            Build(c, placement);
            MarkPairing(c);
            AddShapes(host, c);
        }
        if (!host.IsStatic) host.UpdateMass();
        Touch(host);
    }

    /// <summary>A mesh that cannot make a shape leaves its collider empty, with a word in the log, instead of stopping the game.</summary>
    static void Build(Collider c, in Matrix4x4 placement)
    {
        try
        {
            c.BuildShapes(placement, c.shapes);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or Jitter2.Collision.Shapes.TriangleMesh.DegenerateTriangleException)
        {
            c.shapes.Clear();
            Log.Error($"\"{c.name}\" has no shape: {e.Message}");
        }
    }

    /// <summary>Files a collider's shapes by its rig's group when it has one, else in its body.</summary>
    void AddShapes(PhysicsBody host, Collider c)
    {
        foreach (var s in c.shapes) shapeOwners[s.ShapeId] = c;
        if (GroupFor(c, host) is { } group) Join(group, c);
        else host.AddShapes(c.shapes);
    }

    void RemoveShapes(PhysicsBody host, Collider c)
    {
        if (c.group is not null) Leave(c);
        else host.RemoveShapes(c.shapes);
        foreach (var s in c.shapes) shapeOwners.Remove(s.ShapeId);
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M13 - b.M13) < e &&
               MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M23 - b.M23) < e &&
               MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e && MathF.Abs(a.M33 - b.M33) < e &&
               MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e && MathF.Abs(a.M43 - b.M43) < e;
    }

    // ---- bodies ----

    internal void AddBody(Rigidbody rb)
    {
        if (rb.physics is not null || rb.destroyed) return;
        var link = PhysicsLink.Of(rb.Transform);
        link.body = rb;
        link.seenVersion = rb.Transform.Version;
        var body = new PhysicsBody(jitter, rb.Transform, rb);
        rb.physics = body;
        var j = body.body;
        j.AllowedMotion = Rigidbody.Motion(rb.Constraints);
        j.BeginCollide += beginCollide;
        j.EndCollide += endCollide;
        body.UpdateMass();
        var (linear, angular) = rb.StoredVelocity;
        if (!rb.IsKinematic)
        {
            j.Velocity = linear;
            j.AngularVelocity = angular;
        }
        bodies.Add(body);
        bodiesUnsorted = true;
        Rehome(rb.GameObject);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.physics;
        if (body is null) return;
        RemoveJointsOf(body);
        bodies.Remove(body);
        rb.physics = null;
        var link = rb.Transform.physicsLink;
        if (link is not null)
        {
            link.body = null;
            link.DropIfEmpty();
        }
        var orphans = body.colliders.ToArray();
        foreach (var c in orphans)
        {
            ForgetContacts(c);
            Detach(c);
        }
        jitter.Remove(body.body);
        foreach (var c in orphans)
            if (c.registered) Attach(c);
    }

    /// <summary>Colliders at and below an object look for their body again.</summary>
    void Rehome(GameObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (c.host is null) continue;
            var owner = OwnerOf(c);
            // A body above a rig's parts makes a group of them.
            if (owner == (c.host.IsStatic ? null : c.host))
            {
                if (Regroup(c)) c.host.UpdateMass();
                continue;
            }
            ForgetContacts(c);
            Detach(c);
            Attach(c);
        }
    }

    /// <summary>Moves a body's physics pose, and its transform with it.</summary>
    internal void PlaceBody(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        body.Teleport(position, rotation);
        WritePose(body, position, rotation);
    }

    void WritePose(PhysicsBody body, Vector3 position, Quaternion rotation)
    {
        var t = body.transform;
        var link = t.physicsLink;
        // Our own write need not come back to us as a move; children still hear of it.
        var quiet = link is { queued: false };
        if (quiet) link!.queued = true;
        t.SetPositionAndRotation(position, rotation);
        _ = t.LocalToWorldMatrix;
        if (link is null) return;
        if (quiet) link.queued = false;
        link.seenVersion = t.Version;
    }

    /// <summary>
    /// The arrays the game lends to queries, kept for as long as their owner keeps them: each still names the
    /// colliders its last query found after the answer has been read.
    /// </summary>
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<Array, object?> lent = [];

    /// <summary>Notes an array a query is about to fill, so that it can be emptied with the scene; it is returned as it is.</summary>
    internal T[] Lend<T>(T[] results)
    {
        if (!lent.TryGetValue(results, out _)) lent.TryAdd(results, null);
        return results;
    }

    /// <summary>
    /// Forgets whatever the last queries and steps found: their own lists, and the arrays the game lent them,
    /// still name colliders of the scene that has gone, and any one of them would keep the whole scene alive.
    /// </summary>
    public void SceneUnloaded(World world, Scene scene)
    {
        foreach (var (array, _) in lent) Array.Clear(array);
        (queryInto, querySkip) = (null, null);
        (groupHit, nearest) = (default, default);
        tieCandidates.Clear();
        allHits.Clear();
        overlapFound.Clear();
        candidates.Clear();
        seamCandidates.Clear();
        overlapCandidates.Clear();
        overlaps.Clear();
        DropDepartedCandidates();
        if (!sendingTriggers) ReleaseForgottenPairs();
    }

    public void Dispose()
    {
        jitter.Dispose();
        if (current == this) current = null;
    }
}
