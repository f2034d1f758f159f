namespace Morvantic.Engine;

/// <summary>A colour drawn afresh for each particle between two colours.</summary>
public struct ColorRange
{
    public Color min, max;

    public ColorRange(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator ColorRange(Color color) => new(color, color);

    public readonly Color Draw(RandomSource random) => min == max ? min : Color.Lerp(min, max, random.Value);
}
