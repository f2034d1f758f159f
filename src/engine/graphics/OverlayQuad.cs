namespace Morvantic.Engine;

/// <summary>One screen-space quad of the overlay: pixels from the top left, a part of a texture, a colour.</summary>
public struct OverlayQuad
{
    public Rect rect;

    /// <summary>The part of the texture shown, in 0 to 1 with V up.</summary>
    public Rect uv;

    public Color color;

    /// <summary>None draws the plain colour.</summary>
    public Texture? texture;

    /// <summary>Pixels outside this are not drawn: for masks and scroll views.</summary>
    public Rect clip;

    /// <summary>How far the top edge leans to the right, in pixels: italic text.</summary>
    public float skew;

    /// <summary>
    /// Where the corners are moved to after all else, in screen pixels, when <see cref="turned"/>: a turned
    /// rectangle, or a world screen seen at a slant. A plane's projective map: a point (x, y) goes to
    /// (X / W, Y / W) of (x, y, 0, 1) times the matrix.
    /// </summary>
    public Matrix4x4 turn;

    public bool turned;

    /// <summary>Draws the opposite of what lies behind it, as far as it is opaque, in place of its colour over it.</summary>
    public bool invert;

    /// <summary>A corner of the quad where it is drawn.</summary>
    public readonly Vector2 Place(float x, float y)
    {
        if (!turned) return new Vector2(x, y);
        var p = Vector4.Transform(new Vector4(x, y, 0f, 1f), turn);
        return new Vector2(p.X, p.Y) / p.W;
    }
}
