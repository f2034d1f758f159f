namespace Morvantic.Content;

public static partial class TextureRecipes
{
    /// <summary>Swollen, glistening lobes of meat bound by dark sinew and threaded with veins.</summary>
    public static Texture2D Flesh(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.5f, lightGain = 2.5f, cavityGain = 1.5f };
        var cells = Math.Max(2, size / 16);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                // Warping the cells' space bends their edges, so lobes never line up like tiles.
                var (wu, wv) = (u + (Noise.Fbm(u, v, 3, 2, seed + 11) - 0.5f) * 0.2f, v + (Noise.Fbm(u, v, 3, 2, seed + 12) - 0.5f) * 0.2f);
                var (near, second, cell) = Noise.Cells(wu, wv, cells, seed, 0.9f);
                var swell = Noise.Fbm(u, v, 4, 3, seed + 5);
                if (second - near < 0.05f + swell * 0.06f)
                {
                    p.Pixel(x, y, palette.sinew, 0.5f + swell, -0.5f);
                    continue;
                }
                // Lobes are domes round their cell point, so they catch the light like something wet.
                var lobe = MathF.Max(0f, 1f - near * near * 1.6f);
                var vein = MathF.Abs(Noise.Fbm(u, v, 3, 3, seed + 9) - 0.5f) < 0.018f;
                var step = 1.6f + (Noise.Hash(cell, 3, seed) - 0.5f) * 0.8f + lobe * 1.2f;
                p.Pixel(x, y, vein ? palette.sinew : palette.flesh, vein ? 2f : step, lobe * 2.4f);
            }
        }
        p.Speckle(0.03f, -1f, 2);
        return p.Render("Flesh");
    }

    /// <summary>Boards with winding grain, butt joints at staggered heights and a nail at each end.</summary>
    public static Texture2D Wood(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.35f };
        var board = size / 4;
        for (var b = 0; b < 4; b++)
        {
            var joint = (int)(Noise.Hash(b, 0, seed) * size);
            var shade = 1.6f + Noise.Hash(b, 1, seed) * 0.9f;
            for (var y = 0; y < size; y++)
            {
                for (var i = 0; i < board; i++)
                {
                    var x = b * board + i;
                    var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                    var warp = Noise.Fbm(u, v, 2, 3, seed + b) * 9f;
                    var grain = MathF.Sin((i + warp) * MathF.PI * 2f / 5f);
                    var seam = i == 0 || Noise.Wrap(y - joint, size) == 0;
                    p.Pixel(x, y, palette.wood, shade + grain * 0.7f, seam ? -1f : 0.6f);
                }
            }
            p.Disc(b * board + board / 2f, joint + 2.5f, 0.9f, palette.metal, 3f, 1.2f);
            p.Disc(b * board + board / 2f, joint - 1.5f, 0.9f, palette.metal, 3f, 1.2f);
        }
        p.Speckle(0.03f, -1f, 5);
        return p.Render("Wood");
    }
    /// <summary>
    /// Old bone: a pale ground with long faint striations along its length, the pores of its spongy core pitting it,
    /// yellowed patches where it has soaked, and hairline cracks that wander across it.
    /// </summary>
    public static Texture2D Bone(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.4f, lightGain = 1.8f, cavityGain = 1.6f };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var soak = Noise.Fbm(u, v, 3, 2, seed + 21);
                var crack = MathF.Abs(Noise.Fbm(u, v, 4, 3, seed + 22) - 0.5f) < 0.012f;
                var pore = Noise.Fbm(u, v, 2, 16, seed + 23) < 0.24f;
                var step = 3.4f - soak * 1.6f + (pore ? -1.2f : 0f) + (crack ? -2f : 0f);
                p.Pixel(x, y, palette.bone, step, crack || pore ? -0.6f : soak * 0.5f);
            }
        }
        p.Grain(0.8f, 2, 2, seed + 24);
        p.Speckle(0.04f, -1f, 5);
        return p.Render("Bone");
    }
}
