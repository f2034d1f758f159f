namespace Morvantic.Playtesting;

/// <summary>
/// Real input for a playtest, through the engine's virtual devices: keys, mouse buttons and mouse motion
/// reach the game's actions exactly as a player's would.
/// </summary>
public sealed partial class Playtest
{
    SimulatedInput? input;

    /// <summary>The virtual keyboard, mouse, pad and touch screen.</summary>
    public SimulatedInput Input => input ??= new SimulatedInput("Virtual");

    /// <summary>Taps a key within the next frame, press and release both, and plays that frame.</summary>
    public Playtest Press(Key key) => Tap(Input.Keyboard[key]);

    /// <summary>Holds a key for some game seconds, then lets it go in the frame after.</summary>
    public Playtest Hold(Key key, float seconds) => Hold(Input.Keyboard[key], seconds);

    /// <summary>Puts a key down and leaves it down, without playing.</summary>
    public Playtest KeyDown(Key key)
    {
        Input.Press(key, Now());
        return this;
    }

    /// <summary>Lets a key go, without playing.</summary>
    public Playtest KeyUp(Key key)
    {
        Input.Release(key, Now());
        return this;
    }

    /// <summary>Types text within the next frame, as the keyboard's text input, and plays that frame.</summary>
    public Playtest Type(string text)
    {
        Input.Type(text, Now());
        return Run(FrameSeconds);
    }

    /// <summary>Clicks a mouse button within the next frame and plays that frame.</summary>
    public Playtest Click(MouseButton button) => Tap(Input.Mouse[button]);

    /// <summary>Holds a mouse button for some game seconds, then lets it go in the frame after.</summary>
    public Playtest Hold(MouseButton button, float seconds) => Hold(Input.Mouse[button], seconds);

    /// <summary>Taps a pad button within the next frame and plays that frame.</summary>
    public Playtest Press(GamepadButton button) => Tap(Input.Gamepad[button]);

    Playtest Tap(ButtonControl control)
    {
        var at = Now();
        Input.Set(control, 1f, at).Set(control, 0f, at + FrameSeconds / 4);
        return Run(FrameSeconds);
    }

    Playtest Hold(ButtonControl control, float seconds)
    {
        Input.Set(control, 1f, Now());
        Run(seconds);
        Input.Set(control, 0f, Now());
        return Run(FrameSeconds);
    }

    /// <summary>
    /// Moves the mouse by some pixels (+Y up) within the next frame and plays that frame; with <paramref name="play"/>
    /// off the frame is left to whoever drives the world, such as a window's loop, so that no extra frame passes.
    /// </summary>
    public Playtest Look(float dx, float dy, bool play = true)
    {
        Input.MoveMouse(new Vector2(dx, dy), Now());
        return play ? Run(FrameSeconds) : this;
    }

    /// <summary>Turns the view to a yaw and pitch in degrees (pitch up positive) by moving the mouse; <paramref name="play"/> as for <see cref="Look"/>.</summary>
    public Playtest Aim(float yaw, float pitch, bool play = true)
    {
        var camera = MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera to aim.");
        var options = MonoSingleton<OptionsManager>.Instance;
        var degreesPerPixel = LookScale * (options.Exists() ? options.mouseSensitivity : 10f) / 10f;
        var dx = MathX.DeltaAngle(camera.rotationY, yaw) / degreesPerPixel;
        var dy = (pitch - camera.rotationX) / degreesPerPixel;
        if (camera.reverseX) dx = -dx;
        if (camera.reverseY) dy = -dy;
        return Look(dx, dy, play);
    }

    /// <summary>Turns the view onto a world point by moving the mouse; <paramref name="play"/> as for <see cref="Look"/>.</summary>
    public Playtest AimAt(Vector3 point, bool play = true)
    {
        var camera = MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera to aim.");
        var d = point - camera.Transform.Position;
        var degrees = 180f / MathF.PI;
        return Aim(MathF.Atan2(d.X, d.Z) * degrees, MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * degrees, play);
    }

    /// <summary>The game's own scale of mouse motion to look, before sensitivity.</summary>
    const float LookScale = 0.05f;

    // A stamp just after the last input update, so that the next frame applies it.
    static double Now() => InputSystem.Time + 1e-6;
}
