namespace Morvantic;

/// <summary>
/// Backing out of a menu page with the pad: the east button, or the south button while a slider is held
/// selected. Only the page nearest the selection answers. A back handler under the selection runs first;
/// a selection with a back override moves there instead of closing the page, which otherwise hides and
/// shows the page it came from.
/// </summary>
// TODO: the "Pause" action backs out too, once the pause controller leaves closing the options to the pages.
public sealed class MenuEsc : Behaviour
{
    public GameObject? previousPage;

    /// <summary>Runs when the page closes, after it has hidden itself.</summary>
    public SceneEvent onClose = new();

    // The selection at the end of the last frame: a south press that has just selected a slider is no back.
    GameObject? settledSelection;

    protected override void OnEnable() => settledSelection = null;

    protected override void Update()
    {
        if (Gamepad.Current is not { } pad || GamepadMenus.Selected is not { } selected) return;
        if (selected.GetComponentInParent<MenuEsc>() != this) return;
        var back = pad.buttonEast.WasPressedThisFrame
            || (pad.buttonSouth.WasPressedThisFrame && selected == settledSelection && selected.GetComponent<Slider>() is not null);
        if (back) Back(selected);
    }

    protected override void LateUpdate() => settledSelection = GamepadMenus.Selected;

    void Back(GameObject selected)
    {
        selected.GetComponentInParent<BackSelectEvent>()?.InvokeOnBack();
        if (selected.GetComponent<BackSelectOverride>() is { Selectable: { } instead } && instead.Exists())
        {
            instead.Select();
            return;
        }
        GameObject.SetActive(false);
        if (previousPage.Exists()) previousPage.SetActive(true);
        onClose.Invoke();
    }
}
