/*
 * Parses text into names with key and value pairs, which Apply then writes into an object's public
 * fields by reflection. ParseList checks only the shape of the text. Unknown keys and unreadable
 * values come to light in Apply, as exceptions.
 */
using System.Globalization;
using System.Reflection;

namespace Morvantic.Engine;

/// <summary>
/// Reads lists such as "hold(duration=0.5),press" or "scaleVector2(x=.05,y=.05)": names with optional
/// parameters that set the public fields of the processor, interaction or composite they create.
/// </summary>
static class NameAndParameters
{
    /// <summary>
    /// In "hold(duration=0.5),press" the name ends at 4 and the bracket closes at 17, so i goes to
    /// 18, the comma is skipped and "press" starts at 19. Null or blank text gives an empty list.
    /// </summary>
    public static List<(string name, List<(string key, string value)> parameters)> ParseList(string? text)
    {
        var result = new List<(string, List<(string, string)>)>();
        if (string.IsNullOrWhiteSpace(text)) return result;
        var i = 0;
        while (i < text.Length)
        {
            var nameStart = i;
            while (i < text.Length && text[i] != '(' && text[i] != ',') i++;
            var name = text[nameStart..i].Trim();
            var parameters = new List<(string, string)>();
            if (i < text.Length && text[i] == '(')
            {
                var close = text.IndexOf(')', i);
                // Without a closing bracket the parameters run to the end of the text.
                if (close < 0) close = text.Length;
                foreach (var pair in text[(i + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries))
                {
                    var equals = pair.IndexOf('=');
                    // A pair with no '=' or with nothing before it is dropped.
                    if (equals > 0) parameters.Add((pair[..equals].Trim(), pair[(equals + 1)..].Trim()));
                }
                i = close + 1;
            }
            // Stray commas, as in ",press", yield empty names, which are left out.
            if (name.Length > 0) result.Add((name, parameters));
            while (i < text.Length && (text[i] == ',' || char.IsWhiteSpace(text[i]))) i++;
        }
        return result;
    }

    /// <summary>The name alone: "2DVector" of "2DVector(mode=2)".</summary>
    public static string NameOf(string text)
    {
        var open = text.IndexOf('(');
        return (open < 0 ? text : text[..open]).Trim();
    }

    /// <summary>
    /// Sets fields in list order, so a repeated key keeps its last value, and fields set before an
    /// unknown key stay changed.
    /// </summary>
    public static void Apply(object target, List<(string key, string value)> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            var field = target.GetType().GetField(key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            if (field is null) throw new ArgumentException($"{target.GetType().Name} has no parameter '{key}'");
            field.SetValue(target, Convert(value, field.FieldType));
        }
    }

    static object Convert(string value, Type type)
    {
        // The invariant culture reads "0.5" alike on systems that use a decimal comma.
        if (type == typeof(float)) return float.Parse(value, CultureInfo.InvariantCulture);
        if (type == typeof(int)) return int.Parse(value, CultureInfo.InvariantCulture);
        // "1" is tested first because bool.Parse would throw on it.
        if (type == typeof(bool)) return value == "1" || bool.Parse(value);
        // Enums take a number, as in "mode=2", or a member name in any case.
        if (type.IsEnum) return int.TryParse(value, out var number) ? Enum.ToObject(type, number) : Enum.Parse(type, value, true);
        // Other types get the raw text, which suits a string field; SetValue throws if the field
        // cannot hold it.
        return value;
    }
}
