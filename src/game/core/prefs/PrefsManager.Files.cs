using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morvantic;

public sealed partial class PrefsManager
{
    const string PreferencesFolder = "Preferences";
    const string RoamingFileName = "Prefs.json";
    const string LocalFileName = "LocalPrefs.json";

    static string RoamingFile => Storage.PathIn(PreferencesFolder, RoamingFileName);
    static string LocalFile => Storage.PathIn(PreferencesFolder, LocalFileName);

    /// <summary>Writes one file now, replacing it in one step; false, with the reason logged, when it failed.</summary>
    public bool CommitPrefs(bool local)
    {
        var (roaming, device) = Maps;
        return Storage.WriteAllBytes(local ? LocalFile : RoamingFile, Encode(local ? device : roaming));
    }

    /// <summary>
    /// The map stored in a file; empty when there is none. A file that is not a map of ours is set aside
    /// for the player to keep, and the game goes on with an empty map.
    /// </summary>
    static OrderedDictionary<string, object?> ReadPrefs(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = Storage.ReadAllText(path);
        if (text is null) return [];
        if (Decode(text) is { } map) return map;
        var aside = Storage.SetAside(path);
        Log.Warning($"The preferences in \"{path}\" could not be read and start afresh; the old file is kept as \"{aside}\".");
        return [];
    }

    static OrderedDictionary<string, object?>? Decode(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var map = new OrderedDictionary<string, object?>();
            foreach (var member in document.RootElement.EnumerateObject()) map[member.Name] = FromJson(member.Value);
            return map;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static object? FromJson(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => element.GetString(),
        // Boxed apart, or the two arms would meet as one double and a whole number would be written back as a float.
        JsonValueKind.Number => IsWhole(element.GetRawText()) && element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.Null => null,
        // Arrays and objects are kept as they are, so that a commit does not lose them; no getter converts them.
        _ => element.Clone(),
    };

    static bool IsWhole(string number) => number.IndexOfAny(['.', 'e', 'E']) < 0;

    static byte[] Encode(OrderedDictionary<string, object?> map)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in map)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f: WriteReal(json, f.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(f)); break;
            case double d: WriteReal(json, d.ToString("R", CultureInfo.InvariantCulture), double.IsFinite(d)); break;
            case string s: json.WriteStringValue(s); break;
            case JsonElement e: e.WriteTo(json); break;
            default: json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    // A float always shows a fractional digit (1.0, 3000.0), so that it reads back as a float. JSON has no
    // infinity or NaN; those are kept as text, which the float getter parses again.
    static void WriteReal(Utf8JsonWriter json, string text, bool finite)
    {
        if (!finite)
        {
            json.WriteStringValue(text);
            return;
        }
        if (IsWhole(text)) text += ".0";
        json.WriteRawValue(Encoding.UTF8.GetBytes(text));
    }
}
