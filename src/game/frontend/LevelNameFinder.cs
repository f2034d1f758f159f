namespace Morvantic;

/// <summary>
/// Writes a mission's display name into a text in menus and interludes: the current level's, a given one's,
/// the one the player came from or the latest one reached.
/// </summary>
public sealed class LevelNameFinder : Behaviour
{
    public string textBeforeName = "";
    public bool breakLine;
    /// <summary>The mission to name; 0 is the current level, which is remembered once found.</summary>
    public int thisLevelNumber;
    /// <summary>A mission named in preference to <see cref="thisLevelNumber"/> when not 0.</summary>
    public int otherLevelNumber;
    public Label? targetText;
    public bool lookForPreviousMission;
    public bool lookForLatestMission;

    protected override void OnEnable()
    {
        if (!targetText.Exists()) targetText = GetComponent<Label>();
        if (lookForPreviousMission && PreviousMissionSaver.HasInstance) otherLevelNumber = PreviousMissionSaver.Required.previousMission;
        else if (lookForLatestMission) otherLevelNumber = GameProgressSaver.GetProgress(Difficulty.Current);
        if (!targetText.Exists()) return;
        targetText.text = textBeforeName + (breakLine ? "\n" : "") + GetMissionName.GetMission(Mission());
    }

    int Mission()
    {
        if (otherLevelNumber != 0) return otherLevelNumber;
        if (thisLevelNumber != 0) return thisLevelNumber;
        thisLevelNumber = StatsManager.HasInstance ? StatsManager.Required.levelNumber : -1;
        return thisLevelNumber;
    }
}
