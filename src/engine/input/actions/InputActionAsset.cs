namespace Morvantic.Engine;

/// <summary>All of a game's action maps and control schemes, with one place to save and load the player's rebinding.</summary>
public sealed class InputActionAsset
{
    readonly List<InputActionMap> maps = [];
    readonly List<InputControlScheme> controlSchemes = [];
    string? bindingMask;

    public IReadOnlyList<InputActionMap> ActionMaps => maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => controlSchemes;

    /// <summary>When set, every action uses only bindings of this group, such as the scheme in play.</summary>
    public string? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            foreach (var map in maps)
            {
                foreach (var action in map.Actions) action.BindingsChanged();
            }
        }
    }

    public InputActionMap AddActionMap(string name)
    {
        if (FindActionMap(name) is not null) throw new ArgumentException($"There is already an action map '{name}'");
        var map = new InputActionMap(name) { Asset = this };
        maps.Add(map);
        return map;
    }

    public InputControlScheme AddControlScheme(InputControlScheme scheme)
    {
        controlSchemes.Add(scheme);
        return scheme;
    }

    public InputActionMap? FindActionMap(string name) =>
        maps.Find(m => string.Equals(m.name, name, StringComparison.OrdinalIgnoreCase));

    public InputControlScheme? FindControlScheme(string name) =>
        controlSchemes.Find(s => string.Equals(s.name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first scheme that uses the device, such as the one to switch to when a pad is pressed.</summary>
    public InputControlScheme? FindControlSchemeFor(InputDevice device) => controlSchemes.Find(s => s.SupportsDevice(device));

    /// <summary>An action by "Map/Action", or by its bare name in the first map that has it.</summary>
    public InputAction? FindAction(string id)
    {
        var slash = id.IndexOf('/');
        if (slash >= 0) return FindActionMap(id[..slash])?.FindAction(id[(slash + 1)..]);
        foreach (var map in maps)
        {
            if (map.FindAction(id) is { } action) return action;
        }
        return null;
    }

    public void Enable()
    {
        foreach (var map in maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in maps) map.Disable();
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (var map in maps) map.RemoveAllBindingOverrides();
    }

    public string SaveBindingOverridesAsJson() => BindingOverridesJson.Save(maps.SelectMany(m => m.Actions));

    public void LoadBindingOverridesFromJson(string json, bool removeExisting = true)
    {
        if (removeExisting) RemoveAllBindingOverrides();
        BindingOverridesJson.Load(json, FindAction);
    }
}
