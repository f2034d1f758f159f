namespace Morvantic.Content;

/// <summary>
/// What every level has besides its rooms: the managers, the map's metadata, the player with its HUD, and
/// the results screen. A level gets them all from <see cref="Place"/>, so none can be forgotten.
/// </summary>
public static class LevelTemplate
{
    public static GameObject Place(Level level, Vector3 spawn, float yaw)
    {
        var managers = new GameObject("Level managers");
        managers.AddComponent<GameStateManager>();
        var stats = managers.AddComponent<StatsManager>();
        stats.levelNumber = level.setup.levelNumber;
        managers.AddComponent<OptionsManager>();
        managers.AddComponent<CheckPointsController>();
        managers.AddComponent<MusicManager>();
        managers.AddComponent<TimeController>();
        managers.AddComponent<PlayerTracker>();
        managers.AddComponent<StyleHUD>();
        managers.AddComponent<ChallengeManager>();
        managers.AddComponent<LevelNamePopup>();
        managers.AddComponent<Logic.MapVarManager>();
        var info = managers.AddComponent<StockMapInfo>();
        info.layerName = level.setup.layerName;
        info.levelName = level.setup.levelName;
        info.assets.LargeText = level.setup.levelName;

        // TODO: Templates.Player (body, camera, sensors, HUD) and a placed PlayerActivatorRelay in the first
        // room once the player body lands; the stand-in has the player's size, tag and camera.
        var player = Obj.Instantiate(StandInPlayer.Build(), Level.ArrivalPoint + spawn, MathX.Euler(0f, yaw, 0f));
        if (player.GetComponentInChildren<CameraController>() is { } cc) cc.rotationY = yaw;

        // TODO: the results screen's counters and panels once the HUD lands; the pit shows this object.
        var results = new GameObject("Results screen");
        stats.finalRank = results.AddComponent<FinalRank>();
        results.SetActive(false);
        return managers;
    }
}
