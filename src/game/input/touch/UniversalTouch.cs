namespace Morvantic;

/// <summary>
/// A drag look over the primary pointer, a mouse or the first finger: the view turns by the pointer's
/// motion in screen pixels, both ways as the mouse turns it: dragging up looks up, the other way from the
/// look area.
/// </summary>
public sealed class UniversalTouch : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public CameraController? cc;
    public bool isDragging;
    public Vector2 lastMousePos;
    public float sensitivity = 0.2f;

    protected override void Start() => cc = MonoSingleton<CameraController>.Instance;

    public void OnPointerDown(PointerEvent e)
    {
        isDragging = true;
        lastMousePos = e.position;
    }

    public void OnPointerUp(PointerEvent e)
    {
        isDragging = false;
        if (cc.Exists()) cc.mobileDelta = Vector2.Zero;
    }

    // Hidden under a finger, the look never hears it lift, and would jump when shown again.
    protected override void OnDisable() => isDragging = false;

    protected override void Update()
    {
        if (!isDragging || !cc.Exists() || Pointer.Current is not { } pointer) return;
        var position = pointer.Position.ReadValue();
        var moved = position - lastMousePos;
        // Screen rows count downwards, the look upwards.
        cc.mobileDelta = new Vector2(moved.X, -moved.Y) * sensitivity;
        lastMousePos = position;
    }
}
