namespace Morvantic.Engine;

/// <summary>
/// A game pad: face buttons by position ("&lt;Gamepad&gt;/buttonSouth"), shoulders, analog triggers that press
/// at the press point, sticks with a dead zone (+Y up), a d-pad, and two rumble motors.
/// </summary>
public class Gamepad : InputDevice
{
    static List<Gamepad> all => allSlot.Value;
    static readonly PerWorld<List<Gamepad>> allSlot = new(() => []);

    public readonly ButtonControl buttonSouth, buttonEast, buttonWest, buttonNorth;
    public readonly ButtonControl leftShoulder, rightShoulder, leftTrigger, rightTrigger;
    public readonly ButtonControl start, select, leftStickPress, rightStickPress;
    public readonly DpadControl dpad;
    public readonly StickControl leftStick, rightStick;

    /// <summary>Set by the platform for a physical pad; a virtual pad only remembers its motor speeds.</summary>
    public IGamepadHaptics? haptics;

    /// <summary>A pad whose face buttons are marked with shapes rather than letters; menus name them so.</summary>
    public bool dualShock;

    public Gamepad()
    {
        buttonSouth = AddButton("buttonSouth", "Button South");
        buttonEast = AddButton("buttonEast", "Button East");
        buttonWest = AddButton("buttonWest", "Button West");
        buttonNorth = AddButton("buttonNorth", "Button North");
        leftShoulder = AddButton("leftShoulder");
        rightShoulder = AddButton("rightShoulder");
        leftTrigger = AddButton("leftTrigger");
        rightTrigger = AddButton("rightTrigger");
        start = AddButton("start");
        select = AddButton("select");
        leftStickPress = AddButton("leftStickPress");
        rightStickPress = AddButton("rightStickPress");
        dpad = Add(new DpadControl());
        leftStick = Add(new StickControl("leftStick"));
        rightStick = Add(new StickControl("rightStick"));
    }

    public static Gamepad? Current { get => currentSlot.Value; private set => currentSlot.Value = value; }
    static readonly PerWorld<Gamepad?> currentSlot = new();
    public static IReadOnlyList<Gamepad> All => all;

    public float LowFrequencyMotorSpeed { get; private set; }
    public float HighFrequencyMotorSpeed { get; private set; }
    public bool HapticsPaused { get; private set; }

    public ButtonControl this[GamepadButton button] => button switch
    {
        GamepadButton.South => buttonSouth,
        GamepadButton.East => buttonEast,
        GamepadButton.West => buttonWest,
        GamepadButton.North => buttonNorth,
        GamepadButton.LeftShoulder => leftShoulder,
        GamepadButton.RightShoulder => rightShoulder,
        GamepadButton.LeftTrigger => leftTrigger,
        GamepadButton.RightTrigger => rightTrigger,
        GamepadButton.Start => start,
        GamepadButton.Select => select,
        GamepadButton.LeftStickPress => leftStickPress,
        GamepadButton.RightStickPress => rightStickPress,
        GamepadButton.DpadUp => dpad.up,
        GamepadButton.DpadDown => dpad.down,
        GamepadButton.DpadLeft => dpad.left,
        _ => dpad.right,
    };

    public StickControl this[GamepadStick stick] => stick == GamepadStick.Left ? leftStick : rightStick;

    /// <summary>Speeds of the heavy low-frequency and the light high-frequency motor, 0 to 1.</summary>
    public void SetMotorSpeeds(float lowFrequency, float highFrequency)
    {
        LowFrequencyMotorSpeed = Math.Clamp(lowFrequency, 0f, 1f);
        HighFrequencyMotorSpeed = Math.Clamp(highFrequency, 0f, 1f);
        if (!HapticsPaused) haptics?.SetMotorSpeeds(LowFrequencyMotorSpeed, HighFrequencyMotorSpeed);
    }

    /// <summary>Stills the motors but keeps their speeds for <see cref="ResumeHaptics"/>.</summary>
    public void PauseHaptics()
    {
        HapticsPaused = true;
        haptics?.SetMotorSpeeds(0f, 0f);
    }

    public void ResumeHaptics()
    {
        HapticsPaused = false;
        haptics?.SetMotorSpeeds(LowFrequencyMotorSpeed, HighFrequencyMotorSpeed);
    }

    /// <summary>Stops the motors and forgets their speeds.</summary>
    public void ResetHaptics()
    {
        HapticsPaused = false;
        SetMotorSpeeds(0f, 0f);
    }

    public override void MakeCurrent() => Current = this;

    protected override void OnAdded() => all.Add(this);

    protected override void OnRemoved()
    {
        ResetHaptics();
        all.Remove(this);
        if (Current == this) Current = all.Count > 0 ? all[^1] : null;
    }
}
