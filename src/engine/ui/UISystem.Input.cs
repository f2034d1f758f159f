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
        pointer.delta = position - pointer.position;
        pointer.position = position;
        var under = ObjectAt(position);
        SetHovered(under);

        if (input.scroll != Vector2.Zero)
        {
            pointer.scroll = input.scroll;
            Send<IScrollHandler>(under, e => e.OnScroll(pointer));
        }

        if (input.pointerPressed) Press(under, position);
        if (pressTarget.Exists() && input.pointerHeld) Drag(position);
        if (input.pointerReleased) Release(under);
    }

    void SetHovered(GameObject? under)
    {
        if (under == hovered) return;
        if (hovered.Exists()) Send<IPointerExitHandler>(hovered, e => e.OnPointerExit(pointer));
        hovered = under;
        if (under.Exists()) Send<IPointerEnterHandler>(under, e => e.OnPointerEnter(pointer));
    }

    void Press(GameObject? under, Vector2 position)
    {
        pointer.pressPosition = position;
        pointer.dragging = false;
        pressTarget = HandlerObject<IPointerDownHandler>(under) ?? HandlerObject<IPointerClickHandler>(under) ?? HandlerObject<IDragHandler>(under);
        pointer.pressed = pressTarget;
        dragTarget = HandlerObject<IDragHandler>(under);
        if (!pressTarget.Exists()) return;
        if (!Interactable(pressTarget)) return;
        if (pressTarget.GetComponent<Selectable>() is { } selectable) Select(selectable.GameObject);
        Send<IPointerDownHandler>(pressTarget, e => e.OnPointerDown(pointer));
    }

    void Drag(Vector2 position)
    {
        if (!dragTarget.Exists()) return;
        if (!pointer.dragging && Vector2.Distance(position, pointer.pressPosition) >= DragThreshold)
        {
            pointer.dragging = true;
            Send<IBeginDragHandler>(dragTarget, e => e.OnBeginDrag(pointer));
        }
        if (pointer.dragging && pointer.delta != Vector2.Zero) Send<IDragHandler>(dragTarget, e => e.OnDrag(pointer));
    }

    void Release(GameObject? under)
    {
        if (pressTarget.Exists())
        {
            Send<IPointerUpHandler>(pressTarget, e => e.OnPointerUp(pointer));
            var clicked = HandlerObject<IPointerClickHandler>(under);
            if (!pointer.dragging && clicked == pressTarget && Interactable(pressTarget))
                Send<IPointerClickHandler>(clicked, e => e.OnPointerClick(pointer));
        }
        if (pointer.dragging && dragTarget.Exists()) Send<IEndDragHandler>(dragTarget, e => e.OnEndDrag(pointer));
        pressTarget = dragTarget = null;
        pointer.pressed = null;
        pointer.dragging = false;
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
        if (input.submit && current is not null && Interactable(current)) Send<ISubmitHandler>(current, static e => e.OnSubmit());
        if (input.cancel && current is not null) Send<ICancelHandler>(current, static e => e.OnCancel());
        if (input.text is { Length: > 0 } && current is not null) SendText(current, input.text);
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
