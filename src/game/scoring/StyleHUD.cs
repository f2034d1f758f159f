namespace Morvantic;

/// <summary>The style meter: the rank earned by fighting well, lost by getting hurt.</summary>
// TODO: style points, rank thresholds, freshness, the rank display and its shake.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StyleHUD : MonoSingleton<StyleHUD>
{
    public const int TopRank = 7;

    /// <summary>The current rank, 0 to <see cref="TopRank"/>.</summary>
    public int rankIndex;

    public float currentMeter;

    public void RemovePoints(int points) => currentMeter = MathF.Max(currentMeter - points, 0f);

    public void DescendRank()
    {
        if (rankIndex > 0) rankIndex--;
        currentMeter = 0f;
    }

    /// <summary>Ends the running combo; a restart does.</summary>
    // TODO: bank the combo's points once style points exist.
    public void ComboOver() => comboEnds++;

    public int comboEnds;

    /// <summary>Makes every weapon fresh again.</summary>
    // TODO: once weapon freshness exists.
    public void ResetAllFreshness() { }
}
