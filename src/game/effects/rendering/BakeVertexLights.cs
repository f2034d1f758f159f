/*
 * Writes a clamped strength into each renderer's property block, leaving the shared materials
 * alone. Setting Strength does this only when the value changes, so renderers added later need a
 * call to UpdateChannelStrength.
 */
namespace Morvantic;

/// <summary>Dims or brightens one channel of the light baked into the vertices of a set of renderers.</summary>
public sealed class BakeVertexLights : Behaviour
{
    public const int ChannelCount = 6;

    public List<Renderer?> bakedRenderers = [];
    public int UVTargetChannel = 2;
    public float _strength;

    public float Strength
    {
        get => _strength;
        set
        {
            if (value == _strength) return;
            _strength = value;
            UpdateChannelStrength(UVTargetChannel, value);
        }
    }

    /// <summary>
    /// Channel 4 gives number 2; 3 and below give 1, 8 and above give 6.
    /// </summary>
    public static string PropertyName(int targetChannel) => $"_BakedLights{Math.Clamp(targetChannel - 2, 1, ChannelCount)}Strength";

    public void UpdateChannelStrength(int targetChannel, float strength)
    {
        var property = PropertyName(targetChannel);
        strength = MathX.Clamp01(strength);
        var block = new MaterialPropertyBlock();
        foreach (var r in bakedRenderers)
        {
            if (!r.Exists()) continue;
            // Loaded first because SetPropertyBlock replaces the whole block, and the renderer's
            // other overrides would be lost.
            r.GetPropertyBlock(block);
            block.SetFloat(property, strength);
            r.SetPropertyBlock(block);
        }
    }
}
