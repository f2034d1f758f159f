namespace Morvantic.Content;

/// <summary>
/// Paints a small tiling texture in layers: which ramp each pixel takes, a tone (a step on that ramp),
/// a height that <see cref="Render"/> lights from the top left, holes, and glowing pixels. Every shape wraps
/// around the edges, so the result tiles without a seam. Rows count from the top, as in an image file.
/// </summary>
/// <remarks>
/// Lighting a height field and then snapping to a few ramp colours is what gives the crisp, hand-pixelled
/// look: a raised edge turns into one bright and one dark line, not a blur, and noise only ever moves a
/// pixel a whole step up or down its ramp.
/// </remarks>
public sealed class TexturePainter
{
    /// <summary>4×4 ordered dither thresholds; the textures' sides are multiples of 4, so it tiles too.</summary>
    static readonly float[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public readonly int width;
    public readonly int height;
    public readonly int seed;

    /// <summary>How many ramp steps a height change of 1 between neighbours brightens or darkens.</summary>
    public float lightGain = 1.5f;

    /// <summary>How strongly pixels below their neighbours darken, as in a crack or a seam.</summary>
    public float cavityGain = 0.8f;

    /// <summary>How far the ordered dither smears tones between steps; 0 snaps each pixel to its nearest step.</summary>
    public float dither = 0.5f;

    readonly List<Ramp> ramps = [];
    readonly byte[] rampOf;
    readonly float[] tone;
    readonly float[] heights;
    readonly bool[] holes;
    readonly bool[] glows;

    public TexturePainter(int width, int height, int seed)
    {
        this.width = width;
        this.height = height;
        this.seed = seed;
        var n = width * height;
        rampOf = new byte[n];
        tone = new float[n];
        heights = new float[n];
        holes = new bool[n];
        glows = new bool[n];
    }

    int Index(int x, int y) => Noise.Wrap(y, height) * width + Noise.Wrap(x, width);

    byte RampId(Ramp ramp)
    {
        var id = ramps.IndexOf(ramp);
        if (id >= 0) return (byte)id;
        ramps.Add(ramp);
        return (byte)(ramps.Count - 1);
    }

    public float Height(int x, int y) => heights[Index(x, y)];

    public float Tone(int x, int y) => tone[Index(x, y)];

    /// <summary>Paints one pixel: its ramp, its tone and its height.</summary>
    public void Pixel(int x, int y, Ramp ramp, float step, float? height = null)
    {
        var i = Index(x, y);
        rampOf[i] = RampId(ramp);
        tone[i] = step;
        glows[i] = false;
        holes[i] = false;
        if (height is { } h) heights[i] = h;
    }

    public void SetHeight(int x, int y, float h) => heights[Index(x, y)] = h;

    public void AddHeight(int x, int y, float h) => heights[Index(x, y)] += h;

    public void AddTone(int x, int y, float steps) => tone[Index(x, y)] += steps;

    /// <summary>Cuts a hole: the pixel is transparent and reads as <paramref name="backing"/> where alpha is ignored.</summary>
    public void Hole(int x, int y, Ramp backing)
    {
        Pixel(x, y, backing, 0f, -1f);
        holes[Index(x, y)] = true;
    }

    /// <summary>A glowing pixel: its colour ignores lighting and it shows on the emission map.</summary>
    public void Glow(int x, int y, Ramp glow, float step)
    {
        Pixel(x, y, glow, step);
        glows[Index(x, y)] = true;
    }

    public void Fill(Ramp ramp, float step, float rise = 0f) => Rect(0, 0, width, height, ramp, step, rise);

    /// <summary>
    /// A slab <paramref name="rise"/> high; with a <paramref name="bevel"/> its edges slope over that many pixels,
    /// so that lighting draws a bright top-left rim and a dark bottom-right one.
    /// </summary>
    public void Rect(int x, int y, int w, int h, Ramp ramp, float step, float rise = 0f, int bevel = 0)
    {
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var edge = Math.Min(Math.Min(i, w - 1 - i), Math.Min(j, h - 1 - j)) + 1;
                Pixel(x + i, y + j, ramp, step, bevel > 0 ? rise * Math.Min(1f, edge / (float)bevel) : rise);
            }
        }
    }

    /// <summary>A round boss or rivet; <paramref name="dome"/> rounds its height from rim to centre.</summary>
    public void Disc(float cx, float cy, float radius, Ramp ramp, float step, float rise = 0f, bool dome = false)
    {
        var r = (int)MathF.Ceiling(radius);
        for (var j = -r; j <= r; j++)
        {
            for (var i = -r; i <= r; i++)
            {
                var px = (int)MathF.Floor(cx) + i;
                var py = (int)MathF.Floor(cy) + j;
                var d = MathF.Sqrt((px + 0.5f - cx) * (px + 0.5f - cx) + (py + 0.5f - cy) * (py + 0.5f - cy));
                if (d > radius) continue;
                Pixel(px, py, ramp, step, dome ? rise * MathF.Sqrt(1f - d * d / (radius * radius)) : rise);
            }
        }
    }

    /// <summary>A line one pixel wide from one point to another, both included.</summary>
    public void Line(int x0, int y0, int x1, int y1, Ramp ramp, float step, float? h = null)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1;
        var err = dx + dy;
        while (true)
        {
            Pixel(x0, y0, ramp, step, h);
            if (x0 == x1 && y0 == y1) break;
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>
    /// Letters in <paramref name="font"/> at a whole pixel size, their top left at (<paramref name="x"/>, <paramref name="y"/>):
    /// every pixel the glyphs cover at least half becomes a pixel of the ramp, so painted lettering stays as
    /// hard-edged as the rest of the texture. Glowing lettering also shows on the emission map.
    /// </summary>
    public void Text(Font font, string text, int x, int y, int pixelSize, Ramp ramp, float step, bool glow = false, float rise = 0f)
    {
        var quads = new List<GlyphQuad>();
        var atlas = font.Layout(text, pixelSize, new Vector2(x, y), quads);
        var sheet = atlas.texture;
        foreach (var quad in quads)
        {
            var (left, top) = ((int)quad.rect.x, (int)quad.rect.y);
            var w = (int)quad.rect.width;
            var h = (int)quad.rect.height;
            var (u, v) = ((int)MathF.Round(quad.uv.x * sheet.Width), (int)MathF.Round(quad.uv.y * sheet.Height));
            for (var j = 0; j < h; j++)
            {
                for (var i = 0; i < w; i++)
                {
                    // Atlas rows run from the bottom, painter rows from the top.
                    if (sheet.GetPixel(u + i, v + h - 1 - j).a < 0.5f) continue;
                    if (glow) Glow(left + i, top + j, ramp, step);
                    else Pixel(left + i, top + j, ramp, step, rise);
                }
            }
        }
    }

    /// <summary>Adds tileable fractal noise to the tone, centred on zero, <paramref name="steps"/> from trough to crest.</summary>
    public void Grain(float steps, int period, int octaves = 3, int salt = 0)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                tone[y * width + x] += (Noise.Fbm((x + 0.5f) / width, (y + 0.5f) / height, period, octaves, seed + salt) - 0.5f) * steps;
        }
    }

    /// <summary>Moves a scattered few pixels (<paramref name="chance"/> of them) a step up or down: pits, flecks, grit.</summary>
    public void Speckle(float chance, float steps, int salt = 0)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (Noise.Hash(x, y, seed + 7919 + salt) < chance) tone[y * width + x] += steps;
            }
        }
    }

    /// <summary>The painted texture: ramp colours chosen by tone and light, holes transparent, point-filtered.</summary>
    public Texture2D Render(string name)
    {
        var texture = new Texture2D(width, height) { name = name, filterMode = FilterMode.Point, wrapMode = WrapMode.Repeat };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var ramp = ramps.Count > 0 ? ramps[rampOf[i]] : new Ramp(0x808080);
                var step = tone[i];
                if (!glows[i] && !holes[i]) step += Light(x, y);
                var threshold = (Bayer[(y & 3) * 4 + (x & 3)] + 0.5f) / 16f - 0.5f;
                var color = ramp[(int)MathF.Floor(step + 0.5f + threshold * dither)];
                Put(texture, x, y, color, holes[i] ? (byte)0 : (byte)255);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The emission map: glowing pixels in their colour, all else black.</summary>
    public Texture2D RenderGlow(string name)
    {
        var texture = new Texture2D(width, height) { name = name, filterMode = FilterMode.Point, wrapMode = WrapMode.Repeat };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                var color = glows[i] ? ramps[rampOf[i]][(int)MathF.Floor(tone[i] + 0.5f)] : 0u;
                Put(texture, x, y, color, 255);
            }
        }
        texture.Apply();
        return texture;
    }

    float Light(int x, int y)
    {
        var h = heights[y * width + x];
        var (left, right, up, down) = (Height(x - 1, y), Height(x + 1, y), Height(x, y - 1), Height(x, y + 1));
        var slope = (right - left) + (down - up);
        var cavity = MathF.Min(0f, h - (left + right + up + down) * 0.25f);
        return Math.Clamp(slope * lightGain, -2f, 2f) + cavity * cavityGain;
    }

    /// <summary>Writes an sRGB colour as the bytes of an image file; texture rows run from the bottom.</summary>
    static void Put(Texture2D texture, int x, int y, uint rgb, byte alpha)
    {
        var i = ((texture.Height - 1 - y) * texture.Width + x) * 4;
        texture.Pixels[i] = (byte)(rgb >> 16);
        texture.Pixels[i + 1] = (byte)(rgb >> 8);
        texture.Pixels[i + 2] = (byte)rgb;
        texture.Pixels[i + 3] = alpha;
    }
}
