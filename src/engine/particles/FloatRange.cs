namespace Morvantic.Engine;

/// <summary>A number drawn afresh for each particle between two bounds; a single value is a range of one.</summary>
public struct FloatRange
{
    public float min, max;

    public FloatRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float min, float max) range) => new(range.min, range.max);

    public readonly float Draw(RandomSource random) => min == max ? min : random.Range(min, max);

    public override readonly string ToString() => min == max ? $"{min}" : $"{min} to {max}";
}
