namespace Morvantic.Content;

/// <summary>
/// Draws the typeface at one pixel size into an atlas of coverage.
/// </summary>
/// <remarks>
/// One atlas a size, with coverage anti-aliasing, rather than one distance field for all sizes: the overlay
/// draws glyphs as plain tinted quads, and drawing the outlines at the exact size lets every straight stem
/// be snapped to whole pixels first, so that 12-pixel text in the HUD is made of solid one-pixel strokes
/// instead of a field's soft edges, while 96-pixel titles keep corners that a field would round off. The
/// face has some 230 glyphs, so an atlas takes a few milliseconds and, even at 96 pixels, one 1024-wide
/// texture.
/// </remarks>
static class GlyphAtlasBuilder
{
    /// <summary>Empty pixels around each glyph, so that scaled or filtered drawing never picks up a neighbour.</summary>
    const int Padding = 1;

    public static FontAtlas Draw(int pixelSize)
    {
        var scale = pixelSize / Typeface.UnitsPerEm;
        var thickness = MathF.Max(1f, MathF.Round(Typeface.Weight * scale));
        var bearing = (int)MathF.Round(Typeface.Bearing * scale);
        var images = new List<(int codepoint, float[] coverage, int width, int height, int left, int top, int advance)>();
        foreach (var (codepoint, design) in Typeface.Glyphs)
        {
            var (min, max) = design.Span();
            if (design.width is { } fixedWidth)
            {
                var centre = (min + max) * 0.5f;
                (min, max) = (centre - fixedWidth * 0.5f, centre + fixedWidth * 0.5f);
            }
            var inkWidth = (int)MathF.Round((max - min) * scale + thickness);
            var advance = inkWidth + bearing * 2;
            if (design.IsEmpty)
            {
                images.Add((codepoint, [], 0, 0, 0, 0, Math.Max(1, inkWidth)));
                continue;
            }
            var polygons = Outline(design, min, scale, thickness);
            var (x0, y0, x1, y1) = Bounds(polygons);
            foreach (var polygon in polygons)
            {
                for (var i = 0; i < polygon.Length; i++) polygon[i] -= new Vector2(x0, y0);
            }
            var (w, h) = (x1 - x0, y1 - y0);
            images.Add((codepoint, CoverageRasterizer.Fill(polygons, w, h), w, h, bearing + x0, y1, advance));
        }
        return Pack(pixelSize, scale, images);
    }

    /// <summary>The glyph's polygons in pixels, its ink starting at x = 0 and its baseline at y = 0.</summary>
    static List<Vector2[]> Outline(GlyphDesign design, float left, float scale, float thickness)
    {
        var half = thickness * 0.5f;
        // A centre line is placed so that both edges of its stroke fall on pixel boundaries.
        Vector2 Snap(Vector2 p)
        {
            var x = (p.X - left) * scale + half;
            var y = p.Y * scale + half;
            return new Vector2(MathF.Round(x - half) + half, MathF.Round(y - half) + half);
        }
        Vector2 Place(Vector2 p) => new(MathF.Round((p.X - left) * scale + half), MathF.Round(p.Y * scale + half));

        var polygons = new List<Vector2[]>();
        foreach (var (points, closed) in design.strokes) StrokeOutline.Add([.. points.Select(Snap)], closed, thickness, polygons);
        foreach (var fill in design.fills) polygons.Add(Wound(fill.Select(Place).ToArray(), counterClockwise: true));
        foreach (var hole in design.holes) polygons.Add(Wound(hole.Select(Place).ToArray(), counterClockwise: false));
        return polygons;
    }

    static Vector2[] Wound(Vector2[] polygon, bool counterClockwise)
    {
        if (Triangulator.SignedArea(polygon) > 0f != counterClockwise) Array.Reverse(polygon);
        return polygon;
    }

    static (int x0, int y0, int x1, int y1) Bounds(List<Vector2[]> polygons)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var polygon in polygons)
        {
            foreach (var p in polygon)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return ((int)MathF.Floor(min.X) - Padding, (int)MathF.Floor(min.Y) - Padding, (int)MathF.Ceiling(max.X) + Padding, (int)MathF.Ceiling(max.Y) + Padding);
    }

    /// <summary>Shelves the glyphs, tallest first, into a power-of-two texture of coverage alone, which samples as white.</summary>
    static FontAtlas Pack(int pixelSize, float scale, List<(int codepoint, float[] coverage, int width, int height, int left, int top, int advance)> images)
    {
        images.Sort((a, b) => b.height.CompareTo(a.height));
        var area = images.Sum(g => (g.width + 1) * (g.height + 1));
        var width = 64;
        while (width * width < area * 1.3f) width *= 2;
        var places = new RectInt[images.Count];
        var (x, y, shelf) = (0, 0, 0);
        for (var i = 0; i < images.Count; i++)
        {
            var g = images[i];
            if (x + g.width > width)
            {
                (x, y, shelf) = (0, y + shelf + 1, 0);
            }
            places[i] = new RectInt(x, y, g.width, g.height);
            x += g.width + 1;
            shelf = Math.Max(shelf, g.height);
        }
        var height = 16;
        while (height < y + shelf) height *= 2;

        var texture = new Texture2D(width, height, TextureFormat.Alpha8)
        {
            name = $"Font atlas {pixelSize} px",
            filterMode = FilterMode.Bilinear,
            wrapMode = WrapMode.Clamp,
            mipmaps = false,
        };
        var pixels = texture.Pixels;
        var glyphs = new Dictionary<int, GlyphImage>();
        for (var i = 0; i < images.Count; i++)
        {
            var g = images[i];
            var place = places[i];
            for (var row = 0; row < g.height; row++)
            {
                for (var col = 0; col < g.width; col++)
                    pixels[(place.y + row) * width + place.x + col] = (byte)MathF.Round(g.coverage[row * g.width + col] * 255f);
            }
            glyphs[g.codepoint] = new GlyphImage(g.width > 0 ? place : default, g.left, g.top, g.advance);
        }
        texture.Apply();
        return new FontAtlas(pixelSize, texture, (int)MathF.Round(Typeface.Ascent * scale), (int)MathF.Round(Typeface.LineHeight * scale), glyphs);
    }
}
