using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The endless arena late in a run: from wave 30 on, the budget spent on every kind, the player on the grid with
/// the trigger held at the nearest enemy, and every few seconds what stands killed by decree, so that the frames
/// timed take in full waves, the columns moving into new layouts and the waves filling. Kept from dying, and timed
/// without drawing over the bare physics pile of the same process. Beside the fight: the longest frame that
/// raised a new layout, and the longest that handed a settled layout to the spawner (the navigation mesh baked
/// anew and its links made). The timed frames are paced at sixty a second, as in a window.
/// </summary>
sealed class EndlessBench : IBench
{
    const int StartWave = 30;
    const int WarmUpFrames = 240;
    const int Frames = 1200;
    const float KillEvery = 5f;
    const double FrameMs = 1000.0 / 60.0;

    public string Prefix => "endless";

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var run = TimeRun();
        yield return ($"{Prefix}.frame_ratio", run.mean / yardstick);
        yield return ($"{Prefix}.p99_ms", run.p99);
        yield return ($"{Prefix}.bytes_per_frame", run.bytes);
        yield return ($"{Prefix}.enemies", run.enemies);
        yield return ($"{Prefix}.waves", run.waves);
        yield return ($"{Prefix}.raise_ms", run.raise);
        yield return ($"{Prefix}.settle_ms", run.settle);
        yield return ($"{Prefix}.bake_ms", run.parts.bake);
        yield return ($"{Prefix}.links_ms", run.parts.links);
        yield return ($"{Prefix}.combine_ms", run.parts.combine);
    }

    /// <summary>The hand-over's parts, each timed alone on the layout that stands: the navigation mesh, its links and the combined mesh.</summary>
    static (double bake, double links, double combine) TimeParts(EndlessGrid grid)
    {
        static double Time(Action part)
        {
            var start = Stopwatch.GetTimestamp();
            part();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (Time(() => grid.nms!.BuildNavMesh()), Time(() => grid.nvmhlpr!.GenerateLinks(grid.cubes)), Time(grid.SetupStaticGridMesh));
    }

    static (double mean, double p99, double bytes, double enemies, double waves, double raise, double settle, (double bake, double links, double combine) parts) TimeRun()
    {
        using var game = Playtest.Start(Endless.SceneName);
        game.Run(0.5f);
        var grid = EndlessGrid.Instance!;
        if (AssistController.Instance is { } assist) (assist.majorEnabled, assist.damageTaken) = (true, 0f);
        grid.startWave = StartWave;
        var run = new LateRun(game, grid);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, run.Frame);
        var times = new double[Frames];
        var (enemies, raise, settle) = (0, 0d, 0d);
        var firstWave = grid.currentWave;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var (wave, combined) = (grid.currentWave, grid.IsCombined);
            var start = Stopwatch.GetTimestamp();
            run.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Paced as a window at 60 frames a second is, so that the workers have the time between frames they
            // would have in play for the new layout's meshes.
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < FrameMs) Thread.SpinWait(50);
            if (grid.currentWave != wave) raise = Math.Max(raise, times[i]);
            if (grid.IsCombined && !combined) settle = Math.Max(settle, times[i]);
            enemies += grid.GetSpawnedEnemies().Count(e => EndlessGrid.GetEnemyIdentifier(e) is { dead: false });
            if (game.Player.dead) throw new InvalidOperationException($"The player died {i} frames into the timing.");
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames, (double)enemies / Frames, grid.currentWave - firstWave, raise, settle, TimeParts(grid));
    }

    sealed class LateRun
    {
        readonly Playtest game;
        readonly EndlessGrid grid;
        readonly Vector3 stand;
        float sinceKill;

        public LateRun(Playtest game, EndlessGrid grid)
        {
            (this.game, this.grid) = (game, grid);
            // Over the middle of the grid's south edge, where the built-in layouts all have a column to stand on.
            stand = grid.Transform.Position + new Vector3(grid.Middle.X, EndlessTemplates.ColumnHeight / 2f + 30f, grid.offset);
            game.PlacePlayer(grid.Transform.Position + grid.Middle + Vector3.UnitY * (EndlessTemplates.ColumnHeight + 4f));
            for (var t = 0f; t < 15f && grid.enemyAmount == EndlessGrid.FillingAmount; t += 0.1f) game.Run(0.1f);
            if (grid.enemyAmount == EndlessGrid.FillingAmount) throw new InvalidOperationException("The first wave never filled.");
            game.Input.Press(MouseButton.Left);
        }

        public void Frame()
        {
            game.Player.hp = Math.Max(game.Player.hp, Balance.Player.Health);
            game.Player.Transform.Position = stand;
            game.Player.rb.Velocity = Vector3.Zero;
            var nearest = grid.GetSpawnedEnemies().Select(EndlessGrid.GetEnemyIdentifier).Where(e => e is { dead: false }).MinBy(e => (e!.Center - stand).LengthSquared());
            if (nearest is not null) game.AimAt(nearest.Center);
            sinceKill += Playtest.FrameSeconds;
            if (sinceKill > KillEvery && grid.enemyAmount != EndlessGrid.FillingAmount)
            {
                sinceKill = 0f;
                foreach (var enemy in grid.GetSpawnedEnemies())
                    if (EndlessGrid.GetEnemyIdentifier(enemy) is { dead: false } eid) eid.InstaKill();
            }
            game.World.Frame(Playtest.FrameSeconds);
        }
    }
}
