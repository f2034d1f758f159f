namespace Morvantic.Engine;

/// <summary>One finger on a touch screen. Its value is the position; it is actuated while the finger is down.</summary>
public sealed class TouchControl : InputControl
{
    public readonly ButtonControl press;
    public readonly AxisControl touchId, phase;
    public readonly Vector2Control position, delta, startPosition;

    public TouchControl(string name, string? displayName = null) : base(name, displayName)
    {
        press = AddChild(new ButtonControl("press", "Press"));
        touchId = AddChild(new AxisControl("touchId", "Touch Id"));
        phase = AddChild(new AxisControl("phase", "Phase"));
        position = AddChild(new Vector2Control("position", displayName: "Position"));
        delta = AddChild(new Vector2Control("delta", displayName: "Delta"));
        startPosition = AddChild(new Vector2Control("startPosition", displayName: "Start Position"));
    }

    /// <summary>The time at which the finger went down.</summary>
    public double StartTime { get; internal set; }

    /// <summary>The finger's id, unique while it is down; 0 when the slot is free.</summary>
    public int TouchId => (int)touchId.ReadValue();

    public TouchPhase Phase => (TouchPhase)(int)phase.ReadValue();

    public bool IsInProgress => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public override int Dimensions => 2;

    public override Vector2 ReadVector() => position.ReadValue();

    public override float EvaluateMagnitude() => press.ReadValue();

    internal override void Write(Vector2 value) => position.Write(value);

    internal override void WriteDefault()
    {
        foreach (var child in Children) child.WriteDefault();
    }

    internal void CopyFrom(TouchControl other)
    {
        for (var i = 0; i < Children.Count; i++) Children[i].Write(other.Children[i].ReadVector());
        StartTime = other.StartTime;
    }
}
