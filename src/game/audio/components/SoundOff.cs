namespace Morvantic;

/// <summary>Silences its sound when the player walks in.</summary>
public sealed class SoundOff : Behaviour
{
    AudioSource? aud;

    protected override void Start() => aud = GetComponentInChildren<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && aud.Exists()) aud.volume = 0f;
    }
}
