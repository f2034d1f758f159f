/*
 * Checks how control paths select controls and how devices and controls are named. The path table
 * runs each case through both InputControlPath.Matches and InputSystem.FindControls, which must
 * agree. The other tests cover numbered device names, lookup by name and display text.
 */
namespace Morvantic.Engine.Tests;

public sealed class ControlPathTests : InputTest
{
    /// <summary>
    /// Has a space button like a keyboard but a layout unrelated to Keyboard, so it shows that a
    /// matching control name alone is not enough.
    /// </summary>
    [InputLayout("LegacyKeys")]
    sealed class LegacyKeys : InputDevice
    {
        public readonly ButtonControl space;

        public LegacyKeys() => space = AddButton("space");
    }

    [Theory]
    [InlineData("<Keyboard>/space", "Keyboard", "space", true)]
    [InlineData("<keyboard>/SPACE", "Keyboard", "space", true)]
    [InlineData("<Keyboard>/space", "VirtualKeyboard", "space", true)]
    [InlineData("/VirtualKeyboard/space", "VirtualKeyboard", "space", true)]
    [InlineData("/VirtualKeyboard/space", "Keyboard", "space", false)]
    [InlineData("/Keyboard/space", "VirtualKeyboard", "space", true)]
    [InlineData("/Keyboard/space", "LegacyKeys", "space", false)]
    [InlineData("/Mouse/space", "VirtualKeyboard", "space", false)]
    [InlineData("<Keyboard>/1", "Keyboard", "1", true)]
    [InlineData("<Keyboard>/space", "Keyboard", "enter", false)]
    [InlineData("<Gamepad>/dpad/down", "Gamepad", "dpad/down", true)]
    [InlineData("<Gamepad>/dpad", "Gamepad", "dpad/down", false)]
    [InlineData("<Gamepad>/*/down", "Gamepad", "leftStick/down", true)]
    [InlineData("<Touchscreen>/primaryTouch/position", "Touchscreen", "primaryTouch/position", true)]
    [InlineData("<Pointer>/delta", "Mouse", "delta", true)]
    [InlineData("<Mouse>/delta", "Touchscreen", "primaryTouch/delta", false)]
    [InlineData("*/leftButton", "Mouse", "leftButton", true)]
    [InlineData("<Mouse>/<Button>", "Mouse", "middleButton", true)]
    [InlineData("<Mouse>/<Button>", "Mouse", "scroll", false)]
    [InlineData("<Mouse>/<Button>", "Mouse", "position", false)]
    [InlineData("<Gamepad>/dpad/<button>", "Gamepad", "dpad/left", true)]
    [InlineData("<LegacyKeys>/space", "LegacyKeys", "space", true)]
    [InlineData("<Keyboard>/space", "LegacyKeys", "space", false)]
    public void A_path_names_controls_by_layout_or_device_name(string path, string device, string control, bool matches)
    {
        // The same devices exist in every case, so a search has wrong candidates to reject. The
        // first keyboard takes the plain layout name; the second is a Keyboard by layout but not
        // by name.
        InputSystem.AddDevice<Keyboard>();
        InputSystem.AddDevice<Keyboard>("VirtualKeyboard");
        InputSystem.AddDevice<Mouse>();
        InputSystem.AddDevice<Gamepad>();
        InputSystem.AddDevice<Touchscreen>();
        InputSystem.AddDevice<LegacyKeys>();
        var target = InputSystem.GetDevice(device)![control]!;

        // Angle brackets match a layout, including a base one: <Pointer> accepts a Mouse. A bare
        // first step matches the device's name or its layout, so /Keyboard/space reaches
        // VirtualKeyboard, but /VirtualKeyboard/space does not reach Keyboard. A star stands for
        // one step, and a path to a parent such as dpad does not match its children.
        Assert.Equal(matches, InputControlPath.Matches(path, target));
        var found = new List<InputControl>();
        InputSystem.FindControls(path, found);
        Assert.Equal(matches, found.Contains(target));
    }

    [Fact]
    public void Devices_of_one_layout_get_numbered_names_and_paths()
    {
        var first = InputSystem.AddDevice<Gamepad>();
        var second = InputSystem.AddDevice<Gamepad>();

        Assert.Equal("/Gamepad/buttonSouth", first.buttonSouth.Path);
        Assert.Equal("/Gamepad1/dpad/up", second.dpad.up.Path);
        // The layout path drops the device's number, so it fits any gamepad, unlike Path, which
        // names this one.
        Assert.Equal("<Gamepad>/dpad/up", InputControlPath.ToLayoutPath(second.dpad.up));
        // No input has arrived, so the device added last is the current one.
        Assert.Same(second, Gamepad.Current);
        // An existing name returns that device; the unknown name below creates a gamepad carrying
        // it.
        Assert.Same(first, InputSystem.GetOrAddDevice<Gamepad>("Gamepad"));
        Assert.Equal("OnScreenStick", InputSystem.GetOrAddDevice<Gamepad>("OnScreenStick").Name);
    }

    [Fact]
    public void Controls_have_readable_display_names()
    {
        var keyboard = InputSystem.AddDevice<Keyboard>();

        Assert.Equal("W", keyboard[Key.W].displayName);
        Assert.Equal("Left Shift", keyboard[Key.LeftShift].displayName);
        // The label is what the key shows, not the enum member's name Digit1.
        Assert.Equal("1", keyboard[Key.Digit1].displayName);
        Assert.Equal("Space", InputControlPath.ToDisplayString("<Keyboard>/space"));
    }
}
