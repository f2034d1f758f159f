/*
 * Turns overrides into a JSON "bindings" array and back. Save writes one entry per overridden
 * binding, and Load finds the action through a lookup the caller supplies, then applies the entry
 * by index. Because entries rely on position, inserting or reordering bindings in code makes saved
 * entries land on different ones. Load does not clear existing overrides, so bindings without an
 * entry keep theirs.
 */
using System.Text.Json;

namespace Morvantic.Engine;

/// <summary>
/// The player's binding overrides as JSON: each names its action ("Map/Action") and the binding's index,
/// since code builds the bindings in the same order every run.
/// </summary>
public static class BindingOverridesJson
{
    public static string Save(IEnumerable<InputAction> actions)
    {
        using var stream = new MemoryStream();
        // The inner scope must end before the stream is read, since disposing the writer flushes
        // its buffered text.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("bindings");
            foreach (var action in actions)
            {
                for (var i = 0; i < action.Bindings.Count; i++)
                {
                    var binding = action.Bindings[i];
                    // Skipped bindings still count in i, so the saved index is the position in the
                    // whole list.
                    if (!binding.HasOverrides) continue;
                    json.WriteStartObject();
                    json.WriteString("action", action.Id);
                    json.WriteNumber("index", i);
                    // A null part is written as JSON null, which Text reads back as null, meaning
                    // no override.
                    json.WriteString("path", binding.OverridePath);
                    json.WriteString("interactions", binding.OverrideInteractions);
                    json.WriteString("processors", binding.OverrideProcessors);
                    json.WriteEndObject();
                }
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Applies the overrides whose action and binding still exist; returns how many. Others are skipped.</summary>
    public static int Load(string json, Func<string, InputAction?> findAction)
    {
        var applied = 0;
        // Malformed text throws here, before any override is applied.
        using var document = JsonDocument.Parse(json);
        if (!document.RootElement.TryGetProperty("bindings", out var list) || list.ValueKind != JsonValueKind.Array) return 0;
        foreach (var entry in list.EnumerateArray())
        {
            var id = Text(entry, "action");
            if (id is null || findAction(id) is not { } action) continue;
            // Skips an entry whose index is missing, fractional or out of range: with 3 bindings,
            // 0 to 2 are accepted.
            if (!entry.TryGetProperty("index", out var index) || !index.TryGetInt32(out var i) || i < 0 || i >= action.Bindings.Count) continue;
            // Replaces all three override parts together; one missing from the entry becomes null.
            action.ApplyBindingOverride(i, Text(entry, "path"), Text(entry, "interactions"), Text(entry, "processors"));
            applied++;
        }
        return applied;
    }

    /// <summary>Applies overrides to standalone actions, found by name.</summary>
    public static int Load(string json, IEnumerable<InputAction> actions)
    {
        // Ids must be unique with case ignored, or ToDictionary throws. For an action in a map the
        // key is "Map/Action".
        var byId = actions.ToDictionary(a => a.Id, StringComparer.OrdinalIgnoreCase);
        return Load(json, id => byId.GetValueOrDefault(id));
    }

    static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
