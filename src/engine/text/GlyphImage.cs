namespace Morvantic.Engine;

/// <summary>One glyph as drawn at one pixel size: where it lies in the atlas and how it sits on the pen.</summary>
public readonly struct GlyphImage
{
    /// <summary>The glyph's pixels in the atlas, rows from the bottom like the texture; empty for a space.</summary>
    public readonly RectInt pixels;

    /// <summary>From the pen to the left edge of the image, in pixels.</summary>
    public readonly int left;

    /// <summary>From the baseline up to the top edge of the image, in pixels.</summary>
    public readonly int top;

    /// <summary>How far the pen moves on, in whole pixels, so that every glyph starts on a pixel.</summary>
    public readonly int advance;

    public GlyphImage(RectInt pixels, int left, int top, int advance)
    {
        this.pixels = pixels;
        this.left = left;
        this.top = top;
        this.advance = advance;
    }
}
