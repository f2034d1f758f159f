namespace Morvantic;

/// <summary>Which players a board look-up lists.</summary>
public enum LeaderboardType
{
    Friends = 0,
    Global = 1,
    GlobalAround = 2,
}

/// <summary>One row of a board: who, where, and the score as the board stores it.</summary>
public readonly record struct LeaderboardEntry(ulong user, string userName, int globalRank, int score);

/// <summary>Submits level and arena scores to the online boards, and reads them back.</summary>
// TODO: the online boards; nothing is submitted yet, and every look-up finds an empty board.
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class LeaderboardController : MonoSingleton<LeaderboardController>
{
    public int submitted;

    public void SubmitLevelScore(string levelName, int difficulty, float seconds, int kills, int style, int restartCount, bool pRank = false) =>
        submitted++;

    /// <summary>An endless run at one difficulty: its fractional waves with its kills, style and time as details.</summary>
    public void SubmitRovezOraviScore(int difficulty, float waves, int kills, int style, float seconds) => submitted++;

    /// <summary>The endless board of one difficulty; without the online service it is empty.</summary>
    public static Task<LeaderboardEntry[]> GetRovezOraviScores(int difficulty, LeaderboardType type) => Task.FromResult<LeaderboardEntry[]>([]);
}
