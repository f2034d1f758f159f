namespace Morvantic.Content;

/// <summary>
/// One built-in look of the arena: the pictures on its columns' base, top and top row, and the sky round it
/// (none keeps the hall's own colours).
/// </summary>
public sealed record ArenaTheme(string name, Texture2D[] columns, Texture2D? sky);

/// <summary>
/// The arena's built-in themes, chosen on its terminal. Each sky is painted as one picture wrapped round the
/// view, its bottom row underfoot and its top overhead.
/// </summary>
public static class ArenaLooks
{
    const int SkyWidth = 256, SkyHeight = 128;

    public const string HallTheme = "GUNMETAL";

    /// <summary>
    /// The hall's own look first, from the columns' materials as they are built (under the hall's own sky), then the
    /// painted themes.
    /// </summary>
    public static ArenaTheme[] Themes(Material[] built) =>
        [new(HallTheme, [.. built.Select(m => m.mainTexture).OfType<Texture2D>()], null), .. painted.Value];

    static readonly Lazy<ArenaTheme[]> painted = new(() =>
    [
        new("QUARRY", [TextureRecipes.StoneTiles(Palettes.Foundation, seed: 31), TextureRecipes.Concrete(Palettes.Foundation, seed: 32), TextureRecipes.HazardStripes(Palettes.Foundation, seed: 33)],
            Sky("Quarry sky", 0x5A6E8C, 0xD6D8D2, 0x3A3632, stars: 0f, seed: 12)),
        new("FURNACE", [TextureRecipes.Grating(Palettes.Furnace, seed: 34), TextureRecipes.MetalPlate(Palettes.Furnace, seed: 35), TextureRecipes.Brick(Palettes.Furnace, seed: 36)],
            Sky("Furnace sky", 0x280806, 0xFF7A28, 0x120404, stars: 0f, seed: 13)),
        new("VOID", [TextureRecipes.Concrete(Palettes.Viscera, seed: 37), TextureRecipes.StoneTiles(Palettes.Viscera, seed: 38), TextureRecipes.Flesh(Palettes.Viscera, seed: 39)],
            Sky("Void sky", 0x05040C, 0x3A1848, 0x020204, stars: 0.012f, seed: 14)),
    ]);

    /// <summary>A gradient sky with a band of soft cloud at the horizon and, when asked, a scatter of stars above it.</summary>
    static Texture2D Sky(string name, uint top, uint horizon, uint bottom, float stars, int seed)
    {
        var texture = new Texture2D(SkyWidth, SkyHeight) { name = name, filterMode = FilterMode.Bilinear };
        var (high, middle, low) = (Color.Hex(top), Color.Hex(horizon), Color.Hex(bottom));
        for (var y = 0; y < SkyHeight; y++)
        {
            // -1 underfoot, 0 at the horizon, 1 overhead.
            var t = y / (SkyHeight - 1f) * 2f - 1f;
            var baseColour = t > 0f ? Color.Lerp(middle, high, MathF.Sqrt(t)) : Color.Lerp(middle, low, MathF.Sqrt(-t));
            for (var x = 0; x < SkyWidth; x++)
            {
                var cloud = Noise.Fbm(x / (float)SkyWidth * 8f, y / (float)SkyHeight * 4f, 8, 4, seed);
                var band = MathF.Max(0f, 1f - MathF.Abs(t - 0.08f) * 6f);
                var c = Color.Lerp(baseColour, middle, band * MathF.Max(0f, cloud - 0.35f) * 1.4f);
                if (t > 0.15f && Noise.Hash(x, y, seed + 1) < stars) c = Color.White;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return texture;
    }
}
