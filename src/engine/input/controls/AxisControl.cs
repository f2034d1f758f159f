namespace Morvantic.Engine;

/// <summary>A single float: a trigger, one axis of a stick, a touch's id or phase.</summary>
public class AxisControl : InputControl
{
    readonly Func<float>? source;
    float value;

    public AxisControl(string name, string? displayName = null) : base(name, displayName) { }

    /// <summary>A control whose value is computed from its siblings, such as a stick's "up".</summary>
    internal AxisControl(string name, Func<float> source, string? displayName = null) : base(name, displayName) =>
        this.source = source;

    public override int Dimensions => 1;

    internal bool IsDerived => source is not null;

    public float ReadValue() => source?.Invoke() ?? value;

    public override Vector2 ReadVector() => new(ReadValue(), 0f);

    internal override void Write(Vector2 newValue)
    {
        if (source is null) value = newValue.X;
    }
}
