using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// The flesh prison's fight in its Proving Grounds chamber at its heaviest: below half health on difficulty 4, a
/// full ring of twelve drones alive and beaming, its streams, pillars and black holes coming between, while the
/// player runs round it with the trigger held. Kept from dying, the ring kept from being fed on, and timed without
/// drawing over the bare physics pile of the same process.
/// </summary>
sealed class PrisonFightBench : IBench
{
    const int WarmUpFrames = 180;
    const int Frames = 600;
    const float RunRate = 0.25f;
    const float Radius = 44f;

    public string Prefix => "prison";

    public IEnumerable<(string name, double value)> Run()
    {
        Log.consoleLevel = LogLevel.Exception;
        GameContent.Register();
        var yardstick = PhysicsBench.Yardstick();
        var (mean, p99, bytes, drones) = TimeFight();
        yield return ($"{Prefix}.frame_ratio", mean / yardstick);
        yield return ($"{Prefix}.p99_ms", p99);
        yield return ($"{Prefix}.bytes_per_frame", bytes);
        yield return ($"{Prefix}.drones", drones);
    }

    static (double meanMs, double p99Ms, double bytes, double drones) TimeFight()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        game.Run(1f);
        var fight = new Fight(game);
        FrameTimer.WarmUntilCompiled(WarmUpFrames, fight.Frame);
        var times = new double[Frames];
        var drones = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            fight.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!fight.prison.Exists() || fight.prison.GetComponent<EnemyIdentifier>()!.dead) throw new InvalidOperationException($"The prison died {i} frames into the timing.");
            drones += fight.prison.currentDrones.Count;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (!fight.prison.Exists() || fight.prison.GetComponent<EnemyIdentifier>()!.dead) throw new InvalidOperationException("The prison died before the timing ended.");
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.99)], (double)allocated / Frames, (double)drones / Frames);
    }

    sealed class Fight
    {
        readonly Playtest game;
        public readonly FleshPrison prison;
        readonly Statue body;
        float clock;

        public Fight(Playtest game)
        {
            this.game = game;
            prison = Obj.FindAll<FleshPrison>(includeInactive: true).Single();
            body = prison.GetComponent<Statue>()!;
            // A black hole leaves the player one point of health, and the beam after it would end the run in a
            // restart that rebuilds the chamber: the player takes no damage while timed.
            if (AssistController.Instance is { } assist) (assist.majorEnabled, assist.damageTaken) = (true, 0f);
            game.PlacePlayer(Place());
            for (var t = 0f; t < 8f && !(prison.GetComponent<BossHealthBar>()?.Enabled ?? false); t += 0.1f) game.Run(0.1f);
            body.health = prison.maxHealth / 2f - 1f;
            // The opening ring is the small one; the next, below half, is the full twelve.
            for (var t = 0f; t < 60f && !(prison.timesHealed >= 2 && !prison.inAction && prison.currentDrones.Count == prison.droneAmount); t += 0.1f)
            {
                Hold();
                game.Run(0.1f);
            }
            if (prison.currentDrones.Count < 12) throw new InvalidOperationException($"The prison's ring below half held {prison.currentDrones.Count} drones.");
            game.Input.Press(MouseButton.Left);
        }

        Vector3 Place()
        {
            var (sin, cos) = MathF.SinCos(clock * RunRate);
            return prison.Transform.Position + prison.Transform.Forward * (cos * Radius) + prison.Transform.Right * (sin * Radius) + Vector3.UnitY;
        }

        void Hold()
        {
            game.Player.hp = Math.Max(game.Player.hp, Balance.Player.Health);
            body.health = Math.Clamp(body.health, prison.maxHealth * 0.45f, prison.maxHealth / 2f - 1f);
        }

        public void Frame()
        {
            clock += Playtest.FrameSeconds;
            Hold();
            // The ring is never fed on while it is timed: its drones stay at their most.
            prison.fleshDroneCooldown = MathF.Max(prison.fleshDroneCooldown, 5f);
            game.Player.Transform.Position = Place();
            game.Player.rb.Velocity = Vector3.Zero;
            game.AimAt(prison.rotationBone!.Position - Vector3.UnitY * 10f);
            game.World.Frame(Playtest.FrameSeconds);
        }
    }
}
