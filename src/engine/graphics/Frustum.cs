namespace Morvantic.Engine;

/// <summary>The six planes of what a camera sees; planes face inwards.</summary>
public struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    /// <summary>The planes of a world-to-clip matrix (row vectors, clip depth from -w to w).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = c4 + c1,
            right = c4 - c1,
            bottom = c4 + c2,
            top = c4 - c2,
            near = c4 + c3,
            far = c4 - c3,
        };
    }

    /// <summary>False only when the box lies wholly outside one plane; a box near a corner may pass.</summary>
    public readonly bool Intersects(in Bounds b) =>
        Inside(left, b) && Inside(right, b) && Inside(bottom, b) && Inside(top, b) && Inside(near, b) && Inside(far, b);

    public readonly bool Intersects(Vector3 center, float radius) =>
        Distance(left, center) >= -radius * Length(left) && Distance(right, center) >= -radius * Length(right) &&
        Distance(bottom, center) >= -radius * Length(bottom) && Distance(top, center) >= -radius * Length(top) &&
        Distance(near, center) >= -radius * Length(near) && Distance(far, center) >= -radius * Length(far);

    static float Distance(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    static float Length(Vector4 p) => MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);

    static bool Inside(Vector4 p, in Bounds b)
    {
        var e = b.extents;
        var reach = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return Distance(p, b.center) >= -reach;
    }
}
