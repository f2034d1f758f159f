/*
 * Pointer presses, drags and pad steps reach one private setter, which limits the value, redraws
 * the fill and handle, then tells the listeners. Pointer input arrives as a share of the graphic's
 * width, pad input as a step added to the value. Start draws the initial value, since the setter
 * redraws only on a change.
 */
namespace Morvantic.Engine;

/// <summary>A value between two ends, set by dragging, clicking, or left and right on a pad.</summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    public SceneEvent<float> onValueChanged = new();
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;

    /// <summary>How far one pad step moves the value, as a share of the range.</summary>
    public float stepShare = 0.05f;

    /// <summary>Filled to the value, such as a bar's coloured part.</summary>
    public Image? fill;

    /// <summary>Moved along to the value.</summary>
    public UIRect? handle;

    [CloneKeep] float value;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal ends give 0 instead of dividing by zero. Ends may run backwards: from 10 to 0, a
        // value of 7.5 gives 0.25.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = MathX.LerpUnclamped(minValue, maxValue, MathX.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) return;
        // Math.Clamp throws if its lower bound exceeds its upper, so the ends are sorted first.
        var clamped = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == value) return;
        value = clamped;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    protected override void Start() => Show();

    void Show()
    {
        if (fill.Exists())
        {
            fill.type = ImageType.Filled;
            fill.FillAmount = NormalizedValue;
        }
        if (handle.Exists())
        {
            // Only the X anchors move, so the handle keeps its vertical placement.
            handle.anchorMin = new Vector2(NormalizedValue, handle.anchorMin.Y);
            handle.anchorMax = new Vector2(NormalizedValue, handle.anchorMax.Y);
        }
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.position);
    }

    public void OnDrag(PointerEvent e) => SetFromPointer(e.position);

    void SetFromPointer(Vector2 position)
    {
        if (!interactable || Graphic is not { } g) return;
        var r = g.Rect.ScreenRect;
        if (r.width <= 0f) return;
        NormalizedValue = (position.X - r.x) / r.width;
    }

    public override void OnMove(MoveDirection direction)
    {
        if (direction is MoveDirection.Left or MoveDirection.Right && interactable)
        {
            var step = MathF.Abs(maxValue - minValue) * stepShare;
            // At the default share a range of 10 gives 0.5, which rounds to 0; the minimum of 1
            // keeps the pad working.
            if (wholeNumbers) step = MathF.Max(1f, MathF.Round(step));
            Value += direction == MoveDirection.Left ? -step : step;
            // Returning even when the value is already at its end keeps the selection on the
            // slider.
            return;
        }
        base.OnMove(direction);
    }
}
