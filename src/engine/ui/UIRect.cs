namespace Morvantic.Engine;

/// <summary>
/// A rectangle of a canvas, placed against its parent's: anchors in 0 to 1 from the parent's top left, a
/// pivot, an offset and a size in reference pixels. Anchors apart stretch with the parent.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Drawn, and so hit, after everything else on its canvas, as an open list is over the widgets below it.</summary>
    public bool onTop;

    /// <summary>
    /// Where the last layout put it, in screen pixels from the top left. On a world canvas seen at a slant
    /// this is its place in the canvas laid out upright; <see cref="DrawnCenter"/> and <see cref="DrawnContains"/>
    /// answer where it shows.
    /// </summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>The projective map of a slanted world canvas from its upright layout onto the screen, if any.</summary>
    internal Matrix4x4? slant;

    /// <summary>The middle of the rectangle where it is drawn on the screen.</summary>
    public Vector2 DrawnCenter => slant is { } m ? Map(ScreenRect.Center, m) : ScreenRect.Center;

    /// <summary>Whether a screen point falls on the rectangle as it is drawn.</summary>
    public bool DrawnContains(Vector2 screenPoint) =>
        ScreenRect.Contains(slant is { } m && Matrix4x4.Invert(m, out var back) ? Map(screenPoint, back) : screenPoint);

    internal static Vector2 Map(Vector2 p, Matrix4x4 m)
    {
        var q = Vector4.Transform(new Vector4(p.X, p.Y, 0f, 1f), m);
        return new Vector2(q.X, q.Y) / q.W;
    }

    /// <summary>The size in reference pixels after the last layout.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public UIRect Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * margin, -2f * margin);
        return this;
    }

    /// <summary>A fixed size at one point of the parent, such as (0, 1) for the bottom left corner.</summary>
    public UIRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        anchorMin = anchorMax = anchor;
        this.pivot = pivot ?? anchor;
        sizeDelta = size;
        anchoredPosition = offset;
        return this;
    }

    /// <summary>Works out this rectangle inside the parent's on screen, with the screen pixels one reference pixel covers.</summary>
    internal Rect Resolve(Rect parent, Vector2 unit)
    {
        var min = new Vector2(parent.x + parent.width * anchorMin.X, parent.y + parent.height * anchorMin.Y);
        var max = new Vector2(parent.x + parent.width * anchorMax.X, parent.y + parent.height * anchorMax.Y);
        var size = max - min + sizeDelta * unit;
        var anchorPoint = min + (max - min) * pivot;
        var topLeft = anchorPoint + anchoredPosition * unit - size * pivot;
        return new Rect(topLeft.X, topLeft.Y, MathF.Max(0f, size.X), MathF.Max(0f, size.Y));
    }
}
