namespace Morvantic;

/// <summary>A folder tree held in memory, such as the soundtrack's folders or the playlist.</summary>
public class FakeDirectoryTree<T> : IDirectoryTree<T>
{
    public FakeDirectoryTree(string name, IEnumerable<T>? files = null, IEnumerable<IDirectoryTree<T>>? children = null, IDirectoryTree<T>? parent = null)
    {
        this.name = name;
        this.files = files ?? [];
        this.children = children ?? [];
        this.parent = parent;
    }

    /// <summary>The same, and the children take the new folder as their parent.</summary>
    public FakeDirectoryTree(string name, List<T>? files, List<FakeDirectoryTree<T>>? children, IDirectoryTree<T>? parent = null)
        : this(name, files, children?.Cast<IDirectoryTree<T>>().ToList(), parent)
    {
        foreach (var child in children ?? []) child.parent = this;
    }

    public virtual string name { get; set; }

    public virtual IDirectoryTree<T>? parent { get; set; }

    public virtual IEnumerable<IDirectoryTree<T>> children { get; set; }

    public virtual IEnumerable<T> files { get; set; }

    public virtual IEnumerable<T> GetFilesRecursive()
    {
        foreach (var child in children)
            foreach (var file in child.GetFilesRecursive()) yield return file;
        foreach (var file in files) yield return file;
    }

    /// <summary>Its content is fixed, so there is nothing to read again.</summary>
    public virtual void Refresh() { }
}
