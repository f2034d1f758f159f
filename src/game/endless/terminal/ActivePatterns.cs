using System.Text.Json.Nodes;

namespace Morvantic;

/// <summary>
/// The enabled custom patterns as they are stored: the single files and the packs, each by its bare name. A
/// stored set that cannot be read is an empty one.
/// </summary>
public sealed class ActivePatterns
{
    public List<string> enabledPatterns = [];
    public List<string> enabledPatternPacks = [];

    /// <summary>One compact object, the single files first.</summary>
    public string ToJson() =>
        new JsonObject
        {
            [nameof(enabledPatterns)] = new JsonArray([.. enabledPatterns.Select(n => (JsonNode?)JsonValue.Create(n))]),
            [nameof(enabledPatternPacks)] = new JsonArray([.. enabledPatternPacks.Select(n => (JsonNode?)JsonValue.Create(n))]),
        }.ToJsonString();

    public static ActivePatterns FromJson(string json)
    {
        var set = new ActivePatterns();
        try
        {
            if (JsonNode.Parse(json) is not JsonObject root) return set;
            set.enabledPatterns = Names(root[nameof(enabledPatterns)]);
            set.enabledPatternPacks = Names(root[nameof(enabledPatternPacks)]);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning($"The stored set of custom patterns cannot be read: {e.Message}");
        }
        return set;
    }

    // Entries of another kind than a string are passed over, so one bad entry does not lose the rest.
    static List<string> Names(JsonNode? node) =>
        node is JsonArray array
            ? [.. array.Select(n => n is JsonValue v && v.TryGetValue<string>(out var s) ? s : null).OfType<string>()]
            : [];
}
