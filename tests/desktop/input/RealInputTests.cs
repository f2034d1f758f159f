/*
 * Checks the whole way from the X server to the input actions by letting an outside tool press
 * keys and move the pointer over a visible window. Window events go to the input layer through
 * EventReceived while the window is polled, and the listeners count what the actions report.
 * Sending and pumping alternate, so each batch of input is taken in before the next is sent.
 */
using System.Diagnostics;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests.Input;

/// <summary>
/// Real key presses and mouse clicks, sent to a real window through the X server by xdotool, reach the
/// engine's devices and actions.
/// </summary>
public sealed class RealInputTests : IDisposable
{
    public RealInputTests() => InputSystem.Reset();

    public void Dispose() => InputSystem.Reset();

    [WindowFact(sendsInput: true)]
    public void Keys_clicks_and_held_pointer_motion_sent_to_the_window_reach_the_actions()
    {
        var opened = DesktopWindow.Create(new WindowOptions { width = 320, height = 240, vSync = false });
        Assert.True(opened.Succeeded, opened.Error);
        using var window = opened.Value!;
        using var input = new SdlInput();
        window.EventReceived += input.Handle;
        var jump = new InputAction("Jump", binding: "<Keyboard>/space");
        var fire = new InputAction("Fire", binding: "<Mouse>/leftButton");
        var look = new InputAction("Look", InputActionType.Value, "<Mouse>/delta");
        var jumps = 0;
        var shots = 0;
        var looked = Vector2.Zero;
        jump.performed.AddListener(_ => jumps++);
        fire.performed.AddListener(_ => shots++);
        look.performed.AddListener(c => looked += c.ReadValue<Vector2>());
        jump.Enable();
        fire.Enable();
        look.Enable();
        var now = 0.0;
        void Pump(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The turn begins before polling because events are handled during the poll and
                // must already know whether the pointer is held; the update then passes them to
                // the actions.
                input.BeginTurn(window.MouseHeld);
                window.PollEvents();
                InputSystem.Update(now += 1 / 60.0);
                // Real time has to pass, as the X server delivers on its own clock; 20 turns wait
                // at least 200 ms.
                Thread.Sleep(10);
            }
        }
        Pump(20);

        // %1 is the window the search found, and 160, 120 is the middle of its 320 by 240 area.
        Send("search --sync --name Morvantic mousemove --window %1 160 120");
        Pump(10);
        Send("key space mousedown 1 mouseup 1");
        Pump(10);
        // Mouse look holds the pointer; motion then arrives as relative steps.
        window.RelativeMouse = true;
        Pump(5);
        // The -- keeps -20 from being read as an option. X counts y downwards, so -20 moves up and
        // should read as positive look.
        Send("mousemove_relative -- 30 -20");
        Pump(20);

        Assert.Equal(1, jumps);
        Assert.Equal(1, shots);
        Assert.True(looked.X > 0 && looked.Y > 0, $"moving right and up should read right and up, not {looked}");
    }

    static void Send(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        Assert.True(tool.WaitForExit(10_000), "xdotool did not finish");
    }
}
