namespace Morvantic.Content;

/// <summary>
/// "Start Up": the scene the game opens in. It holds what lives for the whole run (the game states, the scene
/// loader with its loading cover, the template loader), applies the saved window settings, and sends a new
/// player on to the tutorial and a returning one to the intro.
/// </summary>
public static class StartUp
{
    public const string SceneName = "Start Up";

    public static void Build(Scene scene)
    {
        new GameObject("Game states").AddComponent<GameStateManager>();
        var loader = new GameObject("Scene loader").AddComponent<SceneHelper>();
        LoadingScreen.Place(loader);
        new GameObject("Template loader").AddComponent<AssetHelper>();
        new GameObject("Window settings").AddComponent<InitGame>();
        // A black view for the few frames before the next scene is built.
        var eye = new GameObject("Start-up camera") { tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
        new GameObject("Bootstrap").AddComponent<Bootstrap>();
        // The console's log is the run's: heard from its first scene on.
        ConsoleScreen.Place();
        // What comes next is made while the window opens.
        GameContent.Prepare(Bootstrap.IsNewPlayer ? SceneNames.Tutorial : SceneNames.Intro);
    }
}
