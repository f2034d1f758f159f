namespace Morvantic;

/// <summary>
/// Screen points in the frames of the touch layer's rectangles. Screen and UI count rows downwards; the
/// local frames here have +Y up, so that a stick pushed up reads as forward.
/// </summary>
public static class TouchGeometry
{
    /// <summary>
    /// A screen point relative to a rectangle's centre, in its canvas's reference units with +Y up; false
    /// when the rectangle has not been laid out yet.
    /// </summary>
    public static bool TryLocalPoint(UIRect rect, Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        var screen = rect.ScreenRect;
        if (screen.width <= 0f || rect.Size.X <= 0f) return false;
        var unitsPerPixel = rect.Size.X / screen.width;
        var centre = new Vector2(screen.x + screen.width / 2f, screen.y + screen.height / 2f);
        var offset = (screenPoint - centre) * unitsPerPixel;
        local = new Vector2(offset.X, -offset.Y);
        return true;
    }

    /// <summary>
    /// The anchored position that puts a rectangle's pivot on a screen point, in its parent's reference
    /// units; false while the parent has not been laid out.
    /// </summary>
    public static bool TryAnchoredAt(UIRect rect, UIRect parent, Vector2 screenPoint, out Vector2 anchored)
    {
        anchored = rect.anchoredPosition;
        var screen = parent.ScreenRect;
        if (screen.width <= 0f || parent.Size.X <= 0f) return false;
        var unitsPerPixel = parent.Size.X / screen.width;
        var anchor = new Vector2(screen.x + screen.width * rect.anchorMin.X, screen.y + screen.height * rect.anchorMin.Y);
        anchored = (screenPoint - anchor) * unitsPerPixel;
        return true;
    }

    /// <summary>
    /// Whether an anchored position keeps the rectangle's pivot inside its parent, so that a stored layout
    /// can never put a control off the screen. Unknown while the parent has no size.
    /// </summary>
    public static bool PivotInsideParent(UIRect rect, UIRect parent, Vector2 anchored)
    {
        if (!float.IsFinite(anchored.X) || !float.IsFinite(anchored.Y)) return false;
        var size = parent.Size;
        if (size.X <= 0f || size.Y <= 0f) return true;
        var pivot = size * rect.anchorMin + anchored;
        return pivot.X >= 0f && pivot.Y >= 0f && pivot.X <= size.X && pivot.Y <= size.Y;
    }

    /// <summary>The screen position of the finger with this id on any touch screen, or the origin.</summary>
    public static Vector2 TouchPosition(int touchId)
    {
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is Touchscreen screen && screen.TryGetTouch(touchId, out var touch)) return touch.position.ReadValue();
        }
        return Vector2.Zero;
    }

    /// <summary>The finger with this id on any touch screen, if it is down or lifted in this update.</summary>
    public static bool TryGetTouch(int touchId, out TouchControl touch)
    {
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is Touchscreen screen && screen.TryGetTouch(touchId, out touch)) return true;
        }
        touch = null!;
        return false;
    }
}
