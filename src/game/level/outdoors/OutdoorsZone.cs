namespace Morvantic;

/// <summary>A volume that counts as outdoors (indoors in an inverse level): the player inside it holds one request of the level's outdoor lights.</summary>
// Zones register before the level's outdoor lights (a manager, which starts early) gather them.
[ExecutionOrder(-210)]
public sealed class OutdoorsZone : Behaviour
{
    public OutdoorLightMaster? olm;
    public int hasRequested;

    protected override void Start()
    {
        if (OutdoorLightMaster.Instance is not { } master) return;
        if (TryGetComponent<Rigidbody>(out var body))
        {
            foreach (var c in GetComponentsInChildren<Collider>())
                if (c.Enabled && c.AttachedRigidbody == body) master.AddZone(c);
        }
        else if (TryGetComponent<Collider>(out var own)) master.AddZone(own);
    }

    OutdoorLightMaster? Master => olm ??= GetComponentInParent<OutdoorLightMaster>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Master is not { } master || !other.GameObject.CompareTag(Tags.Player)) return;
        if (hasRequested++ == 0) master.AddRequest();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit with no entry open (the zone was disabled meanwhile) leaves the count at 0, so that the next
        // entry still asks for the outdoor lights.
        if (Master is not { } master || !other.GameObject.CompareTag(Tags.Player) || hasRequested <= 0) return;
        if (hasRequested == 1) master.RemoveRequest();
        hasRequested--;
    }

    protected override void OnDisable()
    {
        if (hasRequested <= 0) return;
        if (olm.Exists()) olm.RemoveRequest();
        hasRequested = 0;
    }
}
