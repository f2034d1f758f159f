namespace Morvantic;

/// <summary>
/// A scene component that picks entries by weight without repeating one, and acts on each pick. It picks
/// when enabled unless told otherwise.
/// </summary>
public abstract class RandomBase<T> : Behaviour where T : RandomEntry, new()
{
    public bool randomizeOnEnable = true;
    public int toBeEnabledCount = 1;
    public T[] entries = [];

    // Bookkeeping of the editor's array resizing; the running game never reads it.
    public bool firstDeserialization = true;
    public int arrayLength;

    protected override void OnEnable()
    {
        if (randomizeOnEnable) Randomize();
    }

    public virtual void Randomize() => RandomizeWithCount(toBeEnabledCount);

    public virtual void RandomizeWithCount(int count)
    {
        var working = new List<RandomEntry>(entries);
        for (var n = 0; n < count; n++)
        {
            var pool = RebuildVirtualPool(working);
            if (pool.Count == 0) return;
            var r = Rng.Range(0, pool[^1].lastIndex);
            var chosen = pool.Find(e => e.firstIndex <= r && r < e.lastIndex)?.target;
            // Only entries that all weigh nothing are left.
            if (chosen is null) return;
            PerformTheAction(chosen);
            working.Remove(chosen);
        }
    }

    public virtual void PerformTheAction(RandomEntry entry) { }

    public static List<SimulatedRandomEntry> RebuildVirtualPool(IReadOnlyList<RandomEntry> pool)
    {
        var simulated = new List<SimulatedRandomEntry>(pool.Count);
        var sum = 0;
        foreach (var entry in pool)
        {
            var first = sum;
            sum += entry.weight;
            simulated.Add(new SimulatedRandomEntry { firstIndex = first, lastIndex = sum, target = entry });
        }
        return simulated;
    }

    /// <summary>Fills slots newly added in the editor with default entries; the first call after loading only counts them.</summary>
    public void OnValidate()
    {
        if (firstDeserialization)
        {
            arrayLength = entries.Length;
            firstDeserialization = false;
            return;
        }
        for (var i = Math.Min(arrayLength, entries.Length); i < entries.Length; i++) entries[i] = new T();
        arrayLength = entries.Length;
    }
}
