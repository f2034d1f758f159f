/*
 * Passes enabling, disabling, override removal and binding changes on to each action it holds, and
 * keeps no enabled flag of its own. Actions are found by name with case ignored, and AddAction
 * refuses a name that FindAction already knows. Overrides go to and from JSON through
 * BindingOverridesJson, with this map doing the lookup when they load.
 */
namespace Morvantic.Engine;

/// <summary>A named set of actions that are enabled and disabled together, such as "Player" or "Menu".</summary>
public sealed class InputActionMap
{
    public readonly string name;
    readonly List<InputAction> actions = [];
    string? bindingMask;

    public InputActionMap(string name) => this.name = name;

    public InputActionAsset? Asset { get; internal set; }
    public IReadOnlyList<InputAction> Actions => actions;
    /// <summary>
    /// False for a map with no actions, and false as soon as one action is disabled, such as one
    /// added after Enable.
    /// </summary>
    public bool Enabled => actions.Count > 0 && actions.TrueForAll(a => a.Enabled);

    /// <summary>When set, the map's actions use only bindings of this group (and bindings without a group).</summary>
    public string? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            // Enabled actions resolve their bindings again at once; disabled ones only raise their
            // version.
            foreach (var action in actions) action.BindingsChanged();
        }
    }

    public InputAction AddAction(string actionName, InputActionType type = InputActionType.Button, string? binding = null,
        string? interactions = null, string? processors = null)
    {
        if (FindAction(actionName) is not null) throw new ArgumentException($"The map '{name}' already has an action '{actionName}'");
        var action = new InputAction(actionName, type, binding, interactions, processors) { Map = this };
        actions.Add(action);
        return action;
    }

    public InputAction? FindAction(string actionName) =>
        actions.Find(a => string.Equals(a.name, actionName, StringComparison.OrdinalIgnoreCase));

    public InputAction this[string actionName] =>
        FindAction(actionName) ?? throw new KeyNotFoundException($"The map '{name}' has no action '{actionName}'");

    public void Enable()
    {
        foreach (var action in actions) action.Enable();
    }

    public void Disable()
    {
        foreach (var action in actions) action.Disable();
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (var action in actions) action.RemoveAllBindingOverrides();
    }

    public string SaveBindingOverridesAsJson() => BindingOverridesJson.Save(actions);

    public void LoadBindingOverridesFromJson(string json, bool removeExisting = true)
    {
        if (removeExisting) RemoveAllBindingOverrides();
        // Saved ids look like "Player/Jump". The slash is at 6, so the slice from 7 gives "Jump";
        // without a slash, −1 + 1 keeps the whole id. The map part is not compared.
        BindingOverridesJson.Load(json, id => FindAction(id[(id.IndexOf('/') + 1)..]));
    }
}
