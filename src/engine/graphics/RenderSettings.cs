namespace Morvantic.Engine;

/// <summary>
/// The look of the whole scene: ambient light, fog and sky, the glow of emissive surfaces, and the values and
/// keywords that every shader can read.
/// </summary>
public static class RenderSettings
{
    // Colours are linear, like all of the engine's; these are picked in sRGB, as a designer would.
    static readonly Color DefaultAmbient = Color.Hex(0x3A3A44);
    static readonly Color DefaultFog = Color.Hex(0x80808C);
    static readonly Color DefaultSkyTop = Color.Hex(0x2E4C99);
    static readonly Color DefaultSkyHorizon = Color.Hex(0xA6B2CC);
    static readonly Color DefaultSkyBottom = Color.Hex(0x333338);

    public static Color ambientLight = DefaultAmbient;

    /// <summary>The global value that scales the ambient light, so that a scene can fade it as a whole: 1 leaves it as set.</summary>
    public const string AmbientStrength = "_AmbientStrength";

    public static bool fog;
    public static FogMode fogMode = FogMode.Linear;
    public static Color fogColor = DefaultFog;
    public static float fogDensity = 0.01f;
    public static float fogStartDistance;
    public static float fogEndDistance = 300f;

    /// <summary>The sky's gradient, from straight up through the horizon to straight down.</summary>
    public static Color skyTop = DefaultSkyTop;
    public static Color skyHorizon = DefaultSkyHorizon;
    public static Color skyBottom = DefaultSkyBottom;

    /// <summary>
    /// A sky material that replaces the gradient above when set: its colours "_TopColor", "_HorizonColor"
    /// and "_BottomColor" make the gradient instead.
    /// </summary>
    public static Material? skybox;

    /// <summary>How strongly emissive surfaces bleed light around them; 0 turns glow off.</summary>
    public static float glowIntensity = 1f;

    /// <summary>
    /// Snaps vertices to a grid of this many target pixels, for a wobbling low-precision look; 0 keeps them
    /// exact.
    /// </summary>
    public static float vertexSnap;

    static readonly Dictionary<string, float> floats = new() { [AmbientStrength] = 1f };
    static readonly Dictionary<string, Vector4> vectors = [];
    static readonly Dictionary<string, Texture?> textures = [];
    static readonly HashSet<string> keywords = [];

    public static void SetGlobalFloat(string property, float value) => floats[property] = value;
    public static float GetGlobalFloat(string property) => floats.GetValueOrDefault(property);

    public static void SetGlobalVector(string property, Vector4 value) => vectors[property] = value;
    public static Vector4 GetGlobalVector(string property) => vectors.GetValueOrDefault(property);

    public static void SetGlobalColor(string property, Color value) => vectors[property] = value.ToVector4();

    public static void SetGlobalTexture(string property, Texture? texture) => textures[property] = texture;
    public static Texture? GetGlobalTexture(string property) => textures.GetValueOrDefault(property);

    public static void EnableKeyword(string keyword) => keywords.Add(keyword);
    public static void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public static bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The defaults again, for a fresh scene or a test.</summary>
    public static void Reset()
    {
        ambientLight = DefaultAmbient;
        fog = false;
        fogMode = FogMode.Linear;
        fogColor = DefaultFog;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        skyTop = DefaultSkyTop;
        skyHorizon = DefaultSkyHorizon;
        skyBottom = DefaultSkyBottom;
        skybox = null;
        glowIntensity = 1f;
        vertexSnap = 0f;
        floats.Clear();
        floats[AmbientStrength] = 1f;
        vectors.Clear();
        textures.Clear();
        keywords.Clear();
    }
}
