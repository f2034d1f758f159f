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
    readonly Action<InputDevice, InputDeviceChange> unplugged;

    public LegacyInput()
    {
        displayName = "Legacy Input";
        unplugged = Unplugged;
        for (var bit = 0; bit < LegacyInputState.KeyCount; bit++)
        {
            var code = LegacyInputState.s_BitKeys[bit];
            var control = AddButton(ControlName(code));
            byBit[bit] = control;
            controls[code] = control;
        }
    }

    /// <summary>The device that was made current last; there is one for the whole run.</summary>
    public static ref LegacyInput? current => ref currentSlot.Value;
    static readonly PerWorld<LegacyInput?> currentSlot = new();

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

    public override void MakeCurrent()
    {
        base.MakeCurrent();
        current = this;
    }

    protected override void OnAdded() => InputSystem.deviceChanged += unplugged;

    protected override void OnRemoved()
    {
        InputSystem.deviceChanged -= unplugged;
        if (current == this) current = InputSystem.GetDevice<LegacyInput>();
    }

    /// <summary>
    /// An unplugged keyboard, mouse or pad lets go of what it held: every code still held is checked against
    /// the devices that remain, and released unless one of them holds it.
    /// </summary>
    void Unplugged(InputDevice device, InputDeviceChange change)
    {
        if (change != InputDeviceChange.Removed || device is not (Keyboard or Mouse or Gamepad)) return;
        var stillHeld = new LegacyInputState();
        foreach (var source in InputSystem.Devices)
        {
            if (source is not (Keyboard or Mouse or Gamepad)) continue;
            foreach (var control in source.AllControls)
            {
                if (control is not ButtonControl { IsPressed: true }) continue;
                codes.Clear();
                LegacyKeys.CodesOf(control, codes);
                foreach (var code in codes) stillHeld.Set(LegacyInputState.BitOf(code), true);
            }
        }
        for (var bit = 0; bit < LegacyInputState.KeyCount; bit++)
        {
            if (!state.Get(bit) || stillHeld.Get(bit)) continue;
            state.Set(bit, false);
            InputSystem.QueueValue(byBit[bit], 0f);
        }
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
