namespace Morvantic;

/// <summary>The scenes that the game's own code loads by name.</summary>
public static class SceneNames
{
    public const string Intro = "Intro";
    public const string Tutorial = "Tutorial";
    public const string MainMenu = "Main Menu";
    public const string Endless = "Endless";
    public const string CustomContent = "Custom Content";
}
