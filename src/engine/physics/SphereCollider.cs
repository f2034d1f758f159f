/*
 * Describes a ball by a local centre and radius: the setters store a checked value and call
 * ShapeChanged, and Fit turns both into the body's frame.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>A ball around a centre; uneven scale keeps it round, sized by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [CloneKeep] Vector3 center;
    [CloneKeep] float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (!Guard.Finite(value, "a sphere centre")) return;
            center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (!Guard.Finite(value, "a sphere radius")) return;
            // A negative radius is kept as its size, so -2 becomes 2.
            radius = MathF.Abs(value);
            ShapeChanged();
        }
    }

    /// <summary>
    /// Fit overwrites this starting radius.
    /// </summary>
    internal override RigidBodyShape CreatePrimitive() => new SphereShape(0.5f);

    internal override void Fit(ColliderShape shape, in Matrix4x4 toBody)
    {
        Decompose(toBody, out _, out var scale);
        // Radius 0.5 under scales 1, 3 and 2 gives 1.5; a zero radius still yields 0.0001.
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        ((SphereShape)shape.Inner).Radius = MathF.Max(radius * largest, 1e-4f);
        // The centre takes the whole matrix, uneven scale included; a ball needs no rotation.
        shape.Place(Vector3.Transform(center, toBody), JMatrix.Identity);
    }
}
