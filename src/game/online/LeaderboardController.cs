namespace Morvantic;

/// <summary>Submits level and arena scores to the online boards.</summary>
// TODO: the online boards; nothing is submitted yet.
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class LeaderboardController : MonoSingleton<LeaderboardController>
{
    public int submitted;

    public void SubmitLevelScore(string levelName, int difficulty, float seconds, int kills, int style, int restartCount, bool pRank = false) =>
        submitted++;
}
