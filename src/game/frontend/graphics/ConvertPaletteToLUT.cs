namespace Morvantic;

/// <summary>
/// Would turn a palette into a colour look-up texture for the renderer; palettes are switched off, so
/// every path that would apply one keeps the picture in full colour instead.
/// </summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class ConvertPaletteToLUT : MonoSingleton<ConvertPaletteToLUT>
{
    public const bool DisableUnsupportedVisualEffects = true;

    public RenderTexture? processedLUT;
    public RenderTexture? lastLUT;
    public Texture2D? lastPalette;
    Routine? conversion;

    public void ApplyLastPalette() => GraphicsOptions.KeepFullColour();

    public void ConvertPalette(Texture2D? inputPalette, Material? conversionMaterial)
    {
        StopConversion();
        ReleaseLastLUT();
        PostProcessV2_Handler.ReleaseRenderTexture(ref processedLUT);
        lastPalette = null;
        GraphicsOptions.KeepFullColour();
    }

    public void ReleaseLastLUT() => PostProcessV2_Handler.ReleaseRenderTexture(ref lastLUT);

    void StopConversion()
    {
        conversion?.Stop();
        conversion = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopConversion();
        ReleaseLastLUT();
        PostProcessV2_Handler.ReleaseRenderTexture(ref processedLUT);
    }
}
