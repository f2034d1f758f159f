/*
 * Polls a Normal door each frame, notes when it is on its way shut, and fires the event once it
 * rests at its closed position.
 */
namespace Morvantic;

/// <summary>Fires its event each time the door on its object has finished closing.</summary>
public sealed class BombDoorCloseRelay : Behaviour
{
    public Door? door;
    public SceneEvent onFullyClosed = new();

    /// <summary>
    /// Set by an earlier frame's movement, so a door already at rest when first polled fires
    /// nothing.
    /// </summary>
    bool closing;

    protected override void Awake() => door ??= GetComponent<Door>();

    protected override void Update()
    {
        if (!door.Exists() || door.doorType != DoorType.Normal || !door.gotPos) return;
        if (!door.open && !door.inPos)
        {
            closing = true;
            return;
        }
        if (!door.inPos || !closing) return;
        if ((door.Transform.LocalPosition - door.closedPos).LengthSquared() >= 0.01f) return;
        closing = false;
        onFullyClosed.Invoke();
    }
}
