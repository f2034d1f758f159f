namespace Morvantic;

/// <summary>
/// The on-screen movement stick: a finger's offset from the centre of its base becomes a direction of
/// length 1, read by the movement bridge and by rocket steering.
/// </summary>
public sealed class MobileJoystick : TouchStick
{
    public Vector2 inputVector;

    protected override void Released() => inputVector = Vector2.Zero;

    protected override void Update()
    {
        if (!isPressed || !TryFollowFinger(out var v)) return;
        // However far the finger goes, the stick reads full: walking on a touch screen has one speed.
        inputVector = v.Length() > DeadZone ? v.Normalized() : Vector2.Zero;
    }
}
