/*
 * Reads one field by reflection and turns it into text through Describe. An exception from either
 * step is caught here and added to the notes, so one unreadable field leaves its value null and
 * the component's other fields are still listed.
 */
using System.Reflection;
using System.Text.Json;

namespace vrel.Messages;

/// <summary>One field of a component: its name, its type's full name, its value as text and what failed reading it.</summary>
public sealed class ComponentField
{
    public string name;
    public string type;
    public string? value;
    public string notes = "";

    public ComponentField(FieldInfo field, Component component)
    {
        name = field.Name;
        type = field.FieldType.FullName ?? field.FieldType.Name;
        try
        {
            value = Describe(field.GetValue(component), field.FieldType);
        }
        catch (Exception e)
        {
            notes += e.Message + "\n";
        }
    }

    static string? Describe(object? raw, Type kind)
    {
        // The declared type picks the branch, not the value's own. A missing or destroyed engine
        // object gives the text "null", while other empty fields give a real null.
        if (typeof(EngineObject).IsAssignableFrom(kind))
            return raw is EngineObject o && o.Exists() ? o.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "null";
        if (kind == typeof(Vector3)) return raw is Vector3 v ? JsonSerializer.Serialize(new PlainVector3(v), SendExtensions.Options) : "null";
        return raw is IFormattable f ? f.ToString(null, System.Globalization.CultureInfo.InvariantCulture) : raw?.ToString();
    }
}
