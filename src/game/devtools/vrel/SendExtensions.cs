using System.Text.Json;
using System.Text.Json.Serialization;

namespace vrel;

/// <summary>
/// Records as the server reads them: one key per public field, named as the field and in declaration order,
/// nulls written as null, no type tag and no indentation. Levels are written as their names in camel case.
/// </summary>
public static class SendExtensions
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public static string Serialize(this ISend message) => JsonSerializer.Serialize(message, message.GetType(), Options);
}
