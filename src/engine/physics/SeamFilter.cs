using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// Smooths the seams of level geometry. A body sliding across boxes that abut meets the next box's edge;
/// the edge's normal leans back against the motion and kicks the body up. Where the face beside such an
/// edge is covered by other solid geometry, the contact takes the normal of the open face instead, as if
/// the boxes were one. Triangle meshes use Jitter's own edge filter.
/// </summary>
sealed class SeamFilter(PhysicsWorld physics) : INarrowPhaseFilter
{
    const float FeatureDot = 0.001f;
    const float Probe = 0.02f;

    readonly TriangleEdgeCollisionFilter triangles = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is TriangleShape || shapeB is TriangleShape)
            return triangles.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        var boxIsA = IsStaticBox(shapeA);
        if (!boxIsA && !IsStaticBox(shapeB)) return true;
        var box = (ColliderShape)(boxIsA ? shapeA : shapeB);
        var other = boxIsA ? shapeB : shapeA;
        var outward = boxIsA ? normal : -normal;
        var onBox = boxIsA ? pointA : pointB;
        if (!Frame(box, out var rotation, out var center, out var half)) return true;

        var local = JVector.TransposedTransform(outward, rotation);
        Span<int> faces = stackalloc int[3];
        var count = 0;
        for (var axis = 0; axis < 3; axis++)
            if (MathF.Abs(Component(local, axis)) > FeatureDot) faces[count++] = axis;
        // A plain face contact is what a seamless floor would give.
        if (count == 1) return true;

        var best = -1;
        var bestDot = 0f;
        var exposed = 0;
        for (var i = 0; i < count; i++)
        {
            var axis = faces[i];
            if (Covered(box, rotation, onBox, axis, Sign(local, axis), faces[..count], local)) continue;
            exposed++;
            var d = MathF.Abs(Component(local, axis));
            if (d > bestDot)
            {
                bestDot = d;
                best = axis;
            }
        }
        if (exposed == count && count > 1) return true;
        if (best < 0) return false;

        var faceNormal = JVector.Transform(Unit(best, Sign(local, best)), rotation);
        var plane = JVector.Dot(center, faceNormal) + Component(half, best);
        Support(other, -faceNormal, out var deepest);
        var depth = plane - JVector.Dot(deepest, faceNormal);
        if (depth < 0f) return false;
        var onFace = deepest + faceNormal * depth;
        penetration = depth;
        if (boxIsA)
        {
            normal = faceNormal;
            pointA = onFace;
            pointB = deepest;
        }
        else
        {
            normal = -faceNormal;
            pointA = deepest;
            pointB = onFace;
        }
        return true;
    }

    static bool IsStaticBox(RigidBodyShape s) =>
        s is ColliderShape { Inner: BoxShape } c && c.RigidBody is { MotionType: MotionType.Static } && c.collider is BoxCollider;

    /// <summary>The box's rotation, centre and half size in the world; false for a sheared box.</summary>
    static bool Frame(ColliderShape box, out JMatrix rotation, out JVector center, out JVector half)
    {
        var body = box.RigidBody;
        var bodyRotation = JMatrix.CreateFromQuaternion(body.Orientation);
        var placed = box.Placement(out var offset);
        rotation = JMatrix.Multiply(bodyRotation, placed);
        center = body.Position + JVector.Transform(offset, bodyRotation);
        half = ((BoxShape)box.Inner).Size * 0.5f;
        return MathHelper.IsRotationMatrix(placed);
    }

    /// <summary>
    /// Whether solid geometry lies just outside one face of the feature: probed a little outside that face
    /// and a little inside the feature's other faces.
    /// </summary>
    bool Covered(ColliderShape box, in JMatrix rotation, in JVector point, int axis, float sign, ReadOnlySpan<int> feature, in JVector local)
    {
        var probeLocal = Unit(axis, sign) * Probe;
        foreach (var other in feature)
            if (other != axis) probeLocal -= Unit(other, Sign(local, other)) * Probe;
        var probe = point + JVector.Transform(probeLocal, rotation);
        return physics.SolidAt(probe, box);
    }

    static void Support(RigidBodyShape shape, in JVector direction, out JVector result)
    {
        ref var data = ref shape.RigidBody.Data;
        var local = JVector.ConjugatedTransform(direction, data.Orientation);
        shape.SupportMap(local, out var p);
        result = JVector.Transform(p, data.Orientation) + data.Position;
    }

    static float Component(in JVector v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static float Sign(in JVector v, int axis) => Component(v, axis) < 0f ? -1f : 1f;

    static JVector Unit(int axis, float sign) => axis == 0 ? new JVector(sign, 0f, 0f) : axis == 1 ? new JVector(0f, sign, 0f) : new JVector(0f, 0f, sign);
}
