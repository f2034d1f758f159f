namespace Morvantic;

/// <summary>
/// A text that follows the device last pressed: its keyboard wording, the wording for pads, or the wording
/// for pads whose buttons are shapes when it has one.
/// </summary>
public sealed class TextOverride : Behaviour
{
    public Label? m_TextComponent;
    public string? currentText;
    public string m_KeyboardText = "";
    public string m_GenericText = "";
    public string m_DualShockText = "";

    protected override void Awake()
    {
        m_TextComponent ??= GetComponent<Label>();
        if (m_KeyboardText.Length == 0 && m_TextComponent.Exists()) m_KeyboardText = m_TextComponent.text;
    }

    protected override void Update()
    {
        var device = MonoSingleton<InputManager>.Instance is { } input && input.Exists() ? input.LastButtonDevice : null;
        SetText(device switch
        {
            Gamepad { dualShock: true } when m_DualShockText.Length > 0 => m_DualShockText,
            Gamepad => m_GenericText,
            _ => m_KeyboardText,
        });
    }

    public void SetText(string value)
    {
        if (value == currentText || !m_TextComponent.Exists()) return;
        currentText = value;
        m_TextComponent.text = value;
    }

    public string? GetText() => m_TextComponent.Exists() ? m_TextComponent.text : null;
}
