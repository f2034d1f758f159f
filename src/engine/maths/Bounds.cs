/*
 * Holds a box as centre and extents and derives its corners from them on each use. The
 * containment, overlap and ray tests work on those corners and assume extents that are not
 * negative. Growing the box goes through FromMinMax, which turns corners back into centre and
 * size.
 */
namespace Morvantic.Engine;

/// <summary>An axis-aligned box, stored as centre and half size.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    /// <summary>
    /// Takes the full size and halves it, unlike the extents field: a size of 4 gives extents of 2.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly Vector3 Size => extents * 2f;
    public readonly Vector3 Min => center - extents;
    public readonly Vector3 Max => center + extents;

    /// <summary>
    /// A default Bounds is a point at the origin, so growing one from default keeps the origin
    /// inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Boxes that only share a face, edge or corner count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    /// <summary>
    /// Whether a ray from <paramref name="origin"/> along <paramref name="direction"/> enters the box, and how
    /// far along it does (0 when it starts inside); the direction need not be of unit length.
    /// </summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 direction, out float distance)
    {
        // Starting at 0 rather than minus infinity rejects boxes behind the origin and gives 0 for
        // a start inside.
        var near = 0f;
        var far = float.PositiveInfinity;
        var min = Min;
        var max = Max;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            // A ray parallel to this pair of faces never crosses them, and dividing by d would
            // blow up, so only the origin's place between them counts.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return Miss(out distance);
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            // A negative direction meets the max face first, so the pair is put in order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return Miss(out distance);
        }
        // near counts multiples of direction: from x = -3 along (2, 0, 0) to a face at x = -1 it
        // is 1, a distance of 2.
        distance = near * direction.Length();
        return true;
    }

    static bool Miss(out float distance)
    {
        distance = 0f;
        return false;
    }

    /// <summary>The box that holds this one after the given transform.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        // Absolute values add up each axis's reach whatever its sign, so a cube with extents of 1
        // turned 45° about Z gets about 1.41 in X and Y.
        var e = new Vector3(
            MathF.Abs(m.M11) * extents.X + MathF.Abs(m.M21) * extents.Y + MathF.Abs(m.M31) * extents.Z,
            MathF.Abs(m.M12) * extents.X + MathF.Abs(m.M22) * extents.Y + MathF.Abs(m.M32) * extents.Z,
            MathF.Abs(m.M13) * extents.X + MathF.Abs(m.M23) * extents.Y + MathF.Abs(m.M33) * extents.Z);
        // Sets the fields directly because e is already a half size, which the constructor would
        // halve again.
        return new Bounds { center = c, extents = e };
    }

    public override readonly string ToString() => $"Bounds(center {center}, extents {extents})";
}
