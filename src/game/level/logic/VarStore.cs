namespace Logic;

/// <summary>
/// The four kinds of map variable, each its own name space. Names keep the order in which they were first
/// stored, so listings read in the order a level wrote them.
/// </summary>
public sealed class VarStore
{
    public readonly OrderedDictionary<string, int> intStore = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, bool> boolStore = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, float> floatStore = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, string?> stringStore = new(StringComparer.Ordinal);

    public bool IsEmpty => intStore.Count == 0 && boolStore.Count == 0 && floatStore.Count == 0 && stringStore.Count == 0;

    public void Clear()
    {
        intStore.Clear();
        boolStore.Clear();
        floatStore.Clear();
        stringStore.Clear();
    }

    /// <summary>A copy that later writes to this store do not reach.</summary>
    public VarStore DuplicateStore()
    {
        var copy = new VarStore();
        foreach (var (k, v) in intStore) copy.intStore.Add(k, v);
        foreach (var (k, v) in boolStore) copy.boolStore.Add(k, v);
        foreach (var (k, v) in floatStore) copy.floatStore.Add(k, v);
        foreach (var (k, v) in stringStore) copy.stringStore.Add(k, v);
        return copy;
    }
}
