namespace Morvantic;

/// <summary>Sets its sound's volume when the player walks in.</summary>
public sealed class SoundOn : Behaviour
{
    public float volume = 1f;
    AudioSource? aud;

    protected override void Awake() => aud = GetComponentInChildren<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && aud.Exists()) aud.volume = volume;
    }
}
