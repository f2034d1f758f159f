namespace Morvantic.Engine;

/// <summary>
/// A rotation that changes over time through keys. Linear keys turn at constant speed (slerp); smooth keys
/// pass through each key on a spherical spline, so that a swing flows through its poses.
/// </summary>
public sealed class RotationCurve : Curve<Quaternion>
{
    readonly Quaternion[] controls;

    public RotationCurve(Interpolation interpolation, params ReadOnlySpan<(float time, Quaternion value)> keys) : base(interpolation, keys)
    {
        for (var i = 0; i < values.Length; i++)
        {
            var q = Quaternion.Normalize(values[i]);
            // Each key on the same side as the one before, so that no segment takes the long way round.
            if (i > 0 && Quaternion.Dot(values[i - 1], q) < 0f) q = -q;
            values[i] = q;
        }
        controls = new Quaternion[values.Length];
        for (var i = 0; i < values.Length; i++) controls[i] = Control(i);
    }

    protected override Quaternion Between(int i, float u)
    {
        var (a, b) = (values[i], values[i + 1]);
        return interpolation == Interpolation.Linear
            ? Quaternion.Slerp(a, b, u)
            : Quaternion.Slerp(Quaternion.Slerp(a, b, u), Quaternion.Slerp(controls[i], controls[i + 1], u), 2f * u * (1f - u));
    }

    /// <summary>The inner control point of key i for a spherical spline through its neighbours.</summary>
    Quaternion Control(int i)
    {
        if (i == 0 || i == values.Length - 1) return values[i];
        var inverse = Quaternion.Conjugate(values[i]);
        var toNext = Log(inverse * values[i + 1]);
        var toPrevious = Log(inverse * values[i - 1]);
        return Quaternion.Normalize(values[i] * Exp(-(toNext + toPrevious) * 0.25f));
    }

    static Vector3 Log(Quaternion q)
    {
        var v = new Vector3(q.X, q.Y, q.Z);
        var sin = v.Length();
        if (sin < 1e-6f) return Vector3.Zero;
        return v / sin * MathF.Atan2(sin, q.W);
    }

    static Quaternion Exp(Vector3 v)
    {
        var angle = v.Length();
        if (angle < 1e-6f) return Quaternion.Identity;
        var axis = v / angle;
        return new Quaternion(axis * MathF.Sin(angle), MathF.Cos(angle));
    }
}
