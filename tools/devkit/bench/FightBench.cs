using System.Diagnostics;
using System.Runtime;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// A fight in the first level: forty live husks, replaced as they die, around a player who keeps firing,
/// with gore at its default caps. Frames are timed without drawing, then drawn in a window when there is
/// a display. Also memory over twenty loads of the level, and the time from process start to the first frame.
/// </summary>
sealed class FightBench : IBench
{
    const string Level = "Level 0-1";
    const int Husks = 40;
    const int WarmUpFrames = 180;
    const int Frames = 600;
    const int Loads = 20;

    public string Prefix => "fight";

    public IReadOnlyList<string> Prefixes => ["fight", "render.fight", "render.draw", "load"];

    public IEnumerable<(string name, double value)> Run() => Run("");

    /// <summary>Runs only the parts whose figures are wanted: "render.fight" draws the fight and nothing else.</summary>
    public IEnumerable<(string name, double value)> Run(string prefix)
    {
        Log.consoleLevel = LogLevel.Exception;
        bool Wants(params string[] names) => names.Any(n => n.StartsWith(prefix, StringComparison.Ordinal));
        // Registering starts painting and rendering on the thread pool, so each group that plays the content
        // registers it: timing the game's start alone, this process does none of that work beside the game.
        // Memory first: the process's peak is its own over the loads, not what a fight held before them.
        if (Wants("load.peak_mb", "load.growth_mb"))
        {
            GameContent.Register();
            foreach (var figure in Loading()) yield return figure;
        }
        if (Wants("fight.frame_ratio", "fight.p99_ms", "fight.bytes_per_frame"))
        {
            GameContent.Register();
            var yardstick = PhysicsBench.BarePile();
            var (mean, p99, bytes) = TimeFight();
            yield return ("fight.frame_ratio", mean / yardstick);
            yield return ("fight.p99_ms", p99);
            yield return ("fight.bytes_per_frame", bytes);
        }
        if (Wants("render.fight_fps", "render.draw_calls"))
        {
            GameContent.Register();
            foreach (var figure in DrawFight()) yield return figure;
        }
        if (Wants("load.start_ms") && StartUp() is { } start) yield return ("load.start_ms", start);
    }

    /// <summary>The player's one command, timed from process start to the first drawn frame, as the game logs it.</summary>
    static double? StartUp()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "..", "..", "Morvantic", "release", "Morvantic.dll");
        if (!File.Exists(app) || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var data = Scratch.Folder("start");
        using var process = Process.Start(new ProcessStartInfo("dotnet", [app, "--scene", Level, "--data-dir", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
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

    static (double meanMs, double p99Ms, double bytes) TimeFight()
    {
        using var game = Playtest.Start(Level);
        var arena = new Arena(game);
        FrameTimer.WarmUp(WarmUpFrames, () => arena.Frame());
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            arena.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames);
    }

    static IEnumerable<(string, double)> DrawFight()
    {
        var opened = DesktopWindow.Create(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        if (!opened.Succeeded) yield break;
        using var window = opened.Value!;
        using var game = Playtest.Start(Level);
        var loop = new DesktopLoop(window, game.World);
        var arena = new Arena(game);
        WarmUntilCompiled(() => arena.Frame(loop));
        var compiling = JitInfo.GetCompilationTime();
        var workers = RasteriserCpu();
        var watch = Stopwatch.StartNew();
        var calls = 0;
        const int drawn = 120;
        for (var i = 0; i < drawn; i++)
        {
            arena.Frame(loop);
            calls = Math.Max(calls, loop.Renderer.DrawCalls);
        }
        yield return ("render.fight_fps", drawn / watch.Elapsed.TotalSeconds);
        yield return ("render.draw_calls", calls);
        // What the timed frames cost the rasteriser's threads, and what the runtime still compiled meanwhile.
        yield return ("render.fight_worker_ms", (RasteriserCpu() - workers).TotalMilliseconds / drawn);
        yield return ("render.fight_jit_ms", (JitInfo.GetCompilationTime() - compiling).TotalMilliseconds / drawn);
    }

    // The runtime compiles hot code again, optimised, on a thread of its own a while after its first calls, and
    // the fight's rarer paths (a husk's death, its gore, its replacement) come to it in turn over many seconds.
    // The drawn fight's warm-up lasts until a whole second of frames has gone by without a method compiled, so
    // the timed frames are the steady game's.
    const int QuietFrames = 60;
    const int MostWarmUpFrames = 3600;

    // The software OpenGL driver names its shading threads so.
    const string RasteriserThread = "llvmpipe";

    static void WarmUntilCompiled(Action frame)
    {
        var (compiled, quiet) = (JitInfo.GetCompiledMethodCount(), 0);
        for (var i = 0; i < MostWarmUpFrames && (i < WarmUpFrames / 3 || quiet < QuietFrames); i++)
        {
            frame();
            var now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    /// <summary>The time the software rasteriser's threads have run in this process, from the kernel's account of each thread (none elsewhere).</summary>
    static TimeSpan RasteriserCpu()
    {
        long nanoseconds = 0;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith(RasteriserThread, StringComparison.Ordinal)) continue;
                nanoseconds += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }
        return TimeSpan.FromTicks(nanoseconds / 100);
    }

    static IEnumerable<(string, double)> Loading()
    {
        // The level's own load and a checkpoint restart are timed by the load group; this one watches memory.
        using var game = Playtest.Start(Level);
        long peak = 0, first = 0, last = 0;
        for (var i = 0; i < Loads; i++)
        {
            game.World.Scenes.LoadNow(Level);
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

    /// <summary>Keeps forty husks alive around the player, who keeps the trigger held.</summary>
    sealed class Arena
    {
        const int KeptHp = 100;
        const int MostTries = 10_000;
        // How far from the player's height a husk may stand: the floor the player stands on, not another storey.
        const float FloorReach = 3f;
        // How far apart husks are put down, and how far the crowd may shove the player before it steps back.
        const float Spacing = 1.5f;
        const float PostReach = 1f;
        readonly Playtest game;
        readonly List<EnemyIdentifier> husks = [];
        readonly RandomSource random = new(5);
        readonly Vector3 post;
        int frame;

        public Arena(Playtest game)
        {
            this.game = game;
            game.Run(0.5f);
            post = game.Player.Transform.Position;
            game.Input.Press(MouseButton.Left);
        }

        /// <summary>One frame: drawn as the game's own loop draws it when there is one.</summary>
        public void Frame(DesktopLoop? loop = null)
        {
            if (frame++ % 30 == 0) Replace();
            // Husks that reach the player would end the fight in seconds; the player takes the hits and stays
            // at its post, where the crowd keeps coming, rather than being shoved off to where none can follow.
            game.Player.hp = Math.Max(game.Player.hp, KeptHp);
            var player = game.Player.Transform;
            if (Vector3.DistanceSquared(player.Position, post) > PostReach * PostReach)
            {
                player.Position = post;
                game.Player.rb.Velocity = Vector3.Zero;
            }
            if (loop is null) game.World.Frame(Playtest.FrameSeconds);
            else loop.Step(Playtest.FrameSeconds);
        }

        void Replace()
        {
            husks.RemoveAll(h => !h.Exists() || h.dead);
            while (husks.Count < Husks)
            {
                var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), StandingPlace(), Quaternion.Identity);
                husks.Add(husk.GetComponent<EnemyIdentifier>()!);
            }
        }

        /// <summary>
        /// A free place on the walkable floor round the player's post, as a wave would put a husk down: one put
        /// where the ring runs past the room's walls would fall through the void for the whole fight.
        /// </summary>
        Vector3 StandingPlace()
        {
            for (var tries = 0; tries < MostTries; tries++)
            {
                var angle = random.Range(0f, MathF.Tau);
                var at = post + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * random.Range(12f, 28f);
                if (!NavMesh.SamplePosition(at, out var hit, FloorReach, NavMesh.AllAreas) || MathF.Abs(hit.position.Y - at.Y) > FloorReach) continue;
                if (husks.All(h => !h.Exists() || Vector3.DistanceSquared(h.Transform.Position, hit.position) > Spacing * Spacing))
                    return hit.position;
            }
            throw new InvalidOperationException($"No free floor round the player at {post} in \"{Level}\".");
        }
    }
}
