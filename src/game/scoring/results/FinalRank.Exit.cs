namespace Morvantic;

public sealed partial class FinalRank
{
    /// <summary>Arrivals are placed this far back, where every level's entry shaft begins.</summary>
    const float ArrivalDepth = 990f;

    /// <summary>Leaves the finished level, handing the player's fall to the next one.</summary>
    public void LevelChange(bool force)
    {
        if (SceneHelper.IsPlayingCustom)
        {
            // TODO: unless forced, the author links' end screen, or the rating screen of a workshop map, in
            // place of quitting, once those screens exist.
            OptionsManager.Instance?.QuitMission();
            return;
        }
        if (playerPosInfo.Exists())
        {
            if (!ppiObject.Exists())
            {
                ppiObject = Obj.Instantiate(playerPosInfo);
                Obj.KeepAcrossLoads(ppiObject);
            }
            CarryFall(ppiObject);
        }
        GameObject.SetActive(false);
        SceneHelper.LoadScene(targetLevelName, true);
    }

    void CarryFall(GameObject carrier)
    {
        var info = carrier.GetComponent<PlayerPosInfo>() ?? carrier.AddComponent<PlayerPosInfo>();
        var stats = StatsManager.Instance;
        if (NewMovement.Instance is { } body)
        {
            if (body.rb.Exists()) info.velocity = body.rb.Velocity;
            info.position = body.Transform.Position - finalPitPos - new Vector3(0f, 0f, ArrivalDepth);
        }
        if (stats?.WallSensorSound() is { } woosh) info.wooshTime = woosh.Time;
        info.noPosition = dontSavePos || targetLevelName == SceneNames.MainMenu;
    }

    public void RanklessNextLevel(string lvlname)
    {
        if (string.IsNullOrEmpty(lvlname)) return;
        rankless = true;
        targetLevelName = lvlname;
        SceneHelper.LoadScene(lvlname, true);
    }
}
