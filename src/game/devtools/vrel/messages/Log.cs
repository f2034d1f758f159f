/*
 * Holds one log line for sending, stamped when it is constructed; the overload for engine levels
 * maps the level through LevelOf first.
 */
namespace vrel.Messages;

/// <summary>One log line.</summary>
public sealed class Log : ISend
{
    public string message;
    public string stacktrace;
    public VRelLogLevel level;
    /// <summary>Unix time in milliseconds (UTC) when the record was made.</summary>
    public long timestamp;

    public Log(string message, string stacktrace, VRelLogLevel level)
    {
        (this.message, this.stacktrace, this.level) = (message, stacktrace, level);
        // The conversion takes the clock's offset from UTC into account, so a local time still
        // gives UTC milliseconds.
        timestamp = new DateTimeOffset(Morvantic.LocalClock.Now).ToUnixTimeMilliseconds();
    }

    public Log(string message, string stacktrace, Morvantic.Engine.LogLevel type) : this(message, stacktrace, LevelOf(type)) { }

    /// <summary>
    /// Exceptions are merged into Error, and a level not listed becomes Unknown instead of
    /// throwing.
    /// </summary>
    public static VRelLogLevel LevelOf(Morvantic.Engine.LogLevel type) => type switch
    {
        Morvantic.Engine.LogLevel.Error or Morvantic.Engine.LogLevel.Exception => VRelLogLevel.Error,
        Morvantic.Engine.LogLevel.Warning => VRelLogLevel.Warning,
        Morvantic.Engine.LogLevel.Info => VRelLogLevel.Info,
        _ => VRelLogLevel.Unknown,
    };
}
