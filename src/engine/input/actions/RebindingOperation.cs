/*
 * Collects filters through chained calls, then Start registers the operation with InputSystem.
 * Consider judges one control at a time: it cancels, ignores the control and keeps waiting, or
 * takes it as the override. Completing, canceling and disposing all leave through End, which
 * clears IsStarted and unregisters, so a callback already sees the operation stopped.
 */
namespace Morvantic.Engine;

/// <summary>
/// Waits for the player to actuate a control, then makes it the binding's override:
/// <c>action.PerformInteractiveRebinding(i).WithControlsExcluding("&lt;Mouse&gt;")</c>
/// <c>.WithCancelingThrough("&lt;Keyboard&gt;/escape").OnComplete(...).Start()</c>.
/// A button action takes only buttons unless told otherwise.
/// </summary>
public sealed class RebindingOperation : IDisposable
{
    readonly InputAction action;
    readonly int bindingIndex;
    readonly List<string> excluded = [], required = [], cancelers = [];
    Type expectedType;
    Action<RebindingOperation>? onComplete, onCancel;

    internal RebindingOperation(InputAction action, int bindingIndex)
    {
        // An index outside the bindings throws here too, before anything is listened for. A
        // composite head is refused because its path names the composite, not a control.
        if (action.Bindings[bindingIndex].IsComposite) throw new ArgumentException("Rebind a part of a composite, not its head");
        this.action = action;
        this.bindingIndex = bindingIndex;
        expectedType = action.type == InputActionType.Button ? typeof(ButtonControl) : typeof(InputControl);
    }

    public InputAction Action => action;
    public int BindingIndex => bindingIndex;
    public InputControl? SelectedControl { get; private set; }
    public bool IsStarted { get; private set; }
    public bool Completed { get; private set; }
    public bool Canceled { get; private set; }

    public RebindingOperation WithControlsExcluding(string path)
    {
        excluded.Add(path);
        return this;
    }

    /// <summary>Accepts only controls that match one of the paths given this way, such as "&lt;Keyboard&gt;".</summary>
    public RebindingOperation WithControlsHavingToMatchPath(string path)
    {
        required.Add(path);
        return this;
    }

    public RebindingOperation WithCancelingThrough(string path)
    {
        cancelers.Add(path);
        return this;
    }

    public RebindingOperation WithExpectedControlType<T>() where T : InputControl
    {
        expectedType = typeof(T);
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        // A later call replaces the earlier callback.
        onComplete = callback;
        return this;
    }

    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        onCancel = callback;
        return this;
    }

    public RebindingOperation Start()
    {
        // A second call while listening must not register the operation twice.
        if (IsStarted) return this;
        IsStarted = true;
        InputSystem.OnRebindingStarted(this);
        return this;
    }

    public void Cancel()
    {
        // Does nothing once the operation has ended, so onCancel cannot follow a completion.
        if (!IsStarted) return;
        End();
        Canceled = true;
        onCancel?.Invoke(this);
    }

    public void Dispose()
    {
        // Stops listening without setting Canceled or calling onCancel.
        if (IsStarted) End();
    }

    internal void Consider(InputControl control)
    {
        // Cancelers come first, so a canceling control works even if it is also excluded or of the
        // wrong type.
        if (Any(cancelers, control))
        {
            Cancel();
            return;
        }
        // Ignored if excluded, if required paths exist and none matches, or if the type is wrong.
        // The operation stays started and waits for another control.
        if (Any(excluded, control) || required.Count > 0 && !Any(required, control) || !expectedType.IsInstanceOfType(control)) return;
        SelectedControl = control;
        End();
        // Passing only a path sets the binding's interaction and processor overrides to null, so
        // its own ones apply again.
        action.ApplyBindingOverride(bindingIndex, InputControlPath.ToLayoutPath(control));
        Completed = true;
        onComplete?.Invoke(this);
    }

    static bool Any(List<string> paths, InputControl control)
    {
        foreach (var path in paths)
        {
            if (MatchesOrContains(path, control)) return true;
        }
        return false;
    }

    /// <summary>A path names the control itself or one of its parents ("&lt;Keyboard&gt;" covers every key).</summary>
    static bool MatchesOrContains(string path, InputControl control)
    {
        // A path of one step is tested against the device alone: "*" takes any, "<Keyboard>"
        // compares the layout "Keyboard" cut from between the brackets, and other text must equal
        // the device's name.
        if (!path.TrimStart('/').Contains('/'))
        {
            var step = path.TrimStart('/');
            return step == "*" || step.Length > 2 && step[0] == '<' && control.Device.IsOfLayout(step[1..^1])
                || string.Equals(step, control.Device.Name, StringComparison.OrdinalIgnoreCase);
        }
        // Climbs from the control to its parents, so a path that matches a stick also covers the
        // controls inside it.
        for (var current = control; current is not null; current = current.Parent)
        {
            if (InputControlPath.Matches(path, current)) return true;
        }
        return false;
    }

    void End()
    {
        IsStarted = false;
        InputSystem.OnRebindingEnded(this);
    }
}
