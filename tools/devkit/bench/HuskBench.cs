/*
 * Steps a world of forty husks and reports the mean frame time, the 99th percentile and the bytes
 * allocated per frame. Run alternates two jobs: at every twelfth frame it kills one husk and lets
 * Refill top the list up again, then it times a single world frame. The kills and spawns come
 * before the clock and the allocation counter are read, so only what they cause inside the
 * following frames is measured.
 */
namespace Morvantic.Devkit;

/// <summary>
/// Forty Filth hunting one stand-in player on a bare floor, a fifth of them killed and replaced each second:
/// the cost of the husks' bodies, thinking, animation and ragdolls without drawing.
/// </summary>
sealed class HuskBench : IBench
{
    const int Husks = 40;
    const int WarmUpFrames = 120;
    const int Frames = 600;
    const int ReplaceEvery = 12;

    public string Prefix => "husks";

    public IEnumerable<(string name, double value)> Run()
    {
        using var world = new World();
        var pen = new HuskPen();
        world.Run(0.1f);
        var live = new List<EnemyIdentifier>();
        var ring = 0;
        void Refill()
        {
            live.RemoveAll(e => !e.Exists() || e.dead);
            while (live.Count < Husks)
            {
                var husk = pen.Spawn(EnemyTemplates.Filth, 8f + ring++ % 10);
                // ring has already gone up by one here, so the first husk gets x = (1 - 4) * 2.5 =
                // -7.5 and z = 10 + 2 = 12. As 8 and 5 share no factor, forty spawns in a row land
                // on forty different spots.
                husk.Transform.Position = new Vector3((ring % 8 - 4) * 2.5f, 0f, 10f + ring % 5 * 2f);
                live.Add(husk.GetComponent<EnemyIdentifier>()!);
            }
        }
        Refill();
        // Given its full capacity at once, since Add runs before the allocation counter is read
        // again and a growing list would count as the frame's garbage.
        var frameMs = new List<double>(Frames);
        long bytes = 0;
        for (var i = 0; i < WarmUpFrames + Frames; i++)
        {
            if (i % ReplaceEvery == 0)
            {
                // The index moves on by one at each kill: frame 0 takes entry 0, frame 12 entry 1,
                // and after forty kills it wraps round.
                if (live.Count > 0) live[i / ReplaceEvery % live.Count].InstaKill();
                Refill();
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            world.Frame(1f / 60f);
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < WarmUpFrames) continue;
            frameMs.Add(ms);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        frameMs.Sort();
        yield return ("husks.frame_ms", frameMs.Average());
        yield return ("husks.p99_ms", frameMs[(int)(frameMs.Count * 0.99)]);
        yield return ("husks.bytes_per_frame", (double)bytes / Frames);
    }
}
