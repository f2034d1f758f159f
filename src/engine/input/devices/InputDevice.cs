using System.Collections.Concurrent;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>
/// A source of input. The platform adds the real ones; code adds virtual ones (an on-screen stick, a
/// replayed keyboard) and may define its own device classes by declaring controls in the constructor.
/// </summary>
public abstract class InputDevice
{
    public string displayName;

    /// <summary>Added by the platform for hardware, rather than by code.</summary>
    public bool native;

    readonly List<InputControl> children = [];
    readonly List<InputControl> allControls = [];
    internal readonly List<InputAction> monitors = [];
    internal readonly List<Vector2Control> accumulators = [];

    protected InputDevice() => displayName = Layout;

    /// <summary>Unique among the added devices: the requested name, numbered when it is taken.</summary>
    public string Name { get; internal set; } = "";

    public int Id { get; internal set; }
    public bool Added { get; internal set; }
    public double LastUpdateTime { get; internal set; }

    public string Layout => LayoutOf(GetType());

    public IReadOnlyList<InputControl> Children => children;
    public IReadOnlyList<InputControl> AllControls => allControls;

    /// <summary>The control at a path below the device, such as "dpad/down", or null.</summary>
    public InputControl? this[string relativePath]
    {
        get
        {
            InputControl? found = null;
            IReadOnlyList<InputControl> level = children;
            foreach (var step in relativePath.Split('/'))
            {
                found = null;
                foreach (var control in level)
                {
                    if (!string.Equals(control.name, step, StringComparison.OrdinalIgnoreCase)) continue;
                    found = control;
                    break;
                }
                if (found is null) return null;
                level = found.Children;
            }
            return found;
        }
    }

    public bool IsOfLayout(string layout)
    {
        for (var type = GetType(); type is not null && type != typeof(InputDevice); type = type.BaseType)
        {
            if (string.Equals(LayoutOf(type), layout, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>Makes this the current device of its kind; called when it is added and when it receives input.</summary>
    public virtual void MakeCurrent() { }

    /// <summary>Runs at the start of every update, before queued input is applied; a device that samples a source queues its values here.</summary>
    protected virtual void OnBeforeUpdate() { }

    internal void RunBeforeUpdate() => OnBeforeUpdate();

    /// <summary>Per-update bookkeeping of the device's own; returns whether any control changed.</summary>
    internal virtual bool OnUpdateStart() => false;

    protected virtual void OnAdded() { }

    internal void RunAdded() => OnAdded();

    protected virtual void OnRemoved() { }

    internal void RunRemoved() => OnRemoved();

    protected T Add<T>(T control) where T : InputControl
    {
        children.Add(control);
        Adopt(control);
        return control;
    }

    protected ButtonControl AddButton(string name, string? displayName = null) => Add(new ButtonControl(name, displayName));

    protected AxisControl AddAxis(string name, string? displayName = null) => Add(new AxisControl(name, displayName));

    protected Vector2Control AddVector2(string name, bool accumulates = false, string? displayName = null) =>
        Add(new Vector2Control(name, accumulates, displayName));

    internal void ResetState(int update)
    {
        foreach (var control in children)
        {
            control.WriteDefault();
            control.SampleTree(update);
        }
    }

    internal void Rename(string name)
    {
        Name = name;
        foreach (var control in children) control.ForgetPath();
    }

    void Adopt(InputControl control)
    {
        control.Device = this;
        allControls.Add(control);
        if (control is Vector2Control { accumulates: true } vector) accumulators.Add(vector);
        foreach (var child in control.Children) Adopt(child);
    }

    static readonly ConcurrentDictionary<Type, string> layoutNames = new();

    static string LayoutOf(Type type)
    {
        if (layoutNames.TryGetValue(type, out var name)) return name;
        name = type.GetCustomAttribute<InputLayoutAttribute>()?.Name ?? type.Name;
        layoutNames[type] = name;
        return name;
    }

    public override string ToString() => Name.Length > 0 ? Name : Layout;
}
