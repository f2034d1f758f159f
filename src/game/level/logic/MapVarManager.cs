using Morvantic;

namespace Logic;

/// <summary>
/// The one store of map variables: ints, bools, floats and strings by name, which level components write
/// and watch, with one snapshot for the current checkpoint. It lives for the whole run, so what one level
/// writes is still there in the next unless a restart resets it.
/// </summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class MapVarManager : MonoSingleton<MapVarManager>
{
    public VarStore currentStore = new();
    public VarStore? stashedStore;

    readonly Subscribers<int> intSubscribers = new("int");
    readonly Subscribers<bool> boolSubscribers = new("bool");
    readonly Subscribers<float> floatSubscribers = new("float");
    readonly Subscribers<string?> stringSubscribers = new("string");

    /// <summary>When on, writes, registrations, stashes and restores are logged.</summary>
    public static ref bool LoggingEnabled => ref loggingEnabledSlot.Value;
    static readonly PerWorld<bool> loggingEnabledSlot = new();

    public bool HasStashedStore => stashedStore is not null;

    public void SetInt(string key, int value)
    {
        currentStore.intStore[key] = value;
        intSubscribers.Notify(key, value);
    }

    public void SetBool(string key, bool value)
    {
        currentStore.boolStore[key] = value;
        boolSubscribers.Notify(key, value);
    }

    public void SetFloat(string key, float value)
    {
        currentStore.floatStore[key] = value;
        floatSubscribers.Notify(key, value);
    }

    public void SetString(string key, string? value)
    {
        currentStore.stringStore[key] = value;
        stringSubscribers.Notify(key, value);
    }

    public void AddInt(string key, int value) => SetInt(key, (GetInt(key) ?? 0) + value);

    public int? GetInt(string key) => currentStore.intStore.TryGetValue(key, out var v) ? v : null;

    public bool? GetBool(string key) => currentStore.boolStore.TryGetValue(key, out var v) ? v : null;

    public float? GetFloat(string key) => currentStore.floatStore.TryGetValue(key, out var v) ? v : null;

    public string? GetString(string key) => currentStore.stringStore.TryGetValue(key, out var v) ? v : null;

    public void RegisterIntWatcher(string key, Action<int> callback) => intSubscribers.Add(key, callback);

    public void RegisterBoolWatcher(string key, Action<bool> callback) => boolSubscribers.Add(key, callback);

    public void RegisterFloatWatcher(string key, Action<float> callback) => floatSubscribers.Add(key, callback);

    public void RegisterStringWatcher(string key, Action<string?> callback) => stringSubscribers.Add(key, callback);

    /// <summary>How many watchers are subscribed, of every kind.</summary>
    public int WatcherCount => intSubscribers.Count + boolSubscribers.Count + floatSubscribers.Count + stringSubscribers.Count;

    /// <summary>Takes the checkpoint's snapshot; an empty store leaves none, so a respawn keeps what is there.</summary>
    public void StashStore()
    {
        if (currentStore.IsEmpty)
        {
            stashedStore = null;
            return;
        }
        stashedStore = currentStore.DuplicateStore();
        if (LoggingEnabled) Log.Info("Stashed MapVar stores");
    }

    /// <summary>Puts the snapshot back and keeps it for the next respawn. Watchers are not told.</summary>
    public void RestoreStashedStore()
    {
        if (stashedStore is null)
        {
            if (LoggingEnabled) Log.Warning("No stashed store to restore");
            return;
        }
        currentStore = stashedStore.DuplicateStore();
        if (LoggingEnabled) Log.Info("Restored MapVar stores");
    }

    /// <summary>Forgets every variable, the snapshot and every watcher, as a restart without a checkpoint does.</summary>
    public void ResetStores()
    {
        currentStore.Clear();
        stashedStore = null;
        intSubscribers.Clear();
        boolSubscribers.Clear();
        floatSubscribers.Clear();
        stringSubscribers.Clear();
        LoggingEnabled = false;
    }

    /// <summary>Every variable: the ints, then the bools, the floats and the strings, each in the order first stored.</summary>
    public List<VariableSnapshot> GetAllVariables()
    {
        var all = new List<VariableSnapshot>();
        foreach (var (k, v) in currentStore.intStore) all.Add(new(typeof(int), k, v));
        foreach (var (k, v) in currentStore.boolStore) all.Add(new(typeof(bool), k, v));
        foreach (var (k, v) in currentStore.floatStore) all.Add(new(typeof(float), k, v));
        foreach (var (k, v) in currentStore.stringStore) all.Add(new(typeof(string), k, v));
        return all;
    }

    /// <summary>
    /// The callbacks of one kind by name. A callback whose object has been destroyed (its room re-made at a
    /// checkpoint, its scene unloaded) is dropped instead of called, and every such callback goes as a new one
    /// comes: the manager outlives the scenes, and a variable nobody writes again would otherwise keep each
    /// unloaded scene's watchers, and the scenes with them, for the rest of the run.
    /// </summary>
    sealed class Subscribers<T>(string kind)
    {
        readonly Dictionary<string, List<Action<T>>> byName = new(StringComparer.Ordinal);
        readonly List<string> emptied = [];
        // While writes are being told the lists are walked by index, and are left as they stand until the walk ends.
        int notifying;

        public void Add(string key, Action<T> callback)
        {
            if (LoggingEnabled) Log.Info($"Registering {kind} watcher for {key}");
            if (notifying == 0) DropDeparted();
            if (!byName.TryGetValue(key, out var list)) byName[key] = list = [];
            list.Add(callback);
        }

        /// <summary>How many callbacks are kept, of every name.</summary>
        public int Count => byName.Values.Sum(static list => list.Count);

        static bool Departed(Action<T>? callback) => callback?.Target is EngineObject owner && !owner.Exists();

        void DropDeparted()
        {
            emptied.Clear();
            foreach (var (key, list) in byName)
                if (list.RemoveAll(Departed) > 0 && list.Count == 0) emptied.Add(key);
            foreach (var key in emptied) byName.Remove(key);
        }

        public void Clear() => byName.Clear();

        public void Notify(string key, T value)
        {
            if (!byName.TryGetValue(key, out var list)) return;
            if (LoggingEnabled) Log.Info($"Notifying {list.Count} {kind} watchers for {key}");
            // By index, so that a callback registering more watchers of this name neither breaks the walk
            // nor is skipped: the newcomers hear this write too.
            notifying++;
            try
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var callback = list[i];
                    if (callback is null) continue;
                    if (Departed(callback))
                    {
                        list.RemoveAt(i--);
                        continue;
                    }
                    callback(value);
                    // A reset from inside a callback empties the lists; nobody else hears this write.
                    if (!byName.ContainsKey(key)) return;
                }
            }
            finally
            {
                notifying--;
            }
        }
    }
}
