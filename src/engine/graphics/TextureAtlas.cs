/*
 * Lays out the images at full size, then at a half, a quarter and so on until TryLayout accepts a
 * set of sides, and only then copies any pixels. Side gives the shrunk size to the layout, the
 * painting and the rectangles alike, so all three must use the same shrink. Places and rectangles
 * are indexed as the caller's list is, whatever order the images were laid in.
 */
namespace Morvantic.Engine;

/// <summary>
/// Packs several images into one, in rows from the tallest down, and tells where each landed as a rectangle
/// in 0 to 1 from the bottom left. A set too large for the biggest atlas is packed again at half the size.
/// </summary>
public static class TextureAtlas
{
    public static (Texture2D atlas, Rect[] rects) Pack(IReadOnlyList<Texture2D> textures, int padding = 0, int maxSize = Texture2D.MaxSide)
    {
        // A texture must be at least one pixel a side, so an empty set gets a 1×1 atlas and no
        // rectangles.
        if (textures.Count == 0) return (new Texture2D(1, 1) { name = "Atlas" }, []);
        for (var shrink = 1; ; shrink *= 2)
        {
            if (TryLayout(textures, padding, maxSize, shrink, out var size, out var places))
                return (Paint(textures, size, places, shrink), Normalise(textures, size, places, shrink));
        }
    }

    static bool TryLayout(IReadOnlyList<Texture2D> textures, int padding, int maxSize, int shrink, out (int w, int h) size, out (int x, int y)[] places)
    {
        var order = new int[textures.Count];
        long area = 0;
        var widest = 1;
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
            var (w, h) = Side(textures[i], shrink);
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w);
        }
        // Tallest first, so the first image of a row sets its height and later ones waste little
        // above them. Only the indices are sorted.
        Array.Sort(order, (a, b) => Side(textures[b], shrink).h.CompareTo(Side(textures[a], shrink).h));
        // The smallest power of two that holds the widest image and whose square covers the padded
        // area. Two 48×32 images without padding have area 3072, so width is 64; the second wraps
        // to (0, 32) and height becomes 64.
        var width = 1;
        while (width < widest || (long)width * width < area) width *= 2;
        width = Math.Min(width, maxSize);
        places = new (int, int)[textures.Count];
        int x = 0, y = 0, row = 0;
        foreach (var i in order)
        {
            var (w, h) = Side(textures[i], shrink);
            // Leaves the remaining places unset; widest then exceeds width too, so the result is
            // false and they go unused.
            if (w > width) break;
            if (x + w > width)
            {
                (x, y, row) = (0, y + row + padding, 0);
            }
            places[i] = (x, y);
            x += w + padding;
            row = Math.Max(row, h);
        }
        var height = 1;
        while (height < y + row) height *= 2;
        size = (width, height);
        return widest <= width && y + row <= maxSize;
    }

    static (int w, int h) Side(Texture2D t, int shrink) => (Math.Max(1, t.Width / shrink), Math.Max(1, t.Height / shrink));

    static Texture2D Paint(IReadOnlyList<Texture2D> textures, (int w, int h) size, (int x, int y)[] places, int shrink)
    {
        var atlas = new Texture2D(size.w, size.h) { name = "Atlas", mipmaps = false };
        for (var i = 0; i < textures.Count; i++)
        {
            var t = textures[i];
            var pixels = t.ToRgba32();
            var (w, h) = Side(t, shrink);
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    // Keeps one source pixel from each block, without averaging: at shrink 2,
                    // column 3 reads column 6. The source array may be the texture's own, so it is
                    // only read.
                    var from = ((y * shrink) * t.Width + x * shrink) * 4;
                    var to = ((places[i].y + y) * size.w + places[i].x + x) * 4;
                    pixels.AsSpan(from, 4).CopyTo(atlas.Pixels.AsSpan(to, 4));
                }
            }
        }
        atlas.Apply();
        return atlas;
    }

    static Rect[] Normalise(IReadOnlyList<Texture2D> textures, (int w, int h) size, (int x, int y)[] places, int shrink)
    {
        var rects = new Rect[textures.Count];
        for (var i = 0; i < rects.Length; i++)
        {
            var (w, h) = Side(textures[i], shrink);
            // A 48×32 image at (0, 32) in a 64×64 atlas gives (0, 0.5, 0.75, 0.5).
            rects[i] = new Rect(places[i].x / (float)size.w, places[i].y / (float)size.h, w / (float)size.w, h / (float)size.h);
        }
        return rects;
    }
}
