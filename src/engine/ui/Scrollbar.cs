namespace Morvantic.Engine;

/// <summary>
/// A bar whose handle shows, and sets, how far a scroll view has moved: a value from 0 to 1 in its
/// direction, set by clicking or dragging along the bar, or by a pad along its axis.
/// </summary>
public sealed class Scrollbar : Selectable, IPointerDownHandler, IDragHandler
{
    public SceneEvent<float> onValueChanged = new();
    public ScrollbarDirection direction;

    /// <summary>The handle's share of the bar's length.</summary>
    public float size = 0.2f;

    /// <summary>How far one pad step moves the value.</summary>
    public float stepShare = 0.1f;

    /// <summary>Placed along the bar at the value, sized by <see cref="size"/>.</summary>
    public UIRect? handle;

    [CloneKeep] float value;

    public bool IsVertical => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        var clamped = MathX.Clamp01(v);
        var changed = clamped != value;
        value = clamped;
        // The handle is placed again even for the same value: its size may have changed.
        Show();
        if (changed && notify) onValueChanged.Invoke(value);
    }

    protected override void Start() => Show();

    void Show()
    {
        if (!handle.Exists()) return;
        var share = MathX.Clamp01(size);
        // The handle's first edge along the axis, as a share of the bar from its left or top.
        var along = value * (1f - share);
        var start = direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.BottomToTop ? 1f - share - along : along;
        if (IsVertical)
        {
            handle.anchorMin = new Vector2(0f, start);
            handle.anchorMax = new Vector2(1f, start + share);
        }
        else
        {
            handle.anchorMin = new Vector2(start, 0f);
            handle.anchorMax = new Vector2(start + share, 1f);
        }
        handle.sizeDelta = Vector2.Zero;
        handle.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The value at a screen point along the bar's rectangle, in the bar's direction.</summary>
    public static float ValueAt(Rect bar, Vector2 point, ScrollbarDirection direction)
    {
        // Screen y runs downwards, so the bar's top edge is its smallest y.
        var across = bar.width > 0f ? MathX.Clamp01((point.X - bar.x) / bar.width) : 0f;
        var down = bar.height > 0f ? MathX.Clamp01((point.Y - bar.y) / bar.height) : 0f;
        return direction switch
        {
            ScrollbarDirection.LeftToRight => across,
            ScrollbarDirection.RightToLeft => 1f - across,
            ScrollbarDirection.BottomToTop => 1f - down,
            _ => down,
        };
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.position);
    }

    public void OnDrag(PointerEvent e) => SetFromPointer(e.position);

    void SetFromPointer(Vector2 position)
    {
        if (interactable && GetComponent<UIRect>() is { } rect) Value = ValueAt(rect.ScreenRect, position, direction);
    }

    public override void OnMove(MoveDirection move)
    {
        var along = IsVertical ? move is MoveDirection.Up or MoveDirection.Down : move is MoveDirection.Left or MoveDirection.Right;
        if (!along || !interactable)
        {
            base.OnMove(move);
            return;
        }
        // Right and up move toward the value's end on a bar that grows that way.
        var forward = move is MoveDirection.Right or MoveDirection.Up;
        if (direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom) forward = !forward;
        Value += forward ? stepShare : -stepShare;
    }
}
