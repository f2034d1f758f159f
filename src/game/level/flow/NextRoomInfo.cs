namespace Morvantic;

/// <summary>Marks the room that follows this one, for the scene.</summary>
public sealed class NextRoomInfo : Behaviour
{
    public GameObject? nextRoom;
}
