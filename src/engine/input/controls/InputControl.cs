namespace Morvantic.Engine;

/// <summary>
/// One readable part of a device: a key, a button, an axis, a stick, a touch. Every value is a float or a
/// two-component vector; a float travels in the vector's X.
/// </summary>
public abstract class InputControl
{
    public readonly string name;
    public string displayName;

    /// <summary>Sensors and other controls that change on their own never count as a press.</summary>
    public bool noisy;

    readonly List<InputControl> children = [];
    string? path;
    internal int lastWriteUpdate;

    protected InputControl(string name, string? displayName)
    {
        this.name = name;
        this.displayName = displayName ?? InputControlPath.Humanize(name);
    }

    public InputDevice Device { get; internal set; } = null!;
    public InputControl? Parent { get; private set; }
    public IReadOnlyList<InputControl> Children => children;

    /// <summary>The full path, such as "/Gamepad/dpad/down".</summary>
    public string Path => path ??= Parent is { } parent ? parent.Path + "/" + name : "/" + Device.Name + "/" + name;

    /// <summary>The path below the device, such as "dpad/down".</summary>
    public string RelativePath => Parent is { } parent ? parent.RelativePath + "/" + name : name;

    /// <summary>1 for buttons and axes, 2 for vectors.</summary>
    public abstract int Dimensions { get; }

    /// <summary>The value after the control's own processing (a stick's dead zone); a float is in X.</summary>
    public abstract Vector2 ReadVector();

    /// <summary>How far the control is actuated: the absolute value of an axis, the length of a vector.</summary>
    public virtual float EvaluateMagnitude()
    {
        var value = ReadVector();
        return Dimensions == 1 ? MathF.Abs(value.X) : value.Length();
    }

    public bool IsActuated(float threshold = 0f) => EvaluateMagnitude() > threshold;

    internal abstract void Write(Vector2 value);

    internal virtual void WriteDefault() => Write(Vector2.Zero);

    /// <summary>Refreshes press records after the device's state changed.</summary>
    internal virtual void Sample(int update) { }

    protected T AddChild<T>(T child) where T : InputControl
    {
        child.Parent = this;
        children.Add(child);
        return child;
    }

    internal void ForgetPath()
    {
        path = null;
        foreach (var child in children) child.ForgetPath();
    }

    internal InputControl Root
    {
        get
        {
            var control = this;
            while (control.Parent is { } parent) control = parent;
            return control;
        }
    }

    internal void SampleTree(int update)
    {
        foreach (var child in children) child.SampleTree(update);
        Sample(update);
    }

    public override string ToString() => Device is null ? name : Path;
}
