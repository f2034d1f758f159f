namespace Morvantic.Content;

/// <summary>
/// What the arena's terminal shows of the player's own files: the grey ramp of the pattern pictures, the
/// picture of a file that does not read, and the sample pattern and picture written into the player's folders
/// the first time they are made, so that a new player finds one of each to start from.
/// </summary>
public static class ArenaFiles
{
    public const string SamplePatternName = "cg_SunkenCourtyard.cgp";
    public const string SampleImageName = "sample_tiles.png";

    /// <summary>A pit reads near black, the plain floor dark, the tallest walls white.</summary>
    public static readonly FloatCurve PreviewCurve = new(Interpolation.Linear, (-4f, 0.04f), (0f, 0.16f), (4f, 0.5f), (9f, 0.85f), (16f, 1f));

    /// <summary>
    /// The sample pattern: a sunken courtyard ringed by a raised walk, four towers at the corners with stairs up
    /// to them, jump pads in the pit to get back out, and a mass's place in the middle.
    /// </summary>
    public static readonly string SamplePattern = string.Join('\n',
    [
        "9966666666666699",
        "9966666666666699",
        "6633333333333366",
        "6630000000000366",
        "6630000000000366",
        "6630011111100366",
        "6630012222100366",
        "6630012(-2)(-2)2100366",
        "6630012(-2)(-2)2100366",
        "6630012222100366",
        "6630011111100366",
        "6630000000000366",
        "6630000000000366",
        "6633333333333366",
        "9966666666666699",
        "9966666666666699",
        "A courtyard sunk in a raised walk, towers at the corners.",
        "p00000000000000p",
        "0p000000000000p0",
        "00s0000nn0000s00",
        "000n00000000n000",
        "000000J00J000000",
        "0000000000000000",
        "0n00000000000n00",
        "0n0J000HH000J0n0",
        "0n0J00000000J0n0",
        "0n00000000000n00",
        "0000000000000000",
        "000000J00J000000",
        "000n00000000n000",
        "00s0000nn0000s00",
        "0p000000000000p0",
        "p00000000000000p",
    ]);

    /// <summary>A file that does not read: a dark tile crossed by a red warning stripe, with a white bar and dot.</summary>
    public static Texture2D ErrorTexture => errorTexture.Value;

    static readonly Lazy<Texture2D> errorTexture = new(PaintError);

    /// <summary>The sample picture: bevelled teal and copper tiles, as a column dressed in it would show.</summary>
    public static Texture2D SampleImage => sampleImage.Value;

    static readonly Lazy<Texture2D> sampleImage = new(PaintSample);

    static Texture2D PaintError()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { name = "Unreadable file", filterMode = FilterMode.Point };
        var dark = Color.Hex(0x141016);
        var red = Color.Hex(0xD8261C);
        var white = Color.Hex(0xF4F0E6);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var stripe = ((x + y) / 4) % 2 == 0 && (x < 4 || x >= size - 4 || y < 4 || y >= size - 4);
                var bar = x >= 14 && x < 18 && y >= 12 && y < 26;
                var dot = x >= 14 && x < 18 && y >= 6 && y < 10;
                texture.SetPixel(x, y, bar || dot ? white : stripe ? red : dark);
            }
        texture.Apply();
        return texture;
    }

    static Texture2D PaintSample()
    {
        const int size = 64, tile = 16;
        var texture = new Texture2D(size, size) { name = "Sample tiles", filterMode = FilterMode.Point };
        Color[] faces = [Color.Hex(0x1F7A78), Color.Hex(0xB8643A)];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var (u, v) = (x % tile, y % tile);
                var face = faces[(x / tile + y / tile) % 2];
                var grain = (Noise.Hash(x, y, 71) - 0.5f) * 0.08f;
                // Light falls from the upper left: that edge is raised bright, the lower right sunk dark.
                var shade = u == 0 || v == tile - 1 ? 1.3f : u == tile - 1 || v == 0 ? 0.55f : 1f + grain;
                texture.SetPixel(x, y, new Color(face.r * shade, face.g * shade, face.b * shade, 1f));
            }
        texture.Apply();
        return texture;
    }
}
