using SDL;
using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// Tells the player why the game cannot start, in a window of its own as well as on the terminal, since a
/// game started from a desktop has no terminal to read.
/// </summary>
public static class StartupMessage
{
    public static unsafe void Show(string title, string message)
    {
        Console.Error.WriteLine(message);
        // Without a display (a server, a test) the box cannot open and the terminal line is all there is.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }
}
