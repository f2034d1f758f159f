namespace Morvantic;

/// <summary>Scene events that change the level: at once, the ordinary way, keeping the player's position, by number, or back to a saved one.</summary>
public sealed class AbruptLevelChanger : Behaviour
{
    public bool saveMission;

    public void AbruptChangeLevel(string levelname)
    {
        if (saveMission) PreviousMissionSaver.Required.previousMission = StatsManager.Instance?.levelNumber ?? 0;
        SceneHelper.LoadScene(levelname);
    }

    public void NormalChangeLevel(string levelname) => OptionsManager.Instance?.ChangeLevel(levelname);

    public void PositionChangeLevel(string levelname) => OptionsManager.Instance?.ChangeLevelWithPosition(levelname);

    public void GoToLevel(int missionNumber) => SceneHelper.LoadScene(GetMissionName.GetSceneName(missionNumber));

    public void GoToSavedLevel()
    {
        int mission;
        // Looked for rather than asked for: asking would make one.
        if (Obj.FindFirst<PreviousMissionSaver>() is { } saver)
        {
            mission = saver.previousMission;
            Obj.Destroy(saver.GameObject);
        }
        else mission = GameProgressSaver.GetProgress(Difficulty.Current);
        GoToLevel(mission);
    }
}
