namespace Morvantic;

/// <summary>Any folder tree that a paged browser can show, whatever its items are.</summary>
public interface IDirectoryTree;

/// <summary>A folder with a name, a parent, sub-folders and items.</summary>
public interface IDirectoryTree<T> : IDirectoryTree
{
    string name { get; }

    IDirectoryTree<T>? parent { get; set; }

    IEnumerable<IDirectoryTree<T>> children { get; }

    IEnumerable<T> files { get; }

    /// <summary>Every item below this folder: each sub-folder's in turn, then its own.</summary>
    IEnumerable<T> GetFilesRecursive();

    /// <summary>Reads the folder again from wherever it lives.</summary>
    void Refresh();
}
