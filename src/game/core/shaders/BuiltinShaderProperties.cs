/*
 * Turns fixed shader value names into integer identifiers once, when the class is first used, so
 * that later code passes numbers instead of strings. Each field joins a prefix and a name through
 * ShaderProperties, which returns the number already held for that full name or gives out the next
 * free one. The numbers therefore depend on the order in which names are first asked for, and hold
 * only for the current run: save or compare across runs by name, not by number.
 */
namespace Morvantic;

/// <summary>The identifiers of the values that the engine itself hands to every shader.</summary>
public static class BuiltinShaderProperties
{
    /// <summary>
    /// Joined to a name with one underscore, so "Lightmap" is registered as "mv_Lightmap". The
    /// table compares names by exact case, so the two prefixes can never share an identifier.
    /// </summary>
    public const string LowerPrefix = "mv";
    public const string UpperPrefix = "MV";

    public static readonly int Lightmap = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "Lightmap");
    public static readonly int OrthoParams = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "OrthoParams");
    public static readonly int CameraProjection = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "CameraProjection");
    public static readonly int CameraInvProjection = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "CameraInvProjection");
    public static readonly int CameraWorldClipPlanes = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "CameraWorldClipPlanes");
    public static readonly int DeltaTime = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "DeltaTime");
    /// <summary>
    /// A C# field cannot start with a digit, hence the spelled-out number. The string brings its
    /// own underscore, so no second one is added: "mv" and "_4LightPosX0" give "mv_4LightPosX0".
    /// </summary>
    public static readonly int FourLightPosX0 = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "_4LightPosX0");
    public static readonly int FourLightPosY0 = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "_4LightPosY0");
    public static readonly int FourLightPosZ0 = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "_4LightPosZ0");
    public static readonly int FourLightAtten0 = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "_4LightAtten0");
    public static readonly int LightColor = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "LightColor");
    public static readonly int LightPosition = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "LightPosition");
    public static readonly int LightAtten = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "LightAtten");
    public static readonly int SpotDirection = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "SpotDirection");
    public static readonly int AmbientSky = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "AmbientSky");
    public static readonly int AmbientEquator = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "AmbientEquator");
    public static readonly int AmbientGround = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "AmbientGround");
    public static readonly int FogColor = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "FogColor");
    public static readonly int FogParams = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "FogParams");
    public static readonly int LODFade = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "LODFade");
    public static readonly int WorldToShadow = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "WorldToShadow");
    public static readonly int ObjectToWorld = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "ObjectToWorld");
    public static readonly int WorldToObject = ShaderProperties.PrefixedPropertyToID(LowerPrefix, "WorldToObject");
    /// <summary>
    /// From here on the names take the upper-case prefix, giving "MV_MATRIX_MVP". With the lower
    /// one the lookup would still succeed, but would quietly register a different name.
    /// </summary>
    public static readonly int MATRIX_MVP = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_MVP");
    public static readonly int MATRIX_MV = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_MV");
    public static readonly int MATRIX_V = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_V");
    public static readonly int MATRIX_VP = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_VP");
    public static readonly int MATRIX_T_MV = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_T_MV");
    public static readonly int MATRIX_IT_MV = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "MATRIX_IT_MV");
    public static readonly int LIGHTMODEL_AMBIENT = ShaderProperties.PrefixedPropertyToID(UpperPrefix, "LIGHTMODEL_AMBIENT");
}
