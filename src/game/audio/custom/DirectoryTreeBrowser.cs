using System.Globalization;

namespace Morvantic;

/// <summary>
/// Shows one folder of a tree as a page of buttons, folders first and then items, with back, previous and
/// next controls, an optional "add" button and a page label. Each browser chooses its page length, its base
/// folder and how an item's button is built.
/// </summary>
public abstract class DirectoryTreeBrowser<T> : Behaviour
{
    public GameObject itemButtonTemplate = null!;
    public GameObject folderButtonTemplate = null!;
    public Transform itemParent = null!;
    public GameObject? backButton;

    /// <summary>Kept after the page's buttons, and shown only while the page has room.</summary>
    public GameObject? plusButton;
    public Label pageText = null!;

    /// <summary>One per button on the page; each removes its button.</summary>
    public readonly List<Action> cleanupActions = [];
    public IDirectoryTree<T> currentDirectory = null!;
    public int maxPages;
    public int currentPage;

    protected abstract int maxPageLength { get; }

    protected abstract IDirectoryTree<T> baseDirectory { get; }

    /// <summary>Makes an item's button and returns what removes it; none when the item gets no button (it still takes its place).</summary>
    protected abstract Action? BuildLeaf(T item, int indexInPage);

    protected override void Awake()
    {
        currentDirectory = baseDirectory;
        Rebuild(true);
    }

    /// <summary>The page that holds the entry at a position.</summary>
    public int PageOf(int index) => index / maxPageLength;

    public void SetPage(int target)
    {
        currentPage = Math.Clamp(target, 0, Math.Max(0, maxPages - 1));
        Rebuild(false);
    }

    public void NextPage() => SetPage(currentPage + 1);

    public void PreviousPage() => SetPage(currentPage - 1);

    public void StepUp()
    {
        if (currentDirectory.parent is { } up) currentDirectory = up;
        Rebuild(true);
    }

    public void StepDown(IDirectoryTree<T> dir)
    {
        currentDirectory = dir;
        Rebuild(true);
    }

    /// <summary>Back to the base folder; a browser whose base is built anew on each read always rebuilds.</summary>
    public void GoToBase()
    {
        var home = baseDirectory;
        if (ReferenceEquals(currentDirectory, home)) return;
        currentDirectory = home;
        Rebuild(true);
    }

    /// <summary>An in-memory folder whose children take it as their parent.</summary>
    public static FakeDirectoryTree<T> Folder(string name, List<T>? files = null, List<IDirectoryTree<T>>? children = null, IDirectoryTree<T>? parent = null)
    {
        var folder = new FakeDirectoryTree<T>(name, files, children, parent);
        foreach (var child in children ?? []) child.parent = folder;
        return folder;
    }

    /// <summary>Replaces every button of the page. A fault is logged, never passed to the button that was clicked.</summary>
    public virtual void Rebuild(bool setToPageZero = true)
    {
        try
        {
            Build(setToPageZero);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building the page of \"{GameObject.name}\"");
        }
    }

    void Build(bool setToPageZero)
    {
        if (setToPageZero) currentPage = 0;
        currentDirectory.Refresh();
        var length = maxPageLength;
        if (backButton.Exists()) backButton.SetActive(currentDirectory.parent is not null);
        foreach (var cleanup in cleanupActions) cleanup();
        cleanupActions.Clear();

        var folders = 0;
        foreach (var child in currentDirectory.children.Skip(length * currentPage).Take(length))
            cleanupActions.Add(BuildDirectory(child, folders++));

        var childCount = currentDirectory.children.Count();
        var items = currentDirectory.files.ToList();
        var placed = 0;
        foreach (var item in items.Skip(Math.Max(0, currentPage * length - childCount)).Take(length - folders))
            if (BuildLeaf(item, placed++) is { } cleanup) cleanupActions.Add(cleanup);

        var total = childCount + items.Count;
        if (plusButton.Exists())
        {
            plusButton.Transform.SetSiblingIndex(plusButton.Transform.Parent?.ChildCount - 1 ?? 0);
            total++;
            plusButton.SetActive(folders + placed < length);
        }
        // An empty folder still has its one, empty, page.
        maxPages = Math.Max(1, (total + length - 1) / length);
        pageText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentPage + 1, maxPages);
    }

    protected virtual Action BuildDirectory(IDirectoryTree<T> folder, int indexInPage)
    {
        var copy = Obj.Instantiate(folderButtonTemplate, itemParent);
        if (copy.GetComponent<Button>() is { } button) OnClick(button, () => StepDown(folder));
        if (copy.GetComponentInChildren<Label>(includeInactive: true) is { } caption) caption.text = folder.name.ToUpperInvariant();
        copy.SetActive(true);
        return () => Discard(copy);
    }

    /// <summary>Takes a button off the page at once; it is destroyed at the end of the frame.</summary>
    protected static void Discard(GameObject button)
    {
        if (!button.Exists()) return;
        button.SetActive(false);
        Obj.Destroy(button);
    }

    /// <summary>Replaces whatever a button did with one action.</summary>
    protected static void OnClick(Button button, Action action) => button.onClick.ReplaceWith(action);
}
