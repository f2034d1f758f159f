namespace Morvantic;

/// <summary>
/// The space in front of an in-world screen: once the player steps in, the middle of the view points at
/// that screen and Fire1 presses what it points at.
/// </summary>
// TODO: holstering the weapons and arms while the screen is in use, and the zone's enter and exit events.
public sealed class ScreenZone : Behaviour
{
    public GraphicRaycaster? screen;

    int inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        inside++;
        if (inside == 1 && screen.Exists()) ControllerPointer.raycaster = screen;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player)) inside--;
    }
}
