namespace Morvantic.Engine;

/// <summary>Keys of one kind of value in time order, and how to travel between them.</summary>
public abstract class Curve<T>
{
    protected readonly float[] times;
    protected readonly T[] values;

    public Interpolation interpolation;

    protected Curve(Interpolation interpolation, ReadOnlySpan<(float time, T value)> keys)
    {
        this.interpolation = interpolation;
        (times, values) = Keyframes.Sorted(keys);
    }

    public float StartTime => times[0];
    public float EndTime => times[^1];
    public int KeyCount => times.Length;

    public T Evaluate(float time)
    {
        var i = Keyframes.Find(times, time, out var u);
        if (times.Length == 1) return values[0];
        return interpolation == Interpolation.Step ? (u >= 1f ? values[i + 1] : values[i]) : Between(i, u);
    }

    /// <summary>The value u of the way from key i to key i + 1.</summary>
    protected abstract T Between(int i, float u);
}
