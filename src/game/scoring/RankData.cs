namespace Morvantic;

/// <summary>The best results of one level, per difficulty, with its secrets and challenge.</summary>
[Serializable]
public sealed class RankData
{
    public const int Difficulties = 6;

    /// <summary>The rank reached at each difficulty; -1 never finished.</summary>
    public int[]? ranks;
    public int secretsAmount;
    public bool[]? secretsFound;
    public bool challenge;
    public int levelNumber;
    public bool[]? majorAssists;

    public RankData()
    {
        ranks = new int[Difficulties];
        Array.Fill(ranks, -1);
        secretsFound = [];
        majorAssists = new bool[Difficulties];
    }

    /// <summary>The record of the level just played, merged with the one stored for it.</summary>
    public RankData(StatsManager? sman) : this()
    {
        // TODO: the rank, secrets, challenge and assists of the level just played at the current
        // difficulty, merged with the stored record (GameProgressSaver.GetRank(true)).
        if (sman.Exists()) levelNumber = sman.levelNumber;
    }
}
