namespace GameConsole.Commands;

public sealed class Scenes : ICommand
{
    public string Name => "Scenes";
    public string Description => "Lists all scenes.";
    public string Command => "scenes";

    public void Execute(Console con, string[] args)
    {
        if (con.CheatBlocker()) return;
        con.PrintLine("<b>Available Scenes:</b>");
        // Scenes are built by code and known by name alone, so a scene's identifier is its display name.
        foreach (var name in SceneManager.Names) con.PrintLine(name + " [<color=orange>" + name + "</color>]");
    }
}
