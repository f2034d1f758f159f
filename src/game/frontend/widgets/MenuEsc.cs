namespace Morvantic;

/// <summary>
/// Backing out of a menu page: the "Pause" action, the pad's east button, or its south button while a
/// slider is held selected. Only one page answers: the page nearest the selection, or without a selection
/// the page opened last. A back handler under the selection runs first; a selection with a back override
/// moves there instead of closing the page, which otherwise hides and shows the page it came from.
/// </summary>
public sealed class MenuEsc : Behaviour
{
    /// <summary>The page opened last, which answers the back key while nothing is selected.</summary>
    public static ref MenuEsc? current => ref currentSlot.Value;
    static readonly PerWorld<MenuEsc?> currentSlot = new();

    public GameObject? previousPage;

    /// <summary>The back key closes the whole pause menu, not only this page.</summary>
    public bool HardClose;

    /// <summary>The back key never closes this page; it still runs the selection's back handler.</summary>
    public bool DontClose;

    /// <summary>Runs when the page closes, after it has hidden itself.</summary>
    public SceneEvent onClose = new();

    // The selection at the end of the last frame: a south press that has just selected a slider is no back.
    GameObject? settledSelection;

    protected override void OnEnable()
    {
        settledSelection = null;
        current = this;
    }

    protected override void OnDisable()
    {
        if (current == this) current = null;
    }

    protected override void Update()
    {
        if (BasicConfirmationDialog.Showing is { } dialog && dialog.Exists() && dialog.GameObject.ActiveInHierarchy) return;
        var selected = GamepadMenus.Selected is { ActiveInHierarchy: true } s ? s : null;
        var owner = selected?.GetComponentInParent<MenuEsc>();
        if (owner is null)
        {
            if (current.Exists() && current != this) return;
            current = this;
        }
        else if (owner != this) return;
        // The press that made a selection this frame is not also a way back.
        if (MonoSingleton<OptionsMenuToManager>.Instance is { selectedSomethingThisFrame: true }) return;
        if (PausePressed() || PadBack(selected)) Back(selected);
    }

    /// <summary>The "Pause" action, unless a page is waiting for a key, which Escape then calls off.</summary>
    static bool PausePressed()
    {
        if (MonoSingleton<OptionsManager>.Instance is { dontUnpause: true } options && options.Exists()) return false;
        return MonoSingleton<InputManager>.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame;
    }

    bool PadBack(GameObject? selected)
    {
        if (Gamepad.Current is not { } pad) return false;
        if (pad.buttonEast.WasPressedThisFrame) return true;
        return pad.buttonSouth.WasPressedThisFrame && selected is not null && selected == settledSelection && selected.GetComponent<Slider>() is not null;
    }

    protected override void LateUpdate() => settledSelection = GamepadMenus.Selected;

    void Back(GameObject? selected)
    {
        if (selected is not null)
        {
            selected.GetComponentInParent<BackSelectEvent>()?.InvokeOnBack();
            if (selected.GetComponent<BackSelectOverride>() is { Selectable: { } instead } && instead.Exists())
            {
                instead.Select();
                return;
            }
        }
        if (DontClose) return;
        if (HardClose) CloseAll();
        GameObject.SetActive(false);
        if (previousPage.Exists())
        {
            previousPage.SetActive(true);
            if (previousPage.GetComponentInChildren<Selectable>() is { } first) first.Select();
        }
        onClose.Invoke();
    }

    static void CloseAll()
    {
        if (SandboxHud.SavesMenuOpen) SandboxHud.Instance!.HideSavesMenu();
        if (MonoSingleton<OptionsManager>.Instance is not { } options || !options.Exists()) return;
        options.CloseOptions();
        options.UnPause();
        options.UnFreeze();
    }
}
