/*
 * Keeps a capsule's dimensions and turns them into a Jitter capsule for the base collider. Each
 * setter stores its value and calls ShapeChanged, which queues a reshape only while a host body
 * exists. Building runs CreatePrimitive and then Fit, while a reshape runs Fit alone on the
 * existing shape, so the real sizing belongs in Fit.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// A capsule around a centre: <see cref="Height"/> is its whole length, caps included, along the axis
/// chosen by <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [CloneKeep] Vector3 center;
    [CloneKeep] float radius = 0.5f;
    [CloneKeep] float height = 2f;
    [CloneKeep] int direction = 1;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (!Guard.Finite(value, "a capsule centre")) return;
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (!Guard.Finite(value, "a capsule radius")) return;
            radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!Guard.Finite(value, "a capsule height")) return;
            height = MathF.Abs(value);
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    /// <summary>The centre of the lower and upper cap in the object's space.</summary>
    public (Vector3 bottom, Vector3 top) Ends
    {
        get
        {
            var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
            // Half the distance between cap centres: height 2 and radius 0.5 give 0.5; a height
            // below the diameter puts both ends on the centre.
            var half = MathF.Max(0f, height * 0.5f - radius);
            return (center - axis * half, center + axis * half);
        }
    }

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(0.5f, 1f);

    internal override void Fit(ColliderShape shape, in Matrix4x4 toBody)
    {
        Decompose(toBody, out var rotation, out var scale);
        var along = direction == 0 ? scale.X : direction == 2 ? scale.Z : scale.Y;
        // The caps stay round, so the larger cross scale sets the radius: scale (1, 1, 3) along Y
        // turns 0.5 into 1.5.
        var across = direction == 0 ? MathF.Max(scale.Y, scale.Z) : direction == 2 ? MathF.Max(scale.X, scale.Y) : MathF.Max(scale.X, scale.Z);
        var r = MathF.Max(radius * across, 1e-4f);
        var capsule = (CapsuleShape)shape.Inner;
        capsule.Radius = r;
        // Jitter's length leaves out the caps: 2 × 1 - 2 × 0.5 = 1, and 0 leaves a sphere.
        capsule.Length = MathF.Max(0f, height * along - 2f * r);
        // Jitter's capsule lies along Y; turn it onto the chosen axis first.
        var turn = direction switch
        {
            0 => new JMatrix(0f, 1f, 0f, -1f, 0f, 0f, 0f, 0f, 1f),
            2 => new JMatrix(1f, 0f, 0f, 0f, 0f, -1f, 0f, 1f, 0f),
            _ => JMatrix.Identity,
        };
        // The rotation carries no scale, since radius and length already include it.
        shape.Place(Vector3.Transform(center, toBody), JMatrix.Multiply(rotation, turn));
    }
}
