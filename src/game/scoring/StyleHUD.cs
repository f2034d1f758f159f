namespace Morvantic;

/// <summary>The style meter: the rank earned by fighting well, lost by getting hurt.</summary>
// TODO: style points, rank thresholds, freshness, the rank display and its shake; the weapons already call every member below.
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

    /// <summary>The level's style total and the ids awarded, in order.</summary>
    public int totalPoints;
    public readonly List<string> awarded = [];

    public void AddPoints(int points, string pointId, GameObject? sourceWeapon = null, EnemyIdentifier? eid = null, int count = -1, string prefix = "", string postfix = "")
    {
        awarded.Add(pointId);
        if (points > 0) totalPoints += points;
    }

    /// <summary>Every weapon the player carries starts again at full freshness.</summary>
    public void ResetFreshness() { }

    /// <summary>Shows the held weapon's freshness at once, without easing.</summary>
    public void SnapFreshnessSlider() { }

    public int comboEnds;

    /// <summary>Ends the running combo; a restart does.</summary>
    // TODO: bank the combo's points once style points exist.
    public void ComboOver() => comboEnds++;

    /// <summary>Makes every weapon fresh again.</summary>
    public void ResetAllFreshness() => ResetFreshness();
}
