using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// How far a rig may move before its group is filed again: a crowd walks its rigs a few tenths a frame, and
    /// each filing asks the tree for every neighbour anew.
    /// </summary>
    const float GroupMargin = 0.5f;

    readonly Dictionary<Transform, HitBoxGroup> groups = [];
    internal readonly List<HitBoxGroup> dirtyGroups = [];

    /// <summary>
    /// The group a collider's shapes are filed under: a solid collider of a kinematic body that a rig carries
    /// (a body on an object below another body's), filed with the rest of the rig under its outermost body.
    /// Anything else is filed by its own body.
    /// </summary>
    HitBoxGroup? GroupFor(Collider c, PhysicsBody host)
    {
        if (c.wasTrigger || host.IsStatic || !host.component!.IsKinematic || c.shapes.Count == 0) return null;
        foreach (var s in c.shapes)
            if (s is not ColliderShape) return null;
        Transform? root = null;
        for (var t = host.transform.Parent; t is not null; t = t.Parent)
            if (t.physicsLink?.body?.physics is not null) root = t;
        if (root is null) return null;
        if (!groups.TryGetValue(root, out var group))
        {
            group = new HitBoxGroup(root, this);
            groups.Add(root, group);
        }
        return group;
    }

    void Join(HitBoxGroup group, Collider c)
    {
        c.group = group;
        foreach (var s in c.shapes) ((ColliderShape)s).grouped = true;
        group.members.Add(c);
        // The tree names the group's neighbours again, so that the new part meets the triggers already near.
        group.Update(jitter.DynamicTree, GroupMargin, force: true);
    }

    void Leave(Collider c, bool keepContacts = false)
    {
        var group = c.group!;
        c.group = null;
        foreach (var s in c.shapes) ((ColliderShape)s).grouped = false;
        // Jitter drops the contacts of a shape that leaves a body; a part of a group was never in one.
        if (!keepContacts) DropContactsOf(c);
        group.members.Remove(c);
        if (group.members.Count > 0)
        {
            group.MarkDirty();
            return;
        }
        group.Unfile(jitter.DynamicTree);
        groups.Remove(group.root);
    }

    /// <summary>Files a body's colliders by their body or their rig again, after its motion or a trigger switch changed.</summary>
    internal void Regroup(PhysicsBody body)
    {
        var changed = false;
        foreach (var c in body.colliders) changed |= Regroup(c);
        if (!changed) return;
        body.UpdateMass();
        Touch(body);
    }

    bool Regroup(Collider c)
    {
        if (c.host is not { } host || GroupFor(c, host) is var group && group == c.group) return false;
        // The same shapes move between the group and the body, and their contacts go on.
        if (c.group is not null) Leave(c, keepContacts: true);
        else host.RemoveShapes(c.shapes);
        if (group is not null) Join(group, c);
        else host.AddShapes(c.shapes);
        return true;
    }

    void DropContactsOf(Collider c)
    {
        doomed.Clear();
        foreach (var arbiter in c.host!.body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            foreach (var s in c.shapes)
                if (data.Key.Key1 == s.ShapeId || data.Key.Key2 == s.ShapeId)
                {
                    if (!doomed.Contains(arbiter)) doomed.Add(arbiter);
                    break;
                }
        }
        RemoveDoomed();
    }

    /// <summary>Poses the parts of the rigs that moved, and files again each group whose box left its margin.</summary>
    void UpdateGroups()
    {
        // A group filed again may be marked again by nothing here, so the list is read by index as it stands.
        for (var i = 0; i < dirtyGroups.Count; i++)
            if (dirtyGroups[i].members.Count > 0) dirtyGroups[i].Update(jitter.DynamicTree, GroupMargin);
        dirtyGroups.Clear();
    }

    /// <summary>The Jitter body a shape moves with: its own, or, for a shape filed by its rig's group, its collider's.</summary>
    static RigidBody? BodyOf(RigidBodyShape s) => s.RigidBody ?? (s is ColliderShape { grouped: true } part ? part.collider.host?.body : null);

    /// <summary>The tree node a shape is filed under: its own, or its group's.</summary>
    static int NodeOf(RigidBodyShape s) =>
        s is ColliderShape { grouped: true, collider.group: { } group } ? group.NodePtr : s.RigidBody is null ? -1 : ((IDynamicTreeProxy)s).NodePtr;

    /// <summary>
    /// The tree's pair test for a group and another entry: two rigs never meet (their parts are solid and
    /// kinematic alike); a trigger near a rig is offered each part; a dynamic body is kept for contacts when a
    /// part's solid would push it.
    /// </summary>
    bool GroupPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is HitBoxGroup && proxyB is HitBoxGroup) return false;
        var (group, proxy) = proxyA is HitBoxGroup g ? (g, proxyB) : ((HitBoxGroup)proxyB, proxyA);
        var pairing = PairingOf(proxy);
        if (pairing < 0 || proxy is not RigidBodyShape other || other.RigidBody is not { } body) return false;
        var layer = pairing & LayerBits;
        var meeting = layerMatrix[layer] & group.layers;
        if (meeting == 0) return false;
        if ((pairing & TriggerBit) != 0)
        {
            OfferGroupTrigger(group, other, ColliderOf(other)!);
            return false;
        }
        return (pairing & DynamicBit) != 0 && (contactMatrix[layer] & meeting) != 0;
    }

    /// <summary>
    /// The contacts of a rig's parts with a dynamic body near the rig, found as Jitter finds its own: the shapes
    /// in the order of their ids, the normal from the first to the second, points on each surface, a contact only
    /// where they overlap, then the narrow-phase filter and the manifold. A rig's parts are not swept.
    /// </summary>
    void GroupContacts(HitBoxGroup group, IDynamicTreeProxy proxy)
    {
        if (Sweeping?.Invoke(jitter) == true) return;
        if (proxy is not RigidBodyShape other || other.RigidBody is not { } body || ColliderOf(other) is not { } oc) return;
        var box = other.WorldBoundingBox;
        if (JBoundingBox.Disjoint(box, group.WorldBoundingBox)) return;
        var parts = group.parts.AsSpan(0, group.partCount);
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            // The boxes first: most parts of a rig lie far from a loose body near it.
            var c = part.Collider;
            if (JBoundingBox.Disjoint(part.Box, box) || !c.registered || c.host!.body == body || !ShouldCollide(c, oc)) continue;
            Contact(part.Shape, c.host.body, other, body);
        }
    }

    void Contact(RigidBodyShape a, RigidBody bodyA, RigidBodyShape b, RigidBody bodyB)
    {
        if (b.ShapeId < a.ShapeId) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);
        if (a is ColliderShape ca && b is ColliderShape cb && TookRoundContact(ca, bodyA, cb, bodyB)) return;
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if ((!da.IsActive && !db.IsActive) || (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic)) return;
        if (!NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position, out var pointA, out var pointB, out var normal, out var depth)) return;
        if (jitter.NarrowPhaseFilter?.Filter(a, b, ref pointA, ref pointB, ref normal, ref depth) == false) return;
        if (!jitter.EnableAuxiliaryContactPoints)
        {
            jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
            return;
        }
        Unsafe.SkipInit(out CollisionManifold manifold);
        manifold.BuildManifold(a, b, da.Orientation, db.Orientation, da.Position, db.Position, pointA, pointB, normal);
        jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
    }

    /// <summary>A ray that reaches a group's box is cast at each of its parts that the query takes, posed from their bodies.</summary>
    void RayGroup(HitBoxGroup group)
    {
        foreach (var c in group.members)
        {
            if (!AcceptCollider(c)) continue;
            ref var data = ref c.host!.body.Data;
            var origin = JVector.ConjugatedTransform(queryOrigin - data.Position, data.Orientation);
            var direction = JVector.ConjugatedTransform(queryDirection, data.Orientation);
            foreach (var s in c.shapes)
            {
                if (!RayMeets(s.WorldBoundingBox, queryOrigin, queryDirection, queryLength)) continue;
                if (!s.LocalRayCast(origin, direction, out var normal, out var lambda) || lambda > queryLength) continue;
                // A ray that starts inside a shape does not hit it.
                if (lambda <= 0f && normal.LengthSquared() == 0f) continue;
                var hit = MakeHit(s, queryOrigin + queryDirection * lambda, JVector.Transform(normal, data.Orientation), lambda);
                if (queryAll) Collect(hit);
                else if (!groupFound || Before(hit, groupHit)) (groupHit, groupFound) = (hit, true);
            }
        }
    }

    /// <summary>Whether a ray of a length crosses a box (slabs).</summary>
    static bool RayMeets(in JBoundingBox box, in JVector origin, in JVector direction, float length)
    {
        var (near, far) = (0f, length);
        for (var axis = 0; axis < 3; axis++)
        {
            var o = axis == 0 ? origin.X : axis == 1 ? origin.Y : origin.Z;
            var d = axis == 0 ? direction.X : axis == 1 ? direction.Y : direction.Z;
            var min = axis == 0 ? box.Min.X : axis == 1 ? box.Min.Y : box.Min.Z;
            var max = axis == 0 ? box.Max.X : axis == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            var (t0, t1) = ((min - o) / d, (max - o) / d);
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>
    /// A cast shape swept past the parts of a group its path reaches, each part the query takes: every hit is
    /// collected when the query wants all, else the nearest is kept for the cast to weigh against its own.
    /// </summary>
    internal void SweepParts<T>(HitBoxGroup group, in T shape, in JQuaternion rotation, in JVector origin, in JVector direction) where T : ISupportMappable
    {
        var zero = JVector.Zero;
        foreach (var c in group.members)
        {
            if (!AcceptCollider(c)) continue;
            ref var data = ref c.host!.body.Data;
            foreach (var s in c.shapes)
            {
                if (!NarrowPhase.Sweep(shape, s, rotation, data.Orientation, origin, data.Position, direction, zero,
                        out _, out var pointB, out var normal, out var lambda) || lambda > queryLength) continue;
                // Nor does a cast hit what it starts in.
                if (lambda <= 0f && normal.LengthSquared() == 0f) continue;
                var hit = MakeHit(s, pointB, -normal, lambda);
                if (queryAll) Collect(hit);
                else if (!groupFound || Before(hit, groupHit)) (groupHit, groupFound) = (hit, true);
            }
        }
    }

    /// <summary>Puts in place of each group that a search met the shapes of its parts whose boxes meet the searched box.</summary>
    static void ExpandGroups(List<IDynamicTreeProxy> into, in JBoundingBox box)
    {
        var count = into.Count;
        for (var i = 0; i < count; i++)
        {
            if (into[i] is not HitBoxGroup group) continue;
            foreach (var c in group.members)
                foreach (var s in c.shapes)
                    if (!JBoundingBox.Disjoint(s.WorldBoundingBox, box)) into.Add(s);
        }
        into.RemoveAll(static p => p is HitBoxGroup);
    }
}
