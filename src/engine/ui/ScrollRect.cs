namespace Morvantic.Engine;

/// <summary>
/// A view that shows part of a larger content rectangle, moved by the wheel or by dragging. The position
/// runs from 0 (the content's top or left edge shows) to 1 (its bottom or right edge shows). The content is
/// placed from its top left; pair it with a <see cref="RectMask"/> on the view to cut what lies outside.
/// </summary>
public sealed class ScrollRect : Behaviour, IScrollHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneEvent<Vector2> onValueChanged = new();
    public UIRect? content;

    /// <summary>The visible window; this object's own rectangle when unset.</summary>
    public UIRect? viewport;

    public bool horizontal;
    public bool vertical = true;

    /// <summary>
    /// Reference pixels moved by one notch of the wheel; 0 leaves the wheel to another rule on the view.
    /// </summary>
    public float scrollSensitivity = 40f;

    /// <summary>Bars that show the position along each axis and move the view when moved.</summary>
    public Scrollbar? horizontalScrollbar, verticalScrollbar;

    bool barsHeard;

    [CloneKeep] Vector2 position;

    public Vector2 NormalizedPosition
    {
        get => position;
        set => Set(value, notify: true);
    }

    /// <summary>Moves the view without telling the listeners.</summary>
    public void SetNormalizedPositionWithoutNotify(Vector2 value) => Set(value, notify: false);

    /// <summary>How far the content reaches past the view, in reference pixels, along each axis.</summary>
    public Vector2 Room
    {
        get
        {
            if (!content.Exists()) return Vector2.Zero;
            var view = viewport.Exists() ? viewport : GetComponent<UIRect>();
            var size = view.Exists() ? view.Size : Vector2.Zero;
            return Vector2.Max(Vector2.Zero, content.Size - size);
        }
    }

    void Set(Vector2 value, bool notify)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
        var clamped = new Vector2(horizontal ? MathX.Clamp01(value.X) : position.X, vertical ? MathX.Clamp01(value.Y) : position.Y);
        if (clamped == position) return;
        position = clamped;
        Place();
        if (notify) onValueChanged.Invoke(position);
    }

    protected override void Start() => HearBars();

    // The content may grow or shrink with its layout; the view keeps its share of the way.
    protected override void LateUpdate()
    {
        HearBars();
        Place();
    }

    void HearBars()
    {
        if (barsHeard) return;
        barsHeard = true;
        horizontalScrollbar?.onValueChanged.Add(this, static (view, v) => view.FromBar(v, vertical: false));
        verticalScrollbar?.onValueChanged.Add(this, static (view, v) => view.FromBar(v, vertical: true));
    }

    void FromBar(float value, bool vertical)
    {
        var bar = vertical ? verticalScrollbar : horizontalScrollbar;
        if (bar is null) return;
        var share = ShareOf(bar, value);
        NormalizedPosition = vertical ? new Vector2(position.X, share) : new Vector2(share, position.Y);
    }

    // The view runs from the top and from the left; a bar may run either way along its axis.
    static float ShareOf(Scrollbar bar, float value) =>
        bar.direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.RightToLeft ? 1f - value : value;

    void Place()
    {
        if (!content.Exists()) return;
        var room = Room;
        content.anchorMin = content.anchorMax = content.pivot = Vector2.Zero;
        content.anchoredPosition = -position * room;
        ShowOn(horizontalScrollbar, position.X, room.X, content.Size.X);
        ShowOn(verticalScrollbar, position.Y, room.Y, content.Size.Y);
    }

    static void ShowOn(Scrollbar? bar, float share, float room, float length)
    {
        if (!bar.Exists()) return;
        bar.size = length > 0f ? MathX.Clamp01((length - room) / length) : 1f;
        bar.SetValueWithoutNotify(ShareOf(bar, share));
    }

    /// <summary>Moves the view by reference pixels; positive goes toward the content's end.</summary>
    void MoveBy(Vector2 pixels)
    {
        var room = Room;
        var share = new Vector2(room.X > 0f ? pixels.X / room.X : 0f, room.Y > 0f ? pixels.Y / room.Y : 0f);
        NormalizedPosition = position + share;
    }

    // The wheel turned away from the player (positive) moves toward the top.
    public void OnScroll(PointerEvent e) => MoveBy(new Vector2(e.scroll.X, -e.scroll.Y) / Mouse.WheelNotch * scrollSensitivity);

    public void OnBeginDrag(PointerEvent e) { }

    // The content follows the pointer, so the view moves the other way.
    public void OnDrag(PointerEvent e) => MoveBy(-e.delta / Scale());

    public void OnEndDrag(PointerEvent e) { }

    float Scale() => GetComponentInParent<Canvas>() is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
}
