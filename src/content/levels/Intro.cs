namespace Morvantic.Content;

/// <summary>"Intro": the content warning that opens the game, then the tutorial or the main menu.</summary>
public static class Intro
{
    public const string SceneName = SceneNames.Intro;
    const int SortOrder = 10;

    /// <summary>Writes the warning's backdrop while the scene before it stands, or while the window opens.</summary>
    public static Task Prepare() => Videos.Prepare(Videos.IntroBackdrop);

    public static void Build(Scene scene)
    {
        new GameObject("Game states").AddComponent<GameStateManager>();
        var managers = new GameObject("Intro managers");
        GameMixers.Place(managers);
        // A new player goes on to the tutorial: its surfaces and music are made while the warning stands.
        if (!GameProgressSaver.GetTutorial()) GameContent.Prepare(SceneNames.Tutorial);
        new GameObject("Input").AddComponent<InputManager>();
        var eye = new GameObject("Intro camera") { tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
        eye.AddComponent<AudioListener>();
        // Screens are built as templates and placed as copies, as every screen is.
        var root = GameObject.Template("Intro screens");
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        canvas.AddComponent<CanvasController>();
        ContentWarningScreen.Build(canvas);
        Obj.Instantiate(root);
        ConsoleScreen.Place();
    }
}
