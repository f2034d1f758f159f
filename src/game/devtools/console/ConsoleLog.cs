using System.Collections.Concurrent;

namespace GameConsole;

/// <summary>
/// The console's log, kept for the whole run rather than for one scene's console: every line the engine logs
/// and every line the console prints, oldest first, with the counts per kind since the last clear. Lines
/// logged off the main thread wait until the console takes them in on its own frame.
/// </summary>
public static class ConsoleLog
{
    /// <summary>Lines kept; the oldest go first, so that a long session cannot grow without end.</summary>
    public const int MaxLines = 5000;

    public static readonly List<CapturedLog> lines = [];
    public static int errorCount, warningCount, infoCount;

    /// <summary>Heard for every line taken in, on the main thread.</summary>
    public static event Action<CapturedLog>? Captured;

    static readonly ConcurrentQueue<CapturedLog> offThread = new();
    static int mainThread = -1;

    /// <summary>Starts hearing the engine's log; once per run, from the main thread.</summary>
    public static void Listen()
    {
        if (mainThread >= 0) return;
        mainThread = Environment.CurrentManagedThreadId;
        Morvantic.Engine.Log.Logged += Heard;
    }

    /// <summary>Forgets the log and stops hearing, for a host that starts the game again in the same process.</summary>
    public static void Reset()
    {
        Morvantic.Engine.Log.Logged -= Heard;
        mainThread = -1;
        lines.Clear();
        offThread.Clear();
        Captured = null;
        (errorCount, warningCount, infoCount) = (0, 0, 0);
    }

    static void Heard(LogEntry entry)
    {
        var line = new CapturedLog(entry.message, entry.exception?.StackTrace ?? "", entry.level);
        if (Environment.CurrentManagedThreadId == mainThread) Add(line);
        else offThread.Enqueue(line);
    }

    /// <summary>Takes in the lines that other threads logged since the last frame.</summary>
    public static void TakeOffThreadLines()
    {
        while (offThread.TryDequeue(out var line)) Add(line);
    }

    public static void Add(CapturedLog line)
    {
        if (lines.Count >= MaxLines) lines.RemoveAt(0);
        lines.Add(line);
        switch (line.type)
        {
            case ConsoleLogType.Warning: warningCount++; break;
            case ConsoleLogType.Error: errorCount++; break;
            default: infoCount++; break;
        }
        Captured?.Invoke(line);
    }

    public static void Clear()
    {
        lines.Clear();
        (errorCount, warningCount, infoCount) = (0, 0, 0);
    }
}
