namespace GameConsole;

/// <summary>The console's lower-right corner: held down, it resizes the window; hovered, it shows its grip.</summary>
public sealed class ConsoleWindowCorner : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public ConsoleWindow? consoleWindow;
    public GameObject? feedbackIcon;
    public bool dragging;
    public bool hovering;
    bool feedbackActive;

    public void OnPointerDown(PointerEvent e)
    {
        dragging = true;
        consoleWindow?.StartResize(e, this);
    }

    public void OnPointerUp(PointerEvent e)
    {
        dragging = false;
        consoleWindow?.StopResize(e, this);
    }

    public void OnPointerEnter(PointerEvent e) => hovering = true;

    public void OnPointerExit(PointerEvent e) => hovering = false;

    protected override void Update()
    {
        if (((Time.FrameCount + GameObject.InstanceId) & 1) != 0) return;
        var shown = dragging || hovering;
        if (shown == feedbackActive) return;
        feedbackActive = shown;
        if (feedbackIcon.Exists()) feedbackIcon.SetActive(shown);
    }
}
