namespace Morvantic.Engine;

/// <summary>
/// The 2D layer drawn over the cameras each frame, for menus and the HUD: rectangles, images and glyphs in
/// screen pixels, drawn in the order added. The renderer draws runs of quads that share a texture and a clip
/// as one call, so that a screen of text is a few calls. Reused from frame to frame.
/// </summary>
public sealed class OverlayList
{
    static readonly Rect NoClip = new(-1e6f, -1e6f, 2e6f, 2e6f);

    OverlayQuad[] quads = new OverlayQuad[256];
    int count;
    Rect clip = NoClip;
    Matrix4x4? turn;
    bool invert;
    float depth;

    public ReadOnlySpan<OverlayQuad> Quads => quads.AsSpan(0, count);

    public void Clear()
    {
        count = 0;
        clip = NoClip;
        turn = null;
        invert = false;
        depth = 0f;
    }

    /// <summary>Limits the quads added after this call to a rectangle, until <see cref="ResetClip"/>.</summary>
    public void SetClip(Rect screenRect) => clip = screenRect;

    public void ResetClip() => clip = NoClip;

    /// <summary>
    /// Moves the corners of the quads added after this call by <paramref name="corners"/>, a projective map of
    /// the screen's plane (see <see cref="OverlayQuad.turn"/>; none: as they are).
    /// </summary>
    public void SetTurn(Matrix4x4? corners) => turn = corners;

    /// <summary>Whether the quads added after this call invert what lies behind them (see <see cref="OverlayQuad.invert"/>).</summary>
    public void SetInvert(bool on) => invert = on;

    /// <summary>How far in front of the main camera the quads added after this call stand (see <see cref="OverlayQuad.depth"/>; 0: over the world).</summary>
    public void SetDepth(float worldDistance) => depth = worldDistance;

    public void AddRect(Rect rect, Color color) => AddImage(rect, null, Rect.Unit, color);

    public void AddImage(Rect rect, Texture? texture, Color color) => AddImage(rect, texture, Rect.Unit, color);

    /// <summary>A part of a texture, such as one glyph of a font atlas or one cell of an icon sheet.</summary>
    public void AddImage(Rect rect, Texture? texture, Rect uv, Color color, float skew = 0f)
    {
        if (count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        quads[count++] = new OverlayQuad { rect = rect, uv = uv, color = color, texture = texture, clip = clip, skew = skew, turn = turn ?? Matrix4x4.Identity, turned = turn is not null, invert = invert, depth = depth };
    }

    /// <summary>
    /// A nine-sliced image: the corners keep their size in pixels (<paramref name="border"/>: left, bottom,
    /// right, top, in texture pixels) and the edges and middle stretch; without <paramref name="fillCenter"/>
    /// the middle is left out.
    /// </summary>
    /// <remarks>Without a texture the borders are bands of plain colour: an outline, when the centre is left out.</remarks>
    public void AddSliced(Rect rect, Texture? texture, Vector4 border, Color color, float pixelScale = 1f, bool fillCenter = true)
    {
        float w = texture?.Width ?? 1f, h = texture?.Height ?? 1f;
        // A rectangle smaller than its borders shrinks them alike, so that the corners meet and never overlap.
        var across = Fit(rect.width, (border.X + border.Z) * pixelScale) * pixelScale;
        var down = Fit(rect.height, (border.Y + border.W) * pixelScale) * pixelScale;
        Span<float> xs = [rect.x, rect.x + border.X * across, rect.XMax - border.Z * across, rect.XMax];
        Span<float> ys = [rect.y, rect.y + border.W * down, rect.YMax - border.Y * down, rect.YMax];
        Span<float> us = [0, border.X / w, 1 - border.Z / w, 1];
        // Screen Y runs down, texture V up: the top row of the screen takes the top of the image.
        Span<float> vs = [1, 1 - border.W / h, border.Y / h, 0];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                var r = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (r.width <= 0 || r.height <= 0) continue;
                AddImage(r, texture, new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]), color);
            }
        }

        static float Fit(float size, float borders) => borders > size && borders > 0f ? size / borders : 1f;
    }
}
