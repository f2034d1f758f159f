namespace Morvantic;

/// <summary>
/// The two raw walking axes of older scene code: "Horizontal" from A/D or the arrows, "Vertical" from W/S or
/// the arrows, each -1, 0 or 1, with a pad's left stick pushed past half way counting too.
/// </summary>
public static class LegacyAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    const float StickThreshold = 0.5f;

    public static float GetAxisRaw(string axis)
    {
        var horizontal = axis == Horizontal;
        if (!horizontal && axis != Vertical) return 0f;
        var value = 0f;
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            switch (devices[i])
            {
                case Keyboard keys when horizontal:
                    value += Held(keys, Key.D, Key.RightArrow) - Held(keys, Key.A, Key.LeftArrow);
                    break;
                case Keyboard keys:
                    value += Held(keys, Key.W, Key.UpArrow) - Held(keys, Key.S, Key.DownArrow);
                    break;
                case Gamepad pad:
                    var stick = pad.leftStick.ReadValue();
                    var along = horizontal ? stick.X : stick.Y;
                    if (MathF.Abs(along) > StickThreshold) value += MathF.Sign(along);
                    break;
            }
        }
        return Math.Clamp(value, -1f, 1f);
    }

    static float Held(Keyboard keys, Key a, Key b) => keys[a].IsPressed || keys[b].IsPressed ? 1f : 0f;
}
