namespace Morvantic.Engine;

public sealed partial class UISystem
{
    void HandlePointer()
    {
        if (input.pointer is not { } position)
        {
            SetHovered(null);
            return;
        }
        var e = pointer.e;
        e.delta = position - e.position;
        e.position = position;
        var under = ObjectAt(position);
        SetHovered(under);

        if (input.scroll != Vector2.Zero)
        {
            e.scroll = input.scroll;
            Send<IScrollHandler>(under, e, static (h, ev) => h.OnScroll(ev));
        }

        if (input.pointerPressed) Press(pointer, under, position);
        if (pointer.pressTarget.Exists() && input.pointerHeld) Drag(pointer, position);
        if (input.pointerReleased) Release(pointer, under);
    }

    /// <summary>
    /// Every finger on a touch screen is a pointer of its own, so that a thumb held on one control does not
    /// stop another from pressing the next. Fingers press, drag and release as the mouse does, without hover.
    /// </summary>
    void HandleFingers()
    {
        var devices = InputSystem.Devices;
        for (var d = 0; d < devices.Count; d++)
        {
            if (devices[d] is not Touchscreen screen) continue;
            var touches = screen.Touches;
            for (var i = 0; i < touches.Count; i++) HandleFinger(touches[i]);
        }
    }

    void HandleFinger(TouchControl touch)
    {
        var press = touch.press;
        if (!press.WasPressedThisFrame && !press.IsPressed && !press.WasReleasedThisFrame) return;
        if (!fingers.TryGetValue(touch, out var track)) fingers[touch] = track = new PointerTrack(new PointerEvent());
        var e = track.e;
        var position = touch.position.ReadValue();
        if (press.WasPressedThisFrame)
        {
            e.pointerId = touch.TouchId;
            e.position = touch.startPosition.ReadValue();
            Press(track, ObjectAt(e.position), e.position);
        }
        e.delta = position - e.position;
        e.position = position;
        if (track.pressTarget.Exists() && press.IsPressed) Drag(track, position);
        if (press.WasReleasedThisFrame) Release(track, ObjectAt(position));
    }

    void SetHovered(GameObject? under)
    {
        if (under == hovered) return;
        var e = pointer.e;
        if (hovered.Exists()) Send<IPointerExitHandler>(hovered, e, static (h, ev) => h.OnPointerExit(ev));
        hovered = under;
        if (under.Exists()) Send<IPointerEnterHandler>(under, e, static (h, ev) => h.OnPointerEnter(ev));
    }

    void Press(PointerTrack track, GameObject? under, Vector2 position)
    {
        var e = track.e;
        e.pressPosition = position;
        e.dragging = false;
        track.pressTarget = HandlerObject<IPointerDownHandler>(under) ?? HandlerObject<IPointerClickHandler>(under) ?? HandlerObject<IDragHandler>(under);
        e.pressed = track.pressTarget;
        track.dragTarget = HandlerObject<IDragHandler>(under);
        if (!track.pressTarget.Exists()) return;
        if (!Interactable(track.pressTarget)) return;
        if (track.pressTarget.GetComponent<Selectable>() is { } selectable) Select(selectable.GameObject);
        Send<IPointerDownHandler>(track.pressTarget, e, static (h, ev) => h.OnPointerDown(ev));
    }

    void Drag(PointerTrack track, Vector2 position)
    {
        var e = track.e;
        if (!track.dragTarget.Exists()) return;
        if (!e.dragging && Vector2.Distance(position, e.pressPosition) >= DragThreshold)
        {
            e.dragging = true;
            Send<IBeginDragHandler>(track.dragTarget, e, static (h, ev) => h.OnBeginDrag(ev));
        }
        if (e.dragging && e.delta != Vector2.Zero) Send<IDragHandler>(track.dragTarget, e, static (h, ev) => h.OnDrag(ev));
    }

    void Release(PointerTrack track, GameObject? under)
    {
        var e = track.e;
        if (track.pressTarget.Exists())
        {
            var pressed = track.pressTarget;
            Send<IPointerUpHandler>(pressed, e, static (h, ev) => h.OnPointerUp(ev));
            var clicked = HandlerObject<IPointerClickHandler>(under);
            if (!e.dragging && clicked == pressed && Interactable(pressed))
                Send<IPointerClickHandler>(clicked, e, static (h, ev) => h.OnPointerClick(ev));
        }
        if (e.dragging && track.dragTarget.Exists()) Send<IEndDragHandler>(track.dragTarget, e, static (h, ev) => h.OnEndDrag(ev));
        track.Forget();
    }

    void HandleNavigation()
    {
        var current = Selected;
        // Typing needs no binding: unless the input layer gave text, the field reads the keyboards.
        if (input.text is null && WantsText) input.text = TypedOnKeyboards();
        if (input.move != MoveDirection.None)
        {
            if (current is null) SelectFirst();
            else
            {
                var direction = input.move;
                Send<IMoveHandler>(current, e => e.OnMove(direction));
            }
        }
        // Text typed in the frame of a submit was typed before it: a field takes it while it is still editing.
        if (input.text is { Length: > 0 } && current is not null) SendText(current, input.text);
        if (input.submit && current is not null && Interactable(current)) Send<ISubmitHandler>(current, static e => e.OnSubmit());
        if (input.cancel && current is not null) Send<ICancelHandler>(current, static e => e.OnCancel());
    }

    /// <summary>Whether an input field is being edited, so that the window should deliver typed text.</summary>
    public bool WantsText => Selected is { } s && s.GetComponent<InputField>() is { IsFocused: true };

    /// <summary>What the keyboards typed in this update, a backspace as '\b'; null when nothing was.</summary>
    static string? TypedOnKeyboards()
    {
        string? typed = null;
        var devices = InputSystem.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is not Keyboard k) continue;
            if (k[Key.Backspace].WasPressedThisFrame) typed += "\b";
            if (k.TypedText.Length > 0) typed += k.TypedText;
        }
        return typed;
    }

    // Apart, so that the closure over the typed text is made only when something was typed.
    static void SendText(GameObject target, string typed) => Send<ITextInputHandler>(target, e => e.OnTextInput(typed));

    /// <summary>With nothing selected, the first move picks the top-left selectable on screen.</summary>
    void SelectFirst()
    {
        Selectable? best = null;
        foreach (var s in Selectable.All)
        {
            if (!s.IsNavigable) continue;
            var r = s.Graphic?.Rect.ScreenRect ?? default;
            var b = best?.Graphic?.Rect.ScreenRect ?? default;
            if (best is null || r.y < b.y - 1f || (MathF.Abs(r.y - b.y) <= 1f && r.x < b.x)) best = s;
        }
        if (best is not null) Select(best.GameObject);
    }
}
