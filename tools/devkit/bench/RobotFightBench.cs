using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The heaviest boss fight so far: the robot in its Proving Grounds arena with husks and machines around
/// it, kept at full strength, replaced as they die, while the player keeps the trigger held; timed without
/// drawing over the bare physics pile of the same process.
/// </summary>
sealed class RobotFightBench : IBench
{
    const int Husks = 16;
    const int Machines = 4;
    const int WarmUpFrames = 180;
    const int Frames = 600;
    const int ReplaceEvery = 30;

    static readonly string[] HuskKinds = [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Schism, EnemyTemplates.Soldier];
    static readonly string[] MachineKinds = [EnemyTemplates.Swordsmachine, EnemyTemplates.Drone];

    public string Prefix => "robot";

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var (mean, p99, bytes) = TimeFight();
        yield return ("robot.frame_ratio", mean / yardstick);
        yield return ("robot.p99_ms", p99);
        yield return ("robot.bytes_per_frame", bytes);
    }

    static (double meanMs, double p99Ms, double bytes) TimeFight()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var fight = new Fight(game);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, fight.Frame);
        var times = new double[Frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            fight.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (!fight.robot.active) throw new InvalidOperationException("The robot left the fight before the timing ended.");
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames);
    }

    sealed class Fight
    {
        readonly Playtest game;
        public readonly V2 robot;
        readonly Machine body;
        readonly Vector3 post;
        readonly List<EnemyIdentifier> crowd = [];
        readonly RandomSource random = new(26);
        int frame;

        public Fight(Playtest game)
        {
            this.game = game;
            game.Run(1f);
            var wake = Obj.FindAll<ObjectActivator>().Single(a => a.name == ProvingGrounds.RobotArenaName + " wave wake").Transform.Position;
            post = wake + new Vector3(0f, 0f, 6f);
            game.PlacePlayer(wake).Run(0.3f);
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
            crowd.RemoveAll(e => !e.Exists() || e.dead);
            var husks = crowd.Count(e => e.enemyClass == EnemyClass.Husk);
            for (; husks < Husks; husks++) Add(HuskKinds[random.Range(0, HuskKinds.Length)]);
            for (var machines = crowd.Count - Husks; machines < Machines; machines++) Add(MachineKinds[machines % MachineKinds.Length]);
        }

        void Add(string kind)
        {
            var angle = random.Range(0f, MathF.Tau);
            var at = post + new Vector3(MathF.Sin(angle) * random.Range(8f, 18f), kind == EnemyTemplates.Drone ? 6f : 0.5f, MathF.Abs(MathF.Cos(angle)) * random.Range(8f, 24f));
            if (NavMesh.SamplePosition(at, out var hit, 3f, NavMesh.AllAreas) && kind != EnemyTemplates.Drone) at = hit.position;
            crowd.Add(Obj.Instantiate(TemplateCatalog.Get(kind), at, MathX.LookRotation(post - at)).GetComponent<EnemyIdentifier>()!);
        }
    }
}
