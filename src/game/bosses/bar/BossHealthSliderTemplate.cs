namespace Morvantic;

/// <summary>One slider of the boss bar in the HUD, which every layer's sliders are copied from.</summary>
public sealed class BossHealthSliderTemplate : Behaviour
{
    public Slider slider = null!;
    public Image fill = null!;

    /// <summary>Shakes when the boss is hit.</summary>
    public GameObject filler = null!;

    /// <summary>The bar's backing, shown behind the lowest layer only.</summary>
    public GameObject? background;
}
