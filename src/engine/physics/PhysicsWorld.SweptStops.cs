using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>How far short of static geometry a body that is stopped is left, about the depth that bodies rest at.</summary>
    const float StopSkin = 0.005f;

    /// <summary>
    /// A body deeper than this in static geometry is in it rather than resting on it: well past the depth that
    /// contacts allow, and far more than a seam between abutting boxes leaves.
    /// </summary>
    const float StopDepth = 0.05f;

    /// <summary>Passes over one body's move: the move itself, then what is left of it along the surface it met.</summary>
    const int StopPasses = 2;

    readonly List<IDynamicTreeProxy> stopCandidates = [];

    /// <summary>
    /// Static geometry stops a fast body where its move meets it. Jitter can find no contact for a body that
    /// touches a wall and is driven into it every step (a dash held against a wall, a fall onto the floor a
    /// body stands on): its discrete test sees the two apart, and its sweep either takes them as touching
    /// (within a ten-thousandth) and gives up, or, a few thousandths off, now and then halves its time span
    /// down to the float's limit and fails. The body goes a whole step in, half its width at a dash, and
    /// through a face thinner than that. After the solve, a body that moved far in the step and now lies deep
    /// in a static solid that it collides with, which it was not deep in at the start of the step, is put back
    /// where its move met that solid, just short of it; it keeps the rest of its move along the surface and
    /// loses its speed into it. A body that starts a step deep in geometry is left to the contacts, which push
    /// it out.
    /// </summary>
    void StopSweptBodiesAtStatic()
    {
        foreach (var b in bodies)
        {
            var j = b.body;
            if (j.MotionType != Jitter2.Dynamics.MotionType.Dynamic || !j.EnableCcd || !((Vector3)j.Position).IsFinite()) continue;
            var to = (Vector3)j.Position;
            var move = to - b.previousPosition;
            if (move.Length() <= SweepShare * b.thinnest) continue;
            var velocity = (Vector3)j.Velocity;
            var at = b.previousPosition;
            var stopped = false;
            for (var pass = 0; pass < StopPasses && move.LengthSquared() > 1e-12f; pass++)
            {
                if (!FirstStaticEntered(b, at, move, out var share, out var normal))
                {
                    at += move;
                    move = Vector3.Zero;
                    break;
                }
                stopped = true;
                var length = move.Length();
                var unit = move / length;
                at += unit * MathF.Max(length * share - StopSkin, 0f);
                var rest = move * (1f - share);
                move = rest - normal * MathF.Min(Vector3.Dot(rest, normal), 0f);
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f) velocity -= normal * into;
            }
            if (!stopped) continue;
            j.Velocity = velocity;
            b.Shift(at - to);
        }
        stopCandidates.Clear();
    }

    /// <summary>
    /// The first static solid that the body's solid shapes enter on a move from a point: one they end the move
    /// deep in and were not deep in before it. Gives the share of the move made when they met it and the
    /// direction out of it.
    /// </summary>
    bool FirstStaticEntered(PhysicsBody b, Vector3 from, Vector3 move, out float share, out Vector3 normal)
    {
        (share, normal) = (float.PositiveInfinity, Vector3.Zero);
        JQuaternion q = b.body.Orientation;
        JVector start = from;
        JVector end = from + move;
        JVector sweep = move;
        foreach (var c in b.colliders)
        {
            if (c.isTrigger) continue;
            foreach (var s in c.shapes)
            {
                if (s is not ColliderShape shape) continue;
                shape.CalculateBoundingBox(q, start, out var box);
                shape.CalculateBoundingBox(q, end, out var boxAtEnd);
                JBoundingBox.CreateMerged(box, boxAtEnd, out box);
                stopCandidates.Clear();
                var sink = new ListSink(stopCandidates);
                jitter.DynamicTree.Query(ref sink, box);
                foreach (var proxy in stopCandidates)
                {
                    if (proxy is not RigidBodyShape other || other.RigidBody is not { MotionType: Jitter2.Dynamics.MotionType.Static } ob) continue;
                    if (ColliderOf(proxy) is not { } oc || !ShouldCollide(c, oc)) continue;
                    ref var od = ref ob.Data;
                    if (!NarrowPhase.MprEpa(shape, other, q, od.Orientation, end, od.Position, out _, out _, out var outAtEnd, out var depthAtEnd) || depthAtEnd <= StopDepth) continue;
                    var (met, outward) = (0f, -(Vector3)outAtEnd);
                    if (NarrowPhase.MprEpa(shape, other, q, od.Orientation, start, od.Position, out _, out _, out var outAtStart, out var depthAtStart))
                    {
                        if (depthAtStart > StopDepth) continue;
                        outward = -(Vector3)outAtStart;
                    }
                    else if (NarrowPhase.Sweep(shape, other, q, od.Orientation, start, od.Position, sweep, JVector.Zero, JVector.Zero, JVector.Zero,
                        Extent(shape, q, start), Extent(other, od.Orientation, od.Position), 1f, out _, out _, out var outAtHit, out var lambda) == NarrowPhase.SweepStatus.Hit)
                    {
                        // Touching at the start, the sweep gives no direction: the one out at the end stands.
                        met = lambda;
                        if (((Vector3)outAtHit).LengthSquared() > 0f) outward = -(Vector3)outAtHit;
                    }
                    // A sweep that finds nothing where the move ends deep leaves the body where the move began.
                    if (met >= share || outward.LengthSquared() == 0f) continue;
                    (share, normal) = (met, outward.Normalized());
                }
            }
        }
        return normal != Vector3.Zero;
    }

    /// <summary>How far a shape reaches from its body's origin at a pose: the radius that a sweep bounds it by.</summary>
    static float Extent(RigidBodyShape shape, in JQuaternion q, in JVector p)
    {
        shape.CalculateBoundingBox(q, p, out var box);
        return JVector.Max(JVector.Abs(box.Min - p), JVector.Abs(box.Max - p)).Length();
    }
}
