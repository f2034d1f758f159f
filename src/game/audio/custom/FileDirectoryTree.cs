/*
 * Wraps one disk folder as a tree node: files come from a snapshot that Refresh takes, while
 * sub-folders are read from disk on each enumeration. The constructor calls Refresh, so making a
 * node already touches the disk. I/O and access errors are logged and leave an empty list. Nodes
 * compare by path, because each listing of children makes new objects.
 */
namespace Morvantic;

/// <summary>
/// A real folder of the device as a browsable tree. A missing folder is made, so a fresh install shows an
/// empty folder instead of failing. Sub-folders are read anew each time they are listed.
/// </summary>
public sealed class FileDirectoryTree : IDirectoryTree<FileInfo>
{
    IEnumerable<FileInfo> listed = [];

    public FileDirectoryTree(string path, IDirectoryTree<FileInfo>? parent = null) : this(new DirectoryInfo(path), parent) { }

    public FileDirectoryTree(DirectoryInfo realDirectory, IDirectoryTree<FileInfo>? parent = null)
    {
        this.realDirectory = realDirectory;
        this.parent = parent;
        name = realDirectory.Name;
        Refresh();
    }

    public string name { get; private set; }

    public DirectoryInfo realDirectory { get; }

    public IDirectoryTree<FileInfo>? parent { get; set; }

    public IEnumerable<IDirectoryTree<FileInfo>> children
    {
        get
        {
            // Building a child runs its Refresh, so even counting the children lists every
            // sub-folder's files, though not the folders below them.
            foreach (var sub in SubFolders()) yield return new FileDirectoryTree(sub, this);
        }
    }

    public IEnumerable<FileInfo> files => listed;

    public IEnumerable<FileInfo> GetFilesRecursive()
    {
        foreach (var child in children)
            foreach (var file in child.GetFilesRecursive()) yield return file;
        foreach (var file in files) yield return file;
    }

    public void Refresh()
    {
        try
        {
            realDirectory.Create();
            // Renews the cached state that Exists reads in SubFolders.
            realDirectory.Refresh();
            name = realDirectory.Name;
            listed = realDirectory.GetFiles();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folder \"{realDirectory.FullName}\" cannot be read: {e.Message}");
            // Drops the old snapshot, so files of a folder that can no longer be read do not stay
            // listed.
            listed = [];
        }
    }

    DirectoryInfo[] SubFolders()
    {
        try
        {
            return realDirectory.Exists ? realDirectory.GetDirectories() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The folders in \"{realDirectory.FullName}\" cannot be listed: {e.Message}");
            return [];
        }
    }

    public override bool Equals(object? obj) =>
        obj is not null && obj.GetType() == GetType() && Key(((FileDirectoryTree)obj).realDirectory) == Key(realDirectory);

    public override int GetHashCode() => Key(realDirectory).GetHashCode(StringComparison.Ordinal);

    /// <summary>
    /// Equals and GetHashCode both use this key, so equal nodes hash alike: "/Music/" and "/music"
    /// both give "/MUSIC".
    /// </summary>
    static string Key(DirectoryInfo folder) => Path.TrimEndingDirectorySeparator(folder.FullName).ToUpperInvariant();
}
