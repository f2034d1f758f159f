namespace Morvantic;

/// <summary>A debug probe that measures its object's speed each physics step, for reading in a debugger.</summary>
public sealed class SpeedWeed : Behaviour
{
    const float ChangeThreshold = 0.1f;

    public Vector3 lastPosition;
    public float lastSpeed;
    public TimeSince timeSinceLastSpeedChange;

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        var speed = Vector3.Distance(position, lastPosition) / Time.FixedDeltaTime;
        lastPosition = position;
        if (MathF.Abs(speed - lastSpeed) < ChangeThreshold) return;
        lastSpeed = speed;
        timeSinceLastSpeedChange = 0f;
    }
}
