using System.Text.Json;

namespace Morvantic.Engine;

/// <summary>
/// The engine's small store of named ints, floats and strings that outlive a run, kept in one file of the data
/// folder. It is read on first use in each data folder and written through <see cref="Storage"/> on every
/// change, so a crash keeps the last value set. A file that does not parse is set aside for the player to
/// keep and the store starts empty.
/// </summary>
public static class KeyValueStore
{
    const string FileName = "KeyValues.json";

    static Dictionary<string, JsonElement> Values => valuesSlot.Value;
    static readonly PerWorld<Dictionary<string, JsonElement>> valuesSlot = new(() => new(StringComparer.Ordinal));
    static ref string? loadedFrom => ref loadedFromSlot.Value;
    static readonly PerWorld<string?> loadedFromSlot = new();

    public static bool HasKey(string key) => Load().ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Load().TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Load().TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : fallback;

    public static string GetString(string key, string fallback = "") =>
        Load().TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public static void DeleteKey(string key)
    {
        if (Load().Remove(key)) Save();
    }

    static void Set(string key, JsonElement value)
    {
        var values = Load();
        if (values.TryGetValue(key, out var old) && old.GetRawText() == value.GetRawText()) return;
        values[key] = value;
        Save();
    }

    static Dictionary<string, JsonElement> Load()
    {
        var path = Storage.PathIn(FileName);
        if (loadedFrom == path) return Values;
        loadedFrom = path;
        Values.Clear();
        if (Storage.ReadAllText(path) is not { } text) return Values;
        try
        {
            if (JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) is { } read)
                foreach (var (k, v) in read) Values[k] = v;
        }
        catch (JsonException e)
        {
            var aside = Storage.SetAside(path);
            Log.Warning($"The key-value store \"{path}\" could not be read and starts empty ({e.Message}); the old file is kept as \"{aside}\".");
        }
        return Values;
    }

    static void Save() => Storage.WriteAllText(Storage.PathIn(FileName), JsonSerializer.Serialize(Values));
}
