namespace Morvantic;

/// <summary>
/// The identifiers of shader properties, by which materials are changed at run time, and the identifiers
/// of the standard material properties and common shader values. An identifier stands for its name for
/// the rest of the run.
/// </summary>
public static class ShaderProperties
{
    // Declared ahead of the table below, whose fields are filled in order on first use.
    static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    static readonly List<string> Names = [];

    public static readonly int BaseMap = PrefixedPropertyToID("", "BaseMap");
    public static readonly int Color_ = PrefixedPropertyToID("", "Color");
    public static readonly int MainTex = PrefixedPropertyToID("", "MainTex");
    public static readonly int Cutoff = PrefixedPropertyToID("", "Cutoff");
    public static readonly int Glossiness = PrefixedPropertyToID("", "Glossiness");
    public static readonly int GlossMapScale = PrefixedPropertyToID("", "GlossMapScale");
    public static readonly int SmoothnessTextureChannel = PrefixedPropertyToID("", "SmoothnessTextureChannel");
    public static readonly int Metallic = PrefixedPropertyToID("", "Metallic");
    public static readonly int MetallicGlossMap = PrefixedPropertyToID("", "MetallicGlossMap");
    public static readonly int SpecularHighlights = PrefixedPropertyToID("", "SpecularHighlights");
    public static readonly int GlossyReflections = PrefixedPropertyToID("", "GlossyReflections");
    public static readonly int BumpScale = PrefixedPropertyToID("", "BumpScale");
    public static readonly int BumpMap = PrefixedPropertyToID("", "BumpMap");
    public static readonly int Parallax = PrefixedPropertyToID("", "Parallax");
    public static readonly int ParallaxMap = PrefixedPropertyToID("", "ParallaxMap");
    public static readonly int OcclusionStrength = PrefixedPropertyToID("", "OcclusionStrength");
    public static readonly int OcclusionMap = PrefixedPropertyToID("", "OcclusionMap");
    public static readonly int EmissionColor = PrefixedPropertyToID("", "EmissionColor");
    public static readonly int EmissionMap = PrefixedPropertyToID("", "EmissionMap");
    public static readonly int DetailMask = PrefixedPropertyToID("", "DetailMask");
    public static readonly int DetailAlbedoMap = PrefixedPropertyToID("", "DetailAlbedoMap");
    public static readonly int DetailNormalMapScale = PrefixedPropertyToID("", "DetailNormalMapScale");
    public static readonly int DetailNormalMap = PrefixedPropertyToID("", "DetailNormalMap");
    public static readonly int UVSec = PrefixedPropertyToID("", "UVSec");
    public static readonly int Mode = PrefixedPropertyToID("", "Mode");
    public static readonly int SrcBlend = PrefixedPropertyToID("", "SrcBlend");
    public static readonly int DstBlend = PrefixedPropertyToID("", "DstBlend");
    public static readonly int ZWrite = PrefixedPropertyToID("", "ZWrite");
    public static readonly int WorldSpaceCameraPos = PrefixedPropertyToID("", "WorldSpaceCameraPos");
    public static readonly int ProjectionParams = PrefixedPropertyToID("", "ProjectionParams");
    public static readonly int ScreenParams = PrefixedPropertyToID("", "ScreenParams");
    public static readonly int ZBufferParams = PrefixedPropertyToID("", "ZBufferParams");
    public static readonly int Time = PrefixedPropertyToID("", "Time");
    public static readonly int SinTime = PrefixedPropertyToID("", "SinTime");
    public static readonly int CosTime = PrefixedPropertyToID("", "CosTime");
    public static readonly int LightColor0 = PrefixedPropertyToID("", "LightColor0");
    public static readonly int WorldSpaceLightPos0 = PrefixedPropertyToID("", "WorldSpaceLightPos0");
    public static readonly int LightMatrix0 = PrefixedPropertyToID("", "LightMatrix0");
    public static readonly int TextureSampleAdd = PrefixedPropertyToID("", "TextureSampleAdd");
    public static readonly int OpacScale = PrefixedPropertyToID("", "OpacScale");

    /// <summary>The identifier of a property name; the same name always gives the same identifier.</summary>
    public static int PropertyToID(string name)
    {
        lock (Ids)
        {
            if (Ids.TryGetValue(name, out var id)) return id;
            id = Names.Count;
            Names.Add(name);
            Ids.Add(name, id);
            return id;
        }
    }

    /// <summary>The property name an identifier stands for, for the material calls that take names.</summary>
    public static string NameOf(int id)
    {
        lock (Ids) return id >= 0 && id < Names.Count ? Names[id] : "";
    }

    /// <summary>The identifier of <paramref name="prefix"/> and <paramref name="name"/>, joined by "_" unless the name starts with one.</summary>
    public static int PrefixedPropertyToID(string prefix, string name) =>
        PropertyToID(name.StartsWith('_') ? prefix + name : prefix + "_" + name);

    /// <summary>The main texture of a material: "_BaseMap" where it has one, else "_MainTex".</summary>
    public static int GetMainTexID(Material material) => material.GetTexture(NameOf(BaseMap)) is not null ? BaseMap : MainTex;
}
