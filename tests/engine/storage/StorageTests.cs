/*
 * Checks Storage's whole-file writes, its data folder per flow of work, setting files aside and
 * the test for plain names. Each test gets a new folder with a random name, made in the
 * constructor and deleted in Dispose. Results are mostly read back with File and Directory, so
 * that Storage is not checked by itself.
 */
namespace Morvantic.Engine.Tests;

public class StorageTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "morvantic-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "a.json");
        Assert.True(Storage.WriteAllText(path, "old old old"));
        Assert.True(Storage.WriteAllText(path, "new"));
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["a.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Two_games_side_by_side_each_keep_the_data_folder_they_chose_also_in_the_work_they_start()
    {
        var (a, b) = (Path.Combine(folder, "a"), Path.Combine(folder, "b"));
        // The two events force the order: a chooses, b chooses, then a reads. A folder shared by
        // the whole process would show b's choice at that point.
        using var aChose = new ManualResetEventSlim();
        using var bChose = new ManualResetEventSlim();
        string? seenByA = null, seenByAsTask = null;
        var first = new Thread(() =>
        {
            Storage.UseDataFolder(a);
            aChose.Set();
            bChose.Wait();
            seenByA = Storage.DataFolder;
            // The task runs on a pool thread that chose nothing; it sees a's folder because the
            // choice flows with the work that starts it.
            seenByAsTask = Task.Run(() => Storage.DataFolder).Result;
        });
        var second = new Thread(() =>
        {
            aChose.Wait();
            Storage.UseDataFolder(b);
            bChose.Set();
        });
        first.Start();
        second.Start();
        first.Join();
        second.Join();
        Assert.Equal((Path.GetFullPath(a), Path.GetFullPath(a)), (seenByA, seenByAsTask));
    }

    [Fact]
    public void A_failed_write_says_so_and_keeps_the_old_file()
    {
        var path = Path.Combine(folder, "b.json");
        Storage.WriteAllText(path, "kept");
        // A directory under the temporary file's name makes the write fail before it can touch the
        // real file.
        Directory.CreateDirectory(path + ".tmp");
        Assert.False(Storage.WriteAllText(path, "lost"));
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void Files_set_aside_in_the_same_second_each_keep_a_copy()
    {
        var path = Path.Combine(folder, "c.json");
        File.WriteAllText(path, "one");
        var first = Storage.SetAside(path);
        File.WriteAllText(path, "two");
        var second = Storage.SetAside(path);
        // The two calls usually fall within one second, so a name made from the time alone would
        // clash and lose the first copy.
        Assert.NotEqual(first, second);
        Assert.Equal("one", File.ReadAllText(first!));
        Assert.Equal("two", File.ReadAllText(second!));
    }

    /// <summary>
    /// A backslash is refused on every system, also where it is no path separator, and so is the
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData("Slot1", true)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("", false)]
    public void Only_plain_names_make_paths_in_the_data_folder(string name, bool plain) => Assert.Equal(plain, Storage.IsPlainName(name));

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
