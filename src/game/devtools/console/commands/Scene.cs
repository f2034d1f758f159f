using Morvantic;

namespace GameConsole.Commands;

public sealed class Scene : ICommand
{
    public string Name => "Scene";
    public string Description => "Loads a scene.";
    public string Command => "scene";

    public void Execute(Console con, string[] args)
    {
        if (con.CheatBlocker()) return;
        if (args.Length == 0)
        {
            con.PrintLine("Usage: scene <scene name>");
            return;
        }
        var name = string.Join(" ", args);
        if (IsDebugBuild || !(SceneHelper.Instance?.IsSceneSpecial(name) ?? false)) SceneHelper.LoadScene(name, false);
        else con.PrintLine("Scene is special and cannot be loaded in release mode. 🥺", ConsoleLogType.Warning, "");
    }

#if DEBUG
    const bool IsDebugBuild = true;
#else
    const bool IsDebugBuild = false;
#endif
}
