using static SDL.SDL3;

namespace Morvantic.Platform;

public sealed unsafe partial class DesktopWindow
{
    bool relativeMouse;

    /// <summary>
    /// Whether the game wants the pointer hidden and held for mouse look. While the window has no focus the
    /// pointer is free whatever this says; a click in the window takes it back.
    /// </summary>
    public bool RelativeMouse
    {
        get => relativeMouse;
        set
        {
            relativeMouse = value;
            ApplyMouseMode();
        }
    }

    /// <summary>True while the pointer is actually held by the game.</summary>
    public bool MouseHeld => SDL_GetWindowRelativeMouseMode(window);

    void ApplyMouseMode() => SDL_SetWindowRelativeMouseMode(window, relativeMouse && HasFocus);
}
