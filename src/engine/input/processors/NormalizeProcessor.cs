namespace Morvantic.Engine;

/// <summary>Maps min..max onto 0..1, or onto −1..1 when the zero point lies between them.</summary>
public sealed class NormalizeProcessor : InputProcessor<float>
{
    public float min, max = 1f, zero;

    public override float Process(float value, InputControl? control)
    {
        var rest = Math.Max(zero, min);
        if (value >= rest) return max > rest ? (value - rest) / (max - rest) : 0f;
        return rest > min ? -(rest - value) / (rest - min) : 0f;
    }
}
