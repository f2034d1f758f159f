namespace Morvantic.Content;

/// <summary>
/// The player's own sleeve and glove, painted once and shared by every arm in view: the hand on each gun,
/// the punching arms and the hook arm. A twill sleeve, darkened with grime and rubbed pale where it wears,
/// with a stitched seam; a pebbled leather glove, creased across the knuckles and scuffed, with a welt of
/// pale stitches.
/// </summary>
public static class ArmTextures
{
    const int Side = 32;

    static readonly Ramp Cloth = new(0x160809, 0x2A0F11, 0x411719, 0x5A211F, 0x733026, 0x8C4434);
    static readonly Ramp Leather = new(0x1A120C, 0x2E2014, 0x46301E, 0x5E4228, 0x7A5836, 0x967048);
    static readonly Ramp Thread = new(0x5A5040, 0x8A7C62, 0xB4A684);

    static readonly Lazy<Texture2D> sleeve = new(() => Sleeve(seed: 5));
    static readonly Lazy<Texture2D> glove = new(() => Glove(seed: 9));

    public static Texture2D SleeveTexture => sleeve.Value;
    public static Texture2D GloveTexture => glove.Value;

    /// <summary>
    /// A sleeve turned about y, <paramref name="length"/> long from <paramref name="back"/> radius to
    /// <paramref name="wrist"/> radius at the top: slack folds along it and a turned-back cuff at the wrist,
    /// so that it never reads as a bare tube.
    /// </summary>
    public static MeshBuilder FoldedSleeve(MeshBuilder b, float back, float wrist, float length, Matrix4x4 at)
    {
        ReadOnlySpan<(float along, float swell)> folds = [(0f, 1f), (0.16f, 1.05f), (0.24f, 0.96f), (0.36f, 1.06f), (0.44f, 0.95f), (0.58f, 1.04f), (0.66f, 0.96f), (0.8f, 1.02f), (0.86f, 0.98f)];
        var profile = new Vector2[folds.Length + 3];
        for (var i = 0; i < folds.Length; i++)
        {
            var (along, swell) = folds[i];
            profile[i] = new Vector2((back + (wrist - back) * along) * swell, (along - 0.5f) * length);
        }
        // The cuff stands proud of the sleeve and ends square, a hem that catches the light.
        profile[^3] = new Vector2(wrist * 1.12f, (0.88f - 0.5f) * length);
        profile[^2] = new Vector2(wrist * 1.12f, (0.98f - 0.5f) * length);
        profile[^1] = new Vector2(wrist * 1.05f, 0.5f * length);
        return b.Lathe(profile, 10, at: at, color: Color.White);
    }

    /// <summary>Diagonal twill, a seam down the middle stitched on both sides, grime low and wear in patches.</summary>
    public static Texture2D Sleeve(int seed, int size = Side)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.45f, lightGain = 1.2f };
        var seam = size / 2;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var twill = (x + y) % 4 < 2 ? 0.2f : -0.2f;
                var wear = Noise.Fbm(u, v, 2, 3, seed + 3);
                var grime = Noise.Fbm(u, v, 3, 2, seed + 8);
                var step = 2.6f + twill + (wear > 0.62f ? 1.1f : 0f) - (grime < 0.38f ? 0.9f : 0f);
                p.Pixel(x, y, Cloth, step, twill * 0.2f);
            }
            // The seam is a fold of cloth, raised, with its two rows of stitches either side.
            p.Pixel(seam, y, Cloth, 1.4f, 0.9f);
            p.Pixel(seam + 1, y, Cloth, 2f, 0.5f);
            if (y % 3 == 0)
            {
                p.Pixel(seam - 2, y, Thread, 1f, 0.3f);
                p.Pixel(seam + 3, y, Thread, 1f, 0.3f);
            }
        }
        p.Speckle(0.03f, -1f, 2);
        return p.Render("Sleeve cloth");
    }

    /// <summary>Pebbled hide in cells, a welt of pale stitches, creases that catch the light, scuffs rubbed pale.</summary>
    public static Texture2D Glove(int seed, int size = Side)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.4f, lightGain = 2f, cavityGain = 1.2f };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var (near, second, cell) = Noise.Cells(u, v, size / 4, seed, 0.85f);
                var pebble = MathF.Max(0f, 1f - near * near * 2f);
                var edge = second - near < 0.06f;
                var scuff = Noise.Fbm(u, v, 3, 3, seed + 6) > 0.64f;
                var step = 2.4f + (Noise.Hash(cell, 1, seed) - 0.5f) * 0.4f + (edge ? -0.5f : 0f) + (scuff ? 1f : 0f);
                p.Pixel(x, y, Leather, step, edge ? -0.15f : pebble * 0.3f);
            }
        }
        // Creases run across the hand where it closes into a fist.
        for (var k = 0; k < 3; k++)
        {
            var row = size / 4 + k * size / 4 + (int)(Noise.Hash(k, 5, seed) * 3f);
            for (var x = 0; x < size; x++)
            {
                var y = row + (int)MathF.Round(MathF.Sin((x + k * 7) * MathF.Tau / size) * 1.5f);
                p.AddHeight(x, y, -0.9f);
                p.AddTone(x, y, -0.7f);
            }
        }
        for (var y = 0; y < size; y += 2)
        {
            p.Pixel(2, y, Thread, 1.2f, 0.4f);
            p.AddHeight(1, y, 0.4f);
        }
        p.Speckle(0.03f, -1f, 3);
        return p.Render("Glove leather");
    }
}
