namespace Morvantic;

/// <summary>A socket for an item: while it holds one of its type, its activations are on.</summary>
// TODO: doors that the socket opens and closes, reverse activations and the door-bounds check.
public sealed class ItemPlaceZone : Behaviour
{
    public int acceptedItemType;
    public GameObject?[] activateOnSuccess = [];
    public bool filled;

    /// <summary>Looks at the items among its children and switches its activations to match.</summary>
    public void CheckItem(bool prelim)
    {
        filled = false;
        foreach (var item in GetComponentsInChildren<ItemIdentifier>())
        {
            if (item.itemType != acceptedItemType || item.pickedUp) continue;
            filled = true;
            item.ipz = this;
        }
        foreach (var go in activateOnSuccess)
            if (go.Exists()) go.SetActive(filled);
    }
}
