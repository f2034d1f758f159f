namespace Train;

/// <summary>The geometry of curved track.</summary>
public static class PathTools
{
    /// <summary>
    /// The point a fraction <paramref name="t"/> of the way round from <paramref name="start"/> to
    /// <paramref name="end"/> about <paramref name="center"/>, its distance from the centre going over evenly.
    /// </summary>
    public static Vector3 InterpolateAlongCircle(Vector3 start, Vector3 end, Vector3 center, float t)
    {
        t = MathX.Clamp01(t);
        var a = start - center;
        var b = end - center;
        var radius = MathX.Lerp(a.Length(), b.Length(), t);
        var from = a.Normalized();
        var to = b.Normalized();
        if (from == Vector3.Zero || to == Vector3.Zero) return start.LerpTo(end, t);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Both ends on one line through the centre: the same side needs no turn, the far side turns over the top.
            if (Vector3.Dot(from, to) > 0f) return center + from * radius;
            axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        }
        var angle = MathX.Angle(from, to) * t;
        return center + Vector3.Transform(from, MathX.AngleAxis(angle, axis)) * radius;
    }

    /// <summary>
    /// The centre of the flat arc from <paramref name="start"/> to <paramref name="end"/> that turns through
    /// <paramref name="angle"/> degrees: on the chord's perpendicular through its middle, to one side or, when
    /// <paramref name="reverse"/>, the other.
    /// </summary>
    public static Vector3 ComputeSphericalCurveCenter(Vector3 start, Vector3 end, bool reverse, float angle)
    {
        var middle = (start + end) * 0.5f;
        var d = start - middle;
        var halfChord = d.Length();
        var side = reverse ? new Vector3(-d.Z, d.Y, d.X) : new Vector3(d.Z, d.Y, -d.X);
        return middle + side.Normalized() * (halfChord / MathF.Tan(angle * 0.5f * MathX.Deg2Rad));
    }
}
