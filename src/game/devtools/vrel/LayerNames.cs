using System.Reflection;
using Morvantic;

namespace vrel;

/// <summary>The names of the 32 object layers, 0 to 31; an unnamed layer gives an empty name.</summary>
static class LayerNames
{
    public const int Count = 32;

    public static readonly string[] All = Build();

    static string[] Build()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        foreach (var field in typeof(Layers).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is int layer && layer is >= 0 and < Count) names[layer] = field.Name;
        return names;
    }
}
