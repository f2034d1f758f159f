namespace Morvantic.Engine;

/// <summary>Where the pointer is and what it did, as the UI handlers receive it.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse's pointer is −1; a finger's is its touch id, the same from press to release.</summary>
    public int pointerId = MousePointerId;

    public const int MousePointerId = -1;

    /// <summary>In screen pixels from the top left.</summary>
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scroll;
    public GameObject? pressed;
    public bool dragging;
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e); }
public interface ISelectHandler { void OnSelect(); }
public interface IDeselectHandler { void OnDeselect(); }
public interface ISubmitHandler { void OnSubmit(); }
public interface ICancelHandler { void OnCancel(); }

/// <summary>Takes the characters typed in a frame, a backspace as '\b'.</summary>
public interface ITextInputHandler { void OnTextInput(string text); }

/// <summary>A direction of pad or keyboard navigation.</summary>
public enum MoveDirection { None, Left, Up, Right, Down }

public interface IMoveHandler { void OnMove(MoveDirection direction); }
