using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// Navigation figures on a field like the endless arena's: 16 by 16 columns, 5 wide, of mixed heights that
/// a walker can step between, crossed by walls of tall columns with gaps.
/// </summary>
sealed class NavBench : IBench
{
    const int Columns = 16;
    const float ColumnWidth = 5f;
    const int Bakes = 15;
    const int Paths = 2000;

    /// <summary>Runs before timing, so that the figures are of optimised code, not of the first compile.</summary>
    const double WarmUpSeconds = 0.5;

    public string Prefix => "nav";

    public IEnumerable<(string name, double value)> Run()
    {
        var source = Field();
        var settings = new NavMeshBuildSettings();
        WarmUp(() => NavMeshBuilder.Build(settings, source));
        var bakeMs = Median(Bakes, () => NavMeshBuilder.Build(settings, source)) * 1000.0;

        var data = NavMeshBuilder.Build(settings, source);
        var query = new NavMeshQuery(data);
        var path = new NavMeshPath();
        var from = ColumnTop(0, 0);
        var to = ColumnTop(Columns - 1, Columns - 1);
        WarmUp(() => query.CalculatePath(from, to, NavMeshAreas.AllAreas, path));
        var pathUs = Median(Paths, () => query.CalculatePath(from, to, NavMeshAreas.AllAreas, path)) * 1e6;

        // A door-sized obstacle carved into the middle of the field and taken out again, as one figure each.
        var door = NavMeshCarveVolume.Box(ColumnTop(8, 8), new Vector3(4f, 3f, 1f));
        WarmUp(() => data.RemoveObstacle(data.AddObstacle(door)));
        var carveMs = Median(Bakes, () => data.RemoveObstacle(data.AddObstacle(door))) * 1000.0 * 0.5;

        yield return ("nav.bake_ms", bakeMs);
        yield return ("nav.path_us", pathUs);
        yield return ("nav.path_corners", path.CornerCount);
        yield return ("nav.carve_ms", carveMs);
    }

    static NavMeshSource Field()
    {
        var source = new NavMeshSource();
        for (var z = 0; z < Columns; z++)
        {
            for (var x = 0; x < Columns; x++)
            {
                var min = new Vector3(x * ColumnWidth, 0f, z * ColumnWidth);
                source.AddBox(min, min + new Vector3(ColumnWidth, Height(x, z), ColumnWidth));
            }
        }
        return source;
    }

    /// <summary>Heights 1 to 1.3, steps of 0.15 apart; every fourth row of columns is a wall with a gap that moves.</summary>
    static float Height(int x, int z)
    {
        if (z % 4 == 2 && x != (z * 5) % Columns) return 6f;
        return 1f + 0.15f * ((x * 3 + z * 5) % 3);
    }

    static Vector3 ColumnTop(int x, int z) =>
        new((x + 0.5f) * ColumnWidth, Height(x, z), (z + 0.5f) * ColumnWidth);

    static void WarmUp(Action run)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < WarmUpSeconds) run();
    }

    /// <summary>The median time of one run, in seconds.</summary>
    static double Median(int runs, Action run)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }
}
