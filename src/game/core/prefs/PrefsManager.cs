namespace Morvantic;

/// <summary>
/// Every setting of the game, in two files: the roaming one that may follow the player between devices,
/// and the local one for this device. Getters fall back to the defaults table and then to the caller's
/// fallback; setters only mark a file dirty, and a slow tick commits it every few seconds of game time.
/// </summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance | SingletonFlags.DestroyDuplicates)]
public sealed partial class PrefsManager : MonoSingleton<PrefsManager>
{
    public const float SlowTickCommitInterval = 3f;

    /// <summary>
    /// After a commit failed (a full or read-only disk), how long the slow tick waits before it tries again,
    /// unless a setting changes first: a disk that stays full is not written to, and complained of, every tick.
    /// </summary>
    public const float RetryPause = 60f;

    /// <summary>Shown by the developer console; nothing computes it yet.</summary>
    public static ref int monthsSinceLastPlayed => ref monthsSinceLastPlayedSlot.Value;
    static readonly PerWorld<int> monthsSinceLastPlayedSlot = new();

    public bool isDirty;
    public bool isLocalDirty;
    public float timeSinceLastTick;

    // The last commit failed and nothing has changed since.
    bool failedUnchanged;

    OrderedDictionary<string, object?>? prefMap;
    OrderedDictionary<string, object?>? localPrefMap;

    readonly Dictionary<string, object> defaultValues = new()
    {
        [ConfigProperties.Difficulty] = 2,
        [ConfigProperties.ScrollEnabled] = true,
        [ConfigProperties.ScrollWeapons] = true,
        [ConfigProperties.Local.MouseSensitivity] = 50f,
        [ConfigProperties.FieldOfView] = 105f,
        [ConfigProperties.MusicVolume] = 0.6f,
        [ConfigProperties.AllVolume] = 1f,
        [ConfigProperties.SelectedSaveSlot] = 0,
        [ConfigProperties.Local.FrameRateLimit] = 5,
        [ConfigProperties.SubtitlesEnabled] = false,
        [ConfigProperties.Local.VudavEnabled] = true,
        [ConfigProperties.Local.MaxGore] = 3000f,
    };

    // The values a key may take, where it has a range: a value outside it is refused when typed in.
    static readonly Dictionary<string, (float min, float max)> ranges = new()
    {
        [ConfigProperties.Difficulty] = (0, Difficulty.Highest),
    };

    // Stored at every start for each key that is missing, so that they take effect once.
    static readonly (string key, bool local, object value)[] FirstRunValues =
    [
        (ConfigProperties.HudType, false, 1),
        (ConfigProperties.CrossHair, false, 1),
        (ConfigProperties.CrossHairColor, false, 1),
        (ConfigProperties.Pixelization, false, 1),
        (ConfigProperties.Local.MaxGore, true, 300f),
        (ConfigProperties.Local.FreezeGore, true, true),
        (ConfigProperties.Local.SimpleFire, true, true),
        (ConfigProperties.Local.SimpleExplosions, true, true),
        (ConfigProperties.Local.DisableEnvironmentParticles, true, true),
        (ConfigProperties.Local.VudavStainChance, true, 0.5f),
        (ConfigProperties.SimplifyEnemies, false, true),
    ];

    protected override void Awake()
    {
        base.Awake();
        // A manager made while a scene is built may have been used before it woke.
        if (!RemovedAsDuplicate && (prefMap is null || localPrefMap is null)) Initialize();
    }

    protected override void Update()
    {
        timeSinceLastTick += Time.DeltaTime;
        if (timeSinceLastTick < (failedUnchanged ? RetryPause : SlowTickCommitInterval)) return;
        CommitChanged();
        timeSinceLastTick = 0f;
    }

    /// <summary>
    /// Writes each file that changed since its last commit, now; the slow tick does so every few seconds, and a
    /// menu that closes does so at once, since the slow tick stands while the game is paused.
    /// </summary>
    public void CommitChanged()
    {
        // A file that could not be written stays dirty and is tried again after a pause, or once something changes.
        if (isDirty) isDirty = !CommitPrefs(local: false);
        if (isLocalDirty) isLocalDirty = !CommitPrefs(local: true);
        failedUnchanged = isDirty || isLocalDirty;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) CommitBoth();
    }

    protected override void OnApplicationQuit() => CommitBoth();

    void CommitBoth()
    {
        CommitPrefs(local: false);
        CommitPrefs(local: true);
    }

    void Initialize()
    {
        prefMap = ReadPrefs(RoamingFile);
        localPrefMap = ReadPrefs(LocalFile);
        foreach (var (key, local, value) in FirstRunValues)
        {
            var map = local ? localPrefMap : prefMap;
            if (map.ContainsKey(key)) continue;
            map[key] = value;
            if (local) isLocalDirty = true;
            else isDirty = true;
        }
        PerformanceSettings.ApplyFrameRateLimit(GetIntLocal(ConfigProperties.Local.FrameRateLimit, 5));
    }

    (OrderedDictionary<string, object?> roaming, OrderedDictionary<string, object?> local) Maps
    {
        get
        {
            if (prefMap is null || localPrefMap is null) Initialize();
            return (prefMap!, localPrefMap!);
        }
    }

    public bool HasKey(string key)
    {
        var (roaming, local) = Maps;
        return roaming.ContainsKey(key) || local.ContainsKey(key);
    }

    /// <summary>Whether one store, the device's own or the roaming one, holds the key.</summary>
    public bool HasKeyIn(string key, bool local) => (local ? Maps.local : Maps.roaming).ContainsKey(key);

    /// <summary>Every stored entry of one store, in the order first stored.</summary>
    public IEnumerable<KeyValuePair<string, object?>> Entries(bool local) => local ? Maps.local : Maps.roaming;

    /// <summary>The built-in defaults, which answer for a key that was never stored.</summary>
    public IEnumerable<KeyValuePair<string, object>> Defaults => defaultValues;

    /// <summary>The least and greatest value a key may take; false for a key without a range.</summary>
    public static bool TryGetRange(string key, out float min, out float max)
    {
        var known = ranges.TryGetValue(key, out var range);
        (min, max) = range;
        return known;
    }

    public void DeleteKey(string key)
    {
        var (roaming, local) = Maps;
        if (roaming.Remove(key)) MarkChanged(local: false);
        if (local.Remove(key)) MarkChanged(local: true);
    }

    public bool GetBool(string key, bool fallback = false) => Get(Maps.roaming, key, fallback);
    public int GetInt(string key, int fallback = 0) => Get(Maps.roaming, key, fallback);
    public float GetFloat(string key, float fallback = 0f) => Get(Maps.roaming, key, fallback);
    public string? GetString(string key, string? fallback = null) => Get(Maps.roaming, key, fallback);

    public bool GetBoolLocal(string key, bool fallback = false) => Get(Maps.local, key, fallback);
    public int GetIntLocal(string key, int fallback = 0) => Get(Maps.local, key, fallback);
    public float GetFloatLocal(string key, float fallback = 0f) => Get(Maps.local, key, fallback);
    public string? GetStringLocal(string key, string? fallback = null) => Get(Maps.local, key, fallback);

    public void SetBool(string key, bool content) => Set(key, content, local: false);
    public void SetInt(string key, int content) => Set(key, content, local: false);
    public void SetFloat(string key, float content) => Set(key, content, local: false);
    public void SetString(string key, string? content) => Set(key, content, local: false);

    public void SetBoolLocal(string key, bool content) => Set(key, content, local: true);
    public void SetIntLocal(string key, int content) => Set(key, content, local: true);
    public void SetFloatLocal(string key, float content) => Set(key, content, local: true);
    public void SetStringLocal(string key, string? content) => Set(key, content, local: true);

    void Set(string key, object? content, bool local)
    {
        var (roaming, device) = Maps;
        (local ? device : roaming)[key] = content;
        MarkChanged(local);
    }

    void MarkChanged(bool local)
    {
        if (local) isLocalDirty = true;
        else isDirty = true;
        failedUnchanged = false;
    }

    /// <summary>The stored value, else the defaults table's, else the fallback; a value of the wrong kind counts as not stored.</summary>
    T Get<T>(OrderedDictionary<string, object?> map, string key, T fallback)
    {
        if (map.TryGetValue(key, out var stored) && PrefValue.TryConvert(stored, out T value)) return value;
        if (defaultValues.TryGetValue(key, out var byDefault)) return PrefValue.TryConvert(byDefault, out T defaultValue) ? defaultValue : fallback;
        return fallback;
    }
}
