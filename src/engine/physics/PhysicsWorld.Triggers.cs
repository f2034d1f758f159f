using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<TriggerCandidate> triggerCandidates = [];
    readonly HashSet<(ulong, ulong)> candidateKeys = [];
    readonly Dictionary<long, TriggerPair> triggerPairs = [];
    readonly List<long> endedPairs = [];
    readonly List<long> forgotten = [];
    readonly List<TriggerPair> triggerBatch = [];
    // Pairs whose overlap has ended, filled in again by the next overlaps that begin: a crowd's limbs
    // cross triggers many times a second.
    readonly Stack<TriggerPair> sparePairs = new();
    // Pairs a collider took with it as it left physics, still naming their colliders until no batch reads them.
    readonly List<TriggerPair> forgottenPairs = [];
    // While a step's events are sent, its batch may still hold forgotten pairs, which must keep their colliders.
    bool sendingTriggers;
    readonly List<IDynamicTreeProxy> candidates = [];

    /// <summary>The bodies that the step moved too far to be caught overlapping, in step order, found as their poses are read back.</summary>
    readonly List<PhysicsBody> sweptBodies = [];
    int triggerStamp;

    sealed class TriggerPair
    {
        public Collider a = null!, b = null!;
        public long key;
        public int stamp;
        public bool entered;

        public TriggerPair Set(Collider a, Collider b, long key)
        {
            (this.a, this.b, this.key, stamp, entered) = (a, b, key, 0, false);
            return this;
        }
    }

    /// <summary>A trigger's shape and another shape whose box in the tree meets its box there.</summary>
    readonly record struct TriggerCandidate(RigidBodyShape Trigger, Collider TriggerCollider, RigidBodyShape Other, Collider OtherCollider)
    {
        public (ulong, ulong) Key => Keyed(Trigger, Other);
    }

    /// <summary>A trigger's shape and a rig's group whose box in the tree meets its box there: each part is tested in turn.</summary>
    readonly record struct GroupCandidate(RigidBodyShape Trigger, Collider TriggerCollider, HitBoxGroup Group);

    readonly List<GroupCandidate> groupTriggerCandidates = [];
    readonly HashSet<(HitBoxGroup, ulong)> groupCandidateKeys = [];

    void OfferGroupTrigger(HitBoxGroup group, RigidBodyShape trigger, Collider c)
    {
        if (groupCandidateKeys.Add((group, trigger.ShapeId))) groupTriggerCandidates.Add(new GroupCandidate(trigger, c, group));
    }

    void DropGroupCandidate(int i)
    {
        var pair = groupTriggerCandidates[i];
        groupCandidateKeys.Remove((pair.Group, pair.Trigger.ShapeId));
        groupTriggerCandidates[i] = groupTriggerCandidates[^1];
        groupTriggerCandidates.RemoveAt(groupTriggerCandidates.Count - 1);
    }

    /// <summary>Whether the tree would still name a trigger and a group: both filed, their boxes there meeting, and a part on a layer the trigger meets.</summary>
    bool StillNear(in GroupCandidate pair, ReadOnlySpan<DynamicTree.Node> nodes)
    {
        var (c, group) = (pair.TriggerCollider, pair.Group);
        if (!c.registered || !c.wasTrigger || group.members.Count == 0 || (layerMatrix[c.layer] & group.layers) == 0) return false;
        var (na, nb) = (NodeOf(pair.Trigger), group.NodePtr);
        return na >= 0 && nb >= 0 && !TreeBox.Disjoint(nodes[na].ExpandedBox, nodes[nb].ExpandedBox);
    }

    /// <summary>A trigger near a rig is tested against each of the rig's parts on a layer it meets.</summary>
    void TestOverlaps(in GroupCandidate pair)
    {
        var c = pair.TriggerCollider;
        var box = pair.Trigger.WorldBoundingBox;
        var group = pair.Group;
        if (JBoundingBox.Disjoint(box, group.WorldBoundingBox)) return;
        var meets = layerMatrix[c.layer];
        var parts = group.parts.AsSpan(0, group.partCount);
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            if (JBoundingBox.Disjoint(box, part.Box) || ((meets >> part.Collider.layer) & 1) == 0 || !part.Collider.registered) continue;
            TestOverlap(new TriggerCandidate(pair.Trigger, c, part.Shape, part.Collider));
        }
    }

    static (ulong, ulong) Keyed(RigidBodyShape a, RigidBodyShape b) => a.ShapeId < b.ShapeId ? (a.ShapeId, b.ShapeId) : (b.ShapeId, a.ShapeId);

    /// <summary>
    /// The tree names each pair of shapes whose boxes in it come to meet, as it files one of them; a pair with
    /// a trigger is kept here until their boxes part. So the trigger pass looks only at what lies near each
    /// trigger, without a search of the tree per trigger per step.
    /// </summary>
    void OfferTriggerPair(RigidBodyShape a, Collider ca, RigidBodyShape b, Collider cb)
    {
        if (!candidateKeys.Add(Keyed(a, b))) return;
        triggerCandidates.Add(ca.wasTrigger ? new TriggerCandidate(a, ca, b, cb) : new TriggerCandidate(b, cb, a, ca));
    }

    /// <summary>
    /// Finds every overlap that involves a trigger, after the step: overlaps at the new poses, and crossings
    /// of bodies that moved too far in one step to be caught overlapping.
    /// </summary>
    void UpdateTriggers(World world)
    {
        triggerStamp++;
        var nodes = jitter.DynamicTree.Nodes;
        // Backwards, so that a pair that has parted is replaced by one already looked at.
        for (var i = triggerCandidates.Count - 1; i >= 0; i--)
        {
            var pair = triggerCandidates[i];
            if (StillNear(pair, nodes))
            {
                TestOverlap(pair);
                continue;
            }
            DropCandidate(i);
        }
        for (var i = groupTriggerCandidates.Count - 1; i >= 0; i--)
        {
            var pair = groupTriggerCandidates[i];
            if (StillNear(pair, nodes))
            {
                TestOverlaps(pair);
                continue;
            }
            DropGroupCandidate(i);
        }
        foreach (var b in sweptBodies)
            foreach (var c in b.colliders)
                foreach (var shape in c.shapes) FindCrossings(c, shape, b);
        sweptBodies.Clear();
        DispatchTriggers(world);
    }

    void DropCandidate(int i)
    {
        candidateKeys.Remove(triggerCandidates[i].Key);
        triggerCandidates[i] = triggerCandidates[^1];
        triggerCandidates.RemoveAt(triggerCandidates.Count - 1);
    }

    /// <summary>Drops the pairs of colliders that have left physics now, rather than at the next step, which a paused game may never take.</summary>
    void DropDepartedCandidates()
    {
        for (var i = triggerCandidates.Count - 1; i >= 0; i--)
            if (!triggerCandidates[i].TriggerCollider.registered || !triggerCandidates[i].OtherCollider.registered) DropCandidate(i);
        for (var i = groupTriggerCandidates.Count - 1; i >= 0; i--)
            if (!groupTriggerCandidates[i].TriggerCollider.registered || groupTriggerCandidates[i].Group.members.Count == 0) DropGroupCandidate(i);
    }

    /// <summary>
    /// Whether the tree would still name the pair: both shapes filed, their boxes there meeting, a trigger
    /// among them and their layers meeting. Whatever makes a pair that fails this meet again files a shape anew.
    /// </summary>
    bool StillNear(in TriggerCandidate pair, ReadOnlySpan<DynamicTree.Node> nodes)
    {
        var (a, b) = (pair.TriggerCollider, pair.OtherCollider);
        if (!a.registered || !b.registered || (!a.wasTrigger && !b.wasTrigger) || (layerMatrix[a.layer] & (1u << b.layer)) == 0) return false;
        var (na, nb) = (NodeOf(pair.Trigger), NodeOf(pair.Other));
        return na >= 0 && nb >= 0 && !TreeBox.Disjoint(nodes[na].ExpandedBox, nodes[nb].ExpandedBox);
    }

    void TestOverlap(in TriggerCandidate pair)
    {
        var (shape, trigger, other, c) = pair.TriggerCollider.wasTrigger
            ? (pair.Trigger, pair.TriggerCollider, pair.Other, pair.OtherCollider)
            : (pair.Other, pair.OtherCollider, pair.Trigger, pair.TriggerCollider);
        var (body, otherBody) = (BodyOf(shape)!, BodyOf(other)!);
        if (otherBody == body || JBoundingBox.Disjoint(shape.WorldBoundingBox, other.WorldBoundingBox)) return;
        if (!CountsForTriggers(trigger, c)) return;
        ref var data = ref body.Data;
        ref var od = ref otherBody.Data;
        // A box trigger that lies square in the world is its own bounding box: what lies wholly inside
        // that box overlaps it, as do the hit boxes of a crowd in a room's volume, without a narrow test.
        // The tree's own box of a fast body is swept along its motion, so the box it fills is worked out again.
        if (shape is ColliderShape { FillsItsBox: true } && IsSquare(data.Orientation))
        {
            shape.CalculateBoundingBox(data.Orientation, data.Position, out var own);
            if (own.Contains(other.WorldBoundingBox) == JBoundingBox.ContainmentType.Contains)
            {
                Touch(trigger, c);
                return;
            }
        }
        if (Overlaps(shape, other, data.Orientation, od.Orientation, data.Position, od.Position)) Touch(trigger, c);
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b, in JQuaternion qa, in JQuaternion qb, in JVector pa, in JVector pb) =>
        PrimitiveOverlap.TryOverlap(a, qa, pa, b, qb, pb, out var overlap) ? overlap : NarrowPhase.Overlap(a, b, qa, qb, pa, pb);

    /// <summary>Whether a rotation keeps the axes where they are.</summary>
    static bool IsSquare(in JQuaternion q) => MathF.Abs(q.W) > 1f - 1e-7f;

    /// <summary>A fast body's shape swept from its last pose to its new one, against triggers (or, for a trigger, everything).</summary>
    void FindCrossings(Collider c, RigidBodyShape shape, PhysicsBody b)
    {
        shape.CalculateBoundingBox(b.previousRotation, b.previousPosition, out var from);
        var box = JBoundingBox.CreateMerged(from, shape.WorldBoundingBox);
        QueryTree(candidates, box);
        JQuaternion rotation = b.previousRotation;
        JVector start = b.previousPosition;
        JVector sweep = b.position - b.previousPosition;
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || BodyOf(other) is not { } otherBody || otherBody == b.body || JBoundingBox.Disjoint(box, other.WorldBoundingBox)) continue;
            var o = ColliderOf(proxy);
            if (o is null || (!o.isTrigger && !c.isTrigger) || !CountsForTriggers(c, o)) continue;
            ref var od = ref otherBody.Data;
            var zero = JVector.Zero;
            if (!NarrowPhase.Sweep(shape, other, rotation, od.Orientation, start, od.Position, sweep, zero, out _, out _, out _, out var lambda)) continue;
            if (lambda <= 1f) Touch(c, o);
        }
    }

    /// <summary>Triggers need something that moves: a body on one side, or a collider that code has moved or resized.</summary>
    bool CountsForTriggers(Collider a, Collider b)
    {
        if (a.host!.IsStatic && b.host!.IsStatic && !a.movedByCode && !b.movedByCode) return false;
        return MayInteract(a, b);
    }

    void Touch(Collider a, Collider b)
    {
        var key = PairKey(a, b);
        if (!triggerPairs.TryGetValue(key, out var pair))
        {
            pair = sparePairs.TryPop(out var spare) ? spare : new TriggerPair();
            pair = a.InstanceId < b.InstanceId ? pair.Set(a, b, key) : pair.Set(b, a, key);
            triggerPairs.Add(key, pair);
        }
        pair.stamp = triggerStamp;
    }

    void DispatchTriggers(World world)
    {
        endedPairs.Clear();
        triggerBatch.Clear();
        // Most overlaps go on step after step with nothing listening for a stay (a crowd's limbs in each other's
        // swing boxes and sensors): only those that will be told anything are batched and put in order.
        foreach (var (key, pair) in triggerPairs)
        {
            if (pair.stamp != triggerStamp) endedPairs.Add(key);
            else if (!pair.entered || HearsStay(pair.a) || HearsStay(pair.b)) triggerBatch.Add(pair);
        }
        // Told in an order of our own: the search meets pairs in the order the tree files its shapes, and that
        // changes with how a scene happened to be laid out, so play would not repeat (a nail that meets a magnet
        // and a wall in one step sticks or bounces by which it hears of first).
        triggerBatch.Sort(TriggersInOrder);
        endedPairs.Sort(static (x, y) => y.CompareTo(x));
        // Events run after the search, from copies, so that callbacks may change the scene freely.
        sendingTriggers = true;
        foreach (var pair in triggerBatch)
        {
            if (!pair.a.registered || !pair.b.registered) continue;
            var first = !pair.entered;
            pair.entered = true;
            if (first) SendTrigger(world, pair.a, pair.b, TriggerCall.Enter);
            else if (HearsStay(pair.a) || HearsStay(pair.b)) SendTrigger(world, pair.a, pair.b, TriggerCall.Stay);
        }
        foreach (var key in endedPairs)
        {
            if (!triggerPairs.Remove(key, out var pair)) continue;
            if (pair.entered) SendTrigger(world, pair.a, pair.b, TriggerCall.Exit);
            // Only pairs that no list still holds are kept: new ones are filed by the search, never by a callback.
            (pair.a, pair.b) = (null!, null!);
            sparePairs.Push(pair);
        }
        sendingTriggers = false;
        // Nothing reads this step's batch any more: neither it nor a spare may keep a departed collider, and
        // with it a whole scene, alive.
        triggerBatch.Clear();
        ReleaseForgottenPairs();
    }

    void ReleaseForgottenPairs()
    {
        foreach (var pair in forgottenPairs)
        {
            (pair.a, pair.b) = (null!, null!);
            sparePairs.Push(pair);
        }
        forgottenPairs.Clear();
    }

    enum TriggerCall { Enter, Stay, Exit }

    /// <summary>
    /// Newest first, by the pairs' keys (<see cref="PairKey"/>) from the top: a fixed rule of our own, under
    /// which a fast nail that enters several of a husk's colliders in one step still counts its hit.
    /// </summary>
    static readonly Comparison<TriggerPair> TriggersInOrder = static (x, y) => y.key.CompareTo(x.key);

    /// <summary>
    /// Whether a behaviour would hear a step of an overlap on the collider's object or its body's: most
    /// overlaps, a crowd's sensors against its limbs, last many steps that nothing listens to.
    /// </summary>
    static bool HearsStay(Collider c) => c.GameObject.stayListeners > 0 || c.host?.component?.GameObject is { stayListeners: > 0 };

    void SendTrigger(World world, Collider a, Collider b, TriggerCall call)
    {
        SendTriggerTo(world, a, b, call);
        SendTriggerTo(world, b, a, call);
    }

    /// <summary>Tells the behaviours of a collider's object, and of its body's object, about the other collider.</summary>
    void SendTriggerTo(World world, Collider self, Collider other, TriggerCall call)
    {
        if (self.destroyed || other.destroyed) return;
        var go = self.GameObject;
        SendTriggerToObject(world, go, other, call);
        var bodyObject = self.host?.component?.GameObject;
        if (bodyObject is not null && bodyObject != go) SendTriggerToObject(world, bodyObject, other, call);
    }

    static void SendTriggerToObject(World world, GameObject go, Collider other, TriggerCall call)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { kind.triggers: true } b || b.destroyed) continue;
            // Most volumes only mark an entry and an exit; every step of every overlap would call them for nothing.
            if (call == TriggerCall.Stay && !b.kind.triggerStay) continue;
            world.EnsureStarted(b);
            switch (call)
            {
                case TriggerCall.Enter: world.Guarded(b, other, static (be, o) => be.CallTriggerEnter(o)); break;
                case TriggerCall.Stay: world.Guarded(b, other, static (be, o) => be.CallTriggerStay(o)); break;
                default: world.Guarded(b, other, static (be, o) => be.CallTriggerExit(o)); break;
            }
        }
    }

    /// <summary>A collider that leaves physics takes its pairs with it, and no exit is sent.</summary>
    void ForgetPairs(Collider c)
    {
        forgotten.Clear();
        foreach (var (key, pair) in triggerPairs)
            if (pair.a == c || pair.b == c) forgotten.Add(key);
        // Kept with their colliders named until the step's events are sent: a callback may forget a pair that
        // the frame's batch still holds and reads.
        foreach (var key in forgotten)
            if (triggerPairs.Remove(key, out var pair)) forgottenPairs.Add(pair);
        ForgetContacts(c);
    }

    /// <summary>
    /// The shapes whose boxes in the tree meet a box, in an order of our own (their ids, which follow the order
    /// they were made in). The tree's layout, and with it the order it names them in, differs from process to
    /// process, and whatever takes the first or adds them up in turn would then differ too.
    /// </summary>
    void QueryTree(List<IDynamicTreeProxy> into, in JBoundingBox box)
    {
        into.Clear();
        var sink = new ListSink(into);
        jitter.DynamicTree.Query(ref sink, box);
        if (groups.Count > 0) ExpandGroups(into, box);
        into.Sort(ByShapeId);
    }

    static readonly Comparison<IDynamicTreeProxy> ByShapeId = static (a, b) => IdOf(a).CompareTo(IdOf(b));

    static ulong IdOf(IDynamicTreeProxy proxy) => proxy is Shape s ? s.ShapeId : 0;

    struct ListSink(List<IDynamicTreeProxy> list) : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public readonly void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
