using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A body deeper than this in static geometry is in it rather than resting on it: well past the depth that
    /// contacts allow, and far more than a seam between abutting boxes leaves.
    /// </summary>
    const float StopDepth = 0.05f;

    /// <summary>Passes over one body's move: the move itself, then what of it runs along the surface it met.</summary>
    const int StopPasses = 2;

    readonly List<IDynamicTreeProxy> stopCandidates = [];

    /// <summary>
    /// Static geometry holds a fast body that a step takes into it. Jitter can find no contact for a body that
    /// touches a wall and is driven into it every step (a dash held against a wall, a fall onto the floor a
    /// body stands on): its discrete test sees the two apart, and its sweep either takes them as touching
    /// (within a ten-thousandth) and gives up, or, a few thousandths off, now and then halves its time span
    /// down to the float's limit and fails. The body goes a whole step in, half its width at a dash, and
    /// through a face thinner than that. After the solve, a body that moved far in the step and now lies deep
    /// in a static solid that it collides with, which it was not deep in at the start of the step, is put back
    /// where the step began, less the part of its move into that solid: it keeps what of the move runs along
    /// the surface and loses its speed into it, and the next step's contacts take it up to the face. A body
    /// that starts a step deep in geometry is left to the contacts, which push it out.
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
                if (!StaticEntered(b, at, move, out var normal))
                {
                    at += move;
                    break;
                }
                stopped = true;
                // Back where the move began, less what of it runs along the surface.
                move -= normal * MathF.Min(Vector3.Dot(move, normal), 0f);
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
    /// A static solid that the body's solid shapes enter on a move from a point: one they end the move deep in
    /// and were not deep in before it. Gives the direction out of it, as it faced the body at the start when
    /// they touched already, else at the end.
    /// </summary>
    bool StaticEntered(PhysicsBody b, Vector3 from, Vector3 move, out Vector3 normal)
    {
        normal = Vector3.Zero;
        JQuaternion q = b.body.Orientation;
        JVector start = from;
        JVector end = from + move;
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
                    var outward = -(Vector3)outAtEnd;
                    if (NarrowPhase.MprEpa(shape, other, q, od.Orientation, start, od.Position, out _, out _, out var outAtStart, out var depthAtStart))
                    {
                        if (depthAtStart > StopDepth) continue;
                        outward = -(Vector3)outAtStart;
                    }
                    if (outward.LengthSquared() == 0f) continue;
                    normal = outward.Normalized();
                    return true;
                }
            }
        }
        return false;
    }
}
