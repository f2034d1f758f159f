namespace Morvantic;

/// <summary>A touch button that acts the moment a finger lands and again when it lifts, not on release as a plain button does.</summary>
public sealed class InstantButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent onPointerDown = new();
    public SceneEvent onPointerUp = new();

    public void OnPointerDown(PointerEvent e) => onPointerDown.Invoke();

    public void OnPointerUp(PointerEvent e) => onPointerUp.Invoke();
}
