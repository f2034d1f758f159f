namespace Morvantic;

/// <summary>One freshness state: its label, what it multiplies style by, its band and its bar.</summary>
[Serializable]
public sealed class StyleFreshnessData
{
    public StyleFreshnessState state;
    public string text = "";
    public float scoreMultiplier = 1f;
    public float min;
    public float max;
    public Slider? slider;

    public float Span => MathF.Abs(max - min);

    /// <summary>A floor that keeps a weapon inside this state rather than on its edge.</summary>
    public float JustAboveMin => min + 0.05f * Span;
}
