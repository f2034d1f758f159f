namespace Morvantic;

/// <summary>The style meter, its rank ladder and the feed of point texts.</summary>
// TODO: freshness, the boss multiplier, the display names, the feed and the rank ladder.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StyleHUD : MonoSingleton<StyleHUD>
{
    public int totalPoints;
    public readonly List<string> awarded = [];

    public void AddPoints(int points, string pointID, GameObject? sourceWeapon = null, EnemyIdentifier? eid = null, int count = -1, string prefix = "", string postfix = "")
    {
        awarded.Add(pointID);
        if (points > 0) totalPoints += points;
    }
}
