namespace Morvantic.Engine;

public enum LayoutAxis { Horizontal, Vertical }

/// <summary>
/// Lines its active children up in a row or a column, with padding and spacing, before they are laid out.
/// A child's own size is kept on the line's axis; across it, children stretch unless told otherwise.
/// </summary>
public sealed class LayoutGroup : Behaviour
{
    public LayoutAxis axis = LayoutAxis.Vertical;
    public float spacing = 8f;

    /// <summary>Left, top, right and bottom, in reference pixels.</summary>
    public Vector4 padding;

    public bool stretchAcross = true;

    /// <summary>
    /// A child that would run past the end of the line starts the next line instead, as tiles of a grid;
    /// children then keep their own size both ways and the line is not aligned.
    /// </summary>
    public bool wrap;

    /// <summary>0 puts the children at the start of the line, 0.5 in the middle, 1 at the end.</summary>
    public float alignment;

    internal void Arrange(Rect rect)
    {
        var children = Transform.Children;
        var inner = new Rect(rect.x + padding.X, rect.y + padding.Y,
            MathF.Max(0, rect.width - padding.X - padding.Z), MathF.Max(0, rect.height - padding.Y - padding.W));
        var total = 0f;
        var count = 0;
        foreach (var child in children)
        {
            if (!child.GameObject.ActiveSelf || child.GetComponent<UIRect>() is not { } r) continue;
            total += axis == LayoutAxis.Vertical ? r.sizeDelta.Y : r.sizeDelta.X;
            count++;
        }
        if (count == 0) return;
        if (wrap)
        {
            Flow(inner);
            return;
        }
        total += spacing * (count - 1);
        var free = (axis == LayoutAxis.Vertical ? inner.height : inner.width) - total;
        var cursor = MathF.Max(0f, free) * MathX.Clamp01(alignment);
        foreach (var child in children)
        {
            if (!child.GameObject.ActiveSelf || child.GetComponent<UIRect>() is not { } r) continue;
            // Children are placed from the parent's top left, in the parent's own space.
            r.anchorMin = r.anchorMax = Vector2.Zero;
            r.pivot = Vector2.Zero;
            if (axis == LayoutAxis.Vertical)
            {
                var width = stretchAcross ? inner.width : r.sizeDelta.X;
                r.sizeDelta = new Vector2(width, r.sizeDelta.Y);
                r.anchoredPosition = new Vector2(padding.X, padding.Y + cursor);
                cursor += r.sizeDelta.Y + spacing;
            }
            else
            {
                var height = stretchAcross ? inner.height : r.sizeDelta.Y;
                r.sizeDelta = new Vector2(r.sizeDelta.X, height);
                r.anchoredPosition = new Vector2(padding.X + cursor, padding.Y);
                cursor += r.sizeDelta.X + spacing;
            }
        }
    }

    void Flow(Rect inner)
    {
        var vertical = axis == LayoutAxis.Vertical;
        var extent = vertical ? inner.height : inner.width;
        var (along, across, lineDepth) = (0f, 0f, 0f);
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GetComponent<UIRect>() is not { } r) continue;
            var (length, depth) = vertical ? (r.sizeDelta.Y, r.sizeDelta.X) : (r.sizeDelta.X, r.sizeDelta.Y);
            if (along > 0f && along + length > extent)
            {
                (along, across, lineDepth) = (0f, across + lineDepth + spacing, 0f);
            }
            r.anchorMin = r.anchorMax = Vector2.Zero;
            r.pivot = Vector2.Zero;
            r.anchoredPosition = vertical ? new Vector2(padding.X + across, padding.Y + along) : new Vector2(padding.X + along, padding.Y + across);
            along += length + spacing;
            lineDepth = MathF.Max(lineDepth, depth);
        }
    }
}
