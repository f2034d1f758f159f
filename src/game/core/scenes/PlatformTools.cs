namespace Morvantic;

/// <summary>What the process was started with.</summary>
public static class PlatformTools
{
    /// <summary>The argument after the first one equal to <paramref name="key"/>; none when absent or last.</summary>
    public static string? ResolveArg(string key)
    {
        var args = Environment.GetCommandLineArgs();
        var at = Array.IndexOf(args, key);
        return at >= 0 && at < args.Length - 1 ? args[at + 1] : null;
    }
}
