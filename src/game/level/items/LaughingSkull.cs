namespace Morvantic;

/// <summary>A skull that laughs when a scene event or its animation asks it to.</summary>
public sealed class LaughingSkull : Behaviour
{
    public AudioSource? aud;

    public void PlayAudio()
    {
        if (aud.Exists()) aud.Play();
    }
}
