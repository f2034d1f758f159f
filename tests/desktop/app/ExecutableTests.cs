using System.Diagnostics;

namespace Morvantic.Desktop.Tests.App;

/// <summary>
/// The game's executable in a real window on the X server: it draws a level asked for by name, turns and walks on
/// real mouse motion and keys, and closes cleanly, running its quit callbacks, when the window is closed.
/// </summary>
public sealed class ExecutableTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-exe").FullName;

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [WindowFact(sendsInput: true)]
    public async Task The_game_draws_the_level_it_is_started_in_moves_on_real_input_and_quits_cleanly_when_its_window_is_closed()
    {
        using var game = Launch("--scene \"Level 0-1\"", out var errors);
        try
        {
            var window = FindWindow(game.Id);
            var before = Settled(window);

            Xdotool($"mousemove --window {window} 200 150 click 1");
            Thread.Sleep(300);
            Xdotool("mousemove_relative -- 300 0");
            Xdotool("keydown w");
            Thread.Sleep(1500);
            Xdotool("keyup w");
            Thread.Sleep(500);
            var after = Picture(window);
            var changed = Changed(before, after);
            Assert.True(changed > before.Length / 10, $"turning and walking changed only {changed} of {before.Length} pixels");

            Assert.True(X11.Close(window));
            Assert.True(game.WaitForExit(20_000), "the game did not close with its window");
            Assert.True(game.ExitCode == 0, await errors);
            var log = File.ReadAllText(Path.Combine(dataFolder, "Player.log"));
            Assert.DoesNotContain("] crash", log);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }
    }

    [WindowFact(sendsInput: true)]
    public async Task Started_plainly_the_game_goes_through_its_start_up_and_opens_its_window_as_the_player_last_left_it()
    {
        var preferences = Directory.CreateDirectory(Path.Combine(dataFolder, "Preferences")).FullName;
        File.WriteAllText(Path.Combine(preferences, "LocalPrefs.json"), "{\n  \"resolutionWidth\": 800,\n  \"resolutionHeight\": 600,\n  \"fullscreen\": false\n}");
        using var game = Launch("", out var errors);
        try
        {
            var window = FindWindow(game.Id);
            var size = (0, 0);
            for (var deadline = DateTime.UtcNow.AddSeconds(30); DateTime.UtcNow < deadline && size != (800, 600); Thread.Sleep(200))
                if (X11.Capture(window) is var (width, height, _)) size = (width, height);
            Assert.Equal((800, 600), size);

            Assert.True(X11.Close(window));
            // The window may close while the tutorial is still being built; it shuts as soon as that is done.
            Assert.True(game.WaitForExit(60_000), "the game did not close with its window");
            Assert.True(game.ExitCode == 0, await errors);
            // A new profile was sent on to the tutorial with the first arm, and the window's settings were kept.
            Assert.Contains("\"weapon.arm0\": 1", File.ReadAllText(Path.Combine(preferences, "Prefs.json")));
            Assert.Contains("\"resolutionWidth\": 800", File.ReadAllText(Path.Combine(preferences, "LocalPrefs.json")));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    /// <summary>
    /// The picture once the first level is drawn (walls, floor, light and sky, not one flat colour) and,
    /// the player having landed, holds still without input. Only the upper half counts for that: the arms
    /// and the gun below it sway even at rest.
    /// </summary>
    static uint[] Settled(nuint window)
    {
        var last = Picture(window);
        for (var i = 0; i < 40; i++)
        {
            Thread.Sleep(500);
            var now = Picture(window);
            var upper = now.Length / 2;
            if (Changed(last[..upper], now[..upper]) < upper / 100 && now.Distinct().Count() > 50) return now;
            last = now;
        }
        throw new TimeoutException("the level never showed, or its picture never held still without input");
    }

    /// <summary>Starts the game on this test's data folder, without sound; the errors it prints come with it.</summary>
    Process Launch(string arguments, out Task<string> errors)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Morvantic.dll")}\" --data-dir \"{dataFolder}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        errors = game.StandardError.ReadToEndAsync();
        return game;
    }

    static int Changed(uint[] a, uint[] b) => a.Zip(b).Count(p => p.First != p.Second);

    static uint[] Picture(nuint window)
    {
        var picture = X11.Capture(window);
        Assert.NotNull(picture);
        var (width, height, pixels) = picture.Value;
        Assert.True(width >= 320 && height >= 200, $"the window is only {width}×{height}");
        return pixels;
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
