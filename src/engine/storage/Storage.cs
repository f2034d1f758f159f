namespace Morvantic.Engine;

/// <summary>
/// Every file the game writes goes through here: to a temporary file beside the target, flushed to the
/// disk, then moved over the target in one step, so that a crash leaves the old file or the new one.
/// </summary>
public static class Storage
{
    const string TempSuffix = ".tmp";
    const int DiskFullError = 28;

    static string? dataFolder;
    static string? streamingAssetsFolder;

    // The folder chosen within this flow of work (a thread and the tasks and threads it starts), so that
    // games run side by side in one process, as tests run them, each keep to their own folder.
    static readonly AsyncLocal<string?> flowDataFolder = new();

    /// <summary>
    /// The game's own folder in the user's application data ("Saves", "Preferences" and the log live in it),
    /// or the one given with <see cref="UseDataFolder"/>.
    /// </summary>
    public static string DataFolder => flowDataFolder.Value ?? (dataFolder ??= DefaultDataFolder());

    /// <summary>
    /// The assets read as files while the game runs, such as its videos. Ours are generated, not shipped, so
    /// they are made into the data folder, beside the saves, or into the folder given with
    /// <see cref="UseStreamingAssetsFolder"/>.
    /// </summary>
    public static string StreamingAssetsFolder => streamingAssetsFolder ?? Path.Combine(DataFolder, "StreamingAssets");

    /// <summary>Uses this folder from now on: in the flow of work that chooses it, and wherever none was chosen.</summary>
    public static void UseDataFolder(string path)
    {
        dataFolder = Path.GetFullPath(path);
        flowDataFolder.Value = dataFolder;
    }

    /// <summary>
    /// Uses this folder in the calling flow of work alone, leaving every other flow's as it is: for a world made
    /// on the side that must not touch the player's files.
    /// </summary>
    public static void UseDataFolderInThisFlow(string path) => flowDataFolder.Value = Path.GetFullPath(path);

    /// <summary>Keeps the generated assets in one folder whatever the data folder, so that they are made only once.</summary>
    public static void UseStreamingAssetsFolder(string path) => streamingAssetsFolder = Path.GetFullPath(path);

    static string DefaultDataFolder()
    {
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(appData)) appData = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(appData, "Morvantic");
    }

    /// <summary>A path inside the data folder from parts that must each be a plain name, never a way out of it.</summary>
    public static string PathIn(params string[] parts)
    {
        foreach (var part in parts)
            if (!IsPlainName(part)) throw new ArgumentException($"\"{part}\" is not a plain file or folder name.");
        return Path.Combine([DataFolder, .. parts]);
    }

    /// <summary>A name with no folder separators, no "." or "..", and no characters a file system refuses.</summary>
    public static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." &&
        name.IndexOfAny(['/', '\\', ':', '\0']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Told of every write that failed, with the file and the reason, on the thread that wrote; the game shows
    /// the player that something was not kept.
    /// </summary>
    public static event Action<string, string>? WriteFailed;

    // Files whose last write failed: a disk that stays full is logged once a file, not at every try. Kept for
    // the process, by full path, as a write made before the first world (a video made at start) counts as well.
    static readonly HashSet<string> failing = new(StringComparer.Ordinal);

    // For tests: folders in which every write fails as on a full disk. A set, as games side by side each fill their own.
    static readonly HashSet<string> fullFolders = new(StringComparer.Ordinal);

    /// <summary>For tests: makes every write under that folder fail as a full disk does, until told to stop.</summary>
    internal static void FailWritesUnder(string folder)
    {
        lock (fullFolders) fullFolders.Add(Path.GetFullPath(folder));
    }

    internal static void StopFailingWritesUnder(string folder)
    {
        lock (fullFolders) fullFolders.Remove(Path.GetFullPath(folder));
    }

    static bool InFullFolder(string path)
    {
        lock (fullFolders)
        {
            if (fullFolders.Count == 0) return false;
            path = Path.GetFullPath(path);
            foreach (var folder in fullFolders)
                if (path.StartsWith(folder, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Writes a file atomically; false, with the reason logged, when it could not be written (a full or
    /// read-only disk). The old file then stays as it was and no temporary file is left.
    /// </summary>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            RefuseToReplaceUnreadable(path);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (InFullFolder(path))
                    throw new IOException("No space left on device", DiskFullError);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            Failed(path, false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The temporary file goes first, so that nothing said after can leave it behind.
            TryDelete(temp);
            if (Failed(path, true)) Log.Error($"Could not write \"{path}\": {e.Message}");
            WriteFailed?.Invoke(path, e.Message);
            return false;
        }
    }

    /// <summary>Notes whether a file's last write failed; true when it is the first failure since one that worked.</summary>
    static bool Failed(string path, bool failed)
    {
        path = Path.GetFullPath(path);
        lock (failing)
        {
            if (failed) return failing.Add(path);
            failing.Remove(path);
            return false;
        }
    }

    /// <summary>Whether the last write of some file in that folder failed: for a dialog that starts listening late.</summary>
    public static bool HasFailedWritesIn(string folder)
    {
        var under = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        lock (failing)
        {
            foreach (var path in failing)
                if (path.StartsWith(under, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// A file that is there but cannot be read (its permissions, a lock) may hold what the player keeps: it
    /// read as nothing, so writing over it would lose it unseen.
    /// </summary>
    static void RefuseToReplaceUnreadable(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var _ = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the file there cannot be read ({e.Message}), so it is kept and not replaced", e);
        }
    }

    /// <summary>Moves a file over another in one step; false, with the reason logged, if it failed.</summary>
    public static bool Move(string from, string to)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(to))!);
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Could not move \"{from}\" to \"{to}\": {e.Message}");
            return false;
        }
    }

    /// <summary>Moves a file that could not be read out of the way, so that it is kept and not overwritten.</summary>
    public static string? SetAside(string path)
    {
        var stamp = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        // Two files set aside in the same second each keep their own copy.
        for (var n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        return Move(path, aside) ? aside : null;
    }

    public static bool TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static string? ReadAllText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read \"{path}\": {e.Message}");
            return null;
        }
    }

    public static byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read \"{path}\": {e.Message}");
            return null;
        }
    }
}
