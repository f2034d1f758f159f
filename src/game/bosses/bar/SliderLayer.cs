namespace Morvantic;

/// <summary>The colours of one layer index of every boss bar.</summary>
[Serializable]
public sealed class SliderLayer
{
    public Color color;
    public Color afterImageColor;
}
