using System.Collections.Concurrent;

namespace GameConsole;

/// <summary>
/// The console's log, kept for the whole run rather than for one scene's console: every line the engine logs
/// and every line the console prints, oldest first, with the counts per kind since the last clear. Lines
/// logged off the main thread wait until the console takes them in on its own frame. A run is its world, so
/// games side by side in one process each keep and hear their own.
/// </summary>
public static class ConsoleLog
{
    /// <summary>Lines kept; the oldest go first, so that a long session cannot grow without end.</summary>
    public const int MaxLines = 5000;

    sealed class RunLog
    {
        public readonly List<CapturedLog> lines = [];
        public readonly ConcurrentQueue<CapturedLog> offThread = new();
        public int errorCount, warningCount, infoCount;
        public int mainThread = -1;
        public Action<CapturedLog>? captured;
    }

    static readonly PerWorld<RunLog> run = new(() => new RunLog());

    public static List<CapturedLog> lines => run.Value.lines;
    public static int errorCount => run.Value.errorCount;
    public static int warningCount => run.Value.warningCount;
    public static int infoCount => run.Value.infoCount;

    /// <summary>Heard for every line taken in, on the main thread.</summary>
    public static event Action<CapturedLog>? Captured
    {
        add => run.Value.captured += value;
        remove => run.Value.captured -= value;
    }

    /// <summary>Starts hearing the engine's log; once per run, from the main thread.</summary>
    public static void Listen()
    {
        var log = run.Value;
        if (log.mainThread >= 0) return;
        log.mainThread = Environment.CurrentManagedThreadId;
        // The engine's listeners belong to the flow of work, which may already hear for an earlier run in it.
        Morvantic.Engine.Log.Logged -= Heard;
        Morvantic.Engine.Log.Logged += Heard;
    }

    /// <summary>Forgets the log and stops hearing, for a host that starts the game again in the same process.</summary>
    public static void Reset()
    {
        Morvantic.Engine.Log.Logged -= Heard;
        run.Value = new RunLog();
    }

    // Heard in the run's own flow of work, on its main thread or on a worker that the run started.
    static void Heard(LogEntry entry)
    {
        var log = run.Value;
        if (log.mainThread < 0) return;
        var line = new CapturedLog(entry.message, entry.exception?.StackTrace ?? "", entry.level);
        if (Environment.CurrentManagedThreadId == log.mainThread) Add(log, line);
        else log.offThread.Enqueue(line);
    }

    /// <summary>Takes in the lines that other threads logged since the last frame.</summary>
    public static void TakeOffThreadLines()
    {
        var log = run.Value;
        while (log.offThread.TryDequeue(out var line)) Add(log, line);
    }

    public static void Add(CapturedLog line) => Add(run.Value, line);

    static void Add(RunLog log, CapturedLog line)
    {
        if (log.lines.Count >= MaxLines) log.lines.RemoveAt(0);
        log.lines.Add(line);
        switch (line.type)
        {
            case ConsoleLogType.Warning: log.warningCount++; break;
            case ConsoleLogType.Error: log.errorCount++; break;
            default: log.infoCount++; break;
        }
        log.captured?.Invoke(line);
    }

    public static void Clear()
    {
        var log = run.Value;
        log.lines.Clear();
        (log.errorCount, log.warningCount, log.infoCount) = (0, 0, 0);
    }
}
