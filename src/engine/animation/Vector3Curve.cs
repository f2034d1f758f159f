/*
 * Works out a slope for every key in the constructor, so that Between only has to blend the two
 * keys around a moment: straight when linear, otherwise by a Hermite curve on each axis.
 */
namespace Morvantic.Engine;

/// <summary>A position or scale that changes over time through keys; each axis eases on its own.</summary>
public sealed class Vector3Curve : Curve<Vector3>
{
    readonly Vector3[] slopes;

    public Vector3Curve(Interpolation interpolation, params ReadOnlySpan<(float time, Vector3 value)> keys) : base(interpolation, keys)
    {
        slopes = new Vector3[times.Length];
        for (var i = 0; i < times.Length; i++)
        {
            // An end key stands in for its missing neighbour: at i = 0 the three values are keys
            // 0, 0 and 1.
            var (p, c, n) = (values[Math.Max(i - 1, 0)], values[i], values[Math.Min(i + 1, times.Length - 1)]);
            slopes[i] = new Vector3(Keyframes.Slope(times, p.X, c.X, n.X, i), Keyframes.Slope(times, p.Y, c.Y, n.Y, i), Keyframes.Slope(times, p.Z, c.Z, n.Z, i));
        }
    }

    protected override Vector3 Between(int i, float u)
    {
        var (a, b) = (values[i], values[i + 1]);
        if (interpolation == Interpolation.Linear) return Vector3.Lerp(a, b, u);
        // Hermite needs the segment's length in time as well, since u is only the fraction along
        // it.
        var dt = times[i + 1] - times[i];
        var (ma, mb) = (slopes[i], slopes[i + 1]);
        return new Vector3(
            Keyframes.Hermite(a.X, ma.X, b.X, mb.X, dt, u),
            Keyframes.Hermite(a.Y, ma.Y, b.Y, mb.Y, dt, u),
            Keyframes.Hermite(a.Z, ma.Z, b.Z, mb.Z, dt, u));
    }
}
