using System.Globalization;

namespace Morvantic;

/// <summary>
/// A label that prints a message around the key bound to one rebinding name, as the device last used
/// shows it; a "$" in the message starts a new line.
/// </summary>
public sealed class TextBinds : Behaviour
{
    public string text1 = "";

    /// <summary>A rebinding name, or empty for no key.</summary>
    public string input = "";

    public string text2 = "";

    /// <summary>The label written; the label on this object when unset.</summary>
    public Label? text;

    // Enabled while its scene loads, before the input manager has woken: it tries again on its first frame.
    bool waitingForInputs;

    protected override void OnEnable() => Refresh();

    protected override void Start()
    {
        if (waitingForInputs) Refresh();
    }

    void Refresh()
    {
        waitingForInputs = false;
        if (!text.Exists()) text = GetComponent<Label>();
        if (!text.Exists()) return;
        if (input.Length == 0)
        {
            Write(text1);
            return;
        }
        if (MonoSingleton<InputManager>.Instance is not { } manager || !manager.Exists() || manager.Inputs.Count == 0)
        {
            waitingForInputs = true;
            return;
        }
        // A name that is no rebinding leaves the label as it was.
        if (!manager.Inputs.TryGetValue(input, out var code)) return;
        Write(text1 + (manager.GetBindingString(input) ?? KeyName(code)) + text2);
    }

    void Write(string result) => text!.text = result.Replace("$", "\n", StringComparison.Ordinal);

    /// <summary>The hint's name of a key code: its code name, with the extra mouse buttons counted from one.</summary>
    public static string KeyName(int code) => code switch
    {
        (int)LegacyKeyCode.Mouse0 => "Left Mouse Button",
        (int)LegacyKeyCode.Mouse1 => "Right Mouse Button",
        (int)LegacyKeyCode.Mouse2 => "Middle Mouse Button",
        >= (int)LegacyKeyCode.Mouse3 and <= (int)LegacyKeyCode.Mouse6 => "Mouse" + (code - (int)LegacyKeyCode.Mouse0 + 1).ToString(CultureInfo.InvariantCulture),
        _ => Enum.IsDefined((LegacyKeyCode)code) ? ((LegacyKeyCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture),
    };
}
