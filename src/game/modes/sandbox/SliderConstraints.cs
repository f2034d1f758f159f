namespace Morvantic;

/// <summary>The range and step of a slider row in the alter menu.</summary>
public sealed class SliderConstraints
{
    public float min;
    public float max;
    public float step = 1f;
}
