/*
 * Checks folder navigation and paging through a small browser over in-memory string trees, and the
 * on-disk tree by itself. Browser assembles the component on an inactive object and wakes it once
 * its root and templates are set. Each page change then shows up in two places: folder buttons
 * among the object's children, and items in the browser's shown list.
 */
namespace Morvantic.Tests;

public sealed class DirectoryTreeBrowserTests : GameTest
{
    /// <summary>
    /// The least a concrete browser needs: a root handed in by the test, a page length, and leaves
    /// that are recorded instead of drawn.
    /// </summary>
    sealed class ListBrowser : DirectoryTreeBrowser<string>
    {
        public IDirectoryTree<string> root = null!;
        public readonly List<string> shown = [];

        protected override int maxPageLength => 4;

        protected override IDirectoryTree<string> baseDirectory => root;

        /// <summary>
        /// Adds the item when its page is built and returns the action that takes it out again when
        /// the page is cleared, so shown mirrors the current page. Remove goes by value, so the
        /// items of a folder should differ.
        /// </summary>
        protected override Action? BuildLeaf(string item, int indexInPage)
        {
            shown.Add(item);
            return () => shown.Remove(item);
        }
    }

    static ListBrowser Browser(IDirectoryTree<string> root, bool plus)
    {
        var go = new GameObject("browser");
        go.SetActive(false);
        var browser = go.AddComponent<ListBrowser>();
        // Set before the object wakes, since baseDirectory just returns this field and it starts
        // out null.
        browser.root = root;
        var template = new GameObject("folder template");
        template.SetActive(false);
        template.AddComponent<Button>();
        new GameObject("caption").AddComponent<Label>().Transform.SetParent(template.Transform, false);
        (browser.folderButtonTemplate, browser.itemButtonTemplate, browser.itemParent) = (template, template, go.Transform);
        browser.pageText = go.AddComponent<Label>();
        browser.backButton = new GameObject("back");
        if (plus)
        {
            browser.plusButton = new GameObject("plus");
            // The plus button shares the parent with the folder buttons but has no Button
            // component, which keeps it out of FolderButtons.
            browser.plusButton.Transform.SetParent(go.Transform, false);
        }
        go.SetActive(true);
        return browser;
    }

    static FakeDirectoryTree<string> TwoFoldersSevenItems() => DirectoryTreeBrowser<string>.Folder("root",
        ["1", "2", "3", "4", "5", "6", "7"],
        [new FakeDirectoryTree<string>("Alpha", ["a"]), new FakeDirectoryTree<string>("Beta")]);

    /// <summary>
    /// Copies of the template are known by being active and having a Button. Their captions come
    /// out in upper case, so Alpha reads ALPHA.
    /// </summary>
    List<string> FolderButtons(ListBrowser browser) =>
        [.. browser.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GetComponent<Button>() is not null).Select(c => c.GetComponentInChildren<Label>()!.text)];

    /// <summary>
    /// Two folders and seven items are nine entries, at four a page three pages: both folders with
    /// 1 and 2, then 3 to 6, then 7. Page 5 is past the end and is clamped to index 2. The plus
    /// button shows on the last page, if there is one.
    /// </summary>
    [Theory]
    [InlineData(0, true, "ALPHA,BETA", "1,2", "1/3", false)]
    [InlineData(1, true, "", "3,4,5,6", "2/3", false)]
    [InlineData(2, true, "", "7", "3/3", true)]
    [InlineData(5, true, "", "7", "3/3", true)]
    [InlineData(2, false, "", "7", "3/3", false)]
    public void Folders_fill_the_first_pages_and_items_follow_page_by_page(int page, bool plus, string folders, string items, string label, bool plusShown)
    {
        var browser = Browser(TwoFoldersSevenItems(), plus);

        browser.SetPage(page);
        world.Frame(0.01f);

        Assert.Equal(folders, string.Join(",", FolderButtons(browser)));
        Assert.Equal(items, string.Join(",", browser.shown));
        Assert.Equal(label, browser.pageText.text);
        // Without a plus button the null-conditional falls back to false, as the last row expects.
        Assert.Equal(plusShown, browser.plusButton?.ActiveSelf ?? false);
    }

    [Fact]
    public void Folders_step_down_and_back_up_and_the_base_has_no_way_back()
    {
        var root = TwoFoldersSevenItems();
        var browser = Browser(root, plus: false);
        // Leaving the first page makes the reset visible: stepping up from the base stays in the
        // same folder but returns to page 0.
        browser.SetPage(2);

        browser.StepUp();
        Assert.Same(root, browser.currentDirectory);
        Assert.Equal(0, browser.currentPage);
        Assert.False(browser.backButton!.ActiveSelf);

        browser.StepDown(root.children.First());
        Assert.Equal(["a"], browser.shown);
        Assert.True(browser.backButton.ActiveSelf);
        browser.GoToBase();
        Assert.Same(root, browser.currentDirectory);
        // With four to a page, index 3 is the last of page 0 and index 4 the first of page 1.
        Assert.Equal((1, 0), (browser.PageOf(4), browser.PageOf(3)));
    }

    [Fact]
    public void An_empty_folder_has_one_empty_page()
    {
        var browser = Browser(DirectoryTreeBrowser<string>.Folder("empty"), plus: false);

        browser.NextPage();
        browser.PreviousPage();

        Assert.Equal("1/1", browser.pageText.text);
        Assert.Equal(0, browser.currentPage);
        Assert.Empty(browser.shown);
    }

    [Fact]
    public void A_folder_on_disk_is_made_when_missing_and_compares_by_its_path_in_any_case()
    {
        var path = DataPath("Music", "Fresh");
        var tree = new FileDirectoryTree(path);

        Assert.True(Directory.Exists(path));
        Assert.Empty(tree.files);
        Assert.Empty(tree.children);
        Assert.Equal("Fresh", tree.name);

        Directory.CreateDirectory(Path.Combine(path, "Sub"));
        File.WriteAllText(Path.Combine(path, "Sub", "x.wav"), "");
        File.WriteAllText(Path.Combine(path, "y.ogg"), "");
        // The folder was empty when the tree was built, so the tree has to read the disk again to
        // take in the new files.
        tree.Refresh();
        // Files of subfolders come before the folder's own.
        Assert.Equal(["x.wav", "y.ogg"], tree.GetFilesRecursive().Select(f => f.Name));
        Assert.Same(tree, tree.children.Single().parent);

        Assert.Equal(tree, new FileDirectoryTree(path.ToUpperInvariant()));
        // The same name is not enough: a tree of another kind is unequal. The object type argument
        // lets the two types be compared.
        Assert.NotEqual<object>(tree, new FakeDirectoryTree<FileInfo>("Fresh"));
        Assert.False(tree.Equals(null));
    }
}
