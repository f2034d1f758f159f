namespace Morvantic;

/// <summary>Something that exists only on some difficulties: it tells its scene which, and leaves on the others.</summary>
public sealed class DifficultyDependantObject : Behaviour
{
    public bool autoDeactivate = true;
    public bool veryEasy = true, easy = true, normal = true, hard = true, veryHard = true, QZMD = true;
    public SceneEvent onRightDifficulty = new(), onWrongDifficulty = new();

    protected override void Awake()
    {
        var difficulty = Difficulty.Current;
        bool[] flags = [veryEasy, easy, normal, hard, veryHard, QZMD];
        if (difficulty >= 0 && difficulty < flags.Length && flags[difficulty])
        {
            onRightDifficulty.Invoke();
            return;
        }
        onWrongDifficulty.Invoke();
        if (autoDeactivate) GameObject.SetActive(false);
    }
}
