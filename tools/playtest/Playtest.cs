namespace Morvantic.Playtesting;

/// <summary>
/// The real game without a window: a stepped clock, a throwaway data folder, and every logged exception
/// collected so that the test that caused it fails.
/// </summary>
public sealed class Playtest : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly string dataFolder;
    readonly List<LogEntry> faults = [];

    public World World { get; }

    Playtest(string scene, ulong seed)
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "morvantic-playtest-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dataFolder);
        Storage.UseDataFolder(dataFolder);
        Log.Logged += Collect;
        GameContent.Register();
        RunState.Reset();
        World = new World(new WorldOptions { seed = seed });
        if (!World.Scenes.LoadNow(scene)) throw new ArgumentException($"There is no scene \"{scene}\".", nameof(scene));
    }

    public static Playtest Start(string scene, ulong seed = 1) => new(scene, seed);

    /// <summary>The exceptions and errors logged so far.</summary>
    public IReadOnlyList<LogEntry> Faults => faults;

    void Collect(LogEntry entry)
    {
        if (entry.level >= LogLevel.Exception) faults.Add(entry);
    }

    /// <summary>Plays for some game seconds at 60 frames a second; fails at once on a logged exception.</summary>
    public Playtest Run(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
        {
            World.Frame(FrameSeconds);
            ThrowOnFault();
        }
        return this;
    }

    void ThrowOnFault()
    {
        if (faults.Count == 0) return;
        var first = faults[0];
        throw new InvalidOperationException($"The game logged: {first.message}", first.exception);
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        World.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open in the folder only leaves litter in the temporary folder.
        }
    }
}
