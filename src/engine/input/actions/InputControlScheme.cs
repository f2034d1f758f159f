namespace Morvantic.Engine;

/// <summary>A way to play, such as "Keyboard&amp;Mouse", "Gamepad" or "Touch": a binding group and the devices it needs.</summary>
public sealed class InputControlScheme
{
    public readonly string name;
    public readonly string bindingGroup;
    readonly string[] requiredLayouts;

    /// <summary>A scheme such as ("Keyboard&amp;Mouse", ["Keyboard", "Mouse"]); its binding group defaults to its name.</summary>
    public InputControlScheme(string name, string[] requiredLayouts, string? bindingGroup = null)
    {
        this.name = name;
        this.bindingGroup = bindingGroup ?? name;
        this.requiredLayouts = requiredLayouts;
    }

    public IReadOnlyList<string> RequiredLayouts => requiredLayouts;

    /// <summary>Whether the scheme uses this kind of device.</summary>
    public bool SupportsDevice(InputDevice device) => Array.Exists(requiredLayouts, device.IsOfLayout);

    /// <summary>Whether every device the scheme needs is present.</summary>
    public bool IsSatisfied(IReadOnlyList<InputDevice> devices)
    {
        foreach (var layout in requiredLayouts)
        {
            var present = false;
            foreach (var device in devices) present |= device.IsOfLayout(layout);
            if (!present) return false;
        }
        return true;
    }
}
