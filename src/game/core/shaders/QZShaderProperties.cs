/*
 * Registers names with an empty prefix, which still puts an underscore in front: "EmissiveColor"
 * becomes "_EmissiveColor".
 */
namespace Morvantic;

/// <summary>The identifiers of the properties of the game's own shaders.</summary>
public static class QZShaderProperties
{
    public static readonly int EmissiveColor = ShaderProperties.PrefixedPropertyToID("", "EmissiveColor");
    public static readonly int EmissiveTex = ShaderProperties.PrefixedPropertyToID("", "EmissiveTex");
    public static readonly int EmissiveIntensity = ShaderProperties.PrefixedPropertyToID("", "EmissiveIntensity");
    /// <summary>
    /// Resolves to "_Color", the same name and so the same number as ShaderProperties.Color_.
    /// </summary>
    public static readonly int Color_ = ShaderProperties.PrefixedPropertyToID("", "Color");
}
