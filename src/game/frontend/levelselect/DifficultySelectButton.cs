namespace Morvantic;

/// <summary>A difficulty button that shows the furthest level reached on its difficulty ("3-1") and selects it.</summary>
public sealed class DifficultySelectButton : Behaviour
{
    public int difficulty;
    public int stage;
    public int level;

    protected override void Start()
    {
        (stage, level) = Stage(GameProgressSaver.GetProgress(difficulty));
        if (Transform.Find("Progress")?.GetComponent<Label>() is { } text) text.text = $"{stage}-{level}";
    }

    /// <summary>The layer and level of a mission number by the campaign's layer sizes.</summary>
    public static (int stage, int level) Stage(int progress)
    {
        if (progress <= 5) return (0, progress);
        var (stage, level) = (1, progress - 5);
        while (level > 10)
        {
            level -= 10;
            stage += 3;
        }
        while (level > 4)
        {
            level -= 4;
            stage++;
        }
        return (stage, level);
    }

    public void SetDifficulty()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        Log.Info($"Set Difficulty to: {difficulty}");
    }
}
