namespace Morvantic.Engine;

/// <summary>One glyph of laid-out text: where it goes on screen (pixels from the top left) and what of the atlas it shows.</summary>
public struct GlyphQuad
{
    public Rect rect;
    public Rect uv;

    /// <summary>The index in the string of the character drawn, for carets and rich text.</summary>
    public int index;
}
