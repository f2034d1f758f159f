namespace Morvantic;

/// <summary>
/// Starts the costly screen effects off cheap, once per run; the graphics options set the same values again
/// from the player's settings when a scene starts.
/// </summary>
public static class MobileVulkanVisualOptimizer
{
    const float ColorPrecision = 2048f;

    static ref bool applied => ref appliedSlot.Value;
    static readonly PerWorld<bool> appliedSlot = new();

    public static void Apply()
    {
        if (applied) return;
        applied = true;
        RenderSettings.EnableKeyword("NOOUTLINES");
        RenderSettings.DisableKeyword("USEOUTLINES");
        RenderSettings.DisableKeyword("PALETTIZE");
        RenderSettings.SetGlobalFloat("_ColorPrecision", ColorPrecision);
        RenderSettings.SetGlobalFloat("_TextureWarping", 0f);
        RenderSettings.SetGlobalFloat("_VertexWarping", 0f);
        RenderSettings.SetGlobalFloat("_DitherStrength", 0f);
    }
}
