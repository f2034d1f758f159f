/*
 * Gives the actions their default keyboard and mouse controls and builds the table of those the
 * player may rebind. Awake adds the bindings, then builds the table, and UpdateBindings walks it
 * to repoint each binding that has a stored choice. The two lists must agree, since a row finds
 * its binding only by action, keyboard group and offset.
 */
namespace Morvantic;

public sealed partial class InputManager
{
    const string LookProcessor = "scaleVector2(x=.05,y=.05)";

    /// <summary>One keyboard binding the player may rebind, and the preference that holds the choice.</summary>
    public sealed class BindingInfo
    {
        public InputAction Action = null!;
        /// <summary>
        /// Also the key in Inputs, so it must be unique among the rows; renaming it leaves the
        /// player's stored choice behind under the old name.
        /// </summary>
        public string Name = "";

        /// <summary>Which binding, counted from the action's first of the group "Keyboard".</summary>
        public int Offset;

        /// <summary>
        /// Reported in Inputs when no valid choice is stored; the binding itself then keeps the
        /// path from AddKeyboardBindings, so both must name the same key.
        /// </summary>
        public LegacyKeyCode DefaultKey;

        public string PrefName => ConfigProperties.BindPrefix + Name;
    }

    static void AddKeyboardBindings(PlayerInput input)
    {
        // The order of the parts is what the offsets of the Move rows count: "A" has offset 2 and
        // so rebinds the third part, Left.
        input.Move.Action.AddCompositeBinding("Dpad")
            .With("Up", "<Keyboard>/w", PlayerInput.KeyboardGroup)
            .With("Down", "<Keyboard>/s", PlayerInput.KeyboardGroup)
            .With("Left", "<Keyboard>/a", PlayerInput.KeyboardGroup)
            .With("Right", "<Keyboard>/d", PlayerInput.KeyboardGroup);
        input.Look.Action.AddBinding("<Mouse>/delta", processors: LookProcessor);
        input.WheelLook.Action.AddBinding("<Mouse>/delta", processors: LookProcessor);
        Key(input.Jump, "<Keyboard>/space");
        Key(input.Dodge, "<Keyboard>/leftShift");
        Key(input.Slide, "<Keyboard>/leftCtrl");
        Key(input.Fire1, "<Mouse>/leftButton");
        Key(input.Fire2, "<Mouse>/rightButton");
        Key(input.Punch, "<Keyboard>/f");
        Key(input.Hook, "<Keyboard>/r");
        Key(input.LastWeapon, "<Keyboard>/q");
        Key(input.ChangeVariation, "<Keyboard>/e");
        Key(input.ChangeFist, "<Keyboard>/g");
        // Pause and Stats have no row in BuildBindings, so no stored choice moves them.
        Key(input.Pause, "<Keyboard>/escape");
        Key(input.Stats, "<Keyboard>/tab");
        for (var digit = 0; digit <= 9; digit++) Key(input.Actions["Slot" + digit], "<Keyboard>/" + digit);
    }

    static void Key(InputActionState state, string path) => state.Action.AddBinding(path, groups: PlayerInput.KeyboardGroup);

    static BindingInfo[] BuildBindings(PlayerInput input)
    {
        var table = new List<BindingInfo>
        {
            Info(input.Move, "W", LegacyKeyCode.W, offset: 0),
            Info(input.Move, "S", LegacyKeyCode.S, offset: 1),
            Info(input.Move, "A", LegacyKeyCode.A, offset: 2),
            Info(input.Move, "D", LegacyKeyCode.D, offset: 3),
            Info(input.Jump, "Jump", LegacyKeyCode.Space),
            Info(input.Dodge, "Dodge", LegacyKeyCode.LeftShift),
            Info(input.Slide, "Slide", LegacyKeyCode.LeftControl),
            Info(input.Fire1, "Fire1", LegacyKeyCode.Mouse0),
            Info(input.Fire2, "Fire2", LegacyKeyCode.Mouse1),
            Info(input.Punch, "Punch", LegacyKeyCode.F),
            Info(input.Hook, "Hook", LegacyKeyCode.R),
            Info(input.LastWeapon, "LastUsedWeapon", LegacyKeyCode.Q),
            Info(input.ChangeVariation, "ChangeVariation", LegacyKeyCode.E),
            Info(input.ChangeFist, "ChangeFist", LegacyKeyCode.G),
        };
        // Relies on the digit key codes being consecutive: digit 3 gives Alpha3, matching the path
        // ending in 3.
        for (var digit = 0; digit <= 9; digit++) table.Add(Info(input.Actions["Slot" + digit], "Slot" + digit, LegacyKeyCode.Alpha0 + digit));
        return [.. table];
    }

    static BindingInfo Info(InputActionState state, string name, LegacyKeyCode key, int offset = 0) =>
        new() { Action = state.Action, Name = name, Offset = offset, DefaultKey = key };
}
