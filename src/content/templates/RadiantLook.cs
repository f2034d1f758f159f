namespace Morvantic.Content;

/// <summary>
/// The glow laid over a buffed enemy: a second, additive drawing of its body in hot gold, banded by a small
/// texture so that the shell reads as a heat shimmer rather than a flat tint.
/// </summary>
public static class RadiantLook
{
    const int BandSize = 16;
    static readonly Color Gold = Color.Hex(0xFFB02E);
    static readonly Color Core = Color.Hex(0xFFE7A0);

    public static Texture2D BuffTexture()
    {
        var texture = new Texture2D(BandSize, BandSize) { name = "Radiant bands", mipmaps = false };
        for (var y = 0; y < BandSize; y++)
        {
            // Diagonal bands, bright at their middle, dark between.
            for (var x = 0; x < BandSize; x++)
            {
                var band = MathF.Abs(((x + y) % 8) - 3.5f) / 3.5f;
                texture.SetPixel(x, y, Color.Lerp(Core, Gold * 0.25f, band).WithAlpha(1f));
            }
        }
        texture.Apply();
        return texture;
    }

    public static Material Material(Texture2D bands) => new("Unlit", Gold * 0.55f)
    {
        name = "Radiant shell",
        unlit = true,
        blend = BlendMode.Additive,
        mainTexture = bands,
        emission = Gold * 0.6f,
    };
}
