using System.CommandLine;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary><c>open SCENE</c>: any scene in the window, on a throwaway profile that owns all gear.</summary>
static class OpenCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "The scene to open." };
        var touch = new Option<bool>("--touch") { Description = "Let the mouse act as a finger, with the touch controls shown." };
        var command = new Command("open", "Opens any scene in the window, with a throwaway profile.") { scene, touch };
        command.SetAction(result => Run(result.GetValue(scene)!, result.GetValue(touch)));
        return command;
    }

    static int Run(string scene, bool touch)
    {
        TouchLayer.forced = touch;
        GameContent.Register();
        if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        var profile = Scratch.Folder("open");
        try
        {
            // Every weapon and variant is owned, so that any scene can be tried with the whole arsenal. The saver
            // reads the selected slot from the preferences, which live in a world, so a short-lived one holds them.
            using (new World())
                foreach (var gear in WeaponSoak.Gear) GameProgressSaver.AddGear(gear);
            ProgressChecker.developerStart = true;
            return DesktopHost.Run(new LaunchOptions { scene = scene, dataFolder = profile, touch = touch });
        }
        finally
        {
            Scratch.Delete(profile);
        }
    }
}
