namespace Morvantic.Engine;

/// <summary>One pointer's press from down to up: its event and the objects it pressed and drags.</summary>
sealed class PointerTrack(PointerEvent e)
{
    public readonly PointerEvent e = e;
    public GameObject? pressTarget;
    public GameObject? dragTarget;

    public void Forget()
    {
        pressTarget = dragTarget = null;
        e.pressed = null;
        e.dragging = false;
    }
}
