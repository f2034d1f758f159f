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

    public static ref Color ambientLight => ref ambientLightSlot.Value;
    static readonly PerWorld<Color> ambientLightSlot = new(DefaultAmbient);

    /// <summary>The global value that scales the ambient light, so that a scene can fade it as a whole: 1 leaves it as set.</summary>
    public const string AmbientStrength = "_AmbientStrength";

    public static ref bool fog => ref fogSlot.Value;
    static readonly PerWorld<bool> fogSlot = new();
    public static ref FogMode fogMode => ref fogModeSlot.Value;
    static readonly PerWorld<FogMode> fogModeSlot = new(FogMode.Linear);
    public static ref Color fogColor => ref fogColorSlot.Value;
    static readonly PerWorld<Color> fogColorSlot = new(DefaultFog);
    public static ref float fogDensity => ref fogDensitySlot.Value;
    static readonly PerWorld<float> fogDensitySlot = new(0.01f);
    public static ref float fogStartDistance => ref fogStartDistanceSlot.Value;
    static readonly PerWorld<float> fogStartDistanceSlot = new();
    public static ref float fogEndDistance => ref fogEndDistanceSlot.Value;
    static readonly PerWorld<float> fogEndDistanceSlot = new(300f);

    /// <summary>The sky's gradient, from straight up through the horizon to straight down.</summary>
    public static ref Color skyTop => ref skyTopSlot.Value;
    static readonly PerWorld<Color> skyTopSlot = new(DefaultSkyTop);
    public static ref Color skyHorizon => ref skyHorizonSlot.Value;
    static readonly PerWorld<Color> skyHorizonSlot = new(DefaultSkyHorizon);
    public static ref Color skyBottom => ref skyBottomSlot.Value;
    static readonly PerWorld<Color> skyBottomSlot = new(DefaultSkyBottom);

    /// <summary>
    /// A sky material that replaces the gradient above when set: its colours "_TopColor", "_HorizonColor"
    /// and "_BottomColor" make the gradient instead.
    /// </summary>
    public static ref Material? skybox => ref skyboxSlot.Value;
    static readonly PerWorld<Material?> skyboxSlot = new();

    /// <summary>How strongly emissive surfaces bleed light around them; 0 turns glow off.</summary>
    public static ref float glowIntensity => ref glowIntensitySlot.Value;
    static readonly PerWorld<float> glowIntensitySlot = new(1f);

    /// <summary>
    /// Snaps vertices to a grid of this many target pixels, for a wobbling low-precision look; 0 keeps them
    /// exact.
    /// </summary>
    public static ref float vertexSnap => ref vertexSnapSlot.Value;
    static readonly PerWorld<float> vertexSnapSlot = new();

    static Dictionary<string, float> floats => floatsSlot.Value;
    static readonly PerWorld<Dictionary<string, float>> floatsSlot = new(() => new() { [AmbientStrength] = 1f });
    static Dictionary<string, Vector4> vectors => vectorsSlot.Value;
    static readonly PerWorld<Dictionary<string, Vector4>> vectorsSlot = new(() => []);
    static Dictionary<string, Texture?> textures => texturesSlot.Value;
    static readonly PerWorld<Dictionary<string, Texture?>> texturesSlot = new(() => []);
    static HashSet<string> keywords => keywordsSlot.Value;
    static readonly PerWorld<HashSet<string>> keywordsSlot = new(() => []);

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
