using System.Text;

namespace GameConsole;

/// <summary>The buttons that copy the whole log to the clipboard and open the log file.</summary>
public sealed class ClipboardStuff : Behaviour
{
    public const string LogFileName = "Player.log";

    public GameObject? popup;

    public void TogglePopup()
    {
        if (popup.Exists()) popup.SetActive(!popup.ActiveSelf);
    }

    /// <summary>Every captured line, whatever the view's filter, oldest first.</summary>
    public void CopyToClipboard() => Clipboard.Text = FormatAll(ConsoleLog.lines);

    public static string FormatAll(IReadOnlyList<CapturedLog> lines)
    {
        var text = new StringBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0) text.Append('\n');
            var line = lines[i];
            text.AppendFormat("[{0:HH:mm:ss.f}] [{1}] {2}\n{3}", line.time, line.KindName, line.message, line.stackTrace);
        }
        return text.ToString();
    }

    public void OpenLogFile() => Links.Open("file://" + Storage.DataFolder + "/" + LogFileName);
}
