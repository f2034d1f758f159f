namespace GameConsole;

/// <summary>The kind of one captured line; the view's filter is a set of them.</summary>
[Flags]
public enum ConsoleLogType
{
    None = 0,
    Log = 1,
    Warning = 2,
    Error = 4,
    /// <summary>The echo of a typed line.</summary>
    Cli = 8,
    All = 15,
}
