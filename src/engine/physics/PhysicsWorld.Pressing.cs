using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>How deep a pressed body may stay in static geometry: about the depth that bodies rest at.</summary>
    const float PressSlop = 0.02f;

    /// <summary>Passes over a pressed body's static contacts, so that in a corner it leaves the wall and the floor both.</summary>
    const int PressPasses = 2;

    /// <summary>
    /// A body whose own speed into a kinematic one is above this rams it, and is left to the solver. Its own, not
    /// the two bodies' closing speed: a kinematic body that code moves on into a standing one closes on it fast
    /// too, and that is the push that must not win over static geometry.
    /// </summary>
    const float RamSpeed = 1f;

    /// <summary>Below this share of a surface's normal on free axes, leaving it would take more than three times its depth.</summary>
    const float MinFreeShare = 0.1f;

    readonly List<IDynamicTreeProxy> overlapCandidates = [];
    readonly List<(RigidBodyShape shape, RigidBodyShape other)> overlaps = [];
    readonly List<(Vector3 normal, float depth)> pressDepths = [];
    readonly List<Vector3> pressPushes = [];

    /// <summary>
    /// Static geometry wins over a kinematic push. A kinematic body goes where code sends it, and a dynamic
    /// body caught between it and a wall or a floor cannot give way to both: the solver leaves it half in
    /// each, so an enemy walking on into the player pressed it into the wall and out of the level. After the
    /// solve, a dynamic body is put back out of the static geometry that a kinematic body overlapping it
    /// pushes it into, and loses its speed into it; the kinematic body overlaps it the more, and pushes it
    /// again next step. Jitter's own contacts cannot say how deep: it drops those that slid far in the step.
    /// </summary>
    void KeepPressedBodiesOut()
    {
        foreach (var b in bodies)
        {
            var j = b.body;
            // A body that the solve lost is put back after it, and has no depth to measure.
            if (j.MotionType != MotionType.Dynamic || !j.IsActive || !((Vector3)j.Position).IsFinite() || !TouchesKinematic(j) || !MeasurePress(b)) continue;
            var rb = b.component!;
            var correction = Vector3.Zero;
            for (var pass = 0; pass < PressPasses; pass++)
                foreach (var (normal, depth) in pressDepths)
                {
                    var left = depth - Vector3.Dot(correction, normal) - PressSlop;
                    if (left > 0f) correction += AlongFreeAxes(rb, normal, left);
                }
            Vector3 velocity = j.Velocity;
            foreach (var (normal, _) in pressDepths)
            {
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f) velocity += AlongFreeAxes(rb, normal, -into);
            }
            j.Velocity = velocity;
            b.Shift(correction);
        }
        pressDepths.Clear();
        overlaps.Clear();
    }

    /// <summary>
    /// The move along the body's free position axes that takes it so far out along the normal: a body held on
    /// some axes leaves the geometry, and loses its speed into it, by the others alone, the further the more
    /// the surface faces a held axis; against one that faces held axes only, it stays for the solver.
    /// </summary>
    static Vector3 AlongFreeAxes(Rigidbody rb, Vector3 normal, float distance)
    {
        // Measured against the normal's own length, so that a body free on every axis moves by the normal exactly.
        var free = OnFreeAxes(rb, normal);
        var whole = normal.LengthSquared();
        var share = whole > 0f ? free.LengthSquared() / whole : 0f;
        return share < MinFreeShare ? Vector3.Zero : free * (distance / share);
    }

    /// <summary>Whether Jitter keeps a pair of the body with both a kinematic and a static body: the cheap test first.</summary>
    static bool TouchesKinematic(RigidBody j)
    {
        var (kinematic, fixedGeometry) = (false, false);
        foreach (var arbiter in j.Contacts)
        {
            var other = arbiter.Body1 == j ? arbiter.Body2 : arbiter.Body1;
            kinematic |= other.MotionType == MotionType.Kinematic;
            fixedGeometry |= other.MotionType == MotionType.Static;
        }
        return kinematic && fixedGeometry;
    }

    /// <summary>
    /// The body's depths beyond the slop in the static shapes that an overlapping kinematic shape pushes it
    /// into, each with the direction out, as the contacts would take them (seams smoothed); false for none.
    /// The static depths come first: most bodies that touch both kinds rest on a floor within the slop, and
    /// then the pushes, a crowd's limbs against a body, need no measuring.
    /// </summary>
    bool MeasurePress(PhysicsBody b)
    {
        pressDepths.Clear();
        pressPushes.Clear();
        if (!Measure(b, MotionType.Static)) return false;
        Measure(b, MotionType.Kinematic);
        // Only geometry that a push bears into counts: a body that a kinematic one brushes from the side
        // keeps the floor's own soft contact.
        for (var i = pressDepths.Count - 1; i >= 0; i--)
            if (!PushedInto(pressDepths[i].normal)) pressDepths.RemoveAt(i);
        return pressDepths.Count > 0;
    }

    /// <summary>The body's overlaps with the shapes of one motion type: depths in static ones, pushes of kinematic ones; true for any.</summary>
    bool Measure(PhysicsBody b, MotionType kind)
    {
        var found = false;
        ref var data = ref b.body.Data;
        FindOverlaps(b, kind, data.Orientation, data.Position, data.Position);
        foreach (var (shape, other) in overlaps)
        {
            if (kind == MotionType.Kinematic)
            {
                if (!DepthIn(shape, other, data.Orientation, data.Position, 0f, out var push, out _, smoothSeams: false)) continue;
                // A body that runs into a kinematic one at speed of its own is deflected by it, not driven.
                if (Vector3.Dot(b.velocityBeforeStep, push) > -RamSpeed) pressPushes.Add(push);
            }
            else if (DepthIn(shape, other, data.Orientation, data.Position, PressSlop, out var outward, out var depth))
                pressDepths.Add((outward, depth));
            else continue;
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Gathers the pairs of the body's solid shapes with the shapes of bodies of one motion type that collide with
    /// them and whose boxes meet theirs over a move between two positions (the same one for none).
    /// </summary>
    void FindOverlaps(PhysicsBody b, MotionType kind, in JQuaternion q, in JVector from, in JVector to)
    {
        overlaps.Clear();
        foreach (var c in b.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var shape in c.shapes)
            {
                shape.CalculateBoundingBox(q, from, out var box);
                if (from != to)
                {
                    shape.CalculateBoundingBox(q, to, out var boxAtEnd);
                    JBoundingBox.CreateMerged(box, boxAtEnd, out box);
                }
                QueryTree(overlapCandidates, box);
                foreach (var proxy in overlapCandidates)
                {
                    if (proxy is not RigidBodyShape other || BodyOf(other) is not { } ob || ob == b.body || ob.MotionType != kind) continue;
                    if (JBoundingBox.Disjoint(box, other.WorldBoundingBox) || ColliderOf(proxy) is not { } oc || !ShouldCollide(c, oc)) continue;
                    overlaps.Add((shape, other));
                }
            }
        }
        overlapCandidates.Clear();
    }

    /// <summary>
    /// How deep a shape at a position is in another beyond a depth, and the direction out, as the contacts take
    /// it: through the narrow-phase filter unless told not to, so that a seam between abutting boxes gives the
    /// open face's normal and a buried edge none. False when not that deep.
    /// </summary>
    bool DepthIn(RigidBodyShape shape, RigidBodyShape other, in JQuaternion q, in JVector at, float beyond, out Vector3 outward, out float depth, bool smoothSeams = true)
    {
        outward = Vector3.Zero;
        ref var od = ref BodyOf(other)!.Data;
        if (!NarrowPhase.MprEpa(shape, other, q, od.Orientation, at, od.Position, out var onA, out var onB, out var normal, out depth) || depth <= beyond) return false;
        if (smoothSeams && jitter.NarrowPhaseFilter?.Filter(shape, other, ref onA, ref onB, ref normal, ref depth) == false) return false;
        outward = -(Vector3)normal;
        return depth > beyond && outward.LengthSquared() > 0f;
    }

    /// <summary>Whether a kinematic push bears into a surface that faces the given way.</summary>
    bool PushedInto(Vector3 outward)
    {
        foreach (var push in pressPushes)
            if (Vector3.Dot(push, outward) < 0f) return true;
        return false;
    }
}
