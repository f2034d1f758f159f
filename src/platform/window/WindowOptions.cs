namespace Morvantic.Platform;

/// <summary>How the desktop window opens; each can be changed later on the window itself.</summary>
public sealed class WindowOptions
{
    public string title = "Morvantic";
    public int width = 1280;
    public int height = 720;

    /// <summary>Borderless over the whole desktop rather than a window.</summary>
    public bool fullScreen;

    public bool vSync = true;

    /// <summary>Frames a second at most; 0 leaves the rate to vertical sync or the machine.</summary>
    public int frameCap;

    /// <summary>Opens without showing the window, for pictures taken by tools.</summary>
    public bool hidden;
}
