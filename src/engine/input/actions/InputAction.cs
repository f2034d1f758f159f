namespace Morvantic.Engine;

/// <summary>
/// A named game action over ordered bindings. Poll it (<see cref="ReadValue{T}"/>, <see cref="IsPressed"/>,
/// <see cref="WasPressedThisFrame"/>) or listen to <see cref="started"/>, <see cref="performed"/> and
/// <see cref="canceled"/>, which fire during the input update, before the frame's own callbacks. A handler
/// on a scene object is a target and a static method (<c>jump.performed.Add(player, static (p, c) => p.Jump())</c>)
/// and stops once its target is destroyed.
/// </summary>
public sealed partial class InputAction
{
    public readonly string name;
    public readonly InputActionType type;
    public readonly SceneEvent<InputCallbackContext> started = new(), performed = new(), canceled = new();

    /// <summary>When set, only bindings of this group (and bindings without a group) are used.</summary>
    string? bindingMask;

    readonly List<InputBinding> bindings = [];
    int bindingsVersion;

    public InputAction(string name, InputActionType type = InputActionType.Button, string? binding = null,
        string? interactions = null, string? processors = null)
    {
        this.name = name;
        this.type = type;
        context = new InteractionContext(this);
        if (binding is not null) AddBinding(binding, interactions, processors);
    }

    public InputActionMap? Map { get; internal set; }
    public IReadOnlyList<InputBinding> Bindings => bindings;
    public bool Enabled { get; private set; }
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;
    public bool InProgress => Phase is InputActionPhase.Started or InputActionPhase.Performed;

    /// <summary>"Map/Action", or the bare name for an action outside a map.</summary>
    public string Id => Map is null ? name : Map.name + "/" + name;

    public string? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            BindingsChanged();
        }
    }

    public BindingSyntax AddBinding(string path, string? interactions = null, string? processors = null, string? groups = null)
    {
        bindings.Add(new InputBinding(path) { Interactions = interactions, Processors = processors, Groups = groups });
        BindingsChanged();
        return new BindingSyntax(this, bindings.Count - 1);
    }

    /// <summary>Adds a composite such as "2DVector" or "ButtonWithOneModifier"; add its parts with <see cref="CompositeSyntax.With"/>.</summary>
    public CompositeSyntax AddCompositeBinding(string composite, string? interactions = null, string? processors = null)
    {
        bindings.Add(new InputBinding(composite, isComposite: true) { Interactions = interactions, Processors = processors });
        BindingsChanged();
        return new CompositeSyntax(this, bindings.Count - 1);
    }

    public BindingSyntax ChangeBinding(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, bindings.Count);
        return new BindingSyntax(this, index);
    }

    /// <summary>The index of the first binding in the group and/or with the path (composite heads have no group); −1 if none.</summary>
    public int GetBindingIndex(string? group = null, string? path = null)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (group is not null && !binding.BelongsToGroup(group)) continue;
            if (path is not null && !string.Equals(binding.Path, path, StringComparison.OrdinalIgnoreCase)) continue;
            return i;
        }
        return -1;
    }

    /// <summary>The index of the binding that reads this control, or −1.</summary>
    public int GetBindingIndexForControl(InputControl control)
    {
        for (var i = 0; i < bindings.Count; i++)
        {
            if (!bindings[i].IsComposite && InputControlPath.Matches(bindings[i].EffectivePath, control)) return i;
        }
        return -1;
    }

    /// <summary>The display names of the controls a binding reads; a composite's parts joined by " + ".</summary>
    public string GetBindingDisplayString(int index)
    {
        var binding = bindings[index];
        if (!binding.IsComposite) return InputControlPath.ToDisplayString(binding.EffectivePath);
        var parts = new List<string>();
        for (var i = index + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
            parts.Add(InputControlPath.ToDisplayString(bindings[i].EffectivePath));
        return string.Join(" + ", parts);
    }

    public void ApplyBindingOverride(int index, string? path, string? interactions = null, string? processors = null)
    {
        var binding = bindings[index];
        binding.OverridePath = path;
        binding.OverrideInteractions = interactions;
        binding.OverrideProcessors = processors;
        BindingsChanged();
    }

    /// <summary>Overrides every binding in the group and/or with the path; returns how many.</summary>
    public int ApplyBindingOverride(string newPath, string? group = null, string? path = null)
    {
        var count = 0;
        foreach (var binding in bindings)
        {
            if (binding.IsComposite) continue;
            if (group is not null && !binding.BelongsToGroup(group)) continue;
            if (path is not null && !string.Equals(binding.Path, path, StringComparison.OrdinalIgnoreCase)) continue;
            binding.OverridePath = newPath;
            count++;
        }
        if (count > 0) BindingsChanged();
        return count;
    }

    public void RemoveBindingOverride(int index)
    {
        bindings[index].RemoveOverrides();
        BindingsChanged();
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (var binding in bindings) binding.RemoveOverrides();
        BindingsChanged();
    }

    /// <summary>Listens for the next control the player actuates and makes it the binding's override.</summary>
    public RebindingOperation PerformInteractiveRebinding(int bindingIndex) => new(this, bindingIndex);

    internal void InsertBinding(int index, InputBinding binding)
    {
        bindings.Insert(index, binding);
        BindingsChanged();
    }

    internal void EraseBinding(int index)
    {
        var count = 1;
        if (bindings[index].IsComposite)
        {
            while (index + count < bindings.Count && bindings[index + count].IsPartOfComposite) count++;
        }
        bindings.RemoveRange(index, count);
        BindingsChanged();
    }

    internal void BindingsChanged()
    {
        bindingsVersion++;
        if (Enabled) Resolve();
    }

    public override string ToString() => Id;
}
