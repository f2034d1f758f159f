using System.Runtime.CompilerServices;
using Jitter2.Collision;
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
    /// Registers the contact of two spheres or capsules, from the exact nearest points of their cores, as
    /// Jitter's general test would (shapes ordered by id, normal from the first to the second, points on each
    /// surface, one contact only where they overlap), and answers true so that Jitter skips the pair. A crowd
    /// pressed together gives thousands of deep capsule pairs a second, which the general test solves by
    /// search, and for the deepest by growing a polytope. False leaves the pair to Jitter: other shapes, and
    /// its sweeps, which ask the same filter.
    /// </summary>
    internal bool TookRoundContact(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (Sweeping is not { } sweeping || sweeping(jitter)) return false;
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var (bodyA, bodyB) = (a.RigidBody, b.RigidBody);
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if (!RoundShape.TryFrom(a, da.Orientation, da.Position, out var roundA) || !RoundShape.TryFrom(b, db.Orientation, db.Position, out var roundB)) return false;
        // Jitter tests no pair of two sleepers, nor one without a dynamic body.
        if ((!da.IsActive && !db.IsActive) || (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic)) return true;

        if (!RoundShape.Contact(roundA, roundB, out var pointA, out var pointB, out var normal, out var depth)) return true;
        if (jitter.NarrowPhaseFilter?.Filter(a, b, ref pointA, ref pointB, ref normal, ref depth) == false) return true;

        if (!jitter.EnableAuxiliaryContactPoints || OnePoint(roundA, normal) || OnePoint(roundB, normal))
            jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
        else
        {
            // Capsules side by side: the manifold spreads the contact along the stretch they share.
            Unsafe.SkipInit(out CollisionManifold manifold);
            manifold.BuildManifold(roundA, roundB, JQuaternion.Identity, JQuaternion.Identity, roundA.Centre, roundB.Centre, pointA, pointB, normal);
            jitter.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        }
        return true;
    }

    static bool OnePoint(in RoundShape round, in JVector normal) =>
        round.Radius < OnePointRadius && (round.IsPoint || MathF.Abs(JVector.Dot(normal, round.Half)) > EndOn * round.Half.Length());
}
