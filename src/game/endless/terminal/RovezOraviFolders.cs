namespace Morvantic;

/// <summary>
/// The player's own arena content lives in "RovezOravi" beside the game's data folder: patterns, textures and
/// music, each in a folder of its own. A name read from a file or a preference is only ever looked up inside
/// the folder it belongs to.
/// </summary>
public static class RovezOraviFolders
{
    public const string RootName = "RovezOravi";

    public static string Root => Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Storage.DataFolder)) ?? Storage.DataFolder, RootName);

    public static string Patterns => Path.Combine(Root, "Patterns");

    public static string Textures => Path.Combine(Root, "Textures");

    public static string Music => Path.Combine(Root, "Music");

    /// <summary>
    /// Makes the folder when it is missing and then, only that once, writes the samples the game ships into it,
    /// so that a player who deleted a sample does not find it back. False when the folder cannot be made.
    /// </summary>
    public static bool Prepare(string folder, IEnumerable<(string name, Func<byte[]> bytes)>? samples = null)
    {
        try
        {
            if (Directory.Exists(folder)) return true;
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folder \"{folder}\" cannot be made: {e.Message}");
            return false;
        }
        foreach (var (name, bytes) in samples ?? [])
            if (Storage.IsPlainName(name)) Storage.WriteAllBytes(Path.Combine(folder, name), bytes());
        return true;
    }

    /// <summary>The full path of a name inside a folder, or none when the name leads anywhere else.</summary>
    public static string? Inside(string folder, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        try
        {
            var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            var full = Path.GetFullPath(Path.Combine(folder, name));
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
