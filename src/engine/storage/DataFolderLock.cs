namespace Morvantic.Engine;

/// <summary>
/// One copy of the game at a time on a data folder: a lock file in it, held open with an operating-system lock
/// for as long as the game runs. The lock goes with the process, however it ends, so a crash never leaves the
/// folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Morvantic.lock";

    // What a second open of a locked file fails with: a sharing or lock violation on Windows, the lock call's
    // "would block" elsewhere (its number differs between Linux and the BSDs).
    const int SharingViolation = 32;
    const int LockViolation = 33;
    const int WouldBlockLinux = 11;
    const int WouldBlockBsd = 35;

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder for this copy of the game, making it if need be; null when another copy holds it. A
    /// folder that cannot be written to throws, as any other write to it would.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e.HResult))
        {
            return null;
        }
    }

    static bool HeldElsewhere(int result) => OperatingSystem.IsWindows()
        ? (result & 0xFFFF) is SharingViolation or LockViolation
        : result == (OperatingSystem.IsLinux() ? WouldBlockLinux : WouldBlockBsd);

    public void Dispose() => file.Dispose();
}
