namespace Morvantic;

/// <summary>One room or hallway of the endless walk: leaving it moves the walk on.</summary>
public sealed class RoomArea : Behaviour
{
    public enum State
    {
        Hallway = 0,
        Room = 1,
    }

    public State roomType;
    public RoomManager? rm;
    public string roomName = "";

    protected override void Awake() => rm = Obj.FindWithTag(RoomManager.ManagerTag)?.GetComponent<RoomManager>();

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) ChangeLevel();
    }

    public void ChangeLevel() => rm?.SwitchRooms(roomType == State.Room ? "Room" : "Hallway");
}
