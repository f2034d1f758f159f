namespace GameConsole;

/// <summary>The console's title bar: held down, it drags the window.</summary>
public sealed class ConsoleTitleBar : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public ConsoleWindow? consoleWindow;

    public void OnPointerDown(PointerEvent e) => consoleWindow?.StartDrag(e);

    public void OnPointerUp(PointerEvent e) => consoleWindow?.EndDrag(e);
}
