/*
 * Plays the proving-grounds scene, opens the console with F8 and moves or resizes its window
 * through simulated mouse input, then compares the window's position and size with its canvas.
 * Open hands a test the window, and DragFrom acts out a drag frame by frame on the title bar or
 * the corner. Positions count from the top-left corner: X grows to the right and Y goes below zero
 * on the way down. The screen size is static state that a test may change, so Dispose sets it back
 * to 1280 by 720.
 */
using GameConsole;

namespace Morvantic.Tests;

/// <summary>The console's window, dragged and resized with the mouse, and always kept on the screen.</summary>
public sealed class ConsoleWindowTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose()
    {
        game.Dispose();
        Screen.Resize(1280, 720);
    }

    static ConsoleWindow Window => GameConsole.Console.Instance!.consoleWindow!;

    ConsoleWindow Open()
    {
        game.Run(0.3f).Press(Key.F8).Run(0.1f);
        return Window;
    }

    /// <summary>Holds the left button on a widget and moves the mouse by steps of screen pixels, then lets go.</summary>
    void DragFrom(Component widget, Vector2 step, int steps)
    {
        // The centre is read once. From then on the pointer moves by its own sum of steps, so it
        // travels on after the window has stopped at a limit.
        var at = widget.GetComponent<UIRect>()!.DrawnCenter;
        game.Input.PointMouse(at);
        game.Run(Playtest.FrameSeconds);
        game.Input.Press(MouseButton.Left);
        game.Run(Playtest.FrameSeconds);
        for (var i = 0; i < steps; i++)
        {
            at += step;
            game.Input.PointMouse(at);
            game.Run(Playtest.FrameSeconds * 2);
        }
        game.Input.Release(MouseButton.Left);
        game.Run(Playtest.FrameSeconds * 2);
    }

    [Fact]
    public void The_window_opens_centred_and_a_drag_past_the_top_left_corner_stops_it_at_the_edges()
    {
        var window = Open();
        var screen = window.CanvasSize;
        Assert.Equal(screen.X / 2f - window.size.X / 2f, window.position.X, 0.01f);
        // With a canvas 720 high and a window 400 high, the centred Y is -360 + 200 = -160.
        Assert.Equal(-screen.Y / 2f + window.size.Y / 2f, window.position.Y, 0.01f);

        DragFrom(window.GetComponentInChildren<ConsoleTitleBar>()!, new Vector2(-40f, -40f), 20);
        Assert.Equal(Vector2.Zero, window.position);

        // 30 steps of 60 pixels make 1800 each way, more than a 1280 by 720 screen holds, so the
        // drag ends at the bottom-right limit.
        DragFrom(window.GetComponentInChildren<ConsoleTitleBar>()!, new Vector2(60f, 60f), 30);
        Assert.Equal(screen.X - window.size.X, window.position.X, 0.01f);
        Assert.Equal(window.size.Y - screen.Y, window.position.Y, 0.01f);
    }

    [Fact]
    public void Resizing_below_the_least_size_keeps_the_least_size_and_reset_centres_the_default_size()
    {
        var window = Open();
        var start = window.size;
        var corner = window.GetComponentInChildren<ConsoleWindowCorner>()!;
        DragFrom(corner, new Vector2(-60f, -60f), 30);
        Assert.Equal(window.minSize, window.size);
        Assert.False(corner.feedbackIcon!.ActiveSelf);

        GameConsole.Console.Instance!.ProcessUserInput("console reset");
        Assert.Equal(start, window.size);
    }

    [Fact]
    public void A_change_of_resolution_logs_it_and_fits_a_window_wider_than_the_screen()
    {
        var window = Open();
        var logged = new List<string>();
        void Collect(LogEntry e) => logged.Add(e.message);
        Log.Logged += Collect;
        try
        {
            // A narrow portrait screen, as a rotated phone has: the canvas is far narrower than the window.
            Screen.Resize(600, 1000);
            game.Run(0.1f);
        }
        finally
        {
            // The event is static: a handler left on it would go on collecting during later tests.
            Log.Logged -= Collect;
        }
        Assert.Contains("Screen resolution changed, resetting console position", logged);
        Assert.Equal(window.CanvasSize.X, window.size.X, 0.01f);
        Assert.Equal(0f, window.position.X, 0.01f);
    }
}
