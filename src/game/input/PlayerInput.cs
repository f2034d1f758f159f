namespace Morvantic;

/// <summary>The game's named actions and their press records.</summary>
// TODO: the other actions (Look, WheelLook, Punch, Hook, Fire1, Fire2, ChangeFist, weapons, Pause, Stats, slots) and the pad bindings.
public sealed class PlayerInput
{
    readonly Dictionary<string, InputActionState> actions = [];

    public IReadOnlyDictionary<string, InputActionState> Actions => actions;

    public InputActionState Move => actions["Move"];
    public InputActionState Jump => actions["Jump"];
    public InputActionState Slide => actions["Slide"];
    public InputActionState Dodge => actions["Dodge"];

    public PlayerInput()
    {
        Add("Move", InputActionType.Value);
        Add("Jump", InputActionType.Button);
        Add("Slide", InputActionType.Button);
        Add("Dodge", InputActionType.Button);
    }

    void Add(string name, InputActionType type) => actions[name] = new InputActionState(new InputAction(name, type));

    public void Enable()
    {
        foreach (var state in actions.Values) state.Action.Enable();
    }

    public void Disable()
    {
        foreach (var state in actions.Values) state.Action.Disable();
    }
}
