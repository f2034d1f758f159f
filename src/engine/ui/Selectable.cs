namespace Morvantic.Engine;

public enum NavigationMode { Automatic, Explicit, None }

/// <summary>
/// A widget that can be selected, with a pad or the keyboard as well as the pointer. It tints its graphic
/// by state, and moves the selection to the nearest selectable in the direction pressed, or to the ones
/// named in <see cref="up"/>, <see cref="down"/>, <see cref="left"/> and <see cref="right"/>.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    static List<Selectable> Live => liveSlot.Value;
    static readonly PerWorld<List<Selectable>> liveSlot = new(() => []);

    public static IReadOnlyList<Selectable> All => Live;

    public Graphic? targetGraphic;
    public bool interactable = true;
    public Color normalColor = Color.White;
    public Color highlightedColor = new(0.9f, 0.9f, 0.9f);
    public Color pressedColor = new(0.7f, 0.7f, 0.7f);
    public Color selectedColor = new(0.95f, 0.95f, 0.95f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public NavigationMode navigation = NavigationMode.Automatic;
    public Selectable? up, down, left, right;

    bool hovered, pressed;

    public Graphic? Graphic => targetGraphic.Exists() ? targetGraphic : GetComponent<Graphic>();

    public bool IsSelected => World.Require().UI.Selected == GameObject;

    /// <summary>Whether navigation may land here.</summary>
    public bool IsNavigable => interactable && navigation != NavigationMode.None && IsActiveAndEnabled && World.Require().UI.Interactable(GameObject);

    protected override void OnEnable()
    {
        Live.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        hovered = pressed = false;
        if (IsSelected) World.Require().UI.Select(null);
    }

    public void Select() => World.Require().UI.Select(GameObject);

    public virtual void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        Refresh();
    }

    public virtual void OnSelect() => Refresh();

    public virtual void OnDeselect() => Refresh();

    public virtual void OnMove(MoveDirection direction)
    {
        var next = FindNext(direction);
        if (next is not null) next.Select();
    }

    /// <summary>The selectable that a move in a direction lands on, or none.</summary>
    public Selectable? FindNext(MoveDirection direction)
    {
        if (navigation == NavigationMode.Explicit)
            return direction switch { MoveDirection.Up => up, MoveDirection.Down => down, MoveDirection.Left => left, MoveDirection.Right => right, _ => null };
        if (navigation == NavigationMode.None || Graphic is not { } own) return null;
        var from = own.Rect.ScreenRect.Center;
        var dir = direction switch
        {
            MoveDirection.Up => -Vector2.UnitY,
            MoveDirection.Down => Vector2.UnitY,
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        Selectable? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var s in Live)
        {
            if (s == this || !s.IsNavigable || s.Graphic is not { } g) continue;
            var offset = g.Rect.ScreenRect.Center - from;
            var along = Vector2.Dot(offset, dir);
            if (along <= 0.5f) continue;
            // Straight ahead beats off to the side: sideways distance counts double.
            var across = MathF.Abs(offset.X * dir.Y - offset.Y * dir.X);
            var score = along + across * 2f;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }

    /// <summary>Tints the graphic for the current state.</summary>
    protected void Refresh()
    {
        if (Graphic is not { } g) return;
        g.tint = !interactable ? disabledColor : pressed ? pressedColor : hovered ? highlightedColor : IsSelected ? selectedColor : normalColor;
    }
}
