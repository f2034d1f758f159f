namespace Morvantic.Playtesting;

/// <summary>A pad alone: sticks held for a while, and the view turned with the right stick as a player steers it.</summary>
public sealed partial class Playtest
{
    // Full right-stick deflection turns about this many degrees in a second; nearer the goal the stick eases off.
    const float StickEaseDegrees = 20f;
    const float MinimumPush = 0.3f;

    /// <summary>Holds a stick at a position for some game seconds, then lets it back to rest.</summary>
    public Playtest Stick(GamepadStick stick, Vector2 value, float seconds)
    {
        HoldStick(stick, value).Run(seconds);
        return HoldStick(stick, Vector2.Zero).Run(FrameSeconds);
    }

    /// <summary>Leaves a stick at a position until it is moved again, while other input goes on; plays nothing.</summary>
    public Playtest HoldStick(GamepadStick stick, Vector2 value)
    {
        Input.Stick(stick, value, Now());
        return this;
    }

    /// <summary>Turns the view to a yaw and pitch in degrees with the right stick alone; false if it never got there.</summary>
    public bool AimWithPad(float yaw, float pitch, float maxSeconds = 4f)
    {
        var camera = MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera to aim.");
        for (var t = 0f; t < maxSeconds; t += FrameSeconds)
        {
            var dx = MathX.DeltaAngle(camera.rotationY, yaw);
            var dy = pitch - camera.rotationX;
            if (MathF.Abs(dx) < 0.5f && MathF.Abs(dy) < 0.5f) break;
            var push = new Vector2(Ease(dx), Ease(dy));
            if (camera.reverseX) push.X = -push.X;
            if (camera.reverseY) push.Y = -push.Y;
            Input.Stick(GamepadStick.Right, push, Now());
            Run(FrameSeconds);
        }
        Input.Stick(GamepadStick.Right, Vector2.Zero, Now());
        Run(FrameSeconds);
        return MathF.Abs(MathX.DeltaAngle(camera.rotationY, yaw)) < 1f && MathF.Abs(pitch - camera.rotationX) < 1f;
    }

    // Never so gentle that the stick's dead zone swallows it.
    static float Ease(float degrees) =>
        MathF.Abs(degrees) < 0.5f ? 0f : MathF.Sign(degrees) * Math.Clamp(MathF.Abs(degrees) / StickEaseDegrees, MinimumPush, 1f);
}
