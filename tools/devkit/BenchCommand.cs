using System.CommandLine;
using System.Globalization;

namespace Morvantic.Devkit;

/// <summary><c>bench [PREFIX]</c>: one "name value" line for each figure whose name starts with PREFIX.</summary>
static class BenchCommand
{
    public static Command Create()
    {
        var prefix = new Argument<string>("prefix") { Description = "Only figures whose names start with this.", DefaultValueFactory = _ => "" };
        var command = new Command("bench", "Measures speed and memory, one \"name value\" line a figure.") { prefix };
        command.SetAction(result => Run(result.GetValue(prefix) ?? ""));
        return command;
    }

    static int Run(string prefix)
    {
        var all = typeof(BenchCommand).Assembly.GetTypes()
            .Where(t => typeof(IBench).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBench)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Prefix, StringComparer.Ordinal)
            .ToList();
        // A figure belongs to the group with the longest prefix of its name, so asking for "render.fight"
        // runs the fight group alone, not the whole render group as well.
        var within = all.Where(b => b.Prefixes.Any(p => prefix.StartsWith(p, StringComparison.Ordinal))).ToList();
        var longest = within.Count == 0 ? 0 : within.Max(b => b.Prefixes.Where(p => prefix.StartsWith(p, StringComparison.Ordinal)).Max(p => p.Length));
        var benches = all.Where(b => b.Prefixes.Any(p => p.StartsWith(prefix, StringComparison.Ordinal) ||
                                                         (p.Length == longest && prefix.StartsWith(p, StringComparison.Ordinal)))).ToList();
        if (benches.Count == 0)
        {
            Console.Error.WriteLine($"No figure starts with \"{prefix}\". The figures start with: {string.Join(", ", all.SelectMany(b => b.Prefixes).Distinct())}.");
            return 2;
        }
        foreach (var bench in benches)
            foreach (var (name, value) in bench.Run(prefix))
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
        return 0;
    }
}
