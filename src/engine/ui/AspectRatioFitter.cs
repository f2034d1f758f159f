namespace Morvantic.Engine;

/// <summary>How an aspect-ratio fitter sizes its rectangle.</summary>
public enum AspectMode
{
    None = 0,
    WidthControlsHeight = 1,
    HeightControlsWidth = 2,
    FitInParent = 3,
    EnvelopeParent = 4,
}

/// <summary>
/// Keeps its rectangle at a ratio of width to height when it is laid out: from its own width or height, or
/// the largest such rectangle inside its parent's, or the smallest that covers it, centred on the parent.
/// </summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode aspectMode = AspectMode.FitInParent;

    /// <summary>Width over height.</summary>
    public float aspectRatio = 1f;

    internal Rect Fit(Rect own, Rect parent)
    {
        if (!(aspectRatio > 0f) || !float.IsFinite(aspectRatio)) return own;
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                return own with { height = own.width / aspectRatio };
            case AspectMode.HeightControlsWidth:
                return own with { width = own.height * aspectRatio };
            case AspectMode.FitInParent:
            case AspectMode.EnvelopeParent:
                var wide = parent.width / MathF.Max(parent.height, 1e-6f) > aspectRatio;
                // Fitting a wide parent is bound by its height; covering it, by its width.
                var byHeight = wide == (aspectMode == AspectMode.FitInParent);
                var size = byHeight ? new Vector2(parent.height * aspectRatio, parent.height) : new Vector2(parent.width, parent.width / aspectRatio);
                return new Rect(parent.x + (parent.width - size.X) / 2f, parent.y + (parent.height - size.Y) / 2f, size.X, size.Y);
            default:
                return own;
        }
    }
}
