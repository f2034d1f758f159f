using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The robot's fights with a crowd round it, kept at full strength and replaced as they die, while the player
/// keeps the trigger held; timed without drawing over the bare physics pile of the same process. Each arena
/// that places the robot is measured on its own: the scene, how the robot is met there and who crowds it.
/// </summary>
abstract class RobotCrowdBench : IBench
{
    const int WarmUpFrames = 180;
    const int Frames = 600;
    const int ReplaceEvery = 30;
    const int CountEvery = 60;

    public abstract string Prefix { get; }

    protected abstract string Scene { get; }

    /// <summary>Where the player steps in to wake the robot, and where it then stands to fight.</summary>
    protected abstract (Vector3 wake, Vector3 post) Places();

    /// <summary>The crowd, kept at these numbers of each kind.</summary>
    protected abstract (string kind, int count)[] Crowd { get; }

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var (mean, p99, bytes) = TimeFight();
        yield return ($"{Prefix}.frame_ratio", mean / yardstick);
        yield return ($"{Prefix}.p99_ms", p99);
        yield return ($"{Prefix}.bytes_per_frame", bytes);
    }

    (double meanMs, double p99Ms, double bytes) TimeFight()
    {
        using var game = Playtest.Start(Scene);
        game.Run(1f);
        var (wake, post) = Places();
        var fight = new Fight(game, wake, post, Crowd);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, fight.Frame);
        var times = new double[Frames];
        if (BenchCommand.Timings) game.World.Timings = new FrameTimings();
        var (awake, counted, died) = (0, 0, fight.deaths);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            fight.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Counted outside the timed frame, and only for the table; what the search allocates is not the fight's.
            if (BenchCommand.Timings && i % CountEvery == 0)
            {
                var searchStart = GC.GetAllocatedBytesForCurrentThread();
                (awake, counted) = (awake + AwakeBodies(), counted + 1);
                before += GC.GetAllocatedBytesForCurrentThread() - searchStart;
            }
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (game.World.Timings is { } timings)
        {
            BenchCommand.WriteTimings(Prefix, timings);
            Console.Error.WriteLine($"  {(double)awake / counted,8:0.0} bodies awake in the solver, on average; {fight.deaths - died} of the crowd died");
        }
        if (!fight.robot.active) throw new InvalidOperationException("The robot left the fight before the timing ended.");
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames);
    }

    /// <summary>The moving bodies the solver has awake now: live rigs' parts are carried by code, corpses' fall free.</summary>
    static int AwakeBodies() => Obj.FindAll<Rigidbody>().Count(b => !b.IsKinematic && !b.IsSleeping());

    sealed class Fight
    {
        readonly Playtest game;
        public readonly V2 robot;
        readonly Machine body;
        readonly Vector3 post;
        readonly (string kind, int count)[] kinds;
        readonly List<(string kind, EnemyIdentifier enemy)> crowd = [];
        readonly RandomSource random = new(26);
        int frame;

        /// <summary>How many of the crowd have died and been replaced: each leaves a corpse for the solver.</summary>
        public int deaths;

        public Fight(Playtest game, Vector3 wake, Vector3 post, (string kind, int count)[] kinds)
        {
            (this.game, this.post, this.kinds) = (game, post, kinds);
            game.PlacePlayer(wake).Run(0.3f);
            for (var t = 0f; t < 3f && Obj.FindFirst<V2>() is null; t += 0.1f) game.Run(0.1f);
            robot = Obj.FindAll<V2>().Single();
            body = robot.GetComponent<Machine>()!;
            for (var t = 0f; t < 8f && !robot.active; t += 0.1f) game.Run(0.1f);
            if (!robot.active) throw new InvalidOperationException("The robot never came into the fight.");
            game.Input.Press(MouseButton.Left);
        }

        public void Frame()
        {
            if (frame++ % ReplaceEvery == 0) Replace();
            game.Player.hp = Math.Max(game.Player.hp, Balance.Player.Health);
            // The robot stays in the fight: the player's fire would knock it out and send it off in seconds.
            body.health = Balance.Bosses.V2Health;
            var player = game.Player.Transform;
            if (Vector3.DistanceSquared(player.Position, post) > 1f)
            {
                player.Position = post;
                game.Player.rb.Velocity = Vector3.Zero;
            }
            game.World.Frame(Playtest.FrameSeconds);
        }

        void Replace()
        {
            deaths += crowd.RemoveAll(e => !e.enemy.Exists() || e.enemy.dead);
            foreach (var (kind, count) in kinds)
                for (var have = crowd.Count(e => e.kind == kind); have < count; have++) Add(kind);
        }

        void Add(string kind)
        {
            var angle = random.Range(0f, MathF.Tau);
            var flyer = kind is EnemyTemplates.Drone or EnemyTemplates.Virtue;
            var at = post + new Vector3(MathF.Sin(angle) * random.Range(8f, 18f), flyer ? 6f : 0.5f, MathF.Abs(MathF.Cos(angle)) * random.Range(8f, 24f));
            if (!flyer && NavMesh.SamplePosition(at, out var hit, 3f, NavMesh.AllAreas)) at = hit.position;
            crowd.Add((kind, Obj.Instantiate(TemplateCatalog.Get(kind), at, MathX.LookRotation(post - at)).GetComponent<EnemyIdentifier>()!));
        }
    }
}

/// <summary>The robot in its Proving Grounds arena with sixteen husks and four machines round it.</summary>
sealed class RobotFightBench : RobotCrowdBench
{
    public override string Prefix => "robot";

    protected override string Scene => ProvingGrounds.SceneName;

    protected override (Vector3 wake, Vector3 post) Places()
    {
        var wake = Obj.FindAll<ObjectActivator>().Single(a => a.name == ProvingGrounds.RobotArenaName + " wave wake").Transform.Position;
        return (wake, wake + new Vector3(0f, 0f, 6f));
    }

    protected override (string kind, int count)[] Crowd =>
    [
        (EnemyTemplates.Filth, 4), (EnemyTemplates.Stray, 4), (EnemyTemplates.Schism, 4), (EnemyTemplates.Soldier, 4),
        (EnemyTemplates.Swordsmachine, 2), (EnemyTemplates.Drone, 2),
    ];
}

/// <summary>
/// The heaviest fight of the first layer: the robot on the moon terrace of "Level 1-4", in the level itself,
/// with the layer's whole cast round it at once: sixteen husks, the drones, two Streetcleaners, two
/// Mannequins, a Virtue and an Idol blessing one of them.
/// </summary>
sealed class TerraceFightBench : RobotCrowdBench
{
    public override string Prefix => "terrace";

    protected override string Scene => Level1_4.SceneName;

    protected override (Vector3 wake, Vector3 post) Places()
    {
        var centre = Content.Level.ArrivalPoint + Level1_4.TerraceCentre;
        return (centre + new Vector3(0f, 1f, -12f), centre + new Vector3(0f, 1f, -16f));
    }

    protected override (string kind, int count)[] Crowd =>
    [
        (EnemyTemplates.Filth, 4), (EnemyTemplates.Stray, 4), (EnemyTemplates.Schism, 4), (EnemyTemplates.Soldier, 4),
        (EnemyTemplates.Drone, 2), (EnemyTemplates.Streetcleaner, 2), (EnemyTemplates.Mannequin, 2), (EnemyTemplates.Virtue, 1), (EnemyTemplates.Idol, 1),
    ];
}
