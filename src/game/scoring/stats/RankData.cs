namespace Morvantic;

/// <summary>The best results of one level, per difficulty, with its secrets and challenge.</summary>
[Serializable]
public sealed class RankData
{
    public const int Difficulties = Difficulty.Count;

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

    /// <summary>The record of the level just played, merged with the one stored for it so that a worse run never wins.</summary>
    public RankData(StatsManager? sman) : this()
    {
        if (!sman.Exists()) return;
        var difficulty = Difficulty.Current;
        var rank = sman.rankScore;
        levelNumber = sman.levelNumber;
        var stored = GameProgressSaver.GetRank(true);
        secretsAmount = sman.secretObjects.Length;
        secretsFound = new bool[secretsAmount];
        if (stored is null)
        {
            ranks![difficulty] = rank;
            majorAssists![difficulty] = sman.majorUsed;
            for (var i = 0; i < secretsAmount; i++) secretsFound[i] = TakenNow(sman, i);
            return;
        }
        MergeRanks(stored, difficulty, rank, sman);
        var storedFound = stored.secretsFound ?? [];
        for (var i = 0; i < Math.Min(secretsAmount, storedFound.Length); i++) secretsFound[i] = TakenNow(sman, i) || storedFound[i];
        challenge = stored.challenge;
    }

    void MergeRanks(RankData stored, int difficulty, int rank, StatsManager sman)
    {
        ranks = stored.ranks is { Length: >= Difficulties } kept ? [.. kept] : Widened(stored.ranks);
        var hadFlags = stored.majorAssists is { Length: >= Difficulties };
        majorAssists = hadFlags ? [.. stored.majorAssists!] : new bool[Difficulties];
        var best = ranks[difficulty];
        var replace = rank > best
            || (rank == best && (!hadFlags || (!sman.majorUsed && majorAssists[difficulty])))
            || stored.levelNumber != levelNumber;
        if (!replace) return;
        ranks[difficulty] = rank;
        majorAssists[difficulty] = sman.majorUsed;
    }

    static int[] Widened(int[]? ranks)
    {
        var wide = new int[Difficulties];
        Array.Fill(wide, -1);
        ranks?.AsSpan(0, Math.Min(ranks.Length, Difficulties)).CopyTo(wide);
        return wide;
    }

    // Only a secret the player took counts: a checkpoint that swaps rooms also empties slots it destroyed.
    static bool TakenNow(StatsManager sman, int i) => sman.newSecrets.Contains(i);
}
