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
            var link = child.AddComponent<Linked>();
            link.partner = previous;
            link.parts.Add(template.Transform);
            previous = child;
        }
        for (var i = 0; i < 3; i++) Obj.Instantiate(template);
        const int runs = 10;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++) Obj.Instantiate(template);
        return watch.Elapsed.TotalMilliseconds / runs;
    }
}
