namespace Morvantic.Content;

/// <summary>
/// The touch layout editor: over the paused level, a shade, a title and a copy of every touch control
/// that a finger drags into place, with save, reset and back along the foot of the screen. Its launcher
/// waits in the lower right corner of the pause menu while the touch controls are in use.
/// </summary>
public static class TouchLayoutEditor
{
    public const string TemplateName = "Touch Layout Editor";
    public const string LauncherCaption = "TOUCH LAYOUT";

    /// <summary>Over the pause menu, which stays beneath.</summary>
    const int SortOrder = 30;

    const float LiftScale = 1.12f;

    // Narrow enough that the foot row stays clear of the player's meters in the lower left.
    static readonly Vector2 FootButton = new(240f, 72f);
    const float FootSpacing = 280f;
    static readonly Vector2 LowerMiddle = new(0.5f, 0f);

    static readonly TemplatePerWorld template = new(Build);

    public static GameObject Template => template.Value;

    /// <summary>
    /// Every control of the editor grows a little while held, and lifts and sets with a sound heard over the
    /// paused game, so the finger feels it take the control.
    /// </summary>
    static void Dress(GameObject controls)
    {
        var lift = TouchSounds.Lift().ToClip();
        var set = TouchSounds.Set().ToClip();
        foreach (var control in controls.GetComponentsInChildren<DraggableButton>(includeInactive: true))
        {
            control.liftSound = PauseProof(ScreenKit.Sound(control.GameObject, lift, volume: 0.6f));
            control.setSound = PauseProof(ScreenKit.Sound(control.GameObject, set, volume: 0.7f));
            control.liftScale = LiftScale;
        }
    }

    static AudioSource PauseProof(AudioSource source)
    {
        source.ignoreListenerPause = true;
        return source;
    }

    static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var screen = root.AddComponent<TouchLayoutScreen>();
        var edit = root.AddComponent<UIEditManager>();
        edit.defaultLayoutTemplate = TouchHud.DefaultLayout;
        screen.edit = edit;

        var launcherCanvas = ScreenKit.Canvas(root, "Launcher Canvas", SortOrder);
        var launcher = ScreenKit.Button(launcherCanvas, "Launcher", LauncherCaption, new Vector2(1f, 0f), new Vector2(420f, 72f), new Vector2(-60f, 60f));
        launcher.onClick.Add(screen, static s => s.Open());
        screen.launcher = launcher.GameObject;
        launcher.GameObject.SetActive(false);

        var canvas = ScreenKit.Canvas(root, "Editor Canvas", SortOrder);
        ScreenKit.Fill(canvas, "Shade", ScreenTheme.Shade).raycastTarget = true;
        ScreenKit.Text(canvas, "Title", LauncherCaption, ScreenTheme.TitleSize, new Vector2(0.5f, 1f), new Vector2(900f, 90f), new Vector2(0f, -150f), 0.5f);
        ScreenKit.Text(canvas, "Hint", "DRAG A CONTROL TO MOVE IT", ScreenTheme.BodySize, new Vector2(0.5f, 1f), new Vector2(900f, 50f), new Vector2(0f, -220f), 0.5f,
            ScreenTheme.Dim);
        var controls = ScreenKit.Child(canvas, "Controls");
        controls.AddComponent<UIRect>().Stretch();
        TouchHud.Controls(controls, handlers: null);
        Dress(controls);
        screen.savedSound = PauseProof(ScreenKit.Sound(root, TouchSounds.Saved().ToClip(), volume: 0.7f));

        var save = ScreenKit.Button(canvas, "Save", "SAVE", LowerMiddle, FootButton, new Vector2(-FootSpacing, 60f));
        save.onClick.Add(screen, static s => s.SaveAndClose());
        var reset = ScreenKit.Button(canvas, "Reset", "RESET", LowerMiddle, FootButton, new Vector2(0f, 60f));
        reset.onClick.Add(edit, static e => e.ResetToDefaultLayout());
        var back = ScreenKit.Button(canvas, "Back", "BACK", LowerMiddle, FootButton, new Vector2(FootSpacing, 60f));
        back.onClick.Add(screen, static s => s.Close());
        (edit.saveButton, edit.resetButton) = (save.GameObject, reset.GameObject);
        screen.editor = canvas;
        canvas.SetActive(false);
        return root;
    }
}
