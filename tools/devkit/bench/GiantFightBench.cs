using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The giant's fight in its Proving Grounds court at its heaviest: in its second phase, both parasites spitting,
/// its slams landing in clouds of grit and, on a hard difficulty, its black holes, while the player crosses
/// the court from zone to zone with the trigger held. Kept from dying, and timed without drawing over the bare
/// physics pile of the same process.
/// </summary>
sealed class GiantFightBench : IBench
{
    const int WarmUpFrames = 180;
    const int Frames = 600;
    const float Cross = 0.4f;

    public string Prefix => "giant";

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

    static (double meanMs, double p99Ms, double bytes) TimeFight()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        game.Run(1f);
        var fight = new Fight(game);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, fight.Frame);
        var times = new double[Frames];
        if (BenchCommand.Timings) game.World.Timings = new FrameTimings();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            fight.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (game.World.Timings is { } timings) BenchCommand.WriteTimings("giant", timings);
        if (fight.giant.dead || fight.giant.phase != 2) throw new InvalidOperationException("The giant left its second phase before the timing ended.");
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames);
    }

    sealed class Fight
    {
        readonly Playtest game;
        public readonly MinosBoss giant;
        readonly Statue body;
        float clock;

        public Fight(Playtest game)
        {
            this.game = game;
            giant = Obj.FindAll<MinosBoss>(includeInactive: true).Single();
            body = giant.GetComponent<Statue>()!;
            game.PlacePlayer(Place(0f));
            for (var t = 0f; t < 8f && !(giant.GetComponent<BossHealthBar>()?.Enabled ?? false); t += 0.1f) game.Run(0.1f);
            body.health = giant.originalHealth / 2f - 1f;
            for (var t = 0f; t < 10f && giant.parasites.Any(p => p is not null && !p.GameObject.ActiveSelf); t += 0.1f) game.Run(0.1f);
            if (giant.phase != 2) throw new InvalidOperationException("The giant never came to its second phase.");
            game.Input.Press(MouseButton.Left);
        }

        Vector3 Place(float across) => giant.Transform.Position + giant.Transform.Forward * 40f + giant.Transform.Right * across + Vector3.UnitY;

        public void Frame()
        {
            clock += Playtest.FrameSeconds;
            game.Player.hp = Math.Max(game.Player.hp, Balance.Player.Health);
            body.health = MathF.Max(body.health, giant.originalHealth / 4f);
            // Across the court and back, through all three zones, every few seconds.
            var player = game.Player.Transform;
            player.Position = Place(MathF.Sin(clock * Cross) * 40f);
            game.Player.rb.Velocity = Vector3.Zero;
            game.AimAt(giant.head!.Position);
            game.World.Frame(Playtest.FrameSeconds);
        }
    }
}
