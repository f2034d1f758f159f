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

    /// <summary>Where the corners are moved to after all else, in screen pixels, when <see cref="turned"/>: a turned rectangle.</summary>
    public Matrix3x2 turn;

    public bool turned;

    /// <summary>A corner of the quad where it is drawn.</summary>
    public readonly Vector2 Place(float x, float y) => turned ? Vector2.Transform(new Vector2(x, y), turn) : new Vector2(x, y);
}
