namespace Morvantic;

/// <summary>
/// A look area: the first finger pressed on it turns the view by its motion each frame, until it lifts.
/// A finger that stops moving stops the view, as the camera clears the look delta after use.
/// </summary>
public sealed class MobileLookFinal : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public CameraController? cc;
    public int activeFingerId = -1;

    /// <summary>Degrees of turn for each screen pixel the finger moves.</summary>
    public float sensitivity = 1.5f;

    protected override void Start() => cc = MonoSingleton<CameraController>.Instance;

    public void OnPointerDown(PointerEvent e)
    {
        if (activeFingerId == -1) activeFingerId = e.pointerId;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.pointerId != activeFingerId) return;
        activeFingerId = -1;
        if (cc.Exists()) cc.mobileDelta = Vector2.Zero;
    }

    // Hidden under a finger, the area never hears it lift.
    protected override void OnDisable() => activeFingerId = -1;

    protected override void Update()
    {
        if (activeFingerId == -1 || !cc.Exists()) return;
        if (!TouchGeometry.TryGetTouch(activeFingerId, out var touch)) return;
        if (touch.Phase != TouchPhase.Moved)
        {
            cc.mobileDelta = Vector2.Zero;
            return;
        }
        // Across, the view follows the finger as it follows the mouse; up and down it goes against it, so
        // that a finger drawn down the glass pulls the scene down with it and the view looks up.
        var delta = touch.delta.ReadValue();
        cc.mobileDelta = new Vector2(delta.X * sensitivity, -delta.Y * sensitivity);
    }
}
