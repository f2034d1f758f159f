namespace Morvantic;

/// <summary>A button of the difficulty page: a press stores its difficulty and goes on to what comes next.</summary>
public sealed class DifficultyButton : Behaviour
{
    public int difficulty;
    public SceneEvent onChosen = new();

    public void Choose()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, Math.Clamp(difficulty, 0, Difficulty.Highest));
        onChosen.Invoke();
    }
}
