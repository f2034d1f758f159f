/*
 * Builds the main menu scene around a live 3D backdrop. Build sets up the managers first, because
 * the options manager they hold is wired to the screens at the end. Backdrop then raises the hall
 * and returns the world point that CameraRig hangs the turning camera from. With the music added
 * and a level's content being prepared, the menu screens are instantiated, and both ways out of
 * the options screen are routed through the options manager.
 */
namespace Morvantic.Content;

/// <summary>
/// "Main Menu": the menu over a slow turn about the furnace hall at the end of the prelude, its crucible
/// glowing between ribbed pillars, to the prelude's calm theme.
/// </summary>
public static class MainMenu
{
    public const string SceneName = SceneNames.MainMenu;
    const float TurnDegreesPerSecond = 3f;
    static readonly Vector3 HallSize = new(70f, 44f, 70f);
    /// <summary>
    /// Measured from the pivot: about 33.2 out on the flat, so a full circle stays inside the
    /// square hall's half-width of 35.
    /// </summary>
    static readonly Vector3 CameraOffset = new(12f, 15f, -31f);

    public static void Build(Scene scene)
    {
        new GameObject("Game states").AddComponent<GameStateManager>();
        var managers = new GameObject("Menu managers");
        GameMixers.Place(managers);
        var options = managers.AddComponent<OptionsManager>();
        options.mainMenu = true;
        options.progressChecker = SaveDialogScreen.Checker;
        new GameObject("Input").AddComponent<InputManager>();

        var focus = Backdrop();
        CameraRig(focus);
        Music(managers);
        // The level a player picks is most likely the furthest one reached.
        GameContent.Prepare(GetMissionName.GetSceneName(GameProgressSaver.GetProgress(0)));

        var screens = Obj.Instantiate(MainMenuScreen.Template);
        // Both menus come from the instantiated copy, not the template, and the main menu itself
        // fills the options manager's pauseMenu slot.
        var menu = MainMenuScreen.MenuOf(screens)!;
        var optionsMenu = MainMenuScreen.OptionsOf(screens)!;
        (options.pauseMenu, options.optionsMenu) = (menu, optionsMenu);
        // A missing column, caption or button only leaves the back click unwired; the menu still
        // builds.
        if (optionsMenu.Transform.Find(ScreenKit.ColumnName)?.Find(OptionsScreen.BackCaption)?.GetComponent<Button>() is { } back)
            back.onClick.Add(options, static o => o.CloseOptions());
        optionsMenu.GetComponent<MenuEsc>()?.onClose.Add(options, static o => o.CloseOptions());
        ConsoleScreen.Place();
    }

    /// <summary>The hall, lit from its crucible and two lamps high up; returns the point the view turns about.</summary>
    static Vector3 Backdrop()
    {
        var level = new Level("Backdrop", Themes.Furnace, new LevelSetup { levelNumber = 0, layerName = "", levelName = "" });
        var hall = level.Room("Hall", Vector3.Zero, HallSize);
        hall.Colonnade(aisle: 34f, spacing: 14f, margin: 10f).Ledge(Side.North, 16f, 8f).Ledge(Side.South, 16f, 8f).Beams(10f).GlowBands(30f).Roof()
            .Feature(Landmark.Crucible, Vector3.Zero, 1.3f).Channel(-22f, 3f).Channel(22f, 3f)
            .Lamp(new Vector3(0f, 8f, 0f), Themes.Furnace.accentLight, 50f, 3.5f)
            .Lamp(new Vector3(-20f, 30f, -20f), Themes.Furnace.keyLight, 60f, 2f)
            .Lamp(new Vector3(20f, 30f, 20f), Themes.Furnace.keyLight, 60f, 2f);
        level.Finish();
        // World turns the room-local point, 6 above the floor, into the world position the pivot
        // needs.
        return hall.World(new Vector3(0f, 6f, 0f));
    }

    static void CameraRig(Vector3 focus)
    {
        var pivot = new GameObject("View pivot");
        pivot.Transform.Position = focus;
        var spin = pivot.AddComponent<Spin>();
        (spin.spinDirection, spin.speed) = (Vector3.UnitY, TurnDegreesPerSecond);
        var eye = new GameObject("Menu camera");
        // Parented before it is placed, so that the offset counts from the pivot and the eye
        // circles as the pivot spins.
        eye.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        eye.Transform.LocalPosition = CameraOffset;
        // Aimed once, off the pivot's centre; as a child the eye keeps this slant through the
        // whole turn.
        eye.Transform.LookAt(focus + new Vector3(-8f, 6f, 0f));
        eye.tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 70f;
        eye.AddComponent<AudioListener>();
    }

    static void Music(GameObject managers)
    {
        var music = ScreenKit.Sound(managers, FirstLayerThemes.Score.Calm, playOnAwake: true);
        (music.loop, music.outputGroup) = (true, GameMixers.Themes);
    }
}
