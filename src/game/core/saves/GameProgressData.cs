namespace Morvantic;

/// <summary>The campaign progress at one difficulty.</summary>
[Serializable]
public sealed class GameProgressData
{
    /// <summary>The highest level number reached.</summary>
    public int levelNum;

    /// <summary>The difficulty this record belongs to.</summary>
    public int difficulty;

    /// <summary>Each prime level (index = number - 1): 0 not found, 1 found, 2 completed.</summary>
    public int[]? primeLevels;

    public GameProgressData() => difficulty = GameProgressSaver.CurrentDifficulty;
}
