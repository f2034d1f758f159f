namespace Morvantic.Content;

/// <summary>
/// What every level has besides its rooms: the managers, the map's metadata, the player with its HUD, the
/// results screen and cheat mode. A level gets them all from <see cref="Place"/>, so none can be forgotten: the player
/// activator stands around the spawn point, so the camera is never left locked.
/// </summary>
public static class LevelTemplate
{
    /// <summary>Flames of each kind kept ready in a level's fire pool.</summary>
    public const int FirePoolSize = 16;

    public static GameObject Place(Level level, Vector3 spawn, float yaw)
    {
        // The state manager lives for the whole run and a later copy removes its own object, so it has one
        // of its own.
        new GameObject("Game states").AddComponent<GameStateManager>();
        var managers = new GameObject("Level managers");
        var stats = managers.AddComponent<StatsManager>();
        stats.levelNumber = level.setup.levelNumber;
        var gear = managers.AddComponent<StartingGear>();
        (gear.gear, gear.lent) = (level.setup.startingGear, level.setup.lendsGear);
        (stats.timeRanks, stats.killRanks, stats.styleRanks) = (level.setup.ranks.seconds, level.setup.ranks.kills, level.setup.ranks.style);
        stats.rankSounds = ResultsScreen.RankSounds();
        GameMixers.Place(managers);
        LevelMusic.Place(level.setup.score);
        var options = managers.AddComponent<OptionsManager>();
        options.progressChecker = SaveDialogScreen.Checker;
        managers.AddComponent<CheckPointsController>();
        managers.AddComponent<TimeController>();
        managers.AddComponent<AssistController>();
        managers.AddComponent<PlayerTracker>();
        managers.AddComponent<ColorBlindSettings>();
        managers.AddComponent<GrenadeList>();
        // The gun colours are the level's to hold: a weapon that asks never makes a stray manager.
        managers.AddComponent<GunColorController>();
        IconPacks.Place(managers);
        // The map variables outlive the level; a level only makes sure the store is there from its start.
        _ = Logic.MapVarManager.Instance;
        WaterTemplates.AddReferences(managers);
        EnemyLooks.AddReferences(managers);
        ExplosionTemplates.AddReferences(managers);
        // Every hit that draws blood takes its burst from the gore pool, and blood heals only through it.
        Obj.Instantiate(TemplateCatalog.Get(GoreTemplates.Pool));
        // A buffer of flames kept ready for whatever sets the level alight.
        var fires = new GameObject("Fire pool");
        fires.SetActive(false);
        var firePool = fires.AddComponent<FireObjectPool>();
        (firePool.firePrefab, firePool.simpleFirePrefab, firePool.poolSize) = (TemplateCatalog.Get(WorldPieceTemplates.Fire), TemplateCatalog.Get(WorldPieceTemplates.SimpleFire), FirePoolSize);
        fires.SetActive(true);
        var info = managers.AddComponent<StockMapInfo>();
        info.layerName = level.setup.layerName;
        info.levelName = level.setup.levelName;
        info.assets.LargeText = level.setup.levelName;

        new GameObject("Input").AddComponent<InputManager>();
        // Enemies walk on a navigation mesh baked from the level's solid world when it starts.
        // Rooms are built for a big, fast body, so half-unit cells still thread every doorway.
        var navigation = new GameObject("Navigation").AddComponent<NavMeshSurface>();
        // Outdoor rooms stand on their own layer, for the outdoor lights; they are ground to walk on all the same.
        navigation.layerMask = 1 << Layers.Environment | 1 << Layers.Outdoors;
        navigation.settings.cellSize = 0.5f;
        navigation.settings.cellHeight = 0.2f;
        // A glass floor carries the obstacle it becomes once broken; until then it is ground to walk on.
        navigation.ignoreNavMeshObstacle = false;
        // The relay holds the camera until the body wakes in the activator around the spawn point.
        var relay = managers.AddComponent<PlayerActivatorRelay>();
        var at = Level.ArrivalPoint + spawn;
        var player = Obj.Instantiate(Templates.Player, at, MathX.Euler(0f, yaw, 0f));
        level.player = player;
        if (player.GetComponentInChildren<CameraController>(includeInactive: true) is { } cc) cc.rotationY = yaw;
        // The weapon panel waits for the player to land, then comes up with the rest of the level-start HUD.
        if (player.GetComponentInChildren<GunControl>(includeInactive: true) is { gunPanel: [{ } panel, ..] })
            (relay.gunPanel, relay.toActivate) = (panel, [panel]);
        LowResolution.Place(managers, player);
        SkyBackdropKit.Bind(level, player);
        // The activator wakes the body where it starts and where a fall from the last level's pit lands it, at
        // the arrival point itself: it reaches over both, however far apart the level sets them.
        var activator = new GameObject("Player activator") { Layer = Layers.PlayerZone };
        var landing = Level.ArrivalPoint + new Vector3(0f, spawn.Y, 0f);
        activator.Transform.Position = (at + landing) * 0.5f;
        var volume = activator.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(8f, 8f, 8f) + Vector3.Abs(at - landing);
        activator.AddComponent<PlayerActivator>();
        ZoneKit.SafetyNet(level);

        // The style meter, the results screen (hidden until the final pit) and the pause menu.
        var screens = PlaceScreens(options);
        stats.fr = screens.GetComponentInChildren<FinalRank>(includeInactive: true);
        if (stats.fr is { } results) ResultsScreen.DescribeChallenge(results, level.setup.challenge);
        PlaceTouchLayer();
        CheatScreens.Place();
        // Cheat mode's frame runs from beside its screens too, so its keys are heard while the screens sleep; the
        // frame runs once however many run it. Made after the screens, it finds their controller as it wakes.
        new GameObject("Cheat keys").AddComponent<CheatsControllerProxy>();
        ConsoleScreen.Place();
        return managers;
    }

    /// <summary>Places the level's screens and hands the pause controller and the options bridge the pause menu and options.</summary>
    public static GameObject PlaceScreens(OptionsManager options)
    {
        var screens = Obj.Instantiate(LevelScreens.Template);
        options.pauseMenu = LevelScreens.PauseMenuOf(screens);
        options.optionsMenu = LevelScreens.OptionsMenuOf(screens);
        var bridge = LevelScreens.BridgeOf(screens)!;
        (bridge.pauseMenu, bridge.optionsMenu, bridge.opm) = (options.pauseMenu, options.optionsMenu, options);
        (bridge.resetDialog, bridge.quitDialog) = (LevelScreens.DialogOf(screens, LevelScreens.RestartDialogName), LevelScreens.DialogOf(screens, LevelScreens.QuitDialogName));
        WirePauseMenu(options, bridge);
        WireOptionsMenu(options);
        return screens;
    }

    /// <summary>The touch controls, shown once a finger is used, and their layout editor beside the pause menu.</summary>
    static void PlaceTouchLayer()
    {
        Obj.Instantiate(TouchHud.Template);
        Obj.Instantiate(TouchLayoutEditor.Template);
    }

    /// <summary>The pause menu's buttons, in <see cref="PauseMenu.Captions"/> order, call the pause controller.</summary>
    static void WirePauseMenu(OptionsManager options, OptionsMenuToManager bridge)
    {
        if (options.pauseMenu is not { } menu) return;
        var buttons = menu.GetComponentsInChildren<Button>(includeInactive: true);
        // Restarting and quitting go through the bridge, which asks first when the player wants it to.
        Action<OptionsMenuToManager>[] actions =
        [
            static b => b.UnPause(),
            static b => b.RestartCheckpoint(),
            static b => b.RestartMission(),
            static b => b.OpenOptions(),
            static b => b.QuitMission(),
        ];
        for (var i = 0; i < buttons.Count && i < actions.Length; i++) buttons[i].onClick.Add(bridge, actions[i]);
        menu.GetComponent<MenuEsc>()?.onClose.Add(options, static o => o.UnPause());
    }

    /// <summary>The options' way back, and backing out with the pad, return to the pause menu.</summary>
    static void WireOptionsMenu(OptionsManager options)
    {
        if (options.optionsMenu is not { } menu) return;
        if (menu.Transform.Find(ScreenKit.ColumnName)?.Find(OptionsScreen.BackCaption)?.GetComponent<Button>() is { } back)
            back.onClick.Add(options, static o => o.CloseOptions());
        menu.GetComponent<MenuEsc>()?.onClose.Add(options, static o => o.CloseOptions());
    }
}
