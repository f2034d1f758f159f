using System.Diagnostics;

namespace Morvantic.Engine;

/// <summary>
/// Where a world's frames go: the time of each behaviour kind's callbacks, of each system's work and of the
/// physics step's stages, summed over the frames measured, with the most any one frame spent on each. A world
/// keeps one only while <see cref="World.Timings"/> is set, for the tools that measure it; without it nothing
/// is timed and nothing is spent.
/// </summary>
public sealed class FrameTimings
{
    readonly Dictionary<object, Entry> entries = [];
    int frames;

    sealed class Entry(string name)
    {
        public readonly string name = name;
        public long total, frame, most, calls;
    }

    /// <summary>The frames measured since the timings were made or cleared.</summary>
    public int Frames => frames;

    /// <summary>Charges <paramref name="elapsed"/> timestamp ticks to a behaviour kind, a system or a named stage.</summary>
    public void Charge(object what, long elapsed)
    {
        if (!entries.TryGetValue(what, out var entry))
            entries.Add(what, entry = new Entry(what switch { Type t => t.Name, string s => s, _ => what.GetType().Name }));
        entry.frame += elapsed;
        entry.calls++;
    }

    /// <summary>Closes a frame: what each entry spent in it counts towards its most in a frame.</summary>
    public void EndFrame()
    {
        frames++;
        foreach (var entry in entries.Values)
        {
            entry.total += entry.frame;
            entry.most = Math.Max(entry.most, entry.frame);
            entry.frame = 0;
        }
    }

    public void Clear()
    {
        entries.Clear();
        frames = 0;
    }

    /// <summary>Each entry's mean milliseconds a frame, most in a frame and calls a frame, the dearest first.</summary>
    public IEnumerable<(string name, double meanMs, double mostMs, double callsPerFrame)> Report()
    {
        var perFrame = Math.Max(1, frames);
        return entries.Values
            .OrderByDescending(e => e.total)
            .Select(e => (e.name, Milliseconds(e.total) / perFrame, Milliseconds(e.most), (double)e.calls / perFrame))
            .ToList();
    }

    static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
