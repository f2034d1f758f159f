namespace Morvantic.Content;

/// <summary>
/// The save dialog over everything else: the question of which saves survive a move into the first slot,
/// and the two error panels answered with Y and N. Every panel starts hidden.
/// </summary>
public static class SaveDialogScreen
{
    const int SortOrder = 100;
    static readonly Color Shade = new(0f, 0f, 0f, 0.85f);
    static readonly Color Panel = new(0.08f, 0.08f, 0.1f, 1f);
    static readonly Color Choice = new(0.18f, 0.18f, 0.22f, 1f);
    static readonly Color Warning = new(1f, 0.35f, 0.2f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    const float PanelWidth = 1100f;

    // Each panel is as tall as what it holds, with the same margin under its last line as over its title.
    const float QuestionHeight = 620f, ErrorHeight = 370f, CheckHeight = 450f;

    static int installed;

    /// <summary>Gives every run one dialog and its error gate, made when its first scene has loaded and kept across loads.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        World.Created += static world => world.Scenes.Loaded += FirstScene;
    }

    static void FirstScene(Scene scene)
    {
        if (World.Current is not { } world) return;
        world.Scenes.Loaded -= FirstScene;
        Obj.KeepAcrossLoads(Build(null).GameObject);
    }

    // Built once for the process, whole before any game sees it: games on other threads may ask at once.
    static readonly Lazy<GameObject> checker = new(() =>
    {
        var template = GameObject.Template("Progress Checker");
        template.tag = Tags.OptionsManager;
        template.AddComponent<ProgressChecker>();
        return template;
    });

    /// <summary>
    /// The progress checker that the first pause controller of a run places: it sends a new player to the
    /// tutorial and gates which failures reach the dialog. Its tag tells later pause controllers it is there.
    /// </summary>
    public static GameObject Checker => checker.Value;

    public static SaveLoadFailMessage Build(Transform? parent)
    {
        var root = new GameObject("Save Dialog");
        root.SetActive(false);
        root.Transform.SetParent(parent, worldPositionStays: false);
        root.Layer = Layers.UI;
        root.AddComponent<Canvas>().sortOrder = SortOrder;
        root.AddComponent<UIRect>().Stretch();

        var consent = ShadedPanel(root, "Merge Consent", QuestionHeight);
        Text(consent, "Title", "TWO SETS OF SAVES", 56f, new Vector2(0f, 40f), Warning);
        Text(consent, "Question", "Saves were found outside the save slots, beside the saves of the first slot. Which should stay?", 32f, new Vector2(0f, 130f), Color.White);
        var dialog = root.AddComponent<SaveLoadFailMessage>();
        var keepRoot = ChoiceButton(consent, "Keep Loose Saves", new Vector2(-270f, 40f), dialog.ConfirmMergeRoot);
        var keepSlot = ChoiceButton(consent, "Keep First Slot", new Vector2(270f, 40f), dialog.ConfirmMergeFirstSlot);
        var quit = ChoiceButton(consent, "Quit", new Vector2(0f, 210f), dialog.QuitGame);
        quit.text = "QUIT (ASK AGAIN NEXT TIME)";

        var generic = ShadedPanel(root, "Error Generic", ErrorHeight);
        Text(generic, "Title", "SAVING FAILED", 56f, new Vector2(0f, 40f), Warning);
        Text(generic, "Keys", "Your progress could not be saved.\n\n[Y] KEEP PLAYING      [N] QUIT", 36f, new Vector2(0f, 180f), Color.White);

        var validation = ShadedPanel(root, "Error Temp Validation", CheckHeight);
        Text(validation, "Title", "SAVE CHECK FAILED", 56f, new Vector2(0f, 40f), Warning);
        Text(validation, "Keys", "The save just written does not read back.\n\n[Y] TRY AGAIN      [N] PLAY WITHOUT SAVING", 36f, new Vector2(0f, 180f), Color.White);
        var code = Text(validation, "Error Code", "", 28f, new Vector2(0f, 355f), Warning);
        code.GameObject.SetActive(false);

        (dialog.saveMergeConsentPanel, dialog.errorGeneric, dialog.errorTempValidation) = (consent, generic, validation);
        (dialog.rootMergeOptionBtnText, dialog.slotOneMergeOptionBtnText, dialog.tempErrorCode) = (keepRoot, keepSlot, code);
        consent.SetActive(false);
        generic.SetActive(false);
        validation.SetActive(false);
        root.SetActive(true);
        return dialog;
    }

    static GameObject ShadedPanel(GameObject root, string name, float height)
    {
        var shade = new GameObject(name);
        shade.Transform.SetParent(root.Transform, worldPositionStays: false);
        shade.AddComponent<UIRect>().Stretch();
        shade.AddComponent<Image>().color = Shade;
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(shade.Transform, worldPositionStays: false);
        panel.AddComponent<UIRect>().Place(Centre, new Vector2(PanelWidth, height), pivot: Centre);
        panel.AddComponent<Image>().color = Panel;
        return shade;
    }

    // Texts sit in the panel from its top edge down.
    static Label Text(GameObject panel, string name, string text, float size, Vector2 offset, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(panel.Transform.Children[0], worldPositionStays: false);
        go.AddComponent<UIRect>().Place(new Vector2(0.5f, 0f), new Vector2(PanelWidth - 80f, 120f), offset, new Vector2(0.5f, 0f));
        var label = go.AddComponent<Label>();
        (label.text, label.fontSize, label.alignment, label.verticalAlignment, label.color) = (text, size, 0.5f, 0f, color);
        label.font = GameFont.Font;
        return label;
    }

    static Label ChoiceButton(GameObject panel, string name, Vector2 offset, Action press)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(panel.Transform.Children[0], worldPositionStays: false);
        go.AddComponent<UIRect>().Place(Centre, new Vector2(500f, 150f), offset, Centre);
        var image = go.AddComponent<Image>();
        image.color = Choice;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(press);
        var text = new GameObject("Text");
        text.Transform.SetParent(go.Transform, worldPositionStays: false);
        text.AddComponent<UIRect>().Stretch(12f);
        var label = text.AddComponent<Label>();
        (label.fontSize, label.alignment, label.verticalAlignment, label.font) = (30f, 0.5f, 0.5f, GameFont.Font);
        return label;
    }
}
