namespace Morvantic;

public static partial class GameProgressSaver
{
    const int PrimeLevelCount = 3;

    /// <summary>The progress at a difficulty (a negative one: the current one); never none.</summary>
    public static GameProgressData GetGameProgress(int difficulty)
    {
        PrepareOnce();
        var path = difficulty < 0 ? currentDifficultyPath : DifficultySavePath(difficulty);
        var data = ReadFile(path) as GameProgressData ?? new GameProgressData();
        if (data.primeLevels is not { Length: > 0 }) data.primeLevels = new int[PrimeLevelCount];
        return data;
    }

    /// <summary>The slot-wide progress, with the arrays that older files lack filled in; never none.</summary>
    public static GameProgressMoneyAndGear GetGeneralProgress()
    {
        PrepareFs();
        var data = ReadFile(generalProgressPath) as GameProgressMoneyAndGear ?? new GameProgressMoneyAndGear();
        if (data.secretMissions is not { Length: > 0 }) data.secretMissions = new int[GameProgressMoneyAndGear.SecretMissionCount];
        if (data.limboSwitches is not { Length: > 0 }) data.limboSwitches = new bool[GameProgressMoneyAndGear.LimboSwitchCount];
        data.newEnemiesFound ??= new int[Enum.GetValues<EnemyType>().Length];
        data.unlockablesFound ??= new bool[Enum.GetValues<UnlockableType>().Length];
        return data;
    }

    /// <summary>
    /// A level's rank record (a negative level: the current one) and the path it belongs at. Without a
    /// stored one: none with <paramref name="returnNull"/>, else one built from the current statistics.
    /// </summary>
    public static RankData? GetRankData(int lvl, bool returnNull, out string path)
    {
        PrepareOnce();
        path = lvl < 0 ? resolveCurrentLevelPath : LevelProgressPath(lvl);
        if (ReadFile(path) is RankData stored) return stored;
        return returnNull ? null : new RankData(StatsManager.Instance);
    }

    public static EndlessRankData GetEndlessRankData()
    {
        PrepareOnce();
        var data = ReadFile(rovezOraviHighScorePath) as EndlessRankData ?? new EndlessRankData();
        if (data.preciseWavesByDifficulty is not { Length: Difficulties }) data.preciseWavesByDifficulty = new float[Difficulties];
        if (data.kills is not { Length: Difficulties }) data.kills = new int[Difficulties];
        if (data.style is not { Length: Difficulties }) data.style = new int[Difficulties];
        if (data.time is not { Length: Difficulties }) data.time = new float[Difficulties];
        return data;
    }
}
