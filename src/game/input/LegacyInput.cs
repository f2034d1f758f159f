using Morvantic;

namespace Quillfen;

/// <summary>
/// A device with one button for every legacy key code ("/LegacyInput/space", "/LegacyInput/mouse1"), so that
/// a key choice stored as such a code can be bound. Before every input update it takes the changes queued
/// for the keyboards, mice and pads and queues the same changes on its own buttons, at the same times, so
/// that it sees a press as short as theirs.
/// </summary>
[InputLayout("LegacyInput")]
public sealed class LegacyInput : InputDevice
{
    public LegacyInputState state;

    readonly Dictionary<LegacyKeyCode, ButtonControl> controls = [];
    readonly ButtonControl[] byBit = new ButtonControl[LegacyInputState.KeyCount];
    readonly List<InputValueChange> due = [];
    readonly List<LegacyKeyCode> codes = [];

    public LegacyInput()
    {
        displayName = "Legacy Input";
        for (var bit = 0; bit < LegacyInputState.KeyCount; bit++)
        {
            var code = LegacyInputState.s_BitKeys[bit];
            var control = AddButton(ControlName(code));
            byBit[bit] = control;
            controls[code] = control;
        }
    }

    /// <summary>The device that was made current last; there is one for the whole run.</summary>
    public static LegacyInput? current;

    /// <summary>The control name of a code: its name with the first letter lower-cased ("alpha1", "mouse0").</summary>
    public static string ControlName(LegacyKeyCode code)
    {
        var text = code.ToString();
        return char.ToLowerInvariant(text[0]) + text[1..];
    }

    public bool TryGetButton(int keyCode, out ButtonControl control) =>
        controls.TryGetValue((LegacyKeyCode)keyCode, out control!);

    public ButtonControl? GetButton(int keyCode) => TryGetButton(keyCode, out var control) ? control : null;

    /// <summary>Adds the one device of the run, unless there is one already.</summary>
    public static LegacyInput AddDevice() => InputSystem.GetDevice<LegacyInput>() ?? InputSystem.AddDevice<LegacyInput>("LegacyInput");

    public override void MakeCurrent() => current = this;

    protected override void OnRemoved()
    {
        if (current == this) current = InputSystem.GetDevice<LegacyInput>();
    }

    protected override void OnBeforeUpdate()
    {
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is Keyboard or Mouse or Gamepad) Mirror(devices[i]);
        }
    }

    void Mirror(InputDevice source)
    {
        due.Clear();
        InputSystem.GetDueValues(source, due);
        foreach (var change in due)
        {
            codes.Clear();
            LegacyKeys.CodesOf(change.control, codes);
            if (codes.Count == 0) continue;
            var pressPoint = change.control is ButtonControl button ? button.PressPoint : InputSystem.settings.defaultPressPoint;
            var held = change.value >= pressPoint;
            foreach (var code in codes)
            {
                var bit = LegacyInputState.BitOf(code);
                state.Set(bit, held);
                InputSystem.QueueValue(byBit[bit], held ? 1f : 0f, change.time);
            }
        }
    }
}
