namespace Morvantic;

/// <summary>The colours that tell weapon variants and HUD states apart, which the colour-blind options change.</summary>
// TODO: reading and applying the colour-blind options.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ColorBlindSettings : MonoSingleton<ColorBlindSettings>
{
    /// <summary>Blue, green, red and gold, indexed by <see cref="WeaponVariant"/>.</summary>
    public Color[] variationColors = (Color[])Defaults.Clone();

    public Color[] hudColors = [];

    /// <summary>The variant colour of an index, or white for one out of range.</summary>
    public static Color VariationColor(int variation)
    {
        var colors = Instance is { } settings ? settings.variationColors : Defaults;
        return variation >= 0 && variation < colors.Length ? colors[variation] : Color.White;
    }

    public Color GetHudColor(HudColorType type) => (int)type < hudColors.Length ? hudColors[(int)type] : HudDefaults[(int)type];

    static readonly Color[] Defaults = [new(0.25f, 0.75f, 1f), new(0.3f, 1f, 0.3f), new(1f, 0.2f, 0.2f), new(1f, 0.8f, 0.2f)];

    static readonly Color[] HudDefaults =
    [
        new(0.9f, 0.1f, 0.1f), new(1f, 0.5f, 0f), new(1f, 0.9f, 0.2f), new(0.2f, 0.8f, 0.2f), new(0.2f, 0.5f, 1f),
        new(0.6f, 0.2f, 1f), new(1f, 1f, 1f), new(0.5f, 0.5f, 0.5f), new(0.3f, 1f, 1f), new(1f, 0.6f, 0.1f),
    ];
}
