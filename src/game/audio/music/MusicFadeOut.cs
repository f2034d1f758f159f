namespace Morvantic;

/// <summary>Switches the music off, at once or when the player walks in; the manager fades it out.</summary>
public sealed class MusicFadeOut : Behaviour
{
    public bool forceOff;
    public bool oneTime = true;
    public bool colliderless = true;

    protected override void Start()
    {
        if (GetComponent<Collider>().Exists()) colliderless = false;
        else Act();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!colliderless && NewMovement.Instance is { } body && other.GameObject == body.GameObject) Act();
    }

    void Act()
    {
        if (MusicManager.Instance is not { } music) return;
        music.off = true;
        if (forceOff) music.forcedOff = true;
        if (oneTime) Obj.Destroy(this);
    }
}
