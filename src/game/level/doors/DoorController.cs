namespace Morvantic;

/// <summary>The trigger that opens a door for the player and for enemies.</summary>
// TODO: opening for those inside, door users, altars.
public sealed class DoorController : Behaviour
{
    public bool open;

    public void Close() => open = false;
}
