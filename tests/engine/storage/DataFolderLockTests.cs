using System.Diagnostics;

namespace Morvantic.Engine.Tests;

/// <summary>The data folder's lock: held by one copy of the game at a time, and free again once that copy lets go or ends.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("morvantic-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_taker_is_refused_while_the_first_holds_the_folder_and_let_in_once_it_lets_go()
    {
        var first = DataFolderLock.Take(folder);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.Take(folder));
        first.Dispose();
        using var second = DataFolderLock.Take(folder);
        Assert.NotNull(second);
    }

    [Fact]
    public void Another_process_holding_the_lock_keeps_the_folder_and_its_end_frees_it()
    {
        // flock(1) takes the same kind of lock on the file as another copy of the game would.
        var lockFile = Path.Combine(folder, DataFolderLock.FileName);
        using var holder = Process.Start(new ProcessStartInfo("flock", $"-x \"{lockFile}\" -c \"echo held; read line\"") { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Null(DataFolderLock.Take(folder));
        holder.StandardInput.WriteLine();
        Assert.True(holder.WaitForExit(10_000));
        using var after = DataFolderLock.Take(folder);
        Assert.NotNull(after);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_throws_instead_of_passing_for_one_in_use()
    {
        var file = Path.Combine(folder, "not a folder");
        File.WriteAllText(file, "");
        Assert.ThrowsAny<IOException>(() => DataFolderLock.Take(Path.Combine(file, "Data")));
    }
}
