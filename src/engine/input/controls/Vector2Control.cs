namespace Morvantic.Engine;

/// <summary>Two axes read together: a position, a mouse delta, a scroll wheel, a stick.</summary>
public class Vector2Control : InputControl
{
    public readonly AxisControl x, y;

    /// <summary>
    /// Deltas add up all the motion of one update and fall back to zero in an update without any; a
    /// position keeps its last value.
    /// </summary>
    public readonly bool accumulates;

    public Vector2Control(string name, bool accumulates = false, string? displayName = null) : base(name, displayName)
    {
        this.accumulates = accumulates;
        x = AddChild(new AxisControl("x", "X"));
        y = AddChild(new AxisControl("y", "Y"));
    }

    protected Vector2Control(string name, AxisControl x, AxisControl y, string? displayName) : base(name, displayName)
    {
        this.x = AddChild(x);
        this.y = AddChild(y);
    }

    public override int Dimensions => 2;

    /// <summary>The value before the control's own processing.</summary>
    public Vector2 ReadRaw() => new(x.ReadValue(), y.ReadValue());

    public virtual Vector2 ReadValue() => ReadRaw();

    public override Vector2 ReadVector() => ReadValue();

    internal override void Write(Vector2 value)
    {
        x.Write(value);
        y.Write(new Vector2(value.Y, 0f));
    }
}
