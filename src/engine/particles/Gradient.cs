namespace Morvantic.Engine;

/// <summary>Colours keyed over 0 to 1, blended in straight lines: a colour over a particle's lifetime.</summary>
public sealed class Gradient : Curve<Color>
{
    public Gradient(params ReadOnlySpan<(float time, Color color)> keys) : base(Interpolation.Linear, keys) { }

    /// <summary>One colour fading to transparent, the most common shape.</summary>
    public static Gradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    protected override Color Between(int i, float u) => Color.Lerp(values[i], values[i + 1], u);
}
