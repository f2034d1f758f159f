/*
 * Checks how a real window reacts to the desktop by pushing events onto SDL's queue and letting
 * the window poll them, either directly or through a step of the desktop loop. The mouse test
 * works on the window alone, while the quit and settings tests join it to a world and a loop. The
 * window may be null, so each test asserts it before use.
 */
using Morvantic.Platform;
using SDL;
using static SDL.SDL3;

namespace Morvantic.Desktop.Tests;

/// <summary>The window's dealings with the desktop; on a machine without a display there is nothing to test.</summary>
public sealed unsafe class DesktopWindowTests : IDisposable
{
    readonly DesktopWindow? window;

    public DesktopWindowTests()
    {
        window = Windows.Open(new WindowOptions { width = 640, height = 360, vSync = false });
    }

    public void Dispose() => window?.Dispose();

    /// <summary>
    /// SDL copies the event into its queue, so the address of a local is enough. A mouse press also
    /// needs a button number, and 1 is the left one.
    /// </summary>
    static void Push(SDL_EventType type)
    {
        var e = new SDL_Event { type = (uint)type };
        if (type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN) e.button.button = 1;
        SDL_PushEvent(&e);
    }

    [WindowFact]
    public void The_mouse_is_let_go_when_the_window_loses_focus_and_taken_back_by_a_click_not_by_focus_alone()
    {
        Assert.NotNull(window);
        window.RelativeMouse = true;
        window.PollEvents();
        Assert.True(window.MouseHeld);

        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        window.PollEvents();
        Assert.False(window.MouseHeld);

        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        window.PollEvents();
        Assert.False(window.MouseHeld);

        Push(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN);
        window.PollEvents();
        Assert.True(window.MouseHeld);
        // RelativeMouse is the game's wish and stays true throughout; MouseHeld is whether the
        // window holds the pointer at the moment.
        Assert.True(window.RelativeMouse);
    }

    [WindowFact]
    public void Closing_the_window_runs_the_worlds_quit_callbacks_once_and_ends_the_loop()
    {
        Assert.NotNull(window);
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var quitter = new GameObject("quitter").AddComponent<QuitCounter>();
        var loop = new DesktopLoop(window, world);

        Push(SDL_EventType.SDL_EVENT_QUIT);
        // Two requests wait in the queue before a single step, so the count of 1 below shows that
        // the second does not run the callbacks again.
        Push(SDL_EventType.SDL_EVENT_QUIT);

        Assert.False(loop.Step());
        Assert.Equal(1, quitter.quits);
        Assert.True(world.QuitRequested);
    }

    sealed class QuitCounter : Behaviour
    {
        public int quits;
        protected override void OnApplicationQuit() => quits++;
    }

    [WindowFact]
    public void The_games_screen_settings_reach_the_window_and_its_clipboard_is_the_desktops()
    {
        Assert.NotNull(window);
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        var loop = new DesktopLoop(window, world);
        try
        {
            var opened = window.VSync;
            // Asking for the opposite of what the window has means the check below cannot pass
            // unless the setting really got through.
            Screen.vSync = !opened;
            Screen.targetFrameRate = 144;
            Screen.SetResolution(800, 450, fullScreen: false);
            loop.Step();
            Assert.Equal(!opened, window.VSync);
            Assert.Equal((800, 450), window.PixelSize);
            Assert.Equal(144, window.frameCap);

            Clipboard.Text = "Rang S — 1 234,5 ¤";
            Assert.Equal("Rang S — 1 234,5 ¤", window.Clipboard);
        }
        finally
        {
            // Screen is static, so the frame rate is put back to 0 even when an assertion above
            // fails.
            Screen.targetFrameRate = 0;
        }
    }
}
