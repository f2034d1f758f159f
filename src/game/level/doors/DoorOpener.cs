namespace Morvantic;

/// <summary>Opens a door when the player walks in, or when switched on if it has no volume.</summary>
public sealed class DoorOpener : Behaviour
{
    public Door? door;
    public bool oneTime;

    bool colliderless;

    protected override void Awake() => colliderless = GetComponent<Collider>() is null && GetComponent<Rigidbody>() is null;

    protected override void OnEnable()
    {
        if (colliderless) OpenDoor();
    }

    // Entries reach a disabled component too, so a one-time opener still answers the player.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player)) OpenDoor();
    }

    void OpenDoor()
    {
        if (door.Exists()) door.Open(false, true);
        if (oneTime) Enabled = false;
    }
}
