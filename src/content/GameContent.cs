namespace Morvantic.Content;

/// <summary>Everything a designer made, made known to the engine: the scenes by name.</summary>
public static class GameContent
{
    static bool registered;

    /// <summary>Registers every scene; safe to call more than once.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        Label.defaultFont = GameFont.Font;
        InputStartup.Install();
        // TODO: the level kit registers "Proving Grounds" and "Level 0-1" here once they are built.
        SceneManager.Register("Empty", static _ => { });
        LevelScreens.Register();
    }
}
