using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>The cost of the frame itself: update calls, idle allocation, and cloning.</summary>
sealed class SceneBench : IBench
{
    const int Components = 10_000;
    const int CloneObjects = 2_000;

    public string Prefix => "scene";

    sealed class Ticker : Behaviour
    {
        public int ticks;
        protected override void Update() => ticks++;
    }

    sealed class Linked : Behaviour
    {
        public GameObject? partner;
        public List<Transform> parts = [];
        public float health = 10f;
    }

    public IEnumerable<(string name, double value)> Run()
    {
        var (updateNs, idleBytes) = MeasureFrames();
        yield return ("scene.update_ns", updateNs);
        yield return ("scene.idle_bytes", idleBytes);
        yield return ("scene.clone_ms", MeasureClone());
    }

    static (double updateNs, double idleBytes) MeasureFrames()
    {
        using var world = new World();
        for (var i = 0; i < Components; i++) new GameObject("ticker").AddComponent<Ticker>();
        for (var i = 0; i < 200; i++) world.Frame(1f / 60f);
        // Give the runtime time to finish compiling the frame's hot paths with full optimisation.
        Thread.Sleep(500);
        for (var i = 0; i < 50; i++) world.Frame(1f / 60f);

        const int frames = 500;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.Frame(1f / 60f);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalNanoseconds / frames / Components, (double)bytes / frames);
    }

    static double MeasureClone()
    {
        using var world = new World();
        var template = GameObject.Template("Crate stack");
        GameObject? previous = null;
        for (var i = 0; i < CloneObjects - 1; i++)
        {
            var child = GameObject.Template($"Crate {i}");
            child.Transform.SetParent(template.Transform);
            child.Transform.LocalPosition = new Vector3(i % 40 * 1.5f, i / 40 * 1.5f, 0f);
            child.AddComponent<BoxCollider>();
            var link = child.AddComponent<Linked>();
            link.partner = previous;
            link.parts.Add(template.Transform);
            previous = child;
        }

        // Past the first calls the runtime compiles the copiers again with full optimisation; the figure
        // is for a game that has been running a while, so the warm-up waits for that.
        for (var i = 0; i < 40; i++) CloneAndClear(world, template);
        Thread.Sleep(500);
        for (var i = 0; i < 5; i++) CloneAndClear(world, template);

        const int runs = 10;
        var total = 0.0;
        for (var i = 0; i < runs; i++) total += CloneAndClear(world, template);
        return total / runs;
    }

    /// <summary>Times one copy of the stack, then destroys it untimed so that copies do not pile up.</summary>
    static double CloneAndClear(World world, GameObject template)
    {
        var watch = Stopwatch.StartNew();
        var copy = Obj.Instantiate(template);
        var elapsed = watch.Elapsed.TotalMilliseconds;
        Obj.Destroy(copy);
        world.Frame(1f / 60f);
        // The garbage of this copy is collected here, untimed, rather than in the middle of the next one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return elapsed;
    }
}
