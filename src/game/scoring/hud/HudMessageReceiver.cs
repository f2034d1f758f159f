namespace Morvantic;

/// <summary>Shows a hint on the HUD; "$" in a hint is a line break.</summary>
// TODO: the hint panel's timing, key bindings in hints and the once-only hints.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class HudMessageReceiver : MonoSingleton<HudMessageReceiver>
{
    public Label? text;
    public string lastMessage = "";

    public void SendHudMessage(string message, string input = "", string message2 = "", int delay = 0, bool silent = false)
    {
        lastMessage = message.Replace('$', '\n') + message2;
        if (text.Exists()) text.text = lastMessage;
    }
}
