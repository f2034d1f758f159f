namespace Morvantic.Engine;

/// <summary>The mouse pointer over the game's window.</summary>
public static class Cursor
{
    /// <summary>
    /// Held in the window and hidden, so that the mouse turns the view. The host lets it go while the window
    /// has no focus and takes it back when the player clicks in the window.
    /// </summary>
    public static bool locked;

    /// <summary>Whether the pointer shows while it is not locked.</summary>
    public static bool visible = true;
}
