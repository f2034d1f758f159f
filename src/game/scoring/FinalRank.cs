namespace Morvantic;

/// <summary>The results screen.</summary>
// TODO: the counters, the grading and the continue button.
public sealed class FinalRank : Behaviour
{
    public string targetLevelName = "";
    public Vector3 finalPitPos;
    public bool reachedSecondPit;

    /// <summary>Goes on to the next scene without a grade.</summary>
    public void RanklessNextLevel(string levelName)
    {
        if (!string.IsNullOrEmpty(levelName)) SceneHelper.LoadScene(levelName);
    }
}
