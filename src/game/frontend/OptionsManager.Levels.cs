namespace Morvantic;

public sealed partial class OptionsManager
{
    /// <summary>Unpauses and restarts from the current checkpoint, unless the level is already over.</summary>
    public void RestartCheckpoint()
    {
        UnPause();
        if (StatsManager.Instance is { } stats && stats.Exists() && !stats.infoSent) stats.Restart();
    }

    public void RestartMission()
    {
        Time.TimeScale = 1f;
        SceneHelper.RestartScene();
        if (Logic.MapVarManager.Instance is { } vars && vars.Exists()) vars.ResetStores();
        Obj.Destroy(GameObject);
    }

    /// <summary>Leaves the level for the main menu.</summary>
    // TODO: back to "Custom Content" when the player came from its browser, once it exists.
    public void QuitMission()
    {
        Time.TimeScale = 1f;
        SceneHelper.LoadScene(SceneNames.MainMenu);
    }

    public void QuitGame()
    {
        if (SceneHelper.IsPlayingCustom) return;
        World.Require().Quit();
    }

    /// <summary>Leaves a carrier that hands the player's velocity, and its position unless told not to, to the next scene.</summary>
    public void SetChangeLevelPosition(bool noPosition)
    {
        ResolvePlayer();
        if (!playerPosInfo.Exists()) return;
        var carrier = Obj.Instantiate(playerPosInfo);
        if (carrier.GetComponent<PlayerPosInfo>() is not { } info) return;
        if (nm.Exists())
        {
            info.velocity = nm.rb.Velocity;
            if (nm.wc.Exists() && nm.wc.GetComponent<AudioSource>() is { } woosh) info.wooshTime = woosh.Time;
        }
        info.noPosition = noPosition;
    }

    public void ChangeLevel(string levelname)
    {
        SetChangeLevelPosition(true);
        SceneHelper.LoadScene(levelname);
    }

    public void ChangeLevelAbrupt(string scene) => SceneHelper.LoadScene(scene);

    /// <summary>Loads a level at once, carrying the player's place; a level that does not exist leads to the main menu.</summary>
    public void ChangeLevelWithPosition(string levelname)
    {
        if (!SceneManager.Exists(levelname))
        {
            SceneHelper.LoadScene(SceneNames.MainMenu);
            return;
        }
        SetChangeLevelPosition(false);
        SceneHelper.LoadSceneDirectly(levelname);
    }
}
