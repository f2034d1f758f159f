namespace Morvantic;

/// <summary>The first room of a level; a placeholder copy hands its level's settings to the real one.</summary>
public sealed class FirstRoomPrefab : Behaviour, IPlaceholdableComponent
{
    public GameObject?[] activateOnFirstRoomDoorOpen = [];
    public bool levelNameOnOpen = true;
    public Door? mainDoor;
    public FinalDoor? finalDoor;

    public void WillReplace(GameObject oldObject, GameObject newObject, bool isSelfBeingReplaced)
    {
        if (!isSelfBeingReplaced) return;
        newObject.GetComponent<FirstRoomPrefab>()?.SwapData(this);
    }

    public void SwapData(FirstRoomPrefab source)
    {
        if (mainDoor.Exists()) mainDoor.activatedRooms = [.. mainDoor.activatedRooms, .. source.activateOnFirstRoomDoorOpen];
        if (finalDoor.Exists()) finalDoor.levelNameOnOpen = source.levelNameOnOpen;
    }
}
