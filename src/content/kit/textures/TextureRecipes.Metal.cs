namespace Morvantic.Content;

public static partial class TextureRecipes
{
    /// <summary>Four bevelled plates on a dark seam, riveted at the corners, brushed, scratched and rusting at the foot.</summary>
    public static Texture2D MetalPlate(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var plate = size / 2;
        p.Fill(palette.metal, 0f, -1f);
        for (var q = 0; q < 4; q++)
        {
            var (x, y) = ((q % 2) * plate, (q / 2) * plate);
            p.Rect(x + 1, y + 1, plate - 1, plate - 1, palette.metal, 2.5f + (Noise.Hash(q, 1, seed) - 0.5f), 1f, 2);
            for (var r = 0; r < 4; r++) Rivet(p, palette.metal, x + (r % 2 == 0 ? 5 : plate - 4), y + (r < 2 ? 5 : plate - 4));
            if (Noise.Hash(q, 2, seed) < 0.5f) Rust(p, palette.rust, x + 3, y + plate - 7, plate - 5, 5, seed + q);
        }
        for (var y = 0; y < size; y++)
        {
            var streak = (Noise.Hash(0, y, seed + 3) - 0.5f) * 0.7f;
            for (var x = 0; x < size; x++) p.AddTone(x, y, streak);
        }
        Scratches(p, palette.metal, 5, 3.5f, size);
        return p.Render("Metal plate");
    }

    /// <summary>A walkway grate: raised bearing bars with thin cross bars over open holes (transparent, for cut-out drawing).</summary>
    public static Texture2D Grating(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.25f };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++) p.Hole(x, y, palette.dark);
        }
        var pitch = size / 8;
        for (var i = 0; i < size; i += pitch)
        {
            p.Rect(0, i + pitch / 2 - 1, size, 2, palette.metal, 2f, 0.6f);
            p.Rect(i, 0, 3, size, palette.metal, 2.5f, 1.2f);
        }
        p.Grain(1.2f, 4, 2, 4);
        Scratches(p, palette.metal, 3, 3f, size);
        return p.Render("Grating");
    }

    /// <summary>Worn diagonal warning stripes, the paint rubbed through to steel on the high spots.</summary>
    public static Texture2D HazardStripes(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var band = Math.Max(4, size / 8);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var wear = Noise.Fbm((x + 0.5f) / size, (y + 0.5f) / size, 8, 3, seed);
                var nearEdge = (x + y) % band is 0 or 1 || (x + y) % band == band - 1;
                if (wear > (nearEdge ? 0.6f : 0.72f)) p.Pixel(x, y, palette.metal, 2.5f, 0f);
                else if ((x + y) / band % 2 == 0) p.Pixel(x, y, palette.hazard, 2f + (wear - 0.5f), 0.3f);
                else p.Pixel(x, y, palette.dark, 1.5f + (wear - 0.5f), 0.3f);
            }
        }
        Scratches(p, palette.metal, 4, 3f, size);
        return p.Render("Hazard stripes");
    }

    /// <summary>A framed light panel: glowing slats behind a steel frame. Gives the surface and its emission map.</summary>
    public static (Texture2D surface, Texture2D glow) GlowPanel(Palette palette, int seed = 1, int size = 64)
    {
        var p = new TexturePainter(size, size, seed) { dither = 0.3f };
        var frame = Math.Max(3, size / 10);
        p.Rect(0, 0, size, size, palette.metal, 2f, 1.5f, 2);
        p.Rect(frame, frame, size - frame * 2, size - frame * 2, palette.dark, 1f, -1f);
        var inner = size - frame * 2 - 4;
        var slats = Math.Max(2, inner / 6);
        for (var s = 0; s < slats; s++)
        {
            var y = frame + 2 + s * inner / slats;
            for (var x = frame + 2; x < size - frame - 2; x++)
            {
                p.Glow(x, y, palette.glow, 2f);
                p.Glow(x, y + 1, palette.glow, 3f);
                p.Glow(x, y + 2, palette.glow, 1f);
            }
        }
        for (var r = 0; r < 4; r++) Rivet(p, palette.metal, r % 2 == 0 ? frame / 2 + 1 : size - frame / 2 - 1, r < 2 ? frame / 2 + 1 : size - frame / 2 - 1);
        p.Grain(0.8f, 4, 2, 6);
        return (p.Render("Glow panel"), p.RenderGlow("Glow panel glow"));
    }

    /// <summary>
    /// A lit sign: glowing capitals centred on a dark face in a riveted steel frame, such as "EXIT" over a
    /// door. Gives the surface and its emission map; not meant to tile.
    /// </summary>
    public static (Texture2D surface, Texture2D glow) Sign(Palette palette, string text, int width = 64, int height = 24, int pixelSize = 12)
    {
        var p = new TexturePainter(width, height, text.Length) { dither = 0f };
        p.Rect(0, 0, width, height, palette.metal, 2f, 1.5f, 2);
        p.Rect(3, 3, width - 6, height - 6, palette.dark, 1f, -1f);
        var font = GameFont.Font;
        var size = font.MeasureString(text, pixelSize);
        var atlas = font.Atlas(pixelSize);
        // Capitals stand 7 grid units plus one stroke tall; centring those, not the line box, centres the word.
        var capital = (int)MathF.Round((7f + Typeface.Weight) * pixelSize / Typeface.UnitsPerEm);
        var x = (width - (int)size.X) / 2;
        var y = (height - capital) / 2 - (atlas.ascent - capital);
        p.Text(font, text, x, y, pixelSize, palette.glow, 3f, glow: true);
        foreach (var (rx, ry) in (ReadOnlySpan<(int, int)>)[(1, 1), (width - 2, 1), (1, height - 2), (width - 2, height - 2)])
            p.Pixel(rx, ry, palette.metal, 4f);
        return (p.Render($"Sign {text}"), p.RenderGlow($"Sign {text} glow"));
    }

    /// <summary>A domed rivet head with a bright cap and a dark rim toward the bottom right.</summary>
    static void Rivet(TexturePainter p, Ramp metal, int x, int y)
    {
        p.Disc(x, y, 1.9f, metal, 2.5f, 2f, dome: true);
        p.Pixel(x - 1, y - 1, metal, 5f);
        p.Pixel(x + 1, y + 1, metal, 0f);
    }

    /// <summary>Freckles of rust, thickest at the bottom of the given area, as where water stands.</summary>
    static void Rust(TexturePainter p, Ramp rust, int x, int y, int w, int h, int salt)
    {
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var n = Noise.Fbm((x + i + 0.5f) / p.width, (y + j + 0.5f) / p.height, 8, 2, p.seed + salt);
                if (n + j / (float)h * 0.35f > 0.78f) p.Pixel(x + i, y + j, rust, 1.5f + n, p.Height(x + i, y + j));
            }
        }
    }

    /// <summary>A few short bright scratches at random angles, keeping the surface's height.</summary>
    static void Scratches(TexturePainter p, Ramp ramp, int count, float step, int size)
    {
        for (var s = 0; s < count; s++)
        {
            var x = (int)(Noise.Hash(s, 40, p.seed) * size);
            var y = (int)(Noise.Hash(s, 41, p.seed) * size);
            var length = 3 + (int)(Noise.Hash(s, 42, p.seed) * 6);
            var dx = Noise.Hash(s, 43, p.seed) < 0.5f ? 1 : -1;
            for (var i = 0; i < length; i++)
            {
                var (px, py) = (x + i * dx, y + i / 2);
                if (p.Height(px, py) > 0f) p.Pixel(px, py, ramp, step);
            }
        }
    }
}
