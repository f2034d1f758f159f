using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// A convex primitive placed in its body's frame, as Jitter sees one collider. It carries its collider, so
/// that queries and filters find the scene object without a look-up. The placement is kept apart from the
/// primitive so that a collider that moves or grows is updated in place.
/// </summary>
sealed class ColliderShape : RigidBodyShape
{
    public readonly Collider collider;

    /// <summary>What the tree's pair test needs of the collider and its body (see <see cref="PhysicsWorld.MarkPairing(Collider)"/>).</summary>
    public int pairing;

    /// <summary>Filed by its collider's rig group rather than by a body of its own (see <see cref="HitBoxGroup"/>).</summary>
    public bool grouped;

    readonly RigidBodyShape inner;
    JVector offset;
    JMatrix linear = JMatrix.Identity;
    JMatrix inverse = JMatrix.Identity;
    // The rotation of a turned placement as a quaternion, which every pair test and filing needs.
    JQuaternion turn = JQuaternion.Identity;
    Kind kind;

    JVector boxHalf;

    // A plain box, the commonest shape of all, answers support queries itself without a second call.
    enum Kind { PlainBox, Plain, Offset, Rotated, General }

    public ColliderShape(Collider collider, RigidBodyShape inner)
    {
        this.collider = collider;
        this.inner = inner;
        UpdateWorldBoundingBox();
    }

    public RigidBodyShape Inner => inner;

    /// <summary>Whether the shape is a box placed square in its body, so that in a body standing square it fills its bounding box.</summary>
    public bool FillsItsBox => inner is BoxShape && kind <= Kind.Offset;

    /// <summary>The linear part of the placement, and its offset.</summary>
    public JMatrix Placement(out JVector placedOffset)
    {
        placedOffset = offset;
        return linear;
    }

    /// <summary>Places the primitive: body point = linear × primitive point + offset.</summary>
    public void Place(in JVector newOffset, in JMatrix newLinear)
    {
        offset = newOffset;
        linear = newLinear;
        var identity = IsNear(linear, JMatrix.Identity);
        var rotation = identity || MathHelper.IsRotationMatrix(linear);
        kind = identity ? (offset.LengthSquared() < 1e-14f ? Kind.Plain : Kind.Offset) : rotation ? Kind.Rotated : Kind.General;
        if (kind == Kind.Plain && inner is BoxShape box)
        {
            boxHalf = box.Size * 0.5f;
            kind = Kind.PlainBox;
        }
        if (kind == Kind.Rotated) (inverse, turn) = (JMatrix.Transpose(linear), JQuaternion.CreateFromMatrix(linear));
        else if (kind == Kind.General && !JMatrix.Inverse(linear, out inverse)) inverse = JMatrix.Identity;
    }

    static bool IsNear(in JMatrix a, in JMatrix b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) +
               MathF.Abs(d.M23) + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) < 1e-6f;
    }

    /// <summary>
    /// The primitive's centre and axes in the world for a pose of its body; false for a placement that
    /// stretches or shears it, which only its support map describes.
    /// </summary>
    public bool WorldFrame(in JQuaternion orientation, in JVector position, out JVector centre, out JQuaternion axes)
    {
        centre = kind <= Kind.Plain ? position : position + JVector.Transform(offset, orientation);
        axes = kind == Kind.Rotated ? orientation * turn : orientation;
        return kind != Kind.General;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        switch (kind)
        {
            case Kind.PlainBox:
                result.X = MathHelper.SignBit(direction.X) * boxHalf.X;
                result.Y = MathHelper.SignBit(direction.Y) * boxHalf.Y;
                result.Z = MathHelper.SignBit(direction.Z) * boxHalf.Z;
                return;
            case Kind.Plain:
                inner.SupportMap(direction, out result);
                return;
            case Kind.Offset:
                inner.SupportMap(direction, out result);
                result += offset;
                return;
            default:
                JVector.TransposedTransform(direction, linear, out var local);
                inner.SupportMap(local, out var point);
                JVector.Transform(point, linear, out result);
                result += offset;
                return;
        }
    }

    public override void GetCenter(out JVector point)
    {
        inner.GetCenter(out var c);
        point = kind <= Kind.Plain ? c : JVector.Transform(c, linear) + offset;
    }

    float filingMargin;

    /// <summary>
    /// Files the shape in the tree under a box grown by the margin, so that the small moves of the next
    /// frames stay inside it; the shape's own box stays exact for every test.
    /// </summary>
    public void FileWithMargin(DynamicTree tree, float margin)
    {
        filingMargin = margin;
        try
        {
            tree.Update(this);
        }
        finally
        {
            filingMargin = 0f;
        }
        UpdateWorldBoundingBox();
    }

    /// <summary>Sets the shape's box for a pose of its body, for a shape that is tested from its group's box rather than filed on its own.</summary>
    public void PoseBox(in JQuaternion orientation, in JVector position)
    {
        CalculateExactBoundingBox(orientation, position, out var box);
        WorldBoundingBox = box;
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        CalculateExactBoundingBox(orientation, position, out box);
        if (filingMargin <= 0f) return;
        box.Min -= new JVector(filingMargin);
        box.Max += new JVector(filingMargin);
    }

    void CalculateExactBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        switch (kind)
        {
            case Kind.PlainBox:
            case Kind.Plain:
                inner.CalculateBoundingBox(orientation, position, out box);
                return;
            case Kind.Offset:
                inner.CalculateBoundingBox(orientation, position + JVector.Transform(offset, orientation), out box);
                return;
            case Kind.Rotated:
                var q = orientation * turn;
                inner.CalculateBoundingBox(q, position + JVector.Transform(offset, orientation), out box);
                return;
            default:
                ShapeHelper.CalculateBoundingBox(this, orientation, position, out box);
                return;
        }
    }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (kind <= Kind.Plain) return inner.LocalRayCast(origin, direction, out normal, out lambda);
        if (kind == Kind.Offset) return inner.LocalRayCast(origin - offset, direction, out normal, out lambda);
        var o = JVector.Transform(origin - offset, inverse);
        var d = JVector.Transform(direction, inverse);
        var hit = inner.LocalRayCast(o, d, out var n, out lambda);
        // Normals carry over by the inverse transpose, which is the rotation itself for a rotation.
        normal = kind == Kind.Rotated ? JVector.Transform(n, linear) : JVector.Normalize(JVector.TransposedTransform(n, inverse));
        if (!hit || n.LengthSquared() == 0f) normal = JVector.Zero;
        return hit;
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        if (kind == Kind.General)
        {
            ShapeHelper.CalculateMassInertia(this, out inertia, out com, out mass, 4);
            return;
        }
        inner.CalculateMassInertia(out var own, out var innerCom, out mass);
        com = kind <= Kind.Plain ? innerCom : JVector.Transform(innerCom, linear) + offset;
        if (kind == Kind.Rotated)
        {
            var full = JMatrix.Multiply(JMatrix.Multiply(linear, ToMatrix(own)), JMatrix.Transpose(linear));
            own = FromMatrix(full);
        }
        // Jitter keeps the centre of mass at the body's origin, so the offset adds by the parallel axes.
        var r = kind <= Kind.Plain ? JVector.Zero : offset;
        var rr = JVector.Dot(r, r);
        inertia = own;
        inertia.M11 += mass * (rr - r.X * r.X);
        inertia.M22 += mass * (rr - r.Y * r.Y);
        inertia.M33 += mass * (rr - r.Z * r.Z);
        inertia.M12 -= mass * r.X * r.Y;
        inertia.M13 -= mass * r.X * r.Z;
        inertia.M23 -= mass * r.Y * r.Z;
    }

    static JMatrix ToMatrix(in JSymmetricMatrix s) =>
        new(s.M11, s.M12, s.M13, s.M12, s.M22, s.M23, s.M13, s.M23, s.M33);

    static JSymmetricMatrix FromMatrix(in JMatrix m) => new(m.M11, m.M12, m.M13, m.M22, m.M23, m.M33);
}
