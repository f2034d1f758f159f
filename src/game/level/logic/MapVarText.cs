using System.Globalization;

namespace Logic;

/// <summary>How a map variable reads as text, for the string builder and the string setter.</summary>
public static class MapVarText
{
    /// <summary>The variable's text; an absent number or bool is empty, an absent string is null.</summary>
    public static string? Of(MapVarManager store, VariableType kind, string name) => kind switch
    {
        VariableType.Int => store.GetInt(name)?.ToString(CultureInfo.InvariantCulture) ?? "",
        VariableType.Float => store.GetFloat(name)?.ToString("G7", CultureInfo.CurrentCulture) ?? "",
        VariableType.Bool => store.GetBool(name) is { } b ? (b ? "True" : "False") : "",
        VariableType.String => store.GetString(name),
        _ => null,
    };
}
