namespace Morvantic.Content;

/// <summary>
/// The screens every level carries above the player's own meters: the style meter, the boss bars, the subtitle line, the level's name as it opens, the prompt that offers a skip, the hidden results
/// screen, the hidden pause menu with its options, and the pad's selection outline, on one canvas.
/// </summary>
public static class LevelScreens
{
    public const string TemplateName = "Level Screens";
    const int SortOrder = 20;

    static (World? world, GameObject? template) built;

    /// <summary>The template of the running game; a new game builds its own, as its ids and owners are its own.</summary>
    public static GameObject Template
    {
        get
        {
            if (built.world != World.Current || !built.template.Exists()) built = (World.Current, Build());
            return built.template!;
        }
    }

    /// <summary>The pause menu inside a placed copy, for the pause controller.</summary>
    public static GameObject? PauseMenuOf(GameObject screens) =>
        screens.Transform.Find("Canvas")?.Find(PauseMenu.ObjectName)?.GameObject;

    /// <summary>The options behind the pause menu inside a placed copy.</summary>
    public static GameObject? OptionsMenuOf(GameObject screens) =>
        screens.Transform.Find("Canvas")?.Find(OptionsScreen.ObjectName)?.GameObject;

    public static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        StyleMeterScreen.Build(canvas);
        BossBarScreen.Build(canvas);
        SubtitleScreen.Build(canvas);
        LevelNameScreen.Build(canvas);
        StoryScreens.SkipPrompt(canvas);
        ResultsScreen.Build(canvas);
        PauseMenu.Build(canvas);
        OptionsScreen.Build(canvas);
        PadOverlays.Build(canvas);
        return root;
    }
}
