namespace Morvantic.Engine;

/// <summary>
/// Control paths: "&lt;Keyboard&gt;/space" names a control on every device of a layout (or a layout derived
/// from it), "/VirtualKeyboard/space" one device by name, "*" matches any one step and "&lt;Button&gt;" any one
/// button ("&lt;Mouse&gt;/&lt;Button&gt;" is every mouse button, not its position or wheel). A device step that is a
/// layout's own name ("/Keyboard/f8") also names every device of exactly that layout, so that a path stored from
/// the desktop's keyboard still works on a virtual or second one. Steps go down the
/// control tree ("&lt;Gamepad&gt;/dpad/down", "&lt;Touchscreen&gt;/primaryTouch/position"); case does not matter.
/// </summary>
public static class InputControlPath
{
    public static void FindControls(string path, IReadOnlyList<InputDevice> devices, List<InputControl> results)
    {
        var steps = path.TrimStart('/').Split('/');
        if (steps.Length < 2) return;
        foreach (var device in devices)
        {
            if (!DeviceMatches(steps[0], device)) continue;
            foreach (var control in device.Children) Collect(control, steps, 1, results);
        }
    }

    public static bool Matches(string path, InputControl control)
    {
        var steps = path.TrimStart('/').Split('/');
        var step = steps.Length - 1;
        for (var current = control; current is not null; current = current.Parent, step--)
        {
            if (step < 1 || !StepMatches(steps[step], current)) return false;
        }
        return step == 0 && DeviceMatches(steps[0], control.Device);
    }

    /// <summary>The path that names this control on any device of the same layout, as a rebinding stores it.</summary>
    public static string ToLayoutPath(InputControl control) => "<" + control.Device.Layout + ">/" + control.RelativePath;

    /// <summary>The display name of the first control that the path finds, or a readable form of its last step.</summary>
    public static string ToDisplayString(string path)
    {
        var control = InputSystem.FindControl(path);
        if (control is not null) return control.displayName;
        var last = path[(path.LastIndexOf('/') + 1)..];
        return Humanize(last);
    }

    /// <summary>"leftShift" reads "Left Shift", "w" reads "W".</summary>
    public static string Humanize(string name)
    {
        if (name.Length == 0) return name;
        var text = new System.Text.StringBuilder(name.Length + 4);
        text.Append(char.ToUpperInvariant(name[0]));
        for (var i = 1; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsUpper(c) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }

    static void Collect(InputControl control, string[] steps, int step, List<InputControl> results)
    {
        if (!StepMatches(steps[step], control)) return;
        if (step == steps.Length - 1)
        {
            results.Add(control);
            return;
        }
        foreach (var child in control.Children) Collect(child, steps, step + 1, results);
    }

    const string AnyButton = "<Button>";

    static bool StepMatches(string step, InputControl control) =>
        step == "*" || (step.Equals(AnyButton, StringComparison.OrdinalIgnoreCase) ? control is ButtonControl : string.Equals(step, control.name, StringComparison.OrdinalIgnoreCase));

    static bool DeviceMatches(string step, InputDevice device)
    {
        if (step == "*") return true;
        if (step.Length > 2 && step[0] == '<' && step[^1] == '>') return device.IsOfLayout(step[1..^1]);
        return string.Equals(step, device.Name, StringComparison.OrdinalIgnoreCase)
            || string.Equals(step, device.Layout, StringComparison.OrdinalIgnoreCase);
    }
}
