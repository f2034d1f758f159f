namespace Morvantic.Engine;

/// <summary>A number that changes over time through keys: a blend-shape weight, a size over a lifetime.</summary>
public sealed class FloatCurve : Curve<float>
{
    readonly float[] slopes;

    public FloatCurve(Interpolation interpolation, params ReadOnlySpan<(float time, float value)> keys) : base(interpolation, keys)
    {
        slopes = new float[times.Length];
        for (var i = 0; i < times.Length; i++)
            slopes[i] = Keyframes.Slope(times, values[Math.Max(i - 1, 0)], values[i], values[Math.Min(i + 1, times.Length - 1)], i);
    }

    public FloatCurve(params ReadOnlySpan<(float time, float value)> keys) : this(Interpolation.Smooth, keys) { }

    public static FloatCurve Constant(float value) => new(Interpolation.Step, (0f, value));

    /// <summary>A straight line from one value to another over 0 to 1, the usual shape of an "over lifetime" curve.</summary>
    public static FloatCurve Line(float from, float to) => new(Interpolation.Linear, (0f, from), (1f, to));

    protected override float Between(int i, float u) => interpolation == Interpolation.Linear
        ? values[i] + (values[i + 1] - values[i]) * u
        : Keyframes.Hermite(values[i], slopes[i], values[i + 1], slopes[i + 1], times[i + 1] - times[i], u);
}
