/*
 * Translates a control on a keyboard, mouse or pad into the legacy key codes it stands for, so
 * that LegacyInput can mirror a change on its own buttons. CodesOf picks a table by the kind of
 * device that owns the control. Keys go through a map built once from the Key enum, mouse buttons
 * through a fixed map, and pad buttons get their codes by arithmetic from their place in a list
 * and the pad's place among the connected pads. A control without a legacy code adds nothing to
 * the caller's list.
 */
namespace Morvantic;

/// <summary>
/// Which legacy key codes a control of the engine's own devices stands for: a key, a mouse button, or a
/// pad button as a joystick button of any joystick and of its own numbered joystick.
/// </summary>
public static class LegacyKeys
{
    // The usual joystick numbering of a pad's buttons.
    static readonly string[] JoystickButtons =
    [
        "buttonSouth", "buttonEast", "buttonWest", "buttonNorth", "leftShoulder", "rightShoulder",
        "select", "start", "leftStickPress", "rightStickPress",
    ];

    /// <summary>
    /// Pads after the eighth still report the any-joystick code but get no numbered one.
    /// </summary>
    const int MaxJoysticks = 8;

    /// <summary>
    /// Filled once when the type is first used; a key's codes are ready arrays, so a lookup during
    /// input updates builds nothing.
    /// </summary>
    static readonly Dictionary<string, LegacyKeyCode[]> keyboard = BuildKeyboard();

    /// <summary>
    /// Names must match exactly here, letter case included, unlike those in the keyboard map.
    /// </summary>
    static readonly Dictionary<string, LegacyKeyCode> mouse = new()
    {
        ["leftButton"] = LegacyKeyCode.Mouse0,
        ["rightButton"] = LegacyKeyCode.Mouse1,
        ["middleButton"] = LegacyKeyCode.Mouse2,
        ["backButton"] = LegacyKeyCode.Mouse3,
        ["forwardButton"] = LegacyKeyCode.Mouse4,
    };

    /// <summary>Appends the codes that a control of a keyboard, mouse or pad stands for.</summary>
    public static void CodesOf(InputControl control, List<LegacyKeyCode> codes)
    {
        // The list is only appended to, so a caller that reuses one clears it first, as
        // LegacyInput does before each control.
        switch (control.Device)
        {
            case Keyboard:
                if (keyboard.TryGetValue(control.name, out var keys)) codes.AddRange(keys);
                break;
            case Mouse:
                if (mouse.TryGetValue(control.name, out var button)) codes.Add(button);
                break;
            case Gamepad pad:
                // The position in JoystickButtons is the button number itself, so reordering that
                // list changes which codes are reported.
                var index = Array.IndexOf(JoystickButtons, control.name);
                // Only controls that sit directly on the pad count; a nested control is turned
                // away even if its name is in the list.
                if (index < 0 || control.Parent is not null) break;
                codes.Add(LegacyKeyCode.JoystickButton0 + index);
                // Numbered joysticks start at 1. A pad missing from the list gives -1 + 1 = 0,
                // which fails the range test below and leaves just the any-joystick code.
                var joystick = IndexOf(pad) + 1;
                // Each joystick's block of codes lies 20 after the one before. For buttonWest
                // (index 2) on the second pad the offset is 20 * 2 + 2 = 42, added to
                // JoystickButton0.
                if (joystick is >= 1 and <= MaxJoysticks) codes.Add(LegacyKeyCode.JoystickButton0 + 20 * joystick + index);
                break;
        }
    }

    /// <summary>
    /// Looks the pad up afresh on each call, so its joystick number follows its present place in
    /// Gamepad.All; -1 means it is not there.
    /// </summary>
    static int IndexOf(Gamepad pad)
    {
        var all = Gamepad.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] == pad) return i;
        }
        return -1;
    }

    static Dictionary<string, LegacyKeyCode[]> BuildKeyboard()
    {
        // Ignoring case lets a control's name match whatever casing Keyboard.ControlName gives.
        var map = new Dictionary<string, LegacyKeyCode[]>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var codes = Legacy(key);
            // Keys without a legacy code are left out, so looking them up fails and CodesOf adds
            // nothing.
            if (codes.Length > 0) map[Keyboard.ControlName(key)] = codes;
        }
        return map;
    }

    /// <summary>
    /// The range arms add the key's distance from the start of its range, so both enums must list
    /// those keys in the same unbroken order: Key.C is 2 past Key.A and gives LegacyKeyCode.A + 2.
    /// Digit0 lies outside the Digit1 to Digit9 range and has its own arm. Where a key has two
    /// legacy names, such as RightAlt, both are returned and a choice stored under either one
    /// responds.
    /// </summary>
    static LegacyKeyCode[] Legacy(Key key) => key switch
    {
        >= Key.A and <= Key.Z => [LegacyKeyCode.A + (key - Key.A)],
        >= Key.Digit1 and <= Key.Digit9 => [LegacyKeyCode.Alpha1 + (key - Key.Digit1)],
        Key.Digit0 => [LegacyKeyCode.Alpha0],
        >= Key.Numpad0 and <= Key.Numpad9 => [LegacyKeyCode.Keypad0 + (key - Key.Numpad0)],
        >= Key.F1 and <= Key.F15 => [LegacyKeyCode.F1 + (key - Key.F1)],
        Key.Space => [LegacyKeyCode.Space],
        Key.Enter => [LegacyKeyCode.Return],
        Key.Tab => [LegacyKeyCode.Tab],
        Key.Backquote => [LegacyKeyCode.BackQuote],
        Key.Quote => [LegacyKeyCode.Quote],
        Key.Semicolon => [LegacyKeyCode.Semicolon],
        Key.Comma => [LegacyKeyCode.Comma],
        Key.Period => [LegacyKeyCode.Period],
        Key.Slash => [LegacyKeyCode.Slash],
        Key.Backslash => [LegacyKeyCode.Backslash],
        Key.LeftBracket => [LegacyKeyCode.LeftBracket],
        Key.RightBracket => [LegacyKeyCode.RightBracket],
        Key.Minus => [LegacyKeyCode.Minus],
        Key.Equals => [LegacyKeyCode.Equals],
        Key.LeftShift => [LegacyKeyCode.LeftShift],
        Key.RightShift => [LegacyKeyCode.RightShift],
        Key.LeftAlt => [LegacyKeyCode.LeftAlt],
        Key.RightAlt => [LegacyKeyCode.RightAlt, LegacyKeyCode.AltGr],
        Key.LeftCtrl => [LegacyKeyCode.LeftControl],
        Key.RightCtrl => [LegacyKeyCode.RightControl],
        Key.LeftMeta => [LegacyKeyCode.LeftCommand, LegacyKeyCode.LeftWindows],
        Key.RightMeta => [LegacyKeyCode.RightCommand, LegacyKeyCode.RightWindows],
        Key.ContextMenu => [LegacyKeyCode.Menu],
        Key.Escape => [LegacyKeyCode.Escape],
        Key.LeftArrow => [LegacyKeyCode.LeftArrow],
        Key.RightArrow => [LegacyKeyCode.RightArrow],
        Key.UpArrow => [LegacyKeyCode.UpArrow],
        Key.DownArrow => [LegacyKeyCode.DownArrow],
        Key.Backspace => [LegacyKeyCode.Backspace],
        Key.PageDown => [LegacyKeyCode.PageDown],
        Key.PageUp => [LegacyKeyCode.PageUp],
        Key.Home => [LegacyKeyCode.Home],
        Key.End => [LegacyKeyCode.End],
        Key.Insert => [LegacyKeyCode.Insert],
        Key.Delete => [LegacyKeyCode.Delete],
        Key.CapsLock => [LegacyKeyCode.CapsLock],
        Key.NumLock => [LegacyKeyCode.Numlock],
        Key.PrintScreen => [LegacyKeyCode.Print, LegacyKeyCode.SysReq],
        Key.ScrollLock => [LegacyKeyCode.ScrollLock],
        Key.Pause => [LegacyKeyCode.Pause, LegacyKeyCode.Break],
        Key.NumpadEnter => [LegacyKeyCode.KeypadEnter],
        Key.NumpadDivide => [LegacyKeyCode.KeypadDivide],
        Key.NumpadMultiply => [LegacyKeyCode.KeypadMultiply],
        Key.NumpadPlus => [LegacyKeyCode.KeypadPlus],
        Key.NumpadMinus => [LegacyKeyCode.KeypadMinus],
        Key.NumpadPeriod => [LegacyKeyCode.KeypadPeriod],
        Key.NumpadEquals => [LegacyKeyCode.KeypadEquals],
        _ => [],
    };
}
