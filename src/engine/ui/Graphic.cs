namespace Morvantic.Engine;

/// <summary>Something a canvas draws in its rectangle, and which the pointer can hit.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;

    /// <summary>
    /// A material of its own, or none to be drawn plainly over what is behind it. Its blend decides how the
    /// graphic lies over the picture: one that inverts draws the opposite of what is behind it.
    /// </summary>
    public Material? material;

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>Multiplies <see cref="color"/>; selectables tint their graphic through it.</summary>
    [CloneFresh] public Color tint = Color.White;

    UIRect? rect;

    public UIRect Rect => rect.Exists() ? rect : rect = GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    /// <summary>Adds this graphic's quads in a screen rectangle at a scale of screen pixels a reference pixel.</summary>
    internal abstract void Emit(OverlayList overlay, Rect screen, float scale, float alpha);

    protected Color Final(float alpha)
    {
        var c = color * tint;
        c.a *= alpha;
        return c;
    }
}
