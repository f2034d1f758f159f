/*
 * Starts the built game as a child process under conditions in which it must refuse to run, then
 * checks its exit code and what it prints. Every test goes through Launch, which waits for the
 * process to end and returns the exit code with standard output followed by standard error. xUnit
 * constructs the class anew for each test case and disposes it afterwards, so the temporary data
 * folder is never shared between cases.
 */
using System.Diagnostics;

namespace Morvantic.Desktop.Tests.App;

/// <summary>The game's executable, started as a player starts it, meets bad options and bad surroundings.</summary>
public sealed class LaunchTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-launch").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Theory]
    [InlineData("--bogus", "--bogus", "--scene")]
    [InlineData("--scene Nowhere", "Nowhere", "Empty")]
    public void A_wrong_option_or_scene_names_the_mistake_and_the_valid_choices(string arguments, string mistake, string valid)
    {
        var (code, output) = Launch($"{arguments} --data-dir {dataFolder}", display: true);

        Assert.NotEqual(0, code);
        Assert.Contains(mistake, output);
        Assert.Contains(valid, output);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_to_is_told_in_one_sentence()
    {
        // A plain file stands where the folder should be, so the path exists but nothing can be
        // created beneath it.
        var file = Path.Combine(dataFolder, "not a folder");
        File.WriteAllText(file, "");

        var (code, output) = Launch($"--data-dir \"{file}\"", display: false);

        Assert.NotEqual(0, code);
        // Single fails on no line as well as on two, so a stack trace after the message, on either
        // stream, would fail the test.
        var sentence = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(file, sentence);
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_in_one_sentence_and_writes_nothing()
    {
        File.WriteAllText(Path.Combine(dataFolder, "Player.log"), "the first copy's log");
        // The test process holds the lock while the child runs. The listing is taken after it, so
        // anything the lock itself leaves in the folder counts as already there.
        using var first = DataFolderLock.Take(dataFolder);
        Assert.NotNull(first);
        var before = Directory.GetFileSystemEntries(dataFolder).Order().ToArray();

        var (code, output) = Launch($"--data-dir \"{dataFolder}\"", display: false);

        Assert.NotEqual(0, code);
        var sentence = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("in use", sentence);
        Assert.Contains(dataFolder, sentence);
        Assert.Equal(before, Directory.GetFileSystemEntries(dataFolder).Order().ToArray());
        Assert.Equal("the first copy's log", File.ReadAllText(Path.Combine(dataFolder, "Player.log")));
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence_and_fails()
    {
        var (code, output) = Launch($"--data-dir {dataFolder}", display: false);

        Assert.NotEqual(0, code);
        var sentence = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains("display", sentence);
        Assert.EndsWith(".", sentence);
        Assert.Contains("display", File.ReadAllText(Path.Combine(dataFolder, "Player.log")));
    }

    static (int code, string output) Launch(string arguments, bool display)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Morvantic.dll")}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!display)
        {
            // SDL can open a window through X11 or Wayland, so both variables must go; only the
            // child's environment changes.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var game = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000), "the game did not exit");
        return (game.ExitCode, output.Result + errors.Result);
    }
}
