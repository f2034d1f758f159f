using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Jitter's manifold samples each shape's farthest points about the contact normal, tipped by a hundredth.
    /// A round side of a radius below this, whose axis (if any) leans off square to the normal by more than
    /// <see cref="EndOn"/>, shows one cap to every sample, which the manifold merges into one point; and a side
    /// of one point makes a manifold of the contact alone.
    /// </summary>
    const float OnePointRadius = 1.5f;

    const float EndOn = 0.0125f;

    /// <summary>
    /// Registers the contact of a sphere or capsule with another or with a box, from exact nearest points or
    /// the shortest way out, as Jitter's general test would (shapes ordered by id, normal from the first to the
    /// second, points on each surface, a contact only where they overlap, the narrow-phase filter and the
    /// manifold after), and answers true so that Jitter skips the pair. A crowd pressed together gives
    /// thousands of deep pairs of capsules and of capsules in hit boxes a second, which the general test solves
    /// by search, and for the deepest by growing a polytope round a curved surface. False leaves the pair to
    /// Jitter: other shapes, stretched ones, and its sweeps, which ask the same filter.
    /// </summary>
    internal bool TookRoundContact(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is ColliderShape a && proxyB is ColliderShape b && TookRoundContact(a, a.RigidBody, b, b.RigidBody);

    /// <summary>The same for two shapes posed by the bodies given (a rig's part is posed by its collider's body).</summary>
    bool TookRoundContact(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB)
    {
        // Pairs of boxes, the commonest of all, leave at once.
        if (!(IsRound(a) || IsRound(b))) return false;
        if (Sweeping is not { } sweeping || sweeping(jitter)) return false;
        if (b.ShapeId < a.ShapeId) (a, b, bodyA, bodyB) = (b, a, bodyB, bodyA);
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        var isRoundA = RoundShape.TryFrom(a, da.Orientation, da.Position, out var roundA);
        var isRoundB = RoundShape.TryFrom(b, db.Orientation, db.Position, out var roundB);
        if (!isRoundA && !isRoundB) return false;
        JVector boxCentre = default, half = default;
        JQuaternion boxAxes = default;
        if (!(isRoundA && isRoundB) && !BoxFrame(isRoundA ? b : a, isRoundA ? bodyB : bodyA, out boxCentre, out boxAxes, out half)) return false;
        // Jitter tests no pair of two sleepers, nor one without a dynamic body.
        if ((!da.IsActive && !db.IsActive) || (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic)) return true;

        JVector pointA, pointB, normal;
        float depth;
        if (isRoundA && isRoundB)
        {
            if (!RoundShape.Contact(roundA, roundB, out pointA, out pointB, out normal, out depth)) return true;
        }
        else if (isRoundA)
        {
            if (!RoundShape.ContactWithBox(roundA, boxCentre, boxAxes, half, out pointA, out pointB, out normal, out depth)) return true;
            normal = -normal;
        }
        else if (!RoundShape.ContactWithBox(roundB, boxCentre, boxAxes, half, out pointB, out pointA, out normal, out depth)) return true;
        if (jitter.NarrowPhaseFilter?.Filter(a, b, ref pointA, ref pointB, ref normal, ref depth) == false) return true;

        if (!jitter.EnableAuxiliaryContactPoints || (isRoundA && OnePoint(roundA, normal)) || (isRoundB && OnePoint(roundB, normal)))
        {
            jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
            return true;
        }
        // Capsules side by side, or one lying on a face: the manifold spreads the contact over what they share.
        Unsafe.SkipInit(out CollisionManifold manifold);
        if (isRoundA && isRoundB)
            manifold.BuildManifold(roundA, roundB, JQuaternion.Identity, JQuaternion.Identity, roundA.Centre, roundB.Centre, pointA, pointB, normal);
        else if (isRoundA)
            manifold.BuildManifold(roundA, (RigidBodyShape)b, JQuaternion.Identity, db.Orientation, roundA.Centre, db.Position, pointA, pointB, normal);
        else
            manifold.BuildManifold((RigidBodyShape)a, roundB, da.Orientation, JQuaternion.Identity, da.Position, roundB.Centre, pointA, pointB, normal);
        jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        return true;
    }

    /// <summary>A box primitive's centre, axes and half size in the world; false for another shape or a stretched box.</summary>
    static bool BoxFrame(ColliderShape shape, RigidBody body, out JVector centre, out JQuaternion axes, out JVector half)
    {
        half = default;
        ref var data = ref body.Data;
        if (!shape.WorldFrame(data.Orientation, data.Position, out centre, out axes) || shape.Inner is not BoxShape box) return false;
        half = box.Size * 0.5f;
        return true;
    }

    static bool IsRound(ColliderShape s) => s.Inner is SphereShape or CapsuleShape;

    static bool OnePoint(in RoundShape round, in JVector normal) =>
        round.Radius < OnePointRadius && (round.IsPoint || MathF.Abs(JVector.Dot(normal, round.Half)) > EndOn * round.Half.Length());
}
