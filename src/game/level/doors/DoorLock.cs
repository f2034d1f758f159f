namespace Morvantic;

/// <summary>A lock on a child door that chains it to its parent door: all of them open it.</summary>
public sealed class DoorLock : Behaviour
{
    public Door? parentDoor;

    public void Open()
    {
        if (parentDoor.Exists()) parentDoor.LockOpen();
    }

    public void Close()
    {
        if (parentDoor.Exists()) parentDoor.LockClose();
    }
}
