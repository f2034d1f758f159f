namespace Morvantic;

/// <summary>Unlocks a door, and opens it too if asked, when switched on.</summary>
public sealed class DoorUnlocker : Behaviour
{
    public Door? door;
    public bool open;

    protected override void OnEnable()
    {
        if (!door.Exists()) return;
        door.Unlock();
        if (open) door.Open(false, true);
    }
}
