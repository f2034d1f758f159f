namespace Morvantic.Engine;

/// <summary>The desktop's clipboard, for copying seeds, names and console lines; headless runs keep their own.</summary>
public static class Clipboard
{
    static ref string local => ref localSlot.Value;
    static readonly PerWorld<string> localSlot = new("");

    /// <summary>The host's clipboard; none in headless runs.</summary>
    internal static IClipboard? system;

    public static string Text
    {
        get => system?.Text ?? local;
        set
        {
            if (system is not null) system.Text = value;
            else local = value;
        }
    }
}

/// <summary>A clipboard that the host provides.</summary>
interface IClipboard
{
    string Text { get; set; }
}
