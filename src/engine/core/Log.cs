namespace Morvantic.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log, as listeners receive it.</summary>
public readonly record struct LogEntry(LogLevel level, string message, Exception? exception, int frame);

/// <summary>
/// The engine's log. Every entry reaches the listeners and the log file; the console ("outside output")
/// can be limited to warnings and worse, so that a shipped game stays quiet.
/// </summary>
public static class Log
{
    static readonly Lock Gate = new();
    static TextWriter? file;

    // The listeners of this flow of work (a thread and the tasks and threads it starts), as the data folder is
    // the flow's own: a game that runs beside another hears its own faults only.
    static readonly AsyncLocal<Action<LogEntry>?> listeners = new();

    /// <summary>Everything that is logged in this flow of work, on the thread that logged it.</summary>
    public static event Action<LogEntry>? Logged
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    /// <summary>The least level that is echoed to the console.</summary>
    public static LogLevel consoleLevel = LogLevel.Info;

    /// <summary>
    /// Sends the log to a file from now on, replacing it; the previous run's log becomes "-prev", moved over
    /// the one before in one step, so that a full disk keeps one whole log or the other. Throws when the
    /// folder cannot be written at all.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path)) File.Move(path, Path.ChangeExtension(path, null) + "-prev.log", overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost with the file; the run goes on.
        }
        file = null;
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);
    public static void Exception(Exception e, string? context = null) =>
        Write(LogLevel.Exception, context is null ? e.Message : $"{context}: {e.Message}", e);

    /// <summary>Logs to the listeners and the file but not the console, for what the player has been told already.</summary>
    public static void Quietly(LogLevel level, string message) => Write(level, message, null, echo: false);

    static void Write(LogLevel level, string message, Exception? e, bool echo = true)
    {
        var frame = World.Current?.Clock.FrameCount ?? 0;
        var entry = new LogEntry(level, message, e, frame);
        lock (Gate)
        {
            var line = $"[{frame,6}] {Label(level)} {message}";
            WriteToFile(e is null ? line : $"{line}\n{e}");
            if (echo && level >= consoleLevel) Console.Error.WriteLine(e is null ? line : $"{line}\n{e}");
        }
        listeners.Value?.Invoke(entry);
    }

    /// <summary>
    /// A log that cannot be written (a full disk) is closed rather than let the write fail whatever logged:
    /// logging never ends play, and the console still hears of it.
    /// </summary>
    static void WriteToFile(string text)
    {
        if (file is null) return;
        try
        {
            file.WriteLine(text);
        }
        catch (IOException e)
        {
            CloseFileLocked();
            Console.Error.WriteLine($"The log file can no longer be written ({e.Message}); the log goes on here only.");
        }
    }

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Info => "info ",
        LogLevel.Warning => "warn ",
        LogLevel.Error => "error",
        _ => "crash",
    };
}
