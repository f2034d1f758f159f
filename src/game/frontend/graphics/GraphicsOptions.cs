/*
 * Keeps the graphics page's widgets, the stored preferences and the global render values in step.
 * Awake and Start both run Initialize, which reads each preference and sets its widget silently;
 * for the picture effects it then calls the page's own public handlers, which store the value and
 * push a global value or keyword. With no PrefsManager, reads fall back to defaults and writes are
 * skipped, so the page still comes up. The presets go the other way round: they move widgets and
 * leave the rest to the change handlers.
 */
namespace Morvantic;

/// <summary>
/// The graphics page: it loads the graphics preferences into the page's widgets, stores each change and
/// applies it. Only pixelization and vertical sync change the picture; the warping, dithering, colour
/// compression and palette effects are kept in the preferences but stay switched off.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class GraphicsOptions : MonoSingleton<GraphicsOptions>
{
    public const bool DisableUnsupportedVisualEffects = true;
    public const string ResY = "_ResY";
    public const string TextureWarpingID = "_TextureWarping";
    public const string VertexWarpingID = "_VertexWarping";
    public const string ColorPrecisionID = "_ColorPrecision";
    public const string DitherStrengthID = "_DitherStrength";
    public const string Palettize = "PALETTIZE";
    /// <summary>
    /// Written to the precision global whatever compression is chosen, so the choice is stored but
    /// does not reach the picture.
    /// </summary>
    public const int FullColorPrecision = 2048;
    /// <summary>
    /// Slider units per stored unit: a stored 0.2 shows as 10, and a slider at 10 is stored as 10 /
    /// 50 = 0.2.
    /// </summary>
    const float DitherScale = 50f;

    public Dropdown? pixelization;
    public Slider? textureWarping;
    public Dropdown? vertexWarping;
    public Dropdown? colorCompression;
    public Toggle? vSync;
    public Slider? dithering;
    public Toggle? colorPalette;

    /// <summary>The frame-rate limit, which the page keeps on this device beside the picture's options.</summary>
    public Dropdown? frameRate;

    /// <summary>The decorative particles of the surroundings, off on a new install.</summary>
    public Toggle? environmentParticles;

    static PrefsManager? Prefs => PrefsManager.Instance;

    protected override void Awake()
    {
        base.Awake();
        Initialize();
    }

    protected override void Start() => Initialize();

    /// <summary>
    /// Widgets are set without notifying because the handlers are called by hand right after; a
    /// notifying set would run them a second time. Running this again from Start reads back what
    /// the run from Awake stored.
    /// </summary>
    public void Initialize()
    {
        var prefs = Prefs;
        var pixels = prefs?.GetInt(ConfigProperties.Pixelization) ?? 0;
        pixelization?.SetValueWithoutNotify(pixels);
        Pixelization(pixels);
        var warp = prefs?.GetFloat(ConfigProperties.TextureWarping) ?? 0f;
        textureWarping?.SetValueWithoutNotify(warp);
        TextureWarping(warp);
        var vertex = prefs?.GetInt(ConfigProperties.VertexWarping) ?? 0;
        vertexWarping?.SetValueWithoutNotify(vertex);
        VertexWarping(vertex);
        var compression = prefs?.GetInt(ConfigProperties.ColorCompression) ?? 0;
        colorCompression?.SetValueWithoutNotify(compression);
        ColorCompression(compression);
        var dither = (prefs?.GetFloat(ConfigProperties.Dithering) ?? 0f) * DitherScale;
        dithering?.SetValueWithoutNotify(dither);
        Dithering(dither);
        colorPalette?.SetIsOnWithoutNotify(false);
        ColorPalette(false);
        var sync = prefs?.GetBoolLocal(ConfigProperties.Local.VSync) ?? false;
        // Applied directly and not through VSync, so loading the page does not write this
        // preference back.
        Screen.vSync = sync;
        vSync?.SetIsOnWithoutNotify(sync);
        // The preference records "disabled" while the toggle means "shown", hence the negation;
        // with no preferences to read the toggle is on.
        environmentParticles?.SetIsOnWithoutNotify(!(prefs?.GetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles) ?? false));
        // Only the widget is set here; the limit itself is applied by FrameRateLimit when the
        // choice changes.
        frameRate?.SetValueWithoutNotify(prefs?.GetIntLocal(ConfigProperties.Local.FrameRateLimit, PerformanceSettings.DefaultFrameRateSetting) ?? PerformanceSettings.DefaultFrameRateSetting);
    }

    public void EnvironmentParticles(bool on)
    {
        // Stored inverted, and before the particles are told to check themselves, so a check that
        // reads the preference finds the new value.
        Prefs?.SetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles, !on);
        foreach (var particles in Obj.FindAll<EnviroParticle>()) particles.CheckEnviroParticles();
    }

    public void FrameRateLimit(int stuff)
    {
        Prefs?.SetIntLocal(ConfigProperties.Local.FrameRateLimit, stuff);
        PerformanceSettings.ApplyFrameRateLimit(stuff);
    }

    /// <summary>Lines of the short side for a pixelization option; 0 and anything unknown is full resolution.</summary>
    public static float Lines(int option) => option is >= 1 and <= 6 ? PostProcessV2_Handler.DownscaleLookup[option] : 0f;

    public void Pixelization(int stuff)
    {
        // Must come before the sprites are checked: CheckScale reads this preference back, and
        // would otherwise pick the texture for the previous option. Option 1 selects their
        // downscaled variant.
        Prefs?.SetInt(ConfigProperties.Pixelization, stuff);
        var lines = Lines(stuff);
        RenderSettings.SetGlobalFloat(ResY, lines);
        if (PostProcessV2_Handler.Instance is { } pipeline) pipeline.downscaleResolution = lines;
        foreach (var sprite in Obj.FindAll<DownscaleChangeSprite>()) sprite.CheckScale();
    }

    public void TextureWarping(float stuff)
    {
        Prefs?.SetFloat(ConfigProperties.TextureWarping, stuff);
        RenderSettings.SetGlobalFloat(TextureWarpingID, 0f);
    }

    public void VertexWarping(int stuff)
    {
        Prefs?.SetInt(ConfigProperties.VertexWarping, stuff);
        RenderSettings.SetGlobalFloat(VertexWarpingID, 0f);
    }

    public void ColorCompression(int stuff) => ColorCompressionApply(stuff);

    /// <summary>
    /// Static, so the compression can be stored and the precision reset without a page instance.
    /// </summary>
    public static void ColorCompressionApply(int stuff)
    {
        Prefs?.SetInt(ConfigProperties.ColorCompression, stuff);
        RenderSettings.SetGlobalFloat(ColorPrecisionID, FullColorPrecision);
    }

    public void Dithering(float stuff)
    {
        Prefs?.SetFloat(ConfigProperties.Dithering, stuff / DitherScale);
        RenderSettings.SetGlobalFloat(DitherStrengthID, 0f);
    }

    public void VSync(bool stuff)
    {
        Screen.vSync = stuff;
        Prefs?.SetBoolLocal(ConfigProperties.Local.VSync, stuff);
    }

    /// <summary>Palettes are switched off: whatever is asked, the preference is stored off and the picture keeps its colours.</summary>
    public void ColorPalette(bool stuff)
    {
        Prefs?.SetBoolLocal(ConfigProperties.Local.ColorPalette, false);
        KeepFullColour();
    }

    public static void KeepFullColour()
    {
        RenderSettings.DisableKeyword(Palettize);
        RenderSettings.SetGlobalFloat(ColorPrecisionID, FullColorPrecision);
    }

    public void ApplyPalette(Texture2D? palette)
    {
        Prefs?.SetBoolLocal(ConfigProperties.Local.ColorPalette, false);
        // Reset silently, then the handler is called by hand so that the keyword and the precision
        // are reset as well.
        colorPalette?.SetIsOnWithoutNotify(false);
        ColorPalette(false);
    }

    /// <summary>
    /// Option 0 lies outside 1 to 6, so Lines returns 0, which means full resolution.
    /// </summary>
    public void PCPreset() => Preset(pixels: 0, warp: 0f, vertex: 0);

    public void PSXPreset() => Preset(pixels: 3, warp: 100f, vertex: 2);

    /// <summary>A preset only moves the widgets; their own change handlers store and apply the values.</summary>
    void Preset(int pixels, float warp, int vertex)
    {
        // Shared by both presets; the dither slider at 10 ends up stored as 0.2.
        const int Compression = 2;
        const float Dither = 10f;
        // A missing widget is passed over, and its preference then keeps the old value. Vertical
        // sync, frame rate, particles and the palette are left as they are.
        if (pixelization.Exists()) pixelization.Value = pixels;
        if (textureWarping.Exists()) textureWarping.Value = warp;
        if (vertexWarping.Exists()) vertexWarping.Value = vertex;
        if (colorCompression.Exists()) colorCompression.Value = Compression;
        if (dithering.Exists()) dithering.Value = Dither;
    }
}
