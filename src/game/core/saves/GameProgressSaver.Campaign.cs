namespace Morvantic;

public static partial class GameProgressSaver
{
    const int PrimeCompleted = 2;

    /// <summary>Records the level reached at the current difficulty, unless a further one is stored.</summary>
    public static void SaveProgress(int levelNum)
    {
        var data = GetGameProgress(-1);
        var difficulty = CurrentDifficulty;
        if (data.levelNum >= levelNum && data.difficulty == difficulty) return;
        data.levelNum = levelNum;
        data.difficulty = difficulty;
        WriteFile(currentDifficultyPath, data);
    }

    /// <summary>The furthest level reached at this difficulty or a harder one; at least 1.</summary>
    public static int GetProgress(int difficulty)
    {
        var highest = 1;
        for (var d = difficulty; d < Difficulties; d++)
            if (StoredProgress(d) is { } data) highest = Math.Max(highest, data.levelNum);
        return highest;
    }

    /// <summary>A difficulty's own record; a file that claims another difficulty does not count.</summary>
    static GameProgressData? StoredProgress(int difficulty)
    {
        PrepareOnce();
        return ReadFile(DifficultySavePath(difficulty)) is GameProgressData data && data.difficulty == difficulty ? data : null;
    }

    /// <summary>Raises a prime level's state at the current difficulty; a state never goes down.</summary>
    public static void SetPrime(int level, int state)
    {
        if (PlayingCustom) return;
        var data = GetGameProgress(-1);
        var i = level - 1;
        if (i < 0) return;
        var primes = data.primeLevels!;
        if (i < primes.Length)
        {
            if (primes[i] >= state) return;
            primes[i] = state;
        }
        else
        {
            // A state for a level beyond the known ones is not kept.
            var grown = new int[Math.Max(PrimeLevelCount, primes.Length)];
            primes.CopyTo(grown, 0);
            if (i < grown.Length) grown[i] = state;
            data.primeLevels = grown;
        }
        WriteFile(currentDifficultyPath, data);
    }

    /// <summary>A prime level's best state at this difficulty or a harder one: 0, 1, or 2 for any state above 1.</summary>
    public static int GetPrime(int difficulty, int level)
    {
        if (PlayingCustom || difficulty >= Difficulties) return 0;
        var best = 0;
        for (var d = Math.Max(difficulty, 0); d < Difficulties; d++)
            if (StoredProgress(d)?.primeLevels is { } primes && level >= 1 && level <= primes.Length)
                best = Math.Max(best, primes[level - 1]);
        return Math.Min(best, PrimeCompleted);
    }

    public static RankData? GetRank(bool returnNull) => GetRankData(-1, returnNull, out _);

    public static RankData? GetRank(int levelNumber, bool returnNull) => GetRankData(levelNumber, returnNull, out _);

    public static RankData? GetRankData(bool returnNull) => GetRankData(-1, returnNull, out _);

    public static RankData GetRankData(int lvl) => GetRankData(lvl, false, out _)!;

    /// <summary>Stores the results of the level just finished, merged with its stored record.</summary>
    public static void SaveRank()
    {
        PrepareOnce();
        WriteFile(resolveCurrentLevelPath, new RankData(StatsManager.Instance));
    }

    public static void ChallengeComplete()
    {
        var data = GetRankData(-1, false, out _)!;
        if (data.challenge || !IsCurrentLevel(data)) return;
        data.challenge = true;
        WriteFile(resolveCurrentLevelPath, data);
    }

    public static void SecretFound(int secretNum)
    {
        lastTotalSecrets = -1;
        var data = GetRankData(-1, false, out var path)!;
        if (!IsCurrentLevel(data)) return;
        if (data.secretsFound is not { } found || secretNum < 0 || secretNum >= found.Length)
        {
            Log.Warning($"Level {data.levelNumber} has no secret {secretNum}.");
            return;
        }
        if (found[secretNum]) return;
        found[secretNum] = true;
        WriteFile(path, data);
    }

    static bool IsCurrentLevel(RankData data) => PlayingCustom || data.levelNumber == SceneHelper.CurrentLevelNumber;

    /// <summary>The secrets found over every level of the slot; counted once and kept until one is found.</summary>
    public static int GetTotalSecretsFound()
    {
        if (lastTotalSecrets != -1) return lastTotalSecrets;
        PrepareFs();
        var total = 0;
        if (Directory.Exists(savePath))
            foreach (var file in Directory.GetFiles(savePath, "lvl*progress" + Extension))
                if (ReadFile(file) is RankData { secretsFound: { } found })
                    foreach (var secret in found)
                        if (secret) total++;
        lastTotalSecrets = total;
        return total;
    }
}
