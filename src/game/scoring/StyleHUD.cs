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

    // TODO: points with their style ids, and the freshness of each weapon object.
    public void AddPoints(int points, string pointId, GameObject? sourceWeapon = null, EnemyIdentifier? eid = null, int count = -1, string prefix = "", string postfix = "") =>
        _ = (points, pointId, sourceWeapon, eid, count, prefix, postfix);

    /// <summary>Every weapon the player carries starts again at full freshness.</summary>
    public void ResetFreshness() { }

    /// <summary>Shows the held weapon's freshness at once, without easing.</summary>
    public void SnapFreshnessSlider() { }

    public void DescendRank()
    {
        if (rankIndex > 0) rankIndex--;
        currentMeter = 0f;
    }
}
