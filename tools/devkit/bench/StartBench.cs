using System.Diagnostics;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>The time from the game's process start to its first drawn frame in the first level; needs a display.</summary>
sealed class StartBench : IBench
{
    public string Prefix => "load";

    public IReadOnlyList<string> Prefixes => ["load.start"];

    // The steps of the start that the game logs, each as the time from the step before it.
    static readonly string[] Steps = ["load.start_host_ms", "load.start_window_ms", "load.start_renderer_ms", "load.start_build_ms", "load.start_first_frame_ms"];

    public IEnumerable<(string name, double value)> Run()
    {
        if (StartUp() is not { } steps) yield break;
        yield return ("load.start_ms", steps[^1]);
        // The window and renderer open while the level builds, so the build is timed from the host's start.
        double[] from = [0, steps[0], steps[1], steps[0], Math.Max(steps[2], steps[3])];
        for (var i = 0; i < Steps.Length; i++) yield return (Steps[i], steps[i] - from[i]);
    }

    /// <summary>The player's one command, timed from process start to the end of each step of its start, as the game logs them.</summary>
    static double[]? StartUp()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "..", "..", "Morvantic", "release", "Morvantic.dll");
        if (!File.Exists(app) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var data = Scratch.Folder("start");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [app, "--scene", FightArena.Level, "--data-dir", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // The game's own output is no figure, but it is drained: a full pipe would stall the game it times.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var log = Path.Combine(data, "Player.log");
            for (var waited = 0; waited < 30_000; waited += 100)
            {
                Thread.Sleep(100);
                var line = File.Exists(log) ? ReadShared(log).Split('\n').FirstOrDefault(l => l.Contains(DesktopHost.StartStepsNote)) : null;
                if (line is null) continue;
                var numbers = line[(line.IndexOf(DesktopHost.StartStepsNote) + DesktopHost.StartStepsNote.Length)..].Trim().Split(' ')[..Steps.Length];
                return [.. numbers.Select(n => double.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];
            }
            return null;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            Scratch.Delete(data);
        }
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
