using System.Globalization;

namespace Morvantic;

/// <summary>
/// The HUD's one hint box. Anything may show a hint in it: a first part, the key bound to an action and a
/// second part, "$" standing for a line break. A hint stays five seconds after it last showed.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class HudMessageReceiver : MonoSingleton<HudMessageReceiver>
{
    const float ShowSeconds = 5f;

    public Image? img;
    public Label? text;
    public AudioSource? aud;
    public HudOpenEffect? hoe;
    public string message = "", input = "", message2 = "";
    public bool noSound;

    protected override void Start()
    {
        img ??= GetComponent<Image>();
        text ??= GetComponentInChildren<Label>(includeInactive: true);
        aud ??= GetComponent<AudioSource>();
        hoe ??= GetComponent<HudOpenEffect>();
    }

    public void SendHudMessage(string newmessage, string newinput = "", string newmessage2 = "", int delay = 0, bool silent = false)
    {
        (message, input, message2, noSound) = (newmessage, newinput, newmessage2, silent);
        After(delay, ShowHudMessage);
    }

    public void ShowHudMessage()
    {
        var shown = message;
        if (input.Length > 0 && InputManager.Instance is { } inputs && inputs.Inputs.TryGetValue(input, out var code))
            shown = message + KeyName(code) + message2;
        if (text.Exists())
        {
            text.text = shown.Replace("$", "\n", StringComparison.Ordinal);
            text.Enabled = true;
        }
        if (img.Exists()) img.Enabled = true;
        if (hoe.Exists()) hoe.Force();
        if (!noSound && aud.Exists()) aud.Play();
        CancelCalls(Done);
        After(ShowSeconds, Done);
    }

    /// <summary>The box's name of a key code: the three mouse buttons by name, any other key by its code name.</summary>
    static string KeyName(int code) => code switch
    {
        >= (int)LegacyKeyCode.Mouse0 and <= (int)LegacyKeyCode.Mouse2 => TextBinds.KeyName(code),
        _ => Enum.IsDefined((LegacyKeyCode)code) ? ((LegacyKeyCode)code).ToString() : code.ToString(CultureInfo.InvariantCulture),
    };

    public void Done()
    {
        if (img.Exists()) img.Enabled = false;
        if (text.Exists()) text.Enabled = false;
    }

    public void ClearMessage()
    {
        CancelCalls(Done);
        Done();
    }
}
