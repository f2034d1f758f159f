namespace Morvantic;

/// <summary>
/// The touch layout editor's screen, reached from the pause menu while the touch controls are in use: it
/// shows a copy of the controls over the paused game, in edit mode, and leaves with or without saving.
/// </summary>
public sealed class TouchLayoutScreen : Behaviour
{
    /// <summary>The button that opens the editor, shown beside the pause menu.</summary>
    public GameObject? launcher;

    /// <summary>The editor's own canvas with its copy of the controls.</summary>
    public GameObject? editor;

    public UIEditManager? edit;

    public AudioSource? savedSound;

    public bool IsOpen => editor.Exists() && editor.ActiveSelf;

    protected override void Update()
    {
        if (!launcher.Exists()) return;
        var wanted = !IsOpen && TouchLayer.InUse && PauseMenuShown();
        if (launcher.ActiveSelf != wanted) launcher.SetActive(wanted);
    }

    static bool PauseMenuShown() =>
        MonoSingleton<OptionsManager>.Instance is { paused: true, pauseMenu: { } menu } options && options.Exists() && menu.Exists() && menu.ActiveSelf;

    public void Open()
    {
        if (!editor.Exists() || !edit.Exists()) return;
        editor.SetActive(true);
        // The copies start where the live controls stand, unsaved moves of an earlier visit included. Live
        // controls that have never shown yet have not woken either; they take their stored places now.
        foreach (var control in LiveControls())
        {
            if (control.Placed) continue;
            control.rectTransform ??= control.GetComponent<UIRect>();
            control.LoadPosition();
        }
        CopyPlaces(LiveControls(), EditorControls());
        edit.StartEditing();
        // The pause key must not unpause the game under the editor, whose controls lie where the menu's buttons are.
        if (MonoSingleton<OptionsManager>.Instance is not { } options || !options.Exists()) return;
        options.dontUnpause = true;
        if (options.pauseMenu.Exists()) options.pauseMenu.SetActive(false);
    }

    public void SaveAndClose()
    {
        if (edit.Exists()) edit.SaveLayout();
        if (savedSound.Exists()) savedSound.Play();
        Close();
    }

    /// <summary>
    /// Leaves without saving: the live controls take the places they were given here for the rest of the
    /// scene, and the stored layout stays as it was.
    /// </summary>
    public void Close()
    {
        if (editor.Exists())
        {
            foreach (var control in EditorControls()) control.Drop();
            CopyPlaces(EditorControls(), LiveControls());
            editor.SetActive(false);
        }
        DraggableButton.isAnyButtonDragged = false;
        if (MonoSingleton<OptionsManager>.Instance is not { } options || !options.Exists()) return;
        options.dontUnpause = false;
        if (options.paused && options.pauseMenu.Exists()) options.pauseMenu.SetActive(true);
    }

    List<DraggableButton> EditorControls() => editor.Exists() ? editor.GetComponentsInChildren<DraggableButton>(includeInactive: true) : [];

    List<DraggableButton> LiveControls()
    {
        var live = Obj.FindAll<DraggableButton>(includeInactive: true);
        if (editor.Exists()) live.RemoveAll(control => control.Transform.IsChildOf(editor.Transform));
        return live;
    }

    /// <summary>Gives each control the place and scale of the first control of the same identifier among the others.</summary>
    static void CopyPlaces(List<DraggableButton> from, List<DraggableButton> to)
    {
        foreach (var control in to)
        {
            if (from.Find(source => source.buttonID == control.buttonID) is not { } source) continue;
            if (source.GetComponent<UIRect>() is { } place && control.GetComponent<UIRect>() is { } rect) rect.anchoredPosition = place.anchoredPosition;
            control.Transform.LocalScale = source.Transform.LocalScale;
        }
    }
}
