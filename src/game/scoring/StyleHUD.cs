namespace Morvantic;

/// <summary>The style meter.</summary>
// TODO: ranks, points, freshness and the meter's display.
public sealed class StyleHUD : MonoSingleton<StyleHUD>
{
    public int comboEnds;

    public void ComboOver() => comboEnds++;

    public void ResetAllFreshness() { }
}
