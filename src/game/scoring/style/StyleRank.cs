namespace Morvantic;

/// <summary>One rung of the style ladder: its picture, the meter that fills it and how fast it drains.</summary>
[Serializable]
public sealed class StyleRank
{
    public Texture? sprite;
    public int maxMeter;

    /// <summary>The meter loses 15 × this points a second.</summary>
    public float drainSpeed;
}
