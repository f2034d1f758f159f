namespace Morvantic.Content;

/// <summary>
/// The kit's surfaces, each painted from a palette: small, crisp, point-filtered and seamless. A seed
/// gives another texture of the same kind, for walls that must not look stamped.
/// </summary>
public static partial class TextureRecipes
{
    /// <summary>Running-bond brick: courses offset by half a brick, each brick a shade of its own, chipped here and there.</summary>
    public static Texture2D Brick(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var brickW = size / 4;
        var brickH = size / 8;
        p.Fill(palette.mortar, 1.5f, 0f);
        p.Speckle(0.25f, -1f);
        for (var row = 0; row < size / brickH; row++)
        {
            var shift = row % 2 == 0 ? 0 : brickW / 2;
            for (var col = 0; col < size / brickW; col++)
            {
                var shade = 1.5f + MathF.Round(Noise.Hash(col, row, seed) * 3f) * 0.5f;
                var x = col * brickW + shift;
                var y = row * brickH;
                p.Rect(x, y, brickW - 1, brickH - 1, palette.brick, shade, 1f, 1);
                Chip(p, x, y, brickW - 1, brickH - 1, palette.mortar, seed + row * 31 + col);
            }
        }
        p.Grain(1.2f, 4, 3, 11);
        p.Speckle(0.06f, 1f, 3);
        return p.Render("Brick");
    }

    /// <summary>Irregular flagstones in deep joints, each stone domed and weathered.</summary>
    public static Texture2D StoneTiles(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed);
        var cells = Math.Max(2, size / 16);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (near, second, cell) = Noise.Cells((x + 0.5f) / size, (y + 0.5f) / size, cells, seed);
                var edge = second - near;
                if (edge < 0.09f)
                {
                    p.Pixel(x, y, palette.mortar, 1f, -0.5f);
                    continue;
                }
                var shade = 2f + (Noise.Hash(cell, 0, seed) - 0.5f) * 1.4f;
                p.Pixel(x, y, palette.stone, shade, MathF.Min(1f, (edge - 0.09f) * 6f));
            }
        }
        p.Grain(1.4f, 4, 3, 5);
        p.Speckle(0.05f, -1f, 9);
        return p.Render("Stone tiles");
    }

    /// <summary>Cast concrete in panels, with form-tie holes and a few pits.</summary>
    public static Texture2D Concrete(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.6f };
        p.Fill(palette.concrete, 2f, 0f);
        p.Grain(1.4f, 3, 4, 2);
        p.Speckle(0.025f, -1f);
        p.Speckle(0.015f, 1f, 1);
        var panel = size / 2;
        for (var i = 0; i < size; i++)
        {
            p.Pixel(i, panel - 1, palette.concrete, 1f, -0.6f);
            p.Pixel(panel - 1, i, palette.concrete, 1f, -0.6f);
        }
        // Form-tie holes, two to a panel.
        for (var q = 0; q < 4; q++)
        {
            var (x, y) = ((q % 2) * panel, (q / 2) * panel + panel / 2);
            p.Rect(x + panel / 4 - 1, y - 1, 2, 2, palette.concrete, 0f, -1f);
            p.Rect(x + panel * 3 / 4 - 1, y - 1, 2, 2, palette.concrete, 0f, -1f);
        }
        return p.Render("Concrete");
    }

    /// <summary>Knocks a corner off a block, down to the joint behind it.</summary>
    static void Chip(TexturePainter p, int x, int y, int w, int h, Ramp joint, int salt)
    {
        if (Noise.Hash(salt, 7, p.seed) > 0.35f) return;
        var corner = (int)(Noise.Hash(salt, 8, p.seed) * 4f);
        var (cx, cy) = (corner % 2 == 0 ? x : x + w - 1, corner < 2 ? y : y + h - 1);
        var (dx, dy) = (corner % 2 == 0 ? 1 : -1, corner < 2 ? 1 : -1);
        p.Pixel(cx, cy, joint, 1f, 0f);
        if (Noise.Hash(salt, 9, p.seed) < 0.5f) p.Pixel(cx + dx, cy, joint, 1f, 0f);
        else p.Pixel(cx, cy + dy, joint, 1f, 0f);
    }
}
