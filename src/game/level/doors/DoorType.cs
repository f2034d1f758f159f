namespace Morvantic;

public enum DoorType
{
    /// <summary>Slides itself between two local positions.</summary>
    Normal = 0,

    /// <summary>Swings its leaves (<see cref="BigDoor"/>).</summary>
    BigDoorController = 1,

    /// <summary>Moves its parts apart (<see cref="SubDoor"/>).</summary>
    SubDoorController = 2,
}
