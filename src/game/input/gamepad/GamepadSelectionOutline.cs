/*
 * Each frame checks that the selection can be outlined, fits the image around it, then scrolls the
 * view that holds it. Screen rectangles are in pixels and are divided by the canvas scale before
 * they are used as layout sizes. The last scroll view is remembered between frames, which decides
 * between a jump and a steady scroll.
 */
namespace Morvantic;

/// <summary>
/// An outline that hugs the selected element while a pad is in use, on screen-space menus; a scroll view
/// that holds the selection follows it, at once when the selection has just come into it.
/// </summary>
public sealed class GamepadSelectionOutline : Behaviour
{
    public Image? image;
    public float scrollSpeedPixelsPerSecond = 800f;
    public Vector2 outlineSize = new(4f, 4f);
    public ScrollRect? lastScrollRect;

    UIRect? imageRectTransform;

    protected override void Awake()
    {
        if (!image.Exists()) image = GetComponent<Image>();
        imageRectTransform = image.Exists() ? image.GetComponent<UIRect>() : null;
    }

    protected override void Update()
    {
        if (!image.Exists() || imageRectTransform is null) return;
        if (GamepadMenus.Selected is not { ActiveInHierarchy: true } selected || !OnScreenCanvas(selected)
            || selected.GetComponent<Selectable>() is not { } selectable || !GamepadMenus.InUse)
        {
            image.Enabled = false;
            return;
        }
        image.Enabled = true;
        var measured = selectable.targetGraphic.Exists() ? selectable.targetGraphic.Rect : selected.GetComponent<UIRect>();
        if (measured is not null) Hug(measured);
        var view = selected.GetComponentInParent<ScrollRect>();
        // A selected scrollbar belongs to the view but is no item to scroll to, so it leaves the
        // position alone.
        if (view is not null && selected.GetComponent<Scrollbar>() is null)
            BringIntoView(view, selected.GetComponent<UIRect>(), instant: view != lastScrollRect);
        // Set even when null, so coming back from outside a view jumps again; the early return
        // above leaves it unchanged.
        lastScrollRect = view;
    }

    static bool OnScreenCanvas(GameObject selected) => selected.GetComponentInParent<Canvas>() is { mode: CanvasMode.Screen };

    void Hug(UIRect measured)
    {
        var parent = imageRectTransform!.Transform.Parent?.GetComponent<UIRect>();
        var origin = parent is null ? Vector2.Zero : new Vector2(parent.ScreenRect.x, parent.ScreenRect.y);
        var scale = ScaleOf(imageRectTransform);
        var box = measured.ScreenRect;
        var centre = (box.Center - origin) / scale;
        // With both anchors at zero and the pivot in the middle, the position is the box's centre
        // measured from the parent's corner.
        imageRectTransform.anchorMin = imageRectTransform.anchorMax = Vector2.Zero;
        imageRectTransform.pivot = new Vector2(0.5f, 0.5f);
        imageRectTransform.anchoredPosition = centre;
        // The extra size is a total, split between opposite sides: a 200 by 50 pixel box at scale
        // 2 with 4 extra gives 104 by 29.
        imageRectTransform.sizeDelta = new Vector2(box.width, box.height) / scale + outlineSize;
    }

    static float ScaleOf(UIRect rect) => rect.GetComponentInParent<Canvas>() is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;

    /// <summary>Scrolls vertically until the element shows, counting its bounds extension as part of it.</summary>
    void BringIntoView(ScrollRect view, UIRect? element, bool instant)
    {
        if (element is null || !view.content.Exists()) return;
        var content = view.content;
        var scale = ScaleOf(content);
        var box = element.ScreenRect;
        if (element.GetComponent<GamepadSelectionBoundsExtension>() is { } extension)
            foreach (var extra in extension.Transforms)
                if (extra.Exists()) box = Enclose(box, extra.ScreenRect);
        // Heights from the content's bottom, as a share of the content: 0 its bottom, 1 its top.
        var contentHeight = content.Size.Y;
        // The height divides below, so empty content has to stop here.
        if (contentHeight <= 0f) return;
        var contentBottom = content.ScreenRect.YMax;
        var bottom = (contentBottom - box.YMax) / scale;
        var top = (contentBottom - box.y) / scale;
        var viewHeight = view.GetComponent<UIRect>()?.Size.Y ?? 0f;
        var position = 1f - view.NormalizedPosition.Y;
        float goal;
        // An element near the top shows the very top. Otherwise, with content 1000, view 400,
        // bottom 200 and top 250, position 0.5 gives goal 0.2 (200 is under 500), while 0.9 gives
        // 0.25 (200 is not under 100).
        if (contentHeight - bottom < 0.75f * viewHeight) goal = 1f;
        else goal = bottom < contentHeight * (1f - position) ? bottom / contentHeight : top / contentHeight;
        if (!instant)
        {
            // Speed becomes a share of the content: 800 over a height of 1000 is 0.8 per second.
            // Unscaled time keeps it moving while game time stands still, and Min and Max stop it
            // at the goal.
            var step = scrollSpeedPixelsPerSecond / contentHeight * Time.UnscaledDeltaTime;
            if (position < goal) goal = MathF.Min(position + step, goal);
            else if (position > goal) goal = MathF.Max(position - step, goal);
            else return;
        }
        view.NormalizedPosition = new Vector2(view.NormalizedPosition.X, 1f - goal);
    }

    static Rect Enclose(Rect a, Rect b)
    {
        var x = MathF.Min(a.x, b.x);
        var y = MathF.Min(a.y, b.y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }
}
