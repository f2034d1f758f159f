using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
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

    /// <summary>A move shorter than this (squared) has nothing left to stop.</summary>
    const float NoMoveSquared = 1e-12f;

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
            if (j.MotionType != MotionType.Dynamic || !j.EnableCcd || !((Vector3)j.Position).IsFinite()) continue;
            var to = (Vector3)j.Position;
            var move = to - b.previousPosition;
            if (move.Length() <= SweepShare * b.thinnest) continue;
            var rb = b.component!;
            var velocity = (Vector3)j.Velocity;
            var at = b.previousPosition;
            var stopped = false;
            for (var pass = 0; pass < StopPasses && move.LengthSquared() > NoMoveSquared; pass++)
            {
                if (!StaticEntered(b, at, move, out var normal))
                {
                    at += move;
                    break;
                }
                stopped = true;
                // Back where the move began, less what of it runs along the surface, on the free axes as the
                // press takes a body out.
                var moveInto = Vector3.Dot(move, normal);
                if (moveInto < 0f) move += AlongFreeAxes(rb, normal, -moveInto);
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f) velocity += AlongFreeAxes(rb, normal, -into);
            }
            if (!stopped) continue;
            j.Velocity = velocity;
            b.Shift(at - to);
        }
        overlaps.Clear();
    }

    /// <summary>
    /// A static solid that the body's solid shapes enter on a move from a point: one they end the move deep in
    /// and were not deep in before it. Gives the direction out of it, as the contacts take it (seams smoothed):
    /// as it faced the body at the start when they touched already, else at the end. A face thinner than the
    /// body's step into it is left nearer its far side, and the way out at the end then points on along the
    /// move; the way from the solid's nearest point to the body at the start is taken instead, else the way
    /// back along the move.
    /// </summary>
    bool StaticEntered(PhysicsBody b, Vector3 from, Vector3 move, out Vector3 normal)
    {
        normal = Vector3.Zero;
        JQuaternion q = b.body.Orientation;
        JVector start = from;
        JVector end = from + move;
        FindOverlaps(b, MotionType.Static, q, start, end);
        foreach (var (shape, other) in overlaps)
        {
            if (!DepthIn(shape, other, q, end, StopDepth, out var outward, out _)) continue;
            // Deep at the start by the shapes as they stand, whatever way out the seams give.
            if (DepthIn(shape, other, q, start, StopDepth, out _, out _, smoothSeams: false)) continue;
            if (DepthIn(shape, other, q, start, 0f, out var outAtStart, out _)) outward = outAtStart;
            else if (Vector3.Dot(move, outward) >= 0f) outward = NearestWayOut(shape, other, q, start, move);
            if (Vector3.Dot(move, outward) >= 0f) outward = -move;
            normal = outward.Normalized();
            return true;
        }
        return false;
    }

    /// <summary>The way from another shape's nearest point to a shape apart from it, or back along the move when they are not apart.</summary>
    static Vector3 NearestWayOut(RigidBodyShape shape, RigidBodyShape other, in JQuaternion q, in JVector at, Vector3 move)
    {
        ref var od = ref other.RigidBody.Data;
        if (NarrowPhase.Distance(shape, other, q, od.Orientation, at, od.Position, out var onShape, out var onOther, out _, out var distance) && distance > 0f)
        {
            var away = (Vector3)(onShape - onOther);
            if (away.LengthSquared() > NoMoveSquared) return away;
        }
        return -move;
    }
}
