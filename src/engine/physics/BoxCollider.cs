/*
 * Describes a box by centre and size and turns it into a Jitter shape: the setters store accepted
 * values and call ShapeChanged, while Fit derives the shape's size and placement from the fields
 * and the matrix it is given.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>A box around a centre in the object's space; scale stretches it along its own axes.</summary>
public sealed class BoxCollider : Collider
{
    const float Thinnest = 1e-4f;

    [CloneKeep] Vector3 center;
    [CloneKeep] Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            // A rejected value leaves the old centre in place and skips ShapeChanged.
            if (!Guard.Finite(value, "a box centre")) return;
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            if (!Guard.Finite(value, "a box size")) return;
            size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive() => new BoxShape(1f);

    internal override void Fit(ColliderShape shape, in Matrix4x4 toBody)
    {
        var box = (BoxShape)shape.Inner;
        var offset = Vector3.Transform(center, toBody);
        if (Decompose(toBody, out var rotation, out var scale))
        {
            // A mirroring scale gives negative sides, hence Abs: size (1, 2, 0) scaled by (-3, 1,
            // 1) becomes (3, 2, 0.0001).
            box.Size = Vector3.Max(Vector3.Abs(size * scale), new Vector3(Thinnest));
            shape.Place(offset, rotation);
        }
        else
        {
            // A sheared or flattened placement keeps the exact parallelepiped.
            box.Size = Vector3.Max(Vector3.Abs(size), new Vector3(Thinnest));
            var linear = Linear(toBody);
            // Adds 1e-4 along the diagonal when the matrix is nearly singular: diagonal (1, 1, 0)
            // becomes (1.0001, 1.0001, 0.0001), so the flattened axis keeps some thickness.
            if (MathF.Abs(linear.Determinant()) < 1e-12f) linear = JMatrix.Multiply(linear, 1f) + JMatrix.Multiply(JMatrix.Identity, Thinnest);
            shape.Place(offset, linear);
        }
    }
}
