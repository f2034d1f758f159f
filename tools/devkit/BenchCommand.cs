using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Morvantic.Devkit;

/// <summary><c>bench [PREFIX]</c>: one "name value" line for each figure whose name starts with PREFIX.</summary>
static class BenchCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix") { Description = "Only figures whose names start with this.", DefaultValueFactory = _ => "" };
        var group = new Option<string?>(GroupOption) { Description = "Runs this one group, by its class name, in this process.", Hidden = true };
        var timings = new Option<bool>(TimingsOption) { Description = "Also writes where the timed frames went, stage by stage, to the error output." };
        var command = new Command("bench", "Measures speed and memory, one \"name value\" line a figure.") { prefix, group, timings };
        command.SetAction(result =>
        {
            Timings = result.GetValue(timings);
            return Run(result.GetValue(prefix) ?? "", result.GetValue(group));
        });
        return command;
    }

    const string GroupOption = "--group";
    const string TimingsOption = "--timings";

    /// <summary>Whether the benches that time a world's frames also report where those frames went.</summary>
    public static bool Timings { get; private set; }

    /// <summary>Writes a world's frame timings, dearest first, to the error output, when they were asked for.</summary>
    public static void WriteTimings(string title, FrameTimings timings)
    {
        Console.Error.WriteLine($"{title}: {timings.Frames} frames; ms a frame, most ms in one frame, calls a frame");
        foreach (var (name, mean, most, calls) in timings.Report().Take(MostTimingLines))
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {mean,8:0.000} {most,8:0.00} {calls,8:0.#}  {name}"));
    }

    const int MostTimingLines = 40;

    static int Run(string prefix, string? group)
    {
        // The output is one line a figure: the game's ordinary log lines stay in its log.
        Log.consoleLevel = LogLevel.Exception;
        var all = typeof(BenchCommand).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Prefix, StringComparer.Ordinal)
            .ThenBy(b => b.GetType().Name, StringComparer.Ordinal)
            .ToList();
        // A figure belongs to the group with the longest prefix of its name, so asking for "render.fight"
        // runs the fight group alone, not the whole render group as well.
        var within = all.Where(b => b.Prefixes.Any(p => prefix.StartsWith(p, StringComparison.Ordinal))).ToList();
        var longest = within.Count == 0 ? 0 : within.Max(b => b.Prefixes.Where(p => prefix.StartsWith(p, StringComparison.Ordinal)).Max(p => p.Length));
        var benches = all.Where(b => b.Prefixes.Any(p => p.StartsWith(prefix, StringComparison.Ordinal) ||
                                                         (p.Length == longest && prefix.StartsWith(p, StringComparison.Ordinal)))).ToList();
        if (group is not null) benches = benches.Where(b => b.GetType().Name == group).ToList();
        if (benches.Count == 0)
        {
            Console.Error.WriteLine($"No figure starts with \"{prefix}\". The figures start with: {string.Join(", ", all.SelectMany(b => b.Prefixes).Distinct())}.");
            return 2;
        }
        if (benches.Count == 1)
        {
            foreach (var (name, value) in benches[0].Run())
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
            return 0;
        }
        // Each group runs in a process of its own, as it would when asked for alone: what one group leaves
        // behind (a heap grown by its worlds and music, code compiled for its own load, a hidden window's
        // threads) is no part of the game that the next one measures.
        var failed = benches.Where(b => !RunAlone(b, prefix)).Select(b => b.GetType().Name).ToList();
        if (failed.Count == 0) return 0;
        Console.Error.WriteLine($"These groups failed: {string.Join(", ", failed)}.");
        return 1;
    }

    /// <summary>Runs one group in a child process that writes its figures to this one's output.</summary>
    static bool RunAlone(IBench bench, string prefix)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Started as "dotnet Morvantic.Devkit.dll", the child needs the assembly named as well.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in (string[])["bench", prefix, GroupOption, bench.GetType().Name]) start.ArgumentList.Add(argument);
        if (Timings) start.ArgumentList.Add(TimingsOption);
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}
