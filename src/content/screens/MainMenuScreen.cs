namespace Morvantic.Content;

/// <summary>
/// The main menu over its backdrop: the title and the chosen difficulty at the upper left, a column of
/// buttons under them, and the pages they open on the right, in the options' place. PLAY asks the
/// difficulty and then the chapter; SAVE SLOTS lists the five slots to play on or delete.
/// </summary>
public static class MainMenuScreen
{
    public const string ObjectName = "Main Menu";
    public const string DifficultyPageName = "Difficulty";
    public const string ChapterPageName = "Chapters";
    public const string QuitDialogName = "Quit question";
    public const string PlayCaption = "PLAY";
    public const string SlotsCaption = "SAVE SLOTS";
    public const string OptionsCaption = "OPTIONS";
    public const string QuitCaption = "QUIT";
    public const string FirstChapterCaption = "PRELUDE";
    public const string EndlessCaption = "ENDLESS";
    public const string HintName = "Hint";
    public const string FurthestName = "Furthest";
    public const string FurthestCaption = "FURTHEST REACHED: ";
    const int SortOrder = 20;
    static readonly Vector2 ButtonSize = new(460f, 72f);

    static readonly string[] DifficultyLines =
    [
        "FOR THOSE NEW TO FAST FIGHTS. ENEMIES ARE SLOW AND FORGIVING.",
        "ENEMIES HOLD BACK A LITTLE. ROOM TO LEARN THE MOVES.",
        "THE GAME AS IT IS MEANT TO BE PLAYED.",
        "QUICKER, HARDER ENEMIES WHO PUNISH A STILL TARGET.",
        "NO MERCY. EVERY MISTAKE COSTS BLOOD.",
        "FOR THOSE WHO HAVE MASTERED EVERYTHING ELSE.",
    ];

    static readonly TemplatePerWorld template = new(Build);

    /// <summary>The template of the running game; a new game builds its own, as its ids and owners are its own.</summary>
    public static GameObject Template => template.Value;

    public static GameObject? MenuOf(GameObject screens) => screens.Transform.Find("Canvas")?.Find(ObjectName)?.GameObject;

    public static GameObject? OptionsOf(GameObject screens) => screens.Transform.Find("Canvas")?.Find(OptionsScreen.ObjectName)?.GameObject;

    /// <summary>The menu's canvas with the main panel, its pages, the options and the quit question.</summary>
    public static GameObject Build()
    {
        var root = GameObject.Template("Menu screens");
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        canvas.AddComponent<CanvasController>();
        var menu = ScreenKit.Child(canvas, ObjectName);
        menu.AddComponent<UIRect>().Stretch();
        var column = ScreenKit.MenuColumn(menu);
        ScreenKit.Text(column.GameObject, "Title", "MORVANTIC", 84f, new Vector2(0f, 1f), new Vector2(500f, 110f), new Vector2(40f, -110f), color: ScreenTheme.Edge);
        var difficulty = ScreenKit.Text(column.GameObject, "Chosen difficulty", "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(480f, 40f), new Vector2(46f, -215f),
            color: ScreenTheme.Dim);
        difficulty.GameObject.AddComponent<DifficultyTitle>().lines = true;

        string[] captions = [PlayCaption, SlotsCaption, OptionsCaption, QuitCaption];
        var buttons = new Button[captions.Length];
        for (var i = 0; i < captions.Length; i++)
            buttons[i] = ScreenKit.Button(column.GameObject, captions[i], captions[i], new Vector2(0f, 1f), ButtonSize, new Vector2(50f, -340f - i * 92f));
        OptionsScreen.Chain(buttons);
        column.GameObject.AddComponent<GamepadObjectSelector>().mainTarget = buttons[0].GameObject;
        // The hint names the buttons of whatever the player last pressed.
        var hint = ScreenKit.Text(column.GameObject, HintName, "CLICK: CHOOSE      ESCAPE: BACK", ScreenTheme.SmallSize, new Vector2(0f, 0f), new Vector2(480f, 40f),
            new Vector2(50f, 40f), color: ScreenTheme.Dim).GameObject.AddComponent<TextOverride>();
        (hint.m_GenericText, hint.m_DualShockText) = ("SOUTH: CHOOSE      EAST: BACK", "CROSS: CHOOSE      CIRCLE: BACK");
        // The main panel stays: backing out of it leads nowhere.
        menu.AddComponent<MenuEsc>().DontClose = true;

        var chapters = ChapterPage(menu);
        var difficultyPage = DifficultyPage(menu, chapters, difficulty.GameObject.GetComponent<DifficultyTitle>()!);
        buttons[0].onClick.Add(difficultyPage, static p => p.SetActive(true));
        var options = OptionsScreen.Build(canvas);
        var bridge = canvas.GetComponent<OptionsMenuToManager>()!;
        (bridge.pauseMenu, bridge.optionsMenu) = (menu, options);
        buttons[2].onClick.Add(bridge, static b => b.OpenOptions());
        var quit = DialogScreen.Build(canvas, QuitDialogName, "QUIT MORVANTIC?", QuitCaption, bridge, static b => b.QuitGame());
        buttons[3].onClick.Add(quit, static q => q.ShowDialog());
        // A release started by the outside launcher leaves quitting to the launcher.
        buttons[3].GameObject.AddComponent<PlatformDependantObject>().hideInQuendralRelease = true;
        var slots = SaveSlotScreen.Build(menu, canvas);
        buttons[1].onClick.Add(slots.GameObject, static p => p.SetActive(true));
        PadOverlays.Build(canvas);
        ScreenKit.Clicks(canvas);
        FadeIn(canvas);
        return root;
    }

    /// <summary>The menu comes up out of black, over everything else on the canvas.</summary>
    static void FadeIn(GameObject canvas)
    {
        var black = ScreenKit.Fill(canvas, "Fade in", Color.Black);
        var fade = black.GameObject.AddComponent<MenuAlphaPop>();
        (fade.targetImage, fade.initialAlpha, fade.finalAlpha, fade.animationDuration) = (black, 1f, 0f, 1.2f);
    }

    /// <summary>
    /// An act's button, which opens once the act before it is done and its first level is in the game: its
    /// caption first and the line naming its layers second, as the act button dims the one and hides the other.
    /// </summary>
    static Button ActButton(GameObject page, Act act, int index)
    {
        var button = ScreenKit.Button(page, act.name, act.name, new Vector2(0f, 1f), new Vector2(600f, 96f), new Vector2(50f, -256f - index * 116f));
        button.Transform.Find("Caption")!.SetSiblingIndex(0);
        var caption = button.Transform.GetChild(0).GetComponent<UIRect>()!;
        caption.anchoredPosition += new Vector2(0f, -12f);
        ScreenKit.Text(button.GameObject, "Layers", act.layers, ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(560f, 30f), new Vector2(0f, 8f), alignment: 0.5f, color: ScreenTheme.Dim)
            .Transform.SetSiblingIndex(1);
        var select = button.GameObject.AddComponent<MenuActSelect>();
        select.requiredLevels = act.requiredLevels;
        select.forceOff = !SceneManager.Exists(GetMissionName.GetSceneName(act.requiredLevels + 1));
        // An act whose levels are in the game opens its level select.
        if (!select.forceOff && act.levels is { } levels) LevelSelectScreen.Build(page.Transform.Parent!.GameObject, button, levels);
        return button;
    }

    /// <summary>An act after the prelude: its name, its layers, the mission that finishes the act before it, and its level select once built.</summary>
    sealed record Act(string name, string layers, int requiredLevels, LevelSelectScreen.Chapter? levels);

    static readonly Act[] Acts = [new("ACT I", "LAYERS 1 TO 3", 5, LevelSelectScreen.ActOne), new("ACT II", "LAYERS 4 TO 6", 15, null)];

    static readonly Vector2 DifficultyButton = new(400f, 72f);
    const float ProgressWidth = 90f;
    const float ProgressMargin = 14f;

    /// <summary>Six buttons, the gentlest at the top, each with how far the player got on it and a line on what it means; a press goes on to the chapters.</summary>
    static GameObject DifficultyPage(GameObject menu, GameObject chapters, DifficultyTitle shown)
    {
        var page = OptionsScreen.Page(menu, DifficultyPageName, "DIFFICULTY");
        var items = new List<Selectable>();
        for (var i = 0; i < Difficulty.Count; i++)
        {
            var y = -130f - i * 118f;
            var button = ScreenKit.Button(page, Difficulty.Names[i], Difficulty.Names[i], new Vector2(0f, 1f), DifficultyButton, new Vector2(50f, y));
            var choice = button.GameObject.AddComponent<DifficultySelectButton>();
            choice.difficulty = i;
            // The name keeps the button's left part and the furthest level reached on this difficulty its end,
            // so that neither runs into the other, whatever the name and the level's code.
            var nameWidth = DifficultyButton.X - ProgressWidth - 2f * ProgressMargin;
            ScreenKit.Rect(button.Transform.Find("Caption")!.GameObject, new Vector2(0f, 0.5f), new Vector2(nameWidth, DifficultyButton.Y), new Vector2(ProgressMargin, 0f));
            var progress = ScreenKit.Text(button.GameObject, "Progress", "", ScreenTheme.SmallSize, new Vector2(1f, 0.5f), new Vector2(ProgressWidth, 40f), new Vector2(-ProgressMargin, 0f),
                alignment: 1f, color: ScreenTheme.Dim);
            (progress.bestFit, progress.bestFitMinSize, progress.bestFitMaxSize) = (true, ScreenTheme.SmallSize * 0.7f, ScreenTheme.SmallSize);
            button.onClick.Add(choice, static c => c.SetDifficulty());
            button.onClick.Add(shown, static t => t.Check());
            button.onClick.Add(page, static p => p.SetActive(false));
            button.onClick.Add(chapters, static c => c.SetActive(true));
            var line = ScreenKit.Text(page, Difficulty.Names[i] + " line", DifficultyLines[i], ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(760f, 72f),
                new Vector2(90f + DifficultyButton.X, y), color: ScreenTheme.Dim);
            line.wrap = true;
            items.Add(button);
        }
        return Finish(page, items, items[2]);
    }

    /// <summary>The chapters: the prelude with its grade, which opens its level select, and the acts after it, shut until they can be played.</summary>
    static GameObject ChapterPage(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ChapterPageName, "CHAPTERS");
        var prelude = ScreenKit.Button(page, FirstChapterCaption, FirstChapterCaption, new Vector2(0f, 1f), new Vector2(600f, 96f), new Vector2(50f, -140f));
        LevelSelectScreen.Build(menu, prelude);
        var furthest = ScreenKit.Text(page, FurthestName, "", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(760f, 40f), new Vector2(50f, -620f), color: ScreenTheme.Dim)
            .GameObject.AddComponent<LevelNameFinder>();
        (furthest.textBeforeName, furthest.lookForLatestMission) = (FurthestCaption, true);
        var acts = new List<Selectable> { prelude };
        // An act whose levels are not in the game is passed over by the pad.
        for (var i = 0; i < Acts.Length; i++)
            if (ActButton(page, Acts[i], i) is { } act && !act.GetComponent<MenuActSelect>()!.forceOff) acts.Add(act);
        // The arena keeps a best for each difficulty, so it is reached past the difficulty page, beside the acts.
        var endless = ScreenKit.Button(page, EndlessCaption, EndlessCaption, new Vector2(0f, 1f), new Vector2(600f, 96f), new Vector2(50f, -256f - Acts.Length * 116f));
        endless.onClick.Add(page, static _ => SceneHelper.LoadScene(SceneNames.Endless));
        acts.Add(endless);
        page.SetActive(false);
        return Finish(page, acts, prelude);
    }

    /// <summary>A page's way back to the main panel, its pad order and its first selection.</summary>
    static GameObject Finish(GameObject page, List<Selectable> items, Selectable first)
    {
        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        OptionsScreen.Chain([.. items, back]);
        page.AddComponent<GamepadObjectSelector>().mainTarget = first.GameObject;
        page.AddComponent<MenuEsc>();
        page.SetActive(false);
        return page;
    }
}
