namespace Morvantic;

/// <summary>Something wedged in a doorway: it shuts the door it hits, which opens again once it is gone.</summary>
public sealed class DoorBlocker : Behaviour
{
    public AudioSource? aud;
    public Door? blockedDoor;

    protected override void Awake() => aud ??= GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Door)) return;
        if (aud.Exists()) aud.Play();
        blockedDoor = collision.GameObject.GetComponentInParent<Door>();
        if (blockedDoor.Exists()) blockedDoor.Close(false);
    }

    protected override void OnDestroy()
    {
        if (blockedDoor.Exists() && blockedDoor.GameObject.ActiveInHierarchy && GameObject.Scene is { IsLoaded: true })
            blockedDoor.Open(false, true);
    }
}
