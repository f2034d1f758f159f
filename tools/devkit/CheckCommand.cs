/*
 * Runs the wiring check over scenes and templates and prints its report, one line a finding or
 * class, then a summary of counts. The report sorts component classes by how they are placed, and
 * each group gets its own leading word. Only faults and unused classes decide the exit code; the
 * other groups are there to be read.
 */
using System.CommandLine;

namespace Morvantic.Devkit;

/// <summary><c>check</c>: the wiring check of every scene and template, and the component classes nothing uses.</summary>
static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Builds every scene and template and checks their wiring; fails on a component class that nothing places and no later level or mode waits for.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var profile = Scratch.Folder("check");
        Log.consoleLevel = LogLevel.Exception;
        var report = WiringCheck.Run();
        Scratch.Delete(profile);
        foreach (var finding in report.findings) Console.WriteLine($"fault  {finding}");
        foreach (var (type, reason) in report.waiting) Console.WriteLine($"later  {type.FullName} (placed by {reason})");
        foreach (var type in report.unused) Console.WriteLine($"unused {type.FullName}");
        // Made a list because it is gone through for the lines, for the unnamed count and for the
        // total.
        var proving = report.OnlyInProvingGrounds().ToList();
        foreach (var type in proving)
            Console.WriteLine(PlacedLater.provingUntil.TryGetValue(type, out var until)
                ? $"proving {type.FullName} (placed only in the Proving Grounds until {until})"
                : $"proving {type.FullName} (placed only in the Proving Grounds, no later level or mode named)");
        // Counts the classes that took the second branch above, those without an entry in
        // provingUntil.
        var unnamed = proving.Count(static t => !PlacedLater.provingUntil.ContainsKey(t));
        Console.WriteLine($"{report.findings.Count} faults, {report.unused.Count} component classes unused, " +
                          $"{report.waiting.Count} waiting for a later level or mode, {proving.Count} placed only in the Proving Grounds " +
                          $"({unnamed} with no later level or mode named), " +
                          $"{SceneManager.Names.Count} scenes and {TemplateCatalog.Names.Count} templates built");
        // Classes waiting for a later level or placed only in the Proving Grounds, even unnamed
        // ones, leave the result at 0.
        return report.findings.Count == 0 && report.unused.Count == 0 ? 0 : 1;
    }
}
