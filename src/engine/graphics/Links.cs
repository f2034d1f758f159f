namespace Morvantic.Engine;

/// <summary>
/// Opens a web address or a file in the desktop's own handler, such as the log file from the console.
/// Headless runs have no handler and remember the last address they were asked to open.
/// </summary>
public static class Links
{
    /// <summary>The host's opener; none in headless runs.</summary>
    internal static ILinkOpener? system;

    /// <summary>The last address this game asked for, whether or not a handler took it.</summary>
    public static string LastOpened
    {
        get => lastOpened.Value;
        private set => lastOpened.Value = value;
    }
    static readonly PerWorld<string> lastOpened = new("");

    /// <summary>False when no handler took the address.</summary>
    public static bool Open(string url)
    {
        LastOpened = url;
        return system?.Open(url) ?? false;
    }
}

/// <summary>A handler of addresses that the host provides.</summary>
interface ILinkOpener
{
    bool Open(string url);
}
