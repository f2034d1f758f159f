/*
 * Creates the game's actions from two lists of names, wraps each in an InputActionState and keeps
 * them in one dictionary that the named properties read. The constructor fills the dictionary
 * before it binds the pad, because the binding code reaches the actions through those properties.
 * Nothing is enabled on construction; Enable and Disable switch the whole set together.
 */
namespace Morvantic;

/// <summary>
/// The game's 27 named actions and their press records. The pad bindings are made here; the keyboard and
/// mouse bindings, which the player may rebind, are added by the <see cref="InputManager"/>.
/// </summary>
public sealed class PlayerInput
{
    /// <summary>
    /// Every pad binding made here carries this group name, the Hook composite's parts included.
    /// </summary>
    public const string GamepadGroup = "Gamepad";
    public const string KeyboardGroup = "Keyboard";

    /// <summary>
    /// Used for the right stick's Look binding alone. The first step scales both axes by 50, so 0.5
    /// becomes 25, and the second is the delta-time processor.
    /// </summary>
    const string StickLookProcessors = "scaleVector2(x=50,y=50),scaleVector2DeltaTime";

    /// <summary>
    /// These are created as Value actions, the rest with the constructor's default type. A new
    /// action needs its name in one of the two lists as well as a property.
    /// </summary>
    static readonly string[] ValueActions = ["Move", "Look", "WheelLook"];
    /// <summary>
    /// Slot0 to Slot9 receive no pad binding in this class; the others in this list do.
    /// </summary>
    static readonly string[] ButtonActions =
    [
        "Punch", "Hook", "Fire1", "Fire2", "Jump", "Slide", "Dodge", "ChangeFist", "ChangeVariation",
        "NextWeapon", "PrevWeapon", "LastWeapon", "Pause", "Stats",
        "Slot0", "Slot1", "Slot2", "Slot3", "Slot4", "Slot5", "Slot6", "Slot7", "Slot8", "Slot9",
    ];

    readonly Dictionary<string, InputActionState> actions = [];

    public PlayerInput()
    {
        // Comes first so that the processor is set up before the Look binding names it.
        ScaleVector2DeltaTimeProcessor.Initialize();
        foreach (var name in ValueActions) Add(new InputAction(name, InputActionType.Value));
        foreach (var name in ButtonActions) Add(new InputAction(name));
        AddGamepadBindings();
    }

    public IReadOnlyDictionary<string, InputActionState> Actions => actions;

    /// <summary>
    /// Each property looks its action up by exact name on every read; a name missing from the lists
    /// above throws KeyNotFoundException when the property is read.
    /// </summary>
    public InputActionState Move => actions["Move"];
    public InputActionState Look => actions["Look"];
    public InputActionState WheelLook => actions["WheelLook"];
    public InputActionState Punch => actions["Punch"];
    public InputActionState Hook => actions["Hook"];
    public InputActionState Fire1 => actions["Fire1"];
    public InputActionState Fire2 => actions["Fire2"];
    public InputActionState Jump => actions["Jump"];
    public InputActionState Slide => actions["Slide"];
    public InputActionState Dodge => actions["Dodge"];
    public InputActionState ChangeFist => actions["ChangeFist"];
    public InputActionState ChangeVariation => actions["ChangeVariation"];
    public InputActionState NextWeapon => actions["NextWeapon"];
    public InputActionState PrevWeapon => actions["PrevWeapon"];
    public InputActionState LastWeapon => actions["LastWeapon"];
    public InputActionState Pause => actions["Pause"];
    public InputActionState Stats => actions["Stats"];
    public InputActionState Slot0 => actions["Slot0"];
    public InputActionState Slot1 => actions["Slot1"];
    public InputActionState Slot2 => actions["Slot2"];
    public InputActionState Slot3 => actions["Slot3"];
    public InputActionState Slot4 => actions["Slot4"];
    public InputActionState Slot5 => actions["Slot5"];
    public InputActionState Slot6 => actions["Slot6"];
    public InputActionState Slot7 => actions["Slot7"];
    public InputActionState Slot8 => actions["Slot8"];
    public InputActionState Slot9 => actions["Slot9"];

    /// <summary>
    /// MenuInput listens to the Move action but does not enable it, so steering menus with the
    /// movement keys depends on this call.
    /// </summary>
    public void Enable()
    {
        foreach (var state in actions.Values) state.Action.Enable();
    }

    /// <summary>
    /// This also silences Move for MenuInput, whose own navigation action stays enabled.
    /// </summary>
    public void Disable()
    {
        foreach (var state in actions.Values) state.Action.Disable();
    }

    /// <summary>
    /// Keyed by the action's own name; a repeated name would replace the earlier entry without an
    /// error.
    /// </summary>
    void Add(InputAction action) => actions[action.name] = new InputActionState(action);

    void AddGamepadBindings()
    {
        Pad(Look.Action, "<Gamepad>/rightStick", StickLookProcessors);
        Pad(Move.Action, "<Gamepad>/leftStick");
        // Shares the right stick with Look but takes its value without the look scaling.
        Pad(WheelLook.Action, "<Gamepad>/rightStick");
        Pad(Punch.Action, "<Gamepad>/buttonWest");
        // Hook needs both shoulders, the left as modifier. Each is also bound alone below, to
        // PrevWeapon and NextWeapon, so moving a shoulder binding concerns three actions.
        Hook.Action.AddCompositeBinding("ButtonWithOneModifier")
            .With("Modifier", "<Gamepad>/leftShoulder", GamepadGroup)
            .With("Button", "<Gamepad>/rightShoulder", GamepadGroup);
        Pad(Fire1.Action, "<Gamepad>/rightTrigger", interaction: "hold");
        Pad(Fire2.Action, "<Gamepad>/leftTrigger", interaction: "hold");
        Pad(Jump.Action, "<Gamepad>/buttonSouth");
        // Slide has two separate bindings, so either button works it.
        Pad(Slide.Action, "<Gamepad>/buttonEast");
        Pad(Slide.Action, "<Gamepad>/rightStickPress");
        Pad(Dodge.Action, "<Gamepad>/leftStickPress");
        Pad(ChangeFist.Action, "<Gamepad>/dpad/down");
        Pad(ChangeVariation.Action, "<Gamepad>/buttonNorth");
        Pad(LastWeapon.Action, "<Gamepad>/dpad/up");
        Pad(NextWeapon.Action, "<Gamepad>/rightShoulder");
        Pad(PrevWeapon.Action, "<Gamepad>/leftShoulder");
        Pad(Pause.Action, "<Gamepad>/start");
        Pad(Stats.Action, "<Gamepad>/select");
    }

    /// <summary>
    /// Each step continues from the binding the previous one returned. Processors and interaction
    /// are skipped when null, while the group is set for every path.
    /// </summary>
    static void Pad(InputAction action, string path, string? processors = null, string? interaction = null)
    {
        var binding = action.AddBinding(path);
        if (processors is not null) binding = binding.WithProcessors(processors);
        binding = binding.WithGroup(GamepadGroup);
        if (interaction is not null) binding.WithInteraction(interaction);
    }
}
