using System.Diagnostics;

namespace Morvantic.Desktop.Tests.App;

/// <summary>
/// The game's executable in a real window on the X server: it draws, takes real keys and clicks, and
/// closes cleanly, running its quit callbacks, when the window is closed. Without a display or xdotool
/// there is nothing to run it on.
/// </summary>
public sealed class ExecutableTests : IDisposable
{
    static bool CanRun =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && File.Exists("/usr/bin/xdotool");

    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-exe").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Fact]
    public async Task The_game_draws_takes_real_input_and_quits_cleanly_when_its_window_is_closed()
    {
        if (!CanRun) return;
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Morvantic.dll")}\" --data-dir \"{dataFolder}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var window = FindWindow(game.Id);
            Thread.Sleep(500);
            Xdotool($"mousemove --window {window} 200 150 click 1 key space Escape w");
            Thread.Sleep(500);

            var picture = X11.Capture(window);
            Assert.NotNull(picture);
            var (width, height, pixels) = picture.Value;
            Assert.True(width >= 320 && height >= 200, $"the window is only {width}×{height}");
            // The empty scene is cleared to one colour from edge to edge; a torn or unpainted frame is not.
            Assert.All(pixels, p => Assert.Equal(pixels[0], p));

            Assert.True(X11.Close(window));
            Assert.True(game.WaitForExit(20_000), "the game did not close with its window");
            Assert.True(game.ExitCode == 0, await errors);
            var log = File.ReadAllText(Path.Combine(dataFolder, "Player.log"));
            Assert.DoesNotContain("crash", log);
            Assert.DoesNotContain("error", log);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }

    static nuint FindWindow(int pid)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            var found = Xdotool($"search --onlyvisible --pid {pid} --name Morvantic").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return nuint.Parse(found[0]);
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game's window did not appear");
    }

    static string Xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        Assert.True(tool.WaitForExit(10_000), "xdotool did not finish");
        return output;
    }
}
