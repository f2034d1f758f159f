using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>The process's peak memory over twenty loads of the first level in one running game, and its growth from load to load.</summary>
sealed class LevelMemoryBench : IBench
{
    const int Loads = 20;

    public string Prefix => "load";

    public IReadOnlyList<string> Prefixes => ["load.peak", "load.growth"];

    public IEnumerable<(string name, double value)> Run()
    {
        // The level's own load and a checkpoint restart are timed by the load group; this one watches memory.
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        using var game = Playtest.Start(FightArena.Level);
        long peak = 0, first = 0, last = 0;
        for (var i = 0; i < Loads; i++)
        {
            game.World.Scenes.LoadNow(FightArena.Level);
            game.Run(0.1f);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var used = GC.GetTotalMemory(forceFullCollection: true);
            if (i == 1) first = used;
            last = used;
            Process.GetCurrentProcess().Refresh();
            peak = Math.Max(peak, Process.GetCurrentProcess().WorkingSet64);
        }
        yield return ("load.peak_mb", peak / 1048576.0);
        yield return ("load.growth_mb", (last - first) / 1048576.0);
    }
}
