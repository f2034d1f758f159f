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
        // Time stands while the game is paused, so the copies take their stored places now.
        edit.ApplyStoredLayout();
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

    /// <summary>Leaves without saving: the stored layout stays as it was, and the live controls follow it.</summary>
    public void Close()
    {
        if (editor.Exists())
        {
            foreach (var control in editor.GetComponentsInChildren<DraggableButton>()) control.Drop();
            editor.SetActive(false);
        }
        DraggableButton.isAnyButtonDragged = false;
        if (edit.Exists()) edit.ApplyStoredLayout();
        if (MonoSingleton<OptionsManager>.Instance is not { } options || !options.Exists()) return;
        options.dontUnpause = false;
        if (options.paused && options.pauseMenu.Exists()) options.pauseMenu.SetActive(true);
    }
}
