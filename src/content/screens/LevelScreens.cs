namespace Morvantic.Content;

/// <summary>
/// The screens every level carries above the player's own meters: the style meter, the boss bars, the subtitle line, the level's name as it opens, the prompt that offers a skip, the hidden results
/// screen, the hidden pause menu with its options, and the pad's selection outline, on one canvas.
/// </summary>
public static class LevelScreens
{
    public const string TemplateName = "Level Screens";
    public const string RestartDialogName = "Restart question";
    public const string QuitDialogName = "Quit question";
    const int SortOrder = 20;

    static readonly TemplatePerWorld template = new(Build);

    /// <summary>The template of the running game; a new game builds its own, as its ids and owners are its own.</summary>
    public static GameObject Template => template.Value;

    /// <summary>The pause menu inside a placed copy, for the pause controller.</summary>
    public static GameObject? PauseMenuOf(GameObject screens) =>
        screens.Transform.Find("Canvas")?.Find(PauseMenu.ObjectName)?.GameObject;

    /// <summary>The options behind the pause menu inside a placed copy.</summary>
    public static GameObject? OptionsMenuOf(GameObject screens) =>
        screens.Transform.Find("Canvas")?.Find(OptionsScreen.ObjectName)?.GameObject;

    /// <summary>The options bridge inside a placed copy.</summary>
    public static OptionsMenuToManager? BridgeOf(GameObject screens) => screens.Transform.Find("Canvas")?.GetComponent<OptionsMenuToManager>();

    /// <summary>One of the pause menu's questions inside a placed copy.</summary>
    public static BasicConfirmationDialog? DialogOf(GameObject screens, string name) =>
        screens.Transform.Find("Canvas")?.Find(name)?.GetComponent<BasicConfirmationDialog>();

    public static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        canvas.AddComponent<CanvasController>();
        StyleMeterScreen.Build(canvas);
        BossBarScreen.Build(canvas);
        SubtitleScreen.Build(canvas);
        LevelNameScreen.Build(canvas);
        StoryScreens.SkipPrompt(canvas);
        ResultsScreen.Build(canvas);
        PauseMenu.Build(canvas);
        OptionsScreen.Build(canvas);
        var bridge = canvas.GetComponent<OptionsMenuToManager>()!;
        DialogScreen.Build(canvas, RestartDialogName, "RESTART THE MISSION FROM ITS START? THIS RUN IS LOST.", "RESTART", bridge, static b => b.RestartMissionNoConfirm());
        DialogScreen.Build(canvas, QuitDialogName, "QUIT THE MISSION? THIS RUN IS LOST.", "QUIT", bridge, static b => b.QuitMissionNoConfirm());
        PadOverlays.Build(canvas);
        ScreenKit.Clicks(canvas);
        return root;
    }
}
