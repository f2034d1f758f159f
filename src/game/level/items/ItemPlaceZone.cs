namespace Morvantic;

/// <summary>
/// A socket or altar for one kind of item. The right item opens its doors, closes its reverse doors, raises
/// its arena statuses and switches its objects; taking it out undoes all that. A wrong item only blocks
/// the socket and shows the failure objects.
/// </summary>
public sealed class ItemPlaceZone : Behaviour
{
    static readonly Color BlueSkull = new(0f, 0.75f, 1f, 1f);
    static readonly Color RedSkull = new(1f, 0.2f, 0.2f, 1f);
    static readonly Color GreenSkull = new(0.25f, 1f, 0.25f, 1f);
    const float BoundsReach = 1f;
    const float MarkerScale = 1.1f;

    public bool acceptedItemPlaced;
    public ItemType acceptedItemType;
    public GameObject?[] activateOnSuccess = [];
    public GameObject?[] deactivateOnSuccess = [];
    public GameObject?[] activateOnFailure = [];
    public List<Door> doors = [];
    public List<Door> reverseDoors = [];
    public List<ArenaStatus> arenaStatuses = [];
    public List<ArenaStatus> reverseArenaStatuses = [];
    public Collider? col;
    public List<Bounds> doorsBounds = [];
    public List<Bounds> reverseDoorsBounds = [];

    /// <summary>The marker shown over a door that would close across the hook's line.</summary>
    public GameObject? boundsError;

    protected override void Awake()
    {
        GetDoorBounds(doors, doorsBounds);
        GetDoorBounds(reverseDoors, reverseDoorsBounds);
    }

    protected override void Start()
    {
        col = GetComponent<Collider>();
        ColorDoors(doors);
        ColorDoors(reverseDoors);
        CheckItem(true);
    }

    /// <summary>Reads what sits in the socket and applies it. The start check (prelim) moves no arena counter.</summary>
    public void CheckItem(bool prelim)
    {
        var item = GetComponentInChildren<ItemIdentifier>();
        if (item.Exists())
        {
            if (item.itemType == acceptedItemType) Accept(item, prelim);
            else MorvanticEvent.SetAll(activateOnFailure, true);
            // One item at a time.
            if (col.Exists()) col.Enabled = false;
            return;
        }
        if (col.Exists()) col.Enabled = true;
        if (prelim || acceptedItemPlaced) Empty(prelim);
    }

    void Accept(ItemIdentifier item, bool prelim)
    {
        acceptedItemPlaced = true;
        item.ipz = this;
        MorvanticEvent.SetAll(activateOnSuccess, true);
        MorvanticEvent.SetAll(deactivateOnSuccess, false);
        foreach (var door in doors) door.Open(enemy: false, skull: true);
        foreach (var door in reverseDoors) door.Close();
        if (prelim) return;
        foreach (var status in arenaStatuses) status.currentStatus++;
        foreach (var status in reverseArenaStatuses) status.currentStatus--;
    }

    void Empty(bool prelim)
    {
        MorvanticEvent.SetAll(activateOnSuccess, false);
        MorvanticEvent.SetAll(activateOnFailure, false);
        MorvanticEvent.SetAll(deactivateOnSuccess, true);
        foreach (var door in doors)
            if (!(door.doorType == DoorType.Normal && door.Transform.LocalPosition.ApproxEquals(door.closedPos))) door.Close();
        foreach (var door in reverseDoors)
            if (!(door.doorType == DoorType.Normal && door.Transform.LocalPosition.ApproxEquals(door.closedPos + door.openPos))) door.Open(enemy: false, skull: true);
        if (prelim) return;
        acceptedItemPlaced = false;
        foreach (var status in arenaStatuses) status.currentStatus--;
        foreach (var status in reverseArenaStatuses) status.currentStatus++;
    }

    /// <summary>Gives the doors the colour of the skull this socket takes, and hands them to the socket.</summary>
    public void ColorDoors(List<Door> drs)
    {
        var colour = SkullColour(acceptedItemType);
        foreach (var door in drs)
        {
            if (colour is { } c) door.defaultLightsColor = c;
            if (!door.noPass.Exists() || !door.noPass.ActiveSelf) door.ChangeColor(door.defaultLightsColor);
            door.AltarControlled();
        }
    }

    static Color? SkullColour(ItemType type) => type switch
    {
        ItemType.SkullBlue => BlueSkull,
        ItemType.SkullRed => RedSkull,
        ItemType.SkullGreen => GreenSkull,
        _ => null,
    };

    /// <summary>One box per door that the hook must not see across: the door's active colliders, leaves and all.</summary>
    public static void GetDoorBounds(List<Door> doors, List<Bounds> bounds)
    {
        var colliders = new List<Collider>();
        foreach (var door in doors)
        {
            if (door.ignoreHookCheck) continue;
            colliders.Clear();
            switch (door.doorType)
            {
                case DoorType.SubDoorController:
                    foreach (var leaf in door.GetComponentsInChildren<SubDoor>()) colliders.AddRange(leaf.GetComponentsInChildren<Collider>());
                    break;
                case DoorType.BigDoorController:
                    foreach (var leaf in door.GetComponentsInChildren<BigDoor>()) colliders.AddRange(leaf.GetComponentsInChildren<Collider>());
                    break;
                default:
                    colliders.AddRange(door.GetComponentsInChildren<Collider>());
                    break;
            }
            colliders.RemoveAll(static c => !c.Enabled);
            if (colliders.Count == 0)
            {
                bounds.Add(default);
                continue;
            }
            var box = colliders[0].Bounds;
            for (var i = 1; i < colliders.Count; i++) box.Encapsulate(colliders[i].Bounds);
            bounds.Add(box);
        }
    }

    /// <summary>
    /// True when no door of the socket lies across the hook's line from <paramref name="origin"/> to
    /// <paramref name="end"/>; every door in the way shows the error marker over itself.
    /// </summary>
    public bool CheckDoorBounds(Vector3 origin, Vector3 end, bool reverseBounds)
    {
        var clear = true;
        var reach = Vector3.Distance(origin, end) + BoundsReach;
        foreach (var box in reverseBounds ? reverseDoorsBounds : doorsBounds)
        {
            if (!box.IntersectRay(origin, end - origin, out var distance) || distance >= reach) continue;
            clear = false;
            if (!boundsError.Exists()) continue;
            var marker = Obj.Instantiate(boundsError, box.center, Quaternion.Identity);
            marker.Transform.LocalScale = box.Size * MarkerScale;
        }
        return clear;
    }
}
