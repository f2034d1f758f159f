using System.Diagnostics;
using MORVANTIC.Cheats;

namespace Morvantic.Devkit;

/// <summary>
/// The arsenal at its busiest: three hundred nails pulled about three magnets and twenty rockets always in
/// flight among twenty husks, with the real player, timed without drawing over the bare physics pile. A
/// rocket that strikes something is replaced by a fresh one, so the blasts are part of the load.
/// </summary>
sealed class ArsenalBench : IBench
{
    const int Nails = 300;
    const int Magnets = 3;
    const int Husks = 20;
    const int Rockets = 20;
    const int WarmUpFrames = 120;
    const int Frames = 480;

    public string Prefix => "arsenal";

    public IEnumerable<(string name, double value)> Run()
    {
        GameContent.Register();
        Log.consoleLevel = LogLevel.Exception;
        var yardstick = PhysicsBench.Yardstick();
        var (mean, bytes, held) = TimeArsenal();
        yield return ("arsenal.frame_ratio", mean / yardstick);
        yield return ("arsenal.frame_ms", mean);
        yield return ("arsenal.bytes_per_frame", bytes);
        yield return ("arsenal.nails_held", held);
    }

    static (double meanMs, double bytes, double held) TimeArsenal()
    {
        PauseTimedBombs.Paused = true;
        try
        {
            using var game = FistRange.Start();
            var random = new RandomSource(9);
            for (var i = 0; i < Husks; i++)
                FistRange.Spawn(i % 2 == 0 ? EnemyTemplates.Filth : EnemyTemplates.Soldier, 20f + i % 5 * 4f).Transform.Position += new Vector3((i / 5 - 1.5f) * 8f, 0f, 0f);
            var magnets = new List<Magnet>();
            for (var m = 0; m < Magnets; m++)
            {
                var at = new Vector3((m - 1) * 14f, 6f, 28f);
                var harpoon = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.MagnetHarpoon), at, Quaternion.Identity).GetComponent<Harpoon>()!;
                // Stuck in the air, as if in a pillar, so that it holds its nails for the whole run.
                (harpoon.hit, harpoon.stopped) = (true, true);
                harpoon.GetComponent<Rigidbody>()!.IsKinematic = true;
                magnets.Add(harpoon.magnet!);
            }
            game.Run(0.1f);
            for (var i = 0; i < Nails; i++)
            {
                var centre = magnets[i % Magnets].Transform.Position;
                var offset = random.OnUnitSphere * random.Range(2f, 6f);
                var nail = Obj.Instantiate(TemplateCatalog.Get(NailTemplates.Nail), centre + offset, Quaternion.Identity);
                nail.GetComponent<Rigidbody>()!.Velocity = Vector3.Cross(offset, Vector3.UnitY).Normalized() * random.Range(10f, 30f);
            }
            var rockets = new GameObject?[Rockets];
            FrameTimer.WarmUp(WarmUpFrames, () => Frame(game, rockets, random));
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++) Frame(game, rockets, random);
            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var held = 0;
            foreach (var magnet in magnets)
                foreach (var body in magnet.affectedRbs)
                    if (body.Exists()) held++;
            return (watch.Elapsed.TotalMilliseconds / Frames, (double)bytes / Frames, held);
        }
        finally
        {
            PauseTimedBombs.Paused = false;
        }
    }

    static void Frame(Playtest game, GameObject?[] rockets, RandomSource random)
    {
        game.Player.hp = Balance.Player.Health;
        for (var i = 0; i < rockets.Length; i++)
            if (!rockets[i].Exists()) rockets[i] = Launch(random);
        game.World.Frame(Playtest.FrameSeconds);
    }

    /// <summary>A rocket crossing the field among the husks, from one side to the other.</summary>
    static GameObject Launch(RandomSource random)
    {
        var side = random.Chance(0.5f) ? -1f : 1f;
        var at = new Vector3(side * 40f, random.Range(1.5f, 6f), random.Range(16f, 40f));
        return Obj.Instantiate(TemplateCatalog.Get(RocketTemplates.Rocket), at, MathX.LookRotation(new Vector3(-side, 0f, random.Range(-0.2f, 0.2f))));
    }
}
