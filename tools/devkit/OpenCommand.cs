using System.CommandLine;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary><c>open SCENE</c>: any scene in the window, on a throwaway profile.</summary>
static class OpenCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "The scene to open." };
        var command = new Command("open", "Opens any scene in the window, with a throwaway profile.") { scene };
        command.SetAction(result => Run(result.GetValue(scene)!));
        return command;
    }

    static int Run(string scene)
    {
        GameContent.Register();
        if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        var profile = Scratch.Folder("open");
        try
        {
            // TODO: unlock all gear in the throwaway profile once weapon variants and their unlocks exist.
            return DesktopHost.Run(new LaunchOptions { scene = scene, dataFolder = profile });
        }
        finally
        {
            Scratch.Delete(profile);
        }
    }
}
