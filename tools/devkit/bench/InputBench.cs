/*
 * Measures the time and garbage of one simulated input frame, averaged over 20,000 of them.
 * Actions builds the set of actions, Run enables them and gives them listeners, and Frame plays
 * the same script of mouse, key and stick events in the warm-up and in the timed loop. The figures
 * include the calls that feed the simulated devices as well as the step that follows them.
 * InputSystem is static state, so it is reset before the actions are made and again once the
 * timing is over.
 */
using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>The input update with the game's load: 27 actions over keyboard, mouse and pad, the mouse always moving.</summary>
sealed class InputBench : IBench
{
    const int Frames = 20_000;

    public string Prefix => "input";

    public IEnumerable<(string name, double value)> Run()
    {
        InputSystem.Reset();
        var input = new SimulatedInput();
        var actions = Actions();
        foreach (var action in actions)
        {
            action.Enable();
            // Empty listeners, so that an action that starts or is cancelled has a subscriber to
            // call.
            action.started.AddListener(_ => { });
            action.canceled.AddListener(_ => { });
        }
        // The warm-up's last key event is the release of W at frame 198, so the timed frames begin
        // with W up.
        for (var i = 0; i < 200; i++) Frame(input, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame(input, i);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Done before the first figure is yielded, so the reset happens even if the caller stops
        // reading early.
        InputSystem.Reset();

        yield return ("input.update_ns", watch.Elapsed.TotalNanoseconds / Frames);
        yield return ("input.update_bytes", (double)bytes / Frames);
    }

    /// <summary>Mouse motion every frame, a key tapped every tenth, the stick swept.</summary>
    static void Frame(SimulatedInput input, int frame)
    {
        input.MoveMouse(new Vector2(3, -2));
        if (frame % 10 == 0) input.Tap(Key.Space);
        // W is down for two frames and up for two, while the stick below goes round a unit circle
        // in about 63 frames; both are bound to Move.
        if (frame % 4 == 0) input.Press(Key.W);
        if (frame % 4 == 2) input.Release(Key.W);
        input.Stick(GamepadStick.Left, new Vector2(MathF.Sin(frame * 0.1f), MathF.Cos(frame * 0.1f)));
        input.Step(1 / 60.0);
    }

    static List<InputAction> Actions()
    {
        var move = new InputAction("Move", InputActionType.Value, "<Gamepad>/leftStick");
        move.AddCompositeBinding("Dpad").With("Up", "<Keyboard>/w").With("Down", "<Keyboard>/s")
            .With("Left", "<Keyboard>/a").With("Right", "<Keyboard>/d");
        var look = new InputAction("Look", InputActionType.Value);
        look.AddBinding("<Gamepad>/rightStick").WithProcessor("scaleVector2(x=50,y=50)");
        // The mouse motion of (3, -2) that Frame sends scales to (0.15, -0.1) here.
        look.AddBinding("<Mouse>/delta").WithProcessor("scaleVector2(x=.05,y=.05)");
        List<InputAction> actions = [move, look];
        string[] keys = ["space", "leftShift", "leftCtrl", "f", "r", "q", "e", "g", "escape", "tab", "0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
        string[] buttons = ["buttonSouth", "leftStickPress", "buttonEast", "buttonWest", "rightShoulder", "dpad/up", "buttonNorth", "dpad/down", "start", "select"];
        for (var i = 0; i < keys.Length; i++)
        {
            var action = new InputAction("Action" + i, binding: "<Keyboard>/" + keys[i]);
            // Twenty keys share ten buttons, so each button serves two actions: buttonSouth
            // belongs to Action0 with space and to Action10 with the 0 key.
            action.AddBinding("<Gamepad>/" + buttons[i % buttons.Length]);
            actions.Add(action);
        }
        actions.Add(new InputAction("Fire1", binding: "<Mouse>/leftButton"));
        actions.Add(new InputAction("Fire2", binding: "<Gamepad>/leftTrigger", interactions: "hold"));
        actions.Add(new InputAction("WheelLook", InputActionType.Value, "<Mouse>/delta"));
        // The r key already drives Action4, and tab below drives Action9, so one key feeds two
        // actions.
        actions.Add(new InputAction("Hook", binding: "<Keyboard>/r"));
        actions.Add(new InputAction("Stats", binding: "<Keyboard>/tab"));
        return actions;
    }
}
