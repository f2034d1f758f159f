namespace Morvantic;

/// <summary>
/// A question before something that cannot be undone: the blocker keeps the menu behind it from being
/// clicked, and the pause key or the pad's east button answers no.
/// </summary>
public sealed class BasicConfirmationDialog : Behaviour
{
    /// <summary>The question showing, which alone answers the back key until it closes.</summary>
    public static BasicConfirmationDialog? Showing { get => showingSlot.Value; private set => showingSlot.Value = value; }
    static readonly PerWorld<BasicConfirmationDialog?> showingSlot = new();

    public GameObject? blocker;
    public SceneEvent onConfirm = new();

    protected override void Update()
    {
        var pause = MonoSingleton<InputManager>.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame;
        if (pause || Gamepad.Current is { buttonEast.WasPressedThisFrame: true }) Cancel();
    }

    public void ShowDialog()
    {
        GameObject.SetActive(true);
        if (blocker.Exists()) blocker.SetActive(true);
        Showing = this;
    }

    public void Confirm()
    {
        Hide();
        onConfirm.Invoke();
    }

    public void Cancel() => Hide();

    protected override void OnDisable()
    {
        if (Showing == this) Showing = null;
    }

    void Hide()
    {
        GameObject.SetActive(false);
        if (blocker.Exists()) blocker.SetActive(false);
    }
}
