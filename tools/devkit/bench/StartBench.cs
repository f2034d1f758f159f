using System.Diagnostics;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>The time from the game's process start to its first drawn frame in the first level; needs a display.</summary>
sealed class StartBench : IBench
{
    public string Prefix => "load";

    public IReadOnlyList<string> Prefixes => ["load.start"];

    public IEnumerable<(string name, double value)> Run()
    {
        if (StartUp() is { } start) yield return ("load.start_ms", start);
    }

    /// <summary>The player's one command, timed from process start to the first drawn frame, as the game logs it.</summary>
    static double? StartUp()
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
                var line = File.Exists(log) ? ReadShared(log).Split('\n').FirstOrDefault(l => l.Contains(DesktopHost.FirstFrameNote)) : null;
                if (line is null) continue;
                var number = line[(line.IndexOf(DesktopHost.FirstFrameNote) + DesktopHost.FirstFrameNote.Length)..].Trim().Split(' ')[0];
                return double.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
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
