namespace Morvantic;

/// <summary>
/// An on-screen stick: a finger that presses near the centre of its base holds it until that same finger
/// lifts, and the knob follows the finger inside the rim. A later press takes the stick over.
/// </summary>
public abstract class TouchStick : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A press counts within this many radii of the centre, a little outside the base.</summary>
    public const float GrabRadii = 1.5f;

    /// <summary>Below this share of the radius the stick reads as centred.</summary>
    public const float DeadZone = 0.05f;

    /// <summary>The stick's base; half its width is the radius.</summary>
    public UIRect background = null!;

    /// <summary>The knob, moved inside the base.</summary>
    public UIRect handle = null!;

    public bool isPressed;
    public int pointerId = -1;

    protected float Radius => background.Exists() ? background.Size.X / 2f : 0f;

    public void OnPointerDown(PointerEvent e)
    {
        if (!background.Exists() || !TouchGeometry.TryLocalPoint(background, e.position, out var local)) return;
        if (local.Length() > GrabRadii * Radius) return;
        isPressed = true;
        pointerId = e.pointerId;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.pointerId == pointerId) Release();
    }

    // A stick hidden under a finger never hears it lift; it lets go at once, so the body does not walk on.
    protected override void OnDisable()
    {
        if (isPressed) Release();
    }

    void Release()
    {
        isPressed = false;
        pointerId = -1;
        if (handle.Exists()) handle.anchoredPosition = Vector2.Zero;
        Released();
    }

    /// <summary>What the stick does once its finger has lifted.</summary>
    protected abstract void Released();

    /// <summary>The screen position of the current touch with this finger id, or (0, 0) when there is none.</summary>
    public Vector2 GetTouchPos(int id) => TouchGeometry.TouchPosition(id);

    /// <summary>
    /// The finger's offset from the centre in radii, with the knob put there (held inside the rim); false
    /// when the base has no place on screen yet.
    /// </summary>
    protected bool TryFollowFinger(out Vector2 deflection)
    {
        deflection = Vector2.Zero;
        var r = Radius;
        if (r <= 0f || !TouchGeometry.TryLocalPoint(background, GetTouchPos(pointerId), out var local)) return false;
        deflection = local / r;
        var at = MathX.ClampMagnitude(deflection, 1f) * r;
        // The UI counts rows downwards.
        if (handle.Exists()) handle.anchoredPosition = new Vector2(at.X, -at.Y);
        return true;
    }
}
