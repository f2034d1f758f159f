namespace Morvantic.Engine;

/// <summary>The key search and tangents that every curve shares.</summary>
static class Keyframes
{
    /// <summary>
    /// The segment that holds <paramref name="time"/>: keys i and i + 1 with u from 0 to 1 between them.
    /// Before the first key, or after the last, u clamps to that key.
    /// </summary>
    public static int Find(float[] times, float time, out float u)
    {
        var last = times.Length - 1;
        if (last <= 0 || time <= times[0])
        {
            u = 0f;
            return 0;
        }
        if (time >= times[last])
        {
            u = 1f;
            return last - 1;
        }
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        var span = times[lo + 1] - times[lo];
        u = span > 0f ? (time - times[lo]) / span : 1f;
        return lo;
    }

    /// <summary>Sorts keys by time; keys given at the same time keep the later one.</summary>
    public static (float[] times, T[] values) Sorted<T>(ReadOnlySpan<(float time, T value)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("A curve needs at least one key.");
        var list = new List<(float time, T value)>(keys.Length);
        foreach (var k in keys)
        {
            if (!float.IsFinite(k.time)) throw new ArgumentException("Key times must be finite.");
            var at = list.FindIndex(e => e.time == k.time);
            if (at >= 0) list[at] = k;
            else list.Add(k);
        }
        list.Sort((a, b) => a.time.CompareTo(b.time));
        var times = new float[list.Count];
        var values = new T[list.Count];
        for (var i = 0; i < list.Count; i++) (times[i], values[i]) = list[i];
        return (times, values);
    }

    /// <summary>
    /// The slope of a smooth curve at key i, per axis: the average slope of its neighbours, zero at the ends
    /// and wherever the key is a peak or a trough, so that held poses do not overshoot.
    /// </summary>
    public static float Slope(float[] times, float previous, float current, float next, int i)
    {
        if (i == 0 || i == times.Length - 1) return 0f;
        if ((current - previous) * (next - current) <= 0f) return 0f;
        return (next - previous) / (times[i + 1] - times[i - 1]);
    }

    /// <summary>A cubic Hermite segment from v0 to v1 with slopes m0 and m1 over a span of dt.</summary>
    public static float Hermite(float v0, float m0, float v1, float m1, float dt, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * v0 + (u3 - 2f * u2 + u) * dt * m0 + (-2f * u3 + 3f * u2) * v1 + (u3 - u2) * dt * m1;
    }
}
