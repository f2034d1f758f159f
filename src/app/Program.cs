using System.CommandLine;
using Morvantic.Content;
using Morvantic.Platform;

var scene = new Option<string?>("--scene") { Description = "Start in this scene instead of the first one." };
var dataDir = new Option<string?>("--data-dir") { Description = "Keep saves, preferences and the log in this folder." };
var touch = new Option<bool>("--touch") { Description = "Let the mouse act as a finger, to try the touch controls." };
var root = new RootCommand("Morvantic: a fast first-person action game.") { scene, dataDir, touch };
root.SetAction(result => Launcher.Run(new LaunchOptions
{
    scene = result.GetValue(scene),
    dataFolder = result.GetValue(dataDir),
    touch = result.GetValue(touch),
}));
return root.Parse(args).Invoke();

/// <summary>Joins the content and the desktop platform into the game a player starts.</summary>
static class Launcher
{
    /// <summary>The start-up scene, which sends a new player to the tutorial and a returning one to the intro.</summary>
    public const string FirstScene = StartUp.SceneName;

    public static int Run(LaunchOptions options)
    {
        if (options.dataFolder is { } folder) Storage.UseDataFolder(folder);
        Log.consoleLevel = LogLevel.Warning;
        // The folder is taken before anything is written to it, the log included: a second copy of the game on
        // it would write over the first one's saves and preferences and move its log away.
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.Take(Storage.DataFolder);
            if (folderLock is null)
            {
                StartupMessage.Show("Morvantic cannot start", $"The data folder \"{Storage.DataFolder}\" is in use by another copy of the game.");
                return 1;
            }
            Log.OpenFile(Path.Combine(Storage.DataFolder, "Player.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartupMessage.Show("Morvantic cannot start", $"The data folder \"{Storage.DataFolder}\" cannot be written to ({e.Message}).");
            return 1;
        }
        using var held = folderLock;
        // The console shows the whole run's log, what came before its first window included.
        GameConsole.ConsoleLog.Listen();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception crash) Log.Exception(crash, "The game crashed");
            Log.CloseFile();
        };

        try
        {
            // The first level's music is rendered once the first frame is up, and joins the level as it arrives.
            var firstFrame = new TaskCompletionSource();
            LevelScore.rendersAfter = firstFrame.Task;
            LevelMusic.themesMayArriveLate = true;
            // The window sends up the textures painted from here on while the first level builds.
            TexturesAhead.Open();
            GameContent.Register();
            Morvantic.TouchLayer.forced = options.touch;
            var start = options.scene ?? FirstScene;
            // A scene asked for by name is played as it is, whatever the profile has done.
            Morvantic.ProgressChecker.developerStart = options.scene is not null;
            if (!SceneManager.Exists(start))
            {
                Console.Error.WriteLine($"There is no scene \"{start}\". The scenes are: {string.Join(", ", SceneManager.Names.Order())}.");
                return 2;
            }
            GameContent.Prepare(start);
            return DesktopHost.Run(options with { scene = start }, firstFrameShown: () => firstFrame.TrySetResult());
        }
        catch (Exception crash)
        {
            // The command line would print this and carry on to exit; the log must keep it too.
            Log.Exception(crash, "The game crashed");
            return 3;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
