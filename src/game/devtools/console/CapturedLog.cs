using Morvantic;

namespace GameConsole;

/// <summary>One line the console captured: from the engine's log, a command or the echo of a typed line.</summary>
public sealed class CapturedLog
{
    public DateTime time;
    public string message;
    public string stackTrace;
    public ConsoleLogType type;
    /// <summary>Age in game time, so a new line's highlight holds still while the game is paused.</summary>
    public TimeSince timeSinceLogged;
    /// <summary>The row shows the stack trace; kept with the line as it moves between rows.</summary>
    public bool expanded;

    public CapturedLog(string message, string stackTrace, ConsoleLogType type)
    {
        time = LocalClock.Now;
        this.message = message;
        this.stackTrace = stackTrace;
        this.type = type;
        timeSinceLogged = 0f;
    }

    public CapturedLog(string message, string stackTrace, LogLevel level) : this(message, stackTrace, LogToConLog(level)) { }

    public static ConsoleLogType LogToConLog(LogLevel level) => level switch
    {
        LogLevel.Error or LogLevel.Exception => ConsoleLogType.Error,
        LogLevel.Warning => ConsoleLogType.Warning,
        _ => ConsoleLogType.Log,
    };

    /// <summary>"Log", "Warning", "Error" or "Cli".</summary>
    public string KindName => type.ToString();
}
