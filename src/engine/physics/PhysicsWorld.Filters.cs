using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    public const int LayerCount = 32;

    /// <summary>Bit b of entry a: layers a and b collide.</summary>
    readonly uint[] layerMatrix = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    /// <summary>
    /// Bit b of entry a: solids of layers a and b push each other apart, where the layer matrix lets them meet.
    /// Without it they push only when both bodies are dynamic.
    /// </summary>
    readonly uint[] contactMatrix = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();
    readonly HashSet<long> ignoredPairs = [];
    readonly List<Arbiter> doomed = [];

    internal static Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s ? s.collider : (proxy as MeshTriangleShape)?.collider;

    static long PairKey(Collider a, Collider b)
    {
        var (low, high) = a.InstanceId < b.InstanceId ? (a.InstanceId, b.InstanceId) : (b.InstanceId, a.InstanceId);
        return ((long)low << 32) | (uint)high;
    }

    /// <summary>Two layers that pass through each other; triggers between them stay silent.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => SetLayerRule(layerMatrix, a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => Ignores(layerMatrix, a, b);

    /// <summary>
    /// Two layers whose solids pass through each other where one of them is fixed or moved by code (a static or
    /// kinematic body), while a trigger on either still meets a collider of the other: a body is not shoved by
    /// parts that give no way and can still strike it. Two dynamic bodies give way to each other, and push as ever.
    /// </summary>
    public void IgnoreLayerContacts(int a, int b, bool ignore = true) => SetLayerRule(contactMatrix, a, b, ignore);

    public bool GetIgnoreLayerContacts(int a, int b) => Ignores(contactMatrix, a, b);

    static bool Ignores(uint[] matrix, int a, int b) => (uint)a < LayerCount && (uint)b < LayerCount && (matrix[a] & (1u << b)) == 0;

    /// <summary>
    /// Sets one rule of a layer matrix. Contacts that it now forbids go at once; colliders of layers that may
    /// meet again are filed anew, so that the tree names their pairs again.
    /// </summary>
    void SetLayerRule(uint[] matrix, int a, int b, bool ignore)
    {
        if ((uint)a >= LayerCount || (uint)b >= LayerCount)
        {
            Log.Error($"Refused layers {a} and {b}: layers run from 0 to {LayerCount - 1}.");
            return;
        }
        if (Ignores(matrix, a, b) == ignore) return;
        if (ignore)
        {
            matrix[a] &= ~(1u << b);
            matrix[b] &= ~(1u << a);
            DropFilteredContacts(null);
        }
        else
        {
            matrix[a] |= 1u << b;
            matrix[b] |= 1u << a;
            foreach (var c in colliders)
                if (c.host is not null && (c.layer == a || c.layer == b)) FileAgain(c);
        }
    }

    /// <summary>Two colliders that pass through each other; triggers between them stay silent.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (!a.Exists() || !b.Exists() || a == b) return;
        var key = PairKey(a, b);
        if (ignore ? !ignoredPairs.Add(key) : !ignoredPairs.Remove(key)) return;
        if (ignore) DropFilteredContacts(a.host);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two colliders may touch at all, as triggers or as solids.</summary>
    internal bool MayInteract(Collider a, Collider b)
    {
        if ((layerMatrix[a.layer] & (1u << b.layer)) == 0) return false;
        if (a.host is { component.DetectCollisions: false } || b.host is { component.DetectCollisions: false }) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>Whether two colliders push each other apart.</summary>
    internal bool ShouldCollide(Collider a, Collider b) =>
        !a.isTrigger && !b.isTrigger && (SolidsPush(a.layer, b.layer) || BothDynamic(a, b)) && MayInteract(a, b) && !Bound(a.host, b.host);

    bool SolidsPush(int a, int b) => (contactMatrix[a] & (1u << b)) != 0;

    static bool BothDynamic(Collider a, Collider b) =>
        a.host is { body.MotionType: MotionType.Dynamic } && b.host is { body.MotionType: MotionType.Dynamic };

    /// <summary>
    /// Two bodies whose contact could only push one against itself: parts held together by a joint, and a
    /// body and a kinematic body it carries among its children, which follows it wherever the contact sends it.
    /// </summary>
    static bool Bound(PhysicsBody? a, PhysicsBody? b)
    {
        if (a is null || b is null || a == b || a.IsStatic || b.IsStatic) return false;
        foreach (var joint in a.joints)
            if (joint.Separates(a, b)) return true;
        return Carries(a, b) || Carries(b, a);
    }

    static bool Carries(PhysicsBody carrier, PhysicsBody carried)
    {
        if (!carried.component!.IsKinematic) return false;
        for (var t = carried.transform.Parent; t is not null; t = t.Parent)
            if (t == carrier.transform) return true;
        return false;
    }

    internal void FilterChanged(Collider c)
    {
        if (Relayer(c) && c.host is not null) FileAgain(c);
        if (c.host is not null) DropFilteredContacts(c.host);
    }

    internal void BodyFilterChanged(PhysicsBody body)
    {
        body.MarkPairing(body.body.MotionType);
        foreach (var c in body.colliders)
            if (Relayer(c)) FileAgain(c);
        DropFilteredContacts(body);
    }

    /// <summary>Takes the collider's layer from its object; true when it changed.</summary>
    static bool Relayer(Collider c)
    {
        var layer = c.GameObject.Layer & (LayerCount - 1);
        if (layer == c.layer) return false;
        c.layer = layer;
        return true;
    }

    /// <summary>Removes the contacts that the filters now forbid, on one body or on all.</summary>
    void DropFilteredContacts(PhysicsBody? only)
    {
        doomed.Clear();
        if (only is not null) Collect(only.body);
        else
            foreach (var b in bodies) Collect(b.body);
        RemoveDoomed();
    }

    void RemoveDoomed()
    {
        // Jitter's sets of contacts come in no fixed order; removed in one of ours, its pools stay alike from run to run.
        doomed.Sort(static (x, y) => x.Handle.Data.Key.Key1 != y.Handle.Data.Key.Key1
            ? x.Handle.Data.Key.Key1.CompareTo(y.Handle.Data.Key.Key1) : x.Handle.Data.Key.Key2.CompareTo(y.Handle.Data.Key.Key2));
        foreach (var arbiter in doomed)
            if (arbiter.Handle.IsZero is false) jitter.Remove(arbiter);
        doomed.Clear();
    }

    void Collect(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b)) continue;
            if (!ShouldCollide(a, b) && !doomed.Contains(arbiter)) doomed.Add(arbiter);
        }
    }

    /// <summary>Colliders whose trigger switch changed since the last step.</summary>
    void PollTriggerFlags()
    {
        foreach (var c in colliders)
        {
            if (c.isTrigger == c.wasTrigger || c.host is null) continue;
            c.wasTrigger = c.isTrigger;
            if (Regroup(c)) c.host!.UpdateMass();
            FileAgain(c);
            if (c.isTrigger) DropFilteredContacts(c.host);
        }
    }

    /// <summary>
    /// The pairs that the tree keeps for contacts: shapes of two bodies of which one is dynamic, since Jitter
    /// makes no contact without one, on layers that meet and whose solids push, or that are both dynamic. Hit
    /// boxes carried by a rig are kinematic and crowd together, so most pairs would be theirs. A pair with a trigger is kept apart, for the trigger pass
    /// (<see cref="OfferTriggerPair"/>). The tree asks whenever a shape is filed, so a body that turns dynamic,
    /// a collider that changes layer or trigger switch, and layers that meet again are filed anew.
    /// </summary>
    bool TreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // The tree asks for each pair near a shape it files and for each kept pair at every step, so the
        // answer comes from what the shapes themselves carry, without a visit to their colliders and bodies.
        if (proxyA is HitBoxGroup || proxyB is HitBoxGroup) return GroupPair(proxyA, proxyB);
        var pa = PairingOf(proxyA);
        var pb = PairingOf(proxyB);
        if (pa < 0 || pb < 0) return true;
        var a = Unsafe.As<RigidBodyShape>(proxyA);
        var b = Unsafe.As<RigidBodyShape>(proxyB);
        if (a.RigidBody is not { } ja || b.RigidBody is not { } jb || ja == jb) return false;
        if ((layerMatrix[pa & LayerBits] & (1u << (pb & LayerBits))) == 0) return false;
        if (((pa | pb) & TriggerBit) != 0)
        {
            OfferTriggerPair(a, ColliderOf(a)!, b, ColliderOf(b)!);
            return false;
        }
        return ((pa | pb) & DynamicBit) != 0 && ((pa & pb & DynamicBit) != 0 || SolidsPush(pa & LayerBits, pb & LayerBits));
    }

    const int LayerBits = LayerCount - 1, TriggerBit = LayerCount, DynamicBit = LayerCount << 1;

    static int PairingOf(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s ? s.pairing : proxy is MeshTriangleShape t ? t.pairing : -1;

    /// <summary>
    /// What the tree's pair test reads off a collider's shapes: its layer, its trigger switch as the step
    /// knows it, and whether its body is dynamic. Set again whenever one of them changes, before the shapes
    /// are filed.
    /// </summary>
    internal static void MarkPairing(Collider c) => MarkPairing(c, c.host?.body.MotionType ?? MotionType.Static);

    internal static void MarkPairing(Collider c, MotionType motion)
    {
        var pairing = c.layer | (c.wasTrigger ? TriggerBit : 0) | (motion == MotionType.Dynamic ? DynamicBit : 0);
        foreach (var s in c.shapes)
        {
            if (s is ColliderShape shape) shape.pairing = pairing;
            else if (s is MeshTriangleShape triangle) triangle.pairing = pairing;
        }
    }

    /// <summary>Files a collider's shapes in the tree again, so that it asks anew which pairs they make.</summary>
    void FileAgain(Collider c)
    {
        MarkPairing(c);
        var tree = jitter.DynamicTree;
        // A part of a rig is filed by its group, which the tree asks about anew as a whole.
        if (c.group is { } group)
        {
            group.Update(tree, GroupMargin, force: true);
            return;
        }
        foreach (var s in c.shapes)
            if (s.RigidBody is not null && ((IDynamicTreeProxy)s).NodePtr >= 0) tree.Update(s);
    }

    /// <summary>
    /// Keeps triggers and filtered pairs out of Jitter's contacts, and slow pairs out of its sweeps; round pairs
    /// it hands their contacts itself.
    /// </summary>
    sealed class PairFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if ((proxyA as HitBoxGroup ?? proxyB as HitBoxGroup) is { } group)
            {
                physics.GroupContacts(group, group == proxyA ? proxyB : proxyA);
                return false;
            }
            var a = ColliderOf(proxyA);
            var b = ColliderOf(proxyB);
            return a is not null && b is not null && physics.ShouldCollide(a, b) && physics.MaySweep(a, b) && !physics.TookRoundContact(proxyA, proxyB);
        }
    }
}
