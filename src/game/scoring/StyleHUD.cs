namespace Morvantic;

/// <summary>The style meter.</summary>
// TODO: points, ranks and weapon freshness; the weapons already call every member below.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StyleHUD : MonoSingleton<StyleHUD>
{
    public void AddPoints(int points, string pointId, GameObject? sourceWeapon = null, EnemyIdentifier? eid = null, int count = -1, string prefix = "", string postfix = "") =>
        _ = (points, pointId, sourceWeapon, eid, count, prefix, postfix);

    /// <summary>Every weapon the player carries starts again at full freshness.</summary>
    public void ResetFreshness() { }

    /// <summary>Shows the held weapon's freshness at once, without easing.</summary>
    public void SnapFreshnessSlider() { }
}
